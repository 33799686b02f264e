namespace ROdoz.Game.App;

public static partial class Global
{
    static int _questID = 1;

    // The content chosen for each mode.
    public static GameMode gameMode { get; private set; }
    public static int dailyDungeonID { get; private set; } = 1;
    public static int dailyDungeonGroupID { get; private set; } = 1;
    public static int raidID { get; private set; } = 1;
    public static int raidDugeonID { get; private set; } = 1;
    public static int intrusionId { get; private set; } = 1;
    public static int EventdungeonId;
    public static int dailyDungeonType;
    public static int dailyDungeonType_save;
    public static int[] dailyDungeonDifficulty_save = new int[3];
    public static int[] dailyDungeonSelectList_save = new int[3];
    public static int bossDungeonId = 1;
    public static int bossdungeonListId = 1;
    public static int bossDungeondiffculty = 1;
    public static int bossIdx = 1;
    public static int BossDungeonMaxScore;
    public static float bossDungeonAtkReductionRate;
    public static float bossDungeonDefReductionRate;

    /// <summary>The id that the server gave the running battle.</summary>
    public static string? stageUUID;

    // The switches of the next or running battle.
    public static bool skillAuto;
    public static bool autoQuestRepeat;
    public static bool autoBattleReqeat;
    public static bool speed2x;
    public static bool isHoldMove;
    public static bool scenarioOn = true;
    public static bool arenaAuto;
    public static bool dimensionAuto;
    public static long[]? dimensionAutoParty;

    // Its party.
    public static long leaderUnitSeq;
    public static int partyNumber;
    public static int partyFormationId;
    public static int guestPoint;
    public static int friendPoint;
    public static UdFriend selectedBattleFriend;
    public static UdFriend battleFriend { get; private set; }

    // Its results.
    public static NetworkManager.ClearedQuestResult? ResultCleared;
    public static bool ResultChangedFriendPoint;
    public static bool ClearBoss;
    public static int ContinueDia;
    public static int stageRewardGold;
    public static int stageRewardGetGold;
    public static int stageRewardGetItem;
    public static int stageRewardGetEquip;
    public static readonly Dictionary<int, int> stageRewardItem = [];
    public static readonly Dictionary<int, int> stageRewardEquip = [];

    /// <summary>The bundles that the next battle needs.</summary>
    public static HashSet<string> subStageAssetBundles =>
    [
        .. ROdozResourceManager.GetSubStageLevelSceneAssetBundlePaths(),
        .. ROdozResourceManager.GetActivePartyHeroAssetBundlePaths(),
        .. ROdozResourceManager.GetSubStageNPCAssetBundlePaths(),
        .. ROdozResourceManager.GetGameplayAssetBundlePaths(),
    ];

    public static void SetGameMode(GameMode mode) => gameMode = mode;

    public static int GetCurrentModeStageID() => GetModeStageID(gameMode);

    public static int GetModeStageID(GameMode mode) => mode switch
    {
        GameMode.Quest => _questID,
        GameMode.Daily => dailyDungeonID,
        GameMode.Dimension => DataManager.instance.UdDimensionInfo.dimensionId,
        GameMode.Raid => raidDugeonID,
        GameMode.Suppress => bossdungeonListId,
        GameMode.Intrusion => intrusionId,
        GameMode.EventDungeon => EventdungeonId,
        _ => 1,
    };

    public static void SetCurrentModeStageID(int id, int dungeonId = 0) => SetModeStageID(gameMode, id, dungeonId);

    /// <summary>Enters a mode and chooses its content; only daily dungeons and raids take a second id.</summary>
    public static void SetModeStageID(GameMode mode, int id, int dungeonId = 0)
    {
        gameMode = mode;
        switch (mode)
        {
            case GameMode.Quest: _questID = id; break;
            case GameMode.Daily: (dailyDungeonGroupID, dailyDungeonID) = (id, dungeonId); break;
            case GameMode.Raid: (raidID, raidDugeonID) = (id, dungeonId); break;
            case GameMode.Suppress: bossdungeonListId = bossDungeonId = id; break;
            case GameMode.Intrusion: intrusionId = id; break;
            case GameMode.EventDungeon: EventdungeonId = id; break;
        }
    }

    /// <summary>Resets what belongs to one battle. The chosen friend joins this battle only.</summary>
    public static void InitStageVariables()
    {
        ResultCleared = null;
        ResultChangedFriendPoint = false;
        ContinueDia = stageRewardGold = stageRewardGetGold = stageRewardGetItem = stageRewardGetEquip = 0;
        stageRewardItem.Clear();
        stageRewardEquip.Clear();

        leaderUnitSeq = DataManager.instance.UdUserInfo.userLeaderUnit;
        partyNumber = 1;
        partyFormationId = 0;
        battleFriend = selectedBattleFriend;
        selectedBattleFriend = default;

        speed2x = ROdozUserSettings.speed2x;
        skillAuto = ROdozUserSettings.skillAuto;
        scenarioOn = PlaysStory();
    }

    // A stage that was never cleared always plays its story.
    static bool PlaysStory() => gameMode switch
    {
        GameMode.Quest => DataManager.instance.GetUdQuest(_questID).clearCount < 1 || ROdozUserSettings.scenarioOn,
        GameMode.EventDungeon => DataManager.instance.GetUdEventdungeon(EventdungeonId).clearCount < 1 || ROdozUserSettings.scenarioOn,
        _ => false,
    };
}
