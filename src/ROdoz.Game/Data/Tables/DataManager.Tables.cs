/*
 * Holds the design tables as public fields of the manager, one collection per row type, and loads
 * one of them by name. Loading walks these fields by reflection and goes by the row type's name,
 * not the field's. Each collection starts without rows; a load swaps the rows inside it while the
 * collection object stays the same, so callers may hold on to it. Four tables use a subclass that
 * adds look-ups of its own, and the zone table also needs a separate step after loading.
 */
namespace ROdoz.Game.Data;

public sealed partial class DataManager
{
    /// <summary>
    /// A table has to be a public field: GetFields without flags returns public fields only, so
    /// InitGameData would pass over a private field or a property. Before the first load a look-up
    /// finds nothing and gives the default row, whose id is 0.
    /// </summary>
    public readonly GdDataCollection<GdClassEquip> GdClassEquipInfo = new();
    public readonly GdDataCollection<GdEquip> GdEquipInfo = new();
    public readonly GdDataCollection<GdEquipAttr> GdEquipAttrInfo = new();
    public readonly GdDataCollection<GdEquipGrade> GdEquipGradeInfo = new();
    public readonly GdDataCollection<GdEquipProduction> GdEquipProductionInfo = new();
    public readonly GdDataCollection<GdEquipSpecialAttrList> GdEquipSpecialAttrListInfo = new();
    public readonly GdDataCollection<GdTownLevelUp> GdTownLevelUpInfo = new();
    public readonly GdDataCollection<GdTownMarket> GdTownMarketInfo = new();
    public readonly GdDataCollection<GdTownStructure> GdTownStructureInfo = new();
    public readonly GdDataCollection<GdTownStructureAbility> GdTownStructureAbilityInfo = new();
    public readonly GdDataCollection<GdTownStructureLimit> GdTownStructureLimitInfo = new();
    /// <summary>
    /// Loading this table does not work out the last zones. InitCache has to run once the zone,
    /// stage and quest tables are all loaded, and again when one of them changes; until then
    /// GetLastZoneId answers 1. If the chain of difficulty 2 ends in zone 12, GetLastZoneId(2) then
    /// gives 12.
    /// </summary>
    public readonly GdZoneCollection GdZoneInfo = new();
    public readonly GdDataCollection<GdStage> GdStageInfo = new();
    public readonly GdDataCollection<GdQuest> GdQuestInfo = new();
    public readonly GdDataCollection<GdQuestSub> GdQuestSubInfo = new();
    public readonly GdDataCollection<GdScenarioSetting> GdScenarioSettingInfo = new();
    public readonly GdDataCollection<GdDailyDungeon> GdDailyDungeonInfo = new();
    public readonly GdDataCollection<GdDungeonLimitedRank> GdDungeonLimitedRankInfo = new();
    public readonly GdDataCollection<GdRaidDungeon> GdRaidDungeonInfo = new();
    public readonly GdDataCollection<GdRaidDungeonList> GdRaidDungeonListInfo = new();
    public readonly GdDataCollection<GdSpecialDungeonSchedule> GdSpecialDungeonScheduleInfo = new();
    public readonly GdDataCollection<GdDailyDungeonSchedule> GdDailyDungeonScheduleInfo = new();
    /// <summary>
    /// The missing Info ending does no harm to loading, which looks at the row type and not at the
    /// field name.
    /// </summary>
    public readonly GdDataCollection<GdDailyDungeonPlayCount> GdDailyDungeonPlayCount = new();
    public readonly GdDataCollection<GdItem> GdItemInfo = new();
    public readonly GdDataCollection<GdDropSet> GdDropSetInfo = new();
    /// <summary>
    /// After an update the rows whose costType is RealMoney go from here to the purchase helper, on
    /// the main thread.
    /// </summary>
    public readonly GdDataCollection<GdItemStore> GdItemStoreInfo = new();
    public readonly GdDataCollection<GdUnit> GdUnitInfo = new();
    public readonly GdDataCollection<GdUnitEvolution> GdUnitEvolutionInfo = new();
    public readonly GdDataCollection<GdUnitGradeCost> GdUnitGradeCostInfo = new();
    public readonly GdDataCollection<GdUnitLevelExp> GdUnitLevelExpInfo = new();
    public readonly GdDataCollection<GdUnitSkillCost> GdUnitSkillCostInfo = new();
    public readonly GdDataCollection<GdUnitStatusValue> GdUnitStatusValueInfo = new();
    public readonly GdDataCollection<GdFriendUnit> GdFriendUnitInfo = new();
    public readonly GdDataCollection<GdNpc> GdNpcInfo = new();
    public readonly GdDataCollection<GdMonsterGroup> GdMonsterGroupInfo = new();
    public readonly GdDataCollection<GdMonsterWave> GdMonsterWaveInfo = new();
    public readonly GdDataCollection<GdUserRankExp> GdUserRankExpInfo = new();
    public readonly GdDataCollection<GdStaminaMax> GdStaminaMaxInfo = new();
    public readonly GdDataCollection<GdUnitGroup> GdUnitGroupInfo = new();
    public readonly GdDataCollection<GdEquipGroup> GdEquipGroupInfo = new();
    public readonly GdDataCollection<GdStoreEquipData> GdStoreEquipDataInfo = new();
    /// <summary>
    /// Holds the rows of all platforms; diaList filters them by Global.osType anew at each read, so
    /// keep the result rather than reading it in a loop.
    /// </summary>
    public readonly GdStoreDiaCollection GdStoreDiaInfo = new();
    public readonly GdDataCollection<GdEvent> GdEventInfo = new();
    public readonly GdDataCollection<GdUnitStore> GdUnitStoreInfo = new();
    public readonly GdDataCollection<GdEquipStore> GdEquipStoreInfo = new();
    /// <summary>
    /// Set rebuilds the ladder itself, so this table needs no step after loading. It walks from id
    /// 1 along nextStageId: battle 1, box 2, battle 3 become stage 1 with box 2 and stage 2 with
    /// box 0, and both id 1 and id 2 have stage number 1.
    /// </summary>
    public readonly GdDimensionCollection GdDimensionInfo = new();
    public readonly GdDataCollection<GdDimensionUnitList> GdDimensionUnitListInfo = new();
    public readonly GdDataCollection<GdMissionPeriod> GdMissionPeriodInfo = new();
    public readonly GdDataCollection<GdMissionGeneral> GdMissionGeneralInfo = new();
    public readonly GdDataCollection<GdBossDungeon> GdBossDungeonInfo = new();
    public readonly GdDataCollection<GdBossDungeonList> GdBossDungeonListInfo = new();
    public readonly GdDataCollection<GdFormation> GdFormationInfo = new();
    public readonly GdDataCollection<GdFormationSet> GdFormationSetInfo = new();
    public readonly GdDataCollection<GdUnitInven> GdUnitInvenInfo = new();
    public readonly GdDataCollection<GdUnitSell> GdUnitSellInfo = new();
    public readonly GdDataCollection<GdEquipTemperCost> GdEquipTemperCostInfo = new();
    public readonly GdDataCollection<GdUnitEnchant> GdUnitEnchantInfo = new();
    public readonly GdDataCollection<GdUnitEnchantCost> GdUnitEnchantCostInfo = new();
    public readonly GdDataCollection<GdHeroControl> GdHeroControlInfo = new();
    public readonly GdDataCollection<GdPotentialSkill> GdPotentialSkillInfo = new();
    public readonly GdDataCollection<GdIntrusion> GdIntrusionInfo = new();
    public readonly GdDataCollection<GdIntrusionRewardRate> GdIntrusionRewardRateInfo = new();
    public readonly GdDataCollection<GdAttention> GdAttentionInfo = new();
    /// <summary>
    /// Filter applies the words in id order, each to the text the earlier ones left, and keeps the
    /// length: a three-letter word becomes three asterisks.
    /// </summary>
    public readonly GdMessageFilterCollection GdMessageFilterInfo = new();
    public readonly GdDataCollection<GdMessage> GdMessageInfo = new();
    public readonly GdDataCollection<GdBannerOption> GdBannerOptionInfo = new();
    public readonly GdDataCollection<GdRankingReward> GdRankingRewardInfo = new();
    public readonly GdDataCollection<GdShortCut> GdShortCutInfo = new();
    public readonly GdDataCollection<GdArena> GdArenaInfo = new();
    public readonly GdDataCollection<GdArenaScore> GdArenaScoreInfo = new();
    public readonly GdDataCollection<GdArenaMatch> GdArenaMatchInfo = new();
    public readonly GdDataCollection<GdArenaReward> GdArenaRewardInfo = new();
    public readonly GdDataCollection<GdUnitCollectionBook> gdUnitcollectionBookInfo = new();
    public readonly GdDataCollection<GdCollectionReward> gdCollectionRewardInfo = new();

    /// <summary>Loads a table, named after its row type in any letter case, from its stored file. Safe on a worker thread.</summary>
    public void InitGameData(string tableName) => typeof(DataManager).GetFields()
        .Where(field => field.FieldType.IsAssignableTo(typeof(ITable)))
        .Select(field => (ITable)field.GetValue(this)!)
        .FirstOrDefault(table => table.Name.Equals(tableName, StringComparison.OrdinalIgnoreCase))
        ?.Load(LoadFileGameData(TableFolder, tableName, TableExtension));

    /// <summary>
    /// Lets InitGameData handle a collection without knowing its row type, and tells the table
    /// fields from other public fields.
    /// </summary>
    interface ITable
    {
        /// <summary>
        /// Compared without regard to case, so gditem and GdItem pick the same table. The file name
        /// keeps the caller's spelling, which matters where the file system is case-sensitive.
        /// </summary>
        string Name { get; }

        /// <summary>
        /// Takes the deciphered text of the stored file. That text is read only after a table has
        /// matched, since ?. skips its argument otherwise.
        /// </summary>
        void Load(string replyText);
    }
}
