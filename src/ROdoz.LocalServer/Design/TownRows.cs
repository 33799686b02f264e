namespace ROdoz.LocalServer;

/// <summary>A structure at one level.</summary>
sealed class StructureRow : Row
{
    public int Level => Int("structureLevel");
    public bool IsHall => Id / 1000 == 1010;
    public bool IsFixed => Int("structureType") == 1;
    public TimeSpan BuildTime => TimeSpan.FromSeconds(Int("buildUpTime"));

    /// <summary>The tiles covered from a position, which is the row times 1000 plus the column.</summary>
    public IEnumerable<int> Footprint(int position) =>
        from row in Enumerable.Range(0, Int("vSize"))
        from column in Enumerable.Range(0, Int("hSize"))
        select position + row * 1000 + column;
}

/// <summary>What a structure does at one level. It produces gold (1), diamonds (2), an item (its id) or nothing (0).</summary>
sealed class AbilityRow : Row
{
    public int Produce => Int("productionResourceType");
    public int EquipmentRoom => Int("inventoryType") == 1 ? Int("inventoryCount") : 0;

    public int ProducedIn(TimeSpan time) => (int)Math.Clamp(time.TotalSeconds * Number("secPerCount"), 0, Int("maxResourceCount"));
}

/// <summary>The step from one level of a structure to the next.</summary>
sealed class StructureLevelRow : Row
{
    public int NextId => Int("nextStructureId");
    public int Family => Int("parentStructureId");
    public int Gold => Int("costGold");
    public int Rank => Int("levelUpLimitRank");
    public int HallLevel => Int("levelUpLimitTown");
    public TimeSpan Time => TimeSpan.FromSeconds(Int("structureLevelUpTime"));
    public ItemCost[] Materials => Costs("costItem{0:00}Id", "costItem{0:00}Count", 5);

    public int SkipPrice(TimeSpan left) => Int("skipCostDia") * (int)Math.Ceiling(Math.Max(left.TotalSeconds, 0) / Int("secPerSkip"));
}

/// <summary>How many of a structure a player may own from one rank on.</summary>
sealed class StructureLimitRow : Row
{
    public int Rank => Int("playerLimitRank");
    public int Count => Int("maxBuyCount");
}

/// <summary>A structure on sale.</summary>
sealed class MarketRow : PricedRow;
