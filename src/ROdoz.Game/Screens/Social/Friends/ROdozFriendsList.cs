namespace ROdoz.Game.Screens;

/// <summary>A list of other players: the friends, or the invitations received or sent.</summary>
public sealed class ROdozFriendsList : Component
{
    const int MostFriends = 50;
    const int MostInvitations = 30;
    const int SortGroup = 54;
    const float HeaderHeight = 48f;

    ROdozFriendCell cell = null!;
    ScrollView scrollView = null!;
    GridLayout grid = null!;
    Label labelFriendCount = null!;
    SceneObject friendsListText = null!;
    ROdozFriendCell.SortType sortType = ROdozFriendCell.SortType.Rank;
    ListType listType;

    public enum ListType
    {
        Default,
        Friend_List,
        Request_List,
        Waiting_List,
        Recommend_List,
    }

    static DataManager Data => DataManager.instance;

    /// <summary>The players of this list, by their serials.</summary>
    internal Dictionary<string, UdFriend> Source => listType switch
    {
        ListType.Friend_List => Data.UdFriendInfo,
        ListType.Request_List => Data.UdFriendRequestList,
        ListType.Waiting_List => Data.UdFriendWaitingList,
        _ => [],
    };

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

    public void Show(bool show, ListType type = ListType.Default)
    {
        Object.Active = show;
        if (type != ListType.Default)
            listType = type;
        if (show && listType != ListType.Recommend_List)
            Redraw();
        else
            friendsListText.Active = false;
    }

    /// <summary>Loads the list from the server again.</summary>
    public void Refresh() => Fetch(listType, arrived =>
    {
        if (arrived)
            Redraw();
    });

    public void Redraw() => SetData(Source.Values);

    public void SetData(IReadOnlyCollection<UdFriend> data)
    {
        grid.Object.DestroyChildren();
        foreach (var friend in data)
        {
            var row = grid.Object.AddChild(cell);
            row.Object.Active = true;
            row.SetData(friend, sortType, this);
        }

        labelFriendCount.Text = $"{data.Count}/{(listType == ListType.Friend_List ? MostFriends : MostInvitations)}";
        friendsListText.Active = data.Count == 0;
        Reposition();
    }

    public void Sorting(ROdozFriendCell.SortType type)
    {
        sortType = type;
        grid.Object.GetAllInChildren<ROdozFriendCell>().ForEach(row => row.Rename(type));
        Reposition();
    }

    /// <summary>Asks the server for one list and stores it. A refusal shows the common error.</summary>
    internal static void Fetch(ListType type, Action<bool> answered)
    {
        var sNo = Data.UdUserInfo.sNo;
        if (type == ListType.Friend_List)
            NetworkManager.ListFriend(sNo, Store<NetworkManager.ListFriendResult>(StoreFriends));
        else if (type == ListType.Request_List)
            NetworkManager.ListFriendInviteReceive(
                sNo, Store<NetworkManager.ListFriendInviteReceiveResult>(r => Data.SetUdFriendRequestList(r.UdFriendDomain)));
        else if (type == ListType.Waiting_List)
            NetworkManager.ListFriendInviteSend(
                sNo, Store<NetworkManager.ListFriendInviteSendResult>(r => Data.SetUdFriendWaitingList(r.UdFriendDomain)));

        NetworkManager.APIHandler Store<T>(Action<T> store) where T : NetworkManager.APIResultData, new() => (_, response) =>
        {
            if (response.Succeeded(out T reply))
                store(reply);
            answered(reply.IsSuccess);
        };
    }

    static void StoreFriends(NetworkManager.ListFriendResult reply)
    {
        Data.SetUdFriendInfo(reply.UdFriend, reply.UdFriendUnit, reply.UdFriendEquip);
        (Data.UdUserInfo.friendDeleteCount, Data.UdUserInfo.friendDeleteDate) = (reply.friendDeleteCount, reply.friendDeleteDate);
    }

    void Reposition()
    {
        grid.Arrange();
        scrollView.ResetPosition();
    }
}
