/*
 * Runs purchases from request to delivery. InitializeIAP registers the app's products, and the
 * store later answers through the listener with a controller, without which no purchase can begin.
 * Purchase then shows the connecting screen and hands over to the store, whose answer comes back
 * as PurchaseCompleted or PurchaseFailed; both hide that screen. Restoring sends owned products
 * down the same completion path.
 */
using Hearthwick.Framework;
using Microsoft.Extensions.Logging;

namespace Hearthwick.Services;

/// <summary>
/// Buys from the purchase store by item id, such as "gold2". The outcome reaches the game as the message "CompletePurchase"
/// with that id, or as "ShopPurchaseFailed".
/// </summary>
public sealed class Shop(
    IPurchaseStore store, Storefront storefront, AdHolds holds, Popups popups, LoadingScreen loading, ServiceMessages messages,
    App app, Saver saver, Loc loc, ILogger log)
{
    public const string MadePurchaseKey = "MadePurchase";

    private MyStoreClass? IAPClass;
    private IStoreController? StoreController;
    private bool PlatformUsesOwnNotifications;

    /// <summary>Stays false for the whole run when the store fails to start.</summary>
    public bool ShopIsReady => StoreController is not null;

    public bool MadePurchase => saver.GetBoolean(MadePurchaseKey);

    /// <summary>
    /// Put before an item id to form the product id, and removed again before the game hears of it.
    /// </summary>
    private string ProductPrefix => app.BundleID + ".";

    private IReadOnlyList<Product> Products => StoreController?.Products ?? [];

    public void InitializeIAP()
    {
        // Set only here, so until this has run popups are shown on either storefront.
        PlatformUsesOwnNotifications = storefront.IsAmazon;
        IAPClass = new MyStoreClass(this, store, storefront, log);
        IAPClass.Initialize([.. app.IAPProducts.Select(item => new ProductDefinition(StoreId(item), item.Type))]);
    }

    public void ShopReady(IStoreController controller)
    {
        StoreController = controller;
        messages.Game.Send("ShopInitialized");
    }

    public void Purchase(string ItemID)
    {
        // Without a controller the request ends as an ordinary failure, before ads are held or the
        // connecting screen appears.
        if (StoreController is null)
        {
            PurchaseFailed(PurchaseFailureReason.ProductUnavailable);
            return;
        }

        holds.AdHold();
        BeginTransaction();
        StoreController.InitiatePurchase(ProductPrefix + ItemID);
    }

    public void Restore()
    {
        BeginTransaction();
        IAPClass?.RestorePurchases(Products);

        // No store event ends a restore, and the player can't dismiss the connecting screen.
        TransactionsRestored(ShopIsReady);
    }

    public void PurchaseCompleted(Product product) => PurchaseCompleted(product.Definition.Id);

    public void PurchaseCompleted(string productId)
    {
        // Disposed when the method ends, so the batch spans both the purchase mark and the
        // handling of the message.
        using var markAndGoodsTogether = saver.Batch();
        saver.Set(MadePurchaseKey, true);
        saver.Save();
        try
        {
            (messages.Host ?? messages.Game).SendRequired("CompletePurchase", productId.Replace(ProductPrefix, ""), log);
        }
        finally
        {
            // In a finally block because the connecting screen must go even when delivering the
            // goods throws.
            loading.Hide();
        }
    }

    public void PurchaseFailed(PurchaseFailureReason failureReason)
    {
        // Only the heading tells a cancelled purchase from a failed one; the game gets the same
        // message for both.
        Notify(failureReason == PurchaseFailureReason.UserCancelled ? "PurchaseCancelled" : "PurchaseFailed", "TryLater");
        messages.Game.Send("ShopPurchaseFailed");
        loading.Hide();
    }

    public void TransactionsRestored(bool Successful)
    {
        if (!Successful)
            Notify("Error", "RestoreFailed");
        loading.Hide();
    }

    /// <summary>The price as the store writes it; empty for an item that it doesn't list.</summary>
    public string PurchasableItemCost(string ItemID)
    {
        var productId = ProductPrefix + ItemID;
        // The price pattern also matches null, so only a product missing from the list, as when
        // the store isn't ready, ends up here.
        if (Products.FirstOrDefault(product => product.Definition.Id == productId) is not { LocalizedPrice: var price })
        {
            log.LogError("Couldn't find purchaseableitem with ID {ProductId}", productId);
            return "";
        }

        // The host gets id and price in one string, such as "gold2+" followed by the price.
        messages.Host?.Send("ReceiveItemCost", $"{ItemID}+{price}");
        return price;
    }

    /// <summary>
    /// The storefront's own id wins if it has one; a null or empty one falls back to iOSID.
    /// </summary>
    private string StoreId(IAP item) =>
        (storefront.IsAmazon ? item.AmazonID : item.GoogleID) is { Length: > 0 } own ? own : item.iOSID;

    private void BeginTransaction()
    {
        if (!storefront.IsAmazon)
            loading.LoadingDark(loc.L("Connecting to store"));
    }

    private void Notify(string head, string text)
    {
        if (!PlatformUsesOwnNotifications)
            popups.Popup(loc.L(head), loc.L(text));
    }
}
