/*
 * Checks tweens by their effect on one scene object as StepSeconds moves the engine's time on:
 * chains, removal, real time, shakes and splines. The test class is made anew for each test, so
 * _target starts unmoved every time.
 */
namespace ROdoz.Engine.Tests;

public sealed class TweenTests : EngineTest
{
    readonly SceneObject _target = new();

    [Fact]
    public void Every_ease_runs_without_a_jump_from_zero_to_one()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            // A change below 0.06 over a thousandth of the way leaves room for steep eases but
            // catches a break in the curve.
            for (var step = 0; step < 1000; step++)
                Assert.True(MathF.Abs(ease.Apply((step + 1) / 1000f) - ease.Apply(step / 1000f)) < 0.06f, $"{ease} jumps at {step}");
        }
    }

    [Fact]
    public void A_chain_reads_each_start_when_its_turn_comes_and_ends_once()
    {
        var ends = 0;
        // The first move ends at 0.5 + 1 = 1.5 seconds, so at 2 the flow is halfway up its 4 and
        // the scaling is just done; everything ends at 2.5. The relative move must read its start
        // at 1.5, or X would not stay at 10.
        Tween.Chain(
            Tween.Move(_target, new(10, 0, 0), 1).Delay(0.5f),
            Tween.Flow(Tween.Move(_target, new(0, 4, 0), 1).Relative(), Tween.Scale(_target, new(2), 0.5f))).Then(() => ends++);

        StepSeconds(2);
        Assert.Equal(10, _target.LocalPosition.X);
        Assert.Equal(2, _target.LocalPosition.Y, tolerance: 0.1f);
        Assert.Equal(0, ends);

        StepSeconds(1);
        Assert.Equal((new Vector3(10, 4, 0), new Vector3(2), 1), (_target.LocalPosition, _target.LocalScale, ends));
    }

    [Fact]
    public void A_removed_or_orphaned_tween_never_completes()
    {
        var doomed = new SceneObject();
        var removed = Tween.Move(_target, new(10, 0, 0), 1).Then(() => Assert.Fail("removed"));
        Tween.Move(doomed, Vector3.One, 1).Then(() => Assert.Fail("orphaned"));

        StepSeconds(0.5f);
        removed.Remove();
        doomed.Destroy();
        StepSeconds(1);

        // Halfway through its second the removed tween had reached 5, and it leaves the object
        // there.
        Assert.Equal(5, _target.LocalPosition.X, tolerance: 0.2f);
    }

    [Fact]
    public void Only_a_real_time_tween_moves_at_time_scale_zero()
    {
        Time.Scale = 0;
        Tween.Move(_target, Vector3.One, 0.1f);
        // From puts the object at zero scale at once and runs back to the scale it had, which is
        // one.
        Tween.Scale(_target, Vector3.Zero, 0.1f).From().InRealTime();
        Assert.Equal(Vector3.Zero, _target.LocalScale);

        StepSeconds(0.2f);
        Assert.Equal((Vector3.Zero, Vector3.One), (_target.LocalPosition, _target.LocalScale));
    }

    [Fact]
    public void A_rewound_shake_leaves_no_offset()
    {
        // The loop carries the shake past its single second, so at 1.3 there is still an offset to
        // take away.
        var shake = Tween.Shake(_target, Vector3.One, 1).Loop().Late();
        StepSeconds(1.3f);
        Assert.NotEqual(Vector3.Zero, _target.LocalPosition);

        shake.Rewind();
        Assert.True(_target.LocalPosition.Length() < 1e-4f);
    }

    [Fact]
    public void A_spline_is_walked_at_an_even_pace()
    {
        // The points are 2 and 8 apart, so half of the length is 5, whereas giving each stretch an
        // equal share would put the middle near 2.
        var path = new Spline([Vector3.Zero, new(2, 0, 0), new(10, 0, 0)]);

        Assert.Equal(5, path.PointAt(0.5f).X, tolerance: 0.2f);
        Assert.Equal(10, path.PointAt(1).X);
    }
}
