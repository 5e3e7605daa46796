using Hearthwick.Engine;
using Hearthwick.Protocol;

namespace Hearthwick.Framework;

/// <summary>Introduces the player to the server at every start, and keeps the server's clock. It outlives the splash.</summary>
public sealed class Remotes(Stage stage, ServerCalls server, CheckInReply replies) : Component(stage), IServerClock
{
    private const string Completion = "CheckUnlocksCompletedCoroutine";
    private const int PauseBeforeResync = 60;
    private const int FallbackHoursBehindUtc = 7;

    // A server that answers with nothing but prizes must not keep the splash waiting for ever.
    private const int MostPrizeRepliesInARow = 32;

    // A game whose check-in failed tries again by itself, further apart each time, so that one turned away (a new player
    // among many behind one address, who are let in a few minutes apart, or anyone while the server was down) comes online
    // without a restart.
    private const string Retry = "CheckInRetry";
    private static readonly double[] SecondsBeforeRetry = [60, 120, 240, 300];

    private bool hasBegun;
    private Messages? framework;
    private double ServerTimeReverifySubtraction;
    private double SupplementalServerSeconds;
    private DateTime? LastPauseTime;
    private int prizeRepliesInARow;
    private int retries;

    public bool ServerTimeSynced { get; private set; }

    public DateTime LastServerTime { get; private set; }

    /// <summary>Whether anything has used the clock. Until then pauses aren't measured.</summary>
    public bool UsesServerTime { get; private set; }

    public bool PlayOffline { get; set; }

    /// <summary>All fields of the last successful check-in reply; the tuning values start at <see cref="TuneOffset"/>.</summary>
    public string[]? TuneData { get; private set; }

    public int TuneOffset { get; private set; }

    public bool FinishedCheckUnlocksProcess { get; private set; }

    /// <summary>Joins the stage and starts the first check-in as one of the caller's tasks, unless that has happened.</summary>
    public void Begin(TaskRunner callersTasks)
    {
        if (hasBegun)
            return;

        hasBegun = true;
        Stage.Scene.Keep(new Node("Remote")).AddComponent(this);
        callersTasks.Start(CheckUnlocks());
    }

    /// <summary>Names the receivers of this component's messages. Results that came earlier have waited for them.</summary>
    public void ReportTo(Messages receivers) => framework = receivers;

    public IEnumerator<Wait> CheckUnlocks()
    {
        FinishedCheckUnlocksProcess = false;
        return server.CallScript(server.Requests.CheckUnlocks(), HandleUnlocks, () => CheckUnlocksCompleted(false));
    }

    public void HandleUnlocks(string[] data)
    {
        var reply = replies.Apply(data);
        if (reply.Outcome == CheckInOutcome.Again && ++prizeRepliesInARow < MostPrizeRepliesInARow)
        {
            Tasks.Start(CheckUnlocks());
            return;
        }

        if (reply.ServerTime is not null)
            StoreServerTime(reply.ServerTime);
        if (reply.HasPopularity)
            Tasks.Start(SendWhenReceived("PopularityRetrieved"));
        if (reply.GameData is not null)
            Tasks.Start(SendWhenReceived("RemoteGameData", reply.GameData));
        if (reply.Outcome == CheckInOutcome.Succeeded)
            (TuneData, TuneOffset) = (data, reply.TuneOffset);
        CheckUnlocksCompleted(reply.Outcome == CheckInOutcome.Succeeded);
    }

    public void StoreServerTime(string TheString)
    {
        UsesServerTime = true;
        if (!Wire.TryParseServerTime(TheString, out var time))
            return;

        SupplementalServerSeconds = 0;
        ServerTimeReverifySubtraction = Math.Round(Stage.Clock.Time);
        LastServerTime = time;
        ServerSyncSucceeded();
    }

    public DateTime ServerTime()
    {
        UsesServerTime = true;
        return ServerTimeSynced
            ? LastServerTime.AddSeconds(Stage.Clock.Time - ServerTimeReverifySubtraction + SupplementalServerSeconds)
            : Stage.Clock.UtcNow.AddHours(-FallbackHoursBehindUtc);
    }

    public IEnumerator<Wait> ResyncServerTime()
    {
        UsesServerTime = true;
        var request = server.Send(server.Requests.FirstScript());
        yield return Wait.For(request);

        if (request.Error is null && request.Text.Split(':') is ["1", var seconds])
            StoreServerTime(seconds);
        else
            ServerSyncFailed();
    }

    protected override void OnPause(bool paused)
    {
        if (!UsesServerTime)
            return;

        // In UTC, so that sleeping through a change to summer time adds no hour.
        if (paused)
        {
            LastPauseTime = Stage.Clock.UtcNow;
            return;
        }

        if (LastPauseTime is { } since)
            SupplementalServerSeconds += Math.Max(0, Math.Truncate((Stage.Clock.UtcNow - since).TotalSeconds));
        if (ServerTimeSynced && SupplementalServerSeconds >= PauseBeforeResync)
        {
            Tasks.Start(ResyncServerTime());
            Tasks.Start(CheckUnlocks());
        }
    }

    private void CheckUnlocksCompleted(bool Is)
    {
        prizeRepliesInARow = 0;
        Tasks.Restart(Completion, CheckUnlocksCompletedCoroutine(Is));
    }

    private IEnumerator<Wait> CheckUnlocksCompletedCoroutine(bool Is)
    {
        FinishedCheckUnlocksProcess = true;
        yield return Wait.Until(() => framework is not null);

        framework?.Send("ProcessRemotePrizes");
        framework?.Send("CheckUnlocksCompleted", Is);
        if (!Is)
        {
            ServerSyncFailed();
            Tasks.Restart(Retry, RetryLater());
            yield break;
        }

        // Back online: the server knows the player and the clock, so timers run and clans answer again.
        Tasks.Stop(Retry);
        retries = 0;
        if (ServerTimeSynced)
            PlayOffline = false;
    }

    private IEnumerator<Wait> RetryLater()
    {
        yield return Wait.Seconds(SecondsBeforeRetry[Math.Min(retries, SecondsBeforeRetry.Length - 1)]);
        retries++;
        Tasks.Start(CheckUnlocks());
    }

    private IEnumerator<Wait> SendWhenReceived(string message, string? argument = null)
    {
        yield return Wait.Until(() => framework is not null);
        framework?.Send(message, argument);
    }

    private void ServerSyncSucceeded()
    {
        framework?.Send("RemoteServerSyncSucceeded");
        ServerTimeSynced = true;
    }

    private void ServerSyncFailed()
    {
        framework?.Send("RemoteServerSyncFailed");
        ServerTimeSynced = false;
    }
}
