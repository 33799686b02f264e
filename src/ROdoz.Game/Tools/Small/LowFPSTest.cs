/*
 * Sets the display's target frame rate from a toggle. OnOverlay writes the toggle's result into
 * lowFPS, and OnUpdate turns that into a rate, so a click takes effect at the next update.
 */
namespace ROdoz.Game.Tools;

/// <summary>Runs the game at the lowest quality and a low frame rate.</summary>
public sealed class LowFPSTest : Component
{
    const int UsualFps = 60;

    public bool lowFPS = true;
    public int fps = 30;

    protected override void OnStarted() => Display.QualityLevel = 0;

    /// <summary>
    /// Set again on each update, so a change to fps also applies while running; with the toggle
    /// off, fps is ignored and the target is 60.
    /// </summary>
    protected override void OnUpdate() => Display.TargetFrameRate = lowFPS ? fps : UsualFps;

    protected override void OnOverlay() => lowFPS = Overlay.Toggle(new Rect(16f, 16f, 200f, 40f), $"Limit to {fps} FPS", lowFPS);

    [Scene("LowFPSTest")]
    static void Build(SceneObject root)
    {
        ToolScene.AddCamera(root, new Vector3(0f, 1f, -3f), pitch: 18f);
        ToolScene.AddSun(root);
        ToolScene.AddShape(root, "Cube", Shapes.Cube, Theme.Amber).Object.Add(new Spinner { DegreesPerSecond = Vector3.UnitY * 120f });
        ToolScene.Place(root, new LowFPSTest());
    }
}
