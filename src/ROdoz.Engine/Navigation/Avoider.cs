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

    static readonly List<Avoider> Running = [];

    Vector3 _desired;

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

    void Step()
    {
        if (Locked)
            Velocity = Vector3.Zero;
        if (Locked || Time.Delta <= 0)
            return;

        var from = Object.Position;
        Object.Position = Ground.Nearest(KeepClear(from, from + Steer(_desired.Limited(MaxSpeed)) * Time.Delta));
        Velocity = ((Object.Position - from).Flat() / Time.Delta).Limited(MaxSpeed);
        if (Turns && _desired != Vector3.Zero && Velocity != Vector3.Zero)
            Object.Rotation = Rotations.Slerp(Object.Rotation, Rotations.Look(Velocity), TurnSpeed * Time.Delta);
    }

    /// <summary>Bends the course past whoever stands in the way, from a little before the two touch, so a mover slides round them.</summary>
    Vector3 Steer(Vector3 velocity)
    {
        var heading = velocity.Normalized();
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

        return (heading + right * Maths.Clamp(sidestep, -1, 1) * SidestepStrength).Normalized() * velocity.Length();
    }

    /// <summary>
    /// Where the step may end: at no less than the two radii from any other avoider, or, for one that already stands nearer, no
    /// nearer than it stood, so a pair placed inside each other may part but never close in. Pushed clear of one, a step may end
    /// inside another; when a few passes do not settle it among them, the mover stays where it stood, which is clear of all.
    /// </summary>
    Vector3 KeepClear(Vector3 from, Vector3 to)
    {
        for (var pass = 0; pass < ClearingPasses; pass++)
        {
            if (!PushedClear(from, ref to))
                return to;
        }

        return PushedClear(from, ref to) ? from : to;
    }

    bool PushedClear(Vector3 from, ref Vector3 to)
    {
        var pushed = false;
        foreach (var other in Running)
        {
            if (other == this)
                continue;

            var there = other.Object.Position;
            var before = (from - there).Flat();
            var least = MathF.Min(Radius + other.Radius, before.Length());
            var offset = (to - there).Flat();
            var distance = offset.Length();

            // A hair of rounding is let pass, or a mover that has come to touch would count as pushed on every step.
            if (!(distance < least - Tolerance))
                continue;

            var away = distance > 0 ? offset / distance : before.Normalized();
            to = new Vector3(there.X, to.Y, there.Z) + away * least;
            pushed = true;
        }

        return pushed;
    }
}
