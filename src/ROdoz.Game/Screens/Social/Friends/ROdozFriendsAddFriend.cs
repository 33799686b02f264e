namespace ROdoz.Game.Screens;

/// <summary>The tab with the invitations received and sent, the player's own number, and the field to invite another.</summary>
public sealed class ROdozFriendsAddFriend : Component
{
    const int TabGroup = 55;
    const float ListHeight = 472f;
    const int LongestNumber = 24;

    readonly List<Toggle> toggles = [];

    ROdozFriendsList requestFriends = null!, waitingFriends = null!, recommendFriends = null!;
    Label labelMyID = null!;
    TextField _number = null!;

    static DataManager Data => DataManager.instance;

    public static Node Layout()
    {
        var ui = new ROdozFriendsAddFriend();
        return Group("AddFriend", Column(16,
            Row(16, ui.OwnNumber(), ui.Invitation()),
            Stack(
                ROdozFriendsList.Layout(ROdozFriendsList.ListType.Recommend_List, ListHeight).As(out ui.recommendFriends),
                ROdozFriendsList.Layout(ROdozFriendsList.ListType.Request_List, ListHeight).As(out ui.requestFriends),
                ROdozFriendsList.Layout(ROdozFriendsList.ListType.Waiting_List, ListHeight).As(out ui.waitingFriends),
                Row(8, Tab("received", isOn: true), Tab("sent", isOn: false)).Dock(Pivot.TopLeft)))).With(ui);

        Node Tab(string name, bool isOn) =>
            Kit.Tab($"Tab_{name}", $"friend_tab_{name}", TabGroup, isOn: isOn, width: 200).OnClick(() => ui.Show(true)).Into(ui.toggles);
    }

    /// <summary>Opens on the list that was chosen last.</summary>
    public void Show(bool show)
    {
        Object.Active = show;
        requestFriends.Show(show && toggles[0].IsOn);
        waitingFriends.Show(show && toggles[1].IsOn);
        recommendFriends.Show(show);
        labelMyID.Text = Data.UdUserInfo.GetShortSNo();
    }

    public void Invite()
    {
        var number = _number.Text.Replace(" ", "").Replace("\n", "");
        if (number == "")
            return;

        if (!number.All(char.IsAsciiLetterOrDigit))
            Shell.Tell(Shell.Say("friend_error_sno"));
        else if (number == Data.UdUserInfo.GetShortSNo())
            Shell.Tell(Shell.Say("error_code_1182"));
        else
            NetworkManager.InviteShortSNo(Data.UdUserInfo.sNo, number, OnInvited);
    }

    public void CopyToClipboard()
    {
        Input.Clipboard.Text = labelMyID.Text;
        Shell.Manager.ShowFadePopup(Shell.Say("friend_number_copied"));
    }

    Node OwnNumber() => Kit.Card("Card_Own", 384, 88).Holding(Row(8,
        Column(2,
            Kit.Caption("Label_Name", "friend_my_number").Width(224).Align(Pivot.Left),
            Kit.Heading("Label_MyID").Tint(Theme.Amber).Width(224).Align(Pivot.Left).As(out labelMyID)),
        Kit.Secondary("friend_copy", CopyToClipboard, 120, 52)));

    Node Invitation() => Kit.Card("Card_Invite", 536, 88).With(new ROdozFriendsInvite()).Holding(Row(12,
        Kit.Field("Input_Number", 340, "friend_number_hint", LongestNumber).As(out _number)
            .Set<TextField>(field => field.Submitted = _ => Invite()),
        Kit.Primary("friend_invite", Invite, 152, 52)));

    void OnInvited(NetworkManager.APIRequest request, NetworkManager.APIResponse response)
    {
        if (!response.Succeeded(out NetworkManager.InviteShortSNoResult reply))
            return;

        Data.SetUdFriendWaitingList(reply.UdFriendDomain);
        waitingFriends.Redraw();
        _number.Text = "";
        Shell.Tell(Shell.Say("friend_invite_success"));
    }
}
