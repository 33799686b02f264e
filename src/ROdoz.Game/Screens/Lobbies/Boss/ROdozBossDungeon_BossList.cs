namespace ROdoz.Game.Screens;

/// <summary>The week's bosses side by side, under the difficulty and the countdown of the present time window.</summary>
public sealed class ROdozBossDungeon_BossList : Component
{
    public const float Width = 920f, Height = 552f;

    const int Windows = 3;

    GridLayout _gridDungeon = null!;
    ROdozBossDungeon_Slot _goDungeonSlot = null!;
    Label _labelDiffculty = null!, _labelTime = null!;

    public ROdozBossDungeon_Slot? CurrentSlot { get; private set; }

    public bool IsOpen { get; private set; }

    public static Node Layout()
    {
        var ui = new ROdozBossDungeon_BossList();
        return Kit.Panel("BossList", Width, Height).With(ui).Holding(
            Kit.Heading("Label_Difficulty").Tint(Theme.Gold).Left(400).Dock(Pivot.TopLeft, 24, 16).As(out ui._labelDiffculty),
            Kit.Body("Label_Time").Bold().Width(400).Align(Pivot.Right).Dock(Pivot.TopRight, 24, 20).As(out ui._labelTime),
            Grid("Grid", (296, 472)).Set<GridLayout>(grid => grid.Pivot = Pivot.Center).At(0, -24).As(out ui._gridDungeon),
            ROdozBossDungeon_Slot.Layout().Hidden().As(out ui._goDungeonSlot));
    }

    public void Set()
    {
        _labelDiffculty.Text = Shell.Say(LobbyLooks.DifficultyKeys[Global.bossDungeondiffculty - 1]);
        SetTimerText();

        var bosses = ROdozBossDungeon.Week.GetDungeonList().Index().Where(boss => boss.Item != 0);
        var slots = _gridDungeon.Refill(_goDungeonSlot, bosses, (slot, boss) =>
        {
            slot.Refresh(boss.Item, boss.Index + 1, IsOpen);
            slot.Object.OnClick(() => OnClickDungeonSlot(slot));
        });
        CurrentSlot = null;
        if (slots is [var first, ..])
            OnClickDungeonSlot(first);
    }

    public void OnClickDungeonSlot(ROdozBossDungeon_Slot slot)
    {
        CurrentSlot?.SetSpriteSelect(false);
        CurrentSlot = slot;
        slot.SetSpriteSelect(true);
        Global.SetGameMode(GameMode.Suppress);
        (Global.bossDungeonId, Global.bossIdx) = (slot.DungeonId, slot.Number);
    }

    protected override void OnUpdate()
    {
        var wasOpen = IsOpen;
        if (CurrentSlot != null)
            SetTimerText();
        if (IsOpen != wasOpen)
            Set();
    }

    void SetTimerText()
    {
        var week = ROdozBossDungeon.Week;
        var windows = Enumerable.Range(1, Windows)
            .Select(n => (TimeSpan.Parse(week.GetDungeonStartTime(n)), TimeSpan.Parse(week.GetDungeonEndTime(n))));
        (IsOpen, var left) = DailyWindows.At([.. windows], ROdozUserPointManager.dateTime.TimeOfDay);
        (_labelTime.Text, _labelTime.Color) = (LobbyLooks.Countdown(IsOpen, left), IsOpen ? LobbyLooks.Open : Theme.Red);
    }
}
