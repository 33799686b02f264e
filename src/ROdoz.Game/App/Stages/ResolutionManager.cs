namespace ROdoz.Game.App;

/// <summary>
/// Applies the display settings and keeps the cameras on the 16:9 picture, with a black camera behind the others to paint
/// the bars of a screen of another shape. The window letterboxes the game's picture itself, so the game sees a screen that fits
/// and the window is never resized or forced to full screen.
/// </summary>
public sealed class ResolutionManager : Persistent<ResolutionManager>
{
    /// <summary>From this frame rate on, every refresh of the screen shows a new frame; below it, every second one.</summary>
    const int FullSyncFrameRate = 45;
    const float AspectTolerance = 0.00777f;
    const float BackgroundDepth = -1000f;

    static readonly float _preferredAspectRatio = 1.7777f;

    Camera? _emptyCamera;

    public static ResolutionManager? self => Instance;

    public static float screenWidth { get; private set; } = Display.Width;

    public static float screenHeight { get; private set; } = Display.Height;

    public static float aspectRatio => (float)Display.Width / Display.Height;

    public static bool fitsAspectRatio => Fits(aspectRatio);

    /// <summary>The part of the screen that the game's picture takes, in viewport units.</summary>
    public static Rect cameraRect => PictureOf(aspectRatio);

    /// <summary>The whole screen when it fits, else the middle of it, with bars left and right or above and below.</summary>
    internal static Rect PictureOf(float shape)
    {
        if (Fits(shape))
            return Rect.Unit;

        var preferred = _preferredAspectRatio;
        if (shape > preferred)
        {
            var x = (shape - preferred) / shape * 0.5f;
            return new Rect(x, 0f, 1f - 2f * x, 1f);
        }

        var y = (preferred - shape) / preferred * 0.5f;
        return new Rect(0f, y, 1f, 1f - 2f * y);
    }

    static bool Fits(float shape) => MathF.Abs(shape - _preferredAspectRatio) < AspectTolerance;

    public static float xMin => cameraRect.X * Display.Width;

    public static float xMax => cameraRect.XMax * Display.Width;

    public static float yMin => cameraRect.Y * Display.Height;

    public static float yMax => cameraRect.YMax * Display.Height;

    public static float width => xMax - xMin;

    public static float height => yMax - yMin;

    /// <summary>Gives the picture to the cameras that have been switched on since the scene was loaded.</summary>
    public static void Refresh()
    {
        if (self != null)
            self._UpdateResolution();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (!IsInstance)
            return;

        (screenWidth, screenHeight) = (Display.Width, Display.Height);
        Time.Scale = 1f;
        Display.TargetFrameRate = ROdozUserSettings.framerate;
        Display.QualityLevel = ROdozUserSettings.graphicsQuality;
        Display.SyncInterval = SyncIntervalFor(Display.SyncInterval, ROdozUserSettings.framerate);
        Global.DeviceScreenHeight = Display.Height;

        // The game's picture is always 1280 wide and the window letterboxes it, so there is no resolution to lower, and keeping a
        // desktop awake is not the game's to decide.
        _UpdateResolution();
    }

    /// <summary>Vertical sync stays off when it is off; when on, it shows every frame from 45 frames a second on, else every other.</summary>
    internal static int SyncIntervalFor(int syncInterval, int framerate) =>
        syncInterval == 0 ? 0 : framerate >= FullSyncFrameRate ? 1 : 2;

    protected override void OnEnabled() => Scenes.Loaded += OnSceneLoaded;

    protected override void OnDisabled() => Scenes.Loaded -= OnSceneLoaded;

    void OnSceneLoaded(Scene scene)
    {
        if (IsInstance)
            _UpdateResolution();
    }

    void _UpdateResolution()
    {
        _UpdateEmptyCamera(fitsAspectRatio);

        // Screens are laid out on the fixed picture, whose height they always fit.
        var rect = cameraRect;
        foreach (var camera in Camera.All.Where(camera => camera != _emptyCamera))
            camera.Viewport = rect;
    }

    /// <summary>The bars' camera is made the first time the screen does not fit, and is then only switched on and off.</summary>
    void _UpdateEmptyCamera(bool fits)
    {
        if (_emptyCamera != null)
        {
            _emptyCamera.Enabled = !fits;
            return;
        }

        if (fits)
            return;

        _emptyCamera = new SceneObject("_camera", Object).Add<Camera>();
        (_emptyCamera.Backdrop, _emptyCamera.Background, _emptyCamera.CullingMask) = (Backdrop.Color, Color.Black, 0);
        (_emptyCamera.Depth, _emptyCamera.Orthographic, _emptyCamera.OrthographicSize) = (BackgroundDepth, true, 1f);
    }
}
