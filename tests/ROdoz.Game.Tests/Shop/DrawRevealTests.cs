/*
 * Checks the order and timing of the draw reveal by stepping frames of 0.05 s. Some tests drive
 * ROdozGachaEvent as a whole, through Run, StopEvent and SkipEvent; the later ones run
 * AwakeningScript and LightCave alone. Asset builds a bare tree of the parts the reveal works
 * with, and one test loads the built asset instead. The tests that log events as name and time
 * compare the order first and then the times, within a tolerance.
 */
using System.Numerics;
using ROdoz.Engine;
using ROdoz.Engine.Rendering;
using ROdoz.Game.Screens;

namespace ROdoz.Game.Tests;

/// <summary>The draw reveal's order of steps and their timings, on a small asset of its parts.</summary>
public sealed class DrawRevealTests : IDisposable
{
    const float Tick = 0.05f;

    public void Dispose() => Scenes.CloseAll();

    [Fact]
    public void TheCameraPushesForTheDelayAndHalfAFadeAndAnImmediateStopEndsAFrameApartWithoutWaiting()
    {
        var (reveal, parts) = Asset();
        var stops = 0;
        reveal.Run([3], () => stops++);
        // A second Run while one is under way is ignored: its callback would add 10, and the count
        // ends at 1.
        reveal.Run([3, 3], () => stops += 10);
        Assert.True(reveal.Object.Active);

        // A push of 1.75 s eased in: at 1 s the camera has covered (1 / 1.75)² of its 13 units, at 1.7 s (1.7 / 1.75)².
        Steps(20);
        Assert.Equal(-10f + 13f * 0.3265f, parts.Camera.LocalPosition.Z, 1);
        Steps(14);
        // 20 + 14 ticks are 1.7 s, just before the push ends, with the camera near z 2.3; the
        // comparison is to one decimal.
        Assert.Equal(-10f + 13f * 0.9437f, parts.Camera.LocalPosition.Z, 1);
        Assert.True(parts.WormWhole.Active);

        // Switched on by hand, so that the frame in which the stop turns it off can be seen.
        parts.LightCave.Object.Active = true;
        reveal.StopEvent(true);
        // The camera is back within the call; the parts change one tick later, and the callback
        // comes one tick after that.
        Assert.Equal(new Vector3(0f, 0f, -10f), parts.Camera.LocalPosition);
        Assert.True(parts.LightCave.Object.Active);
        Steps(1);
        Assert.Equal((false, true, false, true, 0), (parts.LightCave.Object.Active, parts.Awakening.Object.Active,
            parts.WormWhole.Active, parts.NextBg.Active, stops));
        Steps(1);
        Assert.Equal(1, stops);

        // After the end both calls are without effect: two more seconds bring no second callback.
        reveal.StopEvent(true);
        reveal.SkipEvent();
        Steps(40);
        Assert.Equal(1, stops);
    }

    [Fact]
    public void SkippingASingleResultKeepsTheLightCaveThroughTheFadeAndEndsOnTheAwakening()
    {
        var (reveal, parts) = Asset();
        var stops = 0;
        reveal.Run([2], () => stops++);
        Steps(4);
        parts.LightCave.Object.Active = true;
        reveal.SkipEvent();
        Assert.Equal((false, true, -10f), (parts.WormWhole.Active, parts.LightCave.Object.Active, parts.Camera.LocalPosition.Z));

        // The end falls between 0.7 s and 0.8 s after the skip, so the cave is still on after 14
        // ticks and off after 16.
        Steps(14);
        Assert.Equal((true, 0), (parts.LightCave.Object.Active, stops));
        Steps(2);
        Assert.Equal((false, true, true, 1), (parts.LightCave.Object.Active, parts.NextBg.Active, parts.Awakening.Object.Active, stops));
    }

    [Fact]
    public void TheBuiltAssetFindsItsPartsAndShowsItsWormHoleAtRest()
    {
        Templates.Register(typeof(ROdozGachaEvent).Assembly);
        var reveal = Templates.Get("GachaEvent", ROdozGachaEvent.BundleName).Copy().Require<ROdozGachaEvent>();
        reveal.Show();
        Assert.Equal((true, true, false, false), (reveal.Object.Active, reveal.wormWhole?.Active, reveal.lightCave?.Object.Active,
            reveal.awakening?.Object.Active));
        // In the built asset the worm hole sits one level deeper than in Asset, where it is a
        // direct child of the root.
        Assert.Equal(reveal.Object, reveal.wormWhole!.Parent?.Parent);
        Assert.Equal(new Vector3(0f, 0f, -10f), reveal.uiCamera!.Object.LocalPosition);
    }

    [Fact]
    public void AnAssetWithoutACameraNeverStarts()
    {
        // The object named Camera is still there; only its component is missing, and that is
        // enough to keep Run from switching the root on.
        var (reveal, parts) = Asset(withCamera: false);
        var stops = 0;
        reveal.Run([1], () => stops++);
        reveal.SkipEvent();
        reveal.StopEvent(true);
        Steps(4);
        Assert.Equal((false, false, 0), (reveal.Object.Active, parts.Awakening.Object.Active, stops));
    }

    [Fact]
    public void EachResultDropsItsMeteorsApartAndTheNextBeginsFiveSecondsAfterItsLast()
    {
        var (reveal, parts) = Asset();
        // The awakening runs here without the reveal, so the root, which Asset builds switched
        // off, is switched on by hand.
        reveal.Object.Active = true;
        var (events, time) = (new List<(string What, float At)>(), 0f);
        var meteors = parts.Awakening.Object.Child("Meteors").Children;
        parts.Awakening.onCharacterCreate = index => events.Add(($"result {index}", time));
        parts.Awakening.Set([3, 1], () => events.Add(("stop", time)));
        // An empty list does not replace the results already set.
        parts.Awakening.Set([], () => events.Add(("stop", time)));
        parts.Awakening.Run();
        var launched = 0;
        for (; time < 17f; time += Tick)
        {
            Frame.Step(Tick);
            var flying = meteors.Count(meteor => meteor.Active);
            // Logged after the step, so a callback of the same tick comes before the change in the
            // number of meteors.
            if (flying != launched)
                events.Add(($"{flying} flying", time));
            launched = flying;
        }

        (string, float)[] expected =
            [("result 0", 0.5f), ("1 flying", 0.5f), ("2 flying", 2f), ("3 flying", 3.5f), ("result 1", 10f), ("1 flying", 10f),
                ("stop", 16.5f), ("0 flying", 16.5f)];
        // Meteors are 1.5 s apart, and 5 s follow the gap after the last one: 0.5 + 3 × 1.5 + 5 =
        // 10 s for the second result, and 10 + 1.5 + 5 = 16.5 s for the stop. Equal names also
        // mean equal lengths, so Zip drops nothing.
        Assert.Equal(expected.Select(step => step.Item1), events.Select(step => step.What));
        Assert.All(expected.Zip(events), pair => Assert.Equal(pair.First.Item2, pair.Second.At, 0.06f));
    }

    [Fact]
    public void TheCaveLaunchesItsBallsHalfASecondApartAndCallsBackAfterTheLastEnters()
    {
        var stage = new SceneObject("Stage");
        var camera = new SceneObject("Camera", stage) { LocalPosition = new Vector3(0f, 0f, -10f) };
        var (nextFx, nextBg) = (new SceneObject("NextFx", stage), new SceneObject("NextBg", stage));
        var cave = LightCave.Build(stage, camera, nextFx, nextBg);
        var (events, time, finished) = (new List<(string What, float At)>(), 0f, 0);
        cave.Set([1, 2, 3], () => finished++);
        // The empty list leaves the three balls in place but its callback takes over, which is why
        // finished stays 0.
        cave.Set([], () => events.Add(("finish", time)));
        cave.Run();
        var balls = cave.Object.Child("Balls");
        var seen = new HashSet<string>();
        for (; time < 5f; time += Tick)
        {
            Frame.Step(Tick);
            // seen.Add is false for a ball already logged, so a ball counts once, at its first
            // active tick.
            foreach (var ball in balls.Children.Where(ball => ball.Active && seen.Add(ball.Name)))
                events.Add((ball.Name, time));
        }

        (string, float)[] expected =
            [("lightningBall00", 1.5f), ("lightningBall01", 2f), ("lightningBall02", 2.5f), ("finish", 3.8f)];
        Assert.Equal(expected.Select(step => step.Item1), events.Select(step => step.What));
        Assert.All(expected.Zip(events), pair => Assert.Equal(pair.First.Item2, pair.Second.At, 0.11f));
        // Three results gave three balls. Both next parts are off until Stop, which shows only
        // nextBg.
        Assert.Equal((0, 3, false, false), (finished, balls.Children.Length, nextFx.Active, nextBg.Active));
        cave.Stop();
        Assert.Equal((false, true), (nextFx.Active, nextBg.Active));
    }

    [Fact]
    public void AnArrivalLightsTheFirstRestingGlowAndRingWhichRestAgainOnceSpentOrCutShort()
    {
        var stage = new SceneObject("Stage");
        var camera = new SceneObject("Camera", stage) { LocalPosition = new Vector3(0f, 0f, -10f) };
        var cave = LightCave.Build(stage, camera, new SceneObject("NextFx", stage), new SceneObject("NextBg", stage));
        var bursts = cave.Object.Descendants().Where(part => part.Parent?.Name is "Glows" or "Rings").ToList();
        List<string> Lit() => [.. bursts.Where(burst => burst.Active).Select(burst => burst.Name)];
        cave.Set([1, 1], null);
        cave.Run();

        // The first ball enters at about 2.5 s and the second at 3 s, each lighting the first glow and ring at rest.
        Steps(56);
        Assert.Equal(["Glow0", "Ring0"], Lit());
        // At 3.3 s the first glow and ring are still lit, so the second arrival takes the next
        // pair.
        Steps(10);
        Assert.Equal(["Glow0", "Glow1", "Ring0", "Ring1"], Lit().Order());
        Steps(40);
        Assert.Empty(Lit());

        // A second Run works from the same Set, and the spent pair is used again.
        cave.Run();
        Steps(56);
        Assert.Equal(["Glow0", "Ring0"], Lit());
        cave.Stop();
        // Switching the cave on again does not bring back the glow and ring cut off by Stop.
        cave.Object.Active = true;
        Assert.Empty(Lit());
    }

    static void Steps(int count)
    {
        for (var i = 0; i < count; i++)
            Frame.Step(Tick);
    }

    /// <summary>
    /// The reveal is handed no references here and has to find its parts in the tree. The root
    /// starts off, so its Active flag shows whether Run took hold.
    /// </summary>
    static (ROdozGachaEvent Reveal, Parts Parts) Asset(bool withCamera = true)
    {
        var root = new SceneObject("GachaEvent") { Active = false };
        var reveal = root.Add<ROdozGachaEvent>();
        var stage = new SceneObject("Stage", root);
        var camera = new SceneObject("Camera", stage) { LocalPosition = new Vector3(0f, 0f, -10f) };
        if (withCamera)
            camera.Add<Camera>();
        var wormWhole = new SceneObject("WormWhole", root);
        var nextBg = new SceneObject("NextBg", stage) { Active = false };
        var lightCave = new SceneObject("LightCave", stage) { Active = false }.Add<LightCave>();
        var awakening = AwakeningScript.Build(stage, camera);
        (lightCave.nextFx, lightCave.nextBg) = (awakening.Object, nextBg);
        return (reveal, new Parts(camera, wormWhole, nextBg, lightCave, awakening));
    }

    sealed record Parts(SceneObject Camera, SceneObject WormWhole, SceneObject NextBg, LightCave LightCave, AwakeningScript Awakening);
}
