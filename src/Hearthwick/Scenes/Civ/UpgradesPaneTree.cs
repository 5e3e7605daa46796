/*
 * Builds the upgrades pane: a counter of upgrades above a list that is given one notice here, for
 * when there is nothing left to learn.
 */
using Hearthwick.Engine;
using Hearthwick.Play;
using static Hearthwick.Scenes.Controls;

namespace Hearthwick.Scenes;

public static class UpgradesPaneTree
{
    public static Node Build(Resources resources) => PaneFrame.Stack(Pane.Upgrades, top: 370,
        PaneFrame.Header("UpgradeCounters", PaneFrame.Counter("ResourceUpgrades", resources.Sprite("pane/upgrades"), "UPGRADES")),
        List("UpgradesList",
            Notice("UpgradesComplete", resources.Sprite("icon/crown"), Key("Your people have learned all there is to know."))));
}
