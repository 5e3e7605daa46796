/*
 * Builds the tower's tab as a row of two parts. Site, on the left, holds the landscape with the
 * tower as a button, over a strip with the progress and the stone a tap costs; Goal, 180 wide,
 * holds the clan's bar and the count of stories. The tower and the bar both start empty and fill
 * from the bottom, when other code raises the top of TowerMask and TowerFill.
 */
using System.Numerics;
using Hearthwick.Crews;
using Hearthwick.Engine;
using static Hearthwick.Scenes.Controls;

namespace Hearthwick.Scenes;

/// <summary>The tower's tab: a tower at dusk that lights up from the ground as it is built, and the clan's next goal.</summary>
internal sealed class TowerTree(Resources resources)
{
    private const float TowerWidth = 252;
    /// <summary>
    /// The lit picture's height and so the mask's full opening. A label in Goal bears the same name
    /// but doesn't use this value.
    /// </summary>
    private const float TowerHeight = 378;
    private const float FootHeight = 64;

    private readonly CrewControls parts = new(resources);

    public Node Build() =>
        new Row("TowerMenu", Theme.Gap, new Insets(Theme.Margin, 0, Theme.Margin, Theme.Gap)) { Site(), Goal() }.Grow();

    /// <summary>
    /// The backdrops are 960 wide and cut off by the mask, so they cover cards of different widths.
    /// The mask's bottom inset is FootHeight, which leaves exactly the strip that Work fills.
    /// </summary>
    private Image Site() => HeadedCard("TowerSite", Key("YOUR NEXT STORY"),
        new Mask("Landscape", Theme.Sky)
        {
            new Image("Clouds", parts["backdrop/sky"]).AtTop(120, 0, 960, 390),
            new Image("Hills", parts["backdrop/middle"]).AtBottom(0, 0, 960, 315),
            new Image("Meadow", parts["backdrop/ground"]).AtBottom(0, -20, 960, 150),
            new Button("TowerButton") { Tower([parts["tower/top"], parts["tower/story"], parts["tower/base"]]) },
            new Label("TowerTap", Theme.Sign.At(36), Key("TAP TO BUILD")).AtCentre(0, 0, 320, 50),
        }.Fill(new Insets(3, CardHeadHeight + 3, 3, FootHeight)),
        new Row("Work", spacing: 6, padding: new Insets(18, 0, 14, 3))
        {
            new Label("TowerProgressValue", Theme.Heading.At(34).Left() with { Color = Theme.Gold }).Grow(),
            new Label("TowerRequired", Theme.Heading, $"-{CrewTower.StonePerTap}"),
            Icon("Stone", parts["resource/stone"], 42),
        }.AlongBottom(FootHeight));

    /// <summary>
    /// Two pictures of the same pieces lie on each other, a dark one and a lit one inside a mask of
    /// no height. The lit one has a fixed size and stands on the mask's bottom edge, so opening the
    /// mask uncovers it without stretching it: at half height, 189 of 378 are lit.
    /// </summary>
    private static Node Tower(Sprite[] pieces) => new Node("TowerRect")
    {
        new Image("TowerDark", new Stacked(pieces) { Tint = Theme.Dusk }),
        new Mask("TowerMask") { new Image("Tower", new Stacked(pieces)).AtBottom(0, 0, TowerWidth, TowerHeight) }
            .Stretch(Vector2.Zero, Vector2.UnitX),
    }.AtBottom(0, 20, TowerWidth, TowerHeight);

    /// <summary>
    /// The bar has a width but no height and takes what the fixed parts leave. The tag of size 25
    /// hangs 7.5 below its badge; Foot's 2 and the spacing of 6 make room for it.
    /// </summary>
    private Column Goal() => new Column("TowerGoal", Theme.Gap)
    {
        HeadedCard("Clan", Key("CLAN TOWER"),
            new Column("Climb", spacing: 6, padding: new Insets(12, 44, 12, 12))
            {
                new Row("Prize", spacing: 6, align: Align.Centre)
                {
                    new Label("TowerPrize", Theme.Heading with { Color = Theme.Gold }),
                    Icon("Gold", parts["resource/gold"], 40),
                }.Sized(height: 42),
                new Image("TowerBar", Theme.Well)
                {
                    new Node("Track") { new Image("TowerFill", Theme.BarFill).Stretch(Vector2.Zero, Vector2.UnitX) }.Fill(4),
                }.Sized(width: 52),
                new Label("TowerHeight", Theme.Heading).Sized(height: 40),
                parts.Badge("TowerIcon", "TowerTag", 25).Sized(88, 88),
                new Node("Foot").Sized(height: 2),
            }),
        HeadedCard("Built", Key("YOUR STORIES"),
            new Row("Count", spacing: 6, padding: new Insets(12, 34, 12, 5), align: Align.Centre)
            {
                Icon("Hammer", parts["icon/hammer"], 38),
                new Label("TowerLevelsValue", Theme.Heading.At(32)),
            }).Sized(height: 92),
    }.Sized(width: 180);
}
