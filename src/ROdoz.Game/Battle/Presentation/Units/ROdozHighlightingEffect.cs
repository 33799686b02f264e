namespace ROdoz.Game.Battle;

/// <summary>
/// Outlines its object while it is enabled: a chosen unit in battle, a building in town. After a camera has drawn the scene, a hidden
/// camera draws the object once more with a highlighting shader, over that picture.
/// </summary>
public class ROdozHighlightingEffect : Component
{
    public const string CameraName = "_highlighting_camera";
    public const string ShaderName = "Shader_ROdozHighlighting";
    public const string LowShaderName = "Shader_ROdozHighlighting_Low";
    public const string OutlineProperty = "_HighlightingOutline";
    public const string OutlineColorProperty = "_HighlightingOutlineColor";
    public const string ScaleProperty = "_HighlightingScale";

    /// <summary>The layer that the hidden camera draws alone.</summary>
    public const int HighlightLayer = 7;

    /// <summary>Quality levels below this one take the low shader.</summary>
    const int FullShaderQuality = 3;

    static readonly string[] SkippedNames = ["HudPoint", "Effect"];

    static Camera? _camera;
    static Shader? _shader;
    static Shader? _lowShader;

    readonly Dictionary<SceneObject, int> _tfLayerDict = [];
    readonly HashSet<SceneObject> _ignoredTfs = [];

    /// <summary>The width; 0 or less draws nothing.</summary>
    public float outline { get; set; } = 0.01f;

    /// <summary>An alpha of 0 or less draws nothing.</summary>
    public Color color { get; set; } = Color.White;

    /// <summary>The shader of the present quality level, loading either one that is not loaded yet.</summary>
    static Shader? ChosenShader()
    {
        _lowShader ??= Shader.Find(LowShaderName);
        _shader ??= Shader.Find(ShaderName);
        return Display.QualityLevel < FullShaderQuality ? _lowShader : _shader;
    }

    // Scene objects have no flag that hides them from a hierarchy view, so the camera's object is only kept across scenes.
    static Camera HiddenCamera()
    {
        if (_camera != null)
            return _camera;

        var holder = new SceneObject(CameraName);
        holder.KeepAcrossScenes();
        return _camera = holder.Add(new Camera { Enabled = false });
    }

    protected override void OnRenderObject()
    {
        var rendering = Camera.Current;
        if (outline <= 0f || color.A <= 0f || rendering == null || !rendering.Draws(Object.Layer))
            return;

        // Without a window the host has no shaders to draw with.
        if (ChosenShader() is not { } shader)
            return;

        // The engine draws forward alone, so the green background is all there is to set of the camera's way of drawing.
        var camera = HiddenCamera();
        camera.CopyFrom(rendering);
        (camera.Backdrop, camera.Depth, camera.Background) = (Backdrop.Unchanged, rendering.Depth + 1f, Color.Green);
        Shader.SetGlobalNumber(OutlineProperty, outline);
        Shader.SetGlobalColor(OutlineColorProperty, color);
        Shader.SetGlobalVector(ScaleProperty, new Vector4(Object.LocalScale, 0f));

        Lift(Object);
        camera.CullingMask = 1 << HighlightLayer;
        try
        {
            camera.RenderWithShader(shader);
        }
        finally
        {
            RestoreLayers();
        }
    }

    /// <summary>
    /// Moves the object's body to the highlight layer: not the head mark, the attached effects or anything below them, and not the
    /// particles or ground areas themselves, though what hangs under those is body again.
    /// </summary>
    void Lift(SceneObject part)
    {
        if (SkippedNames.Contains(part.Name) || part.Parent is { } parent && _ignoredTfs.Contains(parent))
            _ignoredTfs.Add(part);
        else if (part.Get<ParticleSystem>() == null && part.Get<ROdozAreaIndicator>() == null && part.Layer != HighlightLayer)
        {
            _tfLayerDict[part] = part.Layer;
            part.Layer = HighlightLayer;
        }

        foreach (var child in part.Children)
            Lift(child);
    }

    void RestoreLayers() => LiftedLayers.Restore(_tfLayerDict, _ignoredTfs);
}
