namespace ROdoz.Engine.Tests;

public sealed class AvoiderTests : EngineTest
{
    const float Radius = 1.2f;
    const float Speed = 4f;

    /// <summary>Two bodies of radius 1.2 touch with their centres 2.4 apart; the solver may round a hair short of it.</summary>
    const float Touching = 2 * Radius - 1e-3f;

    public AvoiderTests() => new SceneObject().Add(new WalkArea { Outline = WalkArea.Rectangle(new(-20, -20, 40, 40)) });

    [Fact]
    public void A_walker_goes_round_one_who_stands_in_its_way_without_entering_him()
    {
        var stander = Body(Vector3.Zero);
        stander.Locked = true;
        var walker = Body(new(-6, 0, 0.3f));
        var closest = float.MaxValue;
        for (var frame = 0; frame < 240; frame++)
        {
            walker.Move(Vector3.UnitX * Speed);
            Step();
            closest = MathF.Min(closest, Apart(walker, stander));
        }

        Assert.True(closest >= Touching, $"The walker came within {closest} of the one standing.");
        Assert.True(walker.Object.Position.X > 3, $"The walker stayed at {walker.Object.Position}.");
        Assert.Equal(Vector3.Zero, stander.Object.Position);
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(5, false)]
    [InlineData(5, true)]
    public void A_crowd_that_closes_on_one_point_stands_round_it_body_by_body(int count, bool aroundOneStanding)
    {
        // Attackers converge on a foe who stands and swings, or on one spot, as a melee or a drag bunches a party.
        var foe = aroundOneStanding ? Body(Vector3.Zero) : null;
        foe?.Locked = true;
        var crowd = Enumerable.Range(0, count)
            .Select(i => Body(new Vector3(MathF.Cos(i * 2.5f), 0, MathF.Sin(i * 2.5f)) * (6 + i)))
            .ToList();
        var everyone = crowd.Concat(foe is null ? [] : [foe]).ToList();
        var closest = float.MaxValue;
        for (var frame = 0; frame < 300; frame++)
        {
            crowd.ForEach(body => body.Move(-body.Object.Position.Flat().Limited(1) * Speed));
            Step();
            foreach (var one in everyone)
                closest = everyone.Where(other => other != one).Select(other => Apart(one, other)).Prepend(closest).Min();
        }

        Assert.True(closest >= Touching, $"Two of the crowd came within {closest}.");
        Assert.All(crowd, body => Assert.InRange(body.Object.Position.Length(), 0, 2 * Radius * count));
    }

    [Fact]
    public void Bodies_placed_inside_each_other_may_part_but_never_close_in()
    {
        var still = Body(Vector3.Zero);
        still.Locked = true;
        var mover = Body(new(1, 0, 0));

        mover.Move(-Vector3.UnitX * Speed);
        Step(30);
        Assert.True(Apart(mover, still) >= 1 - 1e-3f, $"The mover closed in to {Apart(mover, still)}.");

        mover.Move((mover.Object.Position - still.Object.Position).Flat().Normalized() * Speed);
        Step(30);
        Assert.True(Apart(mover, still) > 2 * Radius, $"The mover is still {Apart(mover, still)} away.");
    }

    /// <summary>
    /// Two standing bodies set down inside each other by a throw, 1 apart or at one point, part at 2 a second until they touch: each
    /// steps out half the overlap of 1.4 or 2.4 along the line between them, or along x for the pair at one point. One thrown into a
    /// body placed there steps out the whole 1.4 itself; one thrown to touch stays, and so do bodies placed inside each other with
    /// no throw, as a stage's formation or a flash sets its units down.
    /// </summary>
    [Theory]
    [InlineData(1f, true, true, 0.7f, 0.7f)]
    [InlineData(0f, true, true, 1.2f, 1.2f)]
    [InlineData(1f, true, false, 1.4f, 0f)]
    [InlineData(2.4f, true, true, 0f, 0f)]
    [InlineData(1f, false, false, 0f, 0f)]
    public void Standing_bodies_thrown_inside_each_other_part_until_they_touch(float apart, bool firstThrown, bool secondThrown,
        float firstSteps, float secondSteps)
    {
        var (first, second) = (Body(new(5, 0, 5)), Body(new(-5, 0, 5)));
        (first.Locked, second.Locked) = (true, true);
        Step();
        SetDown(first, Vector3.Zero, firstThrown);
        SetDown(second, new(-apart, 0, 0), secondThrown);
        Step(60);
        // One after the other, the first to step takes a little more than half.
        Assert.Equal(firstSteps, first.Object.Position.X, 0.02f);
        Assert.Equal(-apart - secondSteps, second.Object.Position.X, 0.02f);
        Assert.Equal(apart + firstSteps + secondSteps, Apart(first, second), 0.01f);
        Assert.Equal(0f, first.Object.Position.Z, 3);
    }

    // A throw tells the body where it set it down; a stage or a flash only places it.
    static void SetDown(Avoider body, Vector3 position, bool thrown)
    {
        body.Object.Position = position;
        if (thrown)
            body.SetDown();
    }

    static Avoider Body(Vector3 position) =>
        new SceneObject { Position = position }.Add(new Avoider { Radius = Radius, MaxSpeed = Speed });

    static float Apart(Avoider one, Avoider other) => (one.Object.Position - other.Object.Position).Flat().Length();
}
