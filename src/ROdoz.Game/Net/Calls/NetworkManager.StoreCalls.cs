/*
 * Builds the requests for the stores: listing what is on sale, drawing units and equipment, and
 * buying with or without a receipt. Each method makes one request and passes its arguments on
 * unchecked. UnitGamble, EquipGamble and BuyItem first give the caller's handler to ReplyEvents
 * and send the one they get back; the others send the handler as given.
 */
namespace ROdoz.Game.Net;

public sealed partial class NetworkManager
{
    public static void DeveloperPayload(string sNo, string? osType, APIHandler? handler) =>
        Call("/Store/DeveloperPayload", sNo).With("osType", osType).Send(handler);

    /// <summary>
    /// Five texts stand side by side from developerPayload to osType, so a swapped pair still
    /// compiles; the key in each With line shows which value belongs where.
    /// </summary>
    public static void VerifyPurchase(string sNo, int itemStoreId, string? developerPayload, string? packageName,
        string? transactionId, string? receipt, string? osType, bool editor, APIHandler? handler) =>
        Call("/Store/VerifyPurchase", sNo)
            .With("itemStoreId", itemStoreId)
            .With("developerPayload", developerPayload)
            .With("packageName", packageName)
            .With("transactionId", transactionId)
            .With("receipt", receipt)
            .With("osType", osType)
            .With("editor", editor)
            .Send(handler);

    public static void ListUnitStore(string sNo, APIHandler? handler) => Call("Store/ListUnitStore", sNo).Send(handler);

    /// <summary>
    /// unitStoreId serves twice, as the request's parameter and as the argument that tells HeroDraw
    /// which store the reply is for.
    /// </summary>
    public static void UnitGamble(string sNo, int unitStoreId, APIHandler? handler) =>
        Call("Store/UnitGamble", sNo).With("unitStoreId", unitStoreId).Send(ReplyEvents.HeroDraw(unitStoreId, handler));

    /// <summary>
    /// Adds the same parameter as UnitGamble under its own path, but with the caller's handler
    /// unchanged, so HeroDraw is not involved.
    /// </summary>
    public static void UnitGambleTutorial(string sNo, int unitStoreId, APIHandler? handler) =>
        Call("Store/UnitGambleTutorial", sNo).With("unitStoreId", unitStoreId).Send(handler);

    public static void ConfirmUnitGambleTutorial(string sNo, int id, APIHandler? handler) =>
        Call("Store/ConfirmUnitGambleTutorial", sNo).With("id", id).Send(handler);

    public static void ListEquipStore(string sNo, APIHandler? handler) => Call("Store/ListEquipStore", sNo).Send(handler);

    public static void EquipGamble(string sNo, int equipStoreId, APIHandler? handler) =>
        Call("Store/EquipGamble", sNo).With("equipStoreId", equipStoreId).Send(ReplyEvents.EquipDraw(equipStoreId, handler));

    public static void ListItemStore(string sNo, APIHandler? handler) => Call("Store/ListItemStore", sNo).Send(handler);

    /// <summary>
    /// Names the same store list as ListItemStore, but the path given to Call has a leading slash,
    /// so the two texts are not equal when compared.
    /// </summary>
    public static void ShopData(string sNo, APIHandler? handler) => Call("/Store/ListItemStore", sNo).Send(handler);

    /// <summary>
    /// Purchase receives sNo and itemStoreId together with the handler before the request is sent,
    /// so the reply can be tied to the item without reading the request again.
    /// </summary>
    public static void BuyItem(string sNo, int itemStoreId, string? osType, string? transactionId, APIHandler? handler) =>
        Call("Store/BuyItem", sNo)
            .With("itemStoreId", itemStoreId)
            .With("osType", osType)
            .With("transactionId", transactionId)
            .Send(ReplyEvents.Purchase(sNo, itemStoreId, handler));

    public static void BuyDia(
        string sNo, string? itemId, string? transactionId, string? receipt, string? payload, string? osType, APIHandler? handler) =>
        Call("Store/BuyDia", sNo)
            .With("itemId", itemId)
            .With("transactionId", transactionId)
            .With("receipt", receipt)
            .With("payload", payload)
            .With("osType", osType)
            .Send(handler);

    /// <summary>
    /// Takes the parameters of BuyDia plus itemStoreId, which is text here but an int in BuyItem
    /// and VerifyPurchase.
    /// </summary>
    public static void BuyItemWithCash(string sNo, string? itemId, string? itemStoreId, string? transactionId,
        string? receipt, string? payload, string? osType, APIHandler? handler) =>
        Call("Store/BuyItemWithCash", sNo)
            .With("itemId", itemId)
            .With("itemStoreId", itemStoreId)
            .With("transactionId", transactionId)
            .With("receipt", receipt)
            .With("payload", payload)
            .With("osType", osType)
            .Send(handler);
}
