/*
 * Turns the current game mode and the data tables into lists of bundle paths, and unloads bundles
 * after a battle. NextStages and NextEnemyModels pick table rows by mode and yield object names;
 * the naming rules turn these into paths, and Listed puts the shared bundle first and drops empty
 * and repeated ones. Mode, stage id, party and friend are global state read during the call, so
 * they must be set beforehand. UnloadUnusedAssetBundles reuses the party list to decide which
 * characters stay.
 */
namespace ROdoz.Game.Entry;

// Which bundles the next battle needs, which a new player needs first, and which can go once a battle is over.
partial class ROdozResourceManager
{
    const int TutorialDrawGroup = 99;
    const int DimensionSlots = 5;
    const string TutorialStage = "St03_HolyGalatea";
    const string TestStage = "St_01_HeroTestGateway";
    const string DefaultArenaStage = "Se01_Event03_A01d";

    /// <summary>
    /// Unloaded by name whatever the game mode. The equipment, atlas and Sound/CHSFXSet bundles
    /// that GetGameplayAssetBundlePaths also lists are absent here, so the unload passes them by.
    /// </summary>
    static readonly string[] BattleOnlyBundles =
    [
        "Gameplay/Effect", "Gameplay/EffectAttack", "Gameplay/Effect_Folder", "Scenario/Scenario", CutInBundle,
        "Sound/Battle", "Sound/Voice", "Sound/SkillSFX",
    ];

    /// <summary>
    /// These are finished bundle paths and skip the naming rules. TestStage and TutorialStage would
    /// come out of those rules unchanged, so the entries equal the paths that NextStages leads to.
    /// </summary>
    static readonly string[] TutorialStageBundles =
    [
        CommonStages, StageFolder + TestStage, StageFolder + TutorialStage, "LevelScene/MainTown01summer_d",
        "LevelScene/MainTown01summer_n",
        "LevelScene/TownMaterial", "LevelScene/World_Map",
    ];

    static DataManager Data => DataManager.instance;

    static int StageId => Global.GetCurrentModeStageID();

    public static List<string> GetGameplayAssetBundlePaths() =>
    [
        "Gameplay/Effect", "Gameplay/EffectAttack", "Gameplay/Effect_Folder", "Gameplay/Equipment", "Scenario/Scenario", CutInBundle,
        "UI/AtlasBoss", "UI/AtlasCH", "UI/AtlasEquip", "UI/AtlasItem", "UI/AtlasSkill", "UI/AtlasPopup", "UI/AtlasBattleResult",
        "Sound/Battle", "Sound/CHSFXSet", "Sound/Voice", "Sound/SkillSFX",
    ];

    public static List<string> GetSubStageLevelSceneAssetBundlePaths() =>
        Listed(CommonStages, NextStages().Select(GetLevelSceneAssetBundlePath));

    public static List<string> GetSubStageNPCAssetBundlePaths() => CharacterBundles(NextEnemyModels());

    public static List<string> GetActivePartyHeroAssetBundlePaths()
    {
        if (Global.gameMode == GameMode.Tutorial)
            return CharacterBundles(Global.TUTORIAL_UNIT_ID.Select(HeroModel));

        // A party slot holding 0 is empty and is dropped before the unit lookup.
        var party = CharacterBundles(
            ROdozUserSettings.GetParty(Global.partyNumber).Where(unitSeq => unitSeq != 0).Select(unitSeq => Data.GetUdUnit(unitSeq).GetObjName()));
        // The var pattern accepts whatever it is given and only names the path; the Contains test
        // keeps a friend whose hero shares a bundle with a party member from being listed twice.
        if (!string.IsNullOrEmpty(Global.battleFriend.friendSNo)
            && GetCharacterAssetBundlePath(HeroModel(Global.battleFriend.unitId)) is var friend && !party.Contains(friend))
            party.Add(friend);
        return party;
    }

    /// <summary>
    /// What a player needs before the first draw: the tutorial's characters and stages, and everything that is neither. A cast
    /// member without a model adds an empty name, which matches no bundle.
    /// </summary>
    public static HashSet<string> GetTutorialAssetBundleNames(ROdozAssetBundleVersionInfo info)
    {
        int[] enemies = [.. Global.TUTORIAL_NPC_ID, .. Global.TUTORIAL_NPC_ID_2, Global.TUTORIAL_VOZERU_ID];
        var drawable = Data.GdUnitGroupInfo.FindAll(entry => entry.groupId == TutorialDrawGroup)
            .Select(entry => Data.GdUnitInfo[entry.unitId])
            .Where(hero => hero.id != 0);
        // Character and stage bundles enter only through the explicit entries, and the version
        // list supplies the rest. The set absorbs names that several sources yield.
        return
        [
            CommonCharacters,
            .. Global.TUTORIAL_UNIT_ID.Select(HeroModel).Concat(enemies.Select(MonsterModel)).Select(GetCharacterAssetBundlePath),
            .. drawable.Select(hero => GetCharacterAssetBundlePath(hero.objName)),
            .. TutorialStageBundles,
            .. info.dict.Keys.Where(name => !name.StartsWith(CharacterFolder) && !name.StartsWith(StageFolder)),
        ];
    }

    /// <summary>Unloads what only battles use. The world map, the town and the party's heroes stay.</summary>
    public static void UnloadUnusedAssetBundles()
    {
        // This list starts with CommonCharacters, so the shared character bundle survives the
        // prefix test below.
        var keep = GetActivePartyHeroAssetBundlePaths();
        var unused = _assetBundleDict.Keys.Where(name => (name.StartsWith("Character") || IsBattleStage(name)) && !keep.Contains(name));
        // ToArray finishes the lazy walk over the loaded bundles before the first unload, so
        // unloading cannot disturb it.
        foreach (var name in unused.Concat(BattleOnlyBundles).ToArray())
            UnloadAssetBundle(name, unloadLoadedObjects: true);

        static bool IsBattleStage(string name) => name.StartsWith("LevelScene") && !name.Contains("World_Map") && !name.Contains("MainTown");
    }

    /// <summary>
    /// Unused stage slots may be null or empty and are dropped later by Listed. Arena reads row 1
    /// whatever the stage id, and its list pattern needs at least one character, so a null or empty
    /// name gives DefaultArenaStage.
    /// </summary>
    static string?[] NextStages() => Global.gameMode switch
    {
        GameMode.Dimension => [Data.GdDimensionInfo[StageId].battleStage1],
        GameMode.Quest or GameMode.EventDungeon => StagesOf(Data.GdQuestInfo[StageId]),
        GameMode.Daily => StagesOf(Data.GdDailyDungeonInfo[StageId]),
        GameMode.Raid => StagesOf(Data.GdRaidDungeonListInfo[StageId]),
        GameMode.Suppress or GameMode.Intrusion => [Data.GdBossDungeonListInfo[StageId].battleStage1],
        GameMode.Tutorial => [TutorialStage],
        GameMode.Arena => [Data.GdArenaInfo[1].battleStage1 is [_, ..] stage ? stage : DefaultArenaStage],
        _ => [TestStage],
    };

    static string?[] StagesOf(GdQuestBase row) => [row.battleStage1, row.battleStage2, row.battleStage3];

    /// <summary>
    /// A mode without a case gives no enemies, and so does an arena without match data; the caller
    /// then lists only the shared character bundle.
    /// </summary>
    static IEnumerable<string?> NextEnemyModels() => Global.gameMode switch
    {
        GameMode.Dimension => Enumerable.Range(0, DimensionSlots).Select(slot => HeroModel(Data.UdDimensionInfo.GetUnitInfo(slot).id)),
        GameMode.Arena => Data.arenaMatchInfo?.unitList.Select(hero => hero.GetObjName()) ?? [],
        GameMode.Tutorial =>
            Global.TUTORIAL_NPC_ID.Prepend(Global.TUTORIAL_VOZERU_ID).Select(MonsterModel),
        GameMode.Quest or GameMode.EventDungeon => ModelsOf(Data.GdQuestInfo[StageId]),
        GameMode.Daily => ModelsOf(Data.GdDailyDungeonInfo[StageId]),
        GameMode.Suppress or GameMode.Intrusion => ModelsOfGroups(Data.GdBossDungeonListInfo[StageId].monsterGroup),
        GameMode.Raid => ModelsOfGroups(Data.GdRaidDungeonListInfo[StageId].monsterGroupId),
        _ => [],
    };

    static IEnumerable<string?> ModelsOf(GdQuest row) => ModelsOfGroups(row.monsterGroup1, row.monsterGroup2, row.monsterGroup3);

    static IEnumerable<string?> ModelsOf(GdDailyDungeon row) => ModelsOfGroups(row.monsterGroup1, row.monsterGroup2, row.monsterGroup3);

    /// <summary>
    /// Group id 0 marks an unused slot and is skipped before the table lookup; monsters with id 0
    /// are skipped too.
    /// </summary>
    static IEnumerable<string?> ModelsOfGroups(params int[] groupIds) =>
        groupIds.Where(id => id != 0).SelectMany(id => Data.GdMonsterGroupInfo[id].gdNpcList)
            .Where(monster => monster.id != 0)
            .Select(monster => monster.objName);

    static string? HeroModel(int unitId) => Data.GdUnitInfo[unitId].objName;

    static string? MonsterModel(int npcId) => Data.GdNpcInfo[npcId].objName;

    static List<string> CharacterBundles(IEnumerable<string?> models) =>
        Listed(CommonCharacters, models.Select(GetCharacterAssetBundlePath));

    /// <summary>
    /// Repeats are removed once names have become paths, so two variants of one figure cost a
    /// single entry.
    /// </summary>
    static List<string> Listed(string first, IEnumerable<string> others) => [.. others.Where(path => path != "").Prepend(first).Distinct()];
}
