namespace ROdoz.Engine.Tests;

public class MinificationTests
{
    /// <summary>The flat shader's bias: the full picture is read up to 2^1.2 = 2.30 texels to a pixel, 2.19 with the margin.</summary>
    const float Bias = -0.7f;

    /// <summary>The interface's view: a point of the screen's 1280 by 720 is a pixel of a window of that size.</summary>
    static readonly Matrix4x4 Screen = Matrix4x4.CreateOrthographicOffCenterLeftHanded(0f, 1280f, 0f, 720f, -1f, 1f);

    static readonly Vector2 Window = new(1280f, 720f);

    static readonly Vector2 Picture = new(256f, 256f);

    /// <summary>A quad of the whole picture, or of the part between two texture coordinates, turned by an angle in degrees.</summary>
    static QuadVertex[] Quad(float width, float height, float degrees = 0f, float from = 0f, float to = 1f)
    {
        var turn = Matrix3x2.CreateRotation(degrees * MathF.PI / 180f);
        var right = Vector2.TransformNormal(new Vector2(width / 2f, 0f), turn);
        var up = Vector2.TransformNormal(new Vector2(0f, height / 2f), turn);
        var center = new Vector2(640f, 360f);
        QuadVertex Corner(Vector2 at, float u, float v) => new(new Vector3(at, 0f), new Vector2(u, v), uint.MaxValue);
        return
        [
            Corner(center - right - up, from, to), Corner(center - right + up, from, from), Corner(center + right + up, to, from),
            Corner(center + right - up, to, to),
        ];
    }

    public static TheoryData<string, QuadVertex[], Vector2, bool> Quads => new()
    {
        { "art at twice the screen's scale: 2 texels to a pixel", Quad(128f, 128f), Window, false },
        { "art at its own scale", Quad(256f, 256f), Window, false },
        { "art drawn larger", Quad(512f, 300f), Window, false },
        { "2.56 texels to a pixel", Quad(100f, 100f), Window, true },
        { "just under the limit: 2.18", Quad(117.5f, 117.5f), Window, false },
        { "just over it: 2.20", Quad(116.5f, 116.5f), Window, true },
        { "squeezed in one direction: 4 texels to a pixel up", Quad(128f, 64f), Window, true },
        { "turned a quarter, still along the axes", Quad(128f, 128f, 90f), Window, false },
        { "slanted at 2 texels, up to 2.83 as a card may take it", Quad(128f, 128f, 45f), Window, true },
        { "slanted at 1.28 texels, up to 1.81", Quad(200f, 200f, 30f), Window, false },
        { "a smaller window shrinks art at twice the scale to 2.67 texels", Quad(128f, 128f), new Vector2(960f, 540f), true },
        { "a quarter of the picture over 32 pixels: 2 texels", Quad(32f, 32f, from: 0.25f, to: 0.5f), Window, false },
        { "a quarter of the picture over 24 pixels: 2.67 texels", Quad(24f, 24f, from: 0.25f, to: 0.5f), Window, true },
        { "a quad of no area", Quad(0f, 100f), Window, false },
    };

    [Theory]
    [MemberData(nameof(Quads))]
    public void TheFullPictureIsReadUpToItsLimitOfTexelsToAPixel(string quad, QuadVertex[] corners, Vector2 viewport, bool readsCopies)
    {
        Assert.True(readsCopies == Minification.ReadsSmallerCopies(corners, Screen, viewport, Picture, Bias), quad);
    }

    [Fact]
    public void AnyQuadOfTheBatchThatShrinksThePictureCounts()
    {
        QuadVertex[] batch = [.. Quad(256f, 256f), .. Quad(128f, 128f), .. Quad(64f, 64f)];
        Assert.True(Minification.ReadsSmallerCopies(batch, Screen, Window, Picture, Bias));
        Assert.False(Minification.ReadsSmallerCopies(batch[..8], Screen, Window, Picture, Bias));
    }

    /// <summary>
    /// Large quads that read the full picture alone are drawn on their own, and the rest in order around them: a small quad that reads
    /// it at its full size joins such a run beside it, and otherwise stays with its neighbours, as one that shrinks it does.
    /// </summary>
    [Theory]
    [InlineData("backdrop", "F", "0+1 full")]
    [InlineData("backdrop, icon, panel", "FsF", "0+1 full, 1+1, 2+1 full")]
    [InlineData("icon, badge, panel, icon", "sfFs", "0+1, 1+2 full, 3+1")]
    [InlineData("badge, icon, badge", "fsf", "0+3")]
    [InlineData("a panel in pieces that each fall short", "ffff", "0+4 full")]
    [InlineData("badges", "fff", "0+3")]
    [InlineData("icons", "ss", "0+2")]
    public void LargeRunsThatReadTheFullPictureStandApart(string batch, string quads, string runs)
    {
        // A panel of 400 by 400 texels over as many pixels, a badge of 50 by 50, and an icon of 256 by 256 texels over 64 by 64 pixels.
        var corners = quads.SelectMany(quad => quad switch
        {
            'F' => Quad(400f, 400f, to: 400f / 256f),
            'f' => Quad(50f, 50f, to: 50f / 256f),
            _ => Quad(64f, 64f),
        }).ToArray();
        List<(int First, int Count, bool FullSize)> found = [];
        Minification.FullSizeRuns(corners, Screen, Window, Picture, Bias, leastPixels: 9000f, found);
        Assert.True(runs == string.Join(", ", found.Select(run => $"{run.First}+{run.Count}{(run.FullSize ? " full" : "")}")), batch);
    }

    [Fact]
    public void AViewInPerspectiveCountsAsReadingTheCopies()
    {
        var perspective = Matrix4x4.CreatePerspectiveFieldOfView(1f, 16f / 9f, 0.1f, 100f);
        Assert.True(Minification.ReadsSmallerCopies(Quad(512f, 512f), perspective, Window, Picture, Bias));

        List<(int First, int Count, bool FullSize)> runs = [];
        Minification.FullSizeRuns(Quad(512f, 512f), perspective, Window, Picture, Bias, leastPixels: 0f, runs);
        Assert.Equal([(0, 1, false)], runs);
    }
}
