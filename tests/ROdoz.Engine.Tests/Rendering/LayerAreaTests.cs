namespace ROdoz.Engine.Tests;

public class LayerAreaTests
{
    /// <summary>Left at 100, bottom at 50, 200 by 100 pixels: a unit of the view is 100 pixels across and 50 up.</summary>
    static readonly Rect Viewport = new(100f, 50f, 200f, 100f);

    static readonly Mesh Square = new([new(0f, 0f, 0f), new(0.5f, 0.5f, 0f)], []);
    static readonly Mesh Corner = new([new(0.9f, 0.9f, 0f), new(1.5f, 1.5f, 0f)], []);

    /// <summary>The clip space's w is the point's z, so that what lies at a negative z stands behind the eye.</summary>
    static readonly Matrix4x4 SeenFromOrigin = new(1f, 0f, 0f, 0f, 0f, 1f, 0f, 0f, 0f, 0f, 1f, 1f, 0f, 0f, 0f, 0f);

    static DrawItem Model(Mesh mesh, Vector3 offset = default, bool startsLayer = false) =>
        new() { Mesh = mesh, Transform = Matrix4x4.CreateTranslation(offset), StartsLayer = startsLayer };

    static readonly DrawItem Widget = new() { Quads = new QuadBatch(), IgnoresDepth = true };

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
        Assert.True(expected == LayerArea.Of([.. items], 0, Matrix4x4.Identity, Viewport, margin), layer);
    }

    [Fact]
    public void AModelBehindTheEyeMayReachTheWholeViewport()
    {
        List<DrawItem> items = [Model(Square, new(0f, 0f, 2f), startsLayer: true)];
        Assert.Equal(new Rect(200f, 100f, 25f, 13f), LayerArea.Of(items, 0, SeenFromOrigin, Viewport, 0f));

        items.Add(Model(Square, new(0f, 0f, -1f)));
        Assert.Equal(Viewport, LayerArea.Of(items, 0, SeenFromOrigin, Viewport, 0f));
    }
}
