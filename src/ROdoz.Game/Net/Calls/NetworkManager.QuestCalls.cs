/*
 * Builds the requests for the course of a quest. Nothing is kept between calls, so the caller must
 * supply the uuid that ClearedQuest, FailedQuest and ContinueQuest send. Starting and clearing
 * send a handler obtained from ReplyEvents in place of the caller's own, while the rest pass it
 * straight on.
 */
namespace ROdoz.Game.Net;

public sealed partial class NetworkManager
{
    public static void InfoQuest(string sNo, APIHandler? handler) => Call("Quest/InfoQuest", sNo).Send(handler);

    /// <summary>
    /// friendUnitId goes out only when friendType is 1: with friendType 1 and friendUnitId 42 the
    /// request carries 42, with friendType 0 it lacks the key, while friendType and friendSNo are
    /// added either way.
    /// </summary>
    public static void StartQuest(
        string sNo, int questId, int partyId, string? friendSNo, int friendUnitId, int friendType, APIHandler? handler) =>
        Call("Quest/StartQuest", sNo)
            .With("questId", questId)
            .With("partyId", partyId)
            .With("friendType", friendType)
            .With("friendSNo", friendSNo)
            .WithIf(friendType == 1, "friendUnitId", friendUnitId)
            .Send(ReplyEvents.QuestParty(partyId, handler));

    public static void ClearedQuest(
        string sNo, int questId, string? uuid, string? clearQuestSubId, int monsterKill, int bossKill, APIHandler? handler) =>
        Call("Quest/ClearedQuest", sNo)
            .With("questId", questId)
            .With("uuid", uuid)
            .With("clearQuestSubId", clearQuestSubId)
            .With("monsterKill", monsterKill)
            .With("bossKill", bossKill)
            .Send(ReplyEvents.ClearedStage(sNo, questId, clearQuestSubId, handler));

    /// <summary>
    /// Sends the same kill counts as ClearedQuest but no clearQuestSubId, and ClearedStage plays no
    /// part in its reply.
    /// </summary>
    public static void FailedQuest(string sNo, int questId, string? uuid, int monsterKill, int bossKill, APIHandler? handler) =>
        Call("Quest/FailedQuest", sNo)
            .With("questId", questId)
            .With("uuid", uuid)
            .With("monsterKill", monsterKill)
            .With("bossKill", bossKill)
            .Send(handler);

    public static void ContinueQuest(string sNo, int questId, string? uuid, APIHandler? handler) =>
        Call("Quest/ContinueQuest", sNo).With("questId", questId).With("uuid", uuid).Send(handler);
}
