namespace ROdoz.Engine.Rendering;

/// <summary>A sun that shines along its object's +Z. A camera takes the newest one that it sees and whose mask meets its own.</summary>
public sealed class Light : Component
{
    static readonly List<Light> Running = [];
    static readonly Vector3 OverTheShoulder = new Vector3(0.45f, -0.6f, 0.65f).Normalized();

    public Color Color { get; set; } = Lighting.Daylight;

    public float Intensity { get; set; } = 1f;

    /// <summary>The colour of the side that is turned away.</summary>
    public Color Ambient { get; set; } = Lighting.Shade;

    public int CullingMask { get; set; } = Layers.All;

    internal static Lighting For(Camera camera)
    {
        camera = camera.LitLike ?? camera;
        for (var i = Running.Count - 1; i >= 0; i--)
        {
            var light = Running[i];
            if (camera.Draws(light.Object.Layer) && (light.CullingMask & camera.CullingMask) != 0)
                return new Lighting(light.Object.Forward, light.Color * light.Intensity, light.Ambient);
        }

        return new Lighting(camera.Object.Rotation.Rotate(OverTheShoulder), Lighting.Daylight, Lighting.Shade);
    }

    protected override void OnEnabled() => Running.Add(this);

    protected override void OnDisabled() => Running.Remove(this);
}
