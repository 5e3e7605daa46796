using Hearthwick.Engine;
using Microsoft.Extensions.Logging;

namespace Hearthwick.Dormant;

/// <summary>The messages of a match: to the game that plays it, and to and from the other players.</summary>
public sealed class MatchMessages(
    MatchState match, MatchSettings settings, IMatchTransport transport, Messages messages, ILogger log) : IGunMatch
{
    public const string Camera = "Camera";

    private const string EnvelopeBreak = "~~_~~_~~";

    // The same node hears "CompletePurchase" and much else that no other player may say.
    private static readonly string[] Inbound =
    [
        "StartMatch", "GameCenterPlayerConnected", "GameCenterReceiveMessage", "GameCenterMatchmakerFoundMatch",
        "GameCenterMatchFailed", "GameCenterPlayerDisconnected", "AsyncOpponentDisconnected",
        "GameCenterInviteRequestWasReceived", "RematchStart", "RematchRequestedByOpponent", "RematchDeniedByOpponent",
        "OpponentFire",
    ];

    public bool IsSim => match.IsSim;

    /// <summary>Starts afresh with every message from another player.</summary>
    public float SecondsUntilGameCenterTimeout { get; set; }

    public void Tell(string name, object? argument = null) => messages.Send(name, argument);

    /// <summary>A message without which the match can't go on.</summary>
    public void Require(string name, object? argument = null) => messages.SendRequired(name, argument, log);

    public void GameCenterSend(string objectName, string functionName, string message, bool important)
    {
        if (!match.IsSim && !match.IsSinglePlayer)
            transport.Send(string.Join(EnvelopeBreak, objectName, functionName, message), important);
    }

    public void GameCenterReceiveMessage(string TheString)
    {
        SecondsUntilGameCenterTimeout = settings.SecondsForGameCenterTimeout;
        if (TheString.Split(EnvelopeBreak) is [_, var name, var data, ..] && Inbound.Contains(name))
            messages.Send(name, data);
        else
            Ignore("message from another player");
    }

    public void GameCenterDisconnect() => transport.Disconnect();

    public void Ignore(string what) => log.LogWarning("A malformed {What} was ignored", what);

    public void Trace(string line)
    {
        if (settings.DebugMultiplayer)
            log.LogInformation("{Line}", line);
    }
}
