using System.Text;

namespace ROdoz.Platform;

/// <summary>
/// A store that charges nothing. It asks the player through <see cref="Ask"/> and keeps pending purchases in the data folder.
/// </summary>
public sealed class LocalStore : IStore
{
    public const string PackageName = "com.tolvane.rodoz";

    const string PendingFile = "store/pending.json";

    IStoreListener? _listener;

    /// <summary>Shows the store's confirmation and gives the player's answer.</summary>
    public static Action<StoreProduct, Action<bool>> Ask { get; set; } = (_, answer) => answer(false);

    public IReadOnlyList<StoreProduct> Products { get; private set; } = [];

    public void Start(IEnumerable<StoreProduct> products, IStoreListener listener)
    {
        (Products, _listener) = ([.. products], listener);
        var pending = ReadPending();
        foreach (var product in Products)
        {
            if (pending.GetValueOrDefault(product.Id) is { } purchase)
                (product.TransactionId, product.Receipt) = purchase;
        }

        Dispatcher.Post(
            Products.Count > 0 ? () => listener.OnInitialized(this) : () => listener.OnInitializeFailed(StoreFailure.NoProductsAvailable));
    }

    public void Purchase(StoreProduct product, string developerPayload)
    {
        if (product.HasReceipt)
            Fail(product, StoreFailure.ExistingPurchasePending);
        else
            Ask(product, accepted => Answer(product, developerPayload, accepted));
    }

    public void Confirm(StoreProduct product)
    {
        (product.TransactionId, product.Receipt) = ("", "");
        var pending = ReadPending();
        if (pending.Remove(product.Id))
            DataFolder.WriteText(PendingFile, Json.Write(pending));
    }

    static Dictionary<string, Pending> ReadPending() =>
        Json.ReadOrDefault<Dictionary<string, Pending>>(DataFolder.ReadText(PendingFile)) ?? [];

    static string ReceiptOf(string productId, string orderId, string payload) => Json.Write(new
    {
        Payload = Json.Write(new
        {
            json = Json.Write(new
            {
                orderId,
                packageName = PackageName,
                productId,
                purchaseTime = Time.Clock.GetUtcNow().ToUnixTimeMilliseconds(),
                purchaseState = 0,
                purchaseToken = orderId,
                developerPayload = Json.Write(new { developerPayload = Convert.ToBase64String(Encoding.UTF8.GetBytes(payload)) }),
            }),
        }),
    });

    void Answer(StoreProduct product, string payload, bool accepted)
    {
        if (!accepted)
        {
            Fail(product, StoreFailure.UserCancelled);
            return;
        }

        product.TransactionId = $"{Guid.NewGuid():N}";
        product.Receipt = ReceiptOf(product.Id, product.TransactionId, payload);
        var pending = ReadPending();
        pending[product.Id] = new Pending(product.TransactionId, product.Receipt);
        DataFolder.WriteText(PendingFile, Json.Write(pending));
        Dispatcher.Post(() =>
        {
            if (_listener?.ProcessPurchase(product) == PurchaseProcessingResult.Complete)
                Confirm(product);
        });
    }

    void Fail(StoreProduct product, StoreFailure reason) => Dispatcher.Post(() => _listener?.OnPurchaseFailed(product, reason));

    sealed record Pending(string TransactionId, string Receipt);
}
