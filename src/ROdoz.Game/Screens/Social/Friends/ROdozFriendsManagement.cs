namespace ROdoz.Game.Screens;

/// <summary>The friends screen: the friend list, the invitations, and the choice of the support hero.</summary>
public sealed class ROdozFriendsManagement : ROdozUI
{
    /// <summary>The size of a tab's body.</summary>
    public const float BodyWidth = 984f, BodyHeight = Kit.BodyHeight;

    const int Depth = 1300;
    const int TabGroup = 53;
    const float CountSeconds = 0.5f;

    readonly List<Toggle> tabs = [];

    public ROdozFriendsList friendList = null!;
    public ROdozFriendsAddFriend addFriend = null!;

    ROdozFriendsChangeUnit changeUnit = null!;
    Label friendshipPointLabel = null!;
    SceneObject newFriend = null!;
    Tween? _tweenFriendShipPoint;

    public enum Tab
    {
        FriendList,
        AddFriend,
        ChangeUnit,
        None,
    }

    /// <summary>The screen, if this scene has loaded it.</summary>
    internal static ROdozFriendsManagement? Loaded => Shell.Loaded<ROdozFriendsManagement>(Kind.FriendsManagement);

    /// <summary>Loads the friends and both lists of invitations, and tells whether all three arrived.</summary>
    public static void RequestFriendList(Action<bool>? complete)
    {
        Load([ROdozFriendsList.ListType.Friend_List, ROdozFriendsList.ListType.Request_List, ROdozFriendsList.ListType.Waiting_List]);

        void Load(ROdozFriendsList.ListType[] left) => ROdozFriendsList.Fetch(left[0], arrived =>
        {
            if (arrived && left.Length > 1)
                Load(left[1..]);
            else
                complete?.Invoke(arrived);
        });
    }

    public override void Show()
    {
        base.Show();
        CheckNewFriend();
        ChangeTab(Tab.None);
        RefreshFriendShipPoint(false);
        changeUnit.Refresh();
        RequestFriendList(_ =>
        {
            CheckNewFriend();
            ChangeTab(Tab.FriendList);
        });
    }

    public override void Back() => Hide();

    public void ChangeTab(Tab tab)
    {
        friendList.Show(tab == Tab.FriendList);
        addFriend.Show(tab == Tab.AddFriend);
        changeUnit.Show(tab == Tab.ChangeUnit);
        tabs[tab == Tab.None ? 0 : (int)tab].IsOn = true;
    }

    public void CheckNewFriend() => newFriend.Active = DataManager.instance.UdFriendRequestList.Count > 0;

    public void RefreshFriendShipPoint(bool tween)
    {
        var points = DataManager.instance.UdUserInfo.friendshipPoint;
        _tweenFriendShipPoint?.Remove();
        if (tween)
            _tweenFriendShipPoint = friendshipPointLabel.stringIntProp(points, CountSeconds);
        else
            friendshipPointLabel.Text = $"{points:N0}";
    }

    [Template("UI/FriendsManagement/FriendsManagement")]
    static Node Layout(ROdozFriendsManagement ui) => Sheet("FriendsManagement", Depth, Kit.Screen("friend_title", ui.Back,
        Kit.Panel("Sprite_Side", 232, BodyHeight).Dock(Pivot.Left).Holding(
            Column(8,
                ui.TabButton(Tab.FriendList, "friend_tab_list"),
                ui.TabButton(Tab.AddFriend, "friend_tab_add").Holding(Kit.Badge().As(out ui.newFriend)),
                ui.TabButton(Tab.ChangeUnit, "friend_tab_unit")).Dock(Pivot.Top, 0, 16),
            Column(8,
                Kit.Icon("Sprite_Icon", "Ui_Icon_FriendPoint", 88),
                Kit.Caption("Label_Name", "friend_ship_point").Width(200),
                Kit.Heading("Label_Points").Width(200).As(out ui.friendshipPointLabel)).Dock(Pivot.Bottom, 0, 32)),
        Kit.Panel("Sprite_Body", BodyWidth, BodyHeight).Dock(Pivot.Right).Holding(
            ROdozFriendsList.Layout(ROdozFriendsList.ListType.Friend_List, BodyHeight - 32f, ROdozFriendsList.SortChoices)
                .As(out ui.friendList),
            ROdozFriendsAddFriend.Layout().As(out ui.addFriend),
            ROdozFriendsChangeUnit.Layout().As(out ui.changeUnit))));

    Node TabButton(Tab tab, string key) =>
        Kit.Tab($"Tab_{tab}", key, TabGroup, width: 200, height: 60).OnClick(() => ChangeTab(tab)).Into(tabs);
}
