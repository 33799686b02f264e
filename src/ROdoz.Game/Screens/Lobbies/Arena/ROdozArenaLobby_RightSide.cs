using static ROdoz.Game.Screens.ROdozArenaLobby;

namespace ROdoz.Game.Screens;

/// <summary>The arena's lists: the opponents with their reward boxes, the rankings, and the history of battles.</summary>
public sealed partial class ROdozArenaLobby_RightSide : ROdozUI
{
    NetworkManager.ContentArenaResult _contentArenaResult = new();

    /// <summary>The button offers the player's own neighbourhood, since the list shows the top.</summary>
    bool isMyRankingView = true;

    /// <summary>The opponent cells, in the order in which the grid made them.</summary>
    public List<ROdozArenaLobbyCell_BattleList> OpponentCells => _gridBattleList.ArenaBattleCellList;

    static DataManager Data => DataManager.instance;

    static string OwnSNo => Data.UdUserInfo.sNo;

    public override void InitData()
    {
        base.InitData();
        _gridBattleList.InitData();
        _gridRankingList.InitData();
        _gridRecordList.InitData();
        InitAddEvent();
        SetData(new());
    }

    public void SetData(NetworkManager.ContentArenaResult data)
    {
        _contentArenaResult = data;
        Data.UdUnitInfo_ArenaEnemy.Clear();
        foreach (var hero in data.enemies.SelectMany(enemy => enemy.units).OfType<ArenaEnemyUnit>())
            Data.UdUnitInfo_ArenaEnemy.TryAdd(hero.unitSeq, hero);

        RefreshMatchingListReward();
        Show(_gridBattleList, data.enemies);
    }

    public void changeListTab(TabKind kind)
    {
        foreach (var (index, page) in _pages.Index())
            page.Active = index == (int)kind;

        _emptyNote.Text = "";
        if (kind == TabKind.TopRanking)
            changeListTab_Sub(TabKind_Sub.TopRanking);
        else if (kind == TabKind.BattleRecord)
            NetworkManager.ArenaBattleHistory(OwnSNo, OnHistory);
    }

    public void changeListTab_Sub(TabKind_Sub kind)
    {
        toggleTab_Sub.Choose((int)kind);
        _objView_MyRanking.Active = kind == TabKind_Sub.TopRanking && _contentArenaResult.currentWeekRecord.ranking != 0;
        if (kind == TabKind_Sub.TopRanking)
            ShowTotalRanking(aroundPlayer: false);
        else
            NetworkManager.ArenaFriendsRanking(OwnSNo, ShowRanking(reply => reply.friendsRanking));
    }

    public void OnClickMyRankinView() => ShowTotalRanking(aroundPlayer: isMyRankingView);

    public void ShowParty(ArenaRanking player) => _otherParty.Init(player);

    /// <summary>Closes the popup that is open, and tells whether there was one.</summary>
    public bool ClosePopup()
    {
        var hasPopup = _otherParty.isShowing || _objMatchingRewardPopup.Object.Active;
        _otherParty.OnClose();
        HideReward();
        return hasPopup;
    }

    static void Show(UIReuseGrid grid, IEnumerable<IReuseCellData> items)
    {
        grid.ChangeItem(items, Update: true);
        grid.SetPostion(0);
    }

    void ShowTotalRanking(bool aroundPlayer)
    {
        isMyRankingView = !aroundPlayer;
        _lblView_MyRanking.Text = Shell.Say(aroundPlayer ? "arena_ranking_view_total" : "arena_ranking_view_me");
        if (aroundPlayer)
            NetworkManager.ArenaMyRanking(OwnSNo, ShowRanking(reply => reply.myRanking, scrollsToPlayer: true));
        else
            NetworkManager.ArenaTotalRanking(OwnSNo, ShowRanking(reply => reply.allRanking));
    }

    NetworkManager.APIHandler ShowRanking(
        Func<NetworkManager.ArenaRankingResult, List<ArenaRanking>> listOf, bool scrollsToPlayer = false) =>
        (_, response) =>
        {
            if (!response.Succeeded(out NetworkManager.ArenaRankingResult reply))
                return;

            var players = listOf(reply);
            Show(_gridRankingList, players);
            _emptyNote.Text = players.Count == 0 && _gridRankingList.IsRunning ? Shell.Say("arena_no_ranking") : "";
            if (scrollsToPlayer)
                _gridRankingList.SetPostion(Math.Max(players.FindIndex(player => player.sNo == OwnSNo) - 1, 0));
        };

    void OnHistory(NetworkManager.APIRequest request, NetworkManager.APIResponse response)
    {
        if (!response.Succeeded(out NetworkManager.ArenaBattleHistoryResult reply))
            return;

        Show(_gridRecordList, reply.histories);
        _emptyNote.Text = reply.histories.Count == 0 && _gridRecordList.IsRunning ? Shell.Say("arena_no_history") : "";
    }
}
