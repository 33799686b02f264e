namespace ROdoz.Game.Screens;

/// <summary>A place on the strengthening gauge: a level, and the experience within it.</summary>
public readonly record struct stGaugeInfo(int force, float exp)
{
    /// <summary>The place that lies some experience further on. At the highest level the surplus stays in <see cref="exp"/>.</summary>
    public stGaugeInfo Plus(float gain, int needExp, int maxForce)
    {
        var levels = Math.Clamp((int)((exp + gain) / needExp), 0, Math.Max(maxForce - force, 0));
        return new(force + levels, exp + gain - levels * needExp);
    }
}
