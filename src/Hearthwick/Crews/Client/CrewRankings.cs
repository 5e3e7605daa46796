/*
 * Shows a ranking board, from the cache where it can. CrewBoards asks the server when the board
 * has no cached copy or its counter has run out, and otherwise shows the copy. A readable reply
 * replaces the copy and is shown; a failure goes to CrewErrors and leaves the older copy in place.
 */
using Hearthwick.Engine;

namespace Hearthwick.Crews;

/// <summary>Fetches the three boards and keeps each for a minute.</summary>
public sealed class CrewRankings(
    CrewServer server, CrewCounters counters, CrewErrors errors, TaskRunner tasks, CrewViews views, BoardsView view)
{
    private readonly Dictionary<BoardKind, Board> cache = [];

    public void CrewBoards(BoardKind BoardToShow)
    {
        // Without this, a board missing from the cache could be held back by its counter, and
        // ShowBoards would throw on the absent key.
        if (!cache.ContainsKey(BoardToShow))
            counters.ExpireBoard(BoardToShow);
        if (!counters.TakeBoard(BoardToShow))
        {
            ShowBoards(BoardToShow);
            return;
        }

        views.ShowWheel();
        tasks.Start(server.Ask(server.Requests.CrewBoards((int)BoardToShow), reply =>
        {
            if (reply is null)
            {
                errors.CrewConnectionError();
            }
            else if (CrewReplies.ParseBoards(reply) is { } board)
            {
                cache[BoardToShow] = board;
                ShowBoards(BoardToShow);
            }
            else
            {
                errors.CrewFormatError("7");
            }
        }));
    }

    /// <summary>The boards rank the clan that the player was in when they were fetched.</summary>
    public void Forget() => cache.Clear();

    private void ShowBoards(BoardKind kind)
    {
        view.Show(kind, cache[kind]);
        views.ShowPage(CrewPage.Boards);
        views.ShowInMenu();
    }
}
