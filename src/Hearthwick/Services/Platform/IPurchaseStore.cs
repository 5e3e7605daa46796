using Hearthwick.Framework;

namespace Hearthwick.Services;

/// <summary>The platform's in-app purchase service. It always calls its listener on the main thread.</summary>
public interface IPurchaseStore
{
    /// <summary>Answers once, with <see cref="IStoreListener.OnInitialized"/> or a failure.</summary>
    void Initialize(IStoreListener listener, IReadOnlyList<ProductDefinition> products);
}

public interface IStoreListener
{
    void OnInitializeFailed(string reason, string? message);

    PurchaseProcessingResult ProcessPurchase(Product product);

    void OnPurchaseFailed(Product product, PurchaseFailureReason reason);

    void OnInitialized(IStoreController controller);
}

/// <summary>A store that has started.</summary>
public interface IStoreController
{
    IReadOnlyList<Product> Products { get; }

    void InitiatePurchase(string productId);
}

public sealed record ProductDefinition(string Id, ProductType Type);

/// <summary>A product as the store lists it. It has a receipt once it is owned.</summary>
public sealed record Product(ProductDefinition Definition, string LocalizedPrice, string? Receipt = null);

public enum PurchaseProcessingResult { Complete, Pending }

public enum PurchaseFailureReason { Unknown, UserCancelled, ProductUnavailable, ExistingPurchasePending }
