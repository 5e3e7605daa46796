namespace Hearthwick.Desktop;

/// <summary>The game cannot start. The message is the one line that the player is shown.</summary>
public sealed class StartException(string message, Exception? cause = null) : Exception(message, cause)
{
    /// <summary>Set when another copy of the game has the data folder, which a player who started it from a menu is shown.</summary>
    public string? RunningWith { get; init; }
}
