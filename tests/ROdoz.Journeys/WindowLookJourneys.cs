using ROdoz.Engine.Rendering;

namespace ROdoz.Journeys;

/// <summary>How the window's picture is put together, read back from the window itself.</summary>
public class WindowLookJourneys
{
    const int PrivateLayer = 29;
    const float AboveEverything = 100f;

    static readonly Color Ground = new(1f, 0f, 0f);

    /// <summary>
    /// A white diamond, a cube turned on the axis of the view, on red: either its own camera's backdrop, or a picture that an earlier
    /// camera left, which it is drawn over. Its slanted edges mix the two colours, and the rest of the picture stays pure red, also in
    /// the corners of the rectangle that the diamond can reach.
    /// </summary>
    [Fact]
    public void A_model_has_smooth_edges_and_leaves_the_picture_around_it_as_it_was() => Journey.Play(player =>
    {
        if (player.Host.Window is not { } window)
            return;

        var turned = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
        var cube = new SceneObject("Look Cube") { Layer = PrivateLayer, LocalRotation = turned };
        cube.Add(new MeshRenderer { Mesh = Shapes.Cube, SharedMaterial = new Material(Shading.Unlit) { Color = Color.White } });
        var eye = new SceneObject("Look Camera") { Position = new Vector3(0f, 0f, -5f) };
        var camera = eye.Add(new Camera { FieldOfView = 30f, CullingMask = 1 << PrivateLayer, Depth = AboveEverything + 1f });
        var earlier = new SceneObject("Look Ground").Add(new Camera
        {
            Backdrop = Backdrop.Color,
            Background = Ground,
            CullingMask = 0,
            Depth = AboveEverything,
        });

        (string Case, Backdrop Backdrop, bool EarlierDraws)[] cases =
        [
            ("on its own camera's backdrop", Backdrop.Color, false),
            ("over an earlier camera's picture", Backdrop.None, true),
        ];
        foreach (var (name, backdrop, earlierDraws) in cases)
        {
            (camera.Backdrop, camera.Background, earlier.Enabled) = (backdrop, Ground, earlierDraws);
            var path = Path.Combine(Path.GetTempPath(), $"rodoz-look-{Environment.ProcessId}.png");
            window.SaveScreenshot(path);
            var picture = Texture.FromPng("look", File.ReadAllBytes(path));
            File.Delete(path);

            var (middleX, middleY) = (picture.Width / 2, picture.Height / 2);
            var half = 0;
            while (picture.GetPixel(middleX + half + 1, middleY).G > 0.99f)
                half++;

            Assert.True(half > 20, $"The diamond {name} is {half} pixels from its middle to its tip.");
            var mixed = 0;
            for (var y = middleY - half - 2; y <= middleY + half + 2; y++)
            {
                for (var x = middleX - half - 2; x <= middleX + half + 2; x++)
                {
                    var pixel = picture.GetPixel(x, y);
                    Assert.True(pixel.R > 0.99f, $"At {x}, {y} {name}, the picture shows {pixel}, which is neither red nor white nor between.");
                    mixed += pixel.G is > 0.01f and < 0.99f ? 1 : 0;
                }
            }

            // Each of the four edges crosses every row that it spans in at least one pixel, which four samples seldom see all of one colour.
            Assert.True(mixed >= 2 * half, $"Only {mixed} pixels of the diamond's edges {name} mix its white with the red.");
            var corner = (int)(0.8f * half);
            foreach (var (x, y) in (ReadOnlySpan<(int, int)>)[(corner, corner), (-corner, corner), (corner, -corner), (-corner, -corner), (middleX - 1, 0)])
            {
                var pixel = picture.GetPixel(middleX + x, middleY + y);
                Assert.True(pixel is { R: 1f, G: 0f, B: 0f }, $"Off the diamond {name}, at {x}, {y} from its middle, the picture shows {pixel}.");
            }
        }
    });
}
