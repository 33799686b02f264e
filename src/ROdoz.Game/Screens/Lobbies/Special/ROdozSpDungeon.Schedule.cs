namespace ROdoz.Game.Screens;

partial class ROdozSpDungeon
{
    const int WeekDays = 7;

    Dictionary<SPDungeonType, Dictionary<int, GdDailyDungeonSchedule>> _dicDungeonList = [];
    Dictionary<int, bool> _classOpenSchedule = [], _jewelOpenSchedule = [], _goldOpenSchedule = [];

    /// <summary>The server's day of week (0 Sunday to 6 Saturday) when the last list arrived.</summary>
    internal int _currentDay;

    /// <summary>Groups the schedule rows by type and dungeon group, and notes the days on which each type has a dungeon.</summary>
    internal void BuildSchedule(IEnumerable<GdDailyDungeonSchedule> rows)
    {
        (_dicDungeonList, _classOpenSchedule, _jewelOpenSchedule, _goldOpenSchedule) = ([], [], [], []);
        foreach (var row in rows)
        {
            var type = (SPDungeonType)row.dungeonType;
            if (!_dicDungeonList.TryGetValue(type, out var groups))
                _dicDungeonList[type] = groups = [];
            groups[row.dungeonInfo] = row;
            _AddScheduleData(type, row);
        }
    }

    void _AddScheduleData(SPDungeonType type, GdDailyDungeonSchedule row)
    {
        if (OpenDays(type) is { } days)
            days[row.playDay] = true;
    }

    /// <summary>A dungeon is open on its own day, and every dungeon of a type is open on a day when none of that type is scheduled.</summary>
    internal bool _CheckSchedule(SPDungeonType type, int playDay) =>
        GdDailyDungeonSchedule.IsOnSchedule(type, playDay, _currentDay, IsScheduledToday(type));

    /// <summary>By the rule that entry and the server follow too, so that a dungeon shown open is played without a ticket.</summary>
    internal bool IsOpenToday(GdDailyDungeonSchedule row) => GdDailyDungeonSchedule.IsOpen(
        (SPDungeonType)row.dungeonType, row.playDay, _currentDay, _CheckSchedule((SPDungeonType)row.dungeonType, row.playDay));

    bool IsScheduledToday(SPDungeonType type) => OpenDays(type)?.ContainsKey(_currentDay) == true;

    /// <summary>The dungeon's own day, then the days on which every dungeon of its type is open.</summary>
    internal string _GetOpenDays(SPDungeonType type, int playDay)
    {
        var text = DayName(playDay);
        if (playDay > 6 || OpenDays(type) is not { Count: >= 2 } days)
            return text;

        for (var i = 1; i <= WeekDays; i++)
        {
            if (!days.ContainsKey(i % WeekDays))
                text += "/" + DayName(i % WeekDays);
        }

        return text;
    }

    Dictionary<int, bool>? OpenDays(SPDungeonType type) => type switch
    {
        SPDungeonType.Class => _classOpenSchedule,
        SPDungeonType.Jewel => _jewelOpenSchedule,
        SPDungeonType.Gold => _goldOpenSchedule,
        _ => null,
    };

    static string DayName(int day) => Shell.Say($"day_{day}");
}
