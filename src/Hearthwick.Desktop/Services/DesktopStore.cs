/*
 * Answers the game's purchases with a sheet of its own instead of a real shop. Initialize pairs
 * each product definition with an item of the app and hands the listener a Till over the resulting
 * shelf. The game then buys through the Till, which shows a sheet and reports the outcome to the
 * same listener: ProcessPurchase after Buy, OnPurchaseFailed after Cancel or when no sheet can be
 * opened.
 */
using System.Globalization;
using Hearthwick.Engine;
using Hearthwick.Framework;
using Hearthwick.Scenes;
using Hearthwick.Services;
using static Hearthwick.Scenes.Controls;
using static Hearthwick.Scenes.Sheets;

namespace Hearthwick.Desktop;

/// <summary>A store in which everything has a price and nothing is charged.</summary>
internal sealed class DesktopStore(Stage stage, Overlay overlay, App app, Settings settings) : IPurchaseStore
{
    public void Initialize(IStoreListener listener, IReadOnlyList<ProductDefinition> products)
    {
        // The first item that carries the definition's id wins. A definition without a match
        // yields no offer, so buying it later ends in ProductUnavailable.
        var shelf = products
            .SelectMany(definition => app.IAPProducts.Where(item => IsSoldAs(item, definition.Id)).Take(1), Offer.Of)
            .ToArray();
        stage.Post(() => listener.OnInitialized(new Till(stage, overlay, settings, listener, shelf)));
    }

    /// <summary>
    /// An item answers to its id in any of three stores, so the definitions may use whichever set
    /// the game was given.
    /// </summary>
    private static bool IsSoldAs(IAP item, string id) => id == item.iOSID || id == item.GoogleID || id == item.AmazonID;

    private sealed record Offer(Product Product, IAP Item)
    {
        /// <summary>The gold packs end in their number; the one product that doesn't is the trader's.</summary>
        public string Picture => char.IsAsciiDigit(Item.iOSID[^1]) ? $"gold/{Item.iOSID[^1]}" : "pane/trade";

        /// <summary>
        /// The price is the tier less a cent: tier 5 gives 4.99, shown as "$4.99". The invariant
        /// culture keeps the decimal point on computers that write a comma.
        /// </summary>
        public static Offer Of(ProductDefinition definition, IAP item) =>
            new(new Product(definition, string.Create(CultureInfo.InvariantCulture, $"${item.PriceTier - 0.01m:0.00}")), item);
    }

    private sealed class Till(Stage stage, Overlay overlay, Settings settings, IStoreListener listener, Offer[] shelf)
        : IStoreController
    {
        /// <summary>
        /// True from the moment a sheet is shown until Close; it limits the till to one purchase at
        /// a time.
        /// </summary>
        private bool sheetIsOpen;

        public IReadOnlyList<Product> Products { get; } = [.. shelf.Select(offer => offer.Product)];

        public void InitiatePurchase(string productId)
        {
            var offer = shelf.FirstOrDefault(offer => offer.Product.Definition.Id == productId);
            if (offer is null || sheetIsOpen)
            {
                // The listener needs a product even for an id that isn't on the shelf, so one is
                // made up with an empty price. An unknown id is reported as unavailable even while
                // a sheet is open.
                var product = offer?.Product ?? new Product(new ProductDefinition(productId, ProductType.Consumable), "");
                var reason = offer is null
                    ? PurchaseFailureReason.ProductUnavailable
                    : PurchaseFailureReason.ExistingPurchasePending;
                stage.Post(() => listener.OnPurchaseFailed(product, reason));
                return;
            }

            sheetIsOpen = true;
            overlay.Show(
                PurchaseSheet(offer),
                ("StoreBuy", () => Close(offer, bought: true)),
                ("StoreCancel", () => Close(offer, bought: false)));
        }

        private void Close(Offer offer, bool bought)
        {
            // Cleared before the listener hears of the outcome, so that a purchase it starts from
            // within its callback gets a sheet and isn't refused as pending.
            sheetIsOpen = false;
            if (bought)
                listener.ProcessPurchase(offer.Product);
            else
                listener.OnPurchaseFailed(offer.Product, PurchaseFailureReason.UserCancelled);
        }

        /// <summary>
        /// The two buttons must keep the names that InitiatePurchase passes to the overlay, which
        /// looks them up in this tree. A description that only repeats the name is hidden.
        /// </summary>
        private Image PurchaseSheet(Offer offer)
        {
            var name = offer.Item.NameLocalized(settings.Language);
            var description = offer.Item.DescriptionLocalized(settings.Language);
            return Sheet("StoreSheet",
                Title("StoreTitle", overlay.L("Hearthwick Store")),
                new Row("StoreProduct", spacing: 18, padding: 18)
                {
                    Icon("StorePicture", overlay.Sprite(offer.Picture), 150),
                    new Column("StoreDetails", spacing: 4, align: Align.Centre)
                    {
                        new Label("StoreName", Theme.Heading.At(34).Left(), name),
                        new Label("StoreDescription", Theme.Body.Left(), description) { Active = description != name },
                        new Label("StorePrice", Theme.Heading.Left() with { Color = Theme.Gold }, offer.Product.LocalizedPrice),
                    }.Grow(),
                }.With(card => card.Sprite = Theme.Card).Sized(height: 190),
                new Label("StoreNoCharge", Theme.InkCaption.At(29), overlay.L("No money is charged.")),
                new Label("StoreNote", Note, overlay.L("StoreExplained")),
                Buttons(
                    overlay.Button("StoreBuy", "Buy", Theme.Confirm),
                    overlay.Button("StoreCancel", "Cancel", Theme.Decline)));
        }
    }
}
