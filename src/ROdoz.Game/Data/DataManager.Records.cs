namespace ROdoz.Game.Data;

public sealed partial class DataManager
{
    const int InitialHeroCapacity = 8;

    public UdUser UdUserInfo;
    public UdStamina UdStaminaInfo;
    public UdBooster UdBoosterInfo;
    public UdAttention UdAttentionInfo;
    public ContentButtonInfo[]? openContentButton;

    // Heroes and belongings.
    public readonly Dictionary<long, UdUnit> UdUnitInfo = new(InitialHeroCapacity);
    public readonly Dictionary<int, UdUnitCollectionBook> UdUnitCollectionBookInfo = [];
    public readonly Dictionary<int, UdCollectionReward> udCollectionReward = [];
    public readonly Dictionary<int, UdFormation> UdFormationInfo = [];
    public readonly Dictionary<long, UdItem> UdItemInfo = [];
    public readonly Dictionary<long, UdEquip> UdEquipInfo = [];
    public readonly Dictionary<int, UdScroll> UdScrollInfo = [];

    // The campaign and the missions.
    public UdLastPlayed UdLastPlayedInfo;
    public UdMaxPlayed UdMaxPlayedInfo;
    public readonly Dictionary<int, UdZone> UdZoneInfo = [];
    public readonly Dictionary<int, UdStage> UdStageInfo = [];
    public readonly Dictionary<int, UdQuest> UdQuestInfo = [];
    public readonly Dictionary<int, List<UdQuestSub>> UdQuestSubInfo = [];

    /// <summary>Null until a list reply has come since sign-in.</summary>
    public UdMissionGeneral[]? UdMissionGeneralInfo;

    public UdMissionPeriod[]? UdMissionPeriodInfo;

    // The town.
    public readonly Dictionary<long, UdTownStructure> udTownStructureInfo = [];
    public readonly Dictionary<long, UdTown> UdTownInfo = [];
    public readonly Dictionary<long, int> UdBuildCounts = [];
    public ROdozFormulaTownStat? userTownStatInfo;

    // The shops.
    public readonly Dictionary<Shop.MainTabType, MainTabData> GdShopData = [];
    public readonly Dictionary<long, UdEvent> UdEventInfo = [];
    public readonly Dictionary<int, UdEvent> stepUpUnitData = [];
    public readonly Dictionary<int, UdEvent> stepUpEquipData = [];
    public Dictionary<int, GdEvent>? gdStepUpUnitData;
    public Dictionary<int, GdEvent>? gdStepUpEquipData;
    public UnitStoreList[]? UdUnitStoreListInfo;
    public GdItemStore[]? UdItemStoreListInfo;
    public GdEquipStore[]? UdEquipStoreListInfo;

    // Friends, by user serial.
    public readonly Dictionary<string, UdFriend> UdFriendInfo = [];
    public readonly Dictionary<string, UdFriend> UdBattleFriendInfo = [];
    public readonly Dictionary<string, UdFriend> UdFriendRequestList = [];
    public readonly Dictionary<string, UdFriend> UdFriendWaitingList = [];

    // The dungeons.
    public UdDimension UdDimensionInfo;
    public UdDimensionUnit[]? UdDimensionUnitInfo;
    public UdDailyDungeonSchedule? UdDailyDungeonScheduleInfo;
    public readonly Dictionary<SPDungeonType, UdDailyDungeonSchedule> UdDailyDungeonScheduleList = [];
    public readonly Dictionary<int, UdDungeonSchedule> udEventDungeonSchedule = [];
    public readonly Dictionary<int, UdEventDungeon> UdEventDungeonInfo = [];
    public UdRaid UdRaid;
    public UdRaidInfo UdRaidInfo;
    public UdBoss UdBoss;

    // Intrusions and the arena.
    public UdIntrusion UdIntrusionInfo;
    public GdIntrusion pickIntrusion;
    public InviteIntrusion? inviteIntrusionInfo;
    public readonly Dictionary<string, UdIntrusionMember> UdIntrusionMemberList = [];
    public readonly Dictionary<string, UdIntrusionMemberDomain> UdIntrusionMemberDomainList = [];
    public UdArena UdArenaInfo;
    public ArenaMatchInfo? arenaMatchInfo;
    public readonly Dictionary<long, ArenaEnemyUnit> UdUnitInfo_ArenaEnemy = new(InitialHeroCapacity);
}
