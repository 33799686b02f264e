/*
 * Gives the game rules typed access to the design tables under one content folder. Each property
 * builds its value at the first read and keeps it, so later reads share the same row objects. Load
 * takes the JSON from Files, which reads and caches the file, and Table sorts and indexes the rows
 * by id. ZoneStages and DropSets regroup such rows by another key, while Tiles parses a
 * tab-separated text file instead. A value once built stays as it is even when Files.Reload reads
 * its file again; only a new instance picks up the change.
 */
namespace ROdoz.LocalServer;

/// <summary>The design tables that the rules read.</summary>
sealed class Tables(string contentFolder)
{
    /// <summary>
    /// Constructing it lists the folder at once, so a missing "tables" folder fails here, before
    /// any table is asked for.
    /// </summary>
    public TableFiles Files { get; } = new(Path.Combine(contentFolder, "tables"));

    /// <summary>
    /// The name must match the file name without its extension, case included; otherwise the table
    /// comes out empty and its indexer refuses every id.
    /// </summary>
    public Table<HeroRow> Heroes => field ??= Load<HeroRow>("GdUnit");
    public Table<ClassRow> Classes => field ??= Load<ClassRow>("GdClassEquip");
    public Table<HeroGradeRow> HeroGrades => field ??= Load<HeroGradeRow>("GdHeroControl");
    public Table<LevelRow> HeroLevels => field ??= Load<LevelRow>("GdUnitLevelExp");
    public Table<GradeCostRow> GradeCosts => field ??= Load<GradeCostRow>("GdUnitGradeCost");
    public Table<EnchantGaugeRow> EnchantGauges => field ??= Load<EnchantGaugeRow>("GdUnitEnchant");
    public Table<EnchantCostRow> EnchantCosts => field ??= Load<EnchantCostRow>("GdUnitEnchantCost");
    /// <summary>
    /// Columns count from 1 but enchantment from 0: Cost(0) reads consumeItem01Id and
    /// consumeItem01Count.
    /// </summary>
    public Table<PotentialRow> Potentials => field ??= Load<PotentialRow>("GdPotentialSkill");
    public Table<SkillCostRow> SkillCosts => field ??= Load<SkillCostRow>("GdUnitSkillCost");
    public Table<HeroSaleRow> HeroSales => field ??= Load<HeroSaleRow>("GdUnitSell");
    public Table<InventoryRow> Inventories => field ??= Load<InventoryRow>("GdUnitInven");
    public Table<GroupRow> HeroGroups => field ??= Load<GroupRow>("GdUnitGroup");
    public Table<BookRow> Book => field ??= Load<BookRow>("GdUnitCollectionBook");
    public Table<BookRewardRow> BookRewards => field ??= Load<BookRewardRow>("GdCollectionReward");
    public Table<FormationRow> Formations => field ??= Load<FormationRow>("GdFormation");
    public Table<FormationLevelRow> FormationLevels => field ??= Load<FormationLevelRow>("GdFormationSet");
    public Table<LentHeroRow> LentHeroes => field ??= Load<LentHeroRow>("GdFriendUnit");

    /// <summary>
    /// Shares LevelRow with HeroLevels; End is a running total in both, but Stamina has a meaning
    /// only here.
    /// </summary>
    public Table<LevelRow> Ranks => field ??= Load<LevelRow>("GdUserRankExp");
    public Table<StaminaRow> StaminaCaps => field ??= Load<StaminaRow>("GdStaminaMax");
    public Table<ZoneRow> Zones => field ??= Load<ZoneRow>("GdZone");
    public Table<StageRow> Stages => field ??= Load<StageRow>("GdStage");

    /// <summary>The stages of each zone and difficulty, in order of id; every call measures the zones that missions ask for.</summary>
    public ILookup<(int Zone, int Difficulty), StageRow> ZoneStages => field ??= Stages.ToLookup(stage => (stage.ZoneId, stage.Difficulty));
    public Table<QuestRow> Quests => field ??= Load<QuestRow>("GdQuest");
    public Table<ObjectiveRow> Objectives => field ??= Load<ObjectiveRow>("GdQuestSub");
    public Table<MonsterRow> Monsters => field ??= Load<MonsterRow>("GdNpc");
    public Table<MonsterGroupRow> MonsterGroups => field ??= Load<MonsterGroupRow>("GdMonsterGroup");

    public Table<StructureRow> Structures => field ??= Load<StructureRow>("GdTownStructure");
    public Table<AbilityRow> Abilities => field ??= Load<AbilityRow>("GdTownStructureAbility");
    public Table<StructureLevelRow> StructureLevels => field ??= Load<StructureLevelRow>("GdTownLevelUp");
    public Table<StructureLimitRow> StructureLimits => field ??= Load<StructureLimitRow>("GdTownStructureLimit");
    public Table<MarketRow> Market => field ??= Load<MarketRow>("GdTownMarket");

    public Table<ItemRow> Items => field ??= Load<ItemRow>("GdItem");
    public Table<EquipRow> Equipment => field ??= Load<EquipRow>("GdEquip");
    public Table<AttributeRow> Attributes => field ??= Load<AttributeRow>("GdEquipAttr");
    public Table<EquipGradeRow> EquipGrades => field ??= Load<EquipGradeRow>("GdEquipGrade");
    /// <summary>
    /// GroupRow serves heroes too: it reads the columns of both kinds, and the absent ones count as
    /// zero.
    /// </summary>
    public Table<GroupRow> EquipGroups => field ??= Load<GroupRow>("GdEquipGroup");
    public Table<RecipeRow> Recipes => field ??= Load<RecipeRow>("GdEquipProduction");
    public Table<EquipSkillRow> EquipSkills => field ??= Load<EquipSkillRow>("GdEquipSpecialAttrList");
    public Table<TemperCostRow> TemperCosts => field ??= Load<TemperCostRow>("GdEquipTemperCost");

    public Table<ProductRow> Products => field ??= Load<ProductRow>("GdItemStore");
    public Table<DrawRow> HeroDraws => field ??= Load<DrawRow>("GdUnitStore");
    public Table<DrawRow> EquipDraws => field ??= Load<DrawRow>("GdEquipStore");
    public Table<DiamondPackRow> DiamondPacks => field ??= Load<DiamondPackRow>("GdStoreDia");
    /// <summary>
    /// Despite the file's name these are shop sales; event dungeons are found through Events.
    /// </summary>
    public Table<SaleRow> Sales => field ??= Load<SaleRow>("GdEvent");

    public Table<ContentLimitRow> ContentLimits => field ??= Load<ContentLimitRow>("GdDungeonLimitedRank");
    public Table<DailyRow> Dailies => field ??= Load<DailyRow>("GdDailyDungeon");
    /// <summary>
    /// Pass this whole table to IsOpen, which must see the other rows of a type to tell that none
    /// is scheduled that day. Days follow DayOfWeek, so 0 is Sunday, and 7 means every day.
    /// </summary>
    public Table<DailyScheduleRow> DailySchedules => field ??= Load<DailyScheduleRow>("GdDailyDungeonSchedule");
    public Table<DailyLimitRow> DailyLimits => field ??= Load<DailyLimitRow>("GdDailyDungeonPlayCount");
    /// <summary>
    /// Rows of other dungeon types are in here too, so filter with IsOpenEvent. Without an end
    /// time, an event runs through the whole of its last day.
    /// </summary>
    public Table<EventRow> Events => field ??= Load<EventRow>("GdSpecialDungeonSchedule");
    public Table<DimensionRow> Dimensions => field ??= Load<DimensionRow>("GdDimension");
    public Table<LineUpRow> LineUps => field ??= Load<LineUpRow>("GdDimensionUnitList");
    /// <summary>
    /// These are the file's own slot times, not the dated ones of ServedRows; the rows compare only
    /// the time of day.
    /// </summary>
    public Table<RaidRow> Raids => field ??= Load<RaidRow>("GdRaidDungeon");
    public Table<BossLevelRow> RaidLevels => field ??= Load<BossLevelRow>("GdRaidDungeonList");
    public Table<BossWeekRow> BossWeeks => field ??= Load<BossWeekRow>("GdBossDungeon");
    public Table<BossLevelRow> BossLevels => field ??= Load<BossLevelRow>("GdBossDungeonList");
    public Table<IntrusionRow> Intrusions => field ??= Load<IntrusionRow>("GdIntrusion");
    public Table<IntrusionShareRow> IntrusionShares => field ??= Load<IntrusionShareRow>("GdIntrusionRewardRate");

    public Table<MissionRow> Missions => field ??= Load<MissionRow>("GdMissionGeneral");
    public Table<MissionSetRow> MissionSets => field ??= Load<MissionSetRow>("GdMissionPeriod");
    public Table<AttendanceRow> Attendance => field ??= Load<AttendanceRow>("GdAttention");

    public Table<TierRow> Tiers => field ??= Load<TierRow>("GdArenaMatch");
    /// <summary>
    /// Percentiles are in hundredths of a percent: place 5 of 200 players gives 250, which a lone
    /// bound of 300 admits. The player count must therefore be above zero.
    /// </summary>
    public Table<BracketRow> ArenaBrackets => field ??= Load<BracketRow>("GdArenaReward");
    public Table<BracketRow> BossBrackets => field ??= Load<BracketRow>("GdRankingReward");
    /// <summary>
    /// The 1 is a row id, not a position. If that row is missing, the read throws a Refusal and
    /// nothing is kept.
    /// </summary>
    public ArenaRow Arena => field ??= Load<ArenaRow>("GdArena")[1];

    /// <summary>
    /// A set spans several rows, kept in order of id. An unknown set gives an empty sequence, not a
    /// refusal.
    /// </summary>
    public ILookup<int, DropRow> DropSets => field ??= Load<DropRow>("GdDropSet").ToLookup(drop => drop.Set);

    /// <summary>For each town tile that can carry a building, by its position, the town hall level that opens it.</summary>
    public Dictionary<int, int> Tiles => field ??= File.ReadLines(Path.Combine(contentFolder, "builtin", "TileMap.txt"))
        .Select(line => line.Split('\t', StringSplitOptions.TrimEntries))
        .Where(fields => fields is [_, not "-1"])
        .ToDictionary(fields => int.Parse(fields[0]), fields => int.Parse(fields[1]) + 1);

    /// <summary>
    /// Ids must be unique, as a duplicate makes the Table constructor throw; a row without an id
    /// counts as 0.
    /// </summary>
    Table<TRow> Load<TRow>(string name) where TRow : Row, new() => new(Files.Rows(name));
}
