namespace ROdoz.Game.Town;

// What the manager knows from the player's records: workers, storage, counts, and the heroes who roam.
partial class ROdozTownMgr
{
    const int RoamingHeroes = 4;
    const int KeyLength = 6;
    const float RoamingScale = 0.6f;

    readonly List<ROdozTownRoaming> _roamingUnitList = [];
    bool _initRoaming;
    int _roamingRound;

    /// <summary>The number of busy workers.</summary>
    public int WorkManCount
    {
        get => _workManCount;
        set
        {
            _workManCount = Math.Max(value, 0);
            _labelWorkMan ??= ROdozTownMainBtn.Current?._labelWorkman;
            _labelWorkMan?.Text = $"{Global.WORKMAN_COUNT - _workManCount}/{Global.WORKMAN_COUNT}";
        }
    }

    /// <summary>The serials of the structures that the player owns and has not placed, rebuilt on every reading.</summary>
    public List<long> ListStorage
    {
        get
        {
            _listStorage.Clear();
            _listStorage = [.. Data.udTownStructureInfo.Keys.Where(seq => !IsUdTown(seq))];
            return _listStorage;
        }
        set => _listStorage = value;
    }

    static int BusyStructures =>
        Data.UdTownInfo.Count(town => GetMakeBuildingCount(town.Value, Data.udTownStructureInfo.GetValueOrDefault(town.Key)));

    public static bool IsTownHall(UdTownStructure record) => record.structureId / 1000 == TownHallID;

    public static bool IsUdTown(long structureSeq) => Data.UdTownInfo.ContainsKey(structureSeq);

    /// <summary>Whether a worker is free.</summary>
    public static bool IsMakeBuilding() => BusyStructures < Global.WORKMAN_COUNT;

    /// <summary>Whether a placed structure keeps a worker busy.</summary>
    public static bool GetMakeBuildingCount(UdTown udTown, UdTownStructure udTownStructure)
    {
        if (udTown.endBuildUpTime is null or "" or "0")
            return false;

        return udTownStructure.nextStructureId != 0 || TownTime.Parse(udTown.endBuildUpTime) > TownTime.Now;
    }

    /// <summary>How many of a structure the player owns, at any level.</summary>
    public static int GetBuidlingCount(int structureID) => Data.UdBuildCounts.GetValueOrDefault(GroupOf(structureID));

    public static void SetBuidlingCount(int structureID, bool isUp)
    {
        var group = GroupOf(structureID);
        Data.UdBuildCounts[group] = Data.UdBuildCounts.TryGetValue(group, out var count) ? count + (isUp ? 1 : -1) : 1;
    }

    /// <summary>A serial of 0 means the selected structure.</summary>
    public UdTown? GetUDTown(long structureSeq) => Find(Data.UdTownInfo, structureSeq);

    /// <inheritdoc cref="GetUDTown"/>
    public UdTownStructure GetUDTownStructure(long structureSeq) => Find(Data.udTownStructureInfo, structureSeq);

    /// <summary>Gives a placed structure's design id, and adds its tile key, six characters long, to the position.</summary>
    public void GetStrctureIDPosition(long seq, out int structureID, ref string position)
    {
        structureID = GetUDTownStructure(seq).structureId;
        position += GetUDTown(seq)?.position.PadLeft(KeyLength, '0') ?? "";
    }

    /// <inheritdoc cref="GetUDTown"/>
    public TownBuildingInfo? GetBuildingInfo(long structureSeq) => TownMgr.GetBuildingInfo(structureSeq);

    public void SetTownHallLv(UdTownStructure udTownStructure)
    {
        if (!IsTownHall(udTownStructure))
            return;

        TownMgr.TownHallLevel = Data.GdTownStructureInfo[udTownStructure.structureId].structureLevel;

        // The walkers log nothing but their errors, so there is no path logging to turn down.
        if (!_initRoaming)
        {
            ResetRoamingUnits();
            _initRoaming = true;
        }
    }

    /// <summary>Replaces the roaming heroes with those of the first party.</summary>
    public void ResetRoamingUnits()
    {
        var nodes = Scenes.Find(ROdozTownRoaming.NodesPath);
        var template = ROdozResourceManager.Load<SceneObject>(ROdozTownRoaming.TemplatePath);
        Global.ROAMING_COUNT = RoamingHeroes;
        var party = ROdozUserSettings.GetParty(1);
        _roamingUnitList.ForEach(hero =>
        {
            hero.Object.Active = false;
            hero.Object.Destroy();
        });
        _roamingUnitList.Clear();

        var round = ++_roamingRound;
        for (var i = _tempUnitIdx; i < Global.ROAMING_COUNT; i++)
        {
            if (i >= party.Length || party[i] <= 0)
                continue;

            var unit = Data.UdUnitInfo.GetValueOrDefault(party[i]);
            var design = Data.GdUnitInfo[unit.unitId];
            if (design.id == 0)
                continue;

            var slot = i;
            ROdozObjectMaker.MakeHeroAsync(unit, model => AddRoamingUnit(model, unit, design, slot, round, template, nodes),
                equipMain: true, equipSub: true);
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

    void AddRoamingUnit(SceneObject? model, UdUnit unit, GdUnit design, int slot, int round, SceneObject? template, SceneObject? nodes)
    {
        if (model == null)
        {
            Log.Error(unit.GetUnitName());
            return;
        }

        // A model may arrive after the party has changed again, or after the town was left.
        if (IsDestroyed || round != _roamingRound || template == null)
        {
            model.Destroy();
            return;
        }

        var copy = template.Copy();
        model.SetParent(copy);
        (model.Name, model.LocalPosition, model.LocalScale) = ("Unit", Vector3.Zero, new(RoamingScale));
        var hero = copy.Get<ROdozTownRoaming>() ?? copy.Add(new ROdozTownRoaming());
        (hero.id, hero.unitId, hero.NodeParent) = (slot, design.id, nodes!);
        _roamingUnitList.Add(hero);
    }
}
