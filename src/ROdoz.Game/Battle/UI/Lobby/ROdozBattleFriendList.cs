/*
 * Shows the first quest of the popup's stage and requests the friend list, which SetData turns
 * into rows. Show loads the quests and sends the request; the reply updates the shared friend data
 * and then refills the grid. Rows are kept in _cells by their sNo, so that sorting and selection
 * can reach them without a new request. While Global.autoBattleReqeat is set, each fill also
 * starts PickAutomatically, which selects a row and enters without the player.
 */
namespace ROdoz.Game.Battle;

/// <summary>The panel of the stage information in which the player picks another player's hero to take into a quest.</summary>
public partial class ROdozBattleFriendList : ROdozUI
{
    const int ExperienceFriend = 1;
    const int OwnFriend = 2;
    const int LastStatusWithoutFriends = 15;
    const float AutoPickSeconds = 1f;

    public ROdozFriendCell cell = null!;
    public ScrollView scrollView = null!;
    public ScrollBar scrollBar = null!;
    public GridLayout grid = null!;
    public ROdozFriendCell.SortType sortType = ROdozFriendCell.SortType.Rank;
    public ROdozSubStageInfo_QuestInfo? questInfo;

    readonly Dictionary<string, ROdozFriendCell> _cells = [];

    /// <summary>A row whose destruction was asked for counts as gone, since a new fill replaces it in the same frame.</summary>
    SceneObject? _forExperienceFriend;
    GdStage _gdStage;
    GdQuest[]? _gdQuests;

    SceneObject _hint = null!, _later = null!;

    /// <summary>The first row of a hero that the game lends, at which the tutorial points.</summary>
    public SceneObject? forExperienceFriend => _forExperienceFriend;

    static DataManager Data => DataManager.instance;

    static ROdozSubStageInfo StageInfo => ROdozUIManager.Inst.GetUI<ROdozSubStageInfo>(Kind.SubStageInfo)!;

    public override void Show()
    {
        base.Show();
        cell.Object.Active = false;
        if (!LoadQuests())
            return;

        questInfo?.Object.Active = false;
        if (_gdQuests is [var first, ..] && questInfo != null)
        {
            questInfo.Questid = first.id;
            questInfo.Refresh();
            questInfo.Object.Active = true;
        }

        // A statusTutorial of 15 still hides the list and shows the later label; 16 shows the list
        // with its hint. The request goes out in both cases.
        scrollView.Object.Active = Data.UdUserInfo.statusTutorial > LastStatusWithoutFriends;
        (_hint.Active, _later.Active) = (scrollView.Object.Active, !scrollView.Object.Active);
        RequestData();
    }

    public override void Back() => StageInfo.Back();

    public void RequestData() => NetworkManager.ListBattleFriend(Data.UdUserInfo.sNo, _ListBattleFriendResponse);

    public void SetData(Dictionary<string, UdFriend> friends)
    {
        if (grid == null)
            return;

        cell ??= grid.Object.GetInChildren<ROdozFriendCell>()!;
        foreach (var row in _cells.Values)
        {
            // Destroy only asks for the removal, so the row is hidden first.
            row.Object.Active = false;
            row.Object.Destroy();
        }

        _cells.Clear();
        cell.Object.Active = false;
        foreach (var friend in friends.Values)
        {
            var row = grid.Object.AddChild(cell);
            row.SetData(friend, sortType, null);
            row.Object.Active = true;
            _cells[row.sNo] = row;
            // Null and a doomed row both fail the inner pattern, so a refill moves the reference
            // to the first new row that qualifies, and the rows after it leave it alone.
            if (_forExperienceFriend is not { IsDoomed: false } && friend.friendType == ExperienceFriend)
                _forExperienceFriend = row.Object;
        }

        grid.Arrange();
        // Needs the filled _cells; a chosen friend who is not in the new list is passed over.
        if (Global.selectedBattleFriend.friendSNo is { Length: > 0 } chosen)
            _cells.GetValueOrDefault(chosen)?.Select(true);
        scrollBar.Set(0f, notify: true);
        if (Global.autoBattleReqeat)
            Run(PickAutomatically());
    }

    /// <summary>
    /// The grid sorts by name, so renaming the rows is what reorders them; later fills use the
    /// stored type.
    /// </summary>
    public void Sorting(ROdozFriendCell.SortType type)
    {
        sortType = type;
        foreach (var row in _cells.Values)
            row.Rename(type);
        grid.ArrangeLater();
    }

    public void Enter()
    {
        Sound.Play("Click");
        _OpenStageInfo();
    }

    public void Close()
    {
        Sound.Play("WindowClose");
        Back();
    }

    /// <summary>The stage of the popup and its quests; false when the popup's stage id is not a number.</summary>
    bool LoadQuests()
    {
        if (!int.TryParse(StageInfo.StageID, out var stageId))
            return false;

        _gdStage = Data.GdStageInfo.Find(stageId);
        _gdQuests = Data.GetGdQuests(_gdStage.id);
        return true;
    }

    void _OpenStageInfo()
    {
        var stageInfo = StageInfo;
        // Without a numeric stage id nothing opens; a stage without quests still opens, with
        // SubStageIdx unchanged.
        if (_gdQuests == null && !LoadQuests())
            return;

        if (_gdQuests is [var first, ..])
            stageInfo.SubStageIdx = first.id.ToString();
        stageInfo.ShowSubPanel(ROdozSubStageInfo.STATE.STAGEINFO, true);
    }

    void _ListBattleFriendResponse(NetworkManager.APIRequest request, NetworkManager.APIResponse response)
    {
        if (!response.Succeeded(out NetworkManager.ListBattleFriendResult reply))
            return;

        (Global.guestPoint, Global.friendPoint) = (reply.GuestPoint, reply.FriendPoint);
        // SetData is given UdBattleFriendInfo, so the reply has to be stored first.
        Data.SetUdBattleFriendInfo(reply.UdBattleFriendList, reply.UdBattleFriendUnit, reply.UdBattleFriendEquip);
        SetData(Data.UdBattleFriendInfo);
    }

    IEnumerator<Wait> PickAutomatically()
    {
        ROdozUIManager.Inst.Show(Kind.Battle_AutoSystem, true);
        yield return Wait.Seconds(AutoPickSeconds);
        // The rows come from the grid rather than from _cells, to take the first own friend in
        // grid order. Without such a friend, Enter follows after one second instead of two.
        var rows = _cells.Count == 0 ? [] : grid.Cells.Select(row => row.Require<ROdozFriendCell>());
        if (rows.FirstOrDefault(row => row.Data.friendType == OwnFriend) is { } friend)
        {
            Log.Info(friend.Object.Name);
            friend.Select(true);
            yield return Wait.Seconds(AutoPickSeconds);
        }

        Enter();
    }
}
