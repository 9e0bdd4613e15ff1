namespace Halvenor.Providers;

public enum ProductType
{
    Consumable,
    NonConsumable,
    Subscription,
}

public enum InitializationFailure
{
    PurchasingUnavailable,
    NoProductsAvailable,
    AppNotKnown,
}

public enum PurchaseFailureReason
{
    UserCancelled,
    ProductUnavailable,
    ExistingPurchasePending,
    Unknown,
}

public enum PurchaseProcessing
{
    Complete,

    /// <summary>The store delivers the purchase again at every start, until it is confirmed.</summary>
    Pending,
}

public sealed record ProductDefinition(string Id, ProductType Type);

public sealed record PurchaseFailure(PurchaseFailureReason Reason, string StoreCode, string? Description = null);

/// <summary>A product as the store lists it. The transaction and the receipt are there once it has been bought.</summary>
public sealed record StoreProduct(string Id, string Title, string Description, decimal Price)
{
    public bool IsAvailable { get; init; } = true;
    public string Currency { get; init; } = "";
    public string PriceText { get; init; } = "";
    public string? TransactionId { get; init; }
    public string? Receipt { get; init; }
}

/// <summary>An app store. It calls its listener on the main thread.</summary>
public interface IPurchasing
{
    void Initialize(IStoreListener listener, IEnumerable<ProductDefinition> catalogue);
}

public interface IStoreController
{
    /// <summary>A purchase waits for someone else's approval.</summary>
    event Action<StoreProduct>? PurchaseDeferred;

    IReadOnlyDictionary<string, StoreProduct> Products { get; }

    void InitiatePurchase(string productId);

    void ConfirmPendingPurchase(StoreProduct purchase);
}

public interface IStoreListener
{
    void OnInitializeFailed(InitializationFailure reason);

    PurchaseProcessing ProcessPurchase(StoreProduct product);

    void OnPurchaseFailed(StoreProduct product, PurchaseFailure failure);

    void OnInitialized(IStoreController controller);
}
