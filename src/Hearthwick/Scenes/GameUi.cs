using Hearthwick.Engine;

namespace Hearthwick.Scenes;

/// <summary>The game scene's widgets, from the landscape at the back to the popup in front.</summary>
public sealed class GameUi(Resources resources)
{
    /// <param name="menus">Further menus. They lie over the game, and under the loading overlay and the popup.</param>
    public Canvas Build(params Node[] menus) => new("UI")
    {
        new Node("Landscape")
        {
            new Image("WoodBackground", new Tiled(resources.Sprite("surround/wood"), opaque: true)).Fill(PaneFrame.Below(330)),
            BackdropTree.Build(resources),
        },
        new Node("Civ")
        {
            TapPaneTree.Build(resources),
            PopulationPaneTree.Build(resources),
            BuildingsPaneTree.Build(resources),
            UpgradesPaneTree.Build(resources),
            ConquestPaneTree.Build(resources),
            TradePaneTree.Build(resources),
            ClanHallPaneTree.Build(resources),
            ProfilePaneTree.Build(resources),
            PaneFrame.TopTabs(),
            HudTree.Build(resources),
            PaneFrame.Ticker(),
            PaneFrame.PaneBar(resources),
            PaneFrame.Pluses(),
            RaidTree.PlunderMenu(resources),
        },
        menus,
        LoadingTree.Build(resources),
        PopupTree.Build(resources),
    };
}
