/*
 * Builds the requests that list a town's structures and change them. Nearly all the changes share
 * one shape, an int position and a long structureSeq sent as given, so the path alone tells the
 * server which step is meant. No town state or timer is kept here: the caller decides when a
 * Complete, Cancel or Immediate request is due, and learns the outcome in its handler.
 */
namespace ROdoz.Game.Net;

public sealed partial class NetworkManager
{
    public static void ListTown(string sNo, APIHandler? handler) => Call("Town/ListTown", sNo).Send(handler);

    public static void ListTownStructure(string sNo, APIHandler? handler) => Call("Town/ListTownStructure", sNo).Send(handler);

    /// <summary>
    /// position comes before structureSeq here and in the methods of the same shape below. An int
    /// widens to long without a cast, so two int arguments in the wrong order still compile.
    /// </summary>
    public static void CompleteBuildUpTownStructure(string sNo, int position, long structureSeq, APIHandler? handler) =>
        Call("Town/CompleteBuildUpTownStructure", sNo).With("position", position).With("structureSeq", structureSeq).Send(handler);

    public static void BuildUpTownStructure(string sNo, int position, long structureSeq, APIHandler? handler) =>
        Call("Town/BuildUpTownStructure", sNo).With("position", position).With("structureSeq", structureSeq).Send(handler);

    public static void MoveTownStructure(string sNo, int position, long structureSeq, APIHandler? handler) =>
        Call("Town/MoveTownStructure", sNo).With("position", position).With("structureSeq", structureSeq).Send(handler);

    public static void StorageTownStructure(string sNo, int position, long structureSeq, APIHandler? handler) =>
        Call("Town/StorageTownStructure", sNo).With("position", position).With("structureSeq", structureSeq).Send(handler);

    public static void LevelUpTownStructure(string sNo, int position, long structureSeq, APIHandler? handler) =>
        Call("Town/LevelUpTownStructure", sNo).With("position", position).With("structureSeq", structureSeq).Send(handler);

    /// <summary>
    /// Takes the same two arguments as LevelUpTownStructure but is a request of its own; starting a
    /// level-up does not send it, so the caller must.
    /// </summary>
    public static void CompleteLevelUpTownStructure(string sNo, int position, long structureSeq, APIHandler? handler) =>
        Call("Town/CompleteLevelUpTownStructure", sNo).With("position", position).With("structureSeq", structureSeq).Send(handler);

    public static void GainResourceTownStructure(string sNo, int position, long structureSeq, APIHandler? handler) =>
        Call("Town/GainResourceTownStructure", sNo).With("position", position).With("structureSeq", structureSeq).Send(handler);

    /// <summary>
    /// Names the structure by structureID, not by a structureSeq, and sends it under the key
    /// structureId, which differs from the argument's name in its last letter's case.
    /// CancelBuyTownStructure and ImmediateBuyTownStructure take a structureSeq instead.
    /// </summary>
    public static void BuyTownStructure(string sNo, int position, int structureID, APIHandler? handler) =>
        Call("Town/BuyTownStructure", sNo).With("position", position).With("structureId", structureID).Send(handler);

    public static void CancelBuyTownStructure(string sNo, int position, long structureSeq, APIHandler? handler) =>
        Call("Town/CancelBuyTownStructure", sNo).With("position", position).With("structureSeq", structureSeq).Send(handler);

    public static void CancelLevelUpTownStructure(string sNo, int position, long structureSeq, APIHandler? handler) =>
        Call("Town/CancelLevelUpTownStructure", sNo).With("position", position).With("structureSeq", structureSeq).Send(handler);

    public static void ImmediateLevelUpTownStructure(string sNo, int position, long structureSeq, APIHandler? handler) =>
        Call("Town/ImmediateLevelUpTownStructure", sNo).With("position", position).With("structureSeq", structureSeq).Send(handler);

    public static void ImmediateBuyTownStructure(string sNo, int position, long structureSeq, APIHandler? handler) =>
        Call("Town/ImmediateBuyTownStructure", sNo).With("position", position).With("structureSeq", structureSeq).Send(handler);

    /// <summary>
    /// Starts from QuietCall, as CreateDefaultUnit and CreateDefaultGold do, where the other town
    /// requests start from Call.
    /// </summary>
    public static void InitTownStructure(string sNo, APIHandler? handler) => QuietCall("Town/InitTownStructure", sNo).Send(handler);
}
