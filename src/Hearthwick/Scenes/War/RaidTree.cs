/*
 * Builds the two node trees that a raid adds to the battle pane: a banner for the opponent and the
 * troops, and a sheet for what a victory brought. Both start hidden, with most of their labels and
 * the crew icon still unfilled. Other code looks the nodes up by name, as the war's wiring does
 * with "PlunderMenuClose", so a name changed here must change there too.
 */
using Hearthwick.Engine;
using Hearthwick.Play.Screen;
using static Hearthwick.Scenes.Controls;

namespace Hearthwick.Scenes;

/// <summary>What a raid lays over the battle pane.</summary>
public static class RaidTree
{
    private const float AbovePanel = 80;

    /// <summary>Lies across the backdrop's edge, below the armies' feet and just above the top of the pane's panel.</summary>
    public static Node Banner(Resources resources) => new Row("ConquestRaidMenu", Theme.Gap, new Insets(12, 5))
    {
        Icon("ConquestRaidCrewIcon", null, 48),
        new Column("ConquestRaidNames", align: Align.Centre)
        {
            new Label("ConquestRaidCivName", Theme.Value).Sized(height: 30),
            new Label("ConquestRaidRulerName", Theme.Caption).Sized(height: 24),
        }.Grow(),
        Troops("Soldiers", resources.Sprite("unit/esoldier")),
        Troops("Archers", resources.Sprite("unit/earcher")),
        Troops("Knights", resources.Sprite("unit/eknight")),
        Troops("Dragons", resources.Sprite("unit/edragon")),
    }.With(row => row.Sprite = Theme.Card).AlongTop(68, y: -AbovePanel, margin: Theme.Margin).Animated(Animation.PopIn).Hidden();

    /// <summary>
    /// The loot grid gets one cell for each id in RaidDisplay.Loot. An id "x" gives the row
    /// "Plunder_x" with the picture "resource/x", so a new id needs a sprite of that name;
    /// "freeLand" is the exception and takes "icon/land".
    /// </summary>
    public static Node PlunderMenu(Resources resources) => Sheets.Sheet(
        "PlunderMenu",
        new Row("PlunderMenuHead", spacing: 12, align: Align.Centre)
        {
            Icon("PlunderMenuIcon", resources.Sprite("icon/plunder"), 84),
            new Label("PlunderMenuTitle", Theme.InkHeading.At(50), Key("VICTORY")),
        },
        new Grid("PlunderMenuScores", columns: 2, cellHeight: 76, Theme.Gap)
        {
            Prize("PlunderTrophies", resources.Sprite("icon/trophy"), 56, Theme.Heading.At(34)),
            Prize("PlunderSkulls", resources.Sprite("icon/skull"), 56, Theme.Heading.At(34)),
        },
        new Grid("PlunderMenuLoot", columns: 3, cellHeight: 62, Theme.Gap)
        {
            RaidDisplay.Loot.Select(id =>
                Prize($"Plunder_{id}", resources.Sprite(id == "freeLand" ? "icon/land" : $"resource/{id}"), 42, Theme.Value)),
        },
        Sheets.Buttons(TextButton("PlunderMenuClose", Key("OK"), Theme.Confirm))).Hidden();

    /// <summary>
    /// The kind ends all three names: "Archers" gives "ConquestRaidArchers",
    /// "ConquestRaidTroopsImageArchers" and "ConquestRaidTroopsArchers".
    /// </summary>
    private static Node Troops(string kind, Sprite picture) => new Node("ConquestRaid" + kind)
    {
        new Image("ConquestRaidTroopsImage" + kind, picture).AtTop(0, 0, 38, 38),
        new Label("ConquestRaidTroops" + kind, Theme.Value.At(19)).AlongBottom(22),
    }.Sized(width: 58);

    /// <summary>
    /// The parts take their names from the row's: "PlunderSkulls" holds "PlunderSkullsIcon" and
    /// "PlunderSkullsValue".
    /// </summary>
    private static Row Prize(string name, Sprite icon, float size, TextStyle style) =>
        new Row(name, spacing: 6, padding: new Insets(12, 0), align: Align.Centre)
        {
            Icon(name + "Icon", icon, size),
            new Label(name + "Value", style),
        }.With(row => row.Sprite = Theme.Card);
}
