/*
 * Shows three tab bodies, one visible at a time, and loads the data behind them. Opening the
 * screen hides the bodies and starts a chain of three requests: friends, received invitations,
 * sent invitations. Each successful reply is stored in DataManager before the next request goes
 * out, and the chain ends in Complete, whether it succeeded or not. The chain is static, so it can
 * run without the screen; its only state is the stored callback. Layout must have filled the body,
 * badge and tab fields before Show or ChangeTab is called.
 */
namespace ROdoz.Game.Screens;

/// <summary>The friends screen: the friend list, the invitations, and the choice of the support hero.</summary>
public sealed class ROdozFriendsManagement : ROdozUI
{
    /// <summary>The size of a tab's body.</summary>
    public const float BodyWidth = 984f, BodyHeight = Kit.BodyHeight;

    const int Depth = 1300;
    const int TabGroup = 53;
    const float CountSeconds = 0.5f;

    /// <summary>
    /// ChangeTab indexes this list with the Tab value, so Layout must create the buttons in enum
    /// order: FriendList 0, AddFriend 1, ChangeUnit 2.
    /// </summary>
    readonly List<Toggle> tabs = [];

    public ROdozFriendsList friendList = null!;
    public ROdozFriendsAddFriend addFriend = null!;

    ROdozFriendsChangeUnit changeUnit = null!;
    Label? friendshipPointLabel;
    SceneObject newFriend = null!;
    Tween? _tweenFriendShipPoint;
    Tab _currentTab = Tab.None;

    // The completion of the loading chain in progress; a later chain replaces it.
    static Action<bool>? _complete;

    /// <summary>
    /// The first three values double as indexes into tabs. None has no button and must stay after
    /// them.
    /// </summary>
    public enum Tab
    {
        FriendList,
        AddFriend,
        ChangeUnit,
        None,
    }

    /// <summary>The screen, if this scene has loaded it.</summary>
    internal static ROdozFriendsManagement? Loaded => Shell.Loaded<ROdozFriendsManagement>(Kind.FriendsManagement);

    static DataManager Data => DataManager.instance;

    /// <summary>Loads the friends and both lists of invitations one after another, and tells whether all three arrived.</summary>
    public static void RequestFriendList(Action<bool>? complete)
    {
        // Stored before the first request is sent, because the static reply handlers reach the
        // caller only through this field.
        _complete = complete;
        NetworkManager.ListFriend(Data.UdUserInfo.sNo, OnFriendsListed);
    }

    public override void Show()
    {
        base.Show();
        CheckNewFriend();
        // Resets _currentTab, so that the later switch to FriendList counts as a change and shows
        // the list again even if the screen was last closed on that tab.
        ChangeTab(Tab.None);
        RefreshFriendShipPoint(false);
        // The result is ignored: after a failed load the friend list still opens, with whatever
        // DataManager holds.
        RequestFriendList(_ => ChangeTab(Tab.FriendList));
        changeUnit.Refresh();
    }

    public override void Back()
    {
        base.Back();
        Hide();
    }

    public void ShowFriendList() => ChangeTab(Tab.FriendList);

    public void ShowAddFriend() => ChangeTab(Tab.AddFriend);

    public void ShowChangeUnit() => ChangeTab(Tab.ChangeUnit);

    /// <summary>
    /// The bodies are switched only on a real change, while the button is set on every call. Going
    /// from FriendList to AddFriend passes false, true, false to the three bodies and then sets
    /// tabs[1].
    /// </summary>
    public void ChangeTab(Tab tab)
    {
        if (tab != _currentTab)
        {
            _currentTab = tab;
            friendList.Show(tab == Tab.FriendList, ROdozFriendsList.ListType.Default);
            addFriend.Show(tab == Tab.AddFriend);
            changeUnit.Show(tab == Tab.ChangeUnit);
        }

        // None is 3, past the end of the three buttons, so the first button is lit instead. The
        // bodies are switched off directly here because the block above is skipped when the tab
        // was None already.
        if (tab == Tab.None)
        {
            friendList.Object.Active = addFriend.Object.Active = changeUnit.Object.Active = false;
            tabs[0].Set(true, notify: true);
        }
        else
        {
            tabs[(int)tab].Set(true, notify: true);
        }
    }

    /// <summary>
    /// Reads the count once and does not follow later changes, so call it again after the received
    /// invitations change.
    /// </summary>
    public void CheckNewFriend() => newFriend.Active = Data.UdFriendRequestList.Count > 0;

    public void RefreshFriendShipPoint(bool tween)
    {
        if (friendshipPointLabel == null)
            return;

        // A user record without an sNo shows 0 points.
        var points = string.IsNullOrEmpty(Data.UdUserInfo.sNo) ? 0 : Data.UdUserInfo.friendshipPoint;
        // A tween still running would go on writing its own numbers over the new text, so it is
        // removed first.
        _tweenFriendShipPoint?.Remove();
        _tweenFriendShipPoint = null;
        if (tween)
            _tweenFriendShipPoint = friendshipPointLabel.stringIntProp(points, CountSeconds, isFrom: true);
        else
            friendshipPointLabel.Text = $"{points:N0}";
    }

    static void OnFriendsListed(NetworkManager.APIRequest request, NetworkManager.APIResponse response)
    {
        var reply = response.GetData<NetworkManager.ListFriendResult>();
        // A failure ends the chain here: neither invitation list is requested, and the old ones
        // stay as they are.
        if (!reply.IsSuccess)
        {
            Failed(reply.Code);
            return;
        }

        Data.SetUdFriendInfo(reply.UdFriend, reply.UdFriendUnit, reply.UdFriendEquip);
        NetworkManager.ListFriendInviteReceive(Data.UdUserInfo.sNo, OnReceivedListed);
        (Data.UdUserInfo.friendDeleteCount, Data.UdUserInfo.friendDeleteDate) = (reply.friendDeleteCount, reply.friendDeleteDate ?? "");
    }

    static void OnReceivedListed(NetworkManager.APIRequest request, NetworkManager.APIResponse response)
    {
        var reply = response.GetData<NetworkManager.ListFriendInviteReceiveResult>();
        if (!reply.IsSuccess)
        {
            Failed(reply.Code);
            return;
        }

        Data.SetUdFriendRequestList(reply.UdFriendDomain);
        NetworkManager.ListFriendInviteSend(Data.UdUserInfo.sNo, OnSentListed);
    }

    /// <summary>
    /// The last link of the chain, and the only place that reports success.
    /// </summary>
    static void OnSentListed(NetworkManager.APIRequest request, NetworkManager.APIResponse response)
    {
        var reply = response.GetData<NetworkManager.ListFriendInviteSendResult>();
        if (!reply.IsSuccess)
        {
            Failed(reply.Code);
            return;
        }

        Data.SetUdFriendWaitingList(reply.UdFriendDomain);
        Complete(true);
    }

    static void Failed(string code)
    {
        NetworkManager.APIError(code);
        Complete(false);
    }

    // A finished chain lets go of its caller, which would otherwise keep the screen and its scene alive after they close.
    static void Complete(bool isSuccess)
    {
        // The field is cleared before the call, so a callback that starts a new chain does not
        // have its own callback wiped afterwards.
        var complete = _complete;
        _complete = null;
        complete?.Invoke(isSuccess);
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

    /// <summary>
    /// The last arm serves ChangeUnit, so a further tab needs an arm of its own or it would open
    /// the support hero.
    /// </summary>
    Node TabButton(Tab tab, string key) => Kit.Tab($"Tab_{tab}", key, TabGroup, width: 200, height: 60).OnClick(tab switch
    {
        Tab.FriendList => ShowFriendList,
        Tab.AddFriend => ShowAddFriend,
        _ => ShowChangeUnit,
    }).Into(tabs);
}
