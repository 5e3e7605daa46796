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

    private readonly (string Id, Button Button)[] bulkButtons =
        [.. Hud.Basics.Select(id => (id, root.Find<Button>("TradeBuy" + PaneNames.Capitalised(id))))];
    private readonly Sprite[] TradeTraderImages = stage.Resources.Sprites("trader/");
    private readonly AudioSource NotificationSource = stage.Audio.CreateSource(stage.Resources.Clip("notification"));

    public void ShowOffer(TraderClass trader, string headline, string? price)
    {
        TradeTraderPurchaseRow.Active = true;
        NotificationSource.Play();
        TradeTraderImage.Sprite = stage.Rng.Pick(TradeTraderImages);
        TradeTraderTop.Text = headline;
        TradeTraderOfferedAmount.Text = $"+{trader.offeredamount}";
        TradeTraderOfferedImage.Sprite = trader.offeredmaterial is { } offered ? stage.Resources.Sprite(offered.image) : null;
        TradeTraderRequestedAmount.Text = price is null ? $" -{trader.requestedamount}" : $" {price}";
        TradeTraderRequestedImage.Sprite = trader.requestedmaterial is { } wanted ? stage.Resources.Sprite(wanted.image) : null;
        TradeTraderRequestedImage.Active = price is null;
        UpdateGates();
    }

    public void ShowTimer(int seconds) => TradeTraderTimer.Text = Invariant.Text(seconds);

    public void HideOffer() => TradeTraderPurchaseRow.Active = false;

    public void ShowBulkAmount(int amount) => TradeResourceBuyValue.Text = $"+{amount}";

    /// <summary>Shows which of the deals the realm can pay for.</summary>
    public void UpdateGates()
    {
        TradeTraderPurchaseButton.Interactable = realm.trader.CanBePaid;
        TradeTraderRequestedAmount.Color = realm.trader.CanBePaid ? TextColors.ResourceNameColor : TextColors.LightRed;
        TradeResourceBuyCost.Color = realm.civData["gold"].owned < 1 ? TextColors.LightRed : TextColors.ResourceValueColor;
        trades.Text = Invariant.Text(realm.Trades);
        foreach (var (id, button) in bulkButtons)
            button.Interactable = Trading.CanBuy(realm, id);
    }
}
