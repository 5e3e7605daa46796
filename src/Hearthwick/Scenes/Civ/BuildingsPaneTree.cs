/*
 * Builds the buildings pane: tabs and counters above a list, then the wonder menu and the tower in
 * the same stack. Tabs, limits, wonder menu and tower start hidden.
 */
using Hearthwick.Engine;
using Hearthwick.Play;
using Hearthwick.Play.Screen;
using static Hearthwick.Scenes.Controls;

namespace Hearthwick.Scenes;

public static class BuildingsPaneTree
{
    /// <summary>
    /// Tab order matters: ScreenControls passes the position to ChangeBuildingCategory, so HOMES
    /// gives 0 and TOWER gives 5.
    /// </summary>
    public static Node Build(Resources resources) => PaneFrame.Stack(Pane.Buildings, top: 374,
        PaneFrame.Tabs("BuildingsCategoryTabs", "HOMES", "STOCK", "WORK", "WAR", "WONDER", "TOWER").Hidden(),
        PaneFrame.Header("BuildingCounters",
            PaneFrame.Counter("ResourceLand", resources.Sprite("icon/land"), "FREE LAND"),
            Spacer(),
            new Row("BuildingLimits", spacing: 12)
            {
                Hud.Basics.Select(id => Stat(
                    "BuildingLimit" + PaneNames.Capitalised(id), resources.Sprite($"resource/{id}"), 34, Theme.Value.At(34))),
            }.Hidden()),
        List("BuildingsList"),
        WonderMenuTree.Build(resources).Hidden(),
        new TowerTree(resources).Build().Hidden());
}
