using ROdoz.Engine;
using ROdoz.Game.Town;

namespace ROdoz.Game.Tests.Town;

/// <summary>When a roaming hero sets out, and where to.</summary>
public sealed class RoamingTests
{
    [Fact]
    public void EachHeroWaitsTenToThirtySecondsThenHeadsForAWaypointThatNoHeroHolds()
    {
        var nodes = new SceneObject("NodesNew");
        foreach (var x in Enumerable.Range(0, 5))
            _ = new SceneObject("Node", nodes) { LocalPosition = new(x * 3f, 0f, 0f) };
        var heroes = Enumerable.Range(0, 4).Select(slot =>
        {
            var hero = new SceneObject($"Player{slot}");
            _ = new SceneObject("Unit", hero);
            var roaming = hero.Add(new ROdozTownRoaming { id = slot, NodeParent = nodes });
            return roaming;
        }).ToList();

        Frame.Step(1f / 30f);
        var starts = heroes.Select(hero => hero.Object.Position).ToList();
        Assert.Equal(4, starts.Distinct().Count());
        Assert.All(heroes, hero => Assert.Equal(140f, hero.Object.LocalAngles.Y, 0.01f));
        Assert.All(heroes, hero => Assert.Equal(ROdozTownRoaming.Tag, hero.Object.Tag));

        for (var time = 0f; time < 9.9f; time += 0.1f)
            Frame.Step(0.1f);
        Assert.All(heroes, hero => Assert.Null(hero.Target));

        for (var time = 0f; time < 20.2f; time += 0.1f)
            Frame.Step(0.1f);
        Assert.All(heroes, hero => Assert.NotNull(hero.Target));
        Assert.Equal(4, heroes.Select(hero => hero.Target).Distinct().Count());
    }
}
