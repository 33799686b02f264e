namespace ROdoz.Game.Battle;

/// <summary>A pooled shot that flies to a unit or a point, delivers its hit there, and may jump on to further units.</summary>
public sealed partial class ROdozProjectile : Component
{
    const float LingerTime = 1f;
    const float ArrivalDistance = 1f;

    static readonly Stack<ROdozProjectile> Idle = new();
    static SceneObject? _projectiles;

    readonly HashSet<ROdozUnit> _reached = [];
    ROdozUnit.ProjectileInfo _info = new();
    SceneObject? _shot;
    bool _arrived;
    int _chain;

    public ROdozUnit? from { get; set; }

    /// <summary>The destination unit, which changes when the projectile chains.</summary>
    public ROdozUnit? to { get; set; }

    /// <summary>The start point that stands for the shooter's attack point at launch.</summary>
    public static readonly Vector3 DEFAULT_POS = new(float.NaN, 0f, 0f);

    /// <summary>The start; <see cref="DEFAULT_POS"/> for the shooter's attack point.</summary>
    public Vector3 fromPos { get; set; } = DEFAULT_POS;

    public Vector3 toPos { get; set; }

    /// <summary>Delivered on arrival, unless its total damage is 0.</summary>
    public ROdozUnit.SkillAttackInfo skillAttackInfo { get; set; }

    /// <summary>Called at each arrival with the unit, the number of jumps so far and the damage that each jump adds.</summary>
    public Action<ROdozUnit?, int, float>? onArrival { get; set; }

    public static SceneObject burstParent => Holder.Find("burst") ?? new SceneObject("burst", Holder);

    static SceneObject Holder => _projectiles == null ? _projectiles = new SceneObject("_projectiles") : _projectiles;

    /// <summary>An idle projectile with nothing set. Fill it, and launch it with <see cref="Reset"/>.</summary>
    public static ROdozProjectile Spawn()
    {
        if (!Idle.TryPop(out var projectile))
            return new SceneObject("projectile", Holder) { Active = false }.Add<ROdozProjectile>();

        (projectile.fromPos, projectile.toPos, projectile.skillAttackInfo, projectile.onArrival, projectile._chain) =
            (DEFAULT_POS, default, default, null, 0);
        return projectile;
    }

    public void Set(ROdozUnit? shooter, ROdozUnit? destination, ROdozUnit.ProjectileInfo info)
    {
        (from, to, _info) = (shooter, destination, info);
        _shot?.Destroy();
        _shot = info.shotEffectPrefab == null ? null : Object.AddChild(info.shotEffectPrefab);
    }

    /// <summary>Launches the projectile.</summary>
    public void Reset()
    {
        _arrived = false;
        _reached.Clear();
        Object.Position = !float.IsNaN(fromPos.X) ? fromPos : from == null ? Vector3.Zero : from.attackPoint.Position;
        if (to != null)
            toPos = AimPointOf(to);

        Object.LookAt(toPos);
        _info.launchEffectPrefab?.Copy(Object.Position, Object.Rotation, burstParent).Destroy(3f);
        Object.Active = true;
        Move();
    }

    protected override void OnLateUpdate()
    {
        if (_arrived)
            return;

        if (to != null && _info.isGM)
            toPos = AimPointOf(to);

        Move();
        if (Vector3.Distance(Object.Position, toPos) <= ArrivalDistance)
            Arrive();
    }

    // All projectiles go with their scene.
    protected override void OnDestroyed() => Idle.Clear();

    static Vector3 AimPointOf(ROdozUnit unit) => unit.hitPoint.Position + unit.hitPointOffset;

    void Move()
    {
        var way = toPos - Object.Position;
        var (distance, step) = (way.Length(), _info.speed * Time.Delta);
        if (distance <= 0.01f)
            return;

        var heading = Rotations.Look(way);
        Object.Rotation = distance > step ? heading : Rotations.Lerp(Object.Rotation, heading, Time.Delta * _info.rotationSpeed);
        Object.Position += Object.Forward * MathF.Min(distance, step);
    }

    // Trails fade where they are; the rest of the shot vanishes.
    void Finish()
    {
        _arrived = true;
        if (_shot?.Get<ROdozProjectileArrowEffect>() is { } arrow)
            arrow.OnArrival();
        else
            _shot?.GetAllInChildren<ParticleSystem>().ForEach(Extinguish);
        After(LingerTime, Hide);
    }

    static void Extinguish(ParticleSystem particles)
    {
        particles.Stop(withChildren: false);
        particles.Shown = particles.Object.Name.Contains("trail", StringComparison.OrdinalIgnoreCase);
    }

    void Hide()
    {
        Object.Active = false;
        Idle.Push(this);
    }
}
