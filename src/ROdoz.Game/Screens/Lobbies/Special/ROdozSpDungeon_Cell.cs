namespace ROdoz.Game.Screens;

/// <summary>A daily dungeon in the list: its guardian, its day and today's plays.</summary>
public sealed class ROdozSpDungeon_Cell : Component
{
    public const float Width = 560f;

    static readonly Color colorOpen = Color.FromBytes(23, 201, 152);
    static readonly Color colorClose = Color.FromBytes(193, 26, 26);

    Label labelName = null!, labelDay = null!, labelEnterCount = null!, labelTime = null!;
    Sprite textureBG = null!, textureMain = null!, spriteGauge = null!;
    SceneObject objClosed = null!, spriteSelect = null!;

    /// <summary>A dungeon opened by a ticket counts down to its closing, a closed one to its next opening.</summary>
    bool _isTimed;
    DateTime startDate, endDate;
    int openScheduleId;

    public GdDailyDungeonSchedule Schedule { get; private set; }

    public bool isOpen { get; private set; }

    public string Name => labelName.Text;

    public GdNpc Guardian { get; private set; }

    /// <summary>The days on which the dungeon is open, written by the lobby.</summary>
    public string dungeonInfo { get; set; } = "";

    /// <summary>The dungeon group that the cell shows.</summary>
    public int groupId => Schedule.dungeonInfo;

    public static Node Layout()
    {
        var ui = new ROdozSpDungeon_Cell();
        return Kit.Card("Dungeon", Width, 96).Clicks(null).With(ui).Holding(
            Image("Texture_BG").Fill(2).As(out ui.textureBG),
            Row(16,
                LobbyLooks.Portrait(out ui.textureMain, 80),
                Column(4, Kit.Heading("Label_Name").Left(300).As(out ui.labelName),
                    Stack(
                        Kit.Caption("Label_Day").FontSize(18).Left(300).As(out ui.labelDay),
                        Row(6, Image("Sprite_Gauge", "kit_round", 12, 12).As(out ui.spriteGauge),
                            Kit.Caption("Label_Time").FontSize(18).Left(282).As(out ui.labelTime)).Named("Obj_Time").Hidden())),
                Kit.Pill("Obj_Count", 112).Holding(Kit.Number("Label_Count").Width(96).As(out ui.labelEnterCount))),
            Image("Obj_Closed", "kit_round").Fill().Tint(Theme.Night.WithAlpha(0.55f)).As(out ui.objClosed)
                .Holding(Kit.Icon("Sprite_Lock", "kit_lock", 36).Dock(Pivot.Left, 38)),
            Kit.Highlight().Fill().As(out ui.spriteSelect));
    }

    public void SetData(GdDailyDungeonSchedule data, bool isOpen)
    {
        (Schedule, this.isOpen, objClosed.Active, Object.Name) = (data, isOpen, !isOpen, $"{(isOpen ? 0 : 1)}_{data.displayOrder}");
        SetSelect(false);
        _isTimed = labelTime.Object.Parent!.Active = false;
        if (ShowDungeon(data.dungeonInfo) is not { } dungeon)
            return;

        dungeon.GetPlayCount(out var plays, out var maximum);
        (labelDay.Text, labelEnterCount.Text) = (DayName(data.playDay), $"{plays}/{maximum}");
        labelEnterCount.Object.Parent!.Active = maximum > 0;
        LoadTexture(textureBG, $"DungeonCategory/{data.image1}");
    }

    /// <summary>Shows a dungeon that a ticket opened, or that opens again later, with the time left until it changes.</summary>
    public void Set(int openScheduleId, int scheduleId, int dungeonType, int groupId, bool isOpen, DateTime startTime, DateTime endTime)
    {
        Object.Active = true;
        Object.Name = $"{(isOpen ? 0 : 1)}_{groupId}";
        if (ShowDungeon(groupId) is null)
            return;

        var schedule = Data.GdDailyDungeonScheduleInfo.Find(scheduleId);
        Schedule = schedule with { id = scheduleId, dungeonType = dungeonType, dungeonInfo = groupId };
        (this.openScheduleId, this.isOpen, startDate, endDate) = (openScheduleId, isOpen, startTime, endTime);
        (objClosed.Active, labelDay.Object.Active, labelEnterCount.Object.Parent!.Active) = (!isOpen, false, false);
        LoadTexture(textureBG, $"DungeonCategory/Img_dungeon_category_{dungeonType:00}");
        _isTimed = labelTime.Object.Parent!.Active = true;
        UpdateTimer();
        SetSelect(false);
    }

    /// <summary>Writes the time left; once it has run out, the lobby asks for the list again.</summary>
    public void UpdateTimer()
    {
        var now = ROdozUserPointManager.dateTime;
        var target = isOpen ? endDate : startDate.AddDays(GdSpecialDungeonSchedule.GetOpenDay(openScheduleId, Schedule.dungeonInfo));
        if (target < now)
        {
            if (Shell.Loaded<ROdozSpDungeon>(Kind.SPDungeon) is { IsSender: false } lobby)
                lobby.OnClickTab(lobby.CurrentDungeonType, true);
            return;
        }

        if (spriteGauge.Color != (isOpen ? colorOpen : colorClose))
            spriteGauge.Color = isOpen ? colorOpen : colorClose;
        labelTime.Text = LobbyLooks.Countdown(isOpen, target - now);
    }

    public void SetSelect(bool isSelected) => spriteSelect.Active = isSelected;

    protected override void OnUpdate()
    {
        if (_isTimed)
            UpdateTimer();
    }

    static DataManager Data => DataManager.instance;

    GdDailyDungeon? ShowDungeon(int groupId)
    {
        if (GdDailyDungeon.GetData(groupId) is not [var dungeon, ..])
        {
            Log.Error($"Table Error! groupId {groupId}");
            return null;
        }

        // The pack has no boss pictures under "DungeonBoss/", so the portrait of the dungeon's guardian, made from its model, stands in.
        var guardian = LobbyLooks.HeadOf(dungeon.GetLastMonsterGroup());
        (labelName.Text, labelDay.Object.Active) = (dungeon.name, true);
        (textureMain.Frame, Guardian) = (ROdozResourceManager.LoadSpriteFromAtlasCH(guardian.iconName), guardian);
        return dungeon;
    }

    static string DayName(int day) => Shell.Say($"day_{day}");

    static void LoadTexture(Sprite target, string path)
    {
        var picture = ROdozResourceManager.Load<Texture>(path);
        target.Frame = picture is null ? null : SpriteFrame.Whole(picture);
    }
}
