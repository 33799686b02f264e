using ROdoz.Engine.Rendering;

namespace ROdoz.Journeys;

/// <summary>How the window's shaders paint a surface, read back from a small render target.</summary>
public class SurfaceLookJourneys
{
    const int Side = 8;
    const int PrivateLayer = 29;
    const float OneStep = 2.5f / 255f;

    [Fact]
    public void A_hit_brightens_a_surface_in_its_own_colour_and_leaves_no_white_wash() => Journey.Play(player =>
    {
        if (Display.Device is null)
            return;

        var camera = LookCamera(Side, new Camera { Orthographic = true, OrthographicSize = 1f, Backdrop = Backdrop.Color });
        var material = new Material(Shading.Unlit) { Color = new Color(0.5f, 0.25f, 0.1f) };
        new SceneObject("Look Cube") { Layer = PrivateLayer, LocalScale = new Vector3(3f) }.Add(new MeshRenderer
        {
            Mesh = Shapes.Cube,
            SharedMaterial = material,
        });

        // The glow is 0.22 of the colour for each step of the hit value above 1, and the whole colour at most.
        (float Hit, Color Seen)[] cases =
        [
            (1f, new Color(0.5f, 0.25f, 0.1f)),
            (2f, new Color(0.61f, 0.305f, 0.122f)),
            (3f, new Color(0.72f, 0.36f, 0.144f)),
            (9f, new Color(1f, 0.5f, 0.2f)),
        ];
        foreach (var (hit, seen) in cases)
        {
            material.SetNumber(Material.HitFlash, hit);
            camera.Render();
            var pixel = camera.Target!.Snapshot().GetPixel(Side / 2, Side / 2);
            Assert.True(Near(pixel, seen), $"At a hit value of {hit} the surface shows {pixel}, not {seen}.");
        }
    });

    /// <summary>
    /// A solid cube in the middle, behind a see-through band across the whole width: the sky shows around the cube, and through the
    /// band at its ends, where nothing solid stands behind it.
    /// </summary>
    [Fact]
    public void The_sky_fills_what_no_solid_covers_and_shows_through_what_is_see_through() => Journey.Play(player =>
    {
        if (Display.Device is null)
            return;

        const int Across = 16;
        var (skyColor, cubeColor, bandColor) = (new Color(0.2f, 0.4f, 0.8f), new Color(0.8f, 0.2f, 0.2f), new Color(0.2f, 0.8f, 0.2f, 0.5f));
        new SceneObject("Look Sky").Add(new Sky { Top = skyColor, Horizon = skyColor });
        var camera = LookCamera(Across, new Camera { FieldOfView = 60f, Backdrop = Backdrop.Sky });
        new SceneObject("Look Cube") { Layer = PrivateLayer, LocalScale = new Vector3(1.5f) }.Add(new MeshRenderer
        {
            Mesh = Shapes.Cube,
            SharedMaterial = new Material(Shading.Unlit) { Color = cubeColor },
        });
        new SceneObject("Look Band") { Layer = PrivateLayer, Position = new Vector3(0f, 0f, -2f), LocalScale = new Vector3(20f, 0.4f, 1f) }
            .Add(new MeshRenderer { Mesh = Shapes.Quad, SharedMaterial = new Material(Shading.Blended) { Color = bandColor } });

        camera.Render();
        var picture = camera.Target!.Snapshot();
        var (middle, band, cubeAlone) = (Across / 2, Across / 2 - 1, Across / 2 - 2);
        (string Where, int X, int Y, Color Seen)[] cases =
        [
            ("the corner", 0, 0, skyColor),
            ("above the cube", middle, 0, skyColor),
            ("the cube above the band", middle, cubeAlone, cubeColor),
            ("the band over the cube", middle, band, Color.Lerp(cubeColor, bandColor.WithAlpha(1f), 0.5f)),
            ("the band over the sky", 0, band, Color.Lerp(skyColor, bandColor.WithAlpha(1f), 0.5f)),
        ];
        foreach (var (where, x, y, seen) in cases)
        {
            var pixel = picture.GetPixel(x, y);
            Assert.True(Near(pixel, seen), $"At {where} the picture shows {pixel}, not {seen}.");
        }
    });

    /// <summary>A see-through sky leaves its share of the camera's background in a picture that held another colour before.</summary>
    [Fact]
    public void A_see_through_sky_lies_over_the_background() => Journey.Play(player =>
    {
        if (Display.Device is null)
            return;

        const int Across = 4;
        var (skyColor, background) = (new Color(0.2f, 0.4f, 0.8f, 0.5f), new Color(0.8f, 0.2f, 0.2f));
        var sky = new SceneObject("Look Sky").Add(new Sky { Top = Color.White, Horizon = Color.White });
        var camera = LookCamera(Across, new Camera { Backdrop = Backdrop.Sky });
        camera.Render();
        (sky.Top, sky.Horizon, camera.Background) = (skyColor, skyColor, background);
        camera.Render();

        var (pixel, seen) = (camera.Target!.Snapshot().GetPixel(0, 0), Color.Lerp(background, skyColor.WithAlpha(1f), 0.5f));
        Assert.True(Near(pixel, seen), $"The picture shows {pixel}, not {seen}.");
    });

    static bool Near(Color a, Color b) => MathF.Abs(a.R - b.R) < OneStep && MathF.Abs(a.G - b.G) < OneStep && MathF.Abs(a.B - b.B) < OneStep;

    /// <summary>A camera before the look's own layer, on black, that draws into a square picture only when asked.</summary>
    static Camera LookCamera(int side, Camera camera)
    {
        (camera.Background, camera.CullingMask) = (Color.Black, 1 << PrivateLayer);
        (camera.Target, camera.Enabled) = (Texture.RenderTarget(side, side), false);
        return new SceneObject("Look Camera") { Position = new Vector3(0f, 0f, -5f) }.Add(camera);
    }
}
