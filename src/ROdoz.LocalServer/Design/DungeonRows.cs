namespace ROdoz.LocalServer;

/// <summary>The kinds of content that open at a rank.</summary>
enum Content
{
    Daily = 1,
    Dimension,
    Boss,
    Event,
    Raid,
    Intrusion,
    Arena,
}

/// <summary>When a kind of content opens and resets.</summary>
sealed class ContentLimitRow : Row
{
    public int Rank => Int("limitedRank");
    public int ResetHour => Int("resetHour");
    public Content Content => (Content)Int("dungeonType");
}

/// <summary>One difficulty of a daily dungeon.</summary>
sealed class DailyRow : BattleRow
{
    public int Group => Int("groupNo");

    public int[] MonsterGroups => Series("monsterGroup{0}", 3);
}

/// <summary>The day of a daily dungeon.</summary>
sealed class DailyScheduleRow : Row
{
    public const int ClassDungeon = 1;
    public const int JewelDungeon = 2;
    public const int GoldDungeon = 4;

    const int EveryDay = 7;

    public int Type => Int("dungeonType");
    public int Group => Int("dungeonInfo");
    public int PlayDay => Int("playDay");
    public int Tickets => Math.Max(Int("ticketCount"), 1);

    /// <summary>
    /// Open on its own day, and every class, jewel or gold dungeon on a day when none of its type is scheduled; beyond the
    /// schedule, every day for an every-day dungeon, at weekends for a jewel dungeon and on Sundays for a class dungeon. The
    /// client's lobby shows the same days open.
    /// </summary>
    public bool IsOpen(DayOfWeek day, IEnumerable<DailyScheduleRow> schedule) =>
        PlayDay == (int)day
        || (Type is ClassDungeon or JewelDungeon or GoldDungeon && !schedule.Any(row => row.Type == Type && row.PlayDay == (int)day))
        || PlayDay == EveryDay
        || (Type, day) is (ClassDungeon or JewelDungeon, DayOfWeek.Sunday) or (JewelDungeon, DayOfWeek.Saturday);
}

/// <summary>The plays a day of one type of daily dungeon.</summary>
sealed class DailyLimitRow : Row
{
    public int Type => Int("dungeonType");
    public int Plays => Int("playCount");
}

/// <summary>An entry of the special schedule, which may be an event dungeon.</summary>
sealed class EventRow : Row
{
    public const int EventType = 3;

    public int Rank => Int("limitedRank");
    public int StageId => Int("dungeonInfo");
    public int CompletionDropSet => Int("completeReward");

    public bool IsOpenEvent(DateTime now) =>
        Int("dungeonType") == EventType
        && !(now < Date("startDay") + TimeOfDay("startTime"))
        && !(now > Date("endDay") + (TimeOfDay("endTime") is { Ticks: > 0 } end ? end : TimeSpan.FromDays(1)));
}

/// <summary>A stage or a treasure box of the dimension ladder.</summary>
sealed class DimensionRow : BattleRow
{
    public int NextId => Int("nextStageId");
    public int Level => Int("unitLevel");
    public bool IsBattle => Int("stageType") == 1;
}

/// <summary>The enemies of a dimension stage.</summary>
sealed class LineUpRow : Row
{
    public int[] Monsters => Series("unitId{0}", 5);
}

/// <summary>Content that is open in three slots of the day.</summary>
abstract class SlottedRow : Row
{
    public bool IsInAnySlot(DateTime now) => Enumerable.Range(1, 3).Any(slot => IsInSlot(slot, now));

    bool IsInSlot(int slot, DateTime now) =>
        now.TimeOfDay >= TimeOfDay($"startTime{slot:00}") && now.TimeOfDay <= TimeOfDay($"endTime{slot:00}");
}

/// <summary>A raid.</summary>
sealed class RaidRow : SlottedRow
{
    public int Dungeon => Int("dungeonId");

    public bool IsInSeason(DateTime now) => Spans(now, "eventStart", "eventEnd");

    public bool IsOpen(DateTime now) => IsInSeason(now) && IsInAnySlot(now);
}

/// <summary>A week of the boss dungeon.</summary>
sealed class BossWeekRow : SlottedRow
{
    public int PlayLimit => Int("limitedPlayCount");
    public int[] Dungeons => Series("dungeonId{0:00}", 3);

    public int DifficultyFor(int rank) => rank >= Int("hardRankMin") ? 3 : rank >= Int("normalRankMin") ? 2 : 1;
}

/// <summary>A raid boss or a weekly boss at one difficulty.</summary>
sealed class BossLevelRow : BattleRow
{
    public int Dungeon => Int("dungeonId");
    public int MonsterGroup => Either("monsterGroup", "monsterGroupId");
}

/// <summary>A boss that may intrude.</summary>
sealed class IntrusionRow : Row
{
    public int Dungeon => Int("bossGroupId");
}

/// <summary>The percentage of the reward that a percentage of an intrusion's damage earns.</summary>
sealed class IntrusionShareRow : Row
{
    public int LeastShare => Int("damageRateMin");
    public int Rate => Int("rewardRate");
}
