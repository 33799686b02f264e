namespace ROdoz.Game.Town;

// What the manager knows from the player's records: workers, storage, counts, and the heroes who roam.
partial class ROdozTownMgr
{
    const int RoamingHeroes = 4;
    const float RoamingScale = 0.6f;

    readonly List<ROdozTownRoaming> _roamingUnitList = [];
    bool _initRoaming;
    int _roamingRound;

    /// <summary>The number of busy workers.</summary>
    public int WorkManCount
    {
        get;
        set
        {
            field = Math.Max(value, 0);
            ROdozTownMainBtn.Current?._labelWorkman.Text = $"{Global.WORKMAN_COUNT - field}/{Global.WORKMAN_COUNT}";
        }
    }

    /// <summary>The serials of the structures that the player owns and has not placed.</summary>
    public static List<long> ListStorage => [.. Data.udTownStructureInfo.Keys.Where(seq => !IsUdTown(seq))];

    static int BusyStructures => Data.UdTownInfo.Values.Count(town => GetMakeBuildingCount(town, town.udTownStructure));

    public static bool IsTownHall(UdTownStructure record) => record.structureId / 1000 == TownHallID;

    public static bool IsUdTown(long structureSeq) => Data.UdTownInfo.ContainsKey(structureSeq);

    /// <summary>Whether a worker is free.</summary>
    public static bool IsMakeBuilding() => BusyStructures < Global.WORKMAN_COUNT;

    /// <summary>Whether a placed structure keeps a worker busy.</summary>
    public static bool GetMakeBuildingCount(UdTown udTown, UdTownStructure udTownStructure) =>
        TownTime.Parse(udTown.endBuildUpTime) is { } end && (udTownStructure.nextStructureId != 0 || end > TownTime.Now);

    /// <summary>How many of a structure the player owns, at any level.</summary>
    public static int GetBuidlingCount(int structureID) => Data.UdBuildCounts.GetValueOrDefault(GroupOf(structureID));

    public static void SetBuidlingCount(int structureID, bool isUp) =>
        Data.UdBuildCounts[GroupOf(structureID)] = GetBuidlingCount(structureID) + (isUp ? 1 : -1);

    /// <summary>A serial of 0 means the selected structure.</summary>
    public UdTown? GetUDTown(long structureSeq) => Find(Data.UdTownInfo, structureSeq);

    /// <inheritdoc cref="GetUDTown"/>
    public UdTownStructure GetUDTownStructure(long structureSeq) => Find(Data.udTownStructureInfo, structureSeq);

    /// <inheritdoc cref="GetUDTown"/>
    public TownBuildingInfo? GetBuildingInfo(long structureSeq) => TownMgr.GetBuildingInfo(structureSeq);

    public void SetTownHallLv(UdTownStructure udTownStructure)
    {
        if (!IsTownHall(udTownStructure))
            return;

        TownMgr.TownHallLevel = Data.GdTownStructureInfo[udTownStructure.structureId].structureLevel;
        if (!_initRoaming)
            ResetRoamingUnits();
        _initRoaming = true;
    }

    /// <summary>Replaces the roaming heroes with those of the first party.</summary>
    public void ResetRoamingUnits()
    {
        Global.ROAMING_COUNT = RoamingHeroes;
        _roamingUnitList.ForEach(hero => hero.Object.Destroy());
        _roamingUnitList.Clear();

        var round = ++_roamingRound;
        foreach (var (slot, seq) in ROdozUserSettings.GetParty(1).Take(Global.ROAMING_COUNT).Index())
        {
            if (Data.UdUnitInfo.TryGetValue(seq, out var unit) && unit.gdUnit.id != 0)
                ROdozObjectMaker.MakeHeroAsync(unit, model => AddRoamingUnit(model, unit, slot, round));
        }
    }

    static int GroupOf(int structureID) =>
        Data.GdTownLevelUpInfo[structureID].parentStructureId is var parent and not 0 ? parent : structureID;

    T? Find<T>(Dictionary<long, T> records, long structureSeq)
    {
        var seq = structureSeq == 0 ? TownMgr.NowFocusSeq : structureSeq;
        if (!records.TryGetValue(seq, out var record))
            Log.Error($"KeyValue Error {seq}");
        return record;
    }

    void AddRoamingUnit(SceneObject? model, UdUnit unit, int slot, int round)
    {
        if (model == null)
        {
            Log.Error(unit.GetUnitName());
            return;
        }

        // A model may arrive after the party has changed again, or after the town was left.
        if (IsDestroyed || round != _roamingRound)
        {
            model.Destroy();
            return;
        }

        var hero = Templates.Get(ROdozTownRoaming.TemplatePath).Copy().Require<ROdozTownRoaming>();
        model.SetParent(hero.Object);
        (model.Name, model.LocalPosition, model.LocalScale) = ("Unit", Vector3.Zero, new(RoamingScale));
        (hero.id, hero.unitId, hero.NodeParent) = (slot, unit.unitId, Scenes.Find(ROdozTownRoaming.NodesPath)!);
        _roamingUnitList.Add(hero);
    }
}
