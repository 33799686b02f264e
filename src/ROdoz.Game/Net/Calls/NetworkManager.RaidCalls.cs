/*
 * Builds the requests for the raid content, the start of a raid and its two outcomes. The caller
 * holds the uuid that ClearedRaid and FailedRaid send, as nothing is stored here.
 */
namespace ROdoz.Game.Net;

public sealed partial class NetworkManager
{
    public static void ContentRaid(string sNo, APIHandler? handler) => Call("Raid/ContentRaid", sNo).Send(handler);

    /// <summary>
    /// partyNumber is not added to the request; it goes only to ReplyEvents.Party, whose result is
    /// sent as the handler in place of the caller's.
    /// </summary>
    public static void StartRaid(string sNo, string? unitSeq, int partyNumber, int raidId, int raidListId, APIHandler? handler) =>
        Call("Raid/StartRaid", sNo)
            .With("unitSeq", unitSeq)
            .With("raidId", raidId)
            .With("raidListId", raidListId)
            .Send(ReplyEvents.Party(FbParameterValues.Raid, partyNumber, handler));

    public static void ClearedRaid(string sNo, string? uuid, int monsterKill, int bossKill, APIHandler? handler) =>
        Call("Raid/ClearedRaid", sNo).With("uuid", uuid).With("monsterKill", monsterKill).With("bossKill", bossKill).Send(handler);

    public static void FailedRaid(string sNo, string? uuid, int monsterKill, int bossKill, APIHandler? handler) =>
        Call("Raid/FailedRaid", sNo).With("uuid", uuid).With("monsterKill", monsterKill).With("bossKill", bossKill).Send(handler);
}
