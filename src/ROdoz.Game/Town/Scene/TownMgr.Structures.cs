/*
 * Keeps the structures that stand in the town, tying each serial to a holder object in _dicUserObj
 * and to the tiles it takes in _map. CreateStructure and StandAgain both go through StandHolder,
 * which takes the tiles and places the holder, and then StartBuilding, which hands over to
 * TownBuildingInfo. ChangeModel swaps the model while the holder stays, so a structure can change
 * its looks without losing its place or serial. Taking a structure away must clear the holder, the
 * dictionary entry and the tiles together.
 */
namespace ROdoz.Game.Town;

// The structures that stand on the grid: each is a holder, named by its serial, with a model below it.
partial class TownMgr
{
    public const string ModelName = "Obj";
    public const byte BasicType = 1, JobType = 3, DecorationType = 4, EventType = 7;

    const string StructureTag = "WorldMap";
    const long NoStructure = -1;

    static readonly Vector3 TownHallPlace = new(-22f, 1.5f, -3f);
    /// <summary>
    /// Must match the number of icons that PickUpLayout makes.
    /// </summary>
    const int GainSprites = 5;

    /// <summary>
    /// Half the box's height of 0.3, so its underside lies at the model's own zero height.
    /// </summary>
    static readonly Vector3 ColliderCenter = new(0f, 0.15f, 0f);

    /// <summary>
    /// Holders by structure serial. A new structure still being placed is not in here;
    /// BuyTownStructure adds it once the server has answered.
    /// </summary>
    readonly Dictionary<long, SceneObject> _dicUserObj = [];
    Vector3 _vColliderSize = new(1f, 0.3f, 1f);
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
        var structure = DataManager.instance.GdTownStructureInfo[udTownStructure.structureId];
        var holder = StandHolder(townInfo, udTownStructure, structure);

        // A building counts as due only when its end time lies strictly before now. A first-level
        // one that is due but still has isConstruct at "0" is reported as complete here, since its
        // time may have run out while the town was not open.
        var isDue = TownTime.Parse(townInfo.endBuildUpTime) < TownTime.Now;
        if (structure.structureLevel == 1 && isDue && udTownStructure.isConstruct == "0")
            Manager?.CompleteBuildUpTownStructure(townInfo.position, townInfo.structureSeq, null);

        StartBuilding(holder, townInfo.structureSeq, TownBuildingInfo.RevealDelay);
    }

    /// <summary>Stands a structure where the server has put it when no placement is there to settle: it leaves the tiles it held.</summary>
    void StandAgain(UdTown townInfo, UdTownStructure udTownStructure)
    {
        // The caller has no old position to go by, so the whole grid is searched for the serial.
        // This has to come before StandHolder, or the newly taken tiles would be cleared as well.
        var seq = $"{townInfo.structureSeq}";
        for (var index = 0; index < _map.Length; index++)
        {
            if (_map[index].objID == seq)
                _map[index] = new stMap { objID = "", isUse = 0 };
        }

        var holder = StandHolder(townInfo, udTownStructure, DataManager.instance.GdTownStructureInfo[udTownStructure.structureId]);
        StartBuilding(holder, townInfo.structureSeq, 0f);
    }

    /// <summary>Takes the footprint and puts the holder on its far tile, making the holder if the structure has none.</summary>
    SceneObject StandHolder(UdTown townInfo, UdTownStructure udTownStructure, GdTownStructure structure)
    {
        var (row, column) = RowAndColumn(townInfo.position);
        SetTile(structure, townInfo.structureSeq, row * Width + column, 1);

        // A structure that was moved already has a holder, which is reused so that its model and
        // TownBuildingInfo survive.
        if (!_dicUserObj.TryGetValue(townInfo.structureSeq, out var holder))
            holder = _dicUserObj[townInfo.structureSeq] = new SceneObject($"{townInfo.structureSeq}") { Tag = StructureTag };
        holder.SetParent(_goBuildParent, keepWorldPose: false);
        // The stored position is the first row and column, while the holder stands on the last. A
        // 2 by 3 structure (vSize 2, hSize 3) at row 5, column 8 is put on row 6, column 10. The
        // town hall ignores its tile and has a fixed place.
        holder.LocalPosition = ROdozTownMgr.IsTownHall(udTownStructure)
            ? TownHallPlace
            : GetPosition(KeyOf(structure.vSize + row - 1, structure.hSize + column - 1));
        return holder;
    }

    static void StartBuilding(SceneObject holder, long structureSeq, float delay)
    {
        // Reuses the component if the holder has one, so settling a moved structure does not add a
        // second. The serial is set before Init, which starts the building's own work.
        var building = holder.Get<TownBuildingInfo>() ?? holder.Add(new TownBuildingInfo());
        building._structureSeq = structureSeq;
        building.Init(delay);
    }

    /// <summary>
    /// Removes a structure that goes into storage. An unknown serial is logged and leaves the tiles
    /// as they are; otherwise the final 0 passed to SetTile marks them free, where placing passes
    /// 1.
    /// </summary>
    public void StorageTownStructure(GdTownStructure gdTownStructure, int position, long structureSeq)
    {
        if (!_dicUserObj.TryGetValue(structureSeq, out var holder))
        {
            Log.Error($"KeyValue Error {structureSeq}");
            return;
        }

        holder.Destroy();
        _dicUserObj.Remove(structureSeq);
        EffectRoot?.OffEffect(gdTownStructure.id);
        SetTile(gdTownStructure, structureSeq, $"{position}", 0);
    }

    public void DestoryObj(long seq, GdTownStructure gdTownStructure, string position)
    {
        // HolderOf has already logged an unknown serial.
        if (HolderOf(seq) is not { } holder)
            return;

        holder.Destroy();
        _dicUserObj.Remove(seq);
        SetTile(gdTownStructure, seq, position, 0);
    }

    public void ChangeModel(long structureSeq, int nextStructureID)
    {
        if (HolderOf(structureSeq) is not { } holder)
            return;

        // The old model is found by its fixed name, which AddModel gives to the new one too, so
        // the next change can find it again.
        holder.Find(ModelName)?.Destroy();
        var structure = DataManager.instance.GdTownStructureInfo[nextStructureID];
        var model = AddModel(holder, structure);
        EffectRoot?.OnEffect(nextStructureID);
        AddCollider(model);
        // Has to follow AddModel and AddCollider: if this structure is being carried, its new
        // model must get the placement layer as well.
        KeepPlacing();

        // Equal buildings should not move in step.
        if (model.Get<ClipPlayer>()?.Current is { } clip)
            clip.Time = Chance.Range(0, (int)(clip.Length * 1000f)) / 1000f;

        // The plate is stretched to the footprint, (3, 1, 2) for hSize 3 and vSize 2, and raised
        // by 0.03 so that it does not coincide with the ground.
        if (structure.groundEnable == 1 && Attached(holder, "Area", "Town/Common:Area", out _) is { } plate)
            (plate.LocalScale, plate.LocalPosition) = (new(structure.hSize, 1f, structure.vSize), model.LocalPosition + new Vector3(0f, 0.03f, 0f));
    }

    /// <summary>Lets what was collected spring out of its building.</summary>
    public void GainResourceTownStructure(long structureSeq)
    {
        if (!_dicUserObj.TryGetValue(structureSeq, out var holder))
        {
            Log.Error("KeyValue Error!");
            return;
        }

        // The effect is made on the first collection and then kept below the holder, so later ones
        // only restart it.
        if (Attached(holder, "GoldEffect", "UI/Town/GoldEffect", out var isNew) is not { } effect)
            return;

        if (isNew)
            (effect.LocalPosition, effect.LocalScale, effect.LocalAngles) = (new(0f, 2f, 0f), new(0.02f), new(45f, -45f, 0f));
        effect.Active = true;
        // The structure's ability record decides the sound and the icons. Without a record the
        // effect still plays, with the pictures it already has.
        if (DataManager.instance.udTownStructureInfo.TryGetValue(structureSeq, out var record))
        {
            var type = DataManager.instance.GdTownStructureAbilityInfo.Find(record.structureId).productionResourceType;
            var yield = new TownYield(type);
            Sound.Play(yield.PickUpSound);
            for (var i = 1; i <= GainSprites; i++)
                effect.Find($"Sprite_Gold_0{i}")?.Get<Sprite>()?.Frame = yield.PickUpIcon;
        }
        else
        {
            Log.Error("KeyValue Error!");
        }

        effect.Require<ClipPlayer>().Restart();
    }

    /// <summary>Sets the layer of everything below the object, though not of the object itself.</summary>
    public static void SetLayer(SceneObject tParent, int layer)
    {
        foreach (var child in tParent.Children)
            child.SetLayerOfTree(layer);
    }

    /// <summary>
    /// Returns the child of that name, or copies the template and gives the copy that name so the
    /// next call finds it. The result is null if the template does not load; isNew is true only for
    /// a fresh copy, which the caller may still have to place.
    /// </summary>
    static SceneObject? Attached(SceneObject holder, string name, string template, out bool isNew)
    {
        isNew = false;
        if (holder.Find(name) is { } present)
            return present;

        var added = ROdozResourceManager.Load<SceneObject>(template)?.Copy(holder);
        added?.Name = name;
        isNew = added != null;
        return added;
    }

    static SceneObject AddModel(SceneObject holder, GdTownStructure structure)
    {
        var bundle = structure.structureType switch { DecorationType => "Inven_Deco", EventType => "Event", _ => "Inven_Building" };
        var template = ROdozResourceManager.Load<SceneObject>($"Town/{bundle}:{structure.structureObjName}");
        if (template == null)
            Log.Missing("structure", structure.structureObjName);

        // A model changed in place falls back by the bundle's own path too, since a path with a slash in its place loads nothing.
        var model = (template ?? ROdozResourceManager.Load<SceneObject>("Town/Inven_Building:buildInProgress")!).Copy(holder);
        (model.Name, model.Tag, model.Active) = (ModelName, StructureTag, true);
        // The building-site fallback stays at the holder's origin. Otherwise SetPlusPos shifts the
        // model: a 2 by 2 footprint needs no shift, a 1 by 1 gets (0.5, 0, -0.5).
        model.LocalPosition = template == null ? Vector3.Zero : SetPlusPos(structure);
        (model.LocalScale, model.LocalAngles) = structure.id switch
        {
            ROdozTownEffect.BlossomId => (new Vector3(2.5f), Vector3.Zero),
            ROdozTownEffect.SnowId => (new Vector3(1.25f), new Vector3(0f, 125f, 0f)),
            _ => (new Vector3(structure.hSize), Vector3.Zero),
        };

        return model;
    }

    void AddCollider(SceneObject model)
    {
        // The size is in the model's own space, so a model scaled by hSize gets a box that grows
        // with it.
        var box = model.Get<BoxCollider>() ?? model.Add(new BoxCollider());
        (box.Center, box.Size) = (ColliderCenter, _vColliderSize);

        // The footprint's box is low and thin, and a tap on the roof should count too.
        if (model.GetAll<BoxCollider>().Count == 1)
            model.Add(new BoxCollider { Center = new(0f, 0.4f, 0f), Size = new(0.6f, 0.8f, 0.6f) });
    }

    /// <summary>
    /// Logs an unknown serial and returns null, so callers only have to stop. NoStructure is looked
    /// up like any other serial.
    /// </summary>
    SceneObject? HolderOf(long structureSeq)
    {
        if (!_dicUserObj.TryGetValue(structureSeq, out var holder))
            Log.Error($"KeyValue Error! {structureSeq}");
        return holder;
    }
}
