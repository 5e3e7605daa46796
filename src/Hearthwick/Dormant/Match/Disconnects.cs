/*
 * Handles a lost connection, whoever lost it. When another player leaves, the older protocol and
 * recorded matches return to mode 0 with a popup, while the newer protocol only marks the player
 * and tells the game. When this player drops out, by a pause or a timeout,
 * MultiplayerYouDisconnectedMidMatch closes the match and starts the return to mode 0.
 */
using Hearthwick.Engine;
using Hearthwick.Framework;

namespace Hearthwick.Dormant;

/// <summary>What happens when this player or another drops out of a match.</summary>
public sealed class Disconnects(
    MatchState match, MatchSettings settings, ModeSwitch modes, MatchMessages messages, MatchNotices notices, Saver saver,
    TaskRunner tasks, Clock clock)
{
    public void GameCenterPlayerDisconnected(string GCID)
    {
        messages.Trace($"GameCenterPlayerDisconnected with GCID: {GCID}");
        if (GCID == match.MyGCID || match.GameMode == 0 || match.IsSim || match.IsSinglePlayer)
            return;

        if (!settings.NewMultiplayerSystem)
        {
            OpponentLeft();
        }
        else if (match.OnlinePlayers.Find(player => player.GCID == GCID && !player.Disconnected) is { } leaver)
        {
            // Marking instead of removing keeps YourIndex and the agreed order valid, and a
            // repeated notice finds nobody.
            leaver.Disconnected = true;
            messages.Tell("MultiplayerPlayerDisconnected", GCID);
        }
    }

    public void AsyncOpponentDisconnected()
    {
        if (match.GameMode != 0 && match.IsSim)
            OpponentLeft();
    }

    public void GameCenterMatchFailed()
    {
        messages.Trace("GameCenterMatchFailed was called");
        tasks.Start(modes.LoadGame(0));
    }

    public void MultiplayerYouDisconnectedMidMatch()
    {
        // LoadGame clears this flag on the way to mode 0, so a pause outside a match costs
        // nothing.
        if (!match.FoundOpponent)
            return;

        messages.Trace("Game paused, causing you to disconnect");
        if (match.GameEnded && !settings.MultiplayerAllowRematch)
            return;

        notices.YouDisconnected(afterTheMatch: match.GameEnded);
        // Only a match still running counts as a loss; after its end the result stands.
        if (!match.GameEnded)
        {
            saver.Set(SimMatches.LossesKey, saver.GetInt(SimMatches.LossesKey) + 1);
            messages.Tell("YouDisconnected");
        }
        if (!match.IsSim)
            messages.GameCenterDisconnect();
        // LoadGame stops the game only after its fade, during which the game's tasks would
        // otherwise run on.
        modes.StopGame();
        tasks.Start(modes.LoadGame(0));
    }

    /// <summary>From now on, too long a silence of the others counts as this player having dropped out.</summary>
    public void StartGameCenterTimeoutCountdown() => tasks.Restart(ModeSwitch.TimeoutTask, GameCenterTimeoutCountdown());

    private IEnumerator<Wait> GameCenterTimeoutCountdown()
    {
        messages.SecondsUntilGameCenterTimeout = settings.SecondsForGameCenterTimeout;
        while (messages.SecondsUntilGameCenterTimeout > 0)
        {
            yield return Wait.Frame;
            // MatchMessages refills the counter with every incoming message, so only unbroken
            // silence uses it up. After the game's end it stands still.
            if (!match.GameEnded)
                messages.SecondsUntilGameCenterTimeout -= clock.DeltaTime;
        }
        MultiplayerYouDisconnectedMidMatch();
    }

    private void OpponentLeft()
    {
        messages.Require("LoadGame", 0);
        notices.OpponentDisconnected();
    }
}
