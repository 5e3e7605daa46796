/*
 * Builds the trade pane: a counter of trades above a list with a notice, the travelling trader's
 * offer, the bulk purchase of basic resources and a line about ads. The trader and bulk rows start
 * hidden, and their amounts and pictures are set later by name. ScreenControls binds the trade
 * button and the bulk buttons.
 */
using Hearthwick.Engine;
using Hearthwick.Play;
using Hearthwick.Play.Screen;
using static Hearthwick.Scenes.Controls;

namespace Hearthwick.Scenes;

public static class TradePaneTree
{
    public static Node Build(Resources resources) => PaneFrame.Stack(Pane.Trade, top: 332,
        PaneFrame.Header("TradeCounters", PaneFrame.Counter("ResourceTrades", resources.Sprite("pane/trade"), "TRADES")),
        List("TradeList",
            Notice("TradeLocked", resources.Sprite("trader/0"), Key("Open a trading post, and travelling traders will call.")),
            Trader(resources),
            Bulk(resources),
            new Label("TradeAdsRemoved", Theme.Sign.At(21), Key("ANY PURCHASE REMOVES ADS")).Sized(height: 34).Hidden()));

    /// <summary>
    /// The card starts without title or pictures, since these depend on the trader. The spacer
    /// keeps the offered goods at the left and the requested price at the right.
    /// </summary>
    private static Node Trader(Resources resources) => RowTemplates.Line("TradeTraderPurchaseRow",
        HeadedCard("TradeTrader", "",
            RowTemplates.Picture("TradeTraderImage"),
            new Row("Deal", spacing: 4)
            {
                new Label("TradeTraderOfferedAmount", Theme.Heading.At(34)),
                Icon("TradeTraderOfferedImage", null, 48),
                Spacer(),
                new Label("TradeTraderRequestedAmount", Theme.Caption.At(28)),
                Icon("TradeTraderRequestedImage", null, 40),
            }.Fill(new Insets(RowTemplates.TextLeft, 36, 16, 6))),
        new Button("TradeTraderPurchaseButton", Theme.Confirm)
        {
            new Image("Icon", resources.Sprite("pane/trade")).AtTop(0, 12, 60, 60),
            new Row("Timer", spacing: 3, align: Align.Centre)
            {
                Icon("Clock", resources.Sprite("icon/clock"), 24),
                new Label("TradeTraderTimer", Theme.SmallButtonText),
            }.AlongBottom(28, y: 13),
        }.Sized(width: RowTemplates.ButtonWidth)).Hidden();

    /// <summary>
    /// The spread puts the card and one button per basic resource into a single run of parts, so
    /// they share one row and the buttons follow the order of Hud.Basics.
    /// </summary>
    private static Node Bulk(Resources resources) => RowTemplates.Line("TradeBulkResources",
    [
        HeadedCard("TradeBulk", Key("BUY RESOURCES"),
            new Row("Deal", spacing: 4)
            {
                new Label("TradeResourceBuyValue", Theme.Heading.At(34)),
                Spacer(),
                new Label("TradeResourceBuyCost", Theme.Value.At(28), "-1"),
                Icon("Gold", resources.Sprite("resource/gold"), 40),
            }.Fill(new Insets(16, 36, 16, 6))),
        .. Hud.Basics.Select(id => BulkButton(resources, id)),
    ]).Hidden();

    // What arrives shows beneath the picture only when the store has room for part of the amount.
    private static Button BulkButton(Resources resources, string id)
    {
        // ScreenControls looks for "TradeBuy" plus the capitalised id, so BulkNames.Button must
        // return just that or the binding will not find the button.
        var button = IconButton(BulkNames.Button(id), resources.Sprite($"resource/{id}"), Theme.Confirm);
        // Placed at the same height as the trader's timer, which keeps the small texts of both
        // rows level.
        button.Add(new Label(BulkNames.Arriving(id), Theme.SmallButtonText).AlongBottom(28, y: 13).Hidden());
        // As wide as a plus button, so the last button lines up with those of the purchase rows.
        return button.Sized(width: RowTemplates.ButtonWidth);
    }
}
