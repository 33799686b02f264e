using System.Numerics;
using ROdoz.Engine;
using ROdoz.Engine.Rendering;
using ROdoz.Game.Battle;
using ROdoz.Game.Tools;

namespace ROdoz.Game.Tests.Battle;

/// <summary>
/// The test scene's framing, worked by hand for a level camera of 90° at (0, 0, −10) looking along z, on a screen of 1280 × 720.
/// </summary>
public sealed class CameraFramingTests : UnitTest
{
    /// <summary>
    /// Units at (−40, 0, 0) and (40, 3, 0) stand at screen x −800 and 2080 and y 360 and 468; the span 2880 ÷ (1280 × 0.7) = 3.2143
    /// asks for 32.143 of distance, and the point ((2080 − 0.85 × 800) ÷ 2, (360 + 1.08 × 468) ÷ 2) = (700, 432.72) seen at that
    /// depth lies at (5.357, 6.493, 22.143), which the level arm takes straight down to the look-at height 0.
    /// </summary>
    [Fact]
    public void TheTestScenesUnitsSetTheDistanceAndTheLookAtPoint()
    {
        var orbit = Rig();
        var left = Spawn(Heroes, x: -40f);
        var right = Spawn(Heroes, x: 40f);
        right.Object.Position = new Vector3(40f, 3f, 0f);

        orbit._ProcessAutoFocusBattleForTest();
        Assert.Equal((10f, Vector3.Zero), (orbit.targetDistance, orbit.targetPosition));

        orbit.aiTest = TestScene(left, right);
        orbit._ProcessAutoFocusBattleForTest();

        Assert.Equal(32.143f, orbit.targetDistance, 0.01f);
        Assert.Equal(new Vector3(5.36f, 0f, 22.14f), Rounded(orbit.targetPosition));
    }

    /// <summary>A unit whose object is gone while it still counts as alive leaves this frame's framing undone.</summary>
    [Fact]
    public void AUnitWhoseObjectIsGoneEndsTheFrame()
    {
        var orbit = Rig();
        var (left, right) = (Spawn(Heroes, x: -40f), Spawn(Heroes, x: 40f));
        right.Object.Destroy();
        Frame.Step(0.01f);

        orbit.aiTest = TestScene(left, right);
        orbit._ProcessAutoFocusBattleForTest();

        Assert.Equal((10f, Vector3.Zero), (orbit.targetDistance, orbit.targetPosition));
    }

    static Vector3 Rounded(Vector3 point) => new(MathF.Round(point.X, 2), MathF.Round(point.Y, 2), MathF.Round(point.Z, 2));

    static ROdozDirectorCamera Rig()
    {
        var camera = new SceneObject("Main") { Tag = Camera.MainTag }.Add(new Camera { FieldOfView = 90f });
        var orbit = camera.Object.Add<ROdozDirectorCamera>();
        (orbit.position, orbit.distance, orbit.angle, orbit.autoFocusBattle) = (Vector3.Zero, 10f, Vector3.Zero, true);
        return orbit;
    }

    static ROdozAITest TestScene(params ROdozUnit[] units)
    {
        var test = new SceneObject("AITest").Add<ROdozAITest>();
        test.myUnits.AddRange(units);
        return test;
    }
}
