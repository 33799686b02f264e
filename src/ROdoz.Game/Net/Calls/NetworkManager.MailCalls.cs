/*
 * Builds the requests that list, count and claim mail, each from a path, sNo and at most one
 * further parameter, and sends them with the caller's handler unchanged.
 */
namespace ROdoz.Game.Net;

public sealed partial class NetworkManager
{
    public static void ListMail(string sNo, APIHandler? handler) => Call("Mail/ListMail", sNo).Send(handler);

    public static void RewardMail(string sNo, string? uuid, APIHandler? handler) =>
        Call("Mail/RewardMail", sNo).With("uuid", uuid).Send(handler);

    /// <summary>
    /// Only null becomes "total"; an empty string is sent on as it is. TotalRewardMailTab sends a
    /// number under the same rewardType key.
    /// </summary>
    public static void TotalRewardMail(string sNo, string? rewardType, APIHandler? handler) =>
        Call("Mail/TotalRewardMail", sNo).With("rewardType", rewardType ?? "total").Send(handler);

    public static void TotalRewardMailTab(string sNo, int rewardType, APIHandler? handler) =>
        Call("Mail/TotalRewardMailTab", sNo).With("rewardType", rewardType).Send(handler);

    public static void UseItemSummons(string sNo, string? uuid, APIHandler? handler) =>
        Call("Mail/UseItemSummons", sNo).With("uuid", uuid).Send(handler);

    public static void UseEquipSummons(string sNo, string? uuid, APIHandler? handler) =>
        Call("Mail/UseEquipSummons", sNo).With("uuid", uuid).Send(handler);

    public static void CountMail(string sNo, APIHandler? handler) => Call("Mail/CountMail", sNo).Send(handler);
}
