/*
 * Pays gold for finished store purchases and, once, for a rating. Trading sets HoldTraderForIAP
 * before it opens a purchase, and no new trader comes while it is set. CompletePurchase and
 * ShopPurchaseFailed must therefore both clear it.
 */
using Hearthwick.Framework;
using Hearthwick.Services;

namespace Hearthwick.Play;

/// <summary>Pays out what the player bought in the store, or earned by rating the game.</summary>
public sealed class StoreRewards(Realm realm, Currency currency, Scores scores, IProfileDisplay profile, Saver saver)
{
    /// <summary>The gold in the packs "gold0" to "gold4".</summary>
    public static readonly IReadOnlyList<int> IAPAmounts = [200, 600, 2500, 6500, 20000];

    private const int RatingGold = 20;

    public static string PackId(int pack) => $"gold{pack}";

    public void CompletePurchase(string item)
    {
        if (item == Trading.PaidDealId)
        {
            realm.Trades++;
            // The amount is read from the trader himself, so his offer must stay unchanged until
            // this point; the hold is released only at the end.
            currency.AddCurrency(Curr.Gold, realm.trader.offeredamount);
            scores.Score("totalTrades");
        }

        for (var pack = 0; pack < IAPAmounts.Count; pack++)
        {
            // "gold2" pays 2500; an id that matches no pack adds nothing here.
            if (item == PackId(pack))
                currency.AddCurrency(Curr.Gold, IAPAmounts[pack]);
        }

        realm.trader.HoldTraderForIAP = false;
    }

    public void ShopPurchaseFailed() => realm.trader.HoldTraderForIAP = false;

    public void RatedApp()
    {
        using (saver.Batch())
        {
            // The flag is tested before it is set, so a second rating pays nothing.
            if (!saver.GetBoolean("HasShared"))
                currency.AddCurrency(Curr.Gold, RatingGold);
            saver.Set("HasShared", true);
            saver.Save();
        }

        profile.HideRateReward();
    }
}
