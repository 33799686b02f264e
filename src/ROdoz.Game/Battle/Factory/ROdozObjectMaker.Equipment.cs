/*
 * Puts weapons into a model's hands and empties those hands again. A call names a hand; the
 * equipment row or a fallback name then picks the asset, and the grade of the player's own piece
 * picks a glow. The piece is loaded at once or in the background, copied under the hand, and only
 * then given its effect. Spawned pieces are named after their asset, and emptying a hand tells
 * equipment from the model's own parts by that name.
 */
namespace ROdoz.Game.Battle;

partial class ROdozObjectMaker
{
    /// <summary>
    /// The names of the child objects searched for on a model; a model without such a child gets
    /// nothing in that hand.
    /// </summary>
    public const string MainHand = "Right";
    public const string SubHand = "Left";

    /// <summary>
    /// The highest equipment type that may glow: 199 still can, 200 cannot.
    /// </summary>
    const int LastWeaponType = 199;
    const int LegendaryGrade = 5;
    const int EpicGrade = 4;

    public static void SetMainEquipment(
        SceneObject? model, int weaponIndex, long weaponSeq, string? weaponDummyName, float scale, bool loadEquipAsync = false) =>
        _SetEquipment(model, weaponIndex, weaponSeq, weaponDummyName, scale, isMain: true, loadEquipAsync);

    public static void SetSubEquipment(
        SceneObject? model, int armorIndex, long armorSeq, string? armorDummyName, float scale, bool loadEquipAsync = false) =>
        _SetEquipment(model, armorIndex, armorSeq, armorDummyName, scale, isMain: false, loadEquipAsync);

    public static SceneObject? MakeEquipment(string? objName, SceneObject? parent = null, float scale = 1f) =>
        string.IsNullOrEmpty(objName) ? null : _SpawnEquipment(objName, ROdozResourceManager.Load<SceneObject>(objName), parent, scale);

    public static SceneObject? MakeEquipment(GdEquip gdEquip, SceneObject? parent = null, float scale = 1f) =>
        MakeEquipment(gdEquip.objName, parent, scale);

    public static SceneObject? MakeEquipment(UdEquip udEquip, SceneObject? parent = null, float scale = 1f) =>
        MakeEquipment(udEquip.CallItemEquipData, parent, scale);

    /// <summary>
    /// An empty name calls the handler with null before this method returns. Otherwise it runs when
    /// the load ends, and still gets null if the asset was not found or the parent is gone.
    /// </summary>
    public static void MakeEquipmentAsync(string? objName, Action<SceneObject?> handler, SceneObject? parent = null, float scale = 1f)
    {
        if (string.IsNullOrEmpty(objName))
            handler(null);
        else
            ROdozResourceManager.LoadAsync<SceneObject>(objName, template => handler(_SpawnEquipment(objName, template, parent, scale)));
    }

    public static void MakeEquipmentAsync(GdEquip gdEquip, Action<SceneObject?> handler, SceneObject? parent = null, float scale = 1f) =>
        MakeEquipmentAsync(gdEquip.objName, handler, parent, scale);

    public static void MakeEquipmentAsync(UdEquip udEquip, Action<SceneObject?> handler, SceneObject? parent = null, float scale = 1f) =>
        MakeEquipmentAsync(udEquip.CallItemEquipData, handler, parent, scale);

    /// <summary>Empties a hand. Equipment, whose names hold a "_", is destroyed; anything else is hidden while one piece is kept.</summary>
    public static void CleanEquipment(SceneObject? target, SceneObject? except = null)
    {
        if (target == null || target.Children.Length == 0)
            return;

        // The children as they stand now: a destroyed one leaves the list at once.
        foreach (var child in target.Children)
        {
            if (child == except)
                continue;

            // With a piece to keep, the hand's plain children are hidden; with none they are shown
            // again, so a full emptying also undoes an earlier hiding.
            if (child.Name.Contains('_'))
                child.Destroy();
            else
                child.Active = except == null;
        }
    }

    static void _SetEquipment(
        SceneObject? model, int equipmentIndex, long equipSeq, string? dummyName, float equipScale, bool isMain, bool loadEquipAsync)
    {
        if (model == null)
            return;

        // A row with id 0 counts as no row, and the caller's name stands. A real row replaces that
        // name even when its own is empty, and then nothing is made.
        var row = Data.GdEquipInfo[equipmentIndex];
        var objEffName = EquipEffectName(row, Data.GetUdEquip(equipSeq), Scenes.Active.Name);
        if (row.id != 0)
            dummyName = row.objName;

        if (string.IsNullOrEmpty(dummyName) || model.Find(isMain ? MainHand : SubHand) is not { } hand)
            return;

        if (loadEquipAsync)
            MakeEquipmentAsync(dummyName, equipment => _AttackEquipmentEffectAsync(equipment, objEffName), hand, equipScale);
        else
            _AttachEquipmentEffect(MakeEquipment(dummyName, hand, equipScale), objEffName);
    }

    /// <summary>The finest weapons glow, but only in battle.</summary>
    internal static string EquipEffectName(GdEquip row, UdEquip piece, string sceneName)
    {
        // The scene and the type come first, so a grade 5 piece outside the battle scene, or one
        // of type 200, gets no glow.
        if (row.id == 0 || sceneName != BattleScene.Name || row.equipType > LastWeaponType)
            return "";

        return piece.grade switch
        {
            LegendaryGrade => "Eff_Legendary_Weapon",
            EpicGrade => "Eff_Epic_Weapon",
            _ => "",
        };
    }

    static SceneObject? _SpawnEquipment(string equipName, SceneObject? template, SceneObject? parent, float equipScale)
    {
        // The hand may have gone while the template was loading.
        if (template == null || parent is { IsDestroyed: true })
            return null;

        var equipment = parent == null ? template.Copy() : parent.AddChild(template);

        // Named after the piece, whose "_" marks it as equipment that a hand may be emptied of.
        (equipment.Name, equipment.Active) = (equipName, true);
        equipment.ResetPose();
        // Set after the pose is reset, so that the reset cannot undo the size asked for.
        equipment.LocalScale = new Vector3(equipScale);
        // Cameras choose what they draw by layer, so the piece must share the layer of the hand
        // that holds it.
        if (parent != null)
            equipment.Layer = parent.Layer;
        return equipment;
    }

    static void _AttachEquipmentEffect(SceneObject? equipment, string? objEffName)
    {
        if (equipment == null || string.IsNullOrEmpty(objEffName))
            return;

        AttachEffect(equipment, ROdozResourceManager.Load<SceneObject>(objEffName));
    }

    /// <summary>
    /// Does the work of _AttachEquipmentEffect with a background load, so the weapon can be seen
    /// for a while before it glows.
    /// </summary>
    static void _AttackEquipmentEffectAsync(SceneObject? equipment, string? objEffName)
    {
        if (equipment == null || string.IsNullOrEmpty(objEffName))
            return;

        ROdozResourceManager.LoadAsync<SceneObject>(objEffName, effect => AttachEffect(equipment, effect));
    }

    static void AttachEffect(SceneObject equipment, SceneObject? template)
    {
        // The weapon may have gone while the effect was loading.
        if (template == null || equipment.IsDestroyed)
            return;

        var effect = equipment.AddChild(template);
        effect.Layer = equipment.Layer;
        effect.ResetPose();
    }
}
