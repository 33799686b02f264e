namespace ROdoz.Game.Tools;

/// <summary>What the scenes that try units outside a battle share: their cast, their stats and the tap that gives orders.</summary>
static class Sandbox
{
    public const string Map = ROdozStageManager.FallbackMapName;
    public const string EnemyModel = "BDg11_AncientGolem";

    static readonly (string Name, EquipDescription Equipment)[] Heroes =
    [
        ("HDb31_Orin", new(weaponDummyName: "IW5_FrostStaff")),
        ("HDb31_Varodo", new(weaponDummyName: "IW1_Sword", armorDummyName: "IS1_Buckler")),
        ("HDb31_Seria", new(weaponDummyName: "IW6_SunStaff")),
    ];

    public static IEnumerable<string> Bundles =>
    [
        .. ROdozResourceManager.GetGameplayAssetBundlePaths(),
        "Character/Character_Common",
        .. Heroes.Select(hero => hero.Name).Append(EnemyModel).Select(ROdozResourceManager.GetCharacterAssetBundlePath),
        ROdozResourceManager.GetLevelSceneAssetBundlePath(Map),
    ];

    /// <summary>Stands the heroes in a row that faces the middle of the field.</summary>
    public static SceneObject[] AddHeroes(float x) =>
        [.. Heroes.Select((hero, index) => AddFigure(hero.Name, hero.Equipment, new Vector3(x, 0f, 3f * (index - 1)), BattleLayers.Player))];

    public static SceneObject AddFigure(string modelName, EquipDescription equipment, Vector3 position, int layer)
    {
        var figure = ROdozObjectMaker.MakeObject(modelName, equipment: equipment)!;
        (figure.Name, figure.Position, figure.Layer, figure.Active) = (modelName, position, layer, true);
        figure.LookAt(Vector3.UnitZ * -2f);
        return figure;
    }

    /// <summary>A stage manager with the test map loaded.</summary>
    public static ROdozStageManager AddStage()
    {
        var stage = new SceneObject("Stage").Add<ROdozStageManager>();
        stage.Load(Map, 1);
        return stage;
    }

    public static StatBuffer HeroStats() => new()
    {
        strength = 50,
        dexterity = 50,
        intelligence = 50,
        [StatType.HP] = 1000,
        [StatType.AttackPower] = 20,
        [StatType.CorrectionMin] = 1,
        [StatType.CorrectionMax] = 1,
        [StatType.AttackRange] = 12,
        [StatType.AttackSpeed] = 2,
        [StatType.MovementSpeed] = 8,
    };

    public static StatInfo Warrior(int id, StatBuffer stats) => new(new StatInfoDescriptor { id = id, job = JobType.Warrior }, stats);

    /// <summary>Makes a unit fight for a party, flash when it is hit and stay where it falls.</summary>
    public static void Enlist(ROdozUnit unit, StatInfo stats, ROdozParty party)
    {
        (unit.statInfo, unit.party, unit.buryOnDead) = (stats, party, false);
        unit.Object.GetOrAdd<ROdozUnitDamageEffect>();
        unit.Regen();
    }

    /// <summary>
    /// A tapped unit stops while the others attack it. Gives the point of a tap that met the ground instead. A tap on the overlay's
    /// buttons or sliders is theirs alone and orders nobody.
    /// </summary>
    public static Vector3? Order(IEnumerable<ROdozUnit> heroes, Gesture tap)
    {
        if (Overlay.Covers(tap.Position) || !Physics.Cast(Camera.Main!.ScreenRay(tap.Position), out var hit, mask: BattleLayers.TapMask))
            return null;
        if (hit.Object.Get<ROdozUnit>() is not { } tapped)
            return hit.Point;

        foreach (var hero in heroes)
        {
            if (hero == tapped)
                hero.Stop(false);
            else
                hero.Attack(tapped);
        }

        return null;
    }
}
