namespace ROdoz.Game.Screens;

/// <summary>Flies a meteor along its path each time it is switched on, and tells the reveal when it lands.</summary>
public sealed class PathFlight : Component
{
    const float delayTime = 0.1f, movingTime = 1.3f, moreEdgeCurve = 4f;

    static readonly string[] ImpactMarks = ["01", "02", "03"];

    public Action? onComplete;

    AwakeningScript aScript = null!;
    SceneObject pathPool = null!, Explosion = null!, _look = null!;

    /// <summary>A meteor, switched off, that spirals down to its parent's origin from a bearing.</summary>
    public static void Build(string name, AwakeningScript reveal, SceneObject parent, float bearing)
    {
        var meteor = new SceneObject(name, parent) { Active = false };
        var flight = meteor.Add(new PathFlight { aScript = reveal, _look = RevealProps.Card("Look", meteor, "glow", 1.6f, Theme.Amber) });
        flight._look.Add(new TrailRenderer
        {
            Seconds = 0.4f,
            StartWidth = 0.6f,
            EndWidth = 0f,
            StartColor = Theme.Amber,
            EndColor = Theme.Red.WithAlpha(0f)
        });
        flight.Explosion = RevealProps.Burst("Explosion", meteor, "spark", 50, 0.9f, Theme.Amber);
        flight.pathPool = RevealProps.Point($"{name}_Path", reveal.Object);
        for (var left = 4; left >= 0; left--)
        {
            var (sin, cos) = MathF.SinCos(bearing + left);
            RevealProps.Point($"Point{4 - left}", flight.pathPool, new Vector3(1.4f * cos, 1.8f, 1.1f * sin) * left);
        }
    }

    /// <summary>The share of the path at a share of the time: a blend, out of ten, of an even pace and one that lingers halfway.</summary>
    public static float Progress(float time, float edge)
    {
        var cubic = (MathF.Pow(2f * (time - 0.5f), 3f) + 1f) / 2f;
        return float.Lerp(time, cubic, MathF.Min(edge, 10f) / 10f);
    }

    protected override void OnEnabled() => Run(Fly());

    IEnumerator<Wait> Fly()
    {
        var path = new Spline(pathPool.Children.Select(point => point.Position));
        (Object.Position, _look.Active, Explosion.Active) = (path.PointBySpan(0f), true, false);
        yield return Wait.Seconds(delayTime);
        for (var time = 0f; time < 1f; time += Time.Delta / movingTime)
        {
            Object.Position = path.PointBySpan(Progress(time, moreEdgeCurve));
            yield return Wait.Frame;
        }

        aScript.CamShake();
        (Explosion.Active, _look.Active) = (true, false);
        aScript.spell.NextImage();
        onComplete?.Invoke();
        if (Array.Find(ImpactMarks, Object.Name.Contains) is { } mark)
            Sound.Play($"Snd_SE_Eff_Gatcha_Ballimpact0{mark}");
    }
}
