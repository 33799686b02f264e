/*
 * Sends the friend requests for the player of one row and brings the local friend maps in line
 * with the replies. Inviting and accepting go out at once, while cancelling, rejecting and
 * deleting ask the player first. The work after a request sits in its callback, so nothing changes
 * locally until the server answers. Accept and reject share TakeRequests for a new map from the
 * server and DropRequest for an invitation that no longer exists there.
 */
namespace ROdoz.Game.Screens;

// The actions on the player that a cell shows; each reply updates the friend maps and redraws the cell's list.
partial class ROdozFriendCell
{
    const int DeletionsPerDay = 10;
    const string InvitationIsGone = "1178";
    const string InvitationExpired = "1236";

    static string OwnSNo => Records.UdUserInfo.sNo;

    /// <summary>A friend may go while fewer than the day's deletions are counted, or when the last one was before today.</summary>
    internal static bool MayDelete(int deletions, string? lastDeletion, DateTime now) => deletions < DeletionsPerDay
        || (!string.IsNullOrEmpty(lastDeletion)
            && DateTime.TryParseExact(lastDeletion, "yyyyMMdd", null, default, out var day)
            && day < now.Date);

    public void OnInviteButton() => NetworkManager.InviteFriend(OwnSNo, sNo, (_, response) =>
    {
        var reply = response.GetData<NetworkManager.InviteFriendResult>();
        if (reply.IsSuccess)
        {
            Shell.Tell(Shell.Say("friend_invite_success"), Hide);
            _friendList?.SetData(reply.UdFriendDomain);
            Records.SetUdFriendWaitingList(reply.UdFriendDomain);
        }
        else
        {
            NetworkManager.APIError(reply.Code, "");
        }

        // Runs after success and failure alike.
        Hide();
    });

    /// <summary>Withdraws an invitation that the player sent.</summary>
    public void OnCancelButton() =>
        Shell.Ask(Shell.Say("friend_waiting_question"), () => NetworkManager.CancelInviteFriend(OwnSNo, sNo, (_, response) =>
        {
            var reply = response.GetData<NetworkManager.CancelInviteFriendResult>();
            switch (reply.Code)
            {
                case "0":
                    Records.SetUdFriendWaitingList(reply.UdFriendDomain);
                    break;
                // The invitation no longer exists on the server, which is what the player wanted,
                // so the row goes without an error. An expired one also goes, but is reported.
                case InvitationIsGone:
                    Records.UdFriendWaitingList.Remove(sNo);
                    break;
                case InvitationExpired:
                    NetworkManager.APIError(reply.Code, "");
                    Records.UdFriendWaitingList.Remove(sNo);
                    break;
                default:
                    NetworkManager.APIError(reply.Code, "");
                    // Leaves before the redraw below, because an unknown error has changed nothing
                    // in the waiting map.
                    return;
            }

            _friendList?.SetData(Records.UdFriendWaitingList);
        }));

    public void OnAcceptButton() => NetworkManager.AcceptFriend(OwnSNo, sNo, (_, response) =>
    {
        var reply = response.GetData<NetworkManager.AcceptFriendResult>();
        switch (reply.Code)
        {
            case "0":
                TakeRequests(reply.UdFriendDomain);
                // Missions are checked only on success, since only then does the reply count as an
                // accepted friend.
                ROdozUIMissionCleared.CheckNewMission(reply.MissionClearList, false);
                break;
            case InvitationIsGone or InvitationExpired:
                NetworkManager.APIError(reply.Code, "");
                DropRequest();
                break;
            default:
                NetworkManager.APIError(reply.Code, "");
                break;
        }
    });

    /// <summary>Shows the invitations the server now holds and tells the friend screens.</summary>
    void TakeRequests(UdFriend[]? requests)
    {
        // The map is stored first because the list is then filled from the records, not from the
        // argument, which may be null.
        Records.SetUdFriendRequestList(requests);
        _friendList?.SetData(Records.UdFriendRequestList);
        TellFriendsChanged();
    }

    /// <summary>Takes this row's invitation out of the list, for one that is gone or expired on the server.</summary>
    void DropRequest()
    {
        // Only this row is removed; the other invitations stay as they are held locally, since a
        // failed reply's map is not used.
        Records.UdFriendRequestList.Remove(sNo);
        _friendList?.SetData(Records.UdFriendRequestList);
    }

    public void OnRejectButton() =>
        Shell.Ask(Shell.Say("friend_invite_question"), () => NetworkManager.RejectFriend(OwnSNo, sNo, (_, response) =>
        {
            var reply = response.GetData<NetworkManager.RejectFriendResult>();
            switch (reply.Code)
            {
                case "0":
                    TakeRequests(reply.UdFriendDomain);
                    break;
                case InvitationIsGone or InvitationExpired:
                    // Rejecting an invitation that is already gone passes silently, while an
                    // expired one is reported first. Both then lose their row.
                    if (reply.Code == InvitationExpired)
                        NetworkManager.APIError(reply.Code, "");
                    DropRequest();
                    break;
                default:
                    NetworkManager.APIError(reply.Code, "");
                    break;
            }
        }));

    public void OnDeleteButton() => Shell.Ask(Shell.Say("friend_delete_question"), () =>
    {
        // With 9 deletions counted the date does not matter. With 10, the last deletion's date
        // must parse and lie before today, so an empty or malformed date refuses.
        if (MayDelete(Records.UdUserInfo.friendDeleteCount, Records.UdUserInfo.friendDeleteDate, ROdozUserPointManager.dateTime))
            NetworkManager.DeleteFriend(OwnSNo, sNo, OnDeleted);
        else
            Shell.Tell(Shell.Say("error_code_1200"));
    });

    /// <summary>The friend list reloads, and the new-request marks of the friends screen and the town follow the request map.</summary>
    static void TellFriendsChanged()
    {
        // The friends screen is updated only if it is loaded; the town's mark is handled
        // separately below, so it follows even without that screen.
        if (ROdozFriendsManagement.Loaded is { } screen)
        {
            screen.friendList.Refresh(ROdozFriendsList.ListType.Friend_List);
            screen.CheckNewFriend();
        }

        MissionShortcuts.TownHud?.CheckNewFriend();
    }

    void OnDeleted(NetworkManager.APIRequest request, NetworkManager.APIResponse response)
    {
        var reply = response.GetData<NetworkManager.DeleteFriendResult>();
        // A failed deletion leaves the maps and the day's count untouched.
        if (!reply.IsSuccess)
        {
            NetworkManager.APIError(reply.Code, "", Hide);
            return;
        }

        // Friends, their units and their equipment are replaced together from one reply, so the
        // three stay in step.
        Records.SetUdFriendInfo(reply.UdFriend, reply.UdFriendUnit, reply.UdFriendEquip);
        _friendList?.SetData(Records.UdFriendInfo);
        // Counted locally so that the next check in OnDeleteButton includes this deletion: a count
        // of 9 becomes 10, and from then on the date decides.
        Records.UdUserInfo.friendDeleteCount++;
        ROdozFriendsManagement.Loaded?.friendList.Refresh(ROdozFriendsList.ListType.Friend_List);
    }
}
