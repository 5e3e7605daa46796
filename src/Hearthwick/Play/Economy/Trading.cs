/*
 * Runs the trader's visits and sells materials in bulk for gold. tickTraders counts towards the
 * saved delay, starts a visit when it has passed or one is forced, and then counts the visit down.
 * trade settles a deal on the spot or hands a money deal to the shop. The trader object is shared:
 * TraderOffers fills it, and StoreRewards clears HoldTraderForIAP when the shop has answered.
 */
using Hearthwick.Engine;
using Hearthwick.Framework;
using Hearthwick.Services;

namespace Hearthwick.Play;

/// <summary>The trading post: the travelling trader's visits, and resources in bulk for gold.</summary>
public sealed class Trading(
    Realm realm, TraderOffers offers, Shop shop, Scores scores, Herald herald, ITraderDisplay display, IResourceDisplay resources,
    IBadges badges, Tunes tunes, Saver saver, Rng rng)
{
    public const string PaidDealId = "trader";

    private const string DelayKey = "delayMult";
    private const int VisitSeconds = 60;

    private static readonly string[] Headlines =
    [
        "Just for you!", "Step right up!", "Have a look!", "Brand new shipment in today!", "On sale now!", "Limited time only!",
        "What a deal!",
    ];

    private readonly TraderClass trader = realm.trader;

    public bool ForceTraderAppearance { get; private set; }

    /// <summary>
    /// Stays 0 until UpdateTradeResourceTotals has run, so call that before offering bulk buys.
    /// </summary>
    public int TradeResourceAmountToBuy { get; private set; }

    public void ForceTrader() => ForceTraderAppearance = true;

    /// <summary>
    /// Ticks at once instead of waiting. If a purchase holds the trader, the forced visit stays
    /// pending until the hold ends.
    /// </summary>
    public void SummonTrader()
    {
        ForceTrader();
        tickTraders();
    }

    public void tickTraders()
    {
        if (realm.civData.Owns("trade"))
            realm.TradeCounter++;

        // On the tick that first draws a delay, this local value stays 0; the drawn one counts
        // from the next tick.
        var delay = saver.GetInt(DelayKey);
        if (delay == 0)
            DrawDelay();

        // A new offer would change the gold that a purchase under way pays.
        if ((realm.TradeCounter > delay || ForceTraderAppearance) && !trader.HoldTraderForIAP)
            StartVisit();
        CountDown();
    }

    public void trade()
    {
        if (trader is not { timer: > 0, CanBePaid: true, requestedmaterial: { } requested, offeredmaterial: { } offered })
            return;

        // At 1, the next countdown reaches 0 and takes the badge down as well. Set to 0 here, it
        // would only hide the offer.
        trader.timer = 1;
        display.HideOffer();
        if (trader.TraderType == TraderDeal.GoldForMoney)
        {
            // Set before the shop is called, so that an answer arriving at once can clear it.
            // Money deals are counted and paid in StoreRewards, hence the early return.
            trader.HoldTraderForIAP = true;
            shop.Purchase(PaidDealId);
            return;
        }

        realm.Trades++;
        scores.Score("totalTrades");
        var arriving = trader.Arriving;
        requested.owned -= trader.requestedamount;
        offered.owned += arriving;
        resources.UpdateResourceTotals();
        if (herald.IsEnglish)
            herald.TickerLog($"Traded {trader.requestedamount} {requested.getQtyName(trader.requestedamount)}");
    }

    public void UpdateTradeResourceTotals()
    {
        // With a multiplier of 2, a food limit of 50,000 gives 200 and one of a million gives
        // 2000.
        TradeResourceAmountToBuy = realm.civData["food"].limit() switch
        {
            < 10_000 => 10,
            < 1_000_000 => (int)(tunes.Tune("TuneBuyMultiplier") * 100),
            _ => (int)(tunes.Tune("TuneBuyMultiplier") * 1000),
        };
        display.ShowBulkAmount(TradeResourceAmountToBuy);
    }

    public void buy(string materialId)
    {
        if (!CanBuy(realm, materialId, TradeResourceAmountToBuy))
            return;

        // The price is one gold even where only part of the amount fits.
        realm.civData["gold"].owned--;
        realm.civData[materialId].owned += Storage.Arriving(realm.civData[materialId], TradeResourceAmountToBuy);
        resources.UpdateResourceTotals();
    }

    /// <summary>
    /// A bulk buy needs a gold piece and room in storage: the cap would throw away what a full store is sold. Where only
    /// part fits, that part is sold, and the button says so.
    /// </summary>
    public static bool CanBuy(Realm realm, string materialId, int amount) =>
        realm.civData["gold"].owned >= 1 && Storage.Arriving(realm.civData[materialId], amount) > 0;

    /// <summary>
    /// The draw starts at 120, which leaves a saved 0 free to mean that no delay has been drawn
    /// yet.
    /// </summary>
    private void DrawDelay() => saver.Set(DelayKey, rng.Range(120, 1000));

    private void StartVisit()
    {
        ForceTraderAppearance = false;
        // Forced visits restart the count too, so they push back the next regular one.
        realm.TradeCounter = 0;
        DrawDelay();

        trader.timer = VisitSeconds;
        // Must come before the price, which is looked up for money deals only.
        offers.Draw(trader);
        var headline = herald.IsEnglish ? rng.Pick(Headlines) : herald.L("Sale").InCapitals();
        var price = trader.TraderType == TraderDeal.GoldForMoney ? shop.PurchasableItemCost(PaidDealId) : null;
        display.ShowOffer(trader, headline, price);
        badges.ShowUnlessActive(Pane.Trade);
    }

    private void CountDown()
    {
        if (trader.timer <= 0)
        {
            display.HideOffer();
            return;
        }

        display.ShowTimer(trader.timer);
        // The hold is tested first, so the timer stands still while a purchase is under way.
        if (trader.HoldTraderForIAP || --trader.timer > 0)
            return;

        display.HideOffer();
        badges.Hide(Pane.Trade);
    }
}
