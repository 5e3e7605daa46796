/*
 * Builds the two lists a player can open, boards with their best scores and achievements with
 * their prizes, from data the caller has already looked up. Both go through the same frame, a
 * heading with a note, the rows and a Close button, and both make their rows with Entry, which
 * picks the picture by id. Nothing is stored here, so a sheet shows the state as it was when
 * opened.
 */
using System.Globalization;
using Hearthwick.Engine;
using Hearthwick.Framework;
using Hearthwick.Scenes;
using static Hearthwick.Scenes.Controls;
using static Hearthwick.Scenes.Sheets;

namespace Hearthwick.Desktop;

/// <summary>The leaderboard and achievement screens of the local profile.</summary>
internal sealed class ProfileSheets(Overlay overlay)
{
    private static readonly TextStyle Figure = Theme.Heading.At(36).Right() with { Color = Theme.Gold };

    public void ShowLeaderboards(IEnumerable<(LeaderboardClass Board, Best? Best)> boards) =>
        Show("BoardsSheet", "Leaderboards", overlay.L("Your best scores on this computer"), boards.Select(BoardRow));

    /// <summary>
    /// The note counts the goals won, so three of ten reads "3 / 10" after the localized word.
    /// </summary>
    public void ShowAchievements(IReadOnlyList<(AchievementClass Goal, bool Won)> goals) => Show(
        "AchievementsSheet", "Achievements", $"{overlay.L("Earned")}: {goals.Count(goal => goal.Won)} / {goals.Count}",
        goals.Select(AchievementRow));

    /// <summary>
    /// Close has no action of its own: the overlay removes the sheet on the click, and that is all.
    /// </summary>
    private void Show(string name, string title, string note, IEnumerable<Node> rows) => overlay.Show(
        Sheet(name,
            new Column("Head") { Title("SheetTitle", overlay.L(title)), new Label("SheetNote", Note, note) },
            new Column("Entries", Theme.Gap) { rows },
            Buttons(overlay.Button("SheetClose", "Close", Theme.WoodButton))),
        ("SheetClose", null));

    private Row BoardRow((LeaderboardClass Board, Best? Best) entry)
    {
        var (board, best) = entry;
        // Population is recorded in thousands, so a value of 2,500 is shown as 2,500,000. The cast
        // comes before the multiplication because an int would overflow from 2,147,484 thousand
        // on.
        var score = (long)(best?.Value ?? 0) * (board.ID == "totalPopulation" ? 1000 : 1);
        var since = best?.Reached.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture) ?? overlay.L("No score yet");
        var figure = new Label("Score", Figure, best is null ? "–" : score.ToString("N0", CultureInfo.InvariantCulture));
        return Entry(board.ID, board.Name, since, reached: best is not null, figure.Sized(width: 190));
    }

    /// <summary>
    /// A goal already won shows a tick, an open one the gold it pays. Both are 80 wide, which keeps
    /// the text column equally wide in all rows.
    /// </summary>
    private Row AchievementRow((AchievementClass Goal, bool Won) entry) => Entry(
        entry.Goal.ID, entry.Goal.Name, entry.Goal.Description, reached: entry.Won,
        entry.Won
            ? new Node("Earned") { Icon("Tick", overlay.Sprite("icon/check"), 52) }.Sized(width: 80)
            : new Row("Prize", spacing: 4, align: Align.End)
            {
                Icon("PrizeIcon", overlay.Sprite("resource/gold"), 34),
                new Label("PrizeValue", Theme.Value, Invariant.Text(entry.Goal.Value)),
            }.Sized(width: 80));

    /// <summary>
    /// The texts take the width that picture and outcome leave, so the outcome must come with a
    /// fixed width. An entry not yet reached has its picture dimmed.
    /// </summary>
    private Row Entry(string id, string title, string detail, bool reached, Node outcome) => new Row(id, spacing: 12, padding: 14)
    {
        Icon("Picture", overlay.Sprite(PictureOf(id)), 72).With(picture => picture.Alpha = reached ? 1 : 0.45f),
        new Column("Texts", align: Align.Centre)
        {
            new Label("Name", Theme.Heading.Left(), title),
            new Label("Detail", Theme.Caption.At(20).Left(), detail),
        }.Grow(),
        outcome,
    }.With(row => row.Sprite = Theme.Card).Sized(height: 102);

    /// <summary>
    /// Ids are matched exactly, including case; one that isn't listed gets the trophy.
    /// </summary>
    private static string PictureOf(string id) => id switch
    {
        "totalDragons" => "unit/dragon",
        "totalPrestiges" => "icon/prestige",
        "totalPopulation" => "pane/population",
        "totalTrades" => "pane/trade",
        "growing" => "settlement/1",
        "metropolis" => "settlement/7",
        "pious" => "resource/piety",
        "firstwonder" => "icon/wonder",
        "elven" => "unit/archer",
        "chiv" => "unit/knight",
        _ => "icon/trophy",
    };
}
