/*
 * Builds and fills one row of the special dungeon list. Layout makes the node tree and binds its
 * parts to the cell's fields, so a cell has to come from there before anything else is called on
 * it. SetData then fills it from a daily schedule row, with the day and the play count, while Set
 * fills it from ids and two dates, with a countdown that UpdateTimer rewrites. Both find the
 * dungeon through FirstOf and stop early when the tables have none. When the countdown has run
 * out, control goes back to the lobby, which is told to load its current tab again.
 */
namespace ROdoz.Game.Screens;

/// <summary>A daily dungeon in the list: its guardian, its day and today's plays.</summary>
public sealed class ROdozSpDungeon_Cell : Component
{
    public const float Width = 560f;

    const string CategoryFolder = "DungeonCategory/", BossFolder = "DungeonBoss/";

    public Color colorOpen = Color.FromBytes(23, 201, 152);
    public Color colorClose = Color.FromBytes(193, 26, 26);

    /// <summary>
    /// Set writes these and openScheduleId, and SetData leaves them alone, so UpdateTimer only has
    /// a meaningful target on a cell that was filled by Set.
    /// </summary>
    public DateTime startDate, endDate;
    public int openScheduleId, scheduleId, dungeonId, groupId, dungeonType, displayOrder;
    public bool isOpen;

    /// <summary>The days on which the dungeon is open, written by the lobby.</summary>
    public string dungeonInfo = "";

    Label labelName = null!, labelDay = null!, labelEnterCount = null!, labelTime = null!;
    Sprite textureBG = null!, textureMain = null!, spriteGauge = null!;
    SceneObject objClosed = null!, spriteSelect = null!;

    /// <summary>
    /// Reads the label, so it gives the dungeon's displayed name, not the sortable name that is
    /// given to the scene object.
    /// </summary>
    public string Name => labelName.Text;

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

    /// <summary>Shows a dungeon of the schedule; a group that the tables lack leaves the cell as it was.</summary>
    public void SetData(GdDailyDungeonSchedule data, bool isOpen)
    {
        (Object.Active, Object.Name) = (true, $"{(isOpen ? 0 : 1)}_{data.displayOrder}");
        // By now the cell is already active and renamed, so a failed lookup keeps only the earlier
        // texts, pictures and ids. The prefix is 0 for open and 1 for closed: a closed dungeon
        // with displayOrder 3 is named 1_3.
        if (FirstOf(data.dungeonInfo) is not { } dungeon)
            return;

        (dungeonId, groupId, this.isOpen, scheduleId, dungeonType, displayOrder) =
            (dungeon.id, data.dungeonInfo, isOpen, data.id, data.dungeonType, data.displayOrder);
        (labelName.Text, labelDay.Text) = (dungeon.name, DayName(data.playDay));
        dungeon.GetPlayCount(out var plays, out var maximum);
        // The label's parent is the pill around it, so a dungeon with a maximum of 0 hides the
        // whole pill instead of showing 0/0.
        labelEnterCount.Object.Parent!.Active = maximum > 0;
        labelEnterCount.Text = $"{plays}/{maximum}";
        LoadTexture(textureBG, CategoryFolder, data.image1);
        LoadTexture(textureMain, BossFolder, data.image2);

        // The day and the countdown share one place; a cell that a ticket opened shows the countdown.
        (labelDay.Object.Active, labelTime.Object.Parent!.Active) = (true, false);
        objClosed.Active = !isOpen;
        SetSelect(false);
    }

    /// <summary>Shows a dungeon that a ticket opened, or that opens again later, with the time left until it changes.</summary>
    public void Set(int openScheduleId, int scheduleId, int dungeonType, int groupId, bool isOpen, DateTime startTime, DateTime endTime)
    {
        (Object.Active, Object.Name) = (true, $"{(isOpen ? 0 : 1)}_{groupId}");
        if (FirstOf(groupId) is not { } dungeon)
            return;

        (this.openScheduleId, this.scheduleId, this.dungeonType, this.groupId, this.isOpen) =
            (openScheduleId, scheduleId, dungeonType, groupId, isOpen);
        (startDate, endDate) = (startTime, endTime);
        labelName.Text = dungeon.name;
        LoadTexture(textureBG, CategoryFolder, $"Img_dungeon_category_{dungeonType:00}");
        // Only the last digit of groupNo picks the picture, padded to two digits: 23 gives 3 and
        // so the ending 03. Other types give an empty name, which makes LoadTexture clear the
        // frame.
        var boss = (SPDungeonType)dungeonType switch
        {
            SPDungeonType.Jewel => $"Img_dungeon_Icon_jewel{dungeon.groupNo % 10:00}",
            SPDungeonType.Class => $"Img_dungeon_Icon_class{dungeon.groupNo % 10:00}",
            _ => "",
        };
        LoadTexture(textureMain, BossFolder, boss);

        (labelDay.Object.Active, labelEnterCount.Object.Parent!.Active, labelTime.Object.Parent!.Active) = (false, false, true);
        objClosed.Active = !isOpen;
        // Needs the dates, openScheduleId, groupId and isOpen stored above, as the countdown is
        // worked out from the fields and not from the parameters.
        UpdateTimer();
        SetSelect(false);
    }

    /// <summary>Writes the time left; once it has run out, the lobby asks for the list again.</summary>
    public void UpdateTimer()
    {
        var now = ROdozUserPointManager.dateTime;
        // An open cell counts down to its end. A closed one counts down to its next opening, which
        // is startDate moved on by the number of days that the schedule table gives for this
        // group.
        var target = isOpen ? endDate : startDate.AddDays(GdSpecialDungeonSchedule.GetOpenDay(openScheduleId, groupId));
        if (target < now)
        {
            // The reload is asked for only while the lobby is loaded and IsSender is false.
            // Otherwise the label keeps its last text, and the next call tries again because the
            // target is still in the past.
            if (Shell.Loaded<ROdozSpDungeon>(Kind.SPDungeon) is { IsSender: false } lobby)
                lobby.OnClickTab(lobby.CurrentDungeonType, true);
            return;
        }

        // The colour is written only when it differs, so repeated timer calls leave an unchanged
        // gauge alone.
        if (spriteGauge.Color != (isOpen ? colorOpen : colorClose))
            spriteGauge.Color = isOpen ? colorOpen : colorClose;
        labelTime.Text = LobbyLooks.Countdown(isOpen, target - now);
    }

    public void SetSelect(bool isSelected) => spriteSelect.Active = isSelected;

    static GdDailyDungeon? FirstOf(int groupId)
    {
        // The pattern needs at least one element, so a null result and an empty one both end in
        // the logged error and null.
        if (GdDailyDungeon.GetData(groupId) is [var dungeon, ..])
            return dungeon;

        Log.Error($"Table Error! groupId {groupId}");
        return null;
    }

    static string DayName(int day) => Shell.Say($"day_{day}");

    // A dungeon without a picture names none, so nothing is looked for.
    static void LoadTexture(Sprite target, string folder, string? name)
    {
        // A missing name or a picture that fails to load as null sets the frame to null, so a
        // reused cell does not keep the previous dungeon's picture.
        var picture = string.IsNullOrEmpty(name) ? null : ROdozResourceManager.Load<Texture>(folder + name);
        target.Frame = picture is null ? null : SpriteFrame.Whole(picture);
    }
}
