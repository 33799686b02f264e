using System.Numerics;
using ROdoz.Engine;
using ROdoz.Engine.Rendering;
using ROdoz.Game.Battle;

namespace ROdoz.Game.Tests.Battle;

/// <summary>The director's zoom, turn and follow, and the orbit camera's swing, outside a battle, in frames of a quarter second.</summary>
public sealed class CameraDirectorTests : IDisposable
{
    const float Quarter = 0.25f;

    public void Dispose()
    {
        Time.Scale = 1f;
        Scenes.CloseAll();
    }

    /// <summary>
    /// From zoom 1 by 40 over 1 s, half way the zoom is 21: the rig stands at 30 ÷ 16 while the value is kept as given, and the
    /// easing toward a distance of 50 waits until the zoom is done.
    /// </summary>
    [Fact]
    public void AZoomPastItsRangePosesClampedKeepsItsValueAndHoldsTheEasing()
    {
        var (director, orbit) = Rig();
        orbit.targetDistance = 50f;

        director.CameraZoomBy(40f, 1f, CameraAnimGraphType.Linear, forced: false, ignoresTimeScale: false);
        director.CameraZoomBy(-1f, 1f, CameraAnimGraphType.Linear, forced: false, ignoresTimeScale: false);
        Steps(2);

        Assert.Equal((21f, -1.875f, 30f), (orbit.zoomValue, orbit.center.LocalPosition.Z, orbit.distance));

        Steps(2);
        Assert.Equal(41f, orbit.zoomValue);
        Assert.True(orbit.distance > 30f);
    }

    /// <summary>Turning by 90 lowers the target yaw to −45 half way while the camera holds; a forced turn to 30 takes over, and once done the camera follows.</summary>
    [Fact]
    public void ATurnMovesOnlyTheTargetYawUntilItIsDone()
    {
        var (director, orbit) = Rig();

        director.CameraRotateBy(90f, 1f, CameraAnimGraphType.Linear, forced: false, ignoresTimeScale: false);
        Steps(2);
        Assert.Equal((-45f, 0f), (orbit.targetAngle.Y, orbit.angle.Y));

        orbit.animationSpeed = 10000f;
        director.CameraRotateTo(30f, 1f, CameraAnimGraphType.Linear, forced: true, ignoresTimeScale: false);
        Steps(4);
        Assert.Equal(30f, orbit.targetAngle.Y, 0.001f);
        Assert.Equal(30f, orbit.angle.Y, 0.001f);
    }

    [Theory]
    [InlineData(2f, 7, true)]
    [InlineData(2f, 8, false)]
    [InlineData(0f, 40, true)]
    public void AFollowEndsAfterItsSpanOfRealTimeAndOneOf0sNever(float seconds, int frames, bool following)
    {
        var (director, orbit) = Rig();
        var subject = new SceneObject("Subject") { Position = new Vector3(3f, 0f, 4f) };
        director.SetCameraTarget(subject, seconds);
        Time.Scale = 0f;

        Steps(frames);

        Assert.Equal(following, orbit.focus == subject);
    }

    /// <summary>At range 20 the swing moves half a degree a frame; each frame shows the swing reached in the frame before.</summary>
    [Theory]
    [InlineData(21, 10f)]
    [InlineData(41, 20f)]
    [InlineData(45, 18.5f)]
    public void TheYawSwingsToItsRangeInTenSecondsAndBack(int frames, float yaw)
    {
        var (_, orbit) = Rig();
        (orbit.autoRotateY, orbit.animationSpeed) = (true, 10000f);

        Steps(frames);

        Assert.Equal(yaw, orbit.target.Angles.Y, 0.01f);
    }

    static void Steps(int count)
    {
        for (var i = 0; i < count; i++)
            Frame.Step(Quarter);
    }

    static (ROdozDirector Director, ROdozDirectorCamera Orbit) Rig()
    {
        new SceneObject("Main") { Tag = Camera.MainTag }.Add(new Camera { FieldOfView = 40f });
        var director = new SceneObject("Controller").Add<ROdozDirector>();
        var orbit = director.cameraMove;
        (orbit.position, orbit.distance, orbit.angle) = (Vector3.Zero, 30f, Vector3.Zero);
        return (director, orbit);
    }
}
