namespace ROdoz.Game.Tutorial;

/// <summary>Builds stories told in full-screen pictures, each fading in over the last while the view slowly closes in.</summary>
static class CutScene
{
    /// <summary>The trigger that turns to the next shot.</summary>
    public const string NextShot = "next";

    const float FadeSeconds = 1f;
    const float DriftSeconds = 14f;
    const float DriftZoom = 1.1f;

    /// <summary>A cut scene that begins when it is switched on. It lies behind every screen.</summary>
    public static Node Of(string name, Shot[] shots, params Node[] overlays)
    {
        var animator = new Animator();
        for (var i = 1; i < shots.Length; i++)
            animator.On(NextShot, to: ShotName(i), from: ShotName(i - 1));

        Node[] pictures = [.. shots.Select((shot, i) => Picture(ShotName(i), shot.Picture).Alpha(0f))];
        return Sheet(name, 0, [Solid("Dark", Color.Black, Display.Width, Display.Height), .. pictures, .. overlays])
            .With(new ClipPlayer([.. shots.Select(Drift)]) { DefaultClip = ShotName(0), UsesRealTime = true })
            .With(animator)
            .Hidden();
    }

    public static Node Picture(string name, string picture) =>
        Art(name, Display.Width, Display.Height, BuiltIn.Load<Texture>($"CutScene_{picture}"));

    /// <summary>A black cover that closes over the picture when it is switched on.</summary>
    public static Node Cover(string name, float seconds) => Solid(name, Color.Black, Display.Width, Display.Height)
        .Alpha(0f)
        .With(new AlphaTweener { From = 0f, To = 1f, Duration = seconds })
        .Hidden();

    static string ShotName(int index) => $"Shot{index}";

    static Clip Drift(Shot shot, int index)
    {
        var (name, closest) = (ShotName(index), shot.Zoom * DriftZoom);
        return new Clip(name, DriftSeconds)
            .Number<Widget>(name, (picture, alpha) => picture.Alpha = alpha, (0f, 0f), (FadeSeconds, 1f))
            .Zoom(name, (0f, shot.Zoom), (DriftSeconds, closest, Ease.SineOut))
            .Position(name, (0f, -shot.Middle.WithZ() * shot.Zoom), (DriftSeconds, -shot.Middle.WithZ() * closest, Ease.SineOut));
    }
}
