using Hearthwick.Engine;
using Hearthwick.Framework;
using Hearthwick.Protocol;

namespace Hearthwick.Services;

/// <summary>Keeps each leaderboard's value and reports every change to our own server and to game services.</summary>
public sealed class Scores(
    App app, GameCenter gameCenter, PlatformScreens screens, User user, ServerCalls server, TaskRunner tasks,
    Saver saver, Loc loc)
{
    /// <summary>Whether scores also go to our own server.</summary>
    public bool UseBrennockLeaderboards { get; set; } = true;

    /// <summary>Opens the view of our own server's boards, in a menu layer that has one.</summary>
    public Action? OwnBoardsView { get; set; }

    public void InitializeLeaderboards()
    {
        foreach (var board in app.Leaderboards)
            (board.Score, board.Name) = (saver.GetInt(board.ID), loc.L(board.Name));
    }

    public void Score(string ID, int Score = 1) => ReportScore(ID, Score, HighScoreMode: false);

    public void HighScore(string ID, int Score) => ReportScore(ID, Score, HighScoreMode: true);

    public void ReportScore(string ID, int Score, bool HighScoreMode)
    {
        var (index, board) = app.Leaderboards.Index().FirstOrDefault(entry => entry.Item.ID == ID);
        var stored = saver.GetInt(ID);
        if (board is null || (HighScoreMode && stored >= Score))
            return;

        board.Score = HighScoreMode ? Score : int.CreateSaturating((long)stored + Score);
        saver.Set(ID, board.Score);
        PostScore(Escaping.EscapeURL(user.PlayerName), index + 1, board.Score);
        if (board.GameServicesID.Length > 0)
            gameCenter.SignedIn?.ReportScore(board.GameServicesID, board.Score);
    }

    /// <summary>Sent once and not waited for. The name is already escaped; categories count from 1.</summary>
    public void PostScore(string name, int catNum, int score)
    {
        if (UseBrennockLeaderboards)
            server.Send(server.Requests.PostScore(name, catNum, score));
    }

    /// <summary>Fetches a board from our own server: the top list, the list around the player and its rank offset.</summary>
    public TimedTask GetScores(int catNum, Action<string[]> returnFunction, Action? failFunction) =>
        tasks.Start(server.CallScript(server.Requests.GetScores(catNum), returnFunction, failFunction));

    public void ShowLeaderboards() => screens.Show(
        "leaderboards", app.Leaderboards.Select(board => board.GameServicesID), services => services.ShowLeaderboards(),
        UseBrennockLeaderboards ? OwnBoardsView : null);
}
