/*
 * Drives a simulated player through two kinds of game, a fresh one and one with huge holdings, and
 * hands each view to the inspect callback. Both public methods launch a player into the shared
 * field and run their steps inside its using block, so the private steps work only while that
 * block is open. The steps go through Visit, Popup, Sheet and Tabs, which differ in how they treat
 * popups and all end in Look. Their order matters, since each builds on the state that earlier
 * ones left.
 */
using Hearthwick.Desktop;
using Hearthwick.Play;
using Hearthwick.Play.Screen;
using Hearthwick.Tests.Crews;

namespace Hearthwick.Tests.Assets;

/// <summary>Walks through every pane, tab and sheet and calls <c>inspect</c> with the name of each view.</summary>
internal sealed class Tour(PlayerOptions options, Action<Player, string> inspect)
{
    /// <summary>
    /// Null until a walk launches its player, and disposed when that walk's using block ends.
    /// </summary>
    private Player player = null!;

    public void OfANewRealm()
    {
        using (player = Player.FirstLaunch(options with { Platform = new DesktopServices(), StopAtSplash = true }))
        {
            player.ServerReachable = false;
            player.WaitUntil(() => player.Sees("ConsentAllow"));
            Look("consent");
            player.Tap("ConsentDecline");
            player.WaitUntil(() => player.HasPopup);
            player.App.Foundation.Loc.ShowWarnings = true;
            Look("no server");
            player.PassSplash();
            Look("first screen");
        }

        // A second launch, with consent already granted, reaches the ad that the first one, which
        // declined, does not look for.
        using (player = Launch(options with { Platform = new DesktopServices(ConsentSetting.Granted, true) }, ("tent", 2)))
        {
            player.WaitUntil(() => player.Sees("AdCard"));
            Look("ad");
            player.WaitUntil(() => player.Sees("AdClose"));
            player.Tap("AdClose");
            foreach (var pane in PaneNames.All)
                Visit(PaneNames.Button(pane));
        }
    }

    public void OfAHugeRealm()
    {
        using (player = Launch(options, ("crew", 1), ("standard", 1), ("trade", 1), ("masonry", 1)))
        {
            Grow();
            Research();
            Visit("TapPaneButton");
            Tabs("PopulationPaneButton", "PopulationCategoryTabs", 3);
            Tabs("BuildingsPaneButton", "BuildingsCategoryTabs", 5);
            Wonder();
            Trade();
            Profile();
            Clan();
            War();
        }
    }

    private static Player Launch(PlayerOptions options, params (string, float)[] holdings)
    {
        // Stopping at the splash leaves time to switch the warnings on before the first screen
        // asks for its texts.
        var launched = Player.WithRealm(options with { StopAtSplash = true }, holdings);
        var loc = launched.App.Foundation.Loc;
        // The splash asks for the achievements' names before it has loaded the table.
        launched.WaitUntil(() => loc.ContainsL("Yes"));
        loc.ShowWarnings = true;
        launched.PassSplash();
        return launched;
    }

    private void Grow()
    {
        foreach (var resource in player.Realm.civData.resourceData)
            resource.owned = resource.id == "gold" ? 88_888 : 888_800_000;
        // Storehouses raise the limits on goods, and past 5,000,000 stonestocks there is no limit
        // on stone at all, so these counts leave room for the 888,800,000 set above.
        foreach (var building in player.Realm.civData.buildingData)
            building.owned = 8_888_000;

        string[] people = ["farmer", "woodcutter", "miner", "tanner", "blacksmith", "healer", "cleric", "unemployed", "dog"];
        player.Own([.. people.Select(id => (id, 888_800f)), ("farmer", 8_888_000), ("cat", 888), ("soldier", 88_880)]);
        player.Tick();
    }

    /// <summary>Takes all that is on offer, round after round, so that every upgrade's row is seen.</summary>
    private void Research()
    {
        var upgrades = player.Realm.civData.upgradeData;
        Visit("UpgradesPaneButton");
        // A lazy query: each ToList below runs it afresh against the upgrades still unowned and
        // the rows now on screen. The list it makes is a snapshot, so setting owned does not
        // disturb the round in hand.
        var onOffer = upgrades.Where(upgrade => upgrade.owned == 0 && player.Sees($"{upgrade.id}/PurchaseCenter"));
        while (onOffer.ToList() is [_, ..] offered)
        {
            offered.ForEach(upgrade => upgrade.owned = 1);
            player.Tap("TapPaneButton");
            Visit("UpgradesPaneButton");
        }

        // The loop also ends when an upgrade is never offered, and this catches the one left
        // behind.
        Assert.All(upgrades, upgrade => Assert.Equal(1, upgrade.owned));
    }

    private void Wonder()
    {
        Visit("WonderStart");
        // The progress is set outright instead of waiting for the work, and the Tick lets the game
        // act on it.
        player.Realm.wonder.progress = 100;
        player.Own(("labourer", 888));
        player.Tick();
        player.ClosePopups();
        Look("wonder complete");
        Visit("WonderCompletedFood");
        Popup("PrestigeButton");
    }

    private void Trade()
    {
        player.Rules.Trading.SummonTrader();
        Visit("TradePaneButton");
        Visit("Gold4/PurchaseButtonPositive");
        Popup("StoreCancel");
    }

    private void Profile()
    {
        Visit("ProfilePaneButton");
        Sheet("ProfileBoards", "SheetClose");
        Sheet("ProfileAchievements", "SheetClose");
        Sheet("ProfileMore", "MoreClose");
        Sheet("ProfilePrivacy", "ConsentDecline");
    }

    private void Clan()
    {
        // Another ruler's clan exists before the player looks at the tabs for those without one.
        var neighbour = new Stranger(player.World, "Brida");
        neighbour.Found("Ash Guard", motto: "Ever green");
        Visit("CrewPaneButton");
        Visit("CrewOutCategoryTabs1");
        player.FillInForm();
        Sheet("CreateCrewIcon", "CrewIcon9");
        Visit("CrewCreateButton");
        // The saved CrewID names the player's own clan, so this can only follow its creation. The
        // second member is there before the invite, motto and kick sheets are opened.
        new Stranger(player.World, "Cedric").Join(player.Saver.GetInt("CrewID"));
        player.Revisit();
        Sheet("MyCrewInviteButton", "Sheet/Head/Close");
        Sheet("MyCrewMottoButton", "Sheet/Head/Close");
        Sheet("MyCrewKickButton", "Sheet/Head/Close");
        // The popup stays unanswered, and the next Visit closes it, so the player still has a clan
        // for the tabs and the tower.
        Popup("MyCrewLeaveButton");
        for (var tab = 1; tab <= 4; tab++)
            Visit($"CrewInCategoryTabs{tab}");
        player.OpenTower();
        Look("tower");
    }

    private void War()
    {
        Visit("ConquestPaneButton");
        player.SearchForMatch();
        Look("finding a match");
        player.WaitUntil(() => player.Raid.raiding);
        Look("raid");
        // A battle may end before any dust is seen, so its end also stops the wait.
        player.WaitUntil(() => player.Sees("BackdropDust") || !player.Raid.IsBeingFought);
        Look("battle");
        player.FightItOut();
        player.TakePlunder();
        Look("plunder");
        player.ClosePlunder();
        player.Own(("soldier", 0), ("wolf", 888), ("bandit", 888), ("barbarian", 888));
        player.Tick();
        player.ClosePopups();
        Look("mobs");
        Visit("ProfilePaneButton");
        player.Tap("ProfileRename");
        Look("rename");
    }

    private void Tabs(string pane, string bar, int count)
    {
        player.ClosePopups();
        // The pane is not inspected by itself, only with each of its tabs, which count from 0 here
        // and from 1 in Clan.
        player.Press(pane);
        for (var tab = 0; tab < count; tab++)
            Visit($"{bar}{tab}");
    }

    private void Sheet(string opener, string closer)
    {
        // Visit closes popups after opening the sheet, so the closer must belong to something that
        // ClosePopups leaves open.
        Visit(opener);
        player.Tap(closer);
    }

    private void Popup(string button)
    {
        // Unlike Visit, this closes popups only beforehand, so that the one the button opens is
        // still there to inspect.
        player.ClosePopups();
        player.Tap(button);
        Look(button);
    }

    private void Visit(string button)
    {
        player.ClosePopups();
        player.Press(button);
        player.ClosePopups();
        Look(button);
    }

    private void Look(string view)
    {
        // Time passes in steps of 0.1 so that the view can settle, and the layout then runs before
        // the callback measures anything.
        player.Wait(1, frameSeconds: 0.1);
        player.Host.Stage.Layout();
        inspect(player, view);
    }
}
