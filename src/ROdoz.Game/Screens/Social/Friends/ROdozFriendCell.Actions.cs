namespace ROdoz.Game.Screens;

partial class ROdozFriendCell
{
    const int DeletionsPerDay = 10;
    const string InvitationIsGone = "1178";
    const string InvitationExpired = "1236";

    static string OwnSNo => Records.UdUserInfo.sNo;

    static bool MayDelete => Records.UdUserInfo.friendDeleteCount < DeletionsPerDay
        || (DateTime.TryParseExact(Records.UdUserInfo.friendDeleteDate, "yyyyMMdd", null, default, out var day)
            && day < ROdozUserPointManager.dateTime.Date);

    public void OnInviteButton() => NetworkManager.InviteFriend(OwnSNo, sNo, (_, response) =>
    {
        if (response.Succeeded(out NetworkManager.InviteFriendResult reply))
        {
            Records.SetUdFriendWaitingList(reply.UdFriendDomain);
            buttonInvite?.Active = false;
            _friendList?.Redraw();
            Shell.Tell(Shell.Say("friend_invite_success"));
        }

        Hide();
    });

    /// <summary>Withdraws an invitation that the player sent.</summary>
    public void OnCancelButton() =>
        Shell.Ask(Shell.Say("friend_waiting_question"), () => NetworkManager.CancelInviteFriend(OwnSNo, sNo, (_, response) =>
        {
            var reply = response.GetData<NetworkManager.CancelInviteFriendResult>();
            Settle(reply.Code, Records.UdFriendWaitingList, () => Records.SetUdFriendWaitingList(reply.UdFriendDomain));
        }));

    public void OnAcceptButton() => NetworkManager.AcceptFriend(OwnSNo, sNo, (_, response) =>
    {
        var reply = response.GetData<NetworkManager.AcceptFriendResult>();
        Settle(reply.Code, Records.UdFriendRequestList, () => Records.SetUdFriendRequestList(reply.UdFriendDomain), reportsGone: true);
        ROdozUIMissionCleared.CheckNewMission(reply.MissionClearList, false);
        if (reply.IsSuccess)
            ROdozFriendsManagement.Loaded?.friendList.Refresh();
    });

    public void OnRejectButton() =>
        Shell.Ask(Shell.Say("friend_invite_question"), () => NetworkManager.RejectFriend(OwnSNo, sNo, (_, response) =>
        {
            var reply = response.GetData<NetworkManager.RejectFriendResult>();
            Settle(reply.Code, Records.UdFriendRequestList, () => Records.SetUdFriendRequestList(reply.UdFriendDomain));
        }));

    public void OnDeleteButton() => Shell.Ask(Shell.Say("friend_delete_question"), () =>
    {
        if (MayDelete)
            NetworkManager.DeleteFriend(OwnSNo, sNo, OnDeleted);
        else
            Shell.Tell(Shell.Say("error_code_1200"));
    });

    /// <summary>Applies the answer about an invitation. One that no longer exists leaves its list too.</summary>
    void Settle(string code, Dictionary<string, UdFriend> invitations, Action store, bool reportsGone = false)
    {
        if (code == "0")
            store();
        else if (code != InvitationIsGone || reportsGone)
            NetworkManager.APIError(code);

        if (code is InvitationIsGone or InvitationExpired)
            invitations.Remove(sNo);

        _friendList?.Redraw();
        ROdozFriendsManagement.Loaded?.CheckNewFriend();
        MissionShortcuts.TownHud?.CheckNewFriend();
    }

    void OnDeleted(NetworkManager.APIRequest request, NetworkManager.APIResponse response)
    {
        if (!response.Succeeded(out NetworkManager.DeleteFriendResult reply))
            return;

        Records.SetUdFriendInfo(reply.UdFriend, reply.UdFriendUnit, reply.UdFriendEquip);
        Records.UdUserInfo.friendDeleteCount++;
        _friendList?.Redraw();
        ROdozFriendsManagement.Loaded?.friendList.Refresh();
    }
}
