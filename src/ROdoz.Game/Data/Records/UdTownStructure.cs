namespace ROdoz.Game.Data;

/// <summary>A structure that the player owns.</summary>
public struct UdTownStructure
{
    const byte EquipmentStorage = 1;

    public long structureSeq;
    public int structureId;

    /// <summary>The level being built; 0 when no work is pending.</summary>
    public int nextStructureId;

    public string isConstruct;
    public string sno;

    /// <summary>Whether its first build or a level-up has yet to be completed.</summary>
    internal readonly bool IsBusy => isConstruct == "0" || HasPendingWork;

    /// <summary>Whether a level is being built; until it is, the structure grants no production and no bonus.</summary>
    internal readonly bool HasPendingWork => nextStructureId != 0;

    GdTownStructureAbility Ability => DataManager.instance.GdTownStructureAbilityInfo.Find(structureId);

    /// <summary>How many pieces of equipment the player can hold.</summary>
    public static int GetInvenCount()
    {
        var capacity = Global.MAX_USER_EQUIP;
        foreach (var ability in Placed().Select(structure => structure.Ability))
        {
            if (ability.inventoryType == EquipmentStorage)
                capacity += ability.inventoryCount;
            else if (ability.inventoryType != 0)
                Log.Error($"{ability.inventoryType}");
        }

        return capacity;
    }

    /// <summary>What the town produces in an hour, by resource.</summary>
    public static List<stTownResource> GetTownAbility() => Working()
        .Where(ability => ability.productionResourceType != 0)
        .GroupBy(ability => ability.productionResourceType)
        .Select(group => new stTownResource(group.Key, group.Sum(ability => ability.hourPerCount)))
        .OrderBy(line => line.id)
        .ToList();

    /// <summary>
    /// The bonus of a town, the player's own by default, for a class. It is indexed by stat type, with rates in per cent.
    /// </summary>
    public static void GetStatus(int classType, out double[] ratioStatValue,
        Dictionary<long, UdTown>? udTown = null, Dictionary<long, UdTownStructure>? udTownStructure = null)
    {
        ratioStatValue = new double[(int)StatType.Count];
        foreach (var ability in Working(udTown, udTownStructure).Where(ability => ability.AppliesTo(classType)))
        {
            foreach (var (type, value) in ability.GetStatType().Zip(ability.GetStatValue()))
                SetStatus(type, value, ratioStatValue);
        }
    }

    public static double[] SetStatus(int type, float value, double[] stat)
    {
        if (StatCode.Find(type) is { } code)
            stat[(int)code.Stat] += value;
        return stat;
    }

    static IEnumerable<UdTownStructure> Placed(Dictionary<long, UdTown>? town = null, Dictionary<long, UdTownStructure>? owned = null)
    {
        town ??= DataManager.instance.UdTownInfo;
        owned ??= DataManager.instance.udTownStructureInfo;
        return owned.Values.Where(structure => town.ContainsKey(structure.structureSeq));
    }

    static IEnumerable<GdTownStructureAbility> Working(
        Dictionary<long, UdTown>? town = null, Dictionary<long, UdTownStructure>? owned = null) =>
        Placed(town, owned).Where(structure => !structure.HasPendingWork).Select(structure => structure.Ability);
}
