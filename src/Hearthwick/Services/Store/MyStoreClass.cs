/*
 * Passes the store's callbacks on to the shop, which holds the controller and does the work. Only
 * failed starts, which are just logged, and the choice of what to restore are settled here.
 */
using Hearthwick.Framework;
using Microsoft.Extensions.Logging;

namespace Hearthwick.Services;

/// <summary>Listens to the purchase store on behalf of the <see cref="Shop"/>.</summary>
internal sealed class MyStoreClass(Shop shop, IPurchaseStore store, Storefront storefront, ILogger log) : IStoreListener
{
    public void Initialize(IReadOnlyList<ProductDefinition> products) => store.Initialize(this, products);

    public void OnInitialized(IStoreController controller) => shop.ShopReady(controller);

    public void OnInitializeFailed(string reason) => OnInitializeFailed(reason, null);

    public void OnInitializeFailed(string reason, string? message) =>
        log.LogWarning("The purchase store did not start: {Reason} {Message}", reason, message);

    public PurchaseProcessingResult ProcessPurchase(Product product)
    {
        // Runs before the result is returned, so an exception from the shop means the store is not
        // told Complete.
        shop.PurchaseCompleted(product);
        return PurchaseProcessingResult.Complete;
    }

    public void OnPurchaseFailed(Product product, PurchaseFailureReason reason) => shop.PurchaseFailed(reason);

    public void RestorePurchases(IEnumerable<Product> products)
    {
        if (!storefront.IsAmazon)
            return;

        foreach (var product in products)
        {
            // Consumables and products without a receipt are passed over; the others take the same
            // path as a fresh purchase.
            if (product is { Definition.Type: ProductType.NonConsumable, Receipt: not null })
                shop.PurchaseCompleted(product);
        }
    }
}
