/*
 * Checks how long roaming heroes wait, which waypoints they choose and how a tap interrupts them.
 * Time passes only through Frame.Step, so waits of many seconds run instantly. Waypoints and Hero
 * build the scene and record their roots, which Dispose destroys after the test.
 */
using ROdoz.Engine;
using ROdoz.Engine.Animating;
using ROdoz.Game.Town;

namespace ROdoz.Game.Tests.Town;

/// <summary>When a roaming hero sets out, and where to.</summary>
public sealed class RoamingTests : IDisposable
{
    /// <summary>The heroes share their waypoint entries by slot, so those of one test must not stroll on into the next.</summary>
    readonly List<SceneObject> _roots = [];

    public void Dispose()
    {
        foreach (var root in _roots)
            root.DestroyNow();
    }

    SceneObject Waypoints(int count)
    {
        var nodes = new SceneObject("NodesNew");
        _roots.Add(nodes);
        // Nodes differ only in X, so comparing X is enough to tell two waypoints apart.
        foreach (var x in Enumerable.Range(0, count))
            _ = new SceneObject("Node", nodes) { LocalPosition = new(x * 3f, 0f, 0f) };
        return nodes;
    }

    SceneObject Hero(string name)
    {
        var hero = new SceneObject(name);
        _roots.Add(hero);
        return hero;
    }

    [Fact]
    public void EachHeroWaitsTenToThirtySecondsThenHeadsForAWaypointThatNoHeroHolds()
    {
        var nodes = Waypoints(5);
        // ToList creates the heroes once, before the first step; a lazy query would build new ones
        // at each enumeration.
        var heroes = Enumerable.Range(0, 4).Select(slot =>
        {
            var hero = Hero($"Player{slot}");
            _ = new SceneObject("Unit", hero);
            var roaming = hero.Add(new ROdozTownRoaming { id = slot, NodeParent = nodes });
            return roaming;
        }).ToList();

        // Heroes take their starting places during this first step, so positions are read only
        // afterwards.
        Frame.Step(1f / 30f);
        var starts = heroes.Select(hero => hero.Object.Position).ToList();
        Assert.Equal(4, starts.Distinct().Count());
        Assert.All(heroes, hero => Assert.Equal(140f, hero.Object.LocalAngles.Y, 0.01f));
        Assert.All(heroes, hero => Assert.Equal(ROdozTownRoaming.Tag, hero.Object.Tag));

        // Stops just short of ten seconds; the second loop carries the total just past thirty,
        // when the longest wait is over.
        for (var time = 0f; time < 9.9f; time += 0.1f)
            Frame.Step(0.1f);
        Assert.All(heroes, hero => Assert.Null(hero.Target));

        for (var time = 0f; time < 20.2f; time += 0.1f)
            Frame.Step(0.1f);
        Assert.All(heroes, hero => Assert.NotNull(hero.Target));
        Assert.Equal(4, heroes.Select(hero => hero.Target).Distinct().Count());
        // A hero must not choose the waypoint it already stands on.
        Assert.All(heroes.Zip(starts), pair => Assert.NotEqual(pair.Second.X, pair.First.Target!.Position.X));
    }

    /// <summary>
    /// The gesture is idle_02 where the model has it, otherwise attack_03.
    /// </summary>
    [Theory]
    [InlineData(new[] { "idle_01", "run", "idle_02", "attack_03" }, "idle_02")]
    [InlineData(new[] { "idle_01", "run", "attack_03" }, "attack_03")]
    public void ATapStopsTheHeroForOneGestureThenItIdlesAndWalksOn(string[] clips, string gesture)
    {
        var nodes = Waypoints(5);
        var hero = Hero("Player");
        var model = new SceneObject("Unit", hero).Add(new ClipPlayer([.. clips.Select(name => new Clip(name, 1f))]));
        var roaming = hero.Add(new ROdozTownRoaming { id = 0, NodeParent = nodes });
        Frame.Step(1f / 30f);

        roaming.OnClickUnit();
        Steps(0.5f);
        Assert.False(roaming.CanMove || roaming.CanSearch);
        Assert.Equal(gesture, model.Current?.Name);

        // A tap during the gesture must not restart it: the clip lasts one second, so 0.5 and 0.6
        // seconds together finish it, whereas a restart would leave it still playing.
        roaming.OnClickUnit();
        Steps(0.6f);
        Assert.True(roaming.CanMove && roaming.CanSearch);
        Assert.True(model.IsPlaying("idle_01"));
    }

    static void Steps(float seconds)
    {
        for (var time = 0f; time < seconds; time += 0.1f)
            Frame.Step(0.1f);
    }
}
