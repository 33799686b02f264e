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
    /// A unit at (−40, 0, 0) with no body stands at screen x −800, y 360. One at (40, 0, 0), of radius 2 and height 4, is framed
    /// whole: the near edge of its foot, (40, 0, −2) at depth 8, shows at x 2440; the far edge of its top, (40, 4, 2) at depth 12,
    /// at (1840, 480); its sides at x 2008 and 2152. The box from −800 to 2440 and from 360 to 480 spans 3240 ÷ (1280 × 0.7) =
    /// 3.6161, which asks for 36.161 of distance (its feet alone would have asked for 32.143), and the point ((2440 − 0.85 × 800) ÷ 2,
    /// (360 + 1.08 × 480) ÷ 2) = (880, 439.2) seen at that depth lies at (24.107, 7.955, 26.161), which the level arm takes straight
    /// down to the look-at height 0.
    /// </summary>
    [Fact]
    public void TheTestScenesUnitsSetTheDistanceAndTheLookAtPoint()
    {
        var orbit = Rig();
        var left = Spawn(Heroes, x: -40f);
        var right = Spawn(Heroes, x: 40f);
        (left.currentObjectSize, left.currentObjectHeight) = (0f, 0f);
        (right.currentObjectSize, right.currentObjectHeight) = (2f, 4f);

        orbit._ProcessAutoFocusBattleForTest();
        Assert.Equal((10f, Vector3.Zero), (orbit.targetDistance, orbit.targetPosition));

        orbit.aiTest = TestScene(left, right);
        orbit._ProcessAutoFocusBattleForTest();

        Assert.Equal(36.161f, orbit.targetDistance, 0.01f);
        Assert.Equal(new Vector3(24.11f, 0f, 26.16f), Rounded(orbit.targetPosition));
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
