namespace Hearthwick.Framework;

/// <summary>The clock that build timers run on, and whether it can be trusted.</summary>
public interface IServerClock
{
    /// <summary>Set once the server is given up on, until the app is closed.</summary>
    bool PlayOffline { get; set; }

    DateTime ServerTime();
}
