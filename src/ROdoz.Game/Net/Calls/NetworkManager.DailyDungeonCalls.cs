/*
 * Sends the daily dungeon requests: content, start, and one of two closing calls that carry the
 * uuid of the run.
 */
namespace ROdoz.Game.Net;

public sealed partial class NetworkManager
{
    public static void ContentDailyDungeon(string sNo, APIHandler? handler) =>
        Call("DailyDungeon/ContentDailyDungeon2", sNo).Send(handler);

    /// <summary>
    /// A null isTicket is sent as "N", so the field always has a value. The field named partyId
    /// takes partyNumber, which also goes to ReplyEvents.Party.
    /// </summary>
    public static void StartDailyDungeon(string sNo, int dungeonId, int partyNumber, string? isTicket, APIHandler? handler) =>
        Call("DailyDungeon/StartDailyDungeon2", sNo)
            .With("dungeonId", dungeonId)
            .With("isTicket", isTicket ?? "N")
            // The server would not know otherwise which heroes fight, and could give them no experience.
            .With("partyId", partyNumber)
            .Send(ReplyEvents.Party(FbParameterValues.Daily, partyNumber, handler));

    public static void ClearedDailyDungeon(string sNo, int dungeonId, string? uuid, APIHandler? handler) =>
        Call("DailyDungeon/ClearedDailyDungeon2", sNo).With("dungeonId", dungeonId).With("uuid", uuid).Send(handler);

    /// <summary>
    /// Carries the same fields as ClearedDailyDungeon; only the path tells the server that the run
    /// failed.
    /// </summary>
    public static void FailedDailyDungeon(string sNo, int dungeonId, string? uuid, APIHandler? handler) =>
        Call("DailyDungeon/FailedDailyDungeon2", sNo).With("dungeonId", dungeonId).With("uuid", uuid).Send(handler);
}
