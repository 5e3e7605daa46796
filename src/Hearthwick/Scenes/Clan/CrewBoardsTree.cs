/*
 * Lays out the page of the clan's boards. Menu puts the three banners at one and the same place
 * along the top, with a single panel of rows below them, so the page has room for one board at a
 * time. Banner builds a heading from a board's name, and Countdown makes the time box that two of
 * the boards add to theirs. BoardRow makes the rows, which leave here without texts and are told
 * apart by their number.
 */
using Hearthwick.Crews;
using Hearthwick.Engine;
using static Hearthwick.Scenes.Controls;
using static Hearthwick.Scenes.CrewControls;

namespace Hearthwick.Scenes;

/// <summary>The page of the three boards: a banner for each, over the rows they share.</summary>
internal sealed class CrewBoardsTree(CrewControls parts)
{
    private const float BannerHeight = 66;
    private const float RowHeight = 35;

    public Node Menu() => new Node("CrewBoardsMenu")
    {
        Banner("Conquest", "icon/skull", Key("CrewConquestTitle"), Key("CrewConquestRule"), Countdown("Conquest")),
        Banner("Career", "icon/trophy", Key("CrewCareerTitle"), Key("CrewCareerRule")),
        Banner("Tower", "icon/tower", Key("CrewTowerTitle"), Key("CrewTowerRule"), Countdown("Tower")),
        new Column("Panel", spacing: 3, padding: new Insets(10, 8))
        {
            Enumerable.Range(0, Board.TopRows).Select(BoardRow),
            new Label("Break", Theme.Caption.At(14), "•  •  •").Sized(height: 14),
            Enumerable.Range(Board.TopRows, Board.NearRows).Select(BoardRow),
        }.With(panel => panel.Sprite = Theme.Card).AlongTop(0, y: BannerHeight + 4).Fitting(Fit.Height),
    }.Fill(Page);

    private static Column Countdown(string board) => new Column("Countdown", padding: new Insets(8, 0), align: Align.Centre)
    {
        new Label("Title", Theme.Caption.At(15), Key("CONQUEST ENDS IN")),
        new Label($"CrewBoards{board}Ends", Theme.Value.At(21) with { Color = Theme.Gold }),
    }.With(box => box.Sprite = Theme.Card).Sized(186, 52);

    /// <summary>
    /// The board's name goes into the banner's name, so "Career" gives CrewBoardsCareerBanner,
    /// while the parts inside are named alike in each banner. Without extra nodes, as for Career,
    /// the words grow to the right edge.
    /// </summary>
    private Row Banner(string board, string icon, string title, string rule, params Node[] extra) =>
        new Row($"CrewBoards{board}Banner", Theme.Gap, new Insets(Theme.Margin, 0, 7, 0))
        {
            Icon("ScoreIcon", parts[icon], 48),
            new Column("Words", align: Align.Centre)
            {
                new Label("Title", Theme.InkHeading.At(26).Left(), title).Sized(height: 30),
                new Label("Rule", Theme.InkCaption.At(18).Left() with { Color = Theme.FadedInk }, rule),
            }.Grow(),
            extra,
        }.With(banner => banner.Sprite = Theme.Sheet).AlongTop(BannerHeight);

    /// <summary>
    /// The fixed offsets keep the parts clear of each other: the number ends at 56, the badge spans
    /// 60 to 91, its tag 100 to 154, and the name begins at 160. From the right, the value ends at
    /// 8 + 34 + 104 = 146 and the name stops at 150.
    /// </summary>
    private Image BoardRow(int row) => new Image($"BoardRow{row}", Theme.Stripe)
    {
        new Label("Number", Theme.Value.At(22) with { Color = row < 3 ? Theme.Gold : Theme.Value.Color }).AlongLeft(52, x: 4),
        new Image("CrewBoardsIcon", parts["badge/0"])
        {
            new Label("CrewBoardsTag", Theme.Caption.Left()).AlongLeft(54, x: 40),
        }.AtLeft(60, 0, 31, 31),
        new Node("NameBox") { new Label("CrewBoardsName", Theme.Value.At(22).Left()) }.Fill(new Insets(160, 0, 150, 0)),
        new Image("ValueBox") { new Label("CrewBoardsValue", Theme.Value.At(22).Right()).AlongRight(104, x: 34) }
            .AtRight(8, 0, 28, 28),
    }.Sized(height: RowHeight);
}
