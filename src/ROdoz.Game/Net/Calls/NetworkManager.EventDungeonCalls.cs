/*
 * Sends the event dungeon requests: content, start, and a cleared or failed report whose fields
 * differ.
 */
namespace ROdoz.Game.Net;

public sealed partial class NetworkManager
{
    public static void ContentEventDungeon(string sNo, APIHandler? handler) => Call("EventDungeon/ContentEventDungeon", sNo).Send(handler);

    /// <summary>
    /// partyId goes to the server and also to ReplyEvents.Party, which wraps the handler under the
    /// EventDungeon value.
    /// </summary>
    public static void StartEventDungeon(string sNo, int scheduleId, int dungeonId, int partyId, APIHandler? handler) =>
        Call("EventDungeon/StartEventDungeon", sNo)
            .With("scheduleId", scheduleId)
            .With("dungeonId", dungeonId)
            .With("partyId", partyId)
            .Send(ReplyEvents.Party(FbParameterValues.EventDungeon, partyId, handler));

    /// <summary>
    /// Unlike the failed report, this one also sends scheduleId and clearQuestSubId. The int
    /// arguments can be swapped without a compile error, so keep their order in mind.
    /// </summary>
    public static void ClearedEventDungeon(string sNo, int scheduleId, int dungeonId, string? uuid,
        string? clearQuestSubId, int monsterKill, int bossKill, APIHandler? handler) =>
        Call("EventDungeon/ClearedEventDungeon", sNo)
            .With("scheduleId", scheduleId)
            .With("dungeonId", dungeonId)
            .With("uuid", uuid)
            .With("clearQuestSubId", clearQuestSubId)
            .With("monsterKill", monsterKill)
            .With("bossKill", bossKill)
            .Send(handler);

    /// <summary>
    /// Kill counts are reported for a lost run too, but no scheduleId goes with them.
    /// </summary>
    public static void FailedEventDungeon(string sNo, int dungeonId, string? uuid, int monsterKill, int bossKill, APIHandler? handler) =>
        Call("EventDungeon/FailedEventDungeon", sNo)
            .With("dungeonId", dungeonId)
            .With("uuid", uuid)
            .With("monsterKill", monsterKill)
            .With("bossKill", bossKill)
            .Send(handler);
}
