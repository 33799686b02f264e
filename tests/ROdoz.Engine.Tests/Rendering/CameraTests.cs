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
        Assert.True(Vector3.Cross(point - ray.Origin, ray.Direction).Length() < 0.001f);
        Assert.Equal(onScreen.X, 640f + drawn.X / drawn.W * 320f, 1);
        Assert.Equal(onScreen.Y, 288f + drawn.Y / drawn.W * 288f, 1);
    }

    [Theory]
    [InlineData(1920, 1200, 0, 60, 1920, 1080)]
    [InlineData(1000, 360, 180, 0, 640, 360)]
    public void ThePictureIsLetterboxed(float windowWidth, float windowHeight, float x, float y, float width, float height) =>
        Assert.Equal(new Rect(x, y, width, height), Display.Letterbox(new Vector2(windowWidth, windowHeight)));
}
