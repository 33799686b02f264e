namespace ROdoz.Game.Battle;

/// <summary>Throws the holder: a length away from the source, to a point, or straight up. The unit times the flight itself.</summary>
public sealed class ROdozBuffAirborne : ROdozBuffComponent
{
    const float ShortestFlight = 0.05f;

    /// <summary>A point whose x is NaN means none: the holder is thrown where it stands.</summary>
    static readonly Vector3 NoPoint = new(float.NaN, 0f, 0f);

    /// <summary>0 or NaN: no knock-back length.</summary>
    float _length;

    public float airborneHeight { get; set; } = 2f;
    public float airborneDuration { get; set; } = float.MaxValue;

    /// <summary>Negative for the whole duration.</summary>
    public float airborneFlightTime { get; set; } = -1f;

    public bool airborneLayBack { get; set; }

    public Vector3 targetPos { get; set; } = NoPoint;

    /// <summary>0 when the holder is thrown to a point instead.</summary>
    public float airborneLength => float.IsNaN(_length) ? 0f : _length;

    bool HasLength => !float.IsNaN(_length) && _length != 0f;

    public void Knockback(float length, float height, float flight, bool layBack) =>
        (airborneHeight, _length, airborneFlightTime, airborneLayBack) =
            (height, length == 0f ? float.NaN : length, flight > 0f ? flight : airborneDuration, layBack);

    public void Knockback(ROdozUnit unit, ROdozUnit source, float length) =>
        Knockback(unit, unit == source ? -unit.Object.Forward : unit.Object.Position - source.Object.Position, length);

    public void Knockback(ROdozUnit unit, Vector3 axis, float length) => SetTarget(unit.Object.Position + axis.Normalized() * length);

    public void SetTarget(Vector3 pos) => (targetPos, _length) = (pos, 0f);

    public void SetTarget(ROdozUnit? unit)
    {
        if (unit != null)
            SetTarget(unit.Object.Position);
    }

    public override void Start()
    {
        if (to == null)
            return;

        airborneDuration = Maths.Clamp(airborneDuration, 0f, duration);

        // A negative flight time lasts the whole airborne time, as the unit reads it: clamped to 0.05 s, a knock-up without one
        // would pop the unit up and down within three frames.
        var flight = airborneFlightTime < 0f ? airborneDuration : airborneFlightTime;
        airborneFlightTime = flight < ShortestFlight ? ShortestFlight : MathF.Min(flight, airborneDuration);
        if (HasLength)
        {
            to.ccManager.Knockback(from, _length, airborneHeight, airborneDuration, airborneFlightTime, airborneLayBack);
            return;
        }

        if (float.IsNaN(targetPos.X) || float.IsNaN(targetPos.Y) || float.IsNaN(targetPos.Z))
            targetPos = to.Object.Position;
        to.ccManager.Airborne(from, targetPos, airborneHeight, airborneDuration, airborneFlightTime, airborneLayBack);
    }

    public override void End() { }
}
