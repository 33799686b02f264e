/*
 * Sends the dimension requests: content, start, the cleared or failed result, and the reward.
 */
namespace ROdoz.Game.Net;

public sealed partial class NetworkManager
{
    public static void ContentDimension(string sNo, APIHandler? handler) => Call("Dimension/ContentDimension", sNo).Send(handler);

    /// <summary>
    /// partyNumber is not sent; it only goes to ReplyEvents.Party. The server learns of the units
    /// from unitSeq alone.
    /// </summary>
    public static void StartDimension(string sNo, string? unitSeq, int partyNumber, APIHandler? handler) =>
        Call("Dimension/StartDimension", sNo).With("unitSeq", unitSeq).Send(ReplyEvents.Party(FbParameterValues.Dimension, partyNumber, handler));

    public static void ClearedDimension(string sNo, string? uuid, string? unitInfo, APIHandler? handler) =>
        Call("Dimension/ClearedDimension", sNo).With("uuid", uuid).With("unitInfo", unitInfo).Send(handler);

    /// <summary>
    /// Same fields as ClearedDimension, so choosing the method is what reports the result.
    /// </summary>
    public static void FailedDimension(string sNo, string? uuid, string? unitInfo, APIHandler? handler) =>
        Call("Dimension/FailedDimension", sNo).With("uuid", uuid).With("unitInfo", unitInfo).Send(handler);

    public static void RewardDimension(string sNo, APIHandler? handler) => Call("Dimension/RewardDimension", sNo).Send(handler);
}
