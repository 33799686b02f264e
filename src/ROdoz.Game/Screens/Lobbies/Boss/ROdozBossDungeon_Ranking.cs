namespace ROdoz.Game.Screens;

/// <summary>The hundred best players of each difficulty, by their sum of scores. Each list is fetched once.</summary>
public sealed class ROdozBossDungeon_Ranking : Component
{
    const int Hardest = 3;
    const int ScrollingRows = 4;
    const string ButtonSound = "Snd_UI_Button_Click";

    static readonly Color[] _colorTop = [Color.FromBytes(255, 206, 56), Color.FromBytes(233, 233, 233), Color.FromBytes(212, 158, 101)];
    static readonly Color[] _colorBot = [Color.FromBytes(205, 141, 79), Color.FromBytes(179, 174, 168), Color.FromBytes(161, 117, 87)];
    static readonly Color _colorEtc = Color.FromBytes(190, 161, 90);

    readonly List<Toggle> _toggle = [];
    readonly Dictionary<int, RankingList[]> _dicRankingList = [];
    readonly List<ROdozBossRanking_Slot> _list = [];
    readonly List<ROdozBossRanking_Slot> _listTemp = [];

    GridLayout _slotGrid = null!;
    ScrollView scrollview = null!;
    ROdozBossRanking_Slot _rankingSlot = null!;
    Label _labelMyRanking = null!, _labelMyScore = null!, _labelPercent = null!;
    SceneObject _emptyNote = null!;

    /// <summary>The panel's own standing is given out to stand in the lobby's side panel, beside the list.</summary>
    public static Node Layout(float standingWidth, out Node standing)
    {
        var ui = new ROdozBossDungeon_Ranking();
        standing = BossStanding.Layout(standingWidth, out ui._labelMyRanking, out ui._labelMyScore, out ui._labelPercent);
        var width = ROdozBossRanking_Slot.Width;

        // The tabs are counted from the hardest, so that tab i stands for difficulty 3 - i, yet stand from the easiest, as the
        // reward table's and the scores' do.
        Action[] chosen = [ui.OnClickTabHard, ui.OnClickTabNormal, ui.OnClickTabEasy];
        var tabs = chosen.Select((press, index) =>
            Kit.Tab($"Tab_{index + 1:00}", LobbyLooks.DifficultyKeys[Hardest - 1 - index], 0, width: 168).OnClick(press).Into(ui._toggle))
            .Reverse();
        return Kit.Panel("Ranking", ROdozBossDungeon_BossList.Width, ROdozBossDungeon_BossList.Height).With(ui).Holding(
            Column(8,
                Row(8, [.. tabs]),
                Scroll("List", width, 468, Grid("Grid", (width, 80), columns: 1).As(out ui._slotGrid)).As(out ui.scrollview)),
            Kit.ScrollBar(ui.scrollview, 460).Dock(Pivot.BottomRight, 8, 18),
            Kit.Heading("Label_Empty", "arena_no_ranking").Tint(Theme.Muted).Hidden().As(out ui._emptyNote),
            ROdozBossRanking_Slot.Layout().Hidden().As(out ui._rankingSlot));
    }

    /// <summary>Opens on the lobby's difficulty, without a click.</summary>
    public void InitData()
    {
        var difficulty = Global.bossDungeondiffculty;
        for (var i = 0; i < _toggle.Count; i++)
            _toggle[i].Set(difficulty + i == Hardest, notify: false);
        OutputRanking(difficulty);
        ListTop100Boss(difficulty, false);
    }

    public void OnClickTabHard() => ListTop100Boss(3, true);

    public void OnClickTabNormal() => ListTop100Boss(2, true);

    public void OnClickTabEasy() => ListTop100Boss(1, true);

    public void ListTop100Boss(int difficultyType, bool isSfx)
    {
        if (isSfx)
            Sound.Play(ButtonSound);
        if (_dicRankingList.ContainsKey(difficultyType))
        {
            CreateRankingSlotList(difficultyType);
            OutputRanking(difficultyType);
            return;
        }

        NetworkManager.ListTop100Boss(DataManager.instance.UdUserInfo.sNo, difficultyType, (_, response) =>
        {
            if (!response.Succeeded(out NetworkManager.ListTop100BossResult reply))
                return;

            _dicRankingList[reply.difficultyType] = Sorted(reply.listTop100, difficultyType);
            CreateRankingSlotList(reply.difficultyType);
            OutputRanking(difficultyType);
        });
    }

    /// <summary>The entries by their sum of scores at a difficulty, the highest first.</summary>
    public static RankingList[] Sorted(IEnumerable<RankingList> entries, int difficultyType) =>
        [.. entries.OrderByDescending(entry => entry.GetSumScore(difficultyType))];

    /// <summary>The gradient of a place from 0: gold, silver and bronze for the first three, one flat colour after them.</summary>
    public static (Color Top, Color Bottom) ColorsOf(int index) =>
        (index < _colorTop.Length ? _colorTop[index] : _colorEtc, index < _colorBot.Length ? _colorBot[index] : _colorEtc);

    public void CreateRankingSlotList(int difficultyType)
    {
        DeleteRankingSlot();
        var entries = _dicRankingList.GetValueOrDefault(difficultyType) ?? [];
        foreach (var (i, entry) in entries.Index())
        {
            var (top, bottom) = ColorsOf(i);
            var slot = CreateRankingSlot(_slotGrid.Object);
            slot.Object.Name = $"{i:0000000}";
            slot.Set(entry.nickname, entry.guildname, i + 1, entry.unitId, entry.GetSumScore(difficultyType), top, bottom);
        }

        Reposition();
        scrollview.Enabled = entries.Length > ScrollingRows;
        _emptyNote.Active = entries.Length == 0;
    }

    /// <summary>A row of the recycled ones, the last first, or a new one, in use from now on.</summary>
    public ROdozBossRanking_Slot CreateRankingSlot(SceneObject parent) => _listTemp.Reuse(_list, () => parent.AddChild(_rankingSlot));

    public void DeleteRankingSlot() => _list.Recycle(_listTemp);

    public void OutputRanking(int difficulty) => BossStanding.Output(_labelMyRanking, _labelMyScore, _labelPercent, difficulty);

    public void Reposition()
    {
        _slotGrid.SortsByName = true;
        _slotGrid.Arrange();
        scrollview.ResetPosition();
    }
}
