using System.Numerics;
using ROdoz.Engine;
using ROdoz.Engine.Controls;
using ROdoz.Engine.Rendering;
using ROdoz.Game.Battle;

namespace ROdoz.Game.Tests.Battle;

public sealed class TouchTests : UnitTest
{
    readonly ROdozPlayManager _play;

    public TouchTests()
    {
        Templates.Register(typeof(ROdozPlayManager).Assembly);
        _play = new SceneObject("PlayManager").Add<ROdozPlayManager>();
    }

    /// <summary>Units stand one behind another in front of the camera, "M" for the player's and "E" for the enemy's, nearest first.</summary>
    [Theory]
    [InlineData("MME", 0)]
    [InlineData("ME", 1)]
    [InlineData("MEE", 1)]
    [InlineData("EM", 0)]
    [InlineData("EE", 0)]
    [InlineData("EME", 0)]
    public void The_nearest_unit_is_picked_unless_an_enemy_stands_right_behind_a_hero(string line, int picked)
    {
        var camera = new SceneObject("Main") { Tag = Camera.MainTag }.Add(new Camera { FieldOfView = 60f });
        var units = line.Select((side, index) => Stand(side == 'M', z: 3f + 2f * index)).ToArray();
        var finger = camera.WorldToScreen(units[0].Position).XY();

        Assert.Same(units[picked], _play._GetPickUnit(new Gesture(finger, finger, Vector2.Zero, null)));
    }

    [Fact]
    public void Without_a_main_camera_nothing_is_picked()
    {
        Stand(own: false, z: 3f);

        Assert.Null(_play._GetPickUnit(new Gesture(Display.Size / 2f, Display.Size / 2f, Vector2.Zero, null)));
    }

    [Fact]
    public void Spreading_pushes_only_the_units_inside_the_circle_out_to_its_edge()
    {
        // The box around them runs from (-4, 0) to (4, 1), so its middle is (0, 0.5): the near unit stands 0.5 from it.
        var (left, near, right) = (Spawn(Heroes, x: -4f), Spawn(Heroes, z: 1f), Spawn(Heroes, x: 4f));

        _play.SpreadFormation([left, near, right], maxDistance: 3f, hold: true);
        Pass(0.1f);

        Assert.Equal(new Vector3(0f, 0f, 3.5f), near.Object.Get<RVOAgent>()!.target);
        Assert.Equal((-4f, 4f), (left.Position.X, right.Position.X));
        Assert.True(near.isTouchMove && near.isHoldMove && !left.isTouchMove);
    }

    [Theory]
    [InlineData(300f, 200f, 2f, 1.5f)]
    [InlineData(500f, 200f, 2f, 2f)]
    [InlineData(500f, 200f, 3f, 2.5f)]
    [InlineData(100f, 200f, 3f, 1f)]
    public void A_pinch_zooms_by_how_far_the_fingers_have_spread(float distance, float start, float maxZoom, float zoom) =>
        Assert.Equal(zoom, ROdozPlayManager.PinchedZoom(distance, start, maxZoom));

    ROdozUnit Stand(bool own, float z)
    {
        var unit = Spawn(own ? _play.myParty : _play.otherParty, z: z);
        unit.Object.Layer = own ? BattleLayers.Player : BattleLayers.Enemy;
        return unit;
    }
}
