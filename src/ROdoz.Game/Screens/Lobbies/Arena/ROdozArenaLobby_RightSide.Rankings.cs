/*
 * Requests the rankings and the battle history for the player's own number and puts them in their
 * grids. A successful reply is stored in a field before the matching refresh method refills the
 * grid from that field; a failed one changes neither. The whole ranking and the player's own
 * neighbourhood share one grid, and isMyRankingView decides which of them the next click on the
 * button requests. The tab changes elsewhere in the class start the other requests.
 */
using static ROdoz.Game.Screens.ROdozArenaLobby;

namespace ROdoz.Game.Screens;

// The ranking and history tabs.
partial class ROdozArenaLobby_RightSide
{
    const float MyRankingStrength = 8f;

    /// <summary>
    /// Null until the first successful reply; the refresh methods show null and an empty list
    /// alike, as a grid without rows.
    /// </summary>
    List<ArenaRanking>? _allRanking, _friendsRanking, _myRanking;
    List<ArenaBattleHistory>? _battleHistory;

    /// <summary>The button offers the player's own neighbourhood, since the list shows the top.</summary>
    bool isMyRankingView = true;

    public void ArenaTotalRanking() => NetworkManager.ArenaTotalRanking(OwnSNo, (_, response) =>
    {
        if (!response.Succeeded(out NetworkManager.ArenaRankingResult reply))
            return;

        _allRanking = reply.allRanking;
        RefreshAllRankingList();
    });

    public void ArenaMyRanking() => NetworkManager.ArenaMyRanking(OwnSNo, (_, response) =>
    {
        if (!response.Succeeded(out NetworkManager.ArenaRankingResult reply))
            return;

        _myRanking = reply.myRanking;
        RefreshMyRankingList();
    });

    public void ArenaFriendRanking() => NetworkManager.ArenaFriendsRanking(OwnSNo, (_, response) =>
    {
        if (!response.Succeeded(out NetworkManager.ArenaRankingResult reply))
            return;

        _friendsRanking = reply.friendsRanking;
        RefreshFriendRankingList();
    });

    public void ArenaBattleHistory() => NetworkManager.ArenaBattleHistory(OwnSNo, (_, response) =>
    {
        if (!response.Succeeded(out NetworkManager.ArenaBattleHistoryResult reply))
            return;

        _battleHistory = reply.histories;
        RefreshBattleHistoryList();
    });

    public void RefreshAllRankingList()
    {
        if (Fill(_gridRankingList_Total, _allRanking, "_allRanking.Count == 0"))
            Reposition(_gridRankingList_Total);
    }

    public void RefreshMyRankingList()
    {
        // The rows go into the grid of the whole ranking and replace it, and the list then springs
        // to the player instead of starting at the top.
        if (Fill(_gridRankingList_Total, _myRanking, "_myRanking.Count == 0"))
            RepositionMyRanking(_gridRankingList_Total);
    }

    public void RefreshFriendRankingList()
    {
        _gridRankingList_Friend.ClearItem(false);
        if (_friendsRanking is not { Count: > 0 } players)
        {
            _lblNoBattleRecord_Friend.Object.Active = true;
            return;
        }

        foreach (var player in players)
            _gridRankingList_Friend.AddItem(player, false);
        Reposition(_gridRankingList_Friend);
    }

    public void RefreshBattleHistoryList()
    {
        // Clearing comes before the check, so an empty history also removes the old rows.
        _gridRecordList.ClearItem(false);
        if (_battleHistory is not { Count: > 0 } histories)
        {
            _lblNoBattleRecord_My.Object.Active = true;
            return;
        }

        foreach (var history in histories)
            _gridRecordList.AddItem(history, false);
        Reposition(_gridRecordList);
    }

    /// <summary>Springs the list to the row before the player's own, and holds a list of one row still.</summary>
    public void RepositionMyRanking(UIReuseGrid grid)
    {
        var count = _myRanking?.Count ?? 0;
        // The count is a divisor below, so an empty list has to leave here.
        if (count == 0 || grid.m_ReuseScrollView is not { } view)
            return;

        grid.UpdateAllCellData();
        // FindIndex gives -1 when the player is not in the list; Max turns that into the first
        // row.
        var own = Math.Max(_myRanking!.FindIndex(player => player.sNo == OwnSNo), 0);
        // An average that holds only while the grid shows exactly the rows of _myRanking, which is
        // why the refresh fills it first.
        var rowHeight = view.ContentBounds.Height / count;
        // With rows of 84, the player at index 3 gives 168, the top of the row at index 2; index 1
        // gives 0.
        view.SpringTo(MyRankingOffset(rowHeight, own), MyRankingStrength);
        view.Draggable = count > 1;
    }

    /// <summary>How far the list scrolls for the player's row: one row short of it, so that the row above shows too.</summary>
    public static float MyRankingOffset(float rowHeight, int ownRow) => rowHeight * ownRow - rowHeight;

    public void CheckMyRankingView()
    {
        // The flag and the text go back to their first state on whichever tab is open; the button
        // itself changes only on the whole ranking.
        isMyRankingView = true;
        _lblView_MyRanking.Text = Shell.Say("arena_ranking_view_me");
        if (currentTab != TabKind.TopRanking || currentTab_Sub != TabKind_Sub.TopRanking)
            return;
        if (_contentArenaResult?.currentWeekRecord is not { } record)
            return;

        // A ranking of 0 counts as unranked and hides the button, as there is no row of the
        // player's to go to.
        var isRanked = record.ranking != 0;
        _objView_MyRanking.Active = isRanked;
        _objView_MyRankingButton.Usable = isRanked;
    }

    public void OnClickMyRankinView()
    {
        // The flag and the text change at the click, before the reply. The first click fetches the
        // player's neighbourhood and offers the total; the second fetches the total and offers the
        // neighbourhood again.
        if (isMyRankingView)
        {
            isMyRankingView = false;
            _lblView_MyRanking.Text = Shell.Say("arena_ranking_view_total");
            ArenaMyRanking();
        }
        else
        {
            isMyRankingView = true;
            _lblView_MyRanking.Text = Shell.Say("arena_ranking_view_me");
            ArenaTotalRanking();
        }
    }

    /// <summary>Refills a ranking grid in the order received, and tells whether there was anything to fill it with.</summary>
    static bool Fill(UIReuseGrid grid, List<ArenaRanking>? players, string emptyMessage)
    {
        // Cleared before the checks, so that a null or empty list leaves no rows of the ranking
        // shown before.
        grid.ClearItem(false);
        if (players is null)
        {
            Log.Info("List<ArenaRanking> list == null");
            return false;
        }

        if (players.Count == 0)
        {
            Log.Info(emptyMessage);
            return false;
        }

        foreach (var player in players)
            grid.AddItem(player, false);
        return true;
    }
}
