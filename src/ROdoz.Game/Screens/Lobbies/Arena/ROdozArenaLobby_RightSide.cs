using static ROdoz.Game.Screens.ROdozArenaLobby;

namespace ROdoz.Game.Screens;

/// <summary>The arena's lists: the opponents with their reward boxes, the rankings, and the history of battles.</summary>
public sealed partial class ROdozArenaLobby_RightSide : ROdozUI
{
    const string KindError = "kind Error!!!";

    /// <summary>The lobby's state: the last reply of its content request, patched by the box claims and the list refreshes.</summary>
    NetworkManager.ContentArenaResult? _contentArenaResult;

    TabKind currentTab;
    TabKind_Sub currentTab_Sub;

    static DataManager Data => DataManager.instance;

    static string OwnSNo => Data.UdUserInfo.sNo;

    /// <summary>The opponent cells, in the order in which the grid made them.</summary>
    public List<ROdozArenaLobbyCell_BattleList> OpponentCells => _gridBattleList.ArenaBattleCellList;

    /// <summary>Whether the grid of the opponents is there for the automatic run to walk.</summary>
    public bool HasOpponentGrid => _gridBattleList != null;

    public override void InitData()
    {
        base.InitData();
        isMyRankingView = true;
        _lblView_MyRanking.Text = Shell.Say("arena_ranking_view_me");
        InitLabel();
        InitAddEvent();
        _gridBattleList.InitData();
        _gridRankingList_Total.InitData();
        _gridRankingList_Friend.InitData();
        _gridRecordList.InitData();
    }

    public void InitLabel()
    {
        _lblMatchingListReward.Text = "";
        _lblNoBattleRecord_My.Object.Active = false;
        _lblNoBattleRecord_Friend.Object.Active = false;
        _lblView_MyRanking.Text = Shell.Say("arena_ranking_view_me");
    }

    /// <summary>Makes a content reply the lobby's state, and the heroes of its opponents those that the battle looks up.</summary>
    public void SetData(NetworkManager.ContentArenaResult data)
    {
        _contentArenaResult = data;
        FillOpponentHeroes(data.enemies);
        CheckMyRankingView();
    }

    public void changeListTab(TabKind kind)
    {
        currentTab = kind;
        switch (kind)
        {
            case TabKind.BattleList:
                ShowPage(_objBattleList);
                break;
            case TabKind.TopRanking:
                ShowPage(_objRankingList);
                CheckMyRankingView();
                ArenaTotalRanking();
                break;
            case TabKind.BattleRecord:
                ShowPage(_objRecordList);
                ArenaBattleHistory();
                break;
            default:
                Log.Info(KindError);
                break;
        }
    }

    public void changeListTab_Sub(TabKind_Sub kind)
    {
        currentTab_Sub = kind;
        if (kind == TabKind_Sub.FriendRanking)
        {
            (_objRankingList_Friend.Active, _objRankingList_Total.Active) = (true, false);
            _objView_MyRanking.Active = false;
            _objView_MyRankingButton.Usable = false;
            ArenaFriendRanking();
        }
        else if (kind == TabKind_Sub.TopRanking)
        {
            (_objRankingList_Total.Active, _objRankingList_Friend.Active) = (true, false);
            CheckMyRankingView();
            ArenaTotalRanking();
        }
    }

    public void RefreshMainTab()
    {
        RefreshMatchingListReward();
        RefreshBattleList();
    }

    public void RefreshBattleList()
    {
        _gridBattleList.ClearItem(false);
        var enemies = _contentArenaResult?.enemies ?? [];
        if (enemies.Count == 0)
        {
            Log.Info("_contentArenaResult.enemies.Count == 0");
            return;
        }

        foreach (var enemy in enemies)
            _gridBattleList.AddItem(enemy, false);
        Reposition(_gridBattleList);
    }

    /// <summary>Shows a grid from its start, with every cell drawn anew.</summary>
    public static void Reposition(UIReuseGrid grid)
    {
        if (grid.m_ReuseScrollView is not { } view)
            return;

        view.ResetPosition();
        view.ResetPosition();
        view.Bar?.Value = 0f;
        grid.UpdateAllCellData();
        view.Enabled = true;
    }

    public void OnTabListScroll(bool flag)
    {
        foreach (var grid in (UIReuseGrid[])[_gridBattleList, _gridRankingList_Total, _gridRankingList_Friend, _gridRecordList])
            grid.m_ReuseScrollView?.Enabled = flag;
    }

    /// <summary>The view of a ranked player's defence party.</summary>
    public ROdozArenaOthersPartyInfo OtherParty => _otherParty;

    /// <summary>Closes the popup that is open, and tells whether there was one.</summary>
    public bool ClosePopup()
    {
        var hasPopup = _otherParty.isShowing || _objMatchingRewardPopup.Active;
        _otherParty.OnClose();
        HideReward();
        return hasPopup;
    }

    static void FillOpponentHeroes(List<ArenaEnemyInfo> enemies)
    {
        Data.UdUnitInfo_ArenaEnemy.Clear();
        foreach (var hero in enemies.SelectMany(enemy => enemy.units ?? []).OfType<ArenaEnemyUnit>())
            Data.UdUnitInfo_ArenaEnemy.TryAdd(hero.unitSeq, hero);
    }

    void ShowPage(SceneObject page)
    {
        foreach (var each in (SceneObject[])[_objBattleList, _objRankingList, _objRecordList])
            each.Active = each == page;
    }
}
