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
    public GridLayout grid = null!;
    public ROdozFriendCell.SortType sortType = ROdozFriendCell.SortType.Rank;
    public ROdozSubStageInfo_QuestInfo? questInfo;

    readonly Dictionary<string, ROdozFriendCell> _cells = [];

    SceneObject _hint = null!, _later = null!;

    /// <summary>The first row of a hero that the game lends, at which the tutorial points.</summary>
    public SceneObject? forExperienceFriend { get; private set; }

    static DataManager Data => DataManager.instance;

    static ROdozSubStageInfo StageInfo => ROdozUIManager.Inst.GetUI<ROdozSubStageInfo>(Kind.SubStageInfo)!;

    public override void Show()
    {
        base.Show();
        if (!int.TryParse(StageInfo.StageID, out var stageId))
            return;

        var quest = FirstQuestOf(stageId);
        questInfo?.Object.Active = quest is not null;
        if (quest is { } id && questInfo != null)
        {
            questInfo.Questid = id;
            questInfo.Refresh();
        }

        scrollView.Object.Active = Data.UdUserInfo.statusTutorial > LastStatusWithoutFriends;
        (_hint.Active, _later.Active) = (scrollView.Object.Active, !scrollView.Object.Active);
        RequestData();
    }

    public override void Back() => StageInfo.Back();

    public void RequestData() => NetworkManager.ListBattleFriend(Data.UdUserInfo.sNo, _ListBattleFriendResponse);

    public void SetData(Dictionary<string, UdFriend> friends)
    {
        grid.Object.DestroyChildren();
        _cells.Clear();
        foreach (var friend in friends.Values)
        {
            var row = _cells[friend.friendSNo] = grid.Object.AddChild(cell);
            row.SetData(friend, sortType, null);
            row.Object.Active = true;
        }

        forExperienceFriend = _cells.Values.FirstOrDefault(row => row.Data.friendType == ExperienceFriend)?.Object;
        grid.Arrange();
        _cells.GetValueOrDefault(Global.selectedBattleFriend.friendSNo ?? "")?.Select(true);
        scrollView.ResetPosition();
        if (Global.autoBattleReqeat)
            Run(PickAutomatically());
    }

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

    static int? FirstQuestOf(int stageId) => Data.GetGdQuests(stageId) is [var first, ..] ? first.id : null;

    static void _OpenStageInfo()
    {
        if (!int.TryParse(StageInfo.StageID, out var stageId))
            return;

        StageInfo.SubStageIdx = FirstQuestOf(stageId)?.ToString() ?? StageInfo.SubStageIdx;
        StageInfo.ShowSubPanel(ROdozSubStageInfo.STATE.STAGEINFO, true);
    }

    void _ListBattleFriendResponse(NetworkManager.APIRequest request, NetworkManager.APIResponse response)
    {
        if (!response.Succeeded(out NetworkManager.ListBattleFriendResult reply))
            return;

        (Global.guestPoint, Global.friendPoint) = (reply.GuestPoint, reply.FriendPoint);
        Data.SetUdBattleFriendInfo(reply.UdBattleFriendList, reply.UdBattleFriendUnit, reply.UdBattleFriendEquip);
        SetData(Data.UdBattleFriendInfo);
    }

    IEnumerator<Wait> PickAutomatically()
    {
        ROdozUIManager.Inst.Show(Kind.Battle_AutoSystem, true);
        yield return Wait.Seconds(AutoPickSeconds);
        if (grid.Cells.Select(row => row.Require<ROdozFriendCell>()).FirstOrDefault(row => row.Data.friendType == OwnFriend) is { } friend)
        {
            Log.Info(friend.Object.Name);
            friend.Select(true);
            yield return Wait.Seconds(AutoPickSeconds);
        }

        Enter();
    }
}
