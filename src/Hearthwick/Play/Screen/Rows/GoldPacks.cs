/*
 * Adds one row to the trade list for each pack of gold sold for money. The constructor builds the
 * rows hidden and wires their buttons to the shop; Update, called by PaneHeaders.UpdateUnlocks,
 * reveals them and fills in the prices. A row's position in IAPRows is its pack number, which
 * links picture, product and price.
 */
using Hearthwick.Engine;
using Hearthwick.Framework;
using Hearthwick.Services;

namespace Hearthwick.Play.Screen;

/// <summary>The trade pane's five rows of gold for money.</summary>
public sealed class GoldPacks
{
    private readonly Shop shop;
    private readonly Loc loc;
    private readonly Label TradeAdsRemoved;
    private readonly List<RowData> IAPRows = [];
    /// <summary>
    /// Set once the prices have been written, so later updates skip that work.
    /// </summary>
    private bool TradeAddedPrices;

    public GoldPacks(Node root, Resources resources, RowSet rows, Shop shop, App app, Settings settings, Loc loc)
    {
        (this.shop, this.loc) = (shop, loc);
        TradeAdsRemoved = root.Find<Label>("TradeAdsRemoved");
        var list = root.Find("TradeList");
        foreach (var (pack, gold) in StoreRewards.IAPAmounts.Index())
        {
            var key = $"Gold{pack}";
            // There is no CivObj behind a pack, so null is passed and the row is found by its key,
            // such as "Gold0".
            var row = rows.AddToRowDictionary(null, list.Add(rows.Templates.BuildingRow(key).Hidden()), key);
            row.Image.Sprite = resources.Sprite($"gold/{pack}");
            row.Name.Text = $"+{gold}";
            row.Top.Text = settings.IsEnglish ? app.IAPProducts[pack].NameLocalized(settings.Language).ToUpperInvariant() : "";
            // A pack without a name shows no empty strip where its name would be.
            row.Row.Find("PurchaseCenter/Head").Active = row.Top.Text.Length > 0;
            row.PurchaseButtonIcon.Sprite = resources.Sprite("pane/trade");
            row.ShowIcon(true);
            row.PurchaseButtonP.Clicked += () => shop.Purchase(StoreRewards.PackId(pack));
            IAPRows.Add(row);
        }
    }

    /// <summary>Offers the packs once there is a trading post and the store has named its prices.</summary>
    public void Update(bool hasTradingPost)
    {
        // This label's state also decides for the rows below, so packs and notice appear and
        // vanish together.
        TradeAdsRemoved.Active = hasTradingPost && shop.ShopIsReady;
        TradeAdsRemoved.Text = loc.L(shop.MadePurchase ? "ADS ARE REMOVED" : "ANY PURCHASE REMOVES ADS").InCapitals();
        foreach (var row in IAPRows)
            row.Row.Active = TradeAdsRemoved.Active;
        // Until the shop is ready the flag stays unset, so a later Update tries again.
        if (TradeAddedPrices || !shop.ShopIsReady)
            return;

        TradeAddedPrices = true;
        // The price is real money, so the slot has text but no material picture.
        foreach (var (pack, row) in IAPRows.Index())
            row.ShowCost(0, shop.PurchasableItemCost(StoreRewards.PackId(pack)), picture: null);
    }
}
