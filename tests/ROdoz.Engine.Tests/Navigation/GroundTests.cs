namespace ROdoz.Engine.Tests;

public sealed class GroundTests : EngineTest
{
    public GroundTests() => new SceneObject().Add(new WalkArea { Outline = WalkArea.Rectangle(new(-10, -5, 20, 10)) });

    [Fact]
    public void Paths_go_around_running_cuts_which_the_nearest_point_ignores()
    {
        var cut = new SceneObject().Add(new WalkCut { Radius = 2 });
        var (start, goal) = (new Vector3(-5, 0, 0), new Vector3(5, 0, 0));

        var around = Ground.FindPath(start, goal).Points;
        Assert.Equal(goal, around[^1]);
        Assert.Contains(around, point => MathF.Abs(point.Z) >= 2);
        Assert.Equal(Vector3.Zero, Ground.Nearest(Vector3.UnitY));

        cut.Enabled = false;
        Assert.Equal([start, goal], Ground.FindPath(start, goal).Points);
        Assert.Equal(10, Ground.FindPath(start, new(50, 0, 0)).Points[^1].X, tolerance: 0.1f);
    }

    [Fact]
    public void Avoiders_that_meet_head_on_pass_each_other_and_stay_on_the_ground()
    {
        var east = Walker(-3, Vector3.UnitX);
        var west = Walker(3, -Vector3.UnitX);
        var closest = float.MaxValue;
        for (var frame = 0; frame < 400; frame++)
        {
            Step();
            closest = MathF.Min(closest, Vector3.Distance(east.Position, west.Position));
        }

        Assert.True(closest > 0.8f, $"They came within {closest}.");
        Assert.InRange(east.Position.X, 9.9f, 10);
        Assert.Equal(0, east.Position.Y);

        static SceneObject Walker(float x, Vector3 heading)
        {
            var walker = new SceneObject { Position = new(x, 0.3f, 0) };
            walker.Add(new Avoider { Radius = 1.2f, MaxSpeed = 4 }).Move(heading * 4);
            return walker;
        }
    }
}
