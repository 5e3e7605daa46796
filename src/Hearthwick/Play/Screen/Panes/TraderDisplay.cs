/*
 * Presents the visiting trader's offer and the bulk purchases of basic materials. ShowOffer fills
 * in the parts that stay fixed for a visit, while UpdateGates redraws what depends on the realm's
 * stores: button states, arriving amounts, warning colours and the trade count. ShowOffer and
 * ShowBulkAmount both finish by calling UpdateGates, and it must also be called when stores change
 * in between. The offer disappears only through HideOffer; ShowTimer just prints the seconds it is
 * given.
 */
using Hearthwick.Engine;
using Hearthwick.Framework;

namespace Hearthwick.Play.Screen;

/// <summary>The trade pane's visiting trader, its bulk offer and its count of trades.</summary>
public sealed class TraderDisplay(Stage stage, Node root, Realm realm) : ITraderDisplay
{
    private readonly Node TradeTraderPurchaseRow = root.Find("TradeTraderPurchaseRow");
    private readonly Button TradeTraderPurchaseButton = root.Find<Button>("TradeTraderPurchaseButton");
    private readonly Image TradeTraderImage = root.Find<Image>("TradeTraderImage");
    private readonly Label TradeTraderTop = root.Find<Label>("TradeTraderTop");
    private readonly Label TradeTraderOfferedAmount = root.Find<Label>("TradeTraderOfferedAmount");
    private readonly Image TradeTraderOfferedImage = root.Find<Image>("TradeTraderOfferedImage");
    private readonly Label TradeTraderRequestedAmount = root.Find<Label>("TradeTraderRequestedAmount");
    private readonly Image TradeTraderRequestedImage = root.Find<Image>("TradeTraderRequestedImage");
    private readonly Label TradeTraderTimer = root.Find<Label>("TradeTraderTimer");
    private readonly Label TradeResourceBuyValue = root.Find<Label>("TradeResourceBuyValue");
    private readonly Label TradeResourceBuyCost = root.Find<Label>("TradeResourceBuyCost");
    private readonly Label trades = root.Find<Label>("ResourceTradesValue");

    private readonly BulkButton[] bulkButtons = [.. Hud.Basics.Select(id => new BulkButton(root, id))];
    private readonly Sprite[] TradeTraderImages = stage.Resources.Sprites("trader/");
    private readonly AudioSource NotificationSource = stage.Audio.CreateSource(stage.Resources.Clip("notification"));
    /// <summary>
    /// Remembered from ShowBulkAmount because UpdateGates has no argument to carry it. It is 0
    /// until the first call.
    /// </summary>
    private int bulkAmount;

    public void ShowOffer(TraderClass trader, string headline, string? price)
    {
        TradeTraderPurchaseRow.Active = true;
        NotificationSource.Play();
        TradeTraderImage.Sprite = stage.Rng.Pick(TradeTraderImages);
        TradeTraderTop.Text = headline;
        // An offer without a material clears the picture, so that the previous trader's goods do
        // not linger.
        TradeTraderOfferedImage.Sprite = trader.offeredmaterial is { } offered ? stage.Resources.Sprite(offered.image) : null;
        // A null price means the deal is paid in goods, shown as a negative amount beside the
        // material's picture. Otherwise the given price text replaces the amount and the picture
        // is hidden.
        TradeTraderRequestedAmount.Text = price is null ? $" -{trader.requestedamount}" : $" {price}";
        TradeTraderRequestedImage.Sprite = trader.requestedmaterial is { } wanted ? stage.Resources.Sprite(wanted.image) : null;
        TradeTraderRequestedImage.Active = price is null;
        // The offered amount and the colours are written only there, so without this call the row
        // would keep those of the previous offer.
        UpdateGates();
    }

    public void ShowTimer(int seconds) => TradeTraderTimer.Text = Invariant.Text(seconds);

    public void HideOffer() => TradeTraderPurchaseRow.Active = false;

    public void ShowBulkAmount(int amount)
    {
        bulkAmount = amount;
        TradeResourceBuyValue.Text = $"+{amount}";
        UpdateGates();
    }

    /// <summary>Shows which of the deals the realm can pay for, and how much of each its stores would keep.</summary>
    public void UpdateGates()
    {
        var trader = realm.trader;
        TradeTraderPurchaseButton.Interactable = trader.CanBePaid;
        TradeTraderRequestedAmount.Color = trader.CanAffordPrice ? TextColors.ResourceNameColor : TextColors.LightRed;
        // A deal of gold for money shows its full amount, whereas other deals show what will
        // arrive. If 500 are offered and Arriving is 120, the label reads +120 in red.
        var offered = trader.TraderType == TraderDeal.GoldForMoney ? trader.offeredamount : trader.Arriving;
        TradeTraderOfferedAmount.Text = $"+{offered}";
        TradeTraderOfferedAmount.Color = offered < trader.offeredamount ? TextColors.LightRed : TextColors.ResourceValueColor;
        // Turns red when less than one gold is held.
        TradeResourceBuyCost.Color = realm.civData["gold"].owned < 1 ? TextColors.LightRed : TextColors.ResourceValueColor;
        trades.Text = Invariant.Text(realm.Trades);
        foreach (var bulk in bulkButtons)
            bulk.Show(realm, bulkAmount);
    }

    /// <summary>A material's bulk button, which tells what arrives when its store has room for only part.</summary>
    private sealed class BulkButton(Node root, string id)
    {
        /// <summary>
        /// Margins for the picture alone on the button, and for the smaller picture that makes room
        /// for the note of what arrives.
        /// </summary>
        private static readonly Insets Whole = new(11, 10, 11, 15);
        private static readonly Insets AboveNote = new(26, 8, 26, 44);

        private readonly Button button = root.Find<Button>(BulkNames.Button(id));
        private readonly Image picture = root.Find<Image>(BulkNames.Button(id) + "Icon");
        private readonly Label arriving = root.Find<Label>(BulkNames.Arriving(id));

        public void Show(Realm realm, int amount)
        {
            button.Interactable = Trading.CanBuy(realm, id, amount);
            var kept = Storage.Arriving(realm.civData[id], amount);
            // The note appears only for a partial delivery. Of 100 bought, 30 kept gives "+30",
            // while 0 or 100 kept gives no note.
            var partly = kept > 0 && kept < amount;
            // The picture is laid out again only when the note appears or vanishes. The test
            // compares with the label's old state, so it has to come before the assignment below.
            if (arriving.Active != partly)
                picture.Fill(partly ? AboveNote : Whole);
            arriving.Active = partly;
            arriving.Text = $"+{kept}";
        }
    }
}

/// <summary>The names of a material's bulk button and of its note of what arrives.</summary>
public static class BulkNames
{
    /// <summary>
    /// Base name for the button, its icon and its note, which add their own endings; changing it
    /// means renaming all three nodes in the scene.
    /// </summary>
    public static string Button(string id) => "TradeBuy" + PaneNames.Capitalised(id);

    public static string Arriving(string id) => Button(id) + "Arriving";
}
