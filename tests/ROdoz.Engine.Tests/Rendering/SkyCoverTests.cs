/*
 * Checks when SkyCover.Hides reports that a solid flat top covers the whole view, so that the sky
 * behind it cannot show. The tests share one slab, built from Corners by Slab with a choice of
 * faces for its top. Two tests look at it through a camera, and the last asks the mesh alone which
 * top it has.
 */
namespace ROdoz.Engine.Tests;

public class SkyCoverTests : EngineTest
{
    const float Half = 20f;

    // A slab 40 wide with its top at height 0, laid as a fan about the middle as a placed box's glowing top is.
    static readonly Vector3[] Corners =
    [
        new(-Half, 0f, -Half), new(-Half, 0f, Half), new(Half, 0f, Half), new(Half, 0f, -Half), new(0f, 0f, 0f),
        new(-Half, -1f, -Half), new(-Half, -1f, Half), new(Half, -1f, Half), new(Half, -1f, -Half),
    ];

    static readonly int[] Fan = [0, 1, 4, 1, 2, 4, 2, 3, 4, 3, 0, 4];

    /// <summary>
    /// Wound the other way from Fan, so that these faces look down and cannot count as part of the
    /// top.
    /// </summary>
    static readonly int[] Underside = [5, 8, 7, 5, 7, 6];

    static Mesh Slab(params int[] top) => new(Corners, [.. top, .. Underside]);

    // Seen from 10 above at 60 degrees on a picture of 16 by 9, the view reaches 5.77 up and down and 10.26 to each side.
    [Theory]
    [InlineData("straight down", 0f, 10f, 0f, 90f, 1000f, 1f, false, true)]
    [InlineData("near the edge", 9f, 10f, 0f, 90f, 1000f, 1f, false, true)]
    [InlineData("a corner off the edge", 10.5f, 10f, 0f, 90f, 1000f, 1f, false, false)]
    [InlineData("the horizon in view", 0f, 10f, -15f, 20f, 1000f, 1f, false, false)]
    [InlineData("the top beyond the far plane", 0f, 10f, 0f, 90f, 9f, 1f, false, false)]
    [InlineData("the top see-through", 0f, 10f, 0f, 90f, 1000f, 0.5f, false, false)]
    [InlineData("the top's depths forgotten after it", 0f, 10f, 0f, 90f, 1000f, 1f, true, false)]
    [InlineData("from underneath", 0f, -10f, 0f, -90f, 1000f, 1f, false, false)]
    public void TheSkyIsHiddenOnlyWhenTheTopMeetsEveryCornerOfTheView(
        string pose, float x, float y, float z, float pitch, float far, float alpha, bool layerAfter, bool hidden)
    {
        // At x = 9 the view reaches 9 + 10.26 = 19.26 to the side, short of Half; at 10.5 it
        // reaches 20.76 and passes the slab's edge.
        var camera = new SceneObject { Position = new(x, y, z), Angles = new(pitch, 0f, 0f) }.Add(new Camera { Far = far });
        var solid = new DrawItem { Mesh = Slab(Fan), Material = new Material(), Transform = Matrix4x4.Identity, Tint = Color.White.WithAlpha(alpha) };
        // The second slab spans x from 80 to 120, too far off to cover the view, so the answer
        // rests on the first slab and on whether a later item starts a layer.
        List<DrawItem> items = [solid, solid with { Transform = Matrix4x4.CreateTranslation(100f, 0f, 0f), StartsLayer = layerAfter }];

        Assert.True(hidden == SkyCover.Hides(camera.ViewProjection, items), pose);
    }

    [Fact]
    public void APictureOnTheTopKeepsTheSky()
    {
        var camera = new SceneObject { Position = new(0f, 10f, 0f), Angles = new(90f, 0f, 0f) }.Add(new Camera());
        // Slab and pose are those of the straight-down case; the texture is what stops this top
        // from hiding the sky.
        var item = new DrawItem { Mesh = Slab(Fan), Material = new Material(texture: Texture.White), Transform = Matrix4x4.Identity, Tint = Color.White };

        Assert.False(SkyCover.Hides(camera.ViewProjection, [item]));
    }

    /// <summary>
    /// Adding up areas would not tell these tops apart: one half twice and the overlapping halves
    /// each come to 2 x 800 = 1600, just the area of the 40 by 40 rectangle, yet both leave part of
    /// it open.
    /// </summary>
    [Theory]
    [InlineData("a fan", new[] { 0, 1, 4, 1, 2, 4, 2, 3, 4, 3, 0, 4 }, true)]
    [InlineData("two halves", new[] { 0, 1, 2, 0, 2, 3 }, true)]
    [InlineData("a fan missing a face", new[] { 0, 1, 4, 1, 2, 4, 2, 3, 4 }, false)]
    [InlineData("one half twice", new[] { 0, 1, 2, 0, 1, 2 }, false)]
    [InlineData("halves that overlap", new[] { 0, 1, 2, 1, 2, 3 }, false)]
    [InlineData("faces turned down", new[] { 0, 2, 1, 0, 3, 2 }, false)]
    public void ATopIsFoundOnlyWhereItsFacesFillTheRectangle(string shape, int[] top, bool found)
    {
        var flat = Slab(top).Top;

        Assert.True(found == flat is { Height: 0f }, shape);
    }
}
