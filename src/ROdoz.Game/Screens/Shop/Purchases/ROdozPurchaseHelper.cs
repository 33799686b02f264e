namespace ROdoz.Game.Screens;

/// <summary>The one gateway to the device's store. A purchase is confirmed there only after the server has delivered it.</summary>
public sealed partial class ROdozPurchaseHelper : IStoreListener
{
    const decimal Penny = 0.01m;

    static IStore? m_StoreController;

    static ROdozPurchaseHelper? _instance;

    ROdozPurchaseHelper() => LocalStore.Ask = AskPlayer;

    public event Action<PurchaseResult>? eventPurchaseComplete;

    public static ROdozPurchaseHelper instance => _instance ??= new();

    public static bool IsInitialized => m_StoreController is not null;

    /// <summary>The developer payload of a purchase that was started without one.</summary>
    public static string payload => "";

    public static string GetPriceText(string itemId, int cost)
    {
        if (!IsInitialized)
            Log.Error("ROdozPurchaseHelper not initialized");
        if (Find(itemId) is { } product)
            return product.PriceText;

        Log.Info($"ROdozPurchaseHelper has no price of product {itemId}.");
        return $"[Invalid:{itemId}]";
    }

    public static void OnConfirmPendingPurchase(string? gdItemStoreId)
    {
        if (Find(gdItemStoreId) is { } product)
            m_StoreController!.Confirm(product);
    }

    /// <summary>Registers the real-money rows as products, and delivers what the store still holds.</summary>
    public void Initialize(GdItemStore[] itemList) =>
        PlatformServices.Store.Start(itemList.Select(row => new StoreProduct($"{row.id}", row.cost - Penny)), this);

    public void BuyProduct(string gdItemStoreId, string payload = "")
    {
        if (Find(gdItemStoreId) is { } product)
        {
            m_StoreController!.Purchase(product, payload);
            return;
        }

        Log.Info(IsInitialized
            ? "BuyProduct: FAIL. Not purchasing product, either is not found or is not available for purchase"
            : "BuyProduct FAIL. Not initialized.");
        // The waiting screen is told of the failure too, so that its callback does not linger and take the next purchase's result.
        var reason = IsInitialized ? StoreFailure.ProductUnavailable : StoreFailure.PurchasingUnavailable;
        eventPurchaseComplete?.Invoke(new PurchaseResult(gdItemStoreId, "", "", Global.osType, $"{reason}"));
    }

    public void OnInitializeFailed(StoreFailure reason)
    {
        Log.Info($"ROdozPurchaseHelper: InitializationFailureReason:{reason}");
        // A caller that waits for the recovery's report, with the loading indicator up, is released with an empty one.
        eventConfirmComplete?.Invoke("", null);
    }

    /// <summary>Tells the waiting screen, and leaves the purchase pending until the server has delivered it.</summary>
    public PurchaseProcessingResult ProcessPurchase(StoreProduct product)
    {
        Report(product, null);
        return PurchaseProcessingResult.Pending;
    }

    public void OnPurchaseFailed(StoreProduct product, StoreFailure reason)
    {
        Log.Info($"OnPurchaseFailed > ItemId: '{product.Id}', Product: '{product.StoreSpecificId}', PurchaseFailureReason: {reason}");
        Report(product, $"{reason}");
    }

    static StoreProduct? Find(string? id) => m_StoreController?.Products.FirstOrDefault(product => product.Id == id);

    static void AskPlayer(StoreProduct product, Action<bool> answer) => Shell.Manager.ShowPopup(ROdozUIPopup.Info.TwoButtonDefault with
    {
        title = Shell.Say("store_confirm_title"),
        message = Shell.Say("store_confirm", DataManager.instance.GdItemStoreInfo[product.Id].saleName, product.PriceText),
        okTitle = Shell.Say("store_confirm_button"),
        cancelTitle = Shell.Say("Cancel"),
        okHandler = _ => answer(true),
        cancelHandler = _ => answer(false),
    });

    void Report(StoreProduct product, string? error) =>
        eventPurchaseComplete?.Invoke(new PurchaseResult(product.Id, product.TransactionId, product.Receipt, Global.osType, error));

    public sealed record PurchaseResult(string productId, string transactionId, string receipt, string osType, string? error)
    {
        public bool isSuccess => string.IsNullOrEmpty(error);
    }
}
