namespace ROdoz.Game.Battle;

/// <summary>Throws the holder: a length away from the source, to a point, or straight up. The unit times the flight itself.</summary>
public sealed class ROdozBuffAirborne : ROdozBuffComponent
{
    const float ShortestFlight = 0.05f;

    public float airborneHeight { get; set; } = 2f;
    public float airborneDuration { get; set; } = float.MaxValue;

    /// <summary>Negative for the whole duration.</summary>
    public float airborneFlightTime { get; set; } = -1f;

    public bool airborneLayBack { get; set; }

    /// <summary>0 when the holder is thrown to a point instead.</summary>
    public float airborneLength { get; set; }

    public Vector3? targetPos { get; set; }

    public void Knockback(float length, float height, float flight, bool layBack) =>
        (airborneLength, airborneHeight, airborneFlightTime, airborneLayBack) =
            (length, height, flight > 0f ? flight : airborneDuration, layBack);

    public void Knockback(ROdozUnit unit, ROdozUnit source, float length) =>
        Knockback(unit, unit == source ? -unit.Object.Forward : unit.Object.Position - source.Object.Position, length);

    public void Knockback(ROdozUnit unit, Vector3 axis, float length) => SetTarget(unit.Object.Position + axis.Normalized() * length);

    public void SetTarget(Vector3 pos) => (targetPos, airborneLength) = (pos, 0f);

    public void SetTarget(ROdozUnit? unit)
    {
        if (unit != null)
            SetTarget(unit.Object.Position);
    }

    public override void Start()
    {
        if (to == null)
            return;

        var time = Maths.Clamp(airborneDuration, 0f, duration);
        var flight = Maths.Clamp(airborneFlightTime < 0f ? time : airborneFlightTime, ShortestFlight, time);
        if (airborneLength == 0f)
            to.ccManager.Airborne(from, targetPos ?? to.Object.Position, airborneHeight, time, flight, airborneLayBack);
        else
            to.ccManager.Knockback(from, airborneLength, airborneHeight, time, flight, airborneLayBack);
    }

    public override void End() { }
}
