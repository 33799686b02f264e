namespace ROdoz.Platform;

/// <summary>The device's store of consumable products. It answers its listener on the main thread, in a later frame.</summary>
public interface IStore
{
    IReadOnlyList<StoreProduct> Products { get; }

    void Start(IEnumerable<StoreProduct> products, IStoreListener listener);

    void Purchase(StoreProduct product, string developerPayload);

    /// <summary>Consumes a product's purchase. Until then the store keeps it, also across restarts.</summary>
    void Confirm(StoreProduct product);
}

public interface IStoreListener
{
    void OnInitializeFailed(StoreFailure reason);

    /// <summary>A purchase has been made; answered pending, it stays so until it is confirmed, also across restarts.</summary>
    PurchaseProcessingResult ProcessPurchase(StoreProduct product);

    void OnPurchaseFailed(StoreProduct product, StoreFailure reason);

    void OnInitialized(IStore store);
}

/// <summary>What a listener makes of a purchase: done with it, or waiting to confirm it.</summary>
public enum PurchaseProcessingResult
{
    Complete,
    Pending,
}

public enum StoreFailure
{
    PurchasingUnavailable,
    NoProductsAvailable,
    ExistingPurchasePending,
    ProductUnavailable,
    UserCancelled,
}

/// <summary>A product and, while one is pending, its purchase.</summary>
public sealed class StoreProduct(string id, decimal price)
{
    public string Id => id;

    /// <summary>The product's name in the store itself, which this store keeps the same as the game's.</summary>
    public string StoreSpecificId => id;

    public string PriceText => FormattableString.Invariant($"${price:0.00}");

    public string TransactionId { get; internal set; } = "";

    public string Receipt { get; internal set; } = "";

    public bool HasReceipt => Receipt != "";
}
