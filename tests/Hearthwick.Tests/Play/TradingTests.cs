/*
 * Covers the two ways to trade: the visiting trader, who offers one deal at a time, and the bulk
 * goods sold for one gold a lot. Rules.Trading.SummonTrader fills the realm's single trader object
 * with a new deal, and trade() settles it, at once for goods or after the store's answer for
 * money. The trader's timer counts down by ticks, and a later tick brings the next visit. Both
 * ways deliver no more than the stores can hold and charge nothing when there is no room. Tests
 * tick after changing holdings and before reading the screen.
 */
using Hearthwick.Engine;
using Hearthwick.Play;
using Hearthwick.Play.Screen;

namespace Hearthwick.Tests.Play;

public sealed class TradingTests
{
    [Fact]
    public void OpeningTheTradingPostBringsABartererAtOnce()
    {
        using var player = Player.WithRealm(("stone", 25), ("barn", 20), ("woodstock", 20), ("stonestock", 20));
        // The tune favours deals for money, so a barter below shows that the first visit does not
        // depend on it.
        player.App.Foundation.Tunes.Set("TuneIAPTraderFrequency", 0.9f);
        player.Tap("TradePaneButton");
        player.Tap("trade/PurchaseButtonPositive");
        var trader = player.Realm.trader;
        var (wanted, given) = (trader.requestedmaterial!, trader.offeredmaterial!);
        Assert.Equal(TraderDeal.MaterialForMaterial, trader.TraderType);

        // The wanted goods are not there yet, so this tap must settle nothing.
        player.Tap("TradeTraderPurchaseButton");
        Assert.Equal(0, player.Realm.Trades);

        // One more than the price, so that the single unit left over proves the exact amount was
        // taken.
        player.Own((wanted.id, trader.requestedamount + 1));
        player.Tick();
        player.Tap("TradeTraderPurchaseButton");

        Assert.Equal((1, trader.offeredamount, 1), (wanted.owned, given.owned, player.Realm.Trades));
        Assert.False(player.Sees("TradeTraderPurchaseRow"));
    }

    [Fact]
    public void TheTraderStaysAMinuteAndReturnsAfterHisDelay()
    {
        using var player = Player.WithRealm(("trade", 1));
        player.Rules.Trading.SummonTrader();
        // The delay is saved by the summons and runs from that moment, not from the end of the
        // visit: 58 ticks and then delay - 58 use it up, and the very next tick starts a visit at
        // 59.
        var delay = player.Saver.GetInt("delayMult");

        player.Tick(58);
        Assert.Equal(1, player.Realm.trader.timer);
        player.Tick(delay - 58);
        Assert.Equal(0, player.Realm.trader.timer);
        player.Tick();
        Assert.Equal(59, player.Realm.trader.timer);
    }

    [Theory]
    [InlineData(true, 0.25f, 0.05f)]
    [InlineData(false, 0.25f, 0)]
    public void DealsComeInTheirSharesAndGrowWithTheHousing(bool online, float paid, float gold)
    {
        using var player = Player.WithRealm(new() { ServerReachable = online }, ("mansion", 30));
        player.WaitUntil(() => player.Scene.Services.Shop.ShopIsReady);
        var trader = player.Realm.trader;

        // Each summons overwrites the same trader object, so the deal is copied out as it is made.
        // ToList runs the summonses once; without it, each count below would draw 2000 new offers.
        var offers = Enumerable.Range(0, 2000).Select(_ =>
        {
            player.Rules.Trading.SummonTrader();
            Assert.NotSame(trader.requestedmaterial, trader.offeredmaterial);
            return (Deal: trader.TraderType, Food: trader.requestedmaterial!.id == "food" ? trader.requestedamount : 0);
        }).ToList();

        // The tolerances are about four standard deviations for 2000 draws: a share of 0.25 varies
        // by about 0.01, and one of 0.05 by about 0.005.
        Assert.Equal(paid, offers.Count(offer => offer.Deal == TraderDeal.GoldForMoney) / 2000f, 0.04f);
        Assert.Equal(gold, offers.Count(offer => offer.Deal == TraderDeal.GoldForMaterial) / 2000f, 0.02f);
        Assert.InRange(offers.Max(offer => offer.Food), 4500, 5001);
    }

    [Theory]
    [InlineData("CompletePurchase", true)]
    [InlineData("ShopPurchaseFailed", false)]
    public void NoVisitChangesAPaidDealWhileTheStoreIsAnswering(string answer, bool pays)
    {
        using var player = Player.WithRealm(new() { Stored = saver => saver.Set("SeenTraderBefore", true) }, ("trade", 1));
        var tunes = player.App.Foundation.Tunes;
        player.WaitUntil(() => player.Scene.Services.Shop.ShopIsReady);
        // At 2 the summons below makes a deal for money, and at 0 later a new visit would bring
        // another kind, so a replaced deal would show.
        tunes.Set("TuneIAPTraderFrequency", 2);
        player.Rules.Trading.SummonTrader();
        var gold = player.Realm.trader.offeredamount;
        player.Rules.Trading.trade();

        tunes.Set("TuneIAPTraderFrequency", 0);
        player.Tick(1100);
        // While the store's answer is awaited the timer is held at 1, however many ticks pass, so
        // the deal being paid for stays in place.
        Assert.Equal(1, player.Realm.trader.timer);
        player.Menus.Messages.Send(answer, "trader");

        Assert.InRange(gold, 110, 129);
        Assert.Equal(pays ? (gold, 1) : (0, 0), (player["gold"].owned, player.Realm.Trades));
        player.Tick();
        // The delay ran out during the wait, so the first tick after the answer, good or bad,
        // brings the next visit.
        Assert.Equal(59, player.Realm.trader.timer);
    }

    /// <summary>
    /// The lot grows far more slowly than the barns: 49 barns make it ten times larger, 4999 a
    /// hundred times.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(49, 100)]
    [InlineData(4999, 1000)]
    public void OneGoldBuysMoreInBulkAsTheBarnsGrow(float barns, float food)
    {
        using var player = Player.WithRealm(("trade", 1), ("barn", barns), ("gold", 1));
        player.Tap("TradePaneButton");

        player.Tap("TradeBuyFood");
        // The only gold is already spent, so this tap must add no food and must not take gold
        // below zero.
        player.Tap("TradeBuyFood");

        Assert.Equal((food, 0), (player["food"].owned, player["gold"].owned));
    }

    [Fact]
    public void FullStorageTakesNoGoldForBulkGoods()
    {
        using var player = Player.WithRealm(("trade", 1), ("gold", 5));
        // Food has no room at all and wood has room for one, which separates a refused sale from a
        // lot cut short.
        player.Own(("food", player["food"].limit()), ("wood", player["wood"].limit() - 1));
        player.Tick();
        player.Tap("TradePaneButton");

        player.Tap("TradeBuyFood");
        player.Tap("TradeBuyFood");
        Assert.False(player.Find<Button>("TradeBuyFood").Interactable);
        // The rule holds on its own, whatever state the button was last drawn in.
        player.Rules.Trading.buy("food");
        Assert.Equal((player["food"].limit(), 5f), (player["food"].owned, player["gold"].owned));

        player.Tap("TradeBuyWood");
        // A lot cut down to one unit still costs the full gold.
        Assert.Equal(4, player["gold"].owned);
        Assert.False(player.Find<Button>("TradeBuyWood").Interactable);
        Assert.True(player.Find<Button>("TradeBuyStone").Interactable);
    }

    /// <summary>
    /// Without stone stores the limit is 200, so 195 held leaves room for 5 of the 429 offered; two
    /// stores make room for them all.
    /// </summary>
    [Theory]
    [InlineData(2, 0, "+429", true, 429)]
    [InlineData(0, 200 - 5, "+5", true, 5)]
    [InlineData(0, 200, "+0", false, 0)]
    public void TheTraderTakesNothingForGoodsTheStoresWouldThrowAway(
        int stores, int stone, string shown, bool tradable, int arrives)
    {
        using var player = Player.WithRealm(("trade", 1), ("skins", 50));
        player.Rules.Trading.SummonTrader();
        var trader = player.Realm.trader;
        (trader.TraderType, trader.requestedmaterial, trader.requestedamount, trader.offeredmaterial, trader.offeredamount) =
            (TraderDeal.MaterialForMaterial, player["skins"], 13, player["stone"], 429);
        player.Own(("stone", stone), ("stonestock", stores));
        player.Tick();
        player.Tap("TradePaneButton");

        var button = player.Find<Button>("TradeTraderPurchaseButton");
        Assert.Equal((shown, tradable), (player.Text("TradeTraderOfferedAmount"), button.Interactable));
        // The price is the realm's to pay: only what arrives is marked.
        Assert.Equal(TextColors.ResourceNameColor, player.Find<Label>("TradeTraderRequestedAmount").Color);
        // Called past the button, so the last row shows that the rule itself refuses a deal from
        // which nothing would arrive.
        player.Rules.Trading.trade();
        player.Tick();
        // The price is 13 skins whether 429 or 5 stones arrive, which leaves 37; a refused deal
        // leaves all 50.
        Assert.Equal((stone + arrives, tradable ? 37 : 50), (player["stone"].owned, player["skins"].owned));
    }

    [Fact]
    public void ABulkBuyIntoAStoreWithLittleRoomSaysWhatArrivesAndSellsThat()
    {
        using var player = Player.WithRealm(("trade", 1), ("gold", 5));
        player.Own(("wood", player["wood"].limit() - 5));
        player.Tick();
        player.Tap("TradePaneButton");

        Assert.Equal("+5", player.Text("TradeBuyWoodArriving"));
        // The mark appears just on goods whose lot would be cut short; food and stone have room
        // for a full one.
        Assert.False(player.Sees("TradeBuyFoodArriving") || player.Sees("TradeBuyStoneArriving"));
        player.Tap("TradeBuyWood");
        player.Tick();
        Assert.Equal((player["wood"].limit(), 4f), (player["wood"].owned, player["gold"].owned));
        Assert.False(player.Find<Button>("TradeBuyWood").Interactable);
        // With the store full nothing would arrive, so the mark goes away and the button is
        // disabled.
        Assert.False(player.Sees("TradeBuyWoodArriving"));
    }
}
