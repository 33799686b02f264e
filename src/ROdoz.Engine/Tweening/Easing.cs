namespace ROdoz.Engine.Tweening;

/// <summary>The functions behind <see cref="Ease"/>.</summary>
public static class Easing
{
    const int FormsPerFamily = 3;
    const float Overshoot = 1.70158f;

    /// <summary>The share of the change that is done at the share <paramref name="t"/> of the time; exactly 0 and 1 at the ends.</summary>
    public static float Apply(this Ease ease, float t)
    {
        if (ease == Ease.Linear || t is <= 0 or >= 1)
            return Math.Clamp(t, 0, 1);

        var form = (ease - Ease.SineIn) % FormsPerFamily;
        var family = ease - form;
        return form switch
        {
            0 => In(family, t),
            1 => 1 - In(family, 1 - t),
            _ => t < 0.5f ? In(family, 2 * t) / 2 : 1 - In(family, 2 - 2 * t) / 2,
        };
    }

    static float In(Ease family, float t) => family switch
    {
        Ease.SineIn => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.QuadIn => t * t,
        Ease.CubicIn => t * t * t,
        Ease.QuartIn => MathF.Pow(t, 4),
        Ease.QuintIn => MathF.Pow(t, 5),
        Ease.ExpoIn => MathF.Pow(2, 10 * (t - 1)),
        Ease.CircIn => 1 - MathF.Sqrt(1 - t * t),
        Ease.BackIn => t * t * ((Overshoot + 1) * t - Overshoot),
        Ease.ElasticIn => -MathF.Pow(2, 10 * (t - 1)) * MathF.Sin((t * 10 - 10.75f) * MathF.Tau / 3),
        _ => 1 - BounceOut(1 - t),
    };

    /// <summary>A fall and three ever smaller hops, each a parabola around its own summit.</summary>
    static float BounceOut(float t)
    {
        var time = t * 2.75f;
        var (summit, height) = time switch
        {
            < 1 => (0f, 0f),
            < 2 => (1.5f, 0.75f),
            < 2.5f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        return (time - summit) * (time - summit) + height;
    }
}
