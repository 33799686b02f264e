/*
 * Opens the town with a flight of a second camera along a spline, while a white full-screen panel
 * fades out. Build lays out the path, look target, panel and camera object; OnStarted then
 * launches flight and fade together, and Z launches both again. On landing the flight camera is
 * disabled and the town's IsAppear is cleared, which hands control back to the main camera.
 */
namespace ROdoz.Game.Town;

/// <summary>The flight over the town with which the scene opens. It ends where the main camera stands.</summary>
public sealed class ROdozTownAppearCamera : Component
{
    const float FadeSeconds = 0.5f;

    static readonly Vector3 ParentAngles = new(45f, 0f, 0f);

    SceneObject _pathParent = null!;
    SceneObject optionalLookTarget = null!;
    Panel _panel = null!;
    float _speed = 30f;
    Vector3 _vTest = Vector3.Zero;
    Tween? _tween;

    public static void Build(SceneObject root, SceneObject screens, Camera main, Vector3 target)
    {
        Vector3[] points = [new(-6f, 26f, -72f), new(14f, 34f, -56f), main.Object.Position];
        // The parent is placed before its cubes, which are set by world position, so its offset
        // does not shift them.
        var path = new SceneObject("FlightPath", root) { LocalPosition = points[0] };
        foreach (var (index, point) in points.Index())
            _ = new SceneObject($"Cube{index}", path) { Position = point };

        var camera = new SceneObject("FirstCam", new SceneObject("Flight", root));
        camera.Add(new Camera
        {
            FieldOfView = main.FieldOfView,
            Near = main.Near,
            Far = main.Far,
            CullingMask = main.CullingMask,
            Depth = main.Depth + 0.5f
        });
        camera.Add(new ROdozTownAppearCamera
        {
            _pathParent = path,
            optionalLookTarget = new SceneObject("FlightTarget", root) { LocalPosition = target },
            _panel = Sheet("FlightFade", TownBuildingInfo.OverlayDepth, Solid("Sprite", Color.White, Display.Width, Display.Height))
                .AddTo(screens).Require<Panel>(),
        });
    }

    public void StartAction()
    {
        StartCamera();
        StartFadeIn();
    }

    protected override void OnStarted() => StartAction();

    // A Z typed into a text field, such as the chat's, is a letter and not a request to fly again.
    protected override void OnUpdate()
    {
        if (Input.KeyPressed(Key.Z) && TextField.Focused == null)
            StartAction();
    }

    void StartCamera()
    {
        // A restart in mid-flight must drop the running tween, or two would move the same object.
        _tween?.Remove();
        var camera = Object.Require<Camera>();
        // Landing disables the camera, so a replay has to enable it again.
        camera.Enabled = true;
        (Object.Position, Object.LocalAngles) = (_pathParent.LocalPosition, Vector3.Zero);
        if (Object.Parent is { } parent)
            (parent.LocalPosition, parent.LocalAngles) = (_vTest, ParentAngles);
        // CamDrag ignores values during the opening, so this recentres the rig only on a replay
        // after landing.
        if (Scenes.Find(nameof(TownMgr))?.Get<TownMgr>() is { } town)
            town.CamDrag = _vTest;

        // The child count drives the lookup by name, so the path may hold only cubes numbered from
        // 0 without gaps.
        var points = Enumerable.Range(0, _pathParent.Children.Length).Select(index => _pathParent.Child($"Cube{index}").Position);
        var path = new Spline(points);
        // Length over speed keeps the pace constant: 90 units at 30 take 3 seconds.
        _tween = Tween.Along(Object, path, path.Length / _speed, optionalLookTarget).OwnedBy(this).Then(() =>
        {
            // Only one camera draws the town once the flight has landed where the main camera stands.
            camera.Enabled = false;
            Scenes.Find<TownMgr>()?.IsAppear = false;
        });
    }

    void StartFadeIn()
    {
        _panel.Alpha = 1f;
        Tween.Value(1f, 0f, FadeSeconds, alpha => _panel.Alpha = alpha).OwnedBy(this);
    }
}
