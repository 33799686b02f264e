namespace ROdoz.Game.Screens;

/// <summary>Flies a meteor along its path each time it is switched on, and tells the reveal when it lands.</summary>
public sealed class PathFlight : Component
{
    const float MaxEdgeCurve = 10f;

    static readonly string[] ImpactMarks = ["01", "02", "03"];

    public Action? onComplete;

    AwakeningScript aScript = null!;
    SpellImageScript SiScript = null!;
    SceneObject pathPool = null!, Explosion = null!, _look = null!;
    Spline? path;
    Action? UpdateDel;
    float delayTime = 0.1f, movingTime = 1.3f, moreEdgeCurve = 4f;
    float spendTime, inOutTime, inOutTime0, inOutTime1;
    string methordNameAfterCompleted = "CamShake";

    /// <summary>A meteor, switched off, that spirals down to its parent's origin from a bearing.</summary>
    public static void Build(string name, AwakeningScript reveal, SceneObject parent, float bearing)
    {
        var meteor = new SceneObject(name, parent) { Active = false };
        var look = RevealProps.Card("Look", meteor, "glow", 1.6f, Theme.Amber);
        var flight = meteor.Add(new PathFlight { aScript = reveal, SiScript = reveal.spell, _look = look });
        flight._look.Add(new TrailRenderer
        {
            Seconds = 0.4f,
            StartWidth = 0.6f,
            EndWidth = 0f,
            StartColor = Theme.Amber,
            EndColor = Theme.Red.WithAlpha(0f)
        });
        flight.Explosion = RevealProps.Burst("Explosion", meteor, "spark", 50, 0.9f, Theme.Amber);
        // The path points are plain objects: the marks that would show them while a scene is authored need a scene editor, which
        // this platform has not.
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
        var share = MathF.Min(edge, MaxEdgeCurve);
        return (Cubic(time) * share + time * (MaxEdgeCurve - share)) * 0.1f;
    }

    /// <summary>0 at the start, a half at half time and 1 at the end, fastest at both ends.</summary>
    static float Cubic(float time) => (MathF.Pow(2f * (time - 0.5f), 3f) + 1f) * 0.5f;

    protected override void OnEnabled()
    {
        (spendTime, inOutTime, inOutTime0, inOutTime1, _look.Active) = (0f, 0f, 0f, 0f, true);
        moreEdgeCurve = MathF.Min(moreEdgeCurve, MaxEdgeCurve);
        path = new Spline(pathPool.Children.Select(point => point.Position));
        UpdateDel = null;
        Run(StartFlight());
    }

    protected override void OnUpdate() => UpdateDel?.Invoke();

    IEnumerator<Wait> StartFlight()
    {
        Object.Position = pathPool.Children.First().Position;
        yield return Wait.Seconds(delayTime);
        UpdateDel += Fly;
    }

    void Fly()
    {
        spendTime += Time.Delta / movingTime;
        inOutTime0 = spendTime;
        inOutTime1 = Cubic(spendTime);
        inOutTime = Progress(inOutTime0, moreEdgeCurve);
        if (inOutTime < 1f)
        {
            Object.Position = path!.PointBySpan(inOutTime);
            return;
        }

        UpdateDel -= Fly;
        Arrive();
    }

    void Arrive()
    {
        aScript.Object.Send(methordNameAfterCompleted);
        (Explosion.Active, _look.Active) = (true, false);
        SiScript.NextImage();
        onComplete?.Invoke();
        if (ImpactSound(Object.Name) is { } impact)
            Sound.Play(impact);
    }

    /// <summary>The impact of a meteor, by the first of the marks that its name carries; none without a mark.</summary>
    public static string? ImpactSound(string name) =>
        Array.Find(ImpactMarks, name.Contains) is { } mark ? $"Snd_SE_Eff_Gatcha_Ballimpact0{mark}" : null;
}
