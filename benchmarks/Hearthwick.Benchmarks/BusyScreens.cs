using Hearthwick.Tests;

namespace Hearthwick.Benchmarks;

public enum BusyScreen { Tap, Population, Buildings, Upgrades, Conquest, Trade, Battle, Raid }

/// <summary>A large realm at 540 × 960, with one of its screens as full as it gets.</summary>
public static class BusyScreens
{
    private static readonly string[] Troops = ["soldier", "archer", "knight", "dragon"];
    private static readonly string[] Buildings = ["tent", "hut", "house", "mansion", "barn", "woodstock", "stonestock"];

    // As the window reads the game's pictures while it loads.
    private static readonly PlayerOptions Options = new() { Width = 540, Height = 960, PreloadPictures = true };

    public static Player Open(BusyScreen screen)
    {
        if (screen == BusyScreen.Raid)
            return SetOff();
        var player = Player.WithRealm(Options);
        var civData = player.Realm.civData;
        player.Own([
            .. civData.upgradeData.Take(20).Select(upgrade => (upgrade.id, 1f)),
            .. civData.buildingData.Select(building => (building.id, 5_000f)),
            .. civData.resourceData.Where(resource => resource.id != "corpses").Select(resource => (resource.id, 900_000f)),
            .. Troops.Select(troop => (troop, 2_000f)),
            ("standard", 1), ("trade", 1), ("farmer", 20_000), ("woodcutter", 5_000), ("miner", 5_000), ("unemployed", 500),
        ]);
        player.Wait(4);
        player.ClosePopups();
        player.Tap(screen == BusyScreen.Battle ? "ConquestPaneButton" : $"{screen}PaneButton");
        player.Wait(2);
        if (screen == BusyScreen.Battle)
            BeginBattle(player);
        else
            CrowdTheMeadow(player);
        player.ClosePopups();
        return player;
    }

    /// <summary>Makes good both armies' losses, so that the battle stays full for as long as it is measured.</summary>
    public static void Reinforce(Player player) =>
        player.Own([.. Troops.SelectMany(troop => new[] { (troop, 2_000f), ("e" + troop, 2_000f) })]);

    /// <summary>A small army at the moment its raid is chosen, with the search, the battle and the zoom back still to come.</summary>
    private static Player SetOff()
    {
        var player = Warlord.Launch(soldiers: 40, Options);
        player.Own(("archer", 30), ("knight", 20), ("dragon", 10), ("farmer", 50));
        player.SearchForMatch();
        return player;
    }

    private static void BeginBattle(Player player)
    {
        player.Realm.RaidTargetMax = player.Realm.civData.civSizes.Count - 1;
        player.StartRaid(button: 1);
    }

    private static void CrowdTheMeadow(Player player)
    {
        foreach (var building in Buildings)
            player.Rules.Purchases.doPurchase(player[building], 100);
        player.Wait(0.5);
    }
}
