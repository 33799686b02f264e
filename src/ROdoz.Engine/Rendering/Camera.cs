namespace ROdoz.Engine.Rendering;

/// <summary>Looks along its object's +Z and draws the layers of its mask. Cameras draw in the order of their depth.</summary>
public sealed partial class Camera : Component
{
    public const string MainTag = "MainCamera";

    static readonly List<Camera> Running = [];

    /// <summary>The running cameras, in the order in which they were enabled.</summary>
    public static IReadOnlyList<Camera> All => Running;

    /// <summary>The camera whose picture is being drawn, while the render hooks of components run for it.</summary>
    public static Camera? Current { get; internal set; }

    /// <summary>The running camera tagged "MainCamera", if there is one.</summary>
    public static Camera? Main => Running.Find(static camera => camera.Object.Tag == MainTag);

    public float Depth { get; set; }

    public int CullingMask { get; set; } = Layers.All;

    public Backdrop Backdrop { get; set; } = Backdrop.Sky;

    public Color Background { get; set; } = Color.Black;

    /// <summary>The part of the picture that the camera fills, in fractions from the bottom left.</summary>
    public Rect Viewport { get; set; } = Rect.Unit;

    /// <summary>A render target to draw into instead of the screen.</summary>
    public Texture? Target { get; set; }

    /// <summary>The opacity, 0 to 1, of a blur over all that is on the screen when this camera has drawn.</summary>
    public float Blur { get; set; }

    /// <summary>How far the blur reaches: its sampling spread, relative to a 512-pixel wide picture.</summary>
    public float BlurSize { get; set; } = 1f;

    /// <summary>Extra sampling offsets of the blur's first step, in pixels of its smaller picture.</summary>
    public Vector2 BlurOffset { get; set; }

    /// <summary>Whether a running camera has the bounds of an object on this layer in view.</summary>
    public static bool AnySees(Bounds bounds, int layer)
    {
        foreach (var camera in Running)
        {
            if (camera.Draws(layer) && camera.Sees(bounds))
                return true;
        }

        return false;
    }

    public bool Draws(int layer) => Layers.Includes(CullingMask, layer);

    public bool Sees(Bounds bounds) => new Frustum(ViewProjection).Touches(bounds);

    /// <summary>
    /// Draws the objects as they are now into <see cref="Target"/>, also while the camera is disabled. Without a target it draws onto
    /// the screen, which only a render hook may do, while the screen's picture is being drawn.
    /// </summary>
    public void Render() => Render(null);

    /// <summary>Like <see cref="Render"/>, with one shader standing in for the shaders of everything drawn.</summary>
    public void RenderWithShader(Shader shader) => Render(shader);

    /// <summary>The camera whose light this one takes; a copy lights what it draws as its original does.</summary>
    internal Camera? LitLike { get; private set; }

    /// <summary>Takes the other camera's settings and its object's place.</summary>
    public void CopyFrom(Camera other)
    {
        LitLike = other.LitLike ?? other;
        (Depth, CullingMask, Backdrop, Background, Viewport, Target) =
            (other.Depth, other.CullingMask, other.Backdrop, other.Background, other.Viewport, other.Target);
        (Orthographic, OrthographicSize, FieldOfView, Near, Far) =
            (other.Orthographic, other.OrthographicSize, other.FieldOfView, other.Near, other.Far);
        _aspect = other._aspect;
        (Object.Position, Object.Rotation) = (other.Object.Position, other.Object.Rotation);
    }

    void Render(Shader? replacement)
    {
        if (Target is null && Current is null || Display.Device is not { } device)
            return;

        var pass = new CameraPass();
        pass.Gather(this, replacement);
        device.Draw(pass);
    }

    protected override void OnEnabled() => Running.Add(this);

    protected override void OnDisabled() => Running.Remove(this);
}
