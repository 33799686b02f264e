namespace ROdoz.Game.App;

/// <summary>The server's clock, set by replies and advanced by real time, with the countdowns to the daily and weekly resets.</summary>
public sealed partial class ROdozUserPointManager : Component
{
    static readonly DateTime Epoch = new(1970, 1, 1);

    static ROdozUserPointManager? _instance;

    double _currentDate;

    public static ROdozUserPointManager sharedInstance =>
        _instance != null ? _instance : _instance = Persistent.Create<ROdozUserPointManager>();

    /// <summary>Seconds since 1970, as the server states its date and time.</summary>
    public static double currentDate => sharedInstance._currentDate;
    public static DateTime dateTime => Epoch.AddSeconds((long)currentDate);
    public static DayOfWeek dayOfWeek => dateTime.DayOfWeek;

    // The clock value of each next reset, and the seconds until then.
    public static long resetTodayTime { get; set; }
    public static long resetWeekendTime { get; set; }
    public static long resetDimensionTime { get; set; }
    public static long resetJewelDungeonTime { get; set; }
    public static long resetClassDungeonTime { get; set; }
    public static float remainTodayTime { get; set; }
    public static float remainWeekendTime { get; set; }
    public static double remainDimensionTime { get; set; }
    public static float remainJewelDungeonTime { get; set; }
    public static float remainClassDungeonTime { get; set; }

    public static void Init(long currentDate) => sharedInstance._Init(currentDate);

    public static void Init(DateTime currentDate) => Init(GetTimestamp(currentDate));

    public static void Init(string? currentDate)
    {
        if (DateTime.TryParse(currentDate, out var date))
            Init(date);
    }

    public static long GetTimestamp(DateTime date) => _GetTimestamp(date);

    /// <summary>Whole seconds since 1970, both taken as plain calendar values.</summary>
    public static long _GetTimestamp(DateTime date) => (long)(date - Epoch).TotalSeconds;

    /// <summary>The clock value at which an hour of the day next begins.</summary>
    public static long GetNextTargetTime(int hour) => GetTimestamp(dateTime.Date.AddDays(dateTime.Hour < hour ? 0 : 1).AddHours(hour));

    public static void InitSpecialDungeon(DateTime currentDate) => InitSpecialDungeon(GetTimestamp(currentDate));

    public static void InitSpecialDungeon(long currentDate)
    {
        foreach (var row in DataManager.instance.GdSpecialDungeonScheduleInfo.FindAll(row => row.startType == 1))
        {
            if (!int.TryParse(row.endTime?.Split(':')[0], out var hour))
                continue;

            var reset = GetNextTargetTime(hour);
            if (row.dungeonType == GdSpecialDungeonSchedule.JewelDungeon)
                (resetJewelDungeonTime, remainJewelDungeonTime) = (reset, reset - currentDate);
            else if (row.dungeonType == GdSpecialDungeonSchedule.ClassDungeon)
                (resetClassDungeonTime, remainClassDungeonTime) = (reset, reset - currentDate);
        }
    }

    /// <summary>Works out the next midnight and the next Monday.</summary>
    // The week is counted as if it began on Sunday whatever the machine's culture, since a culture whose week begins on Monday
    // would move the weekly reset to Tuesday.
    public static void RefreshDate()
    {
        var today = dateTime.Date;
        var daysSinceMonday = ((int)today.DayOfWeek + 6) % 7;
        resetTodayTime = GetTimestamp(today.AddDays(1));
        resetWeekendTime = GetTimestamp(today.AddDays(7 - daysSinceMonday));
        remainTodayTime = SecondsUntil(resetTodayTime);
        remainWeekendTime = SecondsUntil(resetWeekendTime);
    }

    protected override void OnUpdate()
    {
        _UpdateTimer();
        _currentDate += Time.UnscaledDelta;
    }

    static float SecondsUntil(long clockValue) => (float)(clockValue - currentDate);

    void _Init(long date)
    {
        Global.DebugLog($"UserPointManager._Init({date}) : Initializing...");
        _currentDate = date;

        const int Dimension = (int)GdDungeonLimitedRank.DungeonType.Dimension;
        if (DataManager.instance.GdDungeonLimitedRankInfo.FindAll(row => row.dungeonType == Dimension) is [.., var dimension])
        {
            resetDimensionTime = GetNextTargetTime(dimension.resetHour);
            remainDimensionTime = SecondsUntil(resetDimensionTime);
        }

        InitSpecialDungeon(date);
        RefreshDate();
        if (!Global.LoginCheck)
            return;

        _UpdateTimer();
        if (ROdozCommonTopUI.Current is not { } bar)
            return;

        bar.RefreshStamina(true);
        bar.RefreshStaminaTimer();
        bar.RefreshArenaPoint(true);
        bar.RefreshArenaTimer();
    }

    void _UpdateTimer()
    {
        if (!string.IsNullOrEmpty(DataManager.instance.UdUserInfo.sNo))
            UpdatePoints();
        ShowChanges();

        // These three stop when they run out, until the clock is set again.
        if (remainJewelDungeonTime > 0)
            remainJewelDungeonTime = SecondsUntil(resetJewelDungeonTime);
        if (remainClassDungeonTime > 0)
            remainClassDungeonTime = SecondsUntil(resetClassDungeonTime);
        if (remainDimensionTime > 0)
            remainDimensionTime = SecondsUntil(resetDimensionTime);

        // The resets are worked out again only when the day runs out or were never worked out.
        if (resetWeekendTime < 1)
            RefreshDate();
        else
            remainWeekendTime = SecondsUntil(resetWeekendTime);

        if (remainTodayTime > 0)
            remainTodayTime = SecondsUntil(resetTodayTime);
        else
            RefreshDate();
    }
}
