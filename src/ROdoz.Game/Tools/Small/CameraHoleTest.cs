namespace ROdoz.Game.Tools;

/// <summary>Shows the tutorial veil's mask with three holes, and punches two more holes with a camera of its own.</summary>
public sealed class CameraHoleTest : Component
{
    const int Side = 1024;
    const int RectangleHole = 2;
    const float DegreesPerSecond = 20f;

    public Texture circleTex = Texture.White;
    public Shading shader = Shading.Hole;
    public Renderer r = null!;
    public ROdozTransparentHoleEffect holeEffect = null!;

    Camera _cam = null!;
    Material _mat = null!;
    Mesh _mesh = null!;
    SceneObject _turningQuad = null!;

    /// <summary>Made at start; like the material and the mesh it needs no release, as the engine frees what nothing holds.</summary>
    public Texture? rt { get; private set; }

    /// <summary>
    /// Poses the two test quads for this frame: the engine draws meshes only through renderers, so each quad is a renderer that only
    /// the hole camera sees, sharing the material and the mesh.
    /// </summary>
    public void Good()
    {
        _mat.SetTexture(Material.MainTexture, circleTex);
        _turningQuad.LocalAngles = Vector3.UnitZ * DegreesPerSecond * Time.Now;
    }

    protected override void OnStarted()
    {
        rt = Texture.RenderTarget(Side, Side);
        _cam = new SceneObject("Hole Camera", Object).Add(new Camera { Enabled = false, Target = rt, Background = Color.White });
        (_cam.CullingMask, _cam.Orthographic, _cam.OrthographicSize, _cam.Near, _cam.Far) = (Layers.Mask(0), true, 1f, -1f, 1f);
        _mat = new Material(shader);

        // The engine's texture rows run from the top, so the coordinates run down where the quad's corners run up.
        _mesh = new Mesh([new(-1f, -1f, 0f), new(-1f, 1f, 0f), new(1f, 1f, 0f), new(1f, -1f, 0f)], [0, 1, 2, 0, 2, 3])
        {
            Name = "Hole Quad",
            Uvs = [new(0f, 1f), new(0f, 0f), new(1f, 0f), new(1f, 1f)],
        };
        _turningQuad = AddQuad(Vector3.Zero);
        AddQuad(new Vector3(0.5f, 0.5f, 0f));
        var additive = r.SharedMaterial = new Material(Shading.Additive, rt);

        holeEffect.Init();
        holeEffect.AddHole(RectangleHole, new Vector4(-128f, 0f, 64f, 64f));
        holeEffect.AddHole(RectangleHole, new Vector4(0f, 0f, 128f, 128f));
        holeEffect.AddHole(RectangleHole, new Vector4(256f, 0f, 256f, 256f));
        holeEffect.Refresh();
        additive.Texture = holeEffect.rt;
    }

    protected override void OnUpdate()
    {
        Good();
        _cam.Render();
    }

    protected override void OnOverlay()
    {
        if (rt is not null)
            Overlay.Picture(new Rect(16f, 16f, 128f, 128f), rt);
    }

    [Scene("CameraHoleTest")]
    static void Build(SceneObject root)
    {
        ToolScene.AddCamera(root);
        var screen = ToolScene.AddShape(root, "Screen", Shapes.Quad, Color.White);
        (screen.Object.LocalPosition, screen.Object.LocalScale) = (Vector3.UnitZ * 12f, new Vector3(16f, 9f, 1f));
        var holes = ToolScene.Place(root, new ROdozTransparentHoleEffect());
        ToolScene.Place(root, new CameraHoleTest { circleTex = EffectTextures.Named("ring"), r = screen, holeEffect = holes });
    }

    SceneObject AddQuad(Vector3 position) => new SceneObject("Quad", Object) { LocalPosition = position }
        .Add(new MeshRenderer { Mesh = _mesh, SharedMaterial = _mat, OnlyFor = _cam }).Object;
}
