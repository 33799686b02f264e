namespace ROdoz.Game.Data;

/// <summary>One difficulty of a daily dungeon; the difficulties of a dungeon share their <see cref="groupNo"/>.</summary>
public struct GdDailyDungeon : GdQuestBase
{
    public int id { get; set; }
    public string name { get => LocalizationManager.GT_Stage(GetKey()).Or(field); set; }
    public string difficultyName { get => LocalizationManager.GT_Stage($"difficulty_{difficultyType}").Or(field); set; }
    public string questName { get => name; set { } }
    public string questNameKey { get => name; set { } }
    public int round { get => 3; set { } }
    public string battleStage1 { get; set; }
    public string battleStage2 { get; set; }
    public string battleStage3 { get; set; }
    public int needStamina { get; set; }
    public int itemDropSet { get; set; }
    public int randomDropSet { get; set; }
    public int rewardGold { get; set; }
    public int rewardRankExp { get; set; }
    public int rewardUnitExp { get; set; }
    public int groupNo;
    public int dayType;
    public int difficultyType;
    public int npcLevel;
    public int retryDia;
    public int npcGroup1, npcGroup2, npcGroup3;
    public int monsterGroup1, monsterGroup2, monsterGroup3;
    string? _key;

    public static GdDailyDungeon[] GetData(int groupId) => DataManager.instance.GdDailyDungeonInfo.FindAll(row => row.groupNo == groupId);

    /// <summary>Today's plays of a schedule's kind of dungeon, and the day's limit.</summary>
    public static void PlayCount(GdDailyDungeonSchedule schedule, out int playCount, out int maxCount)
    {
        var data = DataManager.instance;
        maxCount = data.GdDailyDungeonPlayCount.Find(row => row.dungeonType == schedule.dungeonType).playCount;

        var record = data.UdDailyDungeonScheduleList.GetValueOrDefault((SPDungeonType)schedule.dungeonType);
        playCount = record?.playDate == $"{ROdozUserPointManager.dateTime:yyyyMMdd}" ? Math.Min(record.playCount, maxCount) : 0;
    }

    /// <summary>The text key of the dungeon, shared by its difficulties; made once per row value.</summary>
    public string GetKey() => _key ??= $"daily_{groupNo}";

    public int GetLastMonsterGroup() => monsterGroup3;

    public int GetLastNpcGroup() => npcGroup3;

    public GdDailyDungeonSchedule GetSchedule()
    {
        var group = groupNo;
        return id == 0 ? default : DataManager.instance.GdDailyDungeonScheduleInfo.Find(row => row.dungeonInfo == group);
    }

    /// <summary>Today's plays and the day's limit; both are 0 while the dungeon is closed.</summary>
    public void GetPlayCount(out int playCount, out int maxCount)
    {
        playCount = maxCount = 0;
        var schedule = GetSchedule();
        if (id != 0 && schedule.IsOpenOn(ROdozUserPointManager.dayOfWeek))
            PlayCount(schedule, out playCount, out maxCount);
    }
}
