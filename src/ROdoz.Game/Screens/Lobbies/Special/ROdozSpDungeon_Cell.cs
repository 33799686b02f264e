namespace ROdoz.Game.Screens;

/// <summary>A daily dungeon in the list: its guardian, its day and today's plays.</summary>
public sealed class ROdozSpDungeon_Cell : Component
{
    public const float Width = 560f;

    const int WeekDays = 7;

    Label labelName = null!, labelDay = null!, labelEnterCount = null!;
    Sprite textureMain = null!;
    SceneObject objClosed = null!, spriteSelect = null!;

    public GdDailyDungeonSchedule Schedule { get; private set; }

    public bool isOpen { get; private set; }

    public string Name => labelName.Text;

    public GdNpc Guardian { get; private set; }

    /// <summary>The days on which the dungeon is open, from Monday.</summary>
    public string dungeonInfo => Schedule.playDay == GdDailyDungeonSchedule.EveryDay
        ? DayName(Schedule.playDay)
        : string.Join("/",
            Enumerable.Range(1, WeekDays).Select(day => day % WeekDays).Where(day => Schedule.IsOpenOn((DayOfWeek)day)).Select(DayName));

    public static Node Layout()
    {
        var ui = new ROdozSpDungeon_Cell();
        return Kit.Card("Dungeon", Width, 96).Clicks(null).With(ui).Holding(
            Row(16,
                LobbyLooks.Portrait(out ui.textureMain, 80),
                Column(4, Kit.Heading("Label_Name").Left(300).As(out ui.labelName),
                    Kit.Caption("Label_Day").FontSize(18).Left(300).As(out ui.labelDay)),
                Kit.Pill("Obj_Count", 112).Holding(Kit.Number("Label_Count").Width(96).As(out ui.labelEnterCount))),
            Image("Obj_Closed", "kit_round").Fill().Tint(Theme.Night.WithAlpha(0.55f)).As(out ui.objClosed)
                .Holding(Kit.Icon("Sprite_Lock", "kit_lock", 36).Dock(Pivot.Left, 38)),
            Kit.Highlight().Fill().As(out ui.spriteSelect));
    }

    public void SetData(GdDailyDungeonSchedule data, bool isOpen)
    {
        (Schedule, this.isOpen, objClosed.Active, Object.Name) = (data, isOpen, !isOpen, $"{(isOpen ? 0 : 1)}_{data.displayOrder}");
        if (GdDailyDungeon.GetData(data.dungeonInfo) is not [var dungeon, ..])
        {
            Log.Error($"Table Error! groupId {data.dungeonInfo}");
            return;
        }

        var guardian = LobbyLooks.HeadOf(dungeon.GetLastMonsterGroup());
        dungeon.GetPlayCount(out var plays, out var maximum);
        (labelName.Text, labelDay.Text, labelEnterCount.Text) = (dungeon.name, DayName(data.playDay), $"{plays}/{maximum}");
        (textureMain.Frame, Guardian) = (ROdozResourceManager.LoadSpriteFromAtlasCH(guardian.iconName), guardian);
        labelEnterCount.Object.Parent!.Active = maximum > 0;
    }

    public void SetSelect(bool isSelected) => spriteSelect.Active = isSelected;

    static string DayName(int day) => Shell.Say($"day_{day}");
}
