namespace ROdoz.Game.Screens;

/// <summary>A list of other players: the friends, or the invitations received or sent.</summary>
public sealed class ROdozFriendsList : Component
{
    const int MostFriends = 50;
    const int MostInvitations = 30;
    const int SortGroup = 54;
    const float HeaderHeight = 48f;

    readonly Dictionary<string, ROdozFriendCell> _cells = [];

    ROdozFriendCell? cell;
    ScrollView scrollView = null!;
    GridLayout? grid;
    Label labelFriendCount = null!;
    SceneObject friendsListText = null!;
    ROdozFriendCell.SortType sortType = ROdozFriendCell.SortType.Rank;
    ListType listType = ListType.Friend_List;

    public enum ListType
    {
        Default,
        Friend_List,
        Request_List,
        Waiting_List,
        Recommend_List,
    }

    static DataManager Data => DataManager.instance;

    /// <summary>The list under a header, which has the count at its right and room for controls at its left.</summary>
    public static Node Layout(ListType type, float height, Func<ROdozFriendsList, Node>? controls = null)
    {
        var ui = new ROdozFriendsList { listType = type };
        var (width, listHeight) = (ROdozFriendCell.Width, height - HeaderHeight - 8f);
        return Group($"{type}",
                controls?.Invoke(ui).Dock(Pivot.TopLeft),
                Kit.Body("Label_Count").Size(120, HeaderHeight).Align(Pivot.Right).Dock(Pivot.TopRight).As(out ui.labelFriendCount),
                Scroll("List", width, listHeight, Grid("Grid", (width, 112), columns: 1).SortedByName().As(out ui.grid))
                    .Dock(Pivot.Bottom).As(out ui.scrollView),
                Kit.ScrollBar(ui.scrollView, listHeight).Dock(Pivot.BottomRight, -14),
                Kit.Heading("Label_Empty", $"friend_empty_{type}").Tint(Theme.Muted).As(out ui.friendsListText),
                ROdozFriendCell.RowLayout(type).Hidden().As(out ui.cell))
            .Size(width, height).With(ui);
    }

    public static Node SortChoices(ROdozFriendsList list) => Row(8,
        [.. new[] { ROdozFriendCell.SortType.Rank, ROdozFriendCell.SortType.Grade, ROdozFriendCell.SortType.Level,
            ROdozFriendCell.SortType.LastPlayTime }
            .Select(type => Kit.Tab($"Sort_{type}", $"friend_sort_{type}", SortGroup, isOn: type == list.sortType, width: 152)
                .OnClick(() => list.Sorting(type)))]);

    /// <summary>How many players the list can hold, as its count shows.</summary>
    public static int _GetFriendMaxCount(ListType type) => type == ListType.Friend_List ? MostFriends : MostInvitations;

    public void Show(bool show, ListType type)
    {
        Object.Active = show;
        if (show)
        {
            if (type != ListType.Default)
                listType = type;

            switch (listType)
            {
                case ListType.Friend_List:
                    SetData(Data.UdFriendInfo);
                    break;
                case ListType.Request_List:
                    SetData(Data.UdFriendRequestList);
                    break;
                case ListType.Waiting_List:
                    SetData(Data.UdFriendWaitingList);
                    break;
            }
        }

        cell?.Object.Active = false;
    }

    /// <summary>Loads the list of this list's own type from the server again and draws it; a refusal leaves it as drawn.</summary>
    public void Refresh(ListType type)
    {
        var sNo = Data.UdUserInfo.sNo;
        switch (listType)
        {
            case ListType.Friend_List:
                NetworkManager.ListFriend(sNo, (_, response) =>
                {
                    if (!response.Succeeded(out NetworkManager.ListFriendResult reply))
                        return;

                    Global.DebugLog($"ListFriend: {reply.UdFriend.Length}");
                    Data.SetUdFriendInfo(reply.UdFriend, reply.UdFriendUnit, reply.UdFriendEquip);
                    SetData(Data.UdFriendInfo);
                });
                break;
            case ListType.Request_List:
                NetworkManager.ListFriendInviteReceive(sNo, (_, response) =>
                {
                    if (!response.Succeeded(out NetworkManager.ListFriendInviteReceiveResult reply))
                        return;

                    Global.DebugLog($"ListFriendInviteReceive: {reply.UdFriendDomain.Length}");
                    Data.SetUdFriendRequestList(reply.UdFriendDomain);
                    SetData(reply.UdFriendDomain);
                });
                break;
            case ListType.Waiting_List:
                NetworkManager.ListFriendInviteSend(sNo, (_, response) =>
                {
                    if (!response.Succeeded(out NetworkManager.ListFriendInviteSendResult reply))
                        return;

                    Global.DebugLog($"ListFriendInviteSend: {reply.UdFriendDomain.Length}");
                    Data.SetUdFriendWaitingList(reply.UdFriendDomain);
                    SetData(reply.UdFriendDomain);
                });
                break;
        }
    }

    public void SetData(UdFriend[]? data) => Draw(data ?? []);

    public void SetData(Dictionary<string, UdFriend> data) => Draw(data.Values);

    public void Sorting(ROdozFriendCell.SortType type)
    {
        sortType = type;
        foreach (var row in _cells.Values)
            row.Rename(type);
        Reposition();
    }

    /// <summary>Invites the player whose short number the label holds, refusing on the spot a number that cannot be one.</summary>
    public void Invite(Label? label) => Invite(label == null ? null : label.Text);

    /// <summary>Invites by a short number as it was typed or pasted: only blanks and line feeds are dropped before it is judged.</summary>
    public void Invite(string? typed)
    {
        if (string.IsNullOrEmpty(typed))
            return;

        var number = typed.Replace(" ", "").Replace("\n", "");
        if (System.Text.RegularExpressions.Regex.IsMatch(number, "[^a-zA-Z0-9]"))
            Shell.Tell(Shell.Say("friend_error_sno"));
        else if (number == Data.UdUserInfo.GetShortSNo())
            Shell.Tell(Shell.Say("error_code_1182"));
        else
            NetworkManager.InviteShortSNo(Data.UdUserInfo.sNo, number, OnInvited);
    }

    public void CopyToClipboard(Label? label)
    {
        if (label == null)
            return;

        Input.Clipboard.Text = label.Text;
    }

    public void ListCheck(int count) => friendsListText.Active = count == 0;

    /// <summary>
    /// Lets the rows go, since every showing draws them anew: kept under a hidden screen they would only be carried from one
    /// generation of the collector to the next.
    /// </summary>
    protected override void OnDisabled()
    {
        friendsListText.Active = false;
        LetRowsGo();
    }

    static void OnInvited(NetworkManager.APIRequest request, NetworkManager.APIResponse response)
    {
        if (!response.Succeeded(out NetworkManager.InviteShortSNoResult reply))
            return;

        Data.SetUdFriendWaitingList(reply.UdFriendDomain);
        ROdozFriendsManagement.Loaded?.addFriend.waitingFriends.SetData(reply.UdFriendDomain);
        Shell.Tell(Shell.Say("friend_invite_success"));
    }

    void Draw(IReadOnlyCollection<UdFriend> data)
    {
        if (grid == null)
            return;

        cell ??= grid.Object.GetInChildren<ROdozFriendCell>(includeInactive: true);
        LetRowsGo();
        if (cell != null)
        {
            cell.Object.Active = false;
            foreach (var friend in data)
            {
                var row = grid.Object.AddChild(cell);
                row.SetData(friend, sortType, this);
                row.Object.Active = true;
                _cells[friend.friendSNo] = row;
            }
        }

        Reposition();
        labelFriendCount.Text = $"{data.Count}/{_GetFriendMaxCount(listType)}";
        ListCheck(data.Count);
    }

    void LetRowsGo()
    {
        foreach (var row in _cells.Values)
        {
            row.Object.Active = false;
            row.Object.Destroy();
        }

        _cells.Clear();
    }

    // The grid places the rows now and again on the next frame, once their sizes have settled, each time from the top.
    void Reposition()
    {
        RepositionNow();
        Run(RepositionNextFrame());
    }

    IEnumerator<Wait> RepositionNextFrame()
    {
        yield return Wait.Frame;
        RepositionNow();
    }

    void RepositionNow()
    {
        grid?.Arrange();
        scrollView.ResetPosition();
    }
}
