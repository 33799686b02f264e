namespace ROdoz.Game.Battle;

/// <summary>A pooled shot that flies to a unit or a point, delivers its hit there, and may jump on to further units.</summary>
public sealed partial class ROdozProjectile : Component
{
    /// <summary>A start point not given: the shooter's attack point at launch.</summary>
    public static readonly Vector3 DEFAULT_POS = new(float.NaN, 0f, 0f);

    const float LingerTime = 1f;
    const float LaunchEffectLife = 3f;
    const float BurstEffectLife = 2f;

    static readonly Stack<ROdozProjectile> Idle = new();

    /// <summary>The shot's particle systems, gathered anew at each launch and arrival into one list rather than a new one each time.</summary>
    static readonly List<ParticleSystem> ShotParticles = [];
    static SceneObject? _projectiles;

    readonly HashSet<ROdozUnit> _reached = [];
    SceneObject? _shotEffectPrefab;
    SceneObject? _shot;

    // A pooled projectile arrives again and again, and its hiding is one delegate for all its flights.
    [NotCopied]
    Action? _hide;
    bool _arrived;
    int _chain;

    public ROdozProjectile() => _ResetFields();

    public ROdozUnit? from { get; set; }

    /// <summary>The destination unit, which changes when the projectile chains.</summary>
    public ROdozUnit? to { get; set; }

    public float speed { get; set; }

    /// <summary>How fast the projectile turns in its last step before the end point.</summary>
    public float rotationSpeed { get; set; }

    /// <summary>The projectile arrives when it is this close to its end point.</summary>
    public float targetRadius { get; set; }

    /// <summary>Delivered on arrival, unless its total damage is 0.</summary>
    public ROdozUnit.SkillAttackInfo skillAttackInfo { get; set; }

    /// <summary>How many destinations the projectile reaches in all.</summary>
    public int chainCount { get; set; }

    /// <summary>The farthest a jump may reach on the ground; 0 or less for any distance.</summary>
    public float chainRange { get; set; }

    public bool chainAcceptsDuplicate { get; set; }

    public float chainAdditiveDamage { get; set; }

    public float airborneDuration { get; set; }

    public float airborneFlightTime { get; set; }

    public float airborneHeight { get; set; }

    public float airborneLength { get; set; }

    public bool airborneAnimation { get; set; }

    /// <summary>Added on arrival when the attack brings no buff of its own.</summary>
    public int buffId { get; set; }

    public int buffLevel { get; set; }

    /// <summary>Homing: the end point follows the destination unit, and the hit effect shows on it.</summary>
    public bool isGM { get; set; }

    public float shakeDuration { get; set; }

    public float shakeScale { get; set; }

    /// <summary>Called at each arrival with the unit, the number of jumps so far and the damage that each jump adds.</summary>
    public Action<ROdozUnit?, int, float>? onArrival { get; set; }

    /// <summary>The start; <see cref="DEFAULT_POS"/> for the shooter's attack point.</summary>
    public Vector3 fromPos { get; set; }

    public Vector3 toPos { get; set; }

    public SceneObject? launchEffectPrefab { get; set; }

    /// <summary>The flying effect, of which the projectile carries an instance.</summary>
    public SceneObject? shotEffectPrefab
    {
        get => _shotEffectPrefab;
        set
        {
            _shotEffectPrefab = value;
            _shot?.Destroy();
            _shot = value == null ? null : Object.AddChild(value);
        }
    }

    public SceneObject? burstEffectPrefab { get; set; }

    public static SceneObject burstParent => Holder.Find("burst") ?? new SceneObject("burst", Holder);

    static SceneObject Holder => _projectiles == null ? _projectiles = new SceneObject("_projectiles") : _projectiles;

    /// <summary>An idle projectile with every setting at its default. Fill it, and launch it with <see cref="Reset"/>.</summary>
    public static ROdozProjectile Spawn()
    {
        if (!Idle.TryPop(out var projectile))
            return new SceneObject("projectile", Holder) { Active = false }.Add<ROdozProjectile>();

        projectile._ResetFields();
        projectile.shotEffectPrefab = null;
        return projectile;
    }

    public void Set(ROdozUnit? shooter, ROdozUnit? destination, ROdozUnit.ProjectileInfo info)
    {
        (from, to) = (shooter, destination);
        (launchEffectPrefab, burstEffectPrefab, speed, rotationSpeed, isGM) =
            (info.launchEffectPrefab, info.burstEffectPrefab, info.speed, info.rotationSpeed, info.isGM);
        (chainCount, chainRange, chainAdditiveDamage, chainAcceptsDuplicate) =
            (info.chainCount, info.chainRange, info.chainAdditiveDamage, info.chainAcceptsDuplicate);
        (airborneDuration, airborneFlightTime, airborneHeight, airborneLength, airborneAnimation) =
            (info.airborneDuration, info.airborneFlightTime, info.airborneHeight, info.airborneLength, info.airborneAnimation);
        (shakeDuration, shakeScale, buffId, buffLevel) = (info.shakeDuration, info.shakeScale, info.buffId, info.buffLevel);
        shotEffectPrefab = info.shotEffectPrefab;
    }

    /// <summary>Launches the projectile.</summary>
    public void Reset()
    {
        ShotParticles.Clear();
        _shot?.CollectInChildren(ShotParticles);
        foreach (var particles in ShotParticles)
            particles.Play(withChildren: false);
        _arrived = false;
        _reached.Clear();
        if (from != null && float.IsNaN(fromPos.X))
            fromPos = from.attackPoint.Position;
        else if (from == null && (float.IsNaN(fromPos.X) || fromPos.X == float.MaxValue))
            // Without a shooter an unset start would place the shot at no point at all, so it starts at the origin.
            fromPos = Vector3.Zero;

        if (to != null)
            toPos = AimPointOf(to);

        Object.Position = fromPos;
        Object.LookAt(toPos);
        if (launchEffectPrefab is { } launch)
            Bursts.Show(launch, fromPos, Object.Rotation, burstParent, LaunchEffectLife);
        Object.Active = true;
        Step();
    }

    protected override void OnLateUpdate()
    {
        if (!_arrived)
            Step();
    }

    // All projectiles go with their scene.
    protected override void OnDestroyed() => Idle.Clear();

    static Vector3 AimPointOf(ROdozUnit unit) => HitPointOf(unit).Position + unit.hitPointOffset;

    static SceneObject HitPointOf(ROdozUnit unit) => unit.hitPoint ?? unit.Object.Find("Effect") ?? unit.Object;

    void _ResetFields()
    {
        (from, to, speed, rotationSpeed, targetRadius, skillAttackInfo) = (null, null, 15f, 5f, 1f, default);
        (chainCount, chainRange, chainAcceptsDuplicate, chainAdditiveDamage) = (1, 4f, false, 0f);
        (airborneDuration, airborneFlightTime, airborneHeight, airborneLength, airborneAnimation) = (0f, 0f, 0f, 0f, false);
        (buffId, buffLevel, isGM, shakeDuration, shakeScale, onArrival) = (0, 1, true, 0f, 0f, null);
        (fromPos, toPos, launchEffectPrefab, burstEffectPrefab, _chain) = (DEFAULT_POS, Vector3.Zero, null, null, 0);
    }

    // One frame of flight: follow a homing target, move, and arrive when close enough.
    void Step()
    {
        if (to != null && isGM)
            toPos = AimPointOf(to);

        Move();
        if (Vector3.Distance(Object.Position, toPos) <= targetRadius)
            Arrive();
    }

    void Move()
    {
        var way = toPos - Object.Position;
        var (distance, step) = (way.Length(), speed * Time.Delta);
        if (distance <= 0.01f)
            return;

        var heading = Rotations.Look(way);
        Object.Rotation = distance > step ? heading : Rotations.Lerp(Object.Rotation, heading, Time.Delta * rotationSpeed);
        Object.Position += Object.Forward * MathF.Min(distance, step);
    }

    // Trails fade where they are; the rest of the shot vanishes, and a shot with nothing to fade goes at once.
    void Finish()
    {
        _arrived = true;
        if (_shot?.Get<ROdozProjectileArrowEffect>() is { } arrow)
        {
            arrow.OnArrival();
            After(LingerTime, _hide ??= Hide);
            return;
        }

        ShotParticles.Clear();
        _shot?.CollectInChildren(ShotParticles);
        if (ShotParticles.Count == 0)
        {
            Object.Destroy();
            return;
        }

        foreach (var system in ShotParticles)
        {
            // The names of effects are plain letters, so ignoring their case is lowering them, without a new string at each arrival.
            if (system.Object.Name.Contains("trail", StringComparison.OrdinalIgnoreCase))
                continue;

            system.Stop(withChildren: false);
            system.Shown = false;
        }

        After(LingerTime, _hide ??= Hide);
    }

    void Hide()
    {
        Object.Active = false;
        Idle.Push(this);
    }
}
