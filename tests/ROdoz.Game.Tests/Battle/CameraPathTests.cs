/*
 * Checks the camera flight that a button press starts, with a cloud kept up while it lasts. Both
 * tests build their objects with Scene, step a frame so the flight takes its place, press the
 * button and step on by hand. Time.Scale and the scenes are static, so Dispose resets both after
 * each test.
 */
using System.Numerics;
using ROdoz.Engine;
using FlightButton = ROdoz.Game.Battle.CamMove.UI;
using FlightPath = ROdoz.Game.Battle.CamMove.Path;

namespace ROdoz.Game.Tests.Battle;

public sealed class CameraPathTests : IDisposable
{
    public void Dispose()
    {
        Time.Scale = 1f;
        Scenes.CloseAll();
    }

    [Fact]
    public void APressFliesOnceBehindTheCloudAndEndsAtTheLastPoint()
    {
        var (flight, button, cloud) = Scene();
        Frame.Step(0.1f);
        Assert.Equal(new Vector3(0, 0, 0), flight.Object.Position);

        button.OnClick();
        Frame.Step(0.1f);
        Assert.False(button.Object.Active);
        Assert.False(flight.camAni);
        Assert.True(cloud.Active);

        // With the frame after the press these make 1.4 s, still short of the end; two more frames
        // reach 1.6 s, which leaves room for rounding in the summed tenths.
        for (var frame = 0; frame < 13; frame++)
            Frame.Step(0.1f);
        Assert.True(cloud.Active);

        Frame.Step(0.1f);
        Frame.Step(0.1f);
        Assert.False(cloud.Active);
        Assert.Equal(new Vector3(0, 0, 20), flight.Object.Position);
    }

    [Fact]
    public void ThePausedGameKeepsTheCloudUp()
    {
        var (_, button, cloud) = Scene();
        Frame.Step(0.1f);
        button.OnClick();
        Frame.Step(0.1f);
        Time.Scale = 0f;
        for (var frame = 0; frame < 30; frame++)
            Frame.Step(0.1f);

        Assert.True(cloud.Active);
    }

    static (FlightPath Flight, FlightButton Button, SceneObject Cloud) Scene()
    {
        var cloud = new SceneObject("Cloud") { Active = false };
        // The query is lazy and makes new objects whenever it is read, so it is spread just once,
        // into the path.
        var markers = new[] { Vector3.Zero, new Vector3(10, 0, 0), new Vector3(0, 0, 20) }
            .Select(point => new SceneObject("Marker") { Position = point });
        var flight = new SceneObject("Camera") { Position = new Vector3(5, 5, 5) }.Add<FlightPath>();
        (flight.path, flight.cloud) = ([.. markers], cloud);
        var button = new SceneObject("Button").Add<FlightButton>();
        button.cam = flight.Object;
        return (flight, button, cloud);
    }
}
