namespace Hearthwick.Dormant;

/// <summary>
/// The platform's realtime connection between the players of a match. It reports back by message to the node of the menus:
/// "GameCenterReceiveMessage" with an envelope, "GameCenterMatchmakerFoundMatch", "GameCenterMatchFailed" and the like.
/// </summary>
public interface IMatchTransport
{
    /// <param name="important">The message must arrive, and in order.</param>
    void Send(string envelope, bool important);

    void Disconnect();
}

/// <summary>This game has no realtime connection.</summary>
public sealed class NoMatchTransport : IMatchTransport
{
    public void Send(string envelope, bool important) { }

    public void Disconnect() { }
}
