/*
 * Sends the equipment requests, where equipSeq names a piece already owned and each method adds
 * just the fields its Equip/ path takes, leaving checks and results to the server's reply and the
 * handler.
 */
namespace ROdoz.Game.Net;

public sealed partial class NetworkManager
{
    /// <summary>
    /// equipSeq is text here, not the long of SellEquip, and is passed on as given, so the caller
    /// must build it.
    /// </summary>
    public static void SellCheckedEquip(string sNo, string? equipSeq, APIHandler? handler) =>
        Call("Equip/SellCheckedEquip", sNo).With("equipSeq", equipSeq).Send(handler);

    /// <summary>
    /// Takes equipSeq before unitSeq, the reverse of MountEquip. Both are long, so a mix-up
    /// compiles and sends the wrong ids.
    /// </summary>
    public static void UnmountEquip(string sNo, long equipSeq, long unitSeq, APIHandler? handler) =>
        Call("Equip/UnmountEquip", sNo).With("equipSeq", equipSeq).With("unitSeq", unitSeq).Send(handler);

    public static void MountEquip(string sNo, long unitSeq, long equipSeq, int dummyType, APIHandler? handler) =>
        Call("Equip/MountEquip", sNo).With("unitSeq", unitSeq).With("equipSeq", equipSeq).With("dummyType", dummyType).Send(handler);

    public static void ForceEquip(string sNo, long equipSeq, string? items, string? equips, APIHandler? handler) =>
        Call("Equip/ForceEquip", sNo).With("equipSeq", equipSeq).With("items", items).With("equips", equips).Send(handler);

    public static void SellEquip(string sNo, long equipSeq, APIHandler? handler) =>
        Call("Equip/SellEquip", sNo).With("equipSeq", equipSeq).Send(handler);

    /// <summary>
    /// Works from equipId and designId, as there is no equipSeq to name yet.
    /// </summary>
    public static void ProductEquip(string sNo, int equipId, int designId, APIHandler? handler) =>
        Call("Equip/ProductEquip", sNo).With("equipId", equipId).With("designId", designId).Send(handler);

    public static void TemperEquip(string sNo, long equipSeq, int temperType, APIHandler? handler) =>
        Call("Equip/TemperEquip", sNo).With("equipSeq", equipSeq).With("temperType", temperType).Send(handler);

    /// <summary>
    /// Nothing is remembered from TemperEquip, so the caller passes equipSeq and temperType again.
    /// </summary>
    public static void RetryTemperEquip(string sNo, long equipSeq, int temperType, APIHandler? handler) =>
        Call("Equip/RetryTemperEquip", sNo).With("equipSeq", equipSeq).With("temperType", temperType).Send(handler);

    public static void EndTemperEquip(string sNo, long equipSeq, APIHandler? handler) =>
        Call("Equip/EndTemperEquip", sNo).With("equipSeq", equipSeq).Send(handler);

    public static void ListEquip(string sNo, APIHandler? handler) => Call("Equip/ListEquip", sNo).Send(handler);
}
