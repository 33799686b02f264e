namespace ROdoz.Game.Screens;

/// <summary>The tab with the invitations received and sent, the player's own number, and the field to invite another.</summary>
public sealed class ROdozFriendsAddFriend : Component
{
    const int TabGroup = 55;
    const float ListHeight = 472f;
    const int LongestNumber = 24;

    readonly List<Toggle> toggles = [];

    public ROdozFriendsList waitingFriends = null!;

    ROdozFriendsList requestFriends = null!, recommendFriends = null!;
    Label labelMyID = null!;
    TextField _number = null!;
    SceneObject inviteButton = null!;

    // The sub-tab chosen last, kept while the screen lives.
    int index;

    public static Node Layout()
    {
        var ui = new ROdozFriendsAddFriend();
        return Group("AddFriend", Column(16,
            Row(16, ui.OwnNumber(), ui.Invitation()),
            Stack(
                ROdozFriendsList.Layout(ROdozFriendsList.ListType.Recommend_List, ListHeight).As(out ui.recommendFriends),
                ROdozFriendsList.Layout(ROdozFriendsList.ListType.Request_List, ListHeight).As(out ui.requestFriends),
                ROdozFriendsList.Layout(ROdozFriendsList.ListType.Waiting_List, ListHeight).As(out ui.waitingFriends),
                Row(8, Tab("received", ui.OnRequestTab, isOn: true), Tab("sent", ui.OnWaitingTab, isOn: false)).Dock(Pivot.TopLeft)))).With(ui);

        Node Tab(string name, Action<Toggle> changed, bool isOn) =>
            Kit.Tab($"Tab_{name}", $"friend_tab_{name}", TabGroup, changed, isOn, width: 200).Into(ui.toggles);
    }

    /// <summary>Opens on the list that was chosen last.</summary>
    public void Show(bool show)
    {
        Object.Active = show;
        if (toggles.Count > 0)
        {
            toggles[0].Set(index == 0, notify: true);
            toggles[1].Set(index == 1, notify: true);
            if (show && index == 1)
                OnWaitingTab(toggles[1]);
            else if (show)
                OnRequestTab(toggles[0]);
        }

        recommendFriends.Show(show, ROdozFriendsList.ListType.Default);
        labelMyID.Text = DataManager.instance.UdUserInfo.GetShortSNo();
        ShowInviteReady();
    }

    public void OnRequestTab(Toggle? toggle)
    {
        if (toggle == null)
            return;

        if (toggle.IsOn)
            index = 0;
        requestFriends.Show(toggle.IsOn, ROdozFriendsList.ListType.Default);
        waitingFriends.Show(!toggle.IsOn, ROdozFriendsList.ListType.Default);
    }

    public void OnWaitingTab(Toggle? toggle)
    {
        if (toggle == null)
            return;

        if (toggle.IsOn)
            index = 1;
        requestFriends.Show(!toggle.IsOn, ROdozFriendsList.ListType.Default);
        waitingFriends.Show(toggle.IsOn, ROdozFriendsList.ListType.Default);
    }

    // The field's label shows only the part of the number that fits, with breaks and tabs as blanks, so the text itself goes.
    public void Invite() => waitingFriends.Invite(_number.Text);

    // Invite greys while the field holds no number, since a tap then sends nothing.
    void ShowInviteReady() => Kit.ShowReady(inviteButton, _number.Text.Replace(" ", "").Replace("\n", "").Length > 0);

    public void CopyToClipboard() => waitingFriends.CopyToClipboard(labelMyID);

    Node OwnNumber() => Kit.Card("Card_Own", 384, 88).Holding(Row(8,
        Column(2,
            Kit.Caption("Label_Name", "friend_my_number").Width(224).Align(Pivot.Left),
            Kit.Heading("Label_MyID").Tint(Theme.Amber).Width(224).Align(Pivot.Left).As(out labelMyID)),
        Kit.Secondary("friend_copy", CopyToClipboard, 120, 52)));

    Node Invitation() => Kit.Card("Card_Invite", 536, 88).With(new ROdozFriendsInvite()).Holding(Row(12,
        Kit.Field("Input_Number", 340, "friend_number_hint", LongestNumber).As(out _number)
            // Tabs and breaks reach the invitation, which drops line feeds and refuses any other such character.
            .Set<TextField>(field => (field.Submitted, field.Changed, field.KeepsLineBreaks, field.KeepsTabs) =
                (_ => Invite(), _ => ShowInviteReady(), true, true)),
        Kit.Primary("friend_invite", Invite, 152, 52).As(out inviteButton)));
}
