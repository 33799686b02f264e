/*
 * Turns a hero's or a monster's model into a unit that can fight. The model is made first, at once
 * or in the background, and a setup step then binds the records, stats, skills, projectiles, AI
 * and aggro mark to it. Models may come from a pool with the components of an earlier use, so
 * setup reuses what it finds and must not register a handler twice. A model that could not be made
 * passes through setup as null and reaches the caller that way. The async flag covers weapons and
 * attack effects, while projectile effects are loaded at once in either case.
 */
namespace ROdoz.Game.Battle;

// Battle units. The caller places them and adds them to a party.
partial class ROdozObjectMaker
{
    /// <summary>
    /// The attack type that puts a hero in the ranged group; any other value means melee.
    /// </summary>
    const int RangedAttackType = 2;
    const float HealShotSpeed = 10f;
    const int AttackClipCount = 3;

    public static ROdozUnit? MakeHeroUnit(UdUnit udUnit, Pool? pool = null) => _SetupHeroUnit(MakeHero(udUnit, pool, equipMain: true, equipSub: true), udUnit, async: false);

    public static void MakeHeroUnitAsync(UdUnit udUnit, Action<ROdozUnit?> handler, Pool? pool = null)
    {
        // Checked here so that the error is logged even with the debug log off; MakeHeroAsync
        // would give only a debug warning.
        if (udUnit.unitId != 0)
        {
            MakeHeroAsync(udUnit, model => handler(_SetupHeroUnit(model, udUnit, async: true)), pool, equipMain: true, equipSub: true);
            return;
        }

        Log.Error("ObjectMaker.MakeHeroUnitAsync() : user hero data is null.");
        handler(null);
    }

    public static ROdozUnit? MakeNPCUnit(GdNpc gdNpc, int level, Pool? pool = null)
    {
        if (gdNpc.id != 0)
            return _SetupNPCUnit(MakeEnemy(gdNpc, pool, equipMain: true, equipSub: true), gdNpc, level, async: false);

        Log.Error($"MakeNPCUnit failed: id {gdNpc.id}");
        return null;
    }

    public static void MakeNPCUnitAsync(GdNpc gdNpc, int level, Action<ROdozUnit?> handler, Pool? pool = null)
    {
        // MakeEnemyAsync never calls its handler for an empty row, so without this check the
        // caller would wait for an answer that does not come.
        if (gdNpc.id != 0)
        {
            MakeEnemyAsync(gdNpc, model => handler(_SetupNPCUnit(model, gdNpc, level, async: true)), pool, equipMain: true, equipSub: true);
            return;
        }

        Log.Error("ObjectMaker.MakeNPCUnitAsync() : NPC data is invalid.");
        handler(null);
    }

    public static ROdozUnit? MakeDimensionNPCUnit(UdDimension.UnitInfo npc, Pool? pool = null)
    {
        if (npc.id == 0)
        {
            Log.Error("ObjectMaker.MakeDimensionNPCUnit() : Invalid parameter. npc id is zero.");
            return null;
        }

        // The monster is first set up in full from its design row, and the dimension's skill data
        // is applied afterwards; the other order would let the row's skills have the last word.
        var unit = MakeNPCUnit(Data.GdNpcInfo[npc.id], npc.level, pool);
        unit?.SetSkillInfoUsingDimensionNPCData(npc, openAllSkills: false);
        return unit;
    }

    /// <summary>Lights the tips of a caster's weapons; one that is lit already is left as it is.</summary>
    public static void SetUnitLDAttackEffects(ROdozUnit? unit, bool async)
    {
        // The pattern also fails for a null unit, so callers need not check.
        if (unit is not { job: JobType.Mage or JobType.Priest })
            return;

        // A tip counts as lit once it has a child. The list is taken before any effect is added,
        // because a load at once adds children to the tree that is being searched.
        foreach (var tip in unit.Object.Descendants(includeInactive: false)
            .Where(part => part is { Name: "LD_Attack", Children: [] }).ToList())
        {
            WithTemplate("Gameplay/EffectAttack:Eff_LD_Attack", async, template =>
            {
                // The tip may have gone while the effect was loading.
                if (tip.IsDestroyed)
                    return;

                var effect = tip.AddChild(template);
                effect.Active = true;
                // Run for each tip, as background loads may end at different times and the
                // animator must learn of each new effect.
                unit.animator.FindAttackTrailEffects();
            });
        }
    }

    static ROdozUnit? _SetupHeroUnit(SceneObject? go, UdUnit udUnit, bool async)
    {
        if (go == null)
            return null;

        go.Active = true;
        var row = Data.GdUnitInfo[udUnit.unitId];
        var evolution = Data.GdUnitEvolutionInfo[udUnit.evolutionId];
        var classRow = Data.GdClassEquipInfo[row.classType];
        var isEvolved = evolution.id != 0;
        var unit = go.GetOrAdd<ROdozUnit>();
        Data.BindUnitAndUdUnitInfo(unit, udUnit);
        // In the tutorial a hero fights with both bonus flags off.
        var hasBonuses = Global.gameMode != GameMode.Tutorial;
        unit.statInfo = udUnit.GetStatInfo(hasBonuses, hasBonuses);
        unit.animationSpeed = row.animationSpeed;
        JoinGroup(unit, isRanged: classRow.attackType == RangedAttackType);
        unit.canAttackMyParty = unit.job == JobType.Priest;
        PlaceHudPoint(go, row.objRadius);
        unit.bodyRadius = row.objRadius;
        unit.SetSkillInfoUsingUdUnitData(udUnit, openAllSkills: false);
        // An evolved hero shoots with its evolution's effects, though its speed, radius and heal
        // effects still come from the base row.
        unit.attackProjectileInfo = isEvolved
            ? AttackProjectile(evolution.effectLancher, evolution.effecAttack)
            : AttackProjectile(row.effectLancher, row.effecAttack);
        if (unit.canAttackMyParty)
            unit.healProjectileInfo = HealProjectile(row);

        // A model from a pool keeps the components of its last use, and a second sound or aggro mark would play twice.
        go.GetOrAdd<ROdozUnitSFX>();
        // The AI's start is registered only together with a new AI, so a reused model keeps its
        // single registration.
        if (go.Get<ROdozAI>() == null)
        {
            var ai = go.Add<ROdozAI>();
            unit.onRegen += ai.StartAI;
        }

        // The effects are looked up by the name of the model that is shown, so an evolved hero
        // needs its evolution's name here.
        _SetUnitAttackMotionEffectInfos(unit, isEvolved ? evolution.objName : row.objName, async);
        SetUnitLDAttackEffects(unit, async);
        go.GetOrAdd<ROdozAggroIndicator>().from = unit;
        return unit;
    }

    static ROdozUnit? _SetupNPCUnit(SceneObject? go, GdNpc gdNpc, int level, bool async)
    {
        if (go == null)
            return null;

        go.Active = true;
        PlaceHudPoint(go, gdNpc.objRadius);
        // Boss and Raid rows get the boss component, which is also a unit, so the lines below
        // treat both kinds alike.
        var unit = (NPCType)gdNpc.npcType is NPCType.Boss or NPCType.Raid ? MakeBoss(go, gdNpc) : go.GetOrAdd<ROdozUnit>();
        Data.BindUnitAndGdNpcInfo(unit, gdNpc);
        unit.statInfo = gdNpc.GetStatInfo(level);
        unit.animationSpeed = gdNpc.animationSpeed;
        (unit.npcType, unit.npcResistType) = ((NPCType)gdNpc.npcType, (NPCResistType)gdNpc.npcResistType);
        // Only Boss and Named monsters use their radius: with a radius of 3 a Boss gets 3, while a
        // Raid monster gets 1 like the rest.
        unit.attackRangeOffset = unit.npcType is NPCType.Boss or NPCType.Named ? gdNpc.objRadius : 1f;
        unit.bodyRadius = gdNpc.objRadius;
        if (unit.npcType is NPCType.Object or NPCType.Summon)
            unit.rotatesToAttackTarget = false;

        unit.SetSkillInfoUsingGdNpcData(gdNpc, level, openAllSkills: false);
        unit.attackProjectileInfo = AttackProjectile(gdNpc.effectLancher, gdNpc.effectAttack);
        _SetUnitAttackMotionEffectInfos(unit, gdNpc.objName, async);
        go.GetOrAdd<ROdozUnitSFX>();

        // A unit made again on the same model has its AI's start registered already, and a second one would start it twice.
        var ai = go.GetOrAdd<ROdozAI>();
        // Removing a handler that is not registered does nothing, so the same two lines serve a
        // new model and a reused one.
        unit.onRegen -= ai.StartAI;
        unit.onRegen += ai.StartAI;
        go.GetOrAdd<ROdozAggroIndicator>().from = unit;

        // A raid boss that cannot walk stands where its stage puts it, even below the ground.
        if (unit.npcType == NPCType.Raid && unit.movementSpeed == 0f)
            (ai.adjustsBasementHeight, unit.enablesNavMeshComponent) = (false, false);
        return unit;
    }

    /// <summary>A boss, with the HP shares at which its phases change; a plain unit on the model gives way to it.</summary>
    static ROdozBoss MakeBoss(SceneObject go, GdNpc row)
    {
        var boss = go.Get<ROdozBoss>();
        if (boss == null)
        {
            // Looked up before the boss is added, since a boss is itself a unit and a later search
            // could find it instead. The plain unit is destroyed at once, so that two units do not
            // share the model.
            var plain = go.Get<ROdozUnit>();
            boss = go.Add<ROdozBoss>();
            plain?.DestroyNow();
        }

        boss.SetPhaseConditions(PhaseConditions(row.bossPhase01, row.bossPhase02));
        return boss;
    }

    /// <summary>The phase thresholds of a boss row, in per ten thousand, as the percentages that the boss reads.</summary>
    internal static string PhaseConditions(int bossPhase01, int bossPhase02)
    {
        // The division drops the remainder: 7000 and 3000 give "70,30", and 7050 also gives "70".
        // A threshold of 0 means that the phase is not used, and two zeros give an empty text.
        var text = "";
        if (bossPhase01 != 0)
            text += $"{bossPhase01 / 100}";
        if (bossPhase02 != 0)
            text += $",{bossPhase02 / 100}";
        return text;
    }

    static void JoinGroup(ROdozUnit hero, bool isRanged)
    {
        // Without a controller the hero joins no group, but the unit is still made.
        if (ROdozController.sharedInstance is not { } controller)
            return;

        if (isRanged)
            controller.playManager.AddRangeHero(hero);
        else
            controller.playManager.AddMeleeHero(hero);
    }

    /// <summary>Where the unit's HUD floats: an anchor the model brings keeps only its height, else one is put over the body.</summary>
    internal static void PlaceHudPoint(SceneObject go, float objRadius)
    {
        // A point at (0.3, 2.1, 0.1) moves to (0, 2.1, 0). On a reused model this finds the point
        // made last time and keeps its height.
        if (go.Find("HudPoint") is { } point)
        {
            point.LocalPosition = Vector3.UnitY * point.LocalPosition.Y;
            return;
        }

        // The point sits 5% above the top of the body, so a top at 2 gives 2.1. Without a body the
        // height is twice the radius: 0.5 gives 1.
        var height = go.GetInChildren<Model>() is { } body ? body.Bounds.Max.Y * 1.05f : 2f * objRadius;
        new SceneObject("HudPoint", go) { LocalPosition = Vector3.UnitY * height };
    }

    static SceneObject? LoadEffect(string? name) => string.IsNullOrEmpty(name) ? null : ROdozResourceManager.Load<SceneObject>(name);

    /// <summary>
    /// The launch effect has no column of its own; its name is the shot's with "_Start" added. An
    /// effect that has no name stays null.
    /// </summary>
    static ROdozUnit.ProjectileInfo AttackProjectile(string? shot, string? burst) => new()
    {
        launchEffectPrefab = LoadEffect($"{shot}_Start"),
        shotEffectPrefab = LoadEffect(shot),
        burstEffectPrefab = LoadEffect(burst),
    };

    /// <summary>
    /// Each heal effect falls back on its own to the matching attack effect when the row leaves it
    /// empty.
    /// </summary>
    static ROdozUnit.ProjectileInfo HealProjectile(GdUnit row) => new()
    {
        shotEffectPrefab = LoadEffect(string.IsNullOrEmpty(row.effectHeal) ? row.effectLancher : row.effectHeal),
        burstEffectPrefab = LoadEffect(string.IsNullOrEmpty(row.effectHealBurst) ? row.effecAttack : row.effectHealBurst),
        speed = HealShotSpeed,
    };

    static void _SetUnitAttackMotionEffectInfos(ROdozUnit? unit, string? objName, bool async)
    {
        if (objName is null || unit == null)
            return;

        // The effects are filed under the character's name, which is drawn from the model's name.
        // If none can be drawn, the unit keeps the effects it has.
        var charName = GlobalFunc.GetUnitName(objName);
        if (string.IsNullOrEmpty(charName))
        {
            Log.Error($"ObjectMaker._GetUnitAttackMotionEffectInfos({objName}) : Couldn't identify character name.");
            return;
        }

        if (async)
        {
            _SetUnitAttackMotionEffectInfosAsyncInternal(unit, [], charName, 1);
            return;
        }

        List<ROdozUnit.AttackMotionEffectInfo> infos = [];
        // Clips are numbered from 1 to 3, and one without an effect is left out, so an entry must
        // be matched by its clip name and not by its position.
        for (var num = 1; num <= AttackClipCount; num++)
        {
            var clipName = AttackClipName(num);
            if (ROdozResourceManager.Load<SceneObject>(AttackMotionEffectPath(charName, clipName)) is { } effect)
                infos.Add(new(clipName, effect));
        }

        unit.attackMotionEffectInfos = [.. infos];
    }

    /// <summary>Loads the effect of one attack clip after another, and hands the unit all that were found after the last.</summary>
    static void _SetUnitAttackMotionEffectInfosAsyncInternal(
        ROdozUnit unit, List<ROdozUnit.AttackMotionEffectInfo> infos, string charName, int num)
    {
        // The next load starts only when this one has ended, so the shared list fills in clip
        // order and needs no count of open loads.
        var clipName = AttackClipName(num);
        ROdozResourceManager.LoadAsync<SceneObject>(AttackMotionEffectPath(charName, clipName), effect =>
        {
            if (effect != null)
                infos.Add(new(clipName, effect));

            // A missing effect does not break the chain. The unit is checked again at the end, as
            // it may have gone during the loads.
            if (num < AttackClipCount)
                _SetUnitAttackMotionEffectInfosAsyncInternal(unit, infos, charName, num + 1);
            else if (unit != null)
                unit.attackMotionEffectInfos = [.. infos];
        });
    }

    /// <summary>
    /// Two digits, so 1 gives "attack_01".
    /// </summary>
    static string AttackClipName(int num) => $"attack_{num:00}";

    static string AttackMotionEffectPath(string charName, string clipName) => $"Gameplay/EffectAttack:Eff_{charName}_{clipName}";

    /// <summary>Loads an asset at once or in the background; the handler runs only when it was found.</summary>
    static void WithTemplate(string? path, bool async, Action<SceneObject> use)
    {
        if (string.IsNullOrEmpty(path))
            return;

        if (async)
            ROdozResourceManager.LoadAsync<SceneObject>(path, UseIfFound);
        else
            UseIfFound(ROdozResourceManager.Load<SceneObject>(path));

        // Both ways of loading end here, so the caller's handler never has to deal with a missing
        // asset.
        void UseIfFound(SceneObject? template)
        {
            if (template != null)
                use(template);
        }
    }
}
