/*
 * Checks the rectangle of pixels that LayerArea finds for a layer of draw items or for a batch of
 * quads. The expected numbers are worked out by hand for one small viewport, mostly with the
 * identity as the view, so that positions are already in the range -1 to 1. A second matrix puts
 * points behind the eye, where no rectangle can be trusted and the whole viewport is the answer.
 */
namespace ROdoz.Engine.Tests;

public class LayerAreaTests
{
    /// <summary>Left at 100, bottom at 50, 200 by 100 pixels: a unit of the view is 100 pixels across and 50 up.</summary>
    static readonly Rect Viewport = new(100f, 50f, 200f, 100f);

    /// <summary>
    /// Two opposite corners are enough, as only the extent matters here: 0 to 0.5 lands on pixels
    /// 200 to 250 across and 100 to 125 up.
    /// </summary>
    static readonly Mesh Square = new([new(0f, 0f, 0f), new(0.5f, 0.5f, 0f)], []);
    static readonly Mesh Corner = new([new(0.9f, 0.9f, 0f), new(1.5f, 1.5f, 0f)], []);

    /// <summary>The clip space's w is the point's z, so that what lies at a negative z stands behind the eye.</summary>
    static readonly Matrix4x4 SeenFromOrigin = new(1f, 0f, 0f, 0f, 0f, 1f, 0f, 0f, 0f, 0f, 1f, 1f, 0f, 0f, 0f, 0f);

    static DrawItem Model(Mesh mesh, Vector3 offset = default, bool startsLayer = false) =>
        new() { Mesh = mesh, Transform = Matrix4x4.CreateTranslation(offset), StartsLayer = startsLayer };

    /// <summary>
    /// As it ignores the depth, it adds nothing to a layer's area, unlike quads that test it, which
    /// claim the whole viewport.
    /// </summary>
    static readonly DrawItem Widget = new() { Quads = new QuadBatch(), IgnoresDepth = true };

    /// <summary>
    /// Corner starts at 0.9, which is pixel 290 across and 145 up. The margin of 2 moves that to
    /// 288 and 143, and the viewport's edge at 300 and 150 cuts the rest, leaving 12 by 7.
    /// </summary>
    public static TheoryData<string, DrawItem[], float, Rect> Layers => new()
    {
        { "a model, widened by the margin", [Model(Square, startsLayer: true)], 2f, new Rect(198f, 98f, 54f, 29f) },
        { "a moved model", [Model(Square, new(-0.5f, -0.5f, 0f), startsLayer: true)], 0f, new Rect(150f, 75f, 50f, 25f) },
        {
            "two models across a widget, not the next layer's",
            [Model(Square, startsLayer: true), Widget, Model(Square, new(-0.5f, -0.5f, 0f)), Model(Corner, startsLayer: true)], 0f,
            new Rect(150f, 75f, 100f, 50f)
        },
        { "a model past the edge", [Model(Corner, startsLayer: true)], 2f, new Rect(288f, 143f, 12f, 7f) },
        { "quads that test the depth", [Model(Square, startsLayer: true), new DrawItem { Quads = new QuadBatch() }], 0f, Viewport },
        { "only widgets", [Widget], 0f, new Rect(100f, 50f, 0f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Layers))]
    public void ALayerReachesThePixelsOfItsOwnModels(string layer, DrawItem[] items, float margin, Rect expected)
    {
        // The area is taken from the item at index 0 up to the next one that starts a layer.
        Assert.True(expected == LayerArea.Of([.. items], 0, Matrix4x4.Identity, Viewport, margin), layer);
    }

    static QuadBatch Quad(float left, float bottom, float right, float top, Vector3 offset = default)
    {
        var batch = new QuadBatch { Transform = Matrix4x4.CreateTranslation(offset) };
        // The corners run from the bottom left by way of the top left, so index 2 is the top
        // right.
        batch.Vertices.AddRange(
            new QuadVertex(new(left, bottom, 0f), default, uint.MaxValue), new QuadVertex(new(left, top, 0f), default, uint.MaxValue),
            new QuadVertex(new(right, top, 0f), default, uint.MaxValue), new QuadVertex(new(right, bottom, 0f), default, uint.MaxValue));
        return batch;
    }

    /// <summary>
    /// The view's -1 to 1 spans the viewport, so a unit is 100 pixels across and 50 up: -0.5 is pixel 150 across and 75 up. The
    /// rectangle takes in every pixel whose centre the quads may hold, and one more on every side.
    /// </summary>
    public static TheoryData<string, QuadBatch, Rect> Quads => new()
    {
        { "a quad on whole pixels", Quad(-0.5f, -0.5f, 0f, 0f), new Rect(149f, 74f, 52f, 27f) },
        { "a quad between pixels", Quad(-0.505f, -0.51f, 0.005f, 0.01f), new Rect(148f, 73f, 54f, 29f) },
        { "a moved quad", Quad(-0.5f, -0.5f, 0f, 0f, new(0.5f, 0.5f, 0f)), new Rect(199f, 99f, 52f, 27f) },
        { "a quad past the edge", Quad(0.5f, 0.5f, 2f, 2f), new Rect(249f, 124f, 51f, 26f) },
        { "no quads", new QuadBatch(), new Rect(100f, 50f, 0f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Quads))]
    public void QuadsReachThePixelsAroundTheirCorners(string quads, QuadBatch batch, Rect expected)
    {
        Assert.True(expected == LayerArea.OfQuads(batch, Matrix4x4.Identity, Viewport), quads);
    }

    [Fact]
    public void QuadsWithACornerBehindTheEyeMayReachTheWholeViewport()
    {
        var ahead = Quad(-0.5f, -0.5f, 0f, 0f, new(0f, 0f, 1f));
        Assert.Equal(new Rect(149f, 74f, 52f, 27f), LayerArea.OfQuads(ahead, SeenFromOrigin, Viewport));

        // The batch's transform adds 1 to z, so this corner ends at -1, behind the eye, while the
        // other three stay ahead at 1.
        ahead.Vertices[2] = ahead.Vertices[2] with { Position = new Vector3(0f, 0f, -2f) };
        Assert.Equal(Viewport, LayerArea.OfQuads(ahead, SeenFromOrigin, Viewport));
    }

    [Fact]
    public void AModelBehindTheEyeMayReachTheWholeViewport()
    {
        List<DrawItem> items = [Model(Square, new(0f, 0f, 2f), startsLayer: true)];
        // At z 2 the square shrinks by half to 0 to 0.25, which is 25 pixels across and 12.5 up,
        // and the half pixel is rounded outwards to 13.
        Assert.Equal(new Rect(200f, 100f, 25f, 13f), LayerArea.Of(items, 0, SeenFromOrigin, Viewport, 0f));

        // It starts no layer, so it joins the first model's, and one model behind the eye is
        // enough to widen the whole layer.
        items.Add(Model(Square, new(0f, 0f, -1f)));
        Assert.Equal(Viewport, LayerArea.Of(items, 0, SeenFromOrigin, Viewport, 0f));
    }
}
