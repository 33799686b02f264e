namespace ROdoz.Game.Battle;

/// <summary>A knock-back away from a point. A duration of 0 is none, and a negative flight time is the whole duration.</summary>
public readonly record struct Throw(float Duration, float FlightTime, float Distance, float Height, bool LayBack)
{
    public void Apply(ROdozUnit unit, ROdozUnit? source, Vector3 origin)
    {
        if (Duration > 0f)
            unit.ccManager.Knockback(source, origin, Distance, Height, Duration, FlightTime, LayBack);
    }
}

static class ThrowSettings
{
    /// <summary>Gives a hazard the knock-back that skill data describes in one piece.</summary>
    public static void SetKnockBack(this StrikingHazard hazard, Throw knockBack) =>
        hazard.SetKnockBack(knockBack.Duration, knockBack.FlightTime, knockBack.Distance, knockBack.Height, knockBack.LayBack);
}
