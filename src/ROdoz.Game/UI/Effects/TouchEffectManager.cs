namespace ROdoz.Game.UI;

/// <summary>Sparkles under the pointer while it is down, in every scene.</summary>
public sealed class TouchEffectManager : Component
{
    const float Nearness = -5f;

    public static TouchEffectManager? instence;

    /// <summary>One effect for each finger.</summary>
    public ParticleSystem[] pts = [];

    public void TouchUp(Vector3 pos, int index)
    {
        if (index >= pts.Length || UiCamera.Main is not { } camera)
            return;

        pts[index].Object.Position = camera.ScreenToWorld(pos);
        if (!pts[index].IsEmitting)
            pts[index].Play();
    }

    /// <summary>Its panel lies over every screen, and its one empty dot gives the sparks a place in that order.</summary>
    [Template("UI/TouchEffect")]
    static Node Layout(TouchEffectManager manager)
    {
        manager.pts = [new ParticleSystem(Sparks) { PlaysAutomatically = false, UsesRealTime = true }];
        return Sheet("TouchEffect", short.MaxValue, Solid("Dot", Color.White.WithAlpha(0.01f), 1, 1), Group("Finger").With(manager.pts[0]));
    }

    static Emitter Sparks => new()
    {
        Duration = 0.1f,
        Rate = 50f,
        Life = new(0.25f, 0.5f),
        Speed = new(40f, 110f),
        Size = new(10f, 22f),
        Shape = EmitterShape.Sphere,
        Radius = 4f,
        World = true,
        Texture = "star",
        Colors = [Theme.Cream, Theme.Amber.WithAlpha(0f)],
    };

    protected override void OnStarted()
    {
        if (instence != null && instence != this)
        {
            Object.Destroy();
            return;
        }

        instence = this;
        Object.KeepAcrossScenes();
    }

    // A desktop window has a single pointer, so only the first finger is ever down.
    protected override void OnUpdate()
    {
        if (Input.IsDown)
            TouchUp(Input.Pointer.WithZ(Nearness), 0);
    }
}
