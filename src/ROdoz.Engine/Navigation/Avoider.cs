namespace ROdoz.Engine.Navigation;

/// <summary>
/// Moves its object over the ground at a desired velocity, steering around other avoiders, and turns it that way. A moving avoider
/// never comes nearer another than their two radii, standing or walking, so bodies stay apart at rest and in a melee as well.
/// </summary>
public sealed class Avoider : Component
{
    const float SidestepStrength = 1.2f;

    /// <summary>How far past touching, as a share of the two radii, an avoider ahead starts to bend the course.</summary>
    const float LookAheadShare = 0.5f;

    /// <summary>Keeping clear of one may push into another; a second pass settles a mover among a few.</summary>
    const int ClearingPasses = 3;

    const float Tolerance = 1e-4f;

    /// <summary>How fast, per second, two standing avoiders left inside each other come apart.</summary>
    const float PartingSpeed = 2f;

    /// <summary>An overlap that a standing avoider leaves alone, as the solver may leave two that touch a hair inside each other.</summary>
    const float PartingSlack = 0.01f;

    static readonly List<Avoider> Running = [];

    Vector3 _desired;

    /// <summary>Set down by a move that heeded no one, and not yet clear of the others since.</summary>
    bool _displaced;

    public float Radius { get; set; } = 0.5f;

    public float MaxSpeed { get; set; } = 2f;

    /// <summary>A locked avoider stands still, and others steer around it.</summary>
    public bool Locked { get; set; }

    public bool Turns { get; set; } = true;

    /// <summary>How quickly the object closes in on its heading, per second.</summary>
    public float TurnSpeed { get; set; } = 30f;

    /// <summary>How the object really moved in the last frame.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Sets the velocity to aim for from now on.</summary>
    public void Move(Vector3 desiredVelocity) => _desired = desiredVelocity.Flat();

    internal static void StepAll()
    {
        foreach (var avoider in Running)
            avoider.Step();
    }

    protected override void OnEnabled() => Running.Add(this);

    protected override void OnDisabled()
    {
        Running.Remove(this);
        Velocity = Vector3.Zero;
    }

    /// <summary>Tells a standing avoider that a move which heeded no one, as a throw or a charge, has set its object down where it is.</summary>
    public void SetDown() => _displaced = true;

    void Step()
    {
        if (Locked)
            Velocity = Vector3.Zero;
        if (Time.Delta <= 0)
            return;

        if (Locked)
        {
            if (_displaced)
                StepOut();
            return;
        }

        var from = Object.Position;
        var velocity = _desired.Limited(MaxSpeed);
        var heading = velocity.Normalized();
        var sidestep = Sidestep(heading);
        var to = from + Bend(velocity, heading, sidestep) * Time.Delta;

        // Wedged on the side it chose, as between one in its way and one beside it, a mover tries going round the other way.
        if (!Settles(from, ref to))
        {
            to = from + Bend(velocity, heading, sidestep == 0 ? 1 : -MathF.Sign(sidestep)) * Time.Delta;
            if (!Settles(from, ref to))
                to = from;
        }

        Object.Position = Ground.Nearest(to);
        Velocity = ((Object.Position - from).Flat() / Time.Delta).Limited(MaxSpeed);
        if (Turns && _desired != Vector3.Zero && Velocity != Vector3.Zero)
            Object.Rotation = Rotations.Slerp(Object.Rotation, Rotations.Look(Velocity), TurnSpeed * Time.Delta);
    }

    /// <summary>
    /// A locked avoider stays where it stands, unless a move that heeded no one, as a throw or a charge, set it down inside another: then
    /// it steps out by the overlap, at no more than the parting speed, until it stands clear, so that a pair drawn inside each other
    /// comes apart at rest; two both set down so step out half of it each.
    /// </summary>
    void StepOut()
    {
        var here = Object.Position;
        var push = Vector3.Zero;
        foreach (var other in Running)
        {
            var offset = (here - other.Object.Position).Flat();
            var overlap = Radius + other.Radius - offset.Length();
            if (other == this || !(overlap > PartingSlack))
                continue;

            // Two at one point part along the x axis, the one that came first to the right.
            var away = offset != Vector3.Zero ? offset.Normalized() : Vector3.UnitX * (Running.IndexOf(this) < Running.IndexOf(other) ? 1 : -1);
            push += away * (other is { Locked: true, _displaced: true } ? overlap / 2 : overlap);
        }

        _displaced = push != Vector3.Zero;
        if (_displaced)
            Object.Position = Ground.Nearest(here + push.Limited(PartingSpeed * Time.Delta));
    }

    /// <summary>
    /// How far, from -1 to 1, to bend the course right past whoever stands in the way, from a little before the two touch, so a mover
    /// slides round them.
    /// </summary>
    float Sidestep(Vector3 heading)
    {
        var right = Vector3.Cross(Vector3.UnitY, heading);
        var sidestep = 0f;
        var here = Object.Position;
        foreach (var other in Running)
        {
            // In a crowd most others stand too far to matter, and the bearing is worked out only for those near enough.
            var offset = (other.Object.Position - here).Flat();
            var reach = Radius + other.Radius;
            var closeness = MathF.Min(1, 1 - (offset.Length() - reach) / (reach * LookAheadShare));
            if (other == this || !(closeness > 0) || Vector3.Dot(offset.Normalized(), heading) is not (> 0 and var ahead))
                continue;

            sidestep += (Vector3.Dot(offset, right) > 0 ? -1 : 1) * MathF.Sqrt(closeness) * ahead;
        }

        return Maths.Clamp(sidestep, -1, 1);
    }

    static Vector3 Bend(Vector3 velocity, Vector3 heading, float sidestep) =>
        (heading + Vector3.Cross(Vector3.UnitY, heading) * sidestep * SidestepStrength).Normalized() * velocity.Length();

    /// <summary>
    /// Moves the end of the step to no less than the two radii from any other avoider, or, for one that already stands nearer, no
    /// nearer than it stood, so a pair placed inside each other may part but never close in. Pushed clear of one, a step may end
    /// inside another; false when a few passes do not settle it among them.
    /// </summary>
    bool Settles(Vector3 from, ref Vector3 to)
    {
        for (var pass = 0; pass < ClearingPasses; pass++)
        {
            if (!PushedClear(from, ref to))
                return true;
        }

        return !PushedClear(from, ref to);
    }

    bool PushedClear(Vector3 from, ref Vector3 to)
    {
        var pushed = false;
        foreach (var other in Running)
        {
            var there = other.Object.Position;
            var offset = (to - there).Flat();
            var reach = Radius + other.Radius;
            if (other == this || offset.LengthSquared() >= reach * reach)
                continue;

            var before = (from - there).Flat();
            var least = MathF.Min(reach, before.Length());
            var distance = offset.Length();

            if (!(distance < least))
                continue;

            // A push of a hair of rounding leaves the step settled, or a mover that has come to touch would never settle.
            var away = distance > 0 ? offset / distance : before.Normalized();
            to = new Vector3(there.X, to.Y, there.Z) + away * least;
            pushed |= least - distance > Tolerance;
        }

        return pushed;
    }
}
