namespace ROdoz.Game.Battle;

/// <summary>Makes the models of heroes, monsters and equipment, and sets models up as battle units.</summary>
public static partial class ROdozObjectMaker
{
    const string CommonClipsName = "CommonAnimationClips";

    static DataManager Data => DataManager.instance;

    /// <summary>A player's hero, evolved or not, with the weapons that it wears.</summary>
    public static SceneObject? MakeHero(UdUnit udUnit, Pool? pool = null, bool equipMain = true, bool equipSub = true) =>
        udUnit.unitId == 0 ? null : MakeObject(Describe(udUnit, equipMain, equipSub), pool);

    /// <summary>A hero as its design row has it, with its default weapons.</summary>
    public static SceneObject? MakeHero(GdUnit gdUnit, Pool? pool = null) => gdUnit.id == 0 ? null : MakeObject(Describe(gdUnit), pool);

    public static void MakeHeroAsync(
        UdUnit udUnit, Action<SceneObject?> handler, Pool? pool = null, bool equipMain = true, bool equipSub = true)
    {
        if (udUnit.unitId != 0)
        {
            MakeObjectAsync(Describe(udUnit, equipMain, equipSub), handler, pool);
            return;
        }

        BattleLog.Warning("ObjectMaker.MakeHeroAsync() : user unit data is invalid.");
        handler(null);
    }

    /// <summary>A hero as its design row has it, with its default weapons; the tier level leaves the model as it is.</summary>
    public static void MakeHeroAsync(GdUnit gdUnit, Action<SceneObject?> handler, int tierLevel, Pool? pool = null) =>
        MakeObjectAsync(Describe(gdUnit), handler, pool);

    public static SceneObject? MakeEnemy(GdNpc gdNpc, Pool? pool = null, bool equipMain = true, bool equipSub = true)
    {
        if (gdNpc.id != 0)
            return MakeObject(Describe(gdNpc, equipMain, equipSub), pool);

        Log.Error($"MakeEnemy failed: id {gdNpc.id}");
        return null;
    }

    /// <summary>For an empty row the handler is never called.</summary>
    public static void MakeEnemyAsync(
        GdNpc gdNpc, Action<SceneObject?> handler, Pool? pool = null, bool equipMain = true, bool equipSub = true)
    {
        if (gdNpc.id != 0)
            MakeObjectAsync(Describe(gdNpc, equipMain, equipSub), handler, pool);
    }

    public static SceneObject? MakeObject(ModelDescription model, Pool? pool = null) => string.IsNullOrEmpty(model.Name)
        ? null
        : _SpawnObject(model, ROdozResourceManager.LoadCharacter(model.Name), pool, loadEquipAsync: false);

    public static void MakeObjectAsync(ModelDescription model, Action<SceneObject?> handler, Pool? pool = null, bool loadEquipAsync = true)
    {
        if (string.IsNullOrEmpty(model.Name))
            handler(null);
        else
            ROdozResourceManager.LoadCharacterAsync(model.Name, template => handler(_SpawnObject(model, template, pool, loadEquipAsync)));
    }

    /// <summary>Loads an asset at once or in the background; the handler runs only when it was found.</summary>
    static void WithTemplate(string? path, bool async, Action<SceneObject> use)
    {
        if (string.IsNullOrEmpty(path))
            return;

        if (async)
            ROdozResourceManager.LoadAsync<SceneObject>(path, UseIfFound);
        else
            UseIfFound(ROdozResourceManager.Load<SceneObject>(path));

        void UseIfFound(SceneObject? template)
        {
            if (template != null)
                use(template);
        }
    }

    static SceneObject? _SpawnObject(ModelDescription description, SceneObject? template, Pool? pool, bool loadEquipAsync)
    {
        if (template == null)
        {
            BattleLog.Warning($"ObjectMaker.MakeObject{(loadEquipAsync ? "Async" : "")}({description.Name}) : Couldn't find model object.");
            return null;
        }

        var (model, scale) = (pool != null ? pool.Spawn(template) : template.Copy(), description.Scale);
        SetMainEquipment(model, description.Main, scale, loadEquipAsync);
        SetSubEquipment(model, description.Sub, scale, loadEquipAsync);

        // A negative scale gives a mirror image.
        model.LocalScale = new Vector3(scale, MathF.Abs(scale), MathF.Abs(scale));
        if (model.Get<ClipPlayer>() is { } player)
            StartIdling(player);
        return model;
    }

    static void StartIdling(ClipPlayer player)
    {
        player.PlaysAutomatically = true;
        if (player.Play(ROdozUnitAnimator.CLIP_NAME_IDLE))
            player.DefaultClip = ROdozUnitAnimator.CLIP_NAME_IDLE;
        _AddCommonAnimation(player);
    }

    static void _AddCommonAnimation(ClipPlayer player)
    {
        foreach (var state in ROdozResourceManager.LoadCharacter(CommonClipsName)?.Get<ClipPlayer>()?.States ?? [])
            player.Add(state.Clip, state.Name);
    }

    static ModelDescription Describe(UdUnit hero, bool equipMain, bool equipSub)
    {
        var row = Data.GdUnitInfo[hero.unitId];
        var evolution = Data.GdUnitEvolutionInfo[hero.evolutionId];
        var (name, scale) = evolution.id != 0 ? (evolution.objName, evolution.objScale) : (row.objName, row.objScale);
        return new ModelDescription(
            name,
            scale,
            equipMain && row.isShowMainWeapon
                ? Worn(hero, UdEquipDummyType.MainWeapon, row.defaultMainWeapon, row.defaultMainWeaponId)
                : default,
            equipSub && row.isShowSubWeapon
                ? Worn(hero, UdEquipDummyType.SubWeapon, row.defaultSubWeapon, row.defaultSubWeaponId)
                : default);
    }

    static ModelDescription Describe(GdUnit row) => new(
        row.objName,
        row.objScale,
        row.isShowMainWeapon ? HeldItem.NamedOrById(row.defaultMainWeapon, row.defaultMainWeaponId) : default,
        row.isShowSubWeapon ? HeldItem.NamedOrById(row.defaultSubWeapon, row.defaultSubWeaponId) : default);

    static ModelDescription Describe(GdNpc row, bool equipMain, bool equipSub) => new(
        row.objName,
        row.objScale,
        equipMain ? HeldItem.NamedOrById(row.mainWeapon, row.mainWeaponId) : default,
        equipSub ? HeldItem.NamedOrById(row.subWeapon, row.subWeaponId) : default);

    /// <summary>The worn piece when it is one that shows; a main hand that would stay empty shows it anyway.</summary>
    static HeldItem Worn(UdUnit hero, UdEquipDummyType slot, string? defaultName, int defaultId)
    {
        var piece = Data.GetUdEquipOfUnit(hero.unitSeq, slot);
        var shows = piece.CallItemEquipData.showType == 1 || (slot == UdEquipDummyType.MainWeapon && string.IsNullOrEmpty(defaultName));
        return shows
            ? new HeldItem(defaultName, piece.equipSeq != 0 ? piece.equipId : defaultId, piece.equipSeq)
            : new HeldItem(defaultName);
    }
}
