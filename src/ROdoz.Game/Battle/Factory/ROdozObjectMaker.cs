/*
 * Builds models from player records and design rows. Each request is reduced to a model name, a
 * scale and a description of what the hands hold; the template is then loaded at once or in the
 * background, and one shared step copies it, fills the hands, sizes it and starts its idle clip.
 * Calls that load at once return null on failure. Background calls hand null to their handler
 * instead, except for a monster's empty row, which gets no answer at all.
 */
namespace ROdoz.Game.Battle;

/// <summary>Makes the models of heroes, monsters and equipment, and sets models up as battle units.</summary>
public static partial class ROdozObjectMaker
{
    /// <summary>
    /// The character asset whose clips are added to each animated model.
    /// </summary>
    const string CommonClipsName = "CommonAnimationClips";

    static DataManager Data => DataManager.instance;

    /// <summary>A player's hero, evolved or not, with the weapons that it wears.</summary>
    public static SceneObject? MakeHero(UdUnit udUnit, Pool? pool = null, bool equipMain = true, bool equipSub = true)
    {
        if (udUnit.unitId == 0)
            return null;

        var (modelName, scale) = ModelOf(udUnit);
        return MakeObject(modelName, pool, scale, HeroEquipment(udUnit, equipMain, equipSub));
    }

    /// <summary>A hero as its design row has it, with its default weapons; the row alone says which hands show, not the flags.</summary>
    public static SceneObject? MakeHero(GdUnit gdUnit, Pool? pool = null, bool equipMain = true, bool equipSub = true) =>
        gdUnit.id == 0 ? null : MakeObject(gdUnit.objName, pool, gdUnit.objScale, DefaultEquipment(gdUnit));

    public static void MakeHeroAsync(
        UdUnit udUnit, Action<SceneObject?> handler, Pool? pool = null, bool equipMain = true, bool equipSub = true)
    {
        // The handler is answered before this method returns, so a caller must be ready for it to
        // run at once.
        if (udUnit.unitId == 0)
        {
            BattleLog.Warning("ObjectMaker.MakeHeroAsync() : user unit data is invalid.");
            handler(null);
            return;
        }

        var (modelName, scale) = ModelOf(udUnit);
        MakeObjectAsync(modelName, handler, pool, scale, HeroEquipment(udUnit, equipMain, equipSub), loadEquipAsync: true);
    }

    /// <summary>A hero as its design row has it, with its default weapons; the tier level leaves the model as it is.</summary>
    public static void MakeHeroAsync(GdUnit gdUnit, Action<SceneObject?> handler, int tierLevel, Pool? pool = null) =>
        MakeObjectAsync(gdUnit.objName, handler, pool, gdUnit.objScale, DefaultEquipment(gdUnit), loadEquipAsync: true);

    public static SceneObject? MakeEnemy(GdNpc gdNpc, Pool? pool = null, bool equipMain = true, bool equipSub = true)
    {
        if (gdNpc.id == 0)
        {
            Log.Error($"MakeEnemy failed: id {gdNpc.id}");
            return null;
        }

        return MakeObject(gdNpc.objName, pool, gdNpc.objScale, NPCEquipment(gdNpc, equipMain, equipSub));
    }

    /// <summary>For an empty row the handler is never called.</summary>
    public static void MakeEnemyAsync(
        GdNpc gdNpc, Action<SceneObject?> handler, Pool? pool = null, bool equipMain = true, bool equipSub = true)
    {
        if (gdNpc.id != 0)
            MakeObjectAsync(gdNpc.objName, handler, pool, gdNpc.objScale, NPCEquipment(gdNpc, equipMain, equipSub), loadEquipAsync: true);
    }

    /// <summary>
    /// A default description skips the constructor, so its names are null and not "". The equipment
    /// code takes both to mean an empty hand.
    /// </summary>
    public static SceneObject? MakeObject(string? modelName, Pool? pool = null, float scale = 1f, EquipDescription equipment = default)
    {
        if (string.IsNullOrEmpty(modelName))
            return null;

        var template = ROdozResourceManager.LoadCharacter(modelName);
        if (template != null)
            return _SpawnObject(modelName, template, pool, scale, equipment, loadEquipAsync: false);

        // Written only while the debug log is on; otherwise the null result is the one sign of a
        // missing model.
        BattleLog.Warning($"ObjectMaker.MakeObject({modelName}) : Couldn't find model object.");
        return null;
    }

    public static void MakeObjectAsync(
        string? modelName,
        Action<SceneObject?> handler,
        Pool? pool = null,
        float scale = 1f,
        EquipDescription equipment = default,
        bool loadEquipAsync = true)
    {
        if (string.IsNullOrEmpty(modelName))
        {
            handler(null);
            return;
        }

        // Whichever way the load ends, the handler is called once.
        ROdozResourceManager.LoadCharacterAsync(modelName, template =>
        {
            if (template == null)
            {
                BattleLog.Warning($"ObjectMaker.MakeObjectAsync({modelName}) : Couldn't find model object.");
                handler(null);
                return;
            }

            handler(_SpawnObject(modelName, template, pool, scale, equipment, loadEquipAsync));
        });
    }

    /// <summary>
    /// With background equipment, the model is returned before its weapons have arrived, and they
    /// appear in its hands later.
    /// </summary>
    static SceneObject? _SpawnObject(
        string modelName, SceneObject template, Pool? pool, float scale, EquipDescription equipment, bool loadEquipAsync)
    {
        var model = pool != null ? pool.Spawn(template) : template.Copy();
        if (model == null)
            return model;

        SetMainEquipment(model, equipment.weaponIndex, equipment.weaponSeq, equipment.weaponDummyName, scale, loadEquipAsync);
        SetSubEquipment(model, equipment.armorIndex, equipment.armorSeq, equipment.armorDummyName, scale, loadEquipAsync);
        // A scale of 1.2 gives (1.2, 1.2, 1.2), and -1.2 gives (-1.2, 1.2, 1.2), which mirrors the
        // model on one axis only. It is written on each spawn, so a pooled model does not keep the
        // size of its last use.
        model.LocalScale = MirroredScale(scale);
        if (model.Get<ClipPlayer>() is { } player)
            StartIdling(player);
        return model;
    }

    /// <summary>A negative scale gives a mirror image of its size, turned upright again on the other two axes.</summary>
    internal static Vector3 MirroredScale(float scale) => scale >= 0f ? new Vector3(scale) : new Vector3(scale, -scale, -scale);

    static void StartIdling(ClipPlayer player)
    {
        // A model without an idle clip keeps the default clip it came with, and is still set to
        // play by itself.
        if (player.Has(ROdozUnitAnimator.CLIP_NAME_IDLE))
        {
            player.DefaultClip = ROdozUnitAnimator.CLIP_NAME_IDLE;
            player.Play(ROdozUnitAnimator.CLIP_NAME_IDLE);
        }

        player.PlaysAutomatically = true;
        // Comes after the idle check, so on a fresh model only its own idle clip is started, not
        // one from the shared set.
        _AddCommonAnimation(player);
    }

    static void _AddCommonAnimation(ClipPlayer? player)
    {
        if (player == null)
            return;

        // This load runs at once even when the model itself came in the background. Without the
        // shared asset, or with no clips in it, the model keeps just its own.
        var shared = ROdozResourceManager.LoadCharacter(CommonClipsName)?.Get<ClipPlayer>();
        if (shared == null || shared.States.Count == 0)
            return;

        // Added under the name used in the shared set, so that one clip name works for all models.
        foreach (var state in shared.States)
            player.Add(state.Clip, state.Name);
    }

    /// <summary>An evolved hero wears its evolution's model at its evolution's size.</summary>
    static (string? modelName, float scale) ModelOf(UdUnit udUnit)
    {
        // An evolution row with id 0 means that the hero has not evolved, and the base row then
        // gives both name and size.
        var evolution = Data.GdUnitEvolutionInfo[udUnit.evolutionId];
        if (evolution.id != 0)
            return (evolution.objName, evolution.objScale);

        var row = Data.GdUnitInfo[udUnit.unitId];
        return (row.objName, row.objScale);
    }

    /// <summary>
    /// A row overrides a name when the hand is filled, so the id is passed on only if the name is
    /// empty. With name "Sword_A" and id 101 the index is 0 and "Sword_A" is shown; without the
    /// name the index is 101 and that row names the model. A hand that is not shown gets 0 and "",
    /// which leaves it empty.
    /// </summary>
    static EquipDescription DefaultEquipment(GdUnit row) => new(
        weaponIndex: string.IsNullOrEmpty(row.defaultMainWeapon) && row.isShowMainWeapon ? row.defaultMainWeaponId : 0,
        weaponDummyName: row.isShowMainWeapon ? row.defaultMainWeapon ?? "" : "",
        armorIndex: string.IsNullOrEmpty(row.defaultSubWeapon) && row.isShowSubWeapon ? row.defaultSubWeaponId : 0,
        armorDummyName: row.isShowSubWeapon ? row.defaultSubWeapon ?? "" : "");

    /// <summary>
    /// Unlike the default equipment, this carries the serials of the worn pieces, from which the
    /// glow of a weapon is later worked out.
    /// </summary>
    static EquipDescription HeroEquipment(UdUnit udUnit, bool equipMain, bool equipSub)
    {
        _GetHeroEquipDatas(
            udUnit, equipMain, equipSub, out var weaponIndex, out var weaponSeq, out var armorIndex, out var armorSeq,
            out var weaponDummyName, out var armorDummyName);
        return new(weaponIndex, weaponSeq, weaponDummyName, armorIndex, armorSeq, armorDummyName);
    }

    /// <summary>
    /// A monster's weapons are not a player's pieces, so the serials stay 0. An id is set only
    /// where the row names no model.
    /// </summary>
    static EquipDescription NPCEquipment(GdNpc gdNpc, bool equipMain, bool equipSub)
    {
        _GetNPCEquipDatas(gdNpc, equipMain, equipSub, out var mainWeaponId, out var subWeaponId, out var weaponDummyName, out var armorDummyName);
        return new(weaponIndex: mainWeaponId, weaponDummyName: weaponDummyName, armorIndex: subWeaponId, armorDummyName: armorDummyName);
    }
}
