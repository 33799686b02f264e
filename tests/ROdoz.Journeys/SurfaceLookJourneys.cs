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

        var camera = new SceneObject("Look Camera") { Position = new Vector3(0f, 0f, -5f) }.Add(new Camera
        {
            Orthographic = true,
            OrthographicSize = 1f,
            Backdrop = Backdrop.Color,
            Background = Color.Black,
            CullingMask = 1 << PrivateLayer,
            Target = Texture.RenderTarget(Side, Side),
            Enabled = false,
        });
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

    static bool Near(Color a, Color b) => MathF.Abs(a.R - b.R) < OneStep && MathF.Abs(a.G - b.G) < OneStep && MathF.Abs(a.B - b.B) < OneStep;
}
