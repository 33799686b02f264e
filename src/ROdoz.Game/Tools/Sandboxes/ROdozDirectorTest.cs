/*
 * Drives the battle camera by hand, with keys read on each update and sliders drawn in the
 * overlay. Build adds the stage and heroes, gives a new director the stage's battle angle,
 * distance and field of view, and hands it to this component on the same object. Keys and angle
 * sliders change the camera's target values, while the speed slider writes animationSpeed
 * directly.
 */
namespace ROdoz.Game.Tools;

/// <summary>Moves, tilts and shakes the battle camera with keys and sliders.</summary>
public sealed class ROdozDirectorTest : Component
{
    const float FullTurn = 360f;

    public ROdozDirector director = null!;

    ROdozDirectorCamera Orbit => director.cameraMove;

    /// <summary>
    /// Build passes the director in; without one, it is looked up on this component's own object.
    /// </summary>
    protected override void OnStarted() => director ??= Object.Require<ROdozDirector>();

    protected override void OnUpdate()
    {
        if (Input.KeyPressed(Key.S))
            director.Shake(duration: 1f, scale: 1f);
        if (Input.KeyPressed(Key.P))
            director.PlayCameraAnim("main", timelineIdx: 2, isLocal: false, speed: 1f, ignoresTimeScale: false);

        // The step runs along the world's X axis whatever the camera's angle is.
        Orbit.targetPosition += Vector3.UnitX * KeyAxis.Pressed(Key.Left, Key.Right);
        Orbit.targetDistance += KeyAxis.Pressed(Key.Up, Key.Down);
    }

    protected override void OnOverlay()
    {
        Overlay.Box(new Rect(10f, 10f, 370f, 140f));
        Overlay.Label(new Rect(20f, 20f, 60f, 20f), "AngleX");
        Overlay.Label(new Rect(20f, 50f, 60f, 20f), "AngleY");
        var angle = new Vector2(
            Overlay.Slider(new Rect(90f, 20f, 200f, 20f), Orbit.angle.X, 0f, FullTurn),
            Overlay.Slider(new Rect(90f, 50f, 200f, 20f), Orbit.angle.Y, 0f, FullTurn));
        // The sliders show the current angle, so the target is written only when one of them
        // returns something else. Writing it on every pass would set the target to the current
        // angle and halt a turn still under way. Z has no slider and is kept from the target.
        if (angle != Orbit.angle.XY())
            Orbit.targetAngle = angle.WithZ(Orbit.targetAngle.Z);

        // The word does not fit 80 points at a readable size, so its label takes 130 and the slider and the value stand 40 further right.
        Overlay.Label(new Rect(20f, 120f, 130f, 20f), "AnimationSpeed");
        var speed = Overlay.Slider(new Rect(150f, 120f, 160f, 20f), Orbit.animationSpeed, 0f, 10f);
        Overlay.Label(new Rect(320f, 120f, 50f, 20f), $"{speed:0.0}x");
        if (speed != Orbit.animationSpeed)
            Orbit.animationSpeed = speed;
    }

    [Scene("DirectorTest")]
    static void Build(SceneObject root)
    {
        ToolScene.AddCamera(root);
        ToolContent.Await(root, Sandbox.Bundles, () =>
        {
            var stage = Sandbox.AddStage();
            Sandbox.AddHeroes(x: -3f);
            // Placed after the stage, whose battle values it takes over in the next lines.
            var director = ToolScene.Place(null, new ROdozDirector());
            director.SetCameraRotation(stage.camBattleAngle);
            director.SetCameraDistance(stage.camBattleDist);
            director.SetCameraFOV(stage.camBattleFOV);
            director.Object.Add(new ROdozDirectorTest { director = director });
            ToolScene.AddHelp(null, "Left and Right move the camera, Up and Down change its distance. S shakes it, P plays an animation.");
        });
    }
}
