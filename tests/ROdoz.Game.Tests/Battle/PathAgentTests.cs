/*
 * Checks the agent that walks a unit along a searched path, and the component that ends a thrown
 * unit's flight. SetTarget only notes an order; the request goes out during the next frame, and
 * OnPathComplete takes the answer and picks the way point to head for. The agent then walks until
 * it is within reach, gives up after its retries, or is stopped, and each of these sets
 * TargetReached. Most tests use a unit that cannot move, so changes in the agent's state come from
 * its own rules and not from walking.
 */
using System.Numerics;
using ROdoz.Engine;
using ROdoz.Engine.Collision;
using ROdoz.Engine.Navigation;
using ROdoz.Engine.Tweening;
using ROdoz.Game.Battle;

namespace ROdoz.Game.Tests.Battle;

public class PathAgentTests : UnitTest
{
    // The agent steers an avoider that drives another object, so its own never moves: a unit held fast.
    static RVOAgent Held(Vector3 at = default)
    {
        var body = new SceneObject("Held") { Position = at };
        body.Add<Seeker>();
        // The cut starts disabled, so a test can see the agent switch it on when the unit stands.
        // The agent finds it on its own object, as navCut is not assigned here.
        body.Add(new WalkCut { Enabled = false });
        var agent = body.Add<RVOAgent>();
        agent.controller = new SceneObject("Elsewhere").Add<Avoider>();
        agent.controller.MaxSpeed = 5f;
        agent.controller.Locked = true;
        return agent;
    }

    // Blocked 4 units from the target, the agent retries 1.5 units beyond it three times and then stands; within 3 it stands at once.
    [Theory]
    [InlineData(4f, new[] { 5.5f, 7f, 8.5f })]
    [InlineData(2.5f, new float[0])]
    public void A_held_unit_retries_a_little_farther_three_times_and_then_stops(float distance, float[] retries)
    {
        var agent = Held();
        List<float> tried = [];
        agent.SetTarget(new Vector3(distance, 0f, 0f), repath: false);

        // Runs until the agent gives up; the limit of 200 frames, about 3.3 seconds, keeps a
        // failure from looping forever.
        for (var frame = 0; frame < 200 && !agent.TargetReached; frame++)
        {
            var before = agent.target.X;
            Pass(1f / 60f);
            // Frame 0 is left out because there the target jumps from zero to the ordered point,
            // which is no retry.
            if (agent.target.X != before && frame > 0)
                tried.Add(agent.target.X);
        }

        Assert.True(agent.TargetReached);
        Assert.Equal(retries, tried.Select(x => MathF.Round(x, 3)));
        Assert.Equal(0, agent.repathCount);
        Assert.True(agent.navCut!.Enabled);
    }

    [Fact]
    public void The_path_is_asked_for_a_frame_later_and_its_answer_unlocks_the_controller()
    {
        var agent = Held();
        agent.SetTarget(new Vector3(6f, 0f, 0f), repath: false);
        Assert.False(agent.TargetReached);
        Assert.False(agent.canSearchAgain);
        // The order is noted, but target still holds its old value until the request goes out.
        Assert.Equal(Vector3.Zero, agent.target);

        Pass(1f / 60f);

        Assert.Equal(new Vector3(6f, 0f, 0f), agent.target);
        Assert.True(agent.canSearchAgain);
        Assert.Equal([Vector3.Zero, new Vector3(6f, 0f, 0f)], agent.vectorPath);
        // Index 0 is the place where the path starts, so the first point to walk to is 1.
        Assert.Equal(1, agent.wp);
    }

    // A chase is given its target anew every frame: a point that drifts by a tenth a frame is not searched for again within the
    // first tenth of a second, and a point two units off is searched for at once.
    [Fact]
    public void A_chase_given_nearly_the_same_point_every_frame_searches_once()
    {
        var agent = Held();
        agent.SetTarget(new Vector3(6f, 0f, 0f), repath: false, isChase: true);
        Pass(1f / 60f);

        // Six frames last a tenth of a second, and the drift grows to 0.6 by the end, while the
        // path must still lead to the first point.
        for (var frame = 1; frame <= 6; frame++)
        {
            agent.SetTarget(new Vector3(6f, 0f, 0.1f * frame), repath: false, isChase: true);
            Pass(1f / 60f);
            Assert.Equal(new Vector3(6f, 0f, 0f), agent.target);
        }

        // This point is 2 units from the one searched for, far enough to search again without
        // waiting.
        agent.SetTarget(new Vector3(6f, 0f, 2f), repath: false, isChase: true);
        Pass(1f / 60f);
        Assert.Equal(new Vector3(6f, 0f, 2f), agent.target);
        Assert.True(agent.canSearchAgain);
    }

    // An order given during a frame's updates, while the previous order's request is still to be issued, is the one walked to.
    [Fact]
    public void A_newer_order_wins_over_the_request_it_replaces()
    {
        var agent = Held();
        agent.SetTarget(new Vector3(6f, 0f, 0f), repath: false);
        // The component gives its order while the frame's updates run, after the first order was
        // noted; the path must end at the newer point.
        agent.Object.Add(new Ordering(() => agent.SetTarget(new Vector3(0f, 0f, 6f), repath: false)));

        Pass(2f / 60f);

        Assert.Equal(new Vector3(0f, 0f, 6f), agent.vectorPath[^1]);
    }

    sealed class Ordering(Action order) : Component
    {
        protected override void OnUpdate()
        {
            order();
            // Switching itself off makes this a single order; otherwise each frame would replace
            // the request again.
            Enabled = false;
        }
    }

    [Fact]
    public void A_unit_within_reach_of_its_last_way_point_stops_on_the_next_frame_and_switches_its_cut_on()
    {
        var agent = Held();
        agent.SetTarget(new Vector3(1f, 0f, 0f), repath: false);
        // A standing unit has its cut on, and an order to walk switches it off until the unit
        // stops.
        Assert.False(agent.navCut!.Enabled);

        // One frame brings the path, and the next finds the unit already within reach of the point
        // 1 unit away.
        Pass(2f / 60f);

        Assert.True(agent.TargetReached);
        Assert.True(agent.controller.Locked);
        Assert.True(agent.navCut.Enabled);
        Assert.Empty(agent.vectorPath);
    }

    [Fact]
    public void An_answer_after_the_path_was_cleared_is_ignored()
    {
        var agent = Held();
        agent.SetTarget(new Vector3(6f, 0f, 0f), repath: false);
        // The order is dropped while its request is still waiting, so neither that request nor the
        // late answer below may set the unit walking.
        agent.ClearPath(true);

        agent.OnPathComplete(new WalkPath([Vector3.Zero, new Vector3(6f, 0f, 0f)]));
        Pass(2f / 60f);

        Assert.True(agent.TargetReached);
        Assert.True(agent.controller.Locked);
        Assert.Empty(agent.vectorPath);
    }

    [Fact]
    public void A_failed_answer_stops_the_agent_on_the_next_frame()
    {
        var agent = Held();
        agent.SetTarget(new Vector3(6f, 0f, 0f), repath: false);
        // An empty path stands for a failed search. It frees the agent to search again at once,
        // but the stop itself waits for the next frame.
        agent.OnPathComplete(new WalkPath([]));
        Assert.Equal((false, true, 0), (agent.TargetReached, agent.canSearchAgain, agent.wp));

        Pass(1f / 60f);

        Assert.True(agent.TargetReached);
        Assert.True(agent.controller.Locked);
    }

    // Way points (1, 2.5, 4, 6) on x from a start at 0; points of the way made are sampled at t = 0, 1.2, 2.4 .. of the whole offset.
    [Theory]
    [InlineData(0f, 2)]
    [InlineData(1.2f, 3)]
    [InlineData(2f, 3)]
    [InlineData(4.5f, 2)]
    public void Way_points_passed_while_the_path_was_searched_are_skipped(float walked, int wayPoint)
    {
        var agent = Held(new Vector3(walked, 0f, 0f));
        // The order has to be open before the answer is handed in, because an agent without one
        // ignores it.
        agent.SetTarget(new Vector3(6f, 0f, 0f), repath: false);
        List<Vector3> points = [Vector3.Zero, new(1f, 0f, 0f), new(2.5f, 0f, 0f), new(4f, 0f, 0f), new(6f, 0f, 0f)];

        // The path starts at zero while the unit already stands at walked, as if it had moved
        // during the search. The choice does not simply grow with that distance: 1.2 gives 3, but
        // 4.5 gives 2.
        agent.OnPathComplete(new WalkPath(points) { Start = Vector3.Zero });

        Assert.Equal(wayPoint, agent.wp);
        // The first point is replaced by the unit's present position, so the path does not lead
        // back to the old start.
        Assert.Equal(new Vector3(walked, 0f, 0f), agent.vectorPath[0]);
    }

    [Theory]
    [InlineData(true, "Player", true)]
    [InlineData(true, "Enemy", false)]
    [InlineData(false, "Player", true)]
    public void A_thrown_unit_that_bumps_into_its_own_side_stops_flying(bool inBattle, string otherTag, bool stops)
    {
        var flyer = new SceneObject("Flyer") { Tag = "Player" };
        var capsule = flyer.Add(new CapsuleCollider { Radius = 0.5f, Height = 2f });
        var stop = flyer.Add<FlightTweenStop>();
        // The mode is set before Init, so it already holds when the component prepares itself.
        stop.isROdozMode = inBattle;
        stop.Init();
        stop.gto = Tween.MoveOnAxis(flyer, 0, 20f, 10f);
        // At x = 30 the other unit stands beyond the end of the flight at 20, so nothing touches
        // until it is moved onto the flyer.
        var other = new SceneObject("Other") { Tag = otherTag, Position = new Vector3(30f, 0f, 0f) };
        other.Add(new CapsuleCollider { Radius = 0.5f, Height = 2f });
        Pass(3f / 60f);

        other.Position = flyer.Position;
        Pass(2f / 60f);

        // A stopped flight may leave gto either null or no longer running; the pattern accepts
        // both.
        Assert.Equal(!stops, stop.gto is { IsRunning: true });
        var body = flyer.Get<RigidBody>();
        // In battle a stopped flyer keeps its body and turns it kinematic. Outside battle it loses
        // the body and its capsule becomes a trigger. A bump into the other side changes none of
        // this.
        Assert.Equal(inBattle || !stops, body != null);
        Assert.Equal(stops && inBattle, body != null && body.IsKinematic);
        Assert.Equal(stops && !inBattle, capsule.IsTrigger);
        // A stop logs one error with the flyer's name, so an undisturbed flight must leave the log
        // empty.
        Assert.Equal(stops ? ["Flyer"] : [], TakeErrors());
    }
}
