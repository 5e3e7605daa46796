/*
 * Buys with real-money prices through the desktop's store sheet, where nothing is charged, and
 * checks what the game hands over. A purchase runs from a pane's button to the sheet and on to
 * StoreBuy or StoreCancel, and only the former may pay. The tests also follow the effects: gold
 * that outlives a crash, ads that stop, and a trader who waits for the answer.
 */
using Hearthwick.Engine;

namespace Hearthwick.Tests;

public sealed class StorePlayTests
{
    [Fact]
    public void A_cancelled_pack_pays_nothing_and_a_bought_one_survives_a_crash()
    {
        using var player = Player.WithRealm(("trade", 1), ("gold", 3));
        player.Tap("TradePaneButton");
        player.Tap("Gold1/PurchaseButtonPositive");
        Assert.Equal(["Pile of Gold", "$4.99", "No money is charged."],
            new[] { "StoreName", "StorePrice", "StoreNoCharge" }.Select(player.Text));

        player.Tap("StoreCancel");
        Assert.Contains("try again later", player.PopupText);
        Assert.Equal(3, player["gold"].owned);
        player.ClosePopups();

        player.Tap("Gold2/PurchaseButtonPositive");
        // The position is noted beforehand because the button is gone after the first click.
        var buy = player.Find<Button>("StoreBuy").Centre;
        player.Host.ClickAt(buy);
        // The second click imitates a double click and must not buy again: 3 + 2500 gives the 2503
        // expected below.
        player.Host.ClickAt(buy);
        Assert.False(player.Sees("StoreSheet") || player.Sees("Loading"));

        // Nothing is waited for before the crash, so the gold must be saved as part of the
        // purchase.
        player.Crash();
        Assert.Equal(2503, player["gold"].owned);
        Assert.True(player.Scene.Services.Shop.MadePurchase);
    }

    [Fact]
    public void After_a_purchase_the_trade_pane_and_the_privacy_sheet_say_that_ads_have_stopped()
    {
        using var player = Player.WithRealm(
            new PlayerOptions { Platform = new Hearthwick.Desktop.DesktopServices(Hearthwick.Desktop.ConsentSetting.Granted) },
            ("trade", 1));
        player.Tap("TradePaneButton");
        Assert.Equal("ANY PURCHASE REMOVES ADS", player.Text("TradeAdsRemoved"));
        player.Tap("ProfilePaneButton");
        player.Tap("ProfilePrivacy");
        Assert.StartsWith("Ads are on at the moment.", player.Text("ConsentNote"), StringComparison.Ordinal);
        // Answering closes the sheet and keeps consent granted, so the change of note further down
        // is due to the purchase alone.
        player.Tap("ConsentAllow");

        player.Tap("TradePaneButton");
        player.Tap("Gold0/PurchaseButtonPositive");
        player.Tap("StoreBuy");
        player.WaitUntil(() => !player.Sees("Loading"));
        player.Wait(1);

        Assert.Equal("THANK YOU! ADS ARE REMOVED", player.Text("TradeAdsRemoved"));
        player.Tap("ProfilePaneButton");
        player.Tap("ProfilePrivacy");
        Assert.StartsWith("Your purchase has stopped the ads between screens.", player.Text("ConsentNote"), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("StoreBuy", 1)]
    [InlineData("StoreCancel", 0)]
    public void The_trader_waits_for_the_answer_to_his_paid_deal_and_then_leaves(string answer, int deals)
    {
        using var player = Player.WithRealm(
            new PlayerOptions { Stored = saver => saver.Set("SeenTraderBefore", true) }, ("trade", 1));
        player.App.Foundation.Tunes.Set("TuneIAPTraderFrequency", 2);
        player.Tap("TradePaneButton");
        player.Rules.Trading.SummonTrader();
        // Read before the deal, while the trader is still there with his offer.
        var offered = player.Realm.trader.offeredamount;

        player.Tap("TradeTraderPurchaseButton");
        Assert.Equal("$0.99", player.Text("StorePrice"));
        // The sheet stays open for a minute and a half, and the deal must still be good
        // afterwards.
        player.Wait(90, frameSeconds: 0.25);
        player.Tap(answer);
        player.Wait(2);

        Assert.InRange(offered, 110, 129);
        // Deals is 1 or 0, so a bought deal pays the whole offer and a cancelled one nothing.
        Assert.Equal(deals * offered, player["gold"].owned);
        Assert.Equal(deals, player.Saver.GetInt("totalTrades"));
        // Zero in both cases: he leaves whether or not he was paid.
        Assert.Equal(0, player.Realm.trader.timer);
    }
}
