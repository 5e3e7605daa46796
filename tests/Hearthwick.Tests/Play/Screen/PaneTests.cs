/*
 * Walks through the panes as a player would and checks which lists, tabs and buttons each state of
 * the realm brings up. Tests set the realm directly, then tap or tick so that the pane follows.
 * Several steps depend on the one before, such as closing the popup that a tab raises on its first
 * visit before tapping anything under it. A separate class measures memory allocation.
 */
using Hearthwick.Engine;
using Hearthwick.Play.Screen;

namespace Hearthwick.Tests;

public sealed class PaneTests
{
    [Fact]
    public void One_pane_shows_at_a_time_every_row_is_wired_and_no_picture_is_missing()
    {
        using var player = Player.WithRealm();
        // An open pane's own button cannot be tapped, so the walk must not begin with the pane
        // that is open at launch.
        foreach (var pane in PaneNames.All.Reverse())
        {
            player.Tap(PaneNames.Button(pane));
            Assert.Equal([pane], PaneNames.All.Where(other => player.Sees(PaneNames.Body(other))));
            Assert.False(player.CanTap(PaneNames.Button(pane)));
        }

        var rows = player.Scene.Ui.Descendants().OfType<Button>()
            .Where(button => button.Name.StartsWith("Purchase", StringComparison.Ordinal));
        // An active purchase button without listeners would be a row that ignores taps.
        Assert.DoesNotContain(rows, button => button.Active && !button.HasListeners);
        Assert.DoesNotContain(player.Host.Stage.Resources.Missing, path => path.StartsWith("pictures", StringComparison.Ordinal));
    }

    /// <summary>
    /// The limits sit at 100, 400, 4,000 and 40,000 housing, and one tent counts as one. Below 100
    /// there is no bar at all, since a single step leaves nothing to choose.
    /// </summary>
    [Theory]
    [InlineData(99, 0)]
    [InlineData(100, 2)]
    [InlineData(399, 2)]
    [InlineData(400, 3)]
    [InlineData(4000, 4)]
    [InlineData(40_000, 5)]
    public void Larger_steps_come_with_more_housing(int housing, int steps)
    {
        using var player = Player.WithRealm(("tent", housing));
        player.Open("Buildings");
        Assert.Equal(steps, player.Shown("BackdropTopTabs").Length);
    }

    [Fact]
    public void A_prestige_takes_the_larger_steps_away()
    {
        using var player = Player.WithRealm(("tent", 4000), ("standard", 1), ("masonry", 1), ("architecture", 1));
        player.Realm.wonder["food"] = 1;
        // Sets the wonder as completed directly, so the test can go straight to the prestige
        // without building.
        player.Realm.wonder.completed = true;
        player.Open("Buildings");
        player.Tap("BuildingsCategoryTabs4");
        player.ClosePopups();
        player.Tap("PrestigeButton");
        player.Answer(true);

        // The new run has lost its 4,000 tents, and the steps that came with them must not linger
        // on the open pane.
        Assert.Empty(player.Shown("BackdropTopTabs"));
    }

    [Fact]
    public void The_tower_tab_is_explained_once_and_is_lost_with_the_clan()
    {
        using var player = Player.WithRealm(("masonry", 1), ("crew", 1));
        // Clan membership is read from the saver, and an id of 0 means no clan.
        player.Saver.Set("CrewID", 7);
        player.Open("Buildings");
        player.Tap("BuildingsCategoryTabs5");
        Assert.StartsWith("Build a tower", player.PopupText, StringComparison.Ordinal);
        player.ClosePopups();
        player.Tap("BuildingsCategoryTabs0");
        player.Tap("BuildingsCategoryTabs5");
        Assert.True(player.Sees("TowerMenu") && !player.HasPopup);

        player.Saver.Set("CrewID", 0);
        // Leaving the pane and coming back makes it look at the membership again. As the selected
        // tab no longer exists, it falls back to the housing list.
        player.Open("Tap");
        player.Open("Buildings");
        Assert.True(player.Sees("tent"));
        Assert.False(player.Sees("TowerMenu") || player.Sees("BuildingsCategoryTabs5"));
    }

    [Fact]
    public void The_wonder_tab_goes_from_start_through_building_and_choice_to_the_bonuses_held()
    {
        using var player = Player.WithRealm(("masonry", 1), ("architecture", 1));
        // One food wonder is already held, which is why food is missing from the choices further
        // down.
        player.Realm.wonder["food"] = 1;
        player.Open("Buildings");
        player.Tap("BuildingsCategoryTabs4");
        player.ClosePopups();

        player.Tap("WonderStart");
        player.Realm.wonder.progress = 40.25f;
        player.Tick();
        Assert.Equal(["WonderSite", "labourer", "PrestigeMenu"], player.Shown("WonderMenu"));
        // With no labourers the work stands still, and the pane says so beside the progress.
        Assert.Equal(("40.25%", "(Labourers required)"), (player.Text("WonderProgressText"), player.Text("WonderProgressLimit")));

        // Reaching 100 takes effect at the next tick, which also raises a popup that has to be
        // closed before a choice can be made.
        player.Realm.wonder.progress = 100;
        player.Tick();
        player.ClosePopups();
        Assert.False(player.Sees("WonderCompletedFood"));
        player.Tap("WonderCompletedOre");
        Assert.Equal(["WonderChosenMenu", "PrestigeMenu"], player.Shown("WonderMenu"));
        // A bonus that is held is drawn solid, and the others are faded to 0.3.
        Assert.Equal((1, 0.3f), (player.Find<Image>("WonderChosenOre").Color.A, player.Find<Image>("WonderChosenWood").Color.A));
    }

    [Fact]
    public void Attackers_replace_the_raid_buttons_which_come_back_locked_for_three_seconds()
    {
        using var player = Player.WithRealm(("standard", 1), ("barracks", 1), ("soldier", 10), ("training", 1), ("food", 200));
        // The first two targets are open and the third is shown locked.
        player.Realm.RaidTargetMax = 2;
        player.Open("Conquest");
        Assert.Equal("HAMLET", player.Text("RaidButton0Text"));
        Assert.Equal([true, true, false], Enumerable.Range(0, 3).Select(i => player.CanTap($"RaidButton{i}")));
        const string Cap = "soldier/PurchaseCenter/PurchaseCenterTop";
        // One barracks holds ten soldiers, so the ten owned have reached the limit.
        Assert.Equal(("10 max", TextColors.DarkRed), (player.Text(Cap), player.ColorOf(Cap)));
        Assert.Equal("REQUIRE RANGES", player.Text("archer/PurchaseCenter/PurchaseCenterTop"));

        player.Own(("wolf", 20));
        player.Tick();
        Assert.Equal(["AttackersMenu", "RaidRallyTrain"], player.Shown("ConquestList")[..2]);
        Assert.Equal(["AttackersWolf"], player.Shown("Mobs"));

        player.Own(("wolf", 0));
        // Two ticks after the last wolf is gone the raid buttons are still locked; the third tick
        // opens them.
        player.Tick(2);
        Assert.False(player.CanTap("RaidButton0"));
        player.Tick();
        Assert.True(player.CanTap("RaidButton0"));
    }

    [Fact]
    public void The_top_of_the_ladder_has_two_targets_and_a_new_run_has_three_again()
    {
        using var player = Player.WithRealm(("standard", 1));
        // At the top of the ladder only two targets are left to offer. Resetting the value must
        // bring back the third button, which the pane had hidden.
        player.Realm.RaidTargetMax = 11;
        player.Open("Conquest");
        Assert.Equal((2, "EMPIRE"), (player.Shown("RaidButtonMenu").Length, player.Text("RaidButton1Text")));

        player.Realm.RaidTargetMax = 0;
        player.Tick();
        Assert.Equal(3, player.Shown("RaidButtonMenu").Length);
    }

    [Fact]
    public void The_profile_s_buttons_reach_sound_links_and_more_games()
    {
        using var player = Player.WithRealm();
        player.Open("Profile");
        Assert.Contains(player.Saver.Get("code"), player.Text("ProfileFriendCode"), StringComparison.Ordinal);

        player.Tap("ProfileSound");
        Assert.True(player.Sees("ProfileMuteIcon") && !player.Sees("ProfileSoundIcon"));
        player.Tap("ProfileHelp");
        player.Tap("ProfileLicence");
        // Distinct shows that help and licence lead to two different links.
        Assert.Equal(2, player.Host.OpenedLinks.Distinct().Count());
        player.Tap("ProfileMore");
        Assert.True(player.Sees("More"));
    }

    [Fact]
    public void The_speech_bubble_closes_a_message_but_keeps_a_name_entry_open_and_enter_confirms_it()
    {
        using var player = Player.WithRealm();
        // The second argument holds the popup open for a second, so the first tap is ignored and
        // the one after the wait closes it.
        player.Menus.Popups.Popup("Hear ye", 1f);
        player.Tap("PopupText");
        Assert.True(player.HasPopup);
        player.Wait(1);
        player.Tap("PopupText");
        Assert.False(player.HasPopup);

        player.Open("Profile");
        player.Tap("ProfileRename");
        player.Tap("PopupText");
        // The first Enter leaves the entry open: "ith" typed afterwards is added to "Ed", and the
        // second Enter stores "Edith".
        player.Host.Press(Key.SelectAll);
        player.Host.Type("Ed");
        player.Host.Press(Key.Enter);
        Assert.Equal("Oh, your name is\nEd", player.PopupText);
        player.Host.Type("ith");
        player.Host.Press(Key.Enter);
        Assert.Equal("Edith", player.Scene.Services.User.PlayerName);
    }
}

/// <summary>
/// Kept in a named collection, apart from PaneTests, because the test measures the running thread's
/// allocations.
/// </summary>
[Collection(nameof(MeasuredAlone))]
public sealed class PaneAllocationTests
{
    [Fact]
    public void Between_ticks_a_frame_allocates_nothing_on_any_pane()
    {
        using var player = Player.WithRealm(("masonry", 1), ("standard", 1), ("tent", 200), ("farmer", 50), ("food", 100));
        foreach (var pane in PaneNames.All.Reverse())
        {
            player.Tap(PaneNames.Button(pane));
            // Gives the work of opening the pane time to finish, so that only steady frames are
            // counted.
            player.Wait(2);
            var allocating = Enumerable.Range(0, 60).Count(_ =>
            {
                // Counts frames that allocate, not bytes. Only the step lies between the two
                // readings, so the test's own allocations are left out.
                var before = GC.GetAllocatedBytesForCurrentThread();
                player.Host.Step();
                return GC.GetAllocatedBytesForCurrentThread() > before;
            });

            // The tick's frame, and perhaps one in which a reply arrives.
            Assert.True(allocating <= 3, $"{allocating} of 60 frames allocate on the {pane} pane");
        }
    }
}
