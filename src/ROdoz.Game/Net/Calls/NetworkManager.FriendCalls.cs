/*
 * Sends the friend requests: lists, invitations and their answers, removal, and the choice of a
 * delegate unit, each under its own Friend/ path.
 */
namespace ROdoz.Game.Net;

public sealed partial class NetworkManager
{
    public static void ListFriend(string sNo, APIHandler? handler) => Call("Friend/ListFriend", sNo).Send(handler);

    public static void ListFriendInviteSend(string sNo, APIHandler? handler) => Call("Friend/ListFriendInviteSend", sNo).Send(handler);

    public static void ListFriendInviteReceive(string sNo, APIHandler? handler) =>
        Call("Friend/ListFriendInviteReceive", sNo).Send(handler);

    public static void InviteFriend(string sNo, string? friendSNo, APIHandler? handler) =>
        Call("Friend/InviteFriend", sNo).With("friendSNo", friendSNo).Send(handler);

    /// <summary>
    /// Invites by shortSNo, under a path and field of its own; InviteFriend takes a friendSNo
    /// instead, and the two values are not converted into each other here.
    /// </summary>
    public static void InviteShortSNo(string sNo, string? shortSNo, APIHandler? handler) =>
        Call("Friend/InviteShortSNo", sNo).With("shortSNo", shortSNo).Send(handler);

    /// <summary>
    /// The sender withdraws an invitation by friendSNo, whereas AcceptFriend and RejectFriend name
    /// it by inviteSNo.
    /// </summary>
    public static void CancelInviteFriend(string sNo, string? friendSNo, APIHandler? handler) =>
        Call("Friend/CancelInviteFriend", sNo).With("friendSNo", friendSNo).Send(handler);

    public static void AcceptFriend(string sNo, string? inviteSNo, APIHandler? handler) =>
        Call("Friend/AcceptFriend", sNo).With("inviteSNo", inviteSNo).Send(handler);

    /// <summary>
    /// Sends the same field as AcceptFriend, so only the path separates refusing from accepting.
    /// </summary>
    public static void RejectFriend(string sNo, string? inviteSNo, APIHandler? handler) =>
        Call("Friend/RejectFriend", sNo).With("inviteSNo", inviteSNo).Send(handler);

    public static void DeleteFriend(string sNo, string? friendSNo, APIHandler? handler) =>
        Call("Friend/DeleteFriend", sNo).With("friendSNo", friendSNo).Send(handler);

    public static void ListBattleFriend(string sNo, APIHandler? handler) => Call("Friend/ListBattleFriend", sNo).Send(handler);

    /// <summary>
    /// unitSeq is a number naming a unit, not another player's sNo as in the calls above.
    /// </summary>
    public static void ModifyUserDelegateUnit(string sNo, long unitSeq, APIHandler? handler) =>
        Call("Friend/ModifyUserDelegateUnit", sNo).With("unitSeq", unitSeq).Send(handler);
}
