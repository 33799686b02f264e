namespace ROdoz.Engine.Widgets;

/// <summary>The top of a scene's screens: one unit is one screen point, and the origin is the middle of the picture.</summary>
public sealed class UiRoot : Component
{
    /// <summary>The layer of screens.</summary>
    public const int Layer = 8;

    const float CameraDepth = 10f;
    const float Reach = 10000f;

    static readonly List<UiRoot> Running = [];

    public static UiRoot? First => Running.FirstOrDefault();

    public Camera Camera => Object.Require<Camera>("Camera");

    /// <summary>Makes a root with its panel, and under it the object "Camera" that draws and picks the screens.</summary>
    public static UiRoot Create(SceneObject? parent = null, string name = "UI Root")
    {
        var root = new SceneObject(name, parent) { Layer = Layer };
        root.Add<Panel>();

        var eye = new SceneObject("Camera", root);
        eye.Add(new Camera
        {
            Orthographic = true,
            OrthographicSize = Display.Height / 2f,
            Near = -Reach,
            Far = Reach,
            Depth = CameraDepth,
            Backdrop = Backdrop.None,
            CullingMask = Layers.Mask(Layer),
        });
        eye.Add<UiCamera>();
        return root.Add<UiRoot>();
    }

    /// <summary>The root-space point under a screen point.</summary>
    public static Vector2 FromScreen(Vector2 screenPoint) => screenPoint - Display.Size / 2f;

    public static Vector2 ToScreen(Vector2 rootPoint) => rootPoint + Display.Size / 2f;

    protected override void OnEnabled() => Running.Add(this);

    protected override void OnDisabled() => Running.Remove(this);
}
