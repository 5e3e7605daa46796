/*
 * Changes the mode in one coroutine: it fades out, rewrites the shared MatchState, saves, stops
 * the old game's tasks and sends "SetupGame" last, when all is reset. LoadingGame is true from the
 * start until just before that message.
 */
using Hearthwick.Engine;
using Hearthwick.Framework;

namespace Hearthwick.Dormant;

/// <summary>Takes the game from one mode to another behind a fade.</summary>
public sealed class ModeSwitch(
    MatchState match, MatchSettings settings, MatchMessages messages, MatchNotices notices, GameOverMenu gameOver, Fader fader,
    Saver saver, TaskRunner tasks, TaskRunner gameTasks)
{
    public const string TimeoutTask = "GameCenterTimeoutCountdown";

    public void StopGame() => gameTasks.StopAll();

    public IEnumerator<Wait> LoadGame(int Mode)
    {
        match.LoadingGame = true;
        messages.Tell("LoadingGame");
        notices.ClearSearchProgress();
        if (settings.ModeChangeFadeOut)
            yield return Wait.For(fader.Fade(0.5f));

        match.IsSinglePlayer = Mode <= 0;
        // Can only clear the flag: a mode above 0 keeps what StartMatch settled.
        match.IsSim &= Mode > 0;
        if (Mode == 0)
        {
            (match.IsRematch, match.IsFriendMatch, match.FoundOpponent, match.FirstLoad) = (false, false, false, true);
            match.OnlinePlayers.Clear();
            tasks.Stop(TimeoutTask);
        }
        (match.GameEnded, match.LastMode, match.GameMode, match.MatchAction) = (false, match.GameMode, Mode, "");
        saver.Save();

        // LastMode is now the mode being left. Going from 2 to 0 disconnects; going from 0 to 2
        // keeps the connection the new match needs.
        if (match.LastMode != 0)
            messages.GameCenterDisconnect();
        StopGame();
        messages.Tell("ResetVariables");
        gameOver.RematchReset();
        fader.Fade(0);
        match.LoadingGame = false;
        messages.Tell("SetupGame", Mode);
    }
}
