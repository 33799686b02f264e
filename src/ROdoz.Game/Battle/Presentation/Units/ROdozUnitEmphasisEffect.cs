namespace ROdoz.Game.Battle;

/// <summary>
/// On the battle camera: a second camera draws chosen objects into a texture that is laid over the darkened picture, for a while in
/// real time.
/// </summary>
public partial class ROdozUnitEmphasisEffect : ImageEffect
{
    public const float Endless = -1f;

    const string CameraName = "_emphasis_camera";
    const string ShaderName = "Shader_ROdozEmphasis";
    const string DepthOnlyShaderName = "Shader_ROdozEmphasis_DepthOnly";
    const string LayerName = "SkillAniEffect";
    const int EmphasisLayer = 21;
    const float Aspect = 1.777778f;

    public List<SceneObject> targetUnits = [];

    public Camera? targetCamera;

    /// <summary>Seconds; a negative value means without end.</summary>
    public float duration = 1f;

    /// <summary>How much a single target is enlarged by pushing toward it.</summary>
    public float multiplier = 1.25f;

    /// <summary>The colour behind the emphasised objects; its alpha is the darkening of the screen.</summary>
    public Color backgroundColor = Color.Black.WithAlpha(0.75f);

    /// <summary>The emphasis camera's depth; the least int puts it just above the target camera.</summary>
    public int depth = int.MinValue;

    /// <summary>Fades out over the second half of the duration.</summary>
    public bool fade = true;

    /// <summary>The ground hides the parts of the targets that are below it.</summary>
    public bool rendersGroundDepth;

    readonly Dictionary<SceneObject, int> _tfLayerDict = [];
    readonly HashSet<SceneObject> _ignoredTfs = [];

    Camera _emphasisCamera = null!;
    float _time = float.MaxValue;
    Material _mat = null!;
    Shader? _depthOnlyShader;
    int _layer;
    int _cullingMask;
    int _texWidth, _texHeight;

    static ROdozUnitEmphasisEffect() => Layers.Name(EmphasisLayer, LayerName);

    /// <summary>Starts over with the present settings; without a target or a camera it switches off instead.</summary>
    public void Refresh()
    {
        _time = 0f;
        Enabled = targetUnits.Count > 0 && targetCamera != null;
    }

    protected override void OnStarted()
    {
        _emphasisCamera = new SceneObject(CameraName).Add(new Camera { Enabled = false });
        (_texWidth, _texHeight) = TextureSize(Display.QualityName, Display.Size);

        // The texture is stretched over the whole picture, and one with fewer texels than the window has pixels would blur the
        // emphasised units, so each side is raised to the window's.
        var window = Display.Size * Display.PixelScale;
        (_texWidth, _texHeight) = (Math.Max(_texWidth, (int)MathF.Ceiling(window.X)), Math.Max(_texHeight, (int)MathF.Ceiling(window.Y)));
        _mat = new Material(Shader.Find(ShaderName));
        _depthOnlyShader = Shader.Find(DepthOnlyShaderName);
        _layer = Layers.NameToLayer(LayerName);
        _cullingMask = 1 << _layer;
    }

    protected override void OnDestroyed()
    {
        if (_emphasisCamera != null)
            _emphasisCamera.Object.Destroy();
    }

    protected override void OnLateUpdate()
    {
        if (duration >= 0f && _time >= duration)
        {
            Enabled = false;
            return;
        }

        if (targetCamera != null)
            Follow(targetCamera);

        _time += Time.CappedDelta;
    }

    /// <summary>The emphasis camera takes the target camera's view, pushed toward a single target.</summary>
    void Follow(Camera target)
    {
        _emphasisCamera.CopyFrom(target);
        _emphasisCamera.Background = backgroundColor.WithAlpha(1f);
        _emphasisCamera.Viewport = Rect.Unit;
        _emphasisCamera.Depth = depth == int.MinValue ? _emphasisCamera.Depth + 1f : depth;
        _emphasisCamera.Aspect = Aspect;
        if (targetUnits is not [{ IsDestroyed: false } only])
            return;

        var from = _emphasisCamera.Object.Position;
        _emphasisCamera.Object.Position = from + (only.Position - from) * MathF.Min(MathF.Sqrt(_time), 1f - 1f / multiplier);
    }
}
