using System.Numerics;
using ROdoz.Engine;
using ROdoz.Engine.Rendering;
using ROdoz.Game.Scenario;

namespace ROdoz.Game.Tests;

/// <summary>Where the holes of the tutorial veil lie in its square mask, and how a rectangle's corners keep their size.</summary>
public sealed class HoleEffectTests : IDisposable
{
    readonly ROdozTransparentHoleEffect _effect = new SceneObject("Veil").Add(new ROdozTransparentHoleEffect { rectTex = new Texture(32, 32) });

    readonly int _quality = Display.QualityLevel;

    public HoleEffectTests()
    {
        // The mask's size follows the quality level, which other screens' tests may have left raised.
        Display.QualityLevel = 2;
        _effect.Init();
    }

    public void Dispose()
    {
        Display.QualityLevel = _quality;
        _effect.Object.Destroy();
        Scenes.CloseAll();
    }

    static SceneObject Camera => Scenes.FindAll<Camera>(includeInactive: true).Single(camera => camera.Object.Name == "_hole_camera").Object;

    [Theory]
    [InlineData(1, 0f, 0f, 1280f, 720f, 0f, 0f, 1f, 1f)]
    [InlineData(1, 640f, 0f, 128f, 72f, 1f, 0f, 0.1f, 0.1f)]
    [InlineData(2, -320f, 180f, 640f, 360f, -0.5f, 0.5f, 0.5f, 0.5f)]
    public void AHoleSpansTheMaskAsItsAreaSpansTheScreen(int type, float x, float y, float w, float h, float px, float py, float sx, float sy)
    {
        _effect.AddHole(type, new(x, y, w, h));

        var hole = Assert.Single(Camera.Children);
        Assert.Equal((new Vector3(px, py, 0f), new Vector3(sx, sy, 1f), 7, false), (hole.Position, hole.LocalScale, hole.Layer, hole.Active));
        Assert.Equal(type == 1 ? 6 : 54, hole.Require<MeshRenderer>().Mesh!.Triangles.Length);
    }

    [Fact]
    public void OnlyCirclesAndRectanglesAreAddedAndAnIndexOutsideTheListIsIgnored()
    {
        _effect.AddHole(0, new(0f, 0f, 10f, 10f));
        _effect.AddHole(3, new(0f, 0f, 10f, 10f));
        _effect.AddHole(1, new(0f, 0f, 10f, 10f));
        _effect.RemoveHole(-1);
        _effect.RemoveHole(1);
        _effect.ChangeHole(1, 1, new(5f, 5f, 10f, 10f));
        Assert.Single(Camera.Children);

        for (var frame = 0; frame < 5; frame++)
            _effect.ChangeHole(0, 2, new(frame, 0f, 100f, 50f));
        _effect.AddHole(1, new(0f, 0f, 10f, 10f));
        _effect.ChangeHole(1, 1, new(64f, 0f, 10f, 10f));
        Frame.Step(0.01f);
        Assert.Equal([4f / 640f, 0.1f], Camera.Children.Where(child => !child.IsDoomed).Select(child => child.Position.X));
    }

    [Fact]
    public void ASecondInitKeepsTheCameraAndReplacesTheMask()
    {
        var camera = Camera;
        Display.QualityLevel = 3;
        _effect.Init();
        Assert.Same(camera, Camera);
        Assert.Same(_effect.rt, camera.Require<Camera>().Target);
        Assert.Equal((512, 512), (_effect.rt!.Width, _effect.rt.Height));
        Assert.DoesNotContain(camera.Require<Camera>(), ROdoz.Engine.Rendering.Camera.All);
    }

    /// <summary>
    /// Every battle opens a new scenario screen, and with it a new veil; each must take back the mask that the last one gave up, or
    /// the graphics card keeps one more picture per battle.
    /// </summary>
    [Fact]
    public void TheMaskIsGivenBackAndTakenAgainByTheNextVeil()
    {
        var mask = _effect.rt;
        _effect.Init();
        Assert.Same(mask, _effect.rt);

        _effect.Object.Destroy();
        Frame.Step(0.01f);
        var next = new SceneObject("Next veil").Add(new ROdozTransparentHoleEffect { rectTex = new Texture(32, 32) });
        next.Init();
        Assert.Same(mask, next.rt);
        var other = Texture.GetTemporary(256, 256);
        Assert.NotSame(mask, other);
        Texture.ReleaseTemporary(other);
        next.Object.Destroy();
    }

    /// <summary>A 32-pixel picture is 12.8 by 22.76 pixels of a 512 mask of a 1280 by 720 screen; its half less a pixel makes the corner.</summary>
    [Theory]
    [InlineData(100f, 50f, 0.73f, 0.41625f)]
    [InlineData(10f, 10f, 0.15625f, 0.08789f)]
    public void ARectanglesCornersKeepThePicturesSize(float w, float h, float column, float row)
    {
        var columns = ROdozTransparentHoleEffect.SliceLines(new(32f, 32f), new(w, h), new(1280f, 720f), new(512f, 512f), out var rows);
        Assert.Equal([-1f, -column, column, 1f], columns.Select(line => MathF.Round(line, 5)));
        Assert.Equal([-1f, -row, row, 1f], rows.Select(line => MathF.Round(line, 5)));
    }
}
