/*
 * Shows one board at a time in two columns. Opening the menu and turning a page both go through
 * LeaderboardsSetup, which stops the running request and starts LeaderboardsCall; the reply then
 * ends in LeaderboardsGotScores or LeaderboardsScoresFailed. CurrentBoard is kept when the menu
 * closes, so it opens again on the same board.
 */
using Hearthwick.Engine;
using Hearthwick.Framework;

namespace Hearthwick.Services;

/// <summary>Pages through our own server's boards: the best players on the left, the player's neighbours on the right.</summary>
internal sealed class BoardView(Foundation app, Menus menus, Scores scores, User user)
{
    public const string Menu = "Leaderboards";

    /// <summary>
    /// Turning again within this pause stops the routine before it asks the server, so boards that
    /// are paged past quickly cost no request.
    /// </summary>
    private const double PagingPause = 0.65;
    /// <summary>
    /// Counted from zero: the seventh of the neighbours' rows.
    /// </summary>
    private const int OwnRow = 6;

    private readonly BoardColumns left = new(menus.Tree, Menu + "Left");
    private readonly BoardColumns right = new(menus.Tree, Menu + "Right");
    private readonly Label? BoardsTitle = menus.Tree.GetText("LeaderboardsTitle");
    private readonly Label? BoardsError = menus.Tree.GetText("LeaderboardsError");
    private int CurrentBoard;
    private TimedTask? fetch;

    public void Open()
    {
        menus.Tree.Sho(Menu);
        LeaderboardsSetup();
    }

    public void LeaderboardsWasPressed(string Name)
    {
        switch (Name)
        {
            case "LeaderboardsExit":
                StopFetching();
                menus.Tree.Hid(Menu);
                menus.Loading.Hide();
                break;
            case "LeaderboardsArrowLeft": Turn(-1); break;
            case "LeaderboardsArrowRight": Turn(1); break;
        }
    }

    private void Turn(int step)
    {
        var boards = app.App.Leaderboards;
        // Tries each board once in the given direction, wrapping round, and ends with the current
        // one. With five boards, a step of -1 from board 0 tries 4, 3, 2, 1 and 0; adding the
        // count keeps the index from going negative. If no board qualifies, the current one stays.
        CurrentBoard = Enumerable.Range(1, boards.Count)
            .Select(steps => (CurrentBoard + steps * step + boards.Count) % boards.Count)
            .FirstOrDefault(index => boards[index] is { Invisible: false, GameCenterOnly: false }, CurrentBoard);
        LeaderboardsSetup();
    }

    private void LeaderboardsSetup()
    {
        StopFetching();
        menus.Tasks.Start(nameof(LeaderboardsCall), LeaderboardsCall());
    }

    // The request too: its late reply would fill the columns under another board's title.
    private void StopFetching()
    {
        menus.Tasks.Stop(nameof(LeaderboardsCall));
        fetch?.Stop();
    }

    private IEnumerator<Wait> LeaderboardsCall()
    {
        BoardsTitle?.Text = app.App.Leaderboards[CurrentBoard].Name.InCapitals();
        menus.Loading.Loading(app.Loc.L("Getting Scores"));
        Clear(failed: false);
        yield return Wait.Seconds(PagingPause);
        // The request counts boards from 1, the app's list from 0.
        fetch = scores.GetScores(CurrentBoard + 1, LeaderboardsGotScores, LeaderboardsScoresFailed);
    }

    private void LeaderboardsGotScores(string[] Message)
    {
        // All three parts must be readable before anything is shown, so a bad reply never fills
        // just one column. An empty list counts as unreadable; parts after the third are ignored.
        if (Message is not [var topList, var nearList, var offsetText, ..]
            || BoardEntry.ParseList(topList) is not { } top
            || BoardEntry.ParseList(nearList) is not { } near
            || !Invariant.TryInt(offsetText, out var offset))
        {
            LeaderboardsScoresFailed();
            return;
        }

        menus.Loading.Hide();
        left.Show(top, rankBefore: 0);
        // The offset is the number of ranks above the first neighbour: with 40, the rows start at
        // 41 and the player's own is 47. The row is highlighted only if it bears the player's
        // name, as a shorter list or another order may put someone else there.
        right.Show(near, offset, highlighted: near.ElementAtOrDefault(OwnRow)?.Name == user.PlayerName ? OwnRow : null);
    }

    private void LeaderboardsScoresFailed()
    {
        menus.Loading.Hide();
        Clear(failed: true);
    }

    private void Clear(bool failed)
    {
        BoardsError?.Active = failed;
        left.Show([], rankBefore: 0);
        right.Show([], rankBefore: 0);
    }
}
