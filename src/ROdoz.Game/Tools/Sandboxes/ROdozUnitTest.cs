/*
 * Build waits for the content, and only then does Populate make the figures and the HUD, hand them
 * to the component and place it. OnStarted enlists the heroes and the enemy in opposing parties
 * and gives out the first projectile. From then on the updates read the keys, refresh the enemy's
 * bar and find the enemy a target, while taps arrive through On_TouchDown.
 */
namespace ROdoz.Game.Tools;

/// <summary>A sandbox in which a few heroes fight one enemy. Taps give orders, and keys try buffs, effects and searches.</summary>
public sealed partial class ROdozUnitTest : Component
{
    public ROdozUnit[] myUnits = [];
    public ROdozUnit enemyUnit = null!;
    public ProgressBar enemyHPSlider = null!;
    public ROdozUnitHPBarHUD heroHPSlider = null!;

    readonly ROdozParty myParty = new("MyParty");
    readonly ROdozParty otherParty = new("OtherParty");
    /// <summary>
    /// Holds the isGM value of the next projectile: false for the first call of _ToggleProjectile,
    /// true for the second, false again for the third.
    /// </summary>
    bool _toggleProjectile;

    /// <summary>
    /// Fails on an empty myUnits, so the array must be filled before OnStarted runs.
    /// </summary>
    ROdozUnit FirstHero => myUnits[0];

    IEnumerable<ROdozUnit> ActiveHeroes => myUnits.Where(hero => hero.IsRunning);

    /// <summary>Gives the enemy and the first hero a new projectile, which every other time follows its target.</summary>
    public void _ToggleProjectile()
    {
        enemyUnit.attackProjectileInfo = FirstHero.attackProjectileInfo = new ROdozUnit.ProjectileInfo
        {
            launchEffectPrefab = ROdozResourceManager.Load<SceneObject>("Eff4_MagicArrowStart"),
            shotEffectPrefab = ROdozResourceManager.Load<SceneObject>("Eff4_MagicArrow"),
            burstEffectPrefab = ROdozResourceManager.Load<SceneObject>("Eff1_FireBall_Burst"),
            chainAdditiveDamage = 1f,
            speed = 60f,
            isGM = _toggleProjectile,
        };
        _toggleProjectile = !_toggleProjectile;
    }

    public void On_TouchDown(Gesture gesture)
    {
        var shown = myUnits.Where(hero => hero.Object.Active).ToList();
        // Null means that the tap met a unit, the overlay or nothing, and any attack is already
        // ordered; only a tap on the ground leads to a move.
        if (Sandbox.Order(shown, gesture) is not { } point)
            return;

        foreach (var hero in shown)
            hero.Move(point, usesNavMesh: !Input.KeyHeld(Key.Alt));
    }

    protected override void OnEnabled() => Gestures.TouchStarted += On_TouchDown;

    protected override void OnStarted()
    {
        SetUpHeroes();
        SetUpEnemy();
        _ToggleProjectile();
    }

    protected override void OnUpdate()
    {
        ReadKeys();
        enemyHPSlider.Value = enemyUnit.currentHP / enemyUnit.totalHP;
        enemyHPSlider.Object.GetInChildren<Label>()?.Text = $"{enemyUnit.currentHP:0}/{enemyUnit.totalHP:0}";
        // The enemy is given a target only while it has none: the first hero in array order that
        // is both running and alive. With no such hero it is left without one.
        if (enemyUnit.tracingTarget == null && ActiveHeroes.FirstOrDefault(hero => hero.isAlive) is { } victim)
            enemyUnit.Attack(victim);
    }

    /// <summary>
    /// Without this a disabled sandbox would go on giving orders on taps.
    /// </summary>
    protected override void OnDisabled() => Gestures.TouchStarted -= On_TouchDown;

    [Scene("UnitTest")]
    static void Build(SceneObject root)
    {
        ToolScene.AddCamera(root, new Vector3(0f, 13f, -19f), pitch: 33f).FieldOfView = 45f;
        UiRoot.Create(root);
        ToolScene.Place(root, new ScreenLogger());
        ToolContent.Await(root, Sandbox.Bundles, Populate);
    }

    static void Populate()
    {
        Sandbox.AddStage();
        // The heroes stand at x -5 and z -3, 0 and 3, the enemy at x 5, so the farthest is about
        // 10.4 away, inside the AttackRange stat of 12.
        var test = new ROdozUnitTest
        {
            myUnits = [.. Sandbox.AddHeroes(x: -5f).Select(figure => figure.Add<ROdozUnit>())],
            enemyUnit = Sandbox.AddFigure(Sandbox.EnemyModel, default, Vector3.UnitX * 5f, BattleLayers.Enemy).Add<ROdozUnit>(),
        };
        var hud = Sheet("HUD", 0,
            Kit.Bar("EnemyHP", 560, Theme.Red, 28).Holding(Kit.Number("Label").Width(300)).As(out test.enemyHPSlider).At(0, 320))
            .AddTo(UiRoot.First!.Object);
        test.heroHPSlider = BattleViews.Add<ROdozUnitHPBarHUD>(hud, "Templates/Adventure/HPBarHero");
        ToolScene.AddHelp(null, KeyHelp);
        // Placed last, because OnStarted and OnUpdate use the units and bars assigned above.
        ToolScene.Place(null, test);
    }

    /// <summary>
    /// Makes a new buffer on each call, so the enemy's changes in SetUpEnemy do not reach the
    /// heroes.
    /// </summary>
    static StatBuffer CommonStats()
    {
        var stats = Sandbox.HeroStats();
        (stats[StatType.CriticalDamage], stats[StatType.StunnedResist], stats[StatType.FearResist]) = (2, 0.5, 0.5);
        return stats;
    }

    static void LogDamage(ROdozUnit? from, ROdozUnit to, DamageInfo hit) =>
        Log.Info($"Damage({from?.Name}->{to.Name}) - {hit.damage:0.0}{(hit.isCritical ? " (critical)" : "")}");

    void SetUpHeroes()
    {
        var stats = Sandbox.Warrior(100, CommonStats());
        foreach (var hero in myUnits)
            Sandbox.Enlist(hero, stats, myParty);

        // Only hits on the first hero are logged and refresh the hero bar.
        FirstHero.onDamage += (from, hit) =>
        {
            heroHPSlider.Show(FirstHero);
            LogDamage(from, FirstHero, hit);
        };
        // Fills the bar at the start, as the handler above waits for a hit.
        heroHPSlider.Show(FirstHero);
    }

    void SetUpEnemy()
    {
        var stats = CommonStats();
        // Overrides the hero values before Enlist calls Regen: HP goes from 1000 to 10000, for
        // example, and MovementSpeed from 8 to 0.
        stats.strength = stats.dexterity = stats.intelligence = 100;
        (stats[StatType.HP], stats[StatType.AttackPower]) = (10000, 50);
        (stats[StatType.AttackSpeed], stats[StatType.MovementSpeed]) = (4, 0);
        Sandbox.Enlist(enemyUnit, Sandbox.Warrior(-100, stats), otherParty);

        (enemyUnit.continuesAttackingEvenIfTargetOutside, enemyUnit.isHoldMove, enemyUnit.isMovable) = (true, true, false);
        enemyUnit.MakeDefaultCollider(height: 6f, radius: 2f);
        enemyUnit.onDamage += (from, hit) => LogDamage(from, enemyUnit, hit);
    }
}
