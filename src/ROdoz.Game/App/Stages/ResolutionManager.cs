namespace ROdoz.Game.App;

/// <summary>
/// Applies the display settings and keeps the cameras on the 16:9 picture. The window puts its black bars around that picture,
/// so to the game the screen always fits.
/// </summary>
public sealed class ResolutionManager : Persistent<ResolutionManager>
{
    /// <summary>From this frame rate on, every refresh of the screen shows a new frame; below it, every second one.</summary>
    const int FullSyncFrameRate = 45;

    public static float screenWidth => Display.Width;

    public static float screenHeight => Display.Height;

    public static float aspectRatio => screenWidth / screenHeight;

    public static Rect cameraRect => Rect.Unit;

    public static float xMin => cameraRect.X * screenWidth;

    public static float xMax => cameraRect.XMax * screenWidth;

    public static float yMin => cameraRect.Y * screenHeight;

    public static float yMax => cameraRect.YMax * screenHeight;

    public static float width => xMax - xMin;

    public static float height => yMax - yMin;

    /// <summary>Gives the picture to the cameras that have been switched on since the scene was loaded.</summary>
    public static void Refresh()
    {
        foreach (var camera in Camera.All)
            camera.Viewport = cameraRect;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (!IsInstance)
            return;

        Time.Scale = 1f;
        Display.TargetFrameRate = ROdozUserSettings.framerate;
        Display.QualityLevel = ROdozUserSettings.graphicsQuality;
        if (Display.SyncInterval != 0)
            Display.SyncInterval = ROdozUserSettings.framerate >= FullSyncFrameRate ? 1 : 2;
        Global.DeviceScreenHeight = Display.Height;
    }

    protected override void OnEnabled() => Scenes.Loaded += OnSceneLoaded;

    protected override void OnDisabled() => Scenes.Loaded -= OnSceneLoaded;

    void OnSceneLoaded(Scene scene) => Refresh();
}
