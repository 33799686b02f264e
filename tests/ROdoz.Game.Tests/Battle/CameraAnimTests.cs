/*
 * Exercises camera animation from file to screen: loading and saving through
 * CameraAnimFileManager, playing timelines through CameraAnimTimelineAnimator, and the shake of
 * ROdozDirectorCamera. Each test works in its own temporary data folder and moves time only with
 * Frame.Step, so positions can be worked out step by step. The animator, the time scale and the
 * scenes are shared static state; tests that change the time scale or add a listener restore it in
 * a finally block, and Dispose closes the scenes.
 */
using System.Numerics;
using ROdoz.Engine;
using ROdoz.Engine.Rendering;
using ROdoz.Engine.Storage;
using ROdoz.Game.Battle;
using Home = ROdoz.Game.Battle.CameraAnimFile.Directory;

namespace ROdoz.Game.Tests;

public sealed class CameraAnimTests : IDisposable
{
    readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory();

    public CameraAnimTests() => DataFolder.Root = _folder.FullName;

    public void Dispose()
    {
        Scenes.CloseAll();
        _folder.Delete(recursive: true);
    }

    [Fact]
    public void BadValuesTakeTheirDefaultsAndSurviveASave()
    {
        // The null snapshot is dropped. The empty part in the position is skipped, the missing
        // third angle becomes 0, and the absent field of view becomes 60. The duration of 250 is
        // cut to 100, the unreadable one becomes 1, and the node that points to the unknown
        // snapshot 99 disappears.
        DataFolder.WriteText("CameraAnims/boss.txt", """
            { "snapshots": [null, { "id": 12, "pos": "(1,,2,3)", "angle": "1,2" }],
              "timelines": [{ "id": 1, "sequence": [
                { "snapshot": 12, "duration": 250, "graph_type": "EASE-OUT" }, { "snapshot": 99 }, { "snapshot": 12, "duration": "x" }] }] }
            """);

        // The bare name and the path with folder and extension lead to the same file, so the
        // second load reads what the first save wrote.
        CameraAnimFileManager.Save(CameraAnimFileManager.Load("boss", Home.Application));
        var file = CameraAnimFileManager.Load("CameraAnims/boss.txt", Home.Application)!;

        var pose = Assert.Single(file.snapshots);
        Assert.Equal(("#0012", new Vector3(1, 2, 3), new Vector3(1, 2, 0), 60f), (pose.name, pose.position, pose.angles, pose.FOV));
        // One timeline was written, and the file is filled up to five.
        Assert.Equal([1, 2, 3, 4, 5], file.timelines.Select(timeline => timeline.id));
        Assert.Equal(
            [(100f, CameraAnimGraphType.EaseOut), (1f, CameraAnimGraphType.Linear)],
            file.timelines[0].sequence.Select(node => (node.duration, node.graphType)));
        Assert.Equal(2, file.GetSnapshotReferenceCountInTimelines(pose));
    }

    [Fact]
    public void ANameCannotReachOutsideTheFolder()
    {
        // This file lies right above the animation folder, where the name used below would lead. A
        // null result therefore means that the name was refused, not that nothing was there.
        DataFolder.WriteText("secret.txt", "{}");
        var snapshot = new CameraAnimSnapshot(1);

        CameraAnimFileManager.Save(new CameraAnimFile("../planted", Home.Application));
        CameraAnimFileManager.SetThumbnailTexture("../..", snapshot, Texture.White);

        Assert.Null(CameraAnimFileManager.Load("../secret", Home.Application));
        // The listing covers the whole data folder, so it also shows that neither the save nor the
        // thumbnail left a file behind.
        Assert.Equal(["secret.txt"], _folder.GetFiles("*", SearchOption.AllDirectories).Select(file => file.Name));
    }

    [Fact]
    public void ATimelineHoldsItsDelayPassesItsNodesAndAddsTheOffsetOnce()
    {
        var camera = new SceneObject().Add<Camera>();
        var timeline = new CameraAnimTimeline(1);
        foreach (var (x, seconds) in new[] { (0f, 1f), (10f, 2f), (30f, 9f) })
            timeline.AddNode(new CameraAnimSnapshot(1) { position = Vector3.UnitX * x })!.duration = seconds;

        // The delay fills the first two steps. The 1 s and 2 s of the first two nodes then run at
        // double pace, in 1.5 s: x reaches 10 at the fourth step and 30 at the eighth. The 9 s of
        // the last node add nothing, because no node follows it.
        CameraAnimTimelineAnimator.Play(camera, timeline, new(2f, CameraAnimGraphType.Linear) { delay = 0.5f, offset = Vector3.UnitY });
        var path = new List<Vector3>();
        while (CameraAnimTimelineAnimator.IsPlaying(camera))
        {
            Frame.Step(0.25f);
            path.Add(camera.Object.Position);
        }

        Assert.Equal(8, path.Count);
        Assert.Equal([0f, 0f, 10f, 30f], new[] { path[0].X, path[1].X, path[3].X, path[7].X });
        // The offset holds during the delay as well, and it does not add up from frame to frame.
        Assert.All(path, point => Assert.Equal(1f, point.Y));
    }

    /// <summary>A disabled node is passed over: half way through the one second that counts, the camera is half way to the end.</summary>
    [Fact]
    public void ADisabledNodeIsLeftOutOfThePlay()
    {
        var camera = new SceneObject().Add<Camera>();
        var timeline = new CameraAnimTimeline(1);
        foreach (var (x, enabled) in new[] { (0f, true), (10f, false), (30f, true) })
            timeline.AddNode(new CameraAnimSnapshot(1) { position = Vector3.UnitX * x })!.enabled = enabled;

        CameraAnimTimelineAnimator.Play(camera, timeline);
        var path = new List<float>();
        while (CameraAnimTimelineAnimator.IsPlaying(camera))
        {
            Frame.Step(0.25f);
            path.Add(camera.Object.Position.X);
        }

        // The first step shows the start pose without advancing, so one second in steps of 0.25
        // takes five frames. The third frame is at half time, at 15, midway from 0 to 30.
        Assert.Equal(5, path.Count);
        Assert.Equal([0f, 15f, 30f], new[] { path[0], path[2], path[4] }, new NearNumber());
    }

    /// <summary>
    /// EaseOut is sin(πt/2) and EaseIn is 2t - sin(πt/2), its mirror image across the straight
    /// line. EaseInOut blends from the first to the second by t itself: at 0.25 that is 0.1173 +
    /// 0.25 × 0.2654 = 0.1837. The time is not clamped, so 1.5 is already on its way down, and an
    /// undefined type yields 1.
    /// </summary>
    [Theory]
    [InlineData(CameraAnimGraphType.Linear, 0.5f, 0.5f)]
    [InlineData(CameraAnimGraphType.EaseIn, 0.5f, 0.2929f)] // 1 - sin(π/4)
    [InlineData(CameraAnimGraphType.EaseOut, 0.5f, 0.7071f)] // sin(π/4)
    [InlineData(CameraAnimGraphType.EaseInOut, 0.5f, 0.5f)] // halfway between the two above
    [InlineData(CameraAnimGraphType.EaseInOut, 0.25f, 0.1837f)] // lerp(0.5 - 0.3827, 0.3827, 0.25)
    [InlineData(CameraAnimGraphType.EaseIn, 0.1f, 0.0436f)] // 0.2 - sin(π/20)
    [InlineData(CameraAnimGraphType.EaseOut, 1.5f, 0.7071f)] // sin(3π/4), past the end
    [InlineData((CameraAnimGraphType)9, 0.3f, 1f)]
    public void EasingCurves(CameraAnimGraphType type, float t, float eased) =>
        Assert.Equal(eased, CameraAnimTimelineAnimator.GetTimeByAnimationType(type, t), 0.0005f);

    [Fact]
    public void AFirstNodeStandsForThePoseAtPlayAndSamePlacesOnlyTurn()
    {
        var camera = new SceneObject().Add<Camera>();
        camera.Object.Position = new Vector3(5, 0, 0);
        camera.FieldOfView = 40f;
        var timeline = new CameraAnimTimeline(1);
        // A node with this id takes the camera's pose at the moment of Play, here a field of view
        // of 40, instead of the snapshot's own values.
        timeline.AddNode(new CameraAnimSnapshot(CameraAnimSnapshot.kSnapshotIDFirst))!.duration = 1f;
        timeline.AddNode(new CameraAnimSnapshot(2) { position = new Vector3(5, 0, 0), angles = new Vector3(0, 90, 0), FOV = 80f });

        CameraAnimTimelineAnimator.Play(camera, timeline, new(1f, CameraAnimGraphType.Linear));
        // The first step only shows the start, so three steps reach the half: the field of view is
        // midway between 40 and 80, and the turn is 45 of 90 degrees.
        for (var frame = 0; frame < 3; frame++)
            Frame.Step(0.25f);

        Assert.Equal(new Vector3(5, 0, 0), camera.Object.Position);
        Assert.Equal(60f, camera.FieldOfView, 0.01f);
        Assert.Equal(45f, camera.Object.Angles.Y, 0.01f);
    }

    [Fact]
    public void ListenersHearStartAndStopOfShortTimelinesAndOfOneThatIsReplaced()
    {
        var camera = new SceneObject().Add<Camera>();
        var heard = new Listener();
        CameraAnimTimelineAnimator.AddEventHandler(heard);
        // Adding the handler twice must not double the lines expected below.
        CameraAnimTimelineAnimator.AddEventHandler(heard);
        try
        {
            var alone = new CameraAnimTimeline(1, "alone");
            alone.AddNode(new CameraAnimSnapshot(3) { position = Vector3.UnitZ });
            // An empty timeline and one with a single node start and stop inside Play itself; the
            // single node still places the camera, without any update event.
            CameraAnimTimelineAnimator.Play(camera, new CameraAnimTimeline(2, "empty"));
            CameraAnimTimelineAnimator.Play(camera, alone);
            Assert.Equal(Vector3.UnitZ, camera.Object.Position);

            var still = new CameraAnimTimeline(3, "still");
            still.AddNode(new CameraAnimSnapshot(4))!.duration = 0f;
            still.AddNode(new CameraAnimSnapshot(5) { position = Vector3.UnitY });
            CameraAnimTimelineAnimator.Play(camera, still);
            // Playing again on the same camera first stops the running timeline, and that stop is
            // reported as complete. The new run has a duration of 0 and finishes in its first
            // step, after one update at progress 1.
            CameraAnimTimelineAnimator.Play(camera, still);
            Frame.Step(0.1f);

            Assert.Equal(Vector3.UnitY, camera.Object.Position);
            Assert.False(CameraAnimTimelineAnimator.IsPlaying(camera));
            Assert.Equal(
                ["start empty", "stop empty", "start alone", "stop alone", "start still", "stop still", "start still", "update still 1",
                    "stop still"],
                heard.Lines);
        }
        finally
        {
            CameraAnimTimelineAnimator.RemoveEventHandler(heard);
        }
    }

    [Fact]
    public void AnUnscaledTimelineRunsWhileTheGameIsPausedAndAPausedOneHoldsItsProgress()
    {
        var (unscaled, scaled) = (new SceneObject().Add<Camera>(), new SceneObject().Add<Camera>());
        var timeline = new CameraAnimTimeline(1);
        timeline.AddNode(new CameraAnimSnapshot(1))!.duration = 1f;
        timeline.AddNode(new CameraAnimSnapshot(2) { position = Vector3.UnitX * 10 });
        CameraAnimTimelineAnimator.Play(unscaled, timeline, new(1f, CameraAnimGraphType.Linear));
        // Options built through the constructor run on unscaled time, while these, made with an
        // initializer, follow the time scale and stand still at 0.
        CameraAnimTimelineAnimator.Play(scaled, timeline, new() { speed = 1f });
        Time.Scale = 0f;
        try
        {
            // Halfway along a curve through two points, whose ends count twice, lies the middle.
            for (var frame = 0; frame < 3; frame++)
                Frame.Step(0.25f);
        }
        finally
        {
            // A scale left at 0 would freeze scaled animation in whatever test runs next.
            Time.Scale = 1f;
        }

        Assert.Equal((5f, 0f), (unscaled.Object.Position.X, scaled.Object.Position.X), new Near());

        CameraAnimTimelineAnimator.Pause(unscaled);
        Frame.Step(0.25f);
        // Turning back while paused moves nothing: the camera stays at 5 until Resume, and the
        // next step brings it to 0.
        CameraAnimTimelineAnimator.Revert(unscaled);
        Frame.Step(0.25f);
        Assert.Equal(5f, unscaled.Object.Position.X, 0.01f);
        CameraAnimTimelineAnimator.Resume(unscaled);
        Frame.Step(0.25f);
        Assert.Equal(0f, unscaled.Object.Position.X, 0.01f);
        CameraAnimTimelineAnimator.Stop(unscaled);
        CameraAnimTimelineAnimator.Stop(scaled);
    }

    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(0.2f, false)]
    public void OfTwoShakesTheOneThatLastsLongerWins(float second, bool shakesOn)
    {
        var orbit = new SceneObject().Add<Camera>().Object.Add<ROdozDirectorCamera>();
        orbit.Shake(0.3f, 1f);
        orbit.Shake(second, 1f);
        for (var frame = 0; frame < 3; frame++)
            Frame.Step(0.1f);
        Assert.True(orbit.isShaking);

        // About 0.41 s have now passed, beyond the first shake's 0.3 s but short of 0.5 s. A
        // longer second shake is still running, while one of 0.2 s has neither shortened nor
        // extended the first.
        Frame.Step(0.1f);
        Frame.Step(0.01f);
        Assert.Equal(shakesOn, orbit.isShaking);
    }

    sealed class Listener : ICameraAnimTimelineAnimatorEventHandler
    {
        public List<string> Lines { get; } = [];

        public void OnTimelineStartPlaying(Camera camera, CameraAnimTimeline timeline) => Lines.Add($"start {timeline.name}");

        /// <summary>
        /// An unfinished stop is written as "cut", so a wrong completion flag shows up in the
        /// compared lines.
        /// </summary>
        public void OnTimelineStopPlaying(Camera camera, CameraAnimTimeline timeline, bool isComplete) =>
            Lines.Add(isComplete ? $"stop {timeline.name}" : $"cut {timeline.name}");

        public void OnTimelineAnimationUpdate(Camera camera, CameraAnimTimeline timeline, float progress) =>
            Lines.Add($"update {timeline.name} {progress}");
    }

    sealed class NearNumber : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) < 0.01f;

        /// <summary>
        /// Numbers that count as equal here may have different hash codes, so all share one to keep
        /// the comparer's contract.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }

    sealed class Near : IEqualityComparer<(float, float)>
    {
        /// <summary>
        /// Both parts must be close, each within 0.01 on its own.
        /// </summary>
        public bool Equals((float, float) x, (float, float) y) =>
            MathF.Abs(x.Item1 - y.Item1) < 0.01f && MathF.Abs(x.Item2 - y.Item2) < 0.01f;

        public int GetHashCode((float, float) obj) => 0;
    }
}
