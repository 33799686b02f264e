namespace ROdoz.Game.Town;

// The structures that stand on the grid: each is a holder, named by its serial, with a model below it.
partial class TownMgr
{
    public const string ModelName = "Obj";
    public const byte BasicType = 1, JobType = 3, DecorationType = 4, EventType = 7;

    const string StructureTag = "WorldMap";
    const long NoStructure = -1;


    static readonly Vector3 TownHallPlace = new(-22f, 1.5f, -3f);
    static readonly Vector3 ColliderSize = new(1f, 0.3f, 1f);

    readonly Dictionary<long, SceneObject> _dicUserObj = [];
    SceneObject _goBuildParent = null!;
    long _nowFocusSeq = NoStructure;

    public ROdozTownEffect EffectRoot = null!;

    /// <summary>The serial of the selected structure, or -1.</summary>
    public long NowFocusSeq
    {
        get => _nowFocusSeq;
        set => _nowFocusSeq = value;
    }

    /// <summary>The offset that centres a model on its footprint.</summary>
    public static Vector3 SetPlusPos(GdTownStructure structure) => new(1f - structure.hSize * 0.5f, 0f, structure.vSize * 0.5f - 1f);

    /// <summary>A serial of 0 means the selected structure.</summary>
    public TownBuildingInfo? GetBuildingInfo(long seq) => HolderOf(seq == 0 ? NowFocusSeq : seq)?.Get<TownBuildingInfo>();

    public void CreateStructure(UdTown townInfo, UdTownStructure udTownStructure)
    {
        var isDue = TownTime.Parse(townInfo.endBuildUpTime) < TownTime.Now;
        if (townInfo.gdTownStructure.structureLevel == 1 && isDue && udTownStructure.isConstruct == "0")
            Manager?.CompleteBuildUpTownStructure(townInfo.position, townInfo.structureSeq, null);

        Settle(townInfo, udTownStructure).Init(TownBuildingInfo.RevealDelay);
    }

    public void StorageTownStructure(GdTownStructure gdTownStructure, int position, long structureSeq)
    {
        if (HolderOf(structureSeq) is not { } holder)
            return;

        holder.Destroy();
        _dicUserObj.Remove(structureSeq);
        SetTile(gdTownStructure, structureSeq, $"{position}", 0);
        EffectRoot.OffEffect(gdTownStructure.id);
    }

    public void DestoryObj(long seq, GdTownStructure gdTownStructure, string position) =>
        StorageTownStructure(gdTownStructure, int.Parse(position), seq);

    public void ChangeModel(long structureSeq, int nextStructureID)
    {
        if (HolderOf(structureSeq) is not { } holder)
            return;

        var structure = DataManager.instance.GdTownStructureInfo[nextStructureID];
        holder.Find(ModelName)?.Destroy();
        var model = AddModel(holder, structure);
        EffectRoot.OnEffect(nextStructureID);
        KeepPlacing();

        // Equal buildings should not move in step.
        if (model.Get<ClipPlayer>()?.Current is { } clip)
            clip.Time = Chance.Range(0f, clip.Length);

        if (structure.groundEnable == 1 && Attached(holder, "Area", "Town/Common:Area") is { } plate)
            (plate.LocalScale, plate.LocalPosition) = (new(structure.hSize, 1f, structure.vSize), model.LocalPosition with { Y = 0.03f });
    }

    /// <summary>Lets what was collected spring out of its building.</summary>
    public void GainResourceTownStructure(long structureSeq)
    {
        if (HolderOf(structureSeq) is not { } holder || Attached(holder, "GoldEffect", "UI/Town/GoldEffect") is not { } effect)
            return;

        (effect.LocalPosition, effect.LocalScale, effect.LocalAngles) = (new(0f, 2f, 0f), new(0.02f), new(45f, -45f, 0f));
        effect.Active = true;
        var yield = new TownYield(holder.Require<TownBuildingInfo>().Ability.productionResourceType);
        Sound.Play(yield.PickUpSound);
        foreach (var sprite in effect.GetAllInChildren<Sprite>())
            sprite.Frame = yield.Icon;
        effect.Require<ClipPlayer>().Restart();
    }

    static SceneObject? Attached(SceneObject holder, string name, string template)
    {
        if (holder.Find(name) is { } present)
            return present;

        var added = ROdozResourceManager.Load<SceneObject>(template)?.Copy(holder);
        added?.Name = name;
        return added;
    }

    static SceneObject AddModel(SceneObject holder, GdTownStructure structure)
    {
        var bundle = structure.structureType switch { DecorationType => "Inven_Deco", EventType => "Event", _ => "Inven_Building" };
        var template = ROdozResourceManager.Load<SceneObject>($"Town/{bundle}:{structure.structureObjName}");
        if (template == null)
            Log.Missing("structure", structure.structureObjName);

        var model = (template ?? ROdozResourceManager.Load<SceneObject>("Town/Inven_Building:buildInProgress")!).Copy(holder);
        (model.Name, model.Tag, model.Active) = (ModelName, StructureTag, true);
        model.LocalPosition = template == null ? Vector3.Zero : SetPlusPos(structure);
        (model.LocalScale, model.LocalAngles) = structure.id switch
        {
            ROdozTownEffect.BlossomId => (new Vector3(2.5f), Vector3.Zero),
            ROdozTownEffect.SnowId => (new Vector3(1.25f), new Vector3(0f, 125f, 0f)),
            _ => (new Vector3(structure.hSize), Vector3.Zero),
        };

        // The first box is the footprint; the second lets a tap on the roof count too.
        model.Add(new BoxCollider { Center = new(0f, 0.15f, 0f), Size = ColliderSize });
        model.Add(new BoxCollider { Center = new(0f, 0.4f, 0f), Size = new(0.6f, 0.8f, 0.6f) });
        return model;
    }

    /// <summary>Stands a structure's holder on its tiles, making the holder if it has none.</summary>
    TownBuildingInfo Settle(UdTown town, UdTownStructure record)
    {
        var structure = DataManager.instance.GdTownStructureInfo[record.structureId];
        var (row, column) = RowAndColumn(town.position);
        if (!_dicUserObj.TryGetValue(town.structureSeq, out var holder))
        {
            holder = _dicUserObj[town.structureSeq] = new SceneObject($"{town.structureSeq}") { Tag = StructureTag };
            holder.Add(new TownBuildingInfo { _structureSeq = town.structureSeq });
        }

        holder.SetParent(_goBuildParent);
        holder.SetLayerOfTree(0);
        holder.LocalPosition = ROdozTownMgr.IsTownHall(record)
            ? TownHallPlace
            : GetPosition(KeyOf(structure.vSize + row - 1, structure.hSize + column - 1));
        SetTile(structure, town.structureSeq, town.position, 1);
        return holder.Require<TownBuildingInfo>();
    }

    SceneObject? HolderOf(long structureSeq)
    {
        if (!_dicUserObj.TryGetValue(structureSeq, out var holder))
            Log.Error($"KeyValue Error! {structureSeq}");
        return holder;
    }
}
