namespace ROdoz.Engine.Widgets;

/// <summary>Keeps an object of a screen over an object of the world.</summary>
public sealed class WorldAnchor : Component
{
    static readonly Vector2 OutOfSight = new(-10000f);

    public SceneObject? Target { get; set; }

    /// <summary>The camera that sees the target; by default the main one.</summary>
    public Camera? Camera { get; set; }

    public Vector3 WorldOffset { get; set; }

    /// <summary>In screen points.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>The highest screen point, y up, at which the object stands, so that it stays clear of what is above it.</summary>
    public float Ceiling { get; set; } = float.PositiveInfinity;

    /// <summary>
    /// Moves the object, in screen points, from where the offset and the ceiling put it, so that objects held at the ceiling can
    /// still step apart.
    /// </summary>
    public Vector2 Nudge { get; set; }

    public void Apply()
    {
        var camera = Camera == null ? Camera.Main : Camera;
        if (Target == null || camera == null || UiCamera.Main is not { } screens)
            return;

        var seen = camera.WorldToScreen(Target.Position + WorldOffset);
        var point = seen.Z < 0f && !camera.Orthographic ? OutOfSight : seen.XY() + Offset;
        point.Y = MathF.Min(point.Y, Ceiling);
        point += Nudge;
        Object.Position = screens.ScreenToWorld(point.WithZ()) with { Z = Object.Position.Z };
    }

    protected override void OnEnabled() => Apply();

    protected override void OnLateUpdate() => Apply();
}
