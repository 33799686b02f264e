/*
 * Holds the shared state of the next or running battle: its mode, the content chosen for each
 * mode, its switches, its party and its results. SetModeStageID stores a mode with its content,
 * and GetCurrentModeStageID reads the id back through that mode. InitStageVariables then resets
 * the values of one battle and asks PlaysStory, which looks at the same mode and id. So mode,
 * content and friend are chosen before that call, and changes to the values it resets come after
 * it. What it does not reset carries over into the next battle.
 */
namespace ROdoz.Game.App;

public static partial class Global
{
    static int _questID = 1;
    static int _dailyDungeonID = 1;
    static int _dailyDungeonGroupID = 1;
    static int _raidID = 1;
    static int _raidDugeonID = 1;
    static int _bossDungeonListId = 1;
    /// <summary>
    /// Starts at 0 while the other ids here start at 1, so GetModeStageID gives 0 for an event
    /// dungeon until one is chosen.
    /// </summary>
    static int _eventdungeonId;

    // The content chosen for each mode. The four setters that store nothing leave the choice to SetModeStageID.
    public static GameMode gameMode { get; private set; }

    public static int dailyDungeonID
    {
        get => _dailyDungeonID;
        set { }
    }

    public static int dailyDungeonGroupID
    {
        get => _dailyDungeonGroupID;
        set { }
    }

    public static int raidID
    {
        get => _raidID;
        set { }
    }

    public static int raidDugeonID
    {
        get => _raidDugeonID;
        set { }
    }

    public static int intrusionId { get; private set; } = 1;

    public static int EventdungeonId
    {
        get => _eventdungeonId;
        set => _eventdungeonId = value;
    }

    /// <summary>
    /// The id that GetModeStageID gives for Suppress. Setting it here leaves bossDungeonId as it
    /// was, whereas SetModeStageID sets both.
    /// </summary>
    public static int bossdungeonListId
    {
        get => _bossDungeonListId;
        set => _bossDungeonListId = value;
    }

    public static int dailyDungeonType { get; set; }
    public static int dailyDungeonType_save { get; set; }
    public static int[] dailyDungeonDifficulty_save { get; set; } = new int[3];
    public static int[] dailyDungeonSelectList_save { get; set; } = new int[3];
    public static int bossDungeonId { get; set; } = 1;
    public static int bossDungeondiffculty { get; set; } = 1;
    public static float bossDungeonAtkReductionRate { get; set; }
    public static float bossDungeonDefReductionRate { get; set; }
    public static int bossIdx = 1;
    public static int BossDungeonMaxScore;

    /// <summary>The id that the server gave the running battle.</summary>
    public static string? stageUUID;

    static bool _autoBattleRepeat;

    // The switches of the next or running battle.
    public static bool skillAuto { get; set; }
    public static bool autoQuestRepeat { get; set; }

    public static bool autoBattleReqeat
    {
        get => _autoBattleRepeat;
        set => _autoBattleRepeat = value;
    }

    public static bool speed2x { get; set; }
    public static bool isHoldMove { get; set; }
    public static bool scenarioOn { get; set; } = true;
    public static bool arenaAuto { get; set; }
    public static bool dimensionAuto { get; set; }
    public static long[]? dimensionAutoParty { get; set; }

    // Its party.
    public static long leaderUnitSeq;
    public static int partyNumber;
    public static int partyFormationId;
    public static int guestPoint;
    public static int friendPoint;
    /// <summary>
    /// The choice for the coming battle; InitStageVariables moves it to battleFriend and empties
    /// it.
    /// </summary>
    public static UdFriend selectedBattleFriend { get; set; }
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

    // Empty rather than absent before the first battle, so that a screen that reads them early does not fail.
    public static Dictionary<int, int> stageRewardItem = [];
    public static Dictionary<int, int> stageRewardEquip = [];

    static readonly HashSet<string> _subStageAssetBundles = [];

    /// <summary>The bundles that the next battle needs, gathered anew into the same set on each read.</summary>
    public static HashSet<string> subStageAssetBundles
    {
        get
        {
            // Without this, the bundles of an earlier battle would stay in the set. It also
            // empties the set for anyone still holding the result of an earlier read, so copy the
            // result to keep it.
            _subStageAssetBundles.Clear();
            _subStageAssetBundles.UnionWith(ROdozResourceManager.GetSubStageLevelSceneAssetBundlePaths());
            _subStageAssetBundles.UnionWith(ROdozResourceManager.GetActivePartyHeroAssetBundlePaths());
            _subStageAssetBundles.UnionWith(ROdozResourceManager.GetSubStageNPCAssetBundlePaths());
            _subStageAssetBundles.UnionWith(ROdozResourceManager.GetGameplayAssetBundlePaths());
            return _subStageAssetBundles;
        }
    }

    public static void SetGameMode(GameMode mode) => gameMode = mode;

    public static int GetCurrentModeStageID() => GetModeStageID(gameMode);

    /// <summary>
    /// Daily and Raid give the second id of SetModeStageID, the dungeon, and not the group or raid.
    /// Dimension has no field here, since its id comes from the user's data. A mode without a case
    /// gives 1.
    /// </summary>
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

    /// <summary>
    /// Stores under the mode that is current now, so a change of mode has to come first.
    /// </summary>
    public static void SetCurrentModeStageID(int id, int dungeonId = 0) => SetModeStageID(gameMode, id, dungeonId);

    /// <summary>Enters a mode and chooses its content; only daily dungeons and raids take a second id.</summary>
    public static void SetModeStageID(GameMode mode, int id, int dungeonId = 0)
    {
        // Set even for a mode without a case below, such as Dimension; the ids passed are then
        // ignored.
        gameMode = mode;
        switch (mode)
        {
            case GameMode.Quest: _questID = id; break;
            // Both ids are replaced together: (Daily, 3, 12) sets group 3 and dungeon 12, and
            // GetModeStageID then gives 12. Leaving out dungeonId sets the dungeon to 0.
            case GameMode.Daily: (_dailyDungeonGroupID, _dailyDungeonID) = (id, dungeonId); break;
            case GameMode.Raid: (_raidID, _raidDugeonID) = (id, dungeonId); break;
            case GameMode.Suppress: bossdungeonListId = bossDungeonId = id; break;
            case GameMode.Intrusion: intrusionId = id; break;
            case GameMode.EventDungeon: EventdungeonId = id; break;
        }
    }

    /// <summary>Resets what belongs to one battle. The chosen friend joins this battle only.</summary>
    public static void InitStageVariables()
    {
        ResultCleared = null;
        ContinueDia = 0;
        ResultChangedFriendPoint = false;
        stageRewardGold = stageRewardGetGold = 0;
        // A new dictionary rather than a cleared one, so a screen that still holds the last
        // battle's rewards keeps them.
        stageRewardItem = [];
        stageRewardGetItem = 0;
        stageRewardEquip = [];
        stageRewardGetEquip = 0;

        // The party goes back to the user's leader, party 1 and formation 0, so another choice
        // must be assigned after this call.
        leaderUnitSeq = DataManager.instance.UdUserInfo.userLeaderUnit;
        partyNumber = 1;
        partyFormationId = 0;
        // Copied from the saved settings, like skillAuto below, so a change made during one battle
        // lasts only if it reaches the settings. The two repeat switches are left alone here and
        // carry over.
        speed2x = ROdozUserSettings.speed2x;
        // Copied before the choice is emptied on the next line. A second call without a new choice
        // therefore leaves the battle with a default friend.
        battleFriend = selectedBattleFriend;
        selectedBattleFriend = default;
        skillAuto = ROdozUserSettings.skillAuto;
        // Depends on gameMode and the chosen id, which must already be those of the coming battle.
        scenarioOn = PlaysStory();
    }

    // A stage that was never cleared always plays its story; other modes play none.
    static bool PlaysStory()
    {
        (int Count, int Id) cleared;
        if (gameMode == GameMode.Quest)
        {
            var quest = DataManager.instance.GetUdQuest(GetCurrentModeStageID());
            cleared = (quest.clearCount, quest.questId);
        }
        else if (gameMode == GameMode.EventDungeon)
        {
            var dungeon = DataManager.instance.GetUdEventdungeon(GetCurrentModeStageID());
            cleared = (dungeon.clearCount, dungeon.dungeonId);
        }
        else
        {
            return false;
        }

        // The player's setting counts only with at least one clear and a non-zero id. A count of 2
        // with id 10106 follows the setting; a count of 0, or an id of 0 with any count, plays the
        // story.
        return cleared is { Count: >= 1, Id: not 0 } ? ROdozUserSettings.scenarioOn : true;
    }
}
