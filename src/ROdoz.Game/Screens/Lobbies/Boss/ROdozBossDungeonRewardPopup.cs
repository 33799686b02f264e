/*
 * Lists the reward rows of one difficulty and lets tabs switch between three. Both the opener and
 * the tabs go through Set, which recycles the present rows, marks the tab, takes a slot for each
 * reward row and arranges the grid. Rows move between list, those in use, and listTemp, those
 * waiting for reuse, so switching tabs creates new ones only when the spares run out.
 */
namespace ROdoz.Game.Screens;

/// <summary>The boss dungeon's weekly rewards by place, percentile or score, for one difficulty at a time.</summary>
public sealed class ROdozBossDungeonRewardPopup : ROdozUI
{
    const int BossDungeon = 1;
    const int Difficulties = 3;
    const string ButtonSound = "Snd_UI_Button_Click";

    readonly List<Toggle> toggleTab = [];
    readonly List<ROdozBossDungeonRewardPopup_Slot> list = [];
    readonly List<ROdozBossDungeonRewardPopup_Slot> listTemp = [];

    GridLayout grid = null!;
    ROdozBossDungeonRewardPopup_Slot goSlot = null!;

    public override void InitData()
    {
        base.InitData();
        // Tab positions count from 0 and difficulties from 1, so the first tab asks for difficulty
        // 1.
        foreach (var (i, tab) in toggleTab.Index())
            tab.Object.OnClick(() => OnChangeValue(i + 1));
    }

    public void Set(int diffculty)
    {
        // Zero means no difficulty is known yet; the week's own is used and also written to
        // Global, where the lobby reads it.
        if (diffculty == 0)
            diffculty = Global.bossDungeondiffculty = ROdozBossDungeon.Week.GetDifficulty() + 1;

        DeleteSlot();
        // Anything outside 1 to 3 shows the first difficulty, so 4 gives 1.
        var shown = diffculty is >= 1 and <= Difficulties ? diffculty : 1;
        // Marks the tab without notifying, since this only mirrors the rows being shown.
        for (var i = 0; i < toggleTab.Count; i++)
            toggleTab[i].Set(i + 1 == shown, notify: false);
        foreach (var row in GdRankingReward.GetRewardList(BossDungeon, shown))
            CreateSlot().Set(row);
        _Reposition();
    }

    public void OnChangeValue(int diffculty)
    {
        Set(diffculty);
        Sound.Play(ButtonSound);
    }

    /// <summary>A row of the recycled ones, the last first, or a new one, in use from now on.</summary>
    public ROdozBossDungeonRewardPopup_Slot CreateSlot() => listTemp.Reuse(list, () => grid.Object.AddChild(goSlot));

    public void DeleteSlot() => list.Recycle(listTemp);

    public void _Reposition()
    {
        // Slots are named by their zero-padded ids, so sorting by name puts recycled and new rows
        // alike in id order.
        grid.SortsByName = true;
        grid.Arrange();
    }

    public override void Hide()
    {
        Sound.Play("WindowClose");
        base.Hide();
    }

    public void Close() => Hide();

    [Template("UI/Obj/Obj_RewardPopup")]
    static Node Layout(ROdozBossDungeonRewardPopup ui) => Sheet("Obj_RewardPopup", Lobby.PopupDepth,
        Kit.Dimmer(),
        Kit.Dialog("arena_reward_table", ROdozBossDungeonRewardPopup_Slot.Width + 96f, ui.Close,
            Row(8, [.. LobbyLooks.DifficultyKeys.Select((key, index) =>
                Kit.Tab($"Tab_{index + 1:00}", key, 0, width: 208).Into(ui.toggleTab))]),
            ROdozBossDungeonRewardPopup_Slot.List(out ui.grid, out ui.goSlot)));
}
