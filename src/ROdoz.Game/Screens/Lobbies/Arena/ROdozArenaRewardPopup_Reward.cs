namespace ROdoz.Game.Screens;

/// <summary>The table of season rewards, one row for each reward range, built once and kept.</summary>
public sealed class ROdozArenaRewardPopup_Reward : Component
{
    public const float Width = 768f;
    const float RowHeight = 64f;

    readonly List<ROdozArenaRewardPopup_Slot> list = [];
    readonly List<ROdozArenaRewardPopup_Slot> listTemp = [];

    ROdozArenaRewardPopup_Slot goSlot = null!;
    GridLayout grid = null!;
    bool isInit;

    public static Node Layout()
    {
        var ui = new ROdozArenaRewardPopup_Reward();
        return Kit.Inset("Obj_Rewards", Width + 32f, 400).With(ui).Holding(
            Scroll("List", Width, 388, Grid("Grid", (Width, RowHeight), columns: 1).As(out ui.grid)),
            ROdozArenaRewardPopup_Slot.Layout(Width).Hidden().As(out ui.goSlot));
    }

    public void Set()
    {
        if (isInit)
            return;

        isInit = true;
        DeleteSlot();
        foreach (var row in DataManager.instance.GdArenaRewardInfo.Rows)
            CreateSlot().Set(row);
        _Reposition();
    }

    public ROdozArenaRewardPopup_Slot CreateSlot()
    {
        ROdozArenaRewardPopup_Slot slot;
        if (listTemp.Count > 0)
        {
            slot = listTemp[^1];
            listTemp.RemoveAt(listTemp.Count - 1);
        }
        else
        {
            slot = grid.Object.AddChild(goSlot);
        }

        slot.Object.Active = true;
        list.Add(slot);
        return slot;
    }

    public void DeleteSlot()
    {
        foreach (var slot in list)
            slot.Object.Active = false;
        listTemp.AddRange(list);
        list.Clear();
    }

    /// <summary>Lays the rows out in the order of their names, which are their ids, now and once more when the frame's layouts are done.</summary>
    public void _Reposition()
    {
        grid.SortsByName = true;
        grid.Arrange();
        grid.ArrangeLater();
    }
}

/// <summary>A row of the reward table: the range of ranks or scores, and up to three rewards.</summary>
public sealed class ROdozArenaRewardPopup_Slot : Component
{
    const float CellWidth = 148f;

    readonly List<SceneObject> goReward = [];

    Label labelMain = null!;

    public static Node Layout(float width)
    {
        var ui = new ROdozArenaRewardPopup_Slot();
        return Kit.Card("Row", width, 58).With(ui).Holding(Row(8,
        [
            Kit.Body("Label_Range").FontSize(22).Bold().Tint(Theme.Gold).Left(260).As(out ui.labelMain),
            .. Enumerable.Range(1, 3).Select(number => Row(6,
                    Kit.Icon("Sprite_Icon", "", 32),
                    Kit.Number("Label").Width(CellWidth - 38f).Align(Pivot.Left))
                .Named($"Reward_{number}").Into(ui.goReward)),
        ]));
    }

    public void Set(GdArenaReward gdArenaReward)
    {
        Object.Name = $"{gdArenaReward.id:0000000}";
        Func<long, string>? word = gdArenaReward.rankType switch
        {
            ArenaRewardType.SCORE => ScoreWord,
            ArenaRewardType.RANKING => rank => LocalizationManager.GT_Rank("arena_ranking_word", rank),
            _ => null,
        };
        if (word is null)
        {
            Log.Info($"gdArenaReward.rankType Error! {gdArenaReward.rankType}");
            word = _ => "";
        }

        labelMain.Text = RangeText(gdArenaReward.rankValue1, gdArenaReward.rankValue2, word);
        _SetRewardValue(goReward[0], gdArenaReward.reward1Type, gdArenaReward.reward1Count, gdArenaReward.reward1Id);
        _SetRewardValue(goReward[1], gdArenaReward.reward3Type, gdArenaReward.reward3Count, gdArenaReward.reward3Id);
        _SetRewardValue(goReward[2], gdArenaReward.reward2Type, gdArenaReward.reward2Count, gdArenaReward.reward2Id);
    }

    /// <summary>
    /// The word after a score, "pts or more"; Korean writes it straight after the number, while every other language sets it off
    /// with a blank as the arena's other scores are.
    /// </summary>
    public static string ScoreWord(long score)
    {
        var gap = Terms.Language == nameof(ROdozConfiguration.LocalizeLanguage.Korean) ? "" : " ";
        return gap + LocalizationManager.GT_Count("arena_score_text", score) + " " + Shell.Say("arena_score_over");
    }

    /// <summary>"10,000 pts or more" for a lone value, and "4th~10th" for a range, its second value first; each value has its own word.</summary>
    public static string RangeText(int rankValue1, int rankValue2, Func<long, string> word) => rankValue2 == 0
        ? string.Format("{0}{1}", $"{rankValue1:N0}", word(rankValue1))
        : string.Format("{0}{1}~{2}{3}", $"{rankValue2:N0}", word(rankValue2), $"{rankValue1:N0}", word(rankValue1));

    /// <summary>The icon of a reward type; none for no reward and for a type that the table does not know.</summary>
    public static string IconOf(int rewardType) => rewardType switch
    {
        1 => "Icon_arenaPoint",
        3 => "Icon_diamond",
        4 => "Icon_gold",
        _ => "",
    };

    public void _SetRewardValue(SceneObject goParent, int rewardType, int rewardValue, int itemId)
    {
        goParent.Active = true;
        var icon = IconOf(rewardType);
        if (icon == "")
        {
            goParent.Active = false;
            if (rewardType != 0)
                Log.Info($"type Error! {rewardType}");
        }

        goParent.Require<Sprite>("Sprite_Icon").SpriteName = icon;
        goParent.Require<Label>("Label").Text = $"{rewardValue:N0}";
    }
}
