namespace ROdoz.Game.Battle;

// Battle units. The caller places them and adds them to a party.
partial class ROdozObjectMaker
{
    const int RangedAttackType = 2;
    const float HealShotSpeed = 10f;
    const int AttackClipCount = 3;

    public static ROdozUnit? MakeHeroUnit(UdUnit udUnit, Pool? pool = null) => _SetupHeroUnit(MakeHero(udUnit, pool), udUnit, async: false);

    public static void MakeHeroUnitAsync(UdUnit udUnit, Action<ROdozUnit?> handler, Pool? pool = null)
    {
        if (udUnit.unitId != 0)
        {
            MakeHeroAsync(udUnit, model => handler(_SetupHeroUnit(model, udUnit, async: true)), pool);
            return;
        }

        Log.Error("ObjectMaker.MakeHeroUnitAsync() : user hero data is null.");
        handler(null);
    }

    public static ROdozUnit? MakeNPCUnit(GdNpc gdNpc, int level, Pool? pool = null)
    {
        if (gdNpc.id != 0)
            return _SetupNPCUnit(MakeEnemy(gdNpc, pool), gdNpc, level, async: false);

        Log.Error($"MakeNPCUnit failed: id {gdNpc.id}");
        return null;
    }

    public static void MakeNPCUnitAsync(GdNpc gdNpc, int level, Action<ROdozUnit?> handler, Pool? pool = null)
    {
        if (gdNpc.id != 0)
        {
            MakeEnemyAsync(gdNpc, model => handler(_SetupNPCUnit(model, gdNpc, level, async: true)), pool);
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

        var unit = MakeNPCUnit(Data.GdNpcInfo[npc.id], npc.level, pool);
        unit?.SetSkillInfoUsingDimensionNPCData(npc);
        return unit;
    }

    /// <summary>Lights the tips of a caster's weapons; one that is lit already is left as it is.</summary>
    public static void SetUnitLDAttackEffects(ROdozUnit? unit, bool async)
    {
        if (unit is not { job: JobType.Mage or JobType.Priest })
            return;

        foreach (var tip in unit.Object.Descendants(includeInactive: false)
            .Where(part => part is { Name: "LD_Attack", Children: [] }).ToList())
        {
            WithTemplate("Gameplay/EffectAttack:Eff_LD_Attack", async, template =>
            {
                _SpawnEquipment(template.Name, template, tip, 1f);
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
        var unit = go.GetOrAdd<ROdozUnit>();
        var hasBonuses = Global.gameMode != GameMode.Tutorial;
        Data.BindUnitAndUdUnitInfo(unit, udUnit);
        unit.statInfo = udUnit.GetStatInfo(hasBonuses, hasBonuses);
        unit.animationSpeed = row.animationSpeed;
        unit.canAttackMyParty = unit.job == JobType.Priest;
        JoinGroup(unit, isRanged: Data.GdClassEquipInfo[row.classType].attackType == RangedAttackType);
        PlaceHudPoint(go, row.objRadius);
        unit.SetSkillInfoUsingUdUnitData(udUnit);

        unit.attackProjectileInfo = evolution.id != 0
            ? AttackProjectile(evolution.effectLancher, evolution.effecAttack)
            : AttackProjectile(row.effectLancher, row.effecAttack);
        if (unit.canAttackMyParty)
            unit.healProjectileInfo = HealProjectile(row);

        AddBehaviour(unit, evolution.id != 0 ? evolution.objName : row.objName, async);
        SetUnitLDAttackEffects(unit, async);
        return unit;
    }

    static ROdozUnit? _SetupNPCUnit(SceneObject? go, GdNpc gdNpc, int level, bool async)
    {
        if (go == null)
            return null;

        go.Active = true;
        PlaceHudPoint(go, gdNpc.objRadius);
        var unit = (NPCType)gdNpc.npcType is NPCType.Boss or NPCType.Raid ? MakeBoss(go, gdNpc) : go.GetOrAdd<ROdozUnit>();
        Data.BindUnitAndGdNpcInfo(unit, gdNpc);
        unit.statInfo = gdNpc.GetStatInfo(level);
        unit.animationSpeed = gdNpc.animationSpeed;
        (unit.npcType, unit.npcResistType) = ((NPCType)gdNpc.npcType, (NPCResistType)gdNpc.npcResistType);
        unit.attackRangeOffset = unit.npcType is NPCType.Boss or NPCType.Named ? gdNpc.objRadius : 1f;
        unit.rotatesToAttackTarget = unit.npcType is not (NPCType.Object or NPCType.Summon);
        unit.SetSkillInfoUsingGdNpcData(gdNpc, level);
        unit.attackProjectileInfo = AttackProjectile(gdNpc.effectLancher, gdNpc.effectAttack);
        AddBehaviour(unit, gdNpc.objName, async);

        // A raid boss that cannot walk stands where its stage puts it, even below the ground.
        if (unit.npcType == NPCType.Raid && unit.movementSpeed == 0f)
            go.Require<ROdozAI>().adjustsBasementHeight = unit.enablesNavMeshComponent = false;
        return unit;
    }

    static ROdozBoss MakeBoss(SceneObject go, GdNpc row)
    {
        if (go.Get<ROdozUnit>() is { } plain and not ROdozBoss)
            plain.DestroyNow();

        var boss = go.GetOrAdd<ROdozBoss>();
        int[] thresholds = [row.bossPhase01, row.bossPhase02];
        boss.SetPhaseConditions(string.Join(',', thresholds.Where(threshold => threshold != 0).Select(threshold => threshold / 100)));
        return boss;
    }

    static void JoinGroup(ROdozUnit hero, bool isRanged)
    {
        if (isRanged)
            ROdozController.sharedInstance?.playManager.AddRangeHero(hero);
        else
            ROdozController.sharedInstance?.playManager.AddMeleeHero(hero);
    }

    static void PlaceHudPoint(SceneObject go, float objRadius)
    {
        var point = go.Find("HudPoint");
        var height = point?.LocalPosition.Y ?? go.GetInChildren<Model>()?.Bounds.Max.Y * 1.05f ?? 2f * objRadius;
        (point ?? new SceneObject("HudPoint", go)).LocalPosition = Vector3.UnitY * height;
    }

    static void AddBehaviour(ROdozUnit unit, string? objName, bool async)
    {
        unit.Object.GetOrAdd<ROdozUnitSFX>();
        var ai = unit.Object.GetOrAdd<ROdozAI>();
        unit.onRegen -= ai.StartAI;
        unit.onRegen += ai.StartAI;
        _SetUnitAttackMotionEffectInfos(unit, objName, async);
        unit.Object.GetOrAdd<ROdozAggroIndicator>().from = unit;
    }

    static SceneObject? LoadEffect(string? name) => string.IsNullOrEmpty(name) ? null : ROdozResourceManager.Load<SceneObject>(name);

    static ROdozUnit.ProjectileInfo AttackProjectile(string? shot, string? burst) => new()
    {
        launchEffectPrefab = string.IsNullOrEmpty(shot) ? null : LoadEffect($"{shot}_Start"),
        shotEffectPrefab = LoadEffect(shot),
        burstEffectPrefab = LoadEffect(burst),
    };

    static ROdozUnit.ProjectileInfo HealProjectile(GdUnit row) => new()
    {
        shotEffectPrefab = LoadEffect(string.IsNullOrEmpty(row.effectHeal) ? row.effectLancher : row.effectHeal),
        burstEffectPrefab = LoadEffect(string.IsNullOrEmpty(row.effectHealBurst) ? row.effecAttack : row.effectHealBurst),
        speed = HealShotSpeed,
    };

    static void _SetUnitAttackMotionEffectInfos(ROdozUnit unit, string? objName, bool async)
    {
        if (objName is null)
            return;

        var character = GlobalFunc.GetUnitName(objName);
        if (string.IsNullOrEmpty(character))
        {
            Log.Error($"ObjectMaker._GetUnitAttackMotionEffectInfos({objName}) : Couldn't identify character name.");
            return;
        }

        foreach (var clipName in Enumerable.Range(1, AttackClipCount).Select(number => $"attack_{number:00}"))
        {
            WithTemplate($"Gameplay/EffectAttack:Eff_{character}_{clipName}", async, effect =>
                unit.attackMotionEffectInfos = [.. unit.attackMotionEffectInfos, new(clipName, effect)]);
        }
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
}
