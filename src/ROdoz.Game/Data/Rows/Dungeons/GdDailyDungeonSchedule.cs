namespace ROdoz.Game.Data;

/// <summary>The kind of a daily dungeon and the weekday on which it opens.</summary>
public struct GdDailyDungeonSchedule : GdBase
{
    public const int EveryDay = 7;

    public int id { get; set; }
    public string name;
    public string image1;
    public string image2;
    public int displayOrder;
    public int groupId;
    public int dungeonType;
    public int dungeonInfo;
    public int playDay;
    public int ticketId;
    public int ticketCount;

    /// <summary>Whether the dungeon may be played on a day without a ticket, by the schedule of its type in the design table.</summary>
    public bool IsOpenOn(DayOfWeek day)
    {
        var (type, today) = (dungeonType, (int)day);
        var isTypeScheduled =
            Array.Exists(DataManager.instance.GdDailyDungeonScheduleInfo.Rows, row => row.dungeonType == type && row.playDay == today);
        return IsOpen((SPDungeonType)type, playDay, today, IsOnSchedule((SPDungeonType)type, playDay, today, isTypeScheduled));
    }

    /// <summary>On its own day; and every class, jewel or gold dungeon on a day when none of its type is scheduled.</summary>
    /// <param name="day">0 Sunday to 6 Saturday.</param>
    /// <param name="isTypeScheduled">Whether any dungeon of the type has that day as its own.</param>
    public static bool IsOnSchedule(SPDungeonType type, int playDay, int day, bool isTypeScheduled) =>
        playDay == day || (type is SPDungeonType.Class or SPDungeonType.Jewel or SPDungeonType.Gold && !isTypeScheduled);

    /// <summary>
    /// The one rule of the lobby's list, of entry and of the play count: open by the schedule and, beyond it, every day for an
    /// every-day dungeon, at weekends for a jewel dungeon and on Sundays for a class dungeon.
    /// </summary>
    public static bool IsOpen(SPDungeonType type, int playDay, int day, bool isOnSchedule) =>
        isOnSchedule || playDay == EveryDay || (type, day) is (SPDungeonType.Jewel, Sunday or Saturday) or (SPDungeonType.Class, Sunday);

    const int Sunday = (int)DayOfWeek.Sunday, Saturday = (int)DayOfWeek.Saturday;
}
