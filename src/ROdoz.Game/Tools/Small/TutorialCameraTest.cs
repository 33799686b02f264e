/*
 * Turns a fixed camera toward a ball that a spinning parent carries round.
 */
namespace ROdoz.Game.Tools;

/// <summary>Keeps the camera on its object looking at a target.</summary>
public sealed class TutorialCameraTest : Component
{
    public SceneObject target = null!;

    Camera cam = null!;

    /// <summary>
    /// Looked up once, so the component must sit on an object that has a Camera.
    /// </summary>
    protected override void OnStarted() => cam = Object.Require<Camera>();

    /// <summary>
    /// Aims in the late update, so that movement made in the frame's updates already counts.
    /// </summary>
    protected override void OnLateUpdate() => cam.Object.LookAt(target.Position);

    [Scene("TutorialCameraTest")]
    static void Build(SceneObject root)
    {
        ToolScene.AddSun(root);
        ToolScene.AddShape(root, "Floor", Shapes.GroundQuad, Theme.Muted, Shading.Ground).Object.LocalScale = new Vector3(12f);
        var carousel = ToolScene.Place(root, new Spinner { DegreesPerSecond = Vector3.UnitY * 45f }).Object;
        var ball = ToolScene.AddShape(carousel, "Target", Shapes.Sphere, Theme.Amber).Object;
        // Four units off the spinning axis, the ball circles once in 8 seconds.
        ball.LocalPosition = new Vector3(4f, 0.5f, 0f);
        ToolScene.AddCamera(root, new Vector3(0f, 5f, -10f)).Object.Add(new TutorialCameraTest { target = ball });
    }
}
