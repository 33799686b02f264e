using System.Numerics;
using ROdoz.Engine;
using ROdoz.Engine.Navigation;
using ROdoz.Game.Battle;

namespace ROdoz.Game.Tests.Battle;

public class PathAgentTests : UnitTest
{
    // The agent steers an avoider that drives another object, so its own never moves: a unit held fast.
    static RVOAgent Held()
    {
        var agent = new SceneObject("Held").Add<RVOAgent>();
        agent.controller = new SceneObject("Elsewhere").Add<Avoider>();
        agent.controller.MaxSpeed = 5f;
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

        for (var frame = 0; frame < 200 && !agent.TargetReached; frame++)
        {
            var before = agent.target.X;
            Pass(1f / 60f);
            if (agent.target.X != before)
                tried.Add(agent.target.X);
        }

        Assert.True(agent.TargetReached);
        Assert.Equal(retries, tried.Select(x => MathF.Round(x, 3)));
    }
}
