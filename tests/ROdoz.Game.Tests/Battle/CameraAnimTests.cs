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
        DataFolder.WriteText("CameraAnims/boss.txt", """
            { "snapshots": [null, { "id": 12, "pos": "(1,,2,3)", "angle": "1,2" }],
              "timelines": [{ "id": 1, "sequence": [
                { "snapshot": 12, "duration": 250, "graph_type": "EASE-OUT" }, { "snapshot": 99 }, { "snapshot": 12, "duration": "x" }] }] }
            """);

        CameraAnimFileManager.Save(CameraAnimFileManager.Load("boss", Home.Application));
        var file = CameraAnimFileManager.Load("CameraAnims/boss.txt", Home.Application)!;

        var pose = Assert.Single(file.snapshots);
        Assert.Equal(("#0012", new Vector3(1, 2, 3), new Vector3(1, 2, 0), 60f), (pose.name, pose.position, pose.angles, pose.FOV));
        Assert.Equal([1, 2, 3, 4, 5], file.timelines.Select(timeline => timeline.id));
        Assert.Equal(
            [(100f, CameraAnimGraphType.EaseOut), (1f, CameraAnimGraphType.Linear)],
            file.timelines[0].sequence.Select(node => (node.duration, node.graphType)));
        Assert.Equal(2, file.GetSnapshotReferenceCountInTimelines(pose));
    }

    [Fact]
    public void ANameCannotReachOutsideTheFolder()
    {
        DataFolder.WriteText("secret.txt", "{}");
        var snapshot = new CameraAnimSnapshot(1);

        CameraAnimFileManager.Save(new CameraAnimFile("../planted", Home.Application));
        CameraAnimFileManager.SetThumbnailTexture("../..", snapshot, Texture.White);

        Assert.Null(CameraAnimFileManager.Load("../secret", Home.Application));
        Assert.Equal(["secret.txt"], _folder.GetFiles("*", SearchOption.AllDirectories).Select(file => file.Name));
    }

    [Fact]
    public void ATimelineHoldsItsDelayPassesItsNodesAndAddsTheOffsetOnce()
    {
        var camera = new SceneObject().Add<Camera>();
        var timeline = new CameraAnimTimeline(1);
        foreach (var (x, seconds) in new[] { (0f, 1f), (10f, 2f), (30f, 9f) })
            timeline.AddNode(new CameraAnimSnapshot(1) { position = Vector3.UnitX * x })!.duration = seconds;

        CameraAnimTimelineAnimator.Play(camera, timeline, new(2f, CameraAnimGraphType.Linear) { delay = 0.5f, offset = Vector3.UnitY });
        var path = new List<Vector3>();
        while (CameraAnimTimelineAnimator.IsPlaying(camera))
        {
            Frame.Step(0.25f);
            path.Add(camera.Object.Position);
        }

        Assert.Equal(8, path.Count);
        Assert.Equal([0f, 0f, 10f, 30f], new[] { path[0].X, path[1].X, path[3].X, path[7].X });
        Assert.All(path, point => Assert.Equal(1f, point.Y));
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

        Frame.Step(0.1f);
        Frame.Step(0.01f);
        Assert.Equal(shakesOn, orbit.isShaking);
    }
}
