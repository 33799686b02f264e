/*
 * Checks that a camera's ways between world and screen agree with each other and with the matrix
 * it draws by. A point is sent to the screen and back, and its pixels are compared with sums done
 * by hand for a picture of 1280 by 720. The last test fits that shape of picture into windows of
 * other shapes.
 */
namespace ROdoz.Engine.Tests;

public class CameraTests : EngineTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ScreenPointsRaysAndTheDrawnPictureAgree(bool orthographic)
    {
        var holder = new SceneObject { Position = new(1f, 5f, -9f), Angles = new(25f, 15f, 0f) };
        var camera = holder.Add(new Camera { Orthographic = orthographic, Viewport = new(0.25f, 0f, 0.5f, 0.8f) });
        var point = new Vector3(4f, 1f, 2f);

        var onScreen = camera.WorldToScreen(point);
        var ray = camera.ScreenRay(onScreen.XY());
        var drawn = Vector4.Transform(point, camera.ViewProjection);

        Assert.True(Vector3.Distance(point, camera.ScreenToWorld(onScreen)) < 0.001f);
        // The cross product vanishes when the point lies on the ray's line, wherever along it.
        Assert.True(Vector3.Cross(point - ray.Origin, ray.Direction).Length() < 0.001f);
        // The viewport spans pixels 320 to 960 across and 0 to 576 up, so its centre is (640, 288)
        // and its half size 320 by 288.
        Assert.Equal(onScreen.X, 640f + drawn.X / drawn.W * 320f, 1);
        Assert.Equal(onScreen.Y, 288f + drawn.Y / drawn.W * 288f, 1);
    }

    // A right angle of view sees as far up as ahead; the picture is 1280 by 720, and the aspect comes from the viewport's share of it.
    [Theory]
    [InlineData(0f, 0f, 10f, 0f, 1f, 0f, 640f, 360f)]
    [InlineData(1f, 1f, 1f, 0f, 1f, 0f, 1000f, 720f)]
    [InlineData(1f, 1f, 1f, 2f, 1f, 0f, 960f, 720f)]
    [InlineData(1f, 1f, 1f, 0f, 0.5f, 0.5f, 1320f, 720f)]
    [InlineData(-2f, -1f, 4f, 0f, 0.5f, 0.5f, 780f, 270f)]
    public void WorldPointsMeetTheScreenWhereTheViewportPutsThem(
        float x, float y, float z, float aspect, float viewportWidth, float viewportLeft, float screenX, float screenY)
    {
        // In the last row the right half is 640 by 720, an aspect of 8/9: x is 960 + (-2/4) /
        // (8/9) * 320 = 780, and y is 360 - 1/4 * 360 = 270.
        var camera = new SceneObject().Add(new Camera { FieldOfView = 90f, Viewport = new(viewportLeft, 0f, viewportWidth, 1f) });
        if (aspect > 0f)
            camera.Aspect = aspect;

        var onScreen = camera.WorldToScreen(new(x, y, z));

        Assert.Equal(screenX, onScreen.X, 2);
        Assert.Equal(screenY, onScreen.Y, 2);
        Assert.Equal(z, onScreen.Z, 4);
        Assert.True(Vector3.Distance(new(x, y, z), camera.ScreenToWorld(onScreen)) < 0.001f);
    }

    /// <summary>
    /// The tighter side sets the scale: 1920 across allows 1080 up, which leaves 120 of 1200, or 60
    /// at each end.
    /// </summary>
    [Theory]
    [InlineData(1920, 1200, 0, 60, 1920, 1080)]
    [InlineData(1000, 360, 180, 0, 640, 360)]
    public void ThePictureIsLetterboxed(float windowWidth, float windowHeight, float x, float y, float width, float height) =>
        Assert.Equal(new Rect(x, y, width, height), Display.Letterbox(new Vector2(windowWidth, windowHeight)));
}
