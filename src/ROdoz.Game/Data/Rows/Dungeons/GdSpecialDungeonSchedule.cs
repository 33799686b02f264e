namespace ROdoz.Game.Data;

/// <summary>One entry of the schedule of special and event dungeons.</summary>
public struct GdSpecialDungeonSchedule : GdBase
{
    // The codes of dungeonType, which are not those of SPDungeonType.
    public const int JewelDungeon = 1;
    public const int ClassDungeon = 2;
    public const int EventDungeon = 3;

    const string NoTime = "00:00:00";
    const int MostDays = 99;

    public int id { get; set; }
    public int limitedRank;
    public int unitId;
    public int startType;
    public int dungeonType;
    public int dataType;
    public int dungeonInfo;
    public int dayType;
    public int period;
    public int clearType;
    public int nextId;
    public int ticketId;
    public int ticketCount;
    public int groupId;
    public int completeReward;
    public string? startDay, endDay;
    public string? startTime, endTime;

    public GdStage gdStage => DataManager.instance.GdStageInfo[dungeonInfo];
    public DateTime startDayDate => ToDate(startDay);
    public DateTime endDayDate => ToDate(endDay);
    public DateTime startTimeDate => ToDate(startTime);
    public DateTime endTimeDate => ToDate(endTime);
    public TimeSpan startTimespan => ToSpan(startTime);
    public TimeSpan endTimespan => ToSpan(endTime);

    static DataManager.GdDataCollection<GdSpecialDungeonSchedule> Table => DataManager.instance.GdSpecialDungeonScheduleInfo;

    /// <summary>The lowest rank at which a special dungeon opens.</summary>
    public static int GetMinLv() =>
        Table.FindAll(row => row.dungeonType != EventDungeon).Select(row => row.limitedRank).Append(int.MaxValue).Min();

    /// <summary>The event dungeons, whatever kind is asked for: the event-dungeon screen is the one caller.</summary>
    public static GdSpecialDungeonSchedule[] GetDungeonSchedule(int dungeontype) => Table.FindAll(row => row.dungeonType == EventDungeon);

    /// <summary>The days until the schedule gets from an entry to that of a group; 100 when it never does.</summary>
    public static int GetOpenDay(int id, int endGroupid)
    {
        var now = ROdozUserPointManager.dateTime;
        var days = Table[id].endTimeDate < now ? 1 : 0;
        for (; days <= MostDays && Table[id].dungeonInfo != endGroupid; days++)
            id = Table[id].nextId;

        return days;
    }

    static TimeSpan ToSpan(string? text) => TimeSpan.TryParse(text, out var span) ? span : TimeSpan.Zero;

    // A bare time of day belongs to the server's date, not the device's.
    static DateTime ToDate(string? text) => text switch
    {
        null or "" or NoTime => default,
        _ when TimeSpan.TryParse(text, out var time) => ROdozUserPointManager.dateTime.Date + time,
        _ => DateTime.Parse(text),
    };
}
