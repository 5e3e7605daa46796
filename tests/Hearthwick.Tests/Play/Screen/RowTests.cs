/*
 * Tests the rows through which things are bought, dismissed, researched and hired, as read by
 * Plus, Minus and Cost. The chosen step is only an upper limit: a row offers what goods, room and
 * holdings allow, and falls back to a disabled single unit when that is nothing. Mansions or tents
 * are often there just to unlock the larger steps. Prices, limits and timers all come from the
 * running game, so a change to the rules shows up here as a changed text.
 */
using Hearthwick.Engine;
using Hearthwick.Play.Screen;

namespace Hearthwick.Tests;

public sealed class RowTests
{
    [Fact]
    public void A_row_offers_as_many_of_the_step_as_the_realm_can_pay_for()
    {
        using var player = Player.WithRealm(("mansion", 10), ("wood", 75), ("skins", 500));
        player.Open("Buildings");
        player.Tap("TopTabs100");
        // A tent costs 2 wood and 2 skins, so 75 wood pays for 37 of the 100 asked for.
        Assert.Equal((("+37", true), "-74 -74"), (player.Plus("tent"), player.Cost("tent")));

        player.Tap("tent/PurchaseButtonPositive");
        // The tents are still being built, so they are counted under the timer.
        Assert.Equal(37, player["tent"].DurationQuantity);

        // With one wood left not even a single mansion can be paid for. The row then shows the
        // price of one, with the missing wood in red.
        Assert.Equal((("+1", false), "-200 -200 -20"), (player.Plus("mansion"), player.Cost("mansion")));
        Assert.Equal(TextColors.LightRed, player.ColorOf("mansion/PurchaseCenter/Requirements/Amount0"));
    }

    [Fact]
    public void The_minus_button_dismisses_no_more_than_there_are()
    {
        using var player = Player.WithRealm(("mansion", 2), ("farmer", 5), ("food", 100));
        player.Open("Population");
        player.Tap("TopTabs10");
        // The step is 10 but only five farmers exist, so five are offered.
        Assert.Equal(("-5", true), player.Minus("farmer"));

        player.Tap("farmer/PurchaseButtonNegative");
        // The dismissed farmers are idle now, so the plus button offers to take the same five
        // back.
        Assert.Equal((("-1", false), ("+5", true)), (player.Minus("farmer"), player.Plus("farmer")));
        Assert.Equal(("0", "5"),
            (player.Text("farmer/PurchaseCenter/PurchaseCenterValue"), player.Text("PopulationUnemployedValue")));
    }

    [Fact]
    public void Troops_above_their_limit_can_be_dismissed_but_not_by_the_plus_button()
    {
        using var player = Player.WithRealm(("standard", 1), ("barracks", 2), ("soldier", 25), ("food", 200));
        player.Open("Conquest");

        // The step is 1, yet the minus button offers all five soldiers above the limit of 20. The
        // plus button is locked, as using it would dismiss troops instead.
        Assert.Equal((("-5", true), ("+1", false)), (player.Minus("soldier"), player.Plus("soldier")));
    }

    [Fact]
    public void A_timer_takes_the_place_of_the_cost_and_locks_the_button_for_two_seconds()
    {
        using var player = Player.WithRealm(("mansion", 2), ("wood", 200), ("skins", 200));
        player.Open("Buildings");
        player.Tap("TopTabs10");
        // Remembers the resting style, to check at the end that the timer's look is taken off
        // again.
        var atRest = player.Find<Button>("tent/PurchaseButtonPositive").Style;

        player.Tap("tent/PurchaseButtonPositive");
        // While the timer runs the button shows a price in place of a quantity. It starts out
        // locked, so a second quick tap cannot spend anything.
        Assert.Equal((("1", false), "51s"), (player.Plus("tent"), player.Text("DurationCounter")));
        Assert.False(player.Sees("tent/PurchaseCenter/Requirements"));

        player.Wait(26);
        Assert.True(player.Plus("tent").Enabled);
        // About 26 of 51 seconds have passed, which fills the bar to roughly 0.51.
        Assert.InRange(player.Find<Node>("DurationFill").LocalScale.X, 0.49f, 0.55f);

        // Brings the wait to 53 seconds, past the end of the timer.
        player.Wait(27);
        Assert.Equal((("+10", true), "-20 -20"), (player.Plus("tent"), player.Cost("tent")));
        Assert.Same(atRest, player.Find<Button>("tent/PurchaseButtonPositive").Style);
    }

    [Fact]
    public void A_video_offer_hides_the_price_for_the_first_minute()
    {
        using var player = Player.WithRealm(("mansion", 10), ("wood", 200), ("skins", 200));
        player.Open("Buildings");
        player.Tap("TopTabs100");
        player.Tap("tent/PurchaseButtonPositive");
        // Assigns the offer directly instead of waiting for the game to make one.
        player.Realm.RewardedVideoObject = player["tent"];

        player.Wait(3);
        Assert.Equal(("", "icon/video"), (player.Plus("tent").Text, player.Find<Image>("DurationGold").Sprite?.Name));
        // Frames of a quarter second take the test through the minute in 240 steps. After that the
        // offer gives way to the price in gold.
        player.Wait(60, frameSeconds: 0.25);
        Assert.Equal(("4", "resource/gold"), (player.Plus("tent").Text, player.Find<Image>("DurationGold").Sprite?.Name));
    }

    [Fact]
    public void Each_tab_lists_its_own_open_rows()
    {
        // The upgrades and buildings given here decide which rows are open, so adding one may
        // lengthen the lists below.
        using var player = Player.WithRealm(
            ("masonry", 1), ("standard", 1), ("training", 1), ("tent", 5), ("farmer", 1), ("food", 100), ("smithy", 1));
        (string Button, string List, string[] Rows)[] tabs =
        [
            ("BuildingsPaneButton", "BuildingsList", ["tent", "hut"]),
            ("BuildingsCategoryTabs1", "BuildingsList", ["barn", "woodstock", "stonestock", "graveyard"]),
            ("BuildingsCategoryTabs2", "BuildingsList", ["tannery", "smithy", "apothecary"]),
            ("BuildingsCategoryTabs3", "BuildingsList", ["barracks"]),
            ("PopulationPaneButton", "PopulationList", ["PopulationPurchaseRow", "farmer", "woodcutter", "miner"]),
            ("PopulationCategoryTabs1", "PopulationList", ["PopulationPurchaseRow", "blacksmith"]),
            ("PopulationCategoryTabs2", "PopulationList", ["PopulationDogRow", "farmdog"]),
            ("ConquestPaneButton", "ConquestList", ["RaidButtonMenu", "soldier", "archer", "knight", "dragon"]),
        ];

        foreach (var (button, list, rows) in tabs)
        {
            player.Tap(button);
            Assert.Equal(rows, player.Shown(list));
        }

        // The dragon is listed among the troops but cannot be dismissed.
        Assert.False(player.Sees("dragon/PurchaseButtonNegative"));
    }

    [Fact]
    public void An_upgrade_leaves_the_list_and_a_badge_announces_what_it_opens_elsewhere()
    {
        using var player = Player.WithRealm(("wood", 100), ("stone", 100));
        player.Open("Buildings");
        Assert.False(player.Sees("BuildingsCategoryTabs"));
        player.Open("Upgrades");

        player.Tap("masonry/PurchaseButtonPositive");
        Assert.False(player.Sees("masonry"));
        Assert.Equal("1", player.Text("ResourceUpgradesValue"));
        // Masonry takes effect at once and opens things on two panes. Only the one out of sight
        // gets a badge, as the player is already looking at the upgrades.
        Assert.True(player.Sees("construction") && player.Sees("BuildingsNotification"));
        Assert.False(player.Sees("UpgradesNotification"));

        player.Open("Buildings");
        // Opening the pane counts as having seen the news.
        Assert.False(player.Sees("BuildingsNotification"));
        Assert.Equal(3, player.Shown("BuildingsCategoryTabs").Length);
    }

    /// <summary>
    /// Without tents there is no room, so the button is locked but the price is not red. With room
    /// and 10 food the price of 20 turns red. With 65 food the step of ten is cut to three for 60.
    /// </summary>
    [Theory]
    [InlineData(0, 100, "+1", false, "-20", false)]
    [InlineData(100, 10, "+1", false, "-20", true)]
    [InlineData(100, 65, "+3", true, "-60", false)]
    public void The_hire_row_tells_lack_of_room_from_lack_of_food(
        int tents, int food, string plus, bool enabled, string cost, bool red)
    {
        using var player = Player.WithRealm(("tent", tents), ("food", food));
        player.Open("Population");
        // The step bar exists only with enough housing, so the case without tents has nothing to
        // tap.
        if (player.Sees("TopTabs10"))
            player.Tap("TopTabs10");

        Assert.Equal(((plus, enabled), cost), (player.Plus("PopulationPurchaseRow"), player.Cost("PopulationPurchaseRow")));
        Assert.Equal(red, player.ColorOf("PopulationPurchaseRow/PurchaseCenter/Requirements/Amount0") == TextColors.LightRed);
    }

    [Fact]
    public void Gold_packs_come_with_the_trading_post_and_show_the_store_s_prices()
    {
        using var player = Player.WithRealm(("stone", 25));
        player.Open("Trade");
        // Before the post is bought the list holds only a notice and the purchase itself.
        Assert.Equal(["TradeLocked", "trade"], player.Shown("TradeList"));

        player.Tap("trade/PurchaseButtonPositive");
        Assert.True(player.Sees("TradeTraderPurchaseRow") && player.Sees("TradeBulkResources"));
        Assert.Equal("+20000", player.Text("Gold4/PurchaseCenter/PurchaseCenterName"));
        // The price text comes from the shop service, so the row must show it unchanged.
        Assert.Equal(player.Scene.Services.Shop.PurchasableItemCost("gold4"), player.Cost("Gold4"));
    }
}
