/*
 * Finishes purchases that the store still holds a receipt for when it starts. OnInitialized keeps
 * the store controller, collects the products with receipts and sends each to the server for
 * verification, using the payload that ReadPayload digs out of the receipt. OnVerified then has
 * the server deliver the goods, stores them, and confirms the purchase with the store. The replies
 * share one countdown, and the last delivery raises eventConfirmComplete with the whole list.
 */
using System.Globalization;
using System.Text;
using Newtonsoft.Json;
using static ROdoz.Game.Net.NetworkManager;
using Log = ROdoz.Engine.Log;

namespace ROdoz.Game.Screens;

// Delivering the purchases that an earlier run left unconfirmed.
partial class ROdozPurchaseHelper
{
    public const string NothingPending = "non";

    /// <summary>Gives "0" with the products once all are delivered, <see cref="NothingPending"/>, or the code of each failure.</summary>
    public event Action<string, StoreProduct[]?>? eventConfirmComplete;

    public void OnInitialized(IStore controller)
    {
        Log.Warning("[ROdozPurchaseHelper] OnInitialized: OK");
        // Kept before any request goes out, because OnConfirmPendingPurchase finds the product
        // through this field when a delivery comes back. IsInitialized is true from here on.
        m_StoreController = controller;
        // A snapshot, so confirming a product later changes neither the count nor the list that
        // listeners receive.
        var pending = controller.Products.Where(product => product.HasReceipt).ToArray();
        var count = pending.Length;
        if (count == 0)
        {
            eventConfirmComplete?.Invoke(NothingPending, null);
            return;
        }

        foreach (var product in pending)
        {
            Log.Error($"[ROdozPurchaseHelper] Found not consumed product. force consume : tx={product.TransactionId}, productId={product.Id}");
            int rowId;
            string developerPayload;
            // A bad receipt ends only its own recovery. The filter covers a product id that is not
            // a number or exceeds int, text that is not Base64, a missing nested field and
            // malformed JSON; other exceptions pass through.
            try
            {
                developerPayload = ReadPayload(product.Receipt);
                rowId = int.Parse(product.Id, CultureInfo.InvariantCulture);
            }
            catch (Exception failure) when (failure is FormatException or OverflowException or InvalidDataException or JsonException)
            {
                Log.Error("################# Exception #################");
                Log.Error(failure.Message);
                Log.Error(failure.Source ?? "");
                Log.Error(failure.StackTrace ?? "");
                Log.Error("#############################################");
                eventConfirmComplete?.Invoke("", null);
                continue;
            }

            VerifyPurchase(DataManager.instance.UdUserInfo.sNo, rowId, developerPayload, LocalStore.PackageName, product.TransactionId,
                product.Receipt, Global.osType, StorePurchase.IsEditor, (_, response) => OnVerified(product, rowId, response, Delivered));
        }

        void Delivered(string code)
        {
            // Only deliveries count down. With three pending and one refused, count stops at 1:
            // listeners get the code of the refusal, but no closing report with the products.
            if (--count <= 0)
                eventConfirmComplete?.Invoke(code, pending);
        }
    }

    /// <summary>The developer payload inside a receipt, which is JSON four deep: each record is the text in a field of the one before.</summary>
    internal static string ReadPayload(string receipt)
    {
        // Each step parses the text found in the previous record: Payload, then json, then the
        // order's developerPayload, then the wrapper's developerPayload, which is Base64 of UTF-8
        // text. A null in the first three throws InvalidDataException; a null in the last gives an
        // empty payload.
        var purchase = Json.Read<GooglePlayPayload>(Nested(Json.Read<Receipts>(receipt)?.Payload));
        var order = Json.Read<GoogleReceipt>(Nested(purchase?.json));
        var wrapper = Json.Read<DeveloperPayload>(Nested(order?.developerPayload));
        return Encoding.UTF8.GetString(Convert.FromBase64String(wrapper?.developerPayload ?? ""));

        static string Nested(string? text) => text ?? throw new InvalidDataException("The receipt is not in the nested form.");
    }

    void OnVerified(StoreProduct product, int rowId, APIResponse response, Action<string> delivered)
    {
        Log.Info("OK VerifyPurchase");
        var verified = response.GetData<VerifyPurchaseResult>();
        if (!verified.IsSuccess)
        {
            eventConfirmComplete?.Invoke(verified.Code, null);
            return;
        }

        // The second request carries the same row and transaction id as the verified purchase, and
        // its reply holds the goods.
        BuyItem(DataManager.instance.UdUserInfo.sNo, rowId, Global.osType, product.TransactionId, (request, reply) =>
        {
            Log.Info("OK BuyItem");
            var delivery = reply.GetData<BuyItemResult>();
            if (!delivery.IsSuccess)
            {
                eventConfirmComplete?.Invoke(delivery.Code, null);
                return;
            }

            StorePurchase.CountNewMail();
            StorePurchase.StoreDelivery(delivery);
            ROdozUIMissionCleared.CheckNewMission(delivery.MissionClearList, false);
            // Confirmed after the goods are stored, so a purchase that the server refuses stays
            // pending in the store. The product is found by the row id in the request.
            OnConfirmPendingPurchase(StorePurchase.ItemStoreId(request));
            delivered(delivery.Code);
        });
    }

    public sealed record Receipts(string? Payload);

    public sealed record GooglePlayPayload(string? json);

    public sealed record GoogleReceipt(
        string? orderId,
        string? packageName,
        string? productId,
        long purchaseTime,
        long purchaseState,
        string? purchaseToken,
        string? developerPayload);

    public sealed record DeveloperPayload(string? developerPayload);
}
