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

    /// <summary>Besides their own day, jewel dungeons open on weekends and class dungeons on Sundays.</summary>
    public bool IsOpenOn(DayOfWeek day) => playDay == EveryDay || playDay == (int)day || ((SPDungeonType)dungeonType, day) is
        (SPDungeonType.Jewel, DayOfWeek.Saturday or DayOfWeek.Sunday) or (SPDungeonType.Class, DayOfWeek.Sunday);
}
