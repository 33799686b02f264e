namespace ROdoz.Game.Screens;

/// <summary>The hundred best players of each difficulty. Each list is fetched once.</summary>
public sealed class ROdozBossDungeon_Ranking : Component
{
    readonly List<Toggle> _toggle = [];
    readonly Dictionary<int, RankingList[]> _dicRankingList = [];

    GridLayout _slotGrid = null!;
    ROdozBossRanking_Slot _rankingSlot = null!;
    SceneObject _emptyNote = null!;

    public static Node Layout()
    {
        var ui = new ROdozBossDungeon_Ranking();
        var width = ROdozBossRanking_Slot.Width;
        return Kit.Panel("Ranking", ROdozBossDungeon_BossList.Width, ROdozBossDungeon_BossList.Height).With(ui).Holding(
            Column(8,
                LobbyLooks.DifficultyTabs(ui._toggle, ui.ListTop100Boss),
                Scroll("List", width, 468, Grid("Grid", (width, 80), columns: 1).As(out ui._slotGrid)).As(out ScrollView list)),
            Kit.ScrollBar(list, 460).Dock(Pivot.BottomRight, 8, 18),
            Kit.Heading("Label_Empty", "arena_no_ranking").Tint(Theme.Muted).Hidden().As(out ui._emptyNote),
            ROdozBossRanking_Slot.Layout().Hidden().As(out ui._rankingSlot));
    }

    public void ListTop100Boss(int difficultyType)
    {
        _toggle.Choose(difficultyType - 1);
        if (_dicRankingList.TryGetValue(difficultyType, out var players))
        {
            CreateRankingSlotList(players, difficultyType);
            return;
        }

        NetworkManager.ListTop100Boss(DataManager.instance.UdUserInfo.sNo, difficultyType, (_, response) =>
        {
            if (response.Succeeded(out NetworkManager.ListTop100BossResult reply))
                CreateRankingSlotList(_dicRankingList[difficultyType] = reply.listTop100, difficultyType);
        });
    }

    void CreateRankingSlotList(RankingList[] players, int difficulty)
    {
        _emptyNote.Active = players.Length == 0;
        _slotGrid.Refill(_rankingSlot, players.OrderByDescending(player => player.GetSumScore(difficulty)).Index(), (row, entry) =>
            row.Set(entry.Item.nickname, entry.Item.guildname, entry.Index + 1, entry.Item.unitId, entry.Item.GetSumScore(difficulty)));
    }
}
