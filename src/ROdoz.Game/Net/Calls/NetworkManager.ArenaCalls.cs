/*
 * Sends the arena requests, each method pairing a path under Arena/ with sNo, adding any further
 * fields and passing the caller's handler to Send, through which the outcome is reported since the
 * methods return nothing.
 */
namespace ROdoz.Game.Net;

public sealed partial class NetworkManager
{
    public static void ContentArena(string sNo, APIHandler? handler) => Call("Arena/ContentArena", sNo).Send(handler);

    public static void ListRefresh(string sNo, APIHandler? handler) => Call("Arena/ListRefresh", sNo).Send(handler);

    /// <summary>
    /// The number goes in through WithRaw, as partyId does in ArenaTargetPartyInfo, while the text
    /// fields here use With.
    /// </summary>
    public static void ListReward(string sNo, int rewardGroupId, APIHandler? handler) =>
        Call("Arena/ListReward", sNo).WithRaw("rewardGroupId", rewardGroupId).Send(handler);

    public static void ArenaTotalRanking(string sNo, APIHandler? handler) => Call("Arena/Ranking", sNo).Send(handler);

    public static void ArenaFriendsRanking(string sNo, APIHandler? handler) => Call("Arena/FriendsRanking", sNo).Send(handler);

    public static void ArenaMyRanking(string sNo, APIHandler? handler) => Call("Arena/MyRanking", sNo).Send(handler);

    public static void ArenaTargetPartyInfo(string sNo, string? targetSNo, long partyId, APIHandler? handler) =>
        Call("Arena/TargetPartyInfo", sNo).With("targetSNo", targetSNo).WithRaw("partyId", partyId).Send(handler);

    public static void ArenaBattleHistory(string sNo, APIHandler? handler) => Call("Arena/History", sNo).Send(handler);

    public static void ModifyArenaParty(string sNo, string? party, APIHandler? handler) =>
        Call("Arena/ModifyArenaParty", sNo).With("party", party).Send(handler);

    public static void StartArena(string sNo, string? enemySNo, APIHandler? handler) =>
        Call("Arena/StartArena", sNo).With("enemySNo", enemySNo).Send(handler);

    /// <summary>
    /// The result of the fight is told by the path alone: isWin true posts to ClearedArena, false
    /// to FailedArena, with the same enemySNo and uuid. No field repeats it, so a wrong flag
    /// reports the opposite result.
    /// </summary>
    public static void ClearedFailedArena(bool isWin, string sNo, string? enemySNo, string? uuid, APIHandler? handler) =>
        Call(isWin ? "Arena/ClearedArena" : "Arena/FailedArena", sNo).With("enemySNo", enemySNo).With("uuid", uuid).Send(handler);

    public static void RewardArena(string sNo, APIHandler? handler) => Call("Arena/RewardArena", sNo).Send(handler);
}
