namespace ROdoz.Game.Data;

/// <summary>What a structure does at one level; the id is the structure's.</summary>
public struct GdTownStructureAbility : GdBase
{
    const int LevelIdStep = 10;

    public int id { get; set; }
    public byte structureLevel;
    public byte structureAbilityType;
    public byte townUnitCount;
    public byte townunitExpansionLocation;
    public int sturctureAbilityType;
    public int townUnitRefresh;
    public int productionResourceType;
    public int maxResourceCount;
    public int startCollectResource;

    /// <summary>The seconds it takes to produce one unit of the resource.</summary>
    public float secPerCount;

    public byte inventoryType;
    public short inventoryCount;
    public byte applyType;
    public byte applyTarget;
    public byte targetValue;
    public short statType001, statType002, statType003, statType004;
    public float statValue001, statValue002, statValue003, statValue004;

    public float hourPerCount => secPerCount * 3600f;

    /// <summary>The name of a stat code, with the suffix to show behind its number.</summary>
    public static string GetStatName(short type, out string statValue)
    {
        statValue = StatCode.Find(type) is { IsRate: true } ? "%" : "";
        return type == 0 ? "" : GdEquipAttr.GetAttrTypeName(type);
    }

    /// <summary>The ability of the building's highest level.</summary>
    public static GdTownStructureAbility GetMaxAbility(int structureId)
    {
        var levels = DataManager.instance.GdTownLevelUpInfo;
        var parentId = levels[structureId].parentStructureId;

        // A missing row ends the walk, which would otherwise never end for a building without a parent id.
        while (levels[structureId + LevelIdStep] is { id: not 0 } next && next.parentStructureId == parentId)
            structureId = next.id;

        return DataManager.instance.GdTownStructureAbilityInfo[structureId];
    }

    public static float[] GetMaxStatValue(int structureId) => GetMaxAbility(structureId).GetStatValue();

    public static float GetMaxsecPerCount(int structureId) => GetMaxAbility(structureId).secPerCount;

    public static float GetMaxHourPerCount(int structureId) => GetMaxAbility(structureId).hourPerCount;

    public static int GetMaxResourceCount(int structureId) => GetMaxAbility(structureId).maxResourceCount;

    public static int GetMaxInventoryCount(int structureId) => GetMaxAbility(structureId).inventoryCount;

    public static int GetTownUnitCount(int structureId) => GetMaxAbility(structureId).townUnitCount;

    public short[] GetStatType() => [statType001, statType002, statType003, statType004];

    public float[] GetStatValue() => [statValue001, statValue002, statValue003, statValue004];

    public float[] GetStatRatio() => GetStatValue();

    /// <summary>Whether the stat bonus goes to heroes of a class: it names either that class or every class.</summary>
    public bool AppliesTo(int classType) => (applyTarget == 1 && targetValue == classType) || (applyTarget == 3 && targetValue == 99);
}
