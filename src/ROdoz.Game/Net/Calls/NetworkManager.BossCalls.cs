/*
 * Sends the boss requests, from content and ranking lists to the start and end of a fight, each
 * under its own Boss/ path with the result going to the caller's handler.
 */
namespace ROdoz.Game.Net;

public sealed partial class NetworkManager
{
    public static void ContentBoss(string sNo, APIHandler? handler) => Call("Boss/ContentBoss", sNo).Send(handler);

    public static void RewardBoss(string sNo, APIHandler? handler) => Call("Boss/RewardBoss", sNo).Send(handler);

    public static void BossLastWeek(string sNo, APIHandler? handler) => Call("Boss/LastWeek", sNo).Send(handler);

    public static void ListTop100Boss(string sNo, int difficultyType, APIHandler? handler) =>
        Call("Boss/ListTop100Boss", sNo).With("difficultyType", difficultyType).Send(handler);

    /// <summary>
    /// partyId is used twice, as a field for the server and in ReplyEvents.Party, which wraps the
    /// handler. The four numbers are all int, so swapped arguments would still compile.
    /// </summary>
    public static void StartBoss(string sNo, int partyId, int difficultyType, int bossId, int bossListId, APIHandler? handler) =>
        Call("Boss/StartBoss", sNo)
            .With("partyId", partyId)
            .With("difficultyType", difficultyType)
            .With("bossId", bossId)
            .With("bossListId", bossListId)
            .Send(ReplyEvents.Party(FbParameterValues.Suppress, partyId, handler));

    public static void EndBoss(string sNo, int partyId, string? uuid, int score, APIHandler? handler) =>
        Call("Boss/EndBoss", sNo).With("partyId", partyId).With("uuid", uuid).With("score", score).Send(handler);
}
