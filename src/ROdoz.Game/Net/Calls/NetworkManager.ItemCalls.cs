/*
 * Builds the requests for scrolls, potions, boosters and item sales. Each method starts a request
 * from a path and sNo, adds its arguments under the keys the server reads, and sends it with the
 * caller's handler. Nothing is checked or kept here, so ids and counts go out as given.
 */
namespace ROdoz.Game.Net;

public sealed partial class NetworkManager
{
    public static void ListScroll(string sNo, APIHandler? handler) => Call("Item/ListScroll", sNo).Send(handler);

    public static void ListItem(string sNo, APIHandler? handler) => Call("Item/ListItem", sNo).Send(handler);

    public static void UseUnitPotionItem(string sNo, int itemid, string? unitSeq, string? itemCount, APIHandler? handler) =>
        Call("Item/UseUnitPotionItem", sNo).With("itemId", itemid).With("unitSeq", unitSeq).With("itemCount", itemCount).Send(handler);

    /// <summary>
    /// Mirrors UseUnitPotionItem with the types swapped: here unitSeq is the number and itemId the
    /// text, so the arguments of one call do not fit the other.
    /// </summary>
    public static void UseUnitMultiPotionItem(string sNo, long unitSeq, string? itemId, string? itemCount, APIHandler? handler) =>
        Call("Item/UseUnitMultiPotionItem", sNo).With("unitSeq", unitSeq).With("itemId", itemId).With("itemCount", itemCount).Send(handler);

    public static void ListBoosterItem(string sNo, APIHandler? handler) => Call("Item/ListBoosterItem", sNo).Send(handler);

    public static void UseBoosterItem(string sNo, int itemId, APIHandler? handler) =>
        Call("Item/UseBoosterItem", sNo).With("itemId", itemId).Send(handler);

    public static void SellItem(string sNo, int itemId, int itemCount, APIHandler? handler) =>
        Call("Item/SellItem", sNo).With("itemId", itemId).With("itemCount", itemCount).Send(handler);
}
