/*
 * Sends the intrusion requests, from picking a boss and creating an intrusion to inviting,
 * fighting and claiming the reward, with uuid naming the intrusion in the calls that act on an
 * existing one.
 */
namespace ROdoz.Game.Net;

public sealed partial class NetworkManager
{
    public static void ListIntrusion(string sNo, APIHandler? handler) => Call("Intrusion/ListIntrusion", sNo).Send(handler);

    public static void ContentIntrusion(string sNo, string? uuid, APIHandler? handler) =>
        Call("Intrusion/ContentIntrusion", sNo).With("uuid", uuid).Send(handler);

    public static void InviteIntrusion(string sNo, string? uuid, int inviteType, APIHandler? handler) =>
        Call("Intrusion/InviteIntrusion", sNo).With("uuid", uuid).With("inviteType", inviteType).Send(handler);

    public static void AcceptIntrusion(string sNo, string? uuid, APIHandler? handler) =>
        Call("Intrusion/AcceptIntrusion", sNo).With("uuid", uuid).Send(handler);

    /// <summary>
    /// partyId is not among the fields sent; it only goes to ReplyEvents.Party, which wraps the
    /// handler.
    /// </summary>
    public static void StartIntrusion(string sNo, int partyId, string? uuid, APIHandler? handler) =>
        Call("Intrusion/StartIntrusion", sNo).With("uuid", uuid).Send(ReplyEvents.Party(FbParameterValues.Intrusion, partyId, handler));

    /// <summary>
    /// Needs two ids: the uuid also used by StartIntrusion, and a separate battleUuid. Both are
    /// text, so swapping them would compile. There is no win or loss path, only damageScore.
    /// </summary>
    public static void EndIntrusion(string sNo, string? uuid, string? battleUuid, int damageScore, APIHandler? handler) =>
        Call("Intrusion/EndIntrusion", sNo)
            .With("uuid", uuid)
            .With("battleUuid", battleUuid)
            .With("damageScore", damageScore)
            .Send(handler);

    public static void RewardIntrusion(string sNo, string? uuid, APIHandler? handler) =>
        Call("Intrusion/RewardIntrusion", sNo).With("uuid", uuid).Send(handler);

    public static void PickBoss(string sNo, APIHandler? handler) => Call("Intrusion/PickBoss", sNo).Send(handler);

    /// <summary>
    /// No uuid is passed, unlike in the calls that join or fight; the intrusion is asked for by
    /// bossDungeonListId, sent as the text given.
    /// </summary>
    public static void CreateIntrusion(string sNo, string? bossDungeonListId, APIHandler? handler) =>
        Call("Intrusion/CreateIntrusion", sNo).With("bossDungeonListId", bossDungeonListId).Send(handler);
}
