using System.Text.Json.Serialization;

namespace ROdoz.LocalServer;

/// <summary>What missions count. The numbers are the mission types of the design tables.</summary>
enum Deed
{
    LoginDay = 101,
    Rank = 102,
    QuestClear = 111,
    DailyDungeon = 112,
    Dimension = 113,
    Boss = 114,
    ClassDungeon = 115,
    JewelDungeon = 116,
    GoldDungeon = 117,
    Raid = 118,
    ArenaBattle = 119,
    ArenaVictory = 120,
    HeroDraw = 121,
    EquipDraw = 122,
    Purchase = 123,
    TownHarvest = 131,
    Build = 132,
    BuildingLevel = 133,
    QuestPlay = 141,
    MonsterKill = 142,
    BossKill = 143,
    Intrusion = 144,
    FirstZoneGoal = 151,
    LastZoneGoal = 159,
    ArenaTier = 160,
    Friends = 161,
    SkillLevel = 212,
    Strengthen = 213,
    Temper = 214,
    Equip = 215,
    Craft = 221,
    Potion = 222,
    Enchant = 225,
    FormationLevel = 226,
    Sale = 231,
    GradeUp = 314,
    HeroesCollected = 315,
    HeroSummon = 316,
    AllOthers = 999,
}

/// <summary>What a mission asks and gives.</summary>
sealed record Goal(Deed Deed, int Target, Reward Reward);

/// <summary>A player's missions and attendance.</summary>
sealed class MissionState
{
    public List<Mission> Standing { get; init; } = [];
    public HashSet<int> Claimed { get; init; } = [];
    public List<Mission> Periodic { get; init; } = [];

    /// <summary>Lifetime counts, which the standing missions are measured by.</summary>
    public Dictionary<Deed, int> Totals { get; init; } = [];

    public int AttendanceDay { get; set; }
    public DateTime LastAttendance { get; set; }
}

/// <summary>The progress of one mission, which is clear at 1.</summary>
sealed record Mission(int MissionId, int TabType, Deed MissionType, DateTime CreateDate)
{
    [JsonConstructor]
    Mission() : this(0, 0, default, default) { }

    public int MissionCount { get; set; }
    public int IsClear { get; set; }
    public string IsReward { get; set; } = "N";
}

/// <summary>A mission that a call completed.</summary>
sealed record CompletedMission(int MissionId, Deed MissionType);
