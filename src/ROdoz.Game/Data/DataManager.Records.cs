/*
 * Forms the shared state of the hub, which record types read back through DataManager.instance, as
 * when UdItem.IsCost looks in UdItemInfo. A readonly map stays the same object for the hub's life,
 * so a reference to it stays current, while arrays and single records change by assignment.
 * Records that are structs, such as UdItem or UdStage, come out of a map as copies, so a changed
 * one must be stored again under its key. InitUserData resets part of this state at a change of
 * account and leaves the other fields as they are.
 */
namespace ROdoz.Game.Data;

// The player's records as the server's replies deliver them, then what the hub works out from them.
public sealed partial class DataManager
{
    /// <summary>
    /// A starting size only: the dictionaries grow past it by themselves, so it does not limit the
    /// number of heroes.
    /// </summary>
    const int InitialHeroCapacity = 8;

    public UdUser UdUserInfo;
    public UdStamina UdStaminaInfo;
    public UdBooster UdBoosterInfo;
    public UdLastPlayed UdLastPlayedInfo;
    public UdMaxPlayed UdMaxPlayedInfo;
    public UdAttention UdAttentionInfo;
    /// <summary>Replaced by a new map at every full list, so a holder of the old one sees it emptied.</summary>
    public Dictionary<long, UdEvent> UdEventInfo = [];
    /// <summary>
    /// Looked up by unitSeq. UdEquip.SuitsWearer treats a piece whose wearer has no entry here as
    /// unworn and counts its attack and magic alike.
    /// </summary>
    public readonly Dictionary<long, UdUnit> UdUnitInfo = new(InitialHeroCapacity);
    public readonly Dictionary<long, ArenaEnemyUnit> UdUnitInfo_ArenaEnemy = new(InitialHeroCapacity);
    public readonly Dictionary<int, UdUnitCollectionBook> UdUnitCollectionBookInfo = [];
    public readonly Dictionary<int, UdCollectionReward> udCollectionReward = [];
    public readonly Dictionary<int, UdZone> UdZoneInfo = [];
    public readonly Dictionary<int, UdStage> UdStageInfo = [];
    public readonly Dictionary<int, UdQuest> UdQuestInfo = [];
    public readonly Dictionary<int, List<UdQuestSub>> UdQuestSubInfo = [];
    /// <summary>
    /// UdItem looks stacks up by item id; the int widens to the long key.
    /// </summary>
    public readonly Dictionary<long, UdItem> UdItemInfo = [];
    public readonly Dictionary<long, UdEquip> UdEquipInfo = [];
    public readonly Dictionary<int, UdScroll> UdScrollInfo = [];
    public readonly Dictionary<long, UdTownStructure> udTownStructureInfo = [];
    public readonly Dictionary<long, UdTown> UdTownInfo = [];
    public readonly Dictionary<long, int> UdBuildCounts = [];
    public UdDimension UdDimensionInfo;
    public UdDimensionUnit[]? UdDimensionUnitInfo;
    public UdDailyDungeonSchedule? UdDailyDungeonScheduleInfo;
    public readonly Dictionary<SPDungeonType, UdDailyDungeonSchedule> UdDailyDungeonScheduleList = [];
    public UdRaid UdRaid;
    public UdRaidInfo UdRaidInfo;
    public UdBoss UdBoss;
    /// <summary>
    /// InitUserData sets this and the two store lists below to null, so a reader must allow for
    /// null as well as for an empty array.
    /// </summary>
    public UnitStoreList[]? UdUnitStoreListInfo;
    public GdItemStore[]? UdItemStoreListInfo;
    public GdEquipStore[]? UdEquipStoreListInfo;
    /// <summary>Null until a list reply has come since sign-in.</summary>
    public UdMissionGeneral[]? UdMissionGeneralInfo;
    public UdMissionPeriod[]? UdMissionPeriodInfo;
    public readonly Dictionary<int, UdFormation> UdFormationInfo = [];
    public readonly Dictionary<string, UdFriend> UdFriendInfo = [];
    public readonly Dictionary<string, UdFriend> UdBattleFriendInfo = [];
    public readonly Dictionary<string, UdFriend> UdFriendRequestList = [];
    public readonly Dictionary<string, UdFriend> UdFriendWaitingList = [];
    /// <summary>
    /// A struct, so a reset gives the default value, with null strings and zero numbers, and a null
    /// test cannot tell that no encounter is held.
    /// </summary>
    public UdIntrusion UdIntrusionInfo;
    public GdIntrusion pickIntrusion;
    public readonly Dictionary<string, UdIntrusionMember> UdIntrusionMemberList = [];
    public readonly Dictionary<string, UdIntrusionMemberDomain> UdIntrusionMemberDomainList = [];
    public InviteIntrusion? inviteIntrusionInfo;
    public readonly Dictionary<int, UdDungeonSchedule> udEventDungeonSchedule = [];
    public readonly Dictionary<int, UdEventDungeon> UdEventDungeonInfo = [];
    public UdArena UdArenaInfo;

    public ArenaMatchInfo? arenaMatchInfo;
    public ROdozFormulaTownStat? userTownStatInfo;
    /// <summary>
    /// While this is null, CheckOpenContent searches an empty array, gets a default button and
    /// reports each content as closed.
    /// </summary>
    public ContentButtonInfo[]? openContentButton;
    readonly Dictionary<int, UdUnit> _UdUnitBindInfo = [];
    readonly Dictionary<int, GdNpc> _GdNpcUnitBindInfo = [];
    public readonly Dictionary<int, UdEvent> stepUpUnitData = [];
    public readonly Dictionary<int, UdEvent> stepUpEquipData = [];
    public Dictionary<int, GdEvent>? gdStepUpUnitData;
    public Dictionary<int, GdEvent>? gdStepUpEquipData;
}
