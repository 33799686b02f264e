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
    SceneObject _turningQuad = null!;

    public Texture rt { get; } = Texture.RenderTarget(Side, Side);

    /// <summary>Poses the test quads for this frame.</summary>
    public void Good() => _turningQuad.LocalAngles = Vector3.UnitZ * DegreesPerSecond * Time.Now;

    protected override void OnStarted()
    {
        _cam = new SceneObject("Hole Camera", Object).Add(new Camera { Enabled = false, Target = rt, Background = Color.White });
        (_cam.CullingMask, _cam.Orthographic, _cam.OrthographicSize, _cam.Near, _cam.Far) = (Layers.Mask(0), true, 1f, -1f, 1f);
        _turningQuad = AddQuad(Vector3.Zero);
        AddQuad(new Vector3(0.5f, 0.5f, 0f));

        holeEffect.Init();
        holeEffect.AddHole(RectangleHole, new Vector4(-128f, 0f, 64f, 64f));
        holeEffect.AddHole(RectangleHole, new Vector4(0f, 0f, 128f, 128f));
        holeEffect.AddHole(RectangleHole, new Vector4(256f, 0f, 256f, 256f));
        holeEffect.Refresh();
        r.SharedMaterial = new Material(Shading.Additive, holeEffect.rt);
    }

    protected override void OnUpdate()
    {
        Good();
        _cam.Render();
    }

    protected override void OnOverlay() => Overlay.Picture(new Rect(16f, 16f, 128f, 128f), rt);

    [Scene("CameraHoleTest")]
    static void Build(SceneObject root)
    {
        ToolScene.AddCamera(root);
        var screen = ToolScene.AddShape(root, "Screen", Shapes.Quad, Color.White);
        (screen.Object.LocalPosition, screen.Object.LocalScale) = (Vector3.UnitZ * 12f, new Vector3(16f, 9f, 1f));
        var holes = ToolScene.Place(root, new ROdozTransparentHoleEffect());
        ToolScene.Place(root, new CameraHoleTest { circleTex = EffectTextures.Named("ring"), r = screen, holeEffect = holes });
    }

    SceneObject AddQuad(Vector3 position) => new SceneObject("Quad", Object) { LocalPosition = position, LocalScale = new Vector3(2f) }
        .Add(new MeshRenderer { Mesh = Shapes.Quad, SharedMaterial = new Material(shader, circleTex), OnlyFor = _cam }).Object;
}
