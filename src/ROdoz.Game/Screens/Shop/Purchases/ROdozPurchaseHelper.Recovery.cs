using System.Text;

namespace ROdoz.Game.Screens;

// Delivering the purchases that an earlier run left unconfirmed.
partial class ROdozPurchaseHelper
{
    public const string NothingPending = "non";

    /// <summary>Gives "0" with the products once all are delivered, <see cref="NothingPending"/>, or the code of each failure.</summary>
    public event Action<string, StoreProduct[]?>? eventConfirmComplete;

    public void OnInitialized(IStore store)
    {
        Log.Info("[ROdozPurchaseHelper] OnInitialized: OK");
        m_StoreController = store;
        var pending = store.Products.Where(product => product.HasReceipt).ToArray();
        var count = pending.Length;
        if (count == 0)
            eventConfirmComplete?.Invoke(NothingPending, null);

        foreach (var product in pending)
        {
            Recover(product, delivered: () =>
            {
                if (--count == 0)
                    eventConfirmComplete?.Invoke("0", pending);
            });
        }
    }

    static string? ReadPayload(string receipt)
    {
        var purchase = Json.ReadOrDefault<GooglePlayPayload>(Json.ReadOrDefault<Receipts>(receipt)?.Payload);
        var wrapper = Json.ReadOrDefault<DeveloperPayload>(Json.ReadOrDefault<GoogleReceipt>(purchase?.json)?.developerPayload);
        var bytes = new byte[receipt.Length];
        return wrapper?.developerPayload is { } text && Convert.TryFromBase64String(text, bytes, out var length)
            ? Encoding.UTF8.GetString(bytes, 0, length)
            : null;
    }

    void Recover(StoreProduct product, Action delivered)
    {
        Log.Warning($"[ROdozPurchaseHelper] Found not consumed product. force consume : tx={product.TransactionId}, productId={product.Id}");
        if (ReadPayload(product.Receipt) is not { } developerPayload || !int.TryParse(product.Id, out var rowId))
        {
            Log.Warning($"The receipt of product {product.Id} cannot be read.");
            eventConfirmComplete?.Invoke("", null);
            return;
        }

        StorePurchase.Verify(rowId, developerPayload, product.TransactionId, product.Receipt, Refused, (_, response) =>
        {
            var reply = response.GetData<NetworkManager.BuyItemResult>();
            if (!reply.IsSuccess)
            {
                Refused(reply);
                return;
            }

            StorePurchase.Receive(reply, rowId);
            delivered();
        });

        void Refused(NetworkManager.APIResultData reply) => eventConfirmComplete?.Invoke(reply.Code, null);
    }

    // A receipt is JSON four deep: each of these is the text in a field of the one before.
    sealed record Receipts(string? Payload);

    sealed record GooglePlayPayload(string? json);

    sealed record GoogleReceipt(string? developerPayload);

    sealed record DeveloperPayload(string? developerPayload);
}
