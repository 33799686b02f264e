/*
 * Turns the overlay's boxes, pictures and texts into textured quads in DrawList.Overlay. Fill and
 * Write take rectangles relative to _origin, shift them onto the screen, flip them so that y
 * counts from the bottom, and add vertices to the batch that BatchOf gives. Batches and labels are
 * pooled, so ClearPicture has to reset their counts before the first control of a frame draws.
 */
namespace ROdoz.Engine.Widgets;

partial class Overlay
{
    const float TextInset = 4f;

    static readonly Rect WholePicture = new(0f, 0f, Display.Width, Display.Height);
    static readonly List<QuadBatch> Batches = [];
    static readonly List<Label> Labels = [];
    static readonly List<(string Text, Vector2 Center)> Written = [];

    static Vector2 _origin;
    static Rect _clip = WholePicture;
    static int _usedBatches, _usedLabels;

    public static int FontSize { get; set; } = 14;

    /// <summary>The texts that the last pass showed, each with the screen point of its middle.</summary>
    public static IReadOnlyList<(string Text, Vector2 Center)> Texts => Written;

    /// <summary>The height that a text takes when it wraps at a width.</summary>
    public static float HeightOf(string text, float width) =>
        new TextBlock(Markup.Read(text, readsTags: false), Font.Regular, FontSize, width - 2f * TextInset).Size.Y;

    /// <summary>Draws a whole texture.</summary>
    public static void Picture(Rect rect, Texture texture) => Fill(rect, Color.White, texture);

    static Rect OnScreen(Rect rect) => rect with { X = rect.X + _origin.X, Y = rect.Y + _origin.Y };

    /// <summary>
    /// On a picture 600 high, a rectangle with Y 10 and height 20 has its lower edge at 30 and so
    /// gets Y 570.
    /// </summary>
    static Rect Upright(Rect rect) => rect with { Y = Display.Height - rect.YMax };

    // Made once, since the picture is cleared every frame.
    static readonly Predicate<QuadBatch> IsOwnBatch = static batch => Batches.Contains(batch);

    static void ClearPicture()
    {
        DrawList.Overlay.RemoveAll(IsOwnBatch);
        Written.Clear();
        _usedBatches = _usedLabels = 0;
    }

    static void Fill(Rect rect, Color color, Texture? texture = null)
    {
        var place = Upright(OnScreen(rect));
        BatchOf(texture ?? Texture.White)
            .Add(place.Center.WithZ(), Vector3.UnitX * place.Width / 2f, Vector3.UnitY * place.Height / 2f, color.ToPacked());
    }

    // Each text of a pass keeps its label from frame to frame, so that an unchanged one is not laid out again.
    static void Write(Rect rect, string text, Color color, Pivot alignment)
    {
        // Text wholly outside the clip takes no label and stays out of Written; text partly inside
        // is left to its batch's clip.
        if (!OnScreen(rect).Overlaps(_clip))
            return;
        if (_usedLabels == Labels.Count)
            Labels.Add(new Label { Fit = TextFit.Cut, Pivot = Pivot.BottomLeft, ReadsMarkup = false, Shadow = Color.Black });

        Written.Add((text, Upright(OnScreen(rect)).Center));
        var label = Labels[_usedLabels++];
        (label.Text, label.Color, label.FontSize, label.Alignment) = (text, color, FontSize, alignment);
        label.Size = rect.Size - new Vector2(2f * TextInset, 0f);

        // Snaps the corner to whole pixels: at a scale of 2, 10.3 points become 20.6, then 21
        // pixels, which is 10.5 points.
        var corner = Vector2.Round((Upright(OnScreen(rect)).Min + new Vector2(TextInset, 0f)) * Display.PixelScale) / Display.PixelScale;
        var geometry = label.Geometry;
        for (var i = 0; i < geometry.Corners.Count; i++)
        {
            var (position, uv, tint) = geometry.Corners[i];
            // Four corners share one texture entry, so corners 4 to 7 use Textures[1].
            BatchOf(geometry.Textures[i / 4]).Vertices.Add(new((corner + position).WithZ(), uv, tint.ToPacked()));
        }
    }

    static QuadBatch BatchOf(Texture texture)
    {
        // Only the latest batch may be joined, since adding to an earlier one would put the quad
        // beneath what was drawn in between.
        if (_usedBatches > 0 && Batches[_usedBatches - 1] is var last && last.Texture == texture && last.Clip == Upright(_clip))
            return last;
        if (_usedBatches == Batches.Count)
            Batches.Add(new QuadBatch());

        var batch = Batches[_usedBatches++];
        (batch.Texture, batch.Clip) = (texture, Upright(_clip));
        // A reused batch still holds the vertices of its last use.
        batch.Vertices.Clear();
        DrawList.Overlay.Add(batch);
        return batch;
    }
}
