namespace ROdoz.Engine.Navigation;

/// <summary>Moves its object over the ground at a desired velocity, steering around other avoiders, and turns it that way.</summary>
public sealed class Avoider : Component
{
    const float SidestepStrength = 1.2f;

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
        Object.Position = Ground.Nearest(from + Steer(_desired.Limited(MaxSpeed)) * Time.Delta);
        Velocity = ((Object.Position - from).Flat() / Time.Delta).Limited(MaxSpeed);
        if (Turns && _desired != Vector3.Zero && Velocity != Vector3.Zero)
            Object.Rotation = Rotations.Slerp(Object.Rotation, Rotations.Look(Velocity), TurnSpeed * Time.Delta);
    }

    /// <summary>Bends the course past whoever stands in the way. It never blocks it, so a crowd cannot jam.</summary>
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
            var closeness = 1 - offset.Length() / (Radius + other.Radius);
            if (other == this || !(closeness > 0) || Vector3.Dot(offset.Normalized(), heading) is not (> 0 and var ahead))
                continue;

            sidestep += (Vector3.Dot(offset, right) > 0 ? -1 : 1) * MathF.Sqrt(closeness) * ahead;
        }

        return (heading + right * Maths.Clamp(sidestep, -1, 1) * SidestepStrength).Normalized() * velocity.Length();
    }
}
