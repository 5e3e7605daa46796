/*
 * Fills one fixed set of rows from whichever board it is given: conquest, career or tower. Show
 * lights that board's banner, refreshes the countdown, then walks the rows, hiding those without a
 * place and filling the others from the clan at the same index. The countdown can also be
 * refreshed by itself, without touching the rows.
 */
using Hearthwick.Engine;
using Hearthwick.Framework;
using Hearthwick.Play.Screen;

namespace Hearthwick.Crews;

/// <summary>One set of rows that shows any of the three boards under that board's banner.</summary>
public sealed class BoardsView(Node pane, Sprite[] CrewIcons, Membership membership, CrewCounters counters)
{
    private readonly Label CrewBoardsConquestEnds = pane.Find<Label>("CrewBoardsConquestEnds");
    private readonly Label CrewBoardsTowerEnds = pane.Find<Label>("CrewBoardsTowerEnds");
    /// <summary>
    /// Built in the order of the enum's values and looked up by the value itself, so the values
    /// must count up from 0 without gaps.
    /// </summary>
    private readonly Node[] banners = [.. Enum.GetValues<BoardKind>().Select(kind => pane.Find($"CrewBoards{kind}Banner"))];

    private readonly BoardRow[] CrewBoardsRows =
        [.. Enumerable.Range(0, Board.TopRows + Board.NearRows).Select(row => new BoardRow(pane.Find($"Panel/BoardRow{row}")))];

    public void Show(BoardKind kind, Board board)
    {
        foreach (var (index, banner) in banners.Index())
            banner.Active = index == (int)kind;
        CrewUpdateConquestSecondsRemaining();

        var scoreIcon = banners[(int)kind].Find<Image>("ScoreIcon").Sprite;
        foreach (var (index, row) in CrewBoardsRows.Index())
        {
            // Nobody is above the first.
            row.Node.Active = index < board.Crews.Count && board.RankAt(index) > 0;
            // Leaving here also keeps the index below within the board's list.
            if (!row.Node.Active)
                continue;

            var crew = board.Crews[index];
            var score = kind switch { BoardKind.Conquest => crew.Skulls, BoardKind.Career => crew.Trophies, _ => crew.Tower };
            // A blank place that has a rank keeps its row and number, but faded.
            row.Node.Alpha = crew.IsBlank ? 0.35f : 1;
            row.Number.Text = Invariant.Text(board.RankAt(index));
            row.Icon.Sprite = CrewIcons[crew.Icon];
            row.Tag.Text = crew.Tag;
            row.Name.Text = crew.Name;
            row.Name.Color = crew.ID == membership.CrewID ? MemberRow.OwnColor : TextColors.ResourceValueColor;
            row.ValueBox.Sprite = scoreIcon;
            row.Value.Text = Invariant.Text(score);
        }
    }

    public void CrewUpdateConquestSecondsRemaining()
    {
        // Days are split off before hours, so 93784 seconds read "1d 2h 3m 4s".
        var left = TimeSpan.FromSeconds(counters.ConquestSecondsRemaining);
        CrewBoardsConquestEnds.Text = CrewBoardsTowerEnds.Text = $"{left.Days}d {left.Hours}h {left.Minutes}m {left.Seconds}s";
    }

    private sealed record BoardRow(Node Node)
    {
        public Label Number { get; } = Node.Find<Label>("Number");

        public Image Icon { get; } = Node.Find<Image>("CrewBoardsIcon");

        public Label Tag { get; } = Node.Find<Label>("CrewBoardsTag");

        public Label Name { get; } = Node.Find<Label>("CrewBoardsName");

        public Image ValueBox { get; } = Node.Find<Image>("ValueBox");

        public Label Value { get; } = Node.Find<Label>("CrewBoardsValue");
    }
}
