namespace ROdoz.Engine.Rendering;

/// <summary>What one camera draws, in order.</summary>
public sealed class CameraPass
{
    const int SolidOrder = int.MinValue;

    static bool _inRenderHooks;

    readonly List<DrawItem> _world = [];
    readonly List<QuadBatch> _widgets = [];
    readonly WidgetInterleaver _interleaver = new();
    readonly List<ImageEffect> _imageEffects = [];
    Frustum _frustum;
    Shader? _replacement;

    public Camera Camera { get; private set; } = null!;

    public Matrix4x4 ViewProjection { get; private set; }

    public Lighting Lighting { get; private set; }

    public List<DrawItem> Items { get; } = [];

    bool DrawsDepthOnly => _replacement is { WritesColor: false };

    /// <summary>A replacement shader draws the meshes alone: no widgets or quads.</summary>
    bool DrawsMeshesOnly => _replacement is not null;

    /// <summary>Adds widgets above those added before.</summary>
    public void AddWidgets(QuadBatch batch)
    {
        if (batch.Vertices.Count > 0 && !DrawsMeshesOnly)
            _widgets.Add(batch);
    }

    public void AddMesh(SceneObject source, Mesh mesh, Material material, in Matrix4x4 transform, Color tint)
    {
        if (IsScaledToNothing(transform))
            return;

        var bounds = mesh.Bounds.Transformed(transform);
        if (!_frustum.Touches(bounds))
            return;

        var item = new DrawItem { Mesh = mesh, Material = material, Transform = transform, Tint = tint * material.Tint };
        if (DrawsDepthOnly)
            item = item with { DepthOnly = true };
        else if (_replacement is not null)
            item = item with { Shader = _replacement };

        Add(item, source, material.IsSolid && item.Tint.A >= 1f ? SolidOrder : material.Order, bounds.Center, bounds.Extents);
    }

    public void AddQuads(SceneObject source, QuadBatch batch, int order)
    {
        if (batch.Vertices.Count > 0 && !DrawsMeshesOnly)
            Add(new DrawItem { Quads = batch }, source, order, source.Position);
    }

    /// <summary>
    /// Runs the components' render hooks and then the camera's image effects over what it has drawn; the host calls it once the items
    /// are drawn. A camera that a render hook draws runs no hooks of its own, so that a hook cannot call itself without end.
    /// </summary>
    public void FinishImage()
    {
        if (!_inRenderHooks)
            RunRenderHooks();

        foreach (var effect in _imageEffects)
        {
            if (effect.IsRunning)
                effect.OnRenderImage(Camera.Target);
        }
    }

    void RunRenderHooks()
    {
        var outer = Camera.Current;
        (_inRenderHooks, Camera.Current) = (true, Camera);
        try
        {
            Updates.RenderObject.RunStarted();
        }
        finally
        {
            (_inRenderHooks, Camera.Current) = (false, outer);
        }
    }

    /// <summary>Collects what the camera draws; a replacement shader that writes no colour leaves only the depths of meshes.</summary>
    internal void Gather(Camera camera, Shader? replacement = null)
    {
        (Camera, ViewProjection, Lighting, _replacement) = (camera, camera.ViewProjection, Light.For(camera), replacement);
        _imageEffects.Clear();
        foreach (var component in camera.Object.Components)
        {
            if (component is ImageEffect { IsRunning: true } effect)
                _imageEffects.Add(effect);
        }

        _frustum = new Frustum(ViewProjection);
        Items.Clear();
        _world.Clear();
        _widgets.Clear();

        Renderer.SubmitAll(this);
        if (!DrawsMeshesOnly)
            DrawList.RaiseGathering(this);
        _world.Sort(ByRank);
        if (camera.Orthographic && camera.Backdrop == Backdrop.None)
            _interleaver.Merge(_world, _widgets, Items);
        else
            StackWidgetsOnWorld();
    }

    /// <summary>Lets go of the camera and of everything that the pass held, once it has been drawn.</summary>
    internal void Release()
    {
        (Camera, _replacement) = (null!, null);
        _imageEffects.Clear();
        Items.Clear();
        _world.Clear();
        _widgets.Clear();
        _interleaver.Release();
    }

    static int ByRank(DrawItem a, DrawItem b) => a.Rank.CompareTo(b.Rank);

    /// <summary>
    /// A transform that scales every axis to nothing, as an effect's does while it is hidden, puts every corner of a mesh at one point,
    /// and a triangle of no area covers no pixel; yet each such corner would be shaded and each triangle set up.
    /// </summary>
    static bool IsScaledToNothing(in Matrix4x4 transform) =>
        transform is { M11: 0f, M12: 0f, M13: 0f, M21: 0f, M22: 0f, M23: 0f, M31: 0f, M32: 0f, M33: 0f };

    void Add(DrawItem item, SceneObject source, int order, Vector3 center, Vector3 extents = default)
    {
        var forward = Camera.Object.Forward;
        var distance = Vector3.Dot(center - Camera.Object.Position, forward);

        // An opaque solid ranks by its far side, so that a broad ground comes after what stands on it and is shaded only where nothing
        // does. Lines and depths that a replacement shader draws keep their middles, as their overlaps may blend.
        var reach = item.IsOpaqueSolid ? Vector3.Dot(Vector3.Abs(forward), extents) : 0f;
        var rank = order == SolidOrder ? distance + reach : -distance;
        _world.Add(item with { Source = source, Rank = (order, rank, _world.Count) });
    }

    void StackWidgetsOnWorld()
    {
        Items.AddRange(_world);
        foreach (var batch in _widgets)
            Items.Add(new DrawItem { Quads = batch, IgnoresDepth = true });
    }
}
