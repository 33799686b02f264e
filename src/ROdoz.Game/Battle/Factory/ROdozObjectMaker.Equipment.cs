namespace ROdoz.Game.Battle;

partial class ROdozObjectMaker
{
    public const string MainHand = "Right";
    public const string SubHand = "Left";

    const int LastWeaponType = 199;

    public static void SetMainEquipment(SceneObject? model, HeldItem item, float scale, bool loadEquipAsync = false) =>
        _SetEquipment(model?.Find(MainHand), item, scale, loadEquipAsync);

    public static void SetSubEquipment(SceneObject? model, HeldItem item, float scale, bool loadEquipAsync = false) =>
        _SetEquipment(model?.Find(SubHand), item, scale, loadEquipAsync);

    public static SceneObject? MakeEquipment(string? objName, SceneObject? parent = null, float scale = 1f) =>
        string.IsNullOrEmpty(objName) ? null : _SpawnEquipment(ROdozResourceManager.Load<SceneObject>(objName), parent, scale);

    public static SceneObject? MakeEquipment(GdEquip gdEquip, SceneObject? parent = null, float scale = 1f) =>
        MakeEquipment(gdEquip.objName, parent, scale);

    public static SceneObject? MakeEquipment(UdEquip udEquip, SceneObject? parent = null, float scale = 1f) =>
        MakeEquipment(udEquip.CallItemEquipData, parent, scale);

    public static void MakeEquipmentAsync(string? objName, Action<SceneObject?> handler, SceneObject? parent = null, float scale = 1f)
    {
        if (string.IsNullOrEmpty(objName))
            handler(null);
        else
            ROdozResourceManager.LoadAsync<SceneObject>(objName, template => handler(_SpawnEquipment(template, parent, scale)));
    }

    public static void MakeEquipmentAsync(GdEquip gdEquip, Action<SceneObject?> handler, SceneObject? parent = null, float scale = 1f) =>
        MakeEquipmentAsync(gdEquip.objName, handler, parent, scale);

    public static void MakeEquipmentAsync(UdEquip udEquip, Action<SceneObject?> handler, SceneObject? parent = null, float scale = 1f) =>
        MakeEquipmentAsync(udEquip.CallItemEquipData, handler, parent, scale);

    /// <summary>Empties a hand. Equipment, whose names hold a "_", is destroyed; anything else is hidden while one piece is kept.</summary>
    public static void CleanEquipment(SceneObject? target, SceneObject? except = null)
    {
        foreach (var child in (target?.Children ?? []).Where(child => child != except))
        {
            if (child.Name.Contains('_'))
                child.Destroy();
            else
                child.Active = except == null;
        }
    }

    static void _SetEquipment(SceneObject? hand, HeldItem item, float equipScale, bool loadEquipAsync)
    {
        if (hand == null)
            return;

        var row = Data.GdEquipInfo[item.EquipId];
        var glow = GlowOf(row, item.EquipSeq);
        WithTemplate(row.id != 0 ? row.objName : item.ModelName, loadEquipAsync, template =>
        {
            if (_SpawnEquipment(template, hand, equipScale) is { } equipment)
                WithTemplate(glow, loadEquipAsync, effect => _SpawnEquipment(effect, equipment, 1f));
        });
    }

    /// <summary>The finest weapons glow, but only in battle.</summary>
    static string? GlowOf(GdEquip row, long equipSeq)
    {
        if (row.id == 0 || row.equipType > LastWeaponType || Scenes.Active.Name != BattleScene.Name)
            return null;

        return Data.GetUdEquip(equipSeq).grade switch
        {
            5 => "Eff_Legendary_Weapon",
            4 => "Eff_Epic_Weapon",
            _ => null,
        };
    }

    static SceneObject? _SpawnEquipment(SceneObject? template, SceneObject? parent, float equipScale)
    {
        // The hand may have gone while the template was loading.
        if (template == null || parent is { IsDestroyed: true })
            return null;

        var equipment = parent is null ? template.Copy() : parent.AddChild(template);
        equipment.ResetPose();
        equipment.LocalScale = new Vector3(equipScale);
        equipment.Active = true;
        return equipment;
    }
}
