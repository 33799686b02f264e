/*
 * Turns the resolved frame and the fill, mirror and shape settings into geometry. Draw picks one
 * of two paths: a fan of triangles for a partial radial fill, or a grid of up to nine cells for
 * the rest. For the grid, Strips cuts both axes at the borders, Finish mirrors and clips the
 * strips, and DrawCells pairs columns with rows. It reads _frame directly, so Measure must have
 * resolved the name first.
 */
namespace ROdoz.Engine.Widgets;

partial class Sprite
{
    const float Eighth = 0.125f;

    /// <summary>
    /// The points beyond a fan's moving edge over which it fades out: the window draws widgets with one sample to a pixel, which would
    /// leave a slanted edge stepped.
    /// </summary>
    const float FanEdgeFade = 1f;

    private protected override void Draw(Geometry geometry)
    {
        // An empty area must stop here, because KeepsShape divides by the frame's size below.
        if (_frame is not { } frame || Fill <= 0f || frame.Area.Width <= 0f || frame.Area.Height <= 0f)
            return;

        var rect = LocalRect;
        if (KeepsShape)
            rect = Rect.Around(rect.Center, frame.Size * MathF.Min(rect.Width / frame.Size.X, rect.Height / frame.Size.Y));

        if (FillMode == FillMode.Radial && Fill < 1f)
            DrawFan(geometry, frame, rect);
        else
            DrawCells(geometry, frame, rect);
    }

    void DrawCells(Geometry geometry, SpriteFrame frame, Rect rect)
    {
        var (area, border) = (frame.Area, frame.Border);
        var columns = Strips(new(0f, rect.Width, area.X, area.XMax), border.Left, border.Right, frame.Scale);
        // Points count up from the bottom while pixels count down from the top, so rows start at
        // YMax and their pixels fall as their points rise.
        var rows = Strips(new(0f, rect.Height, area.YMax, area.Y), border.Bottom, border.Top, frame.Scale);
        Finish(ref columns, rect.Width, mirrored: false, FillMode == FillMode.Horizontal ? Fill : 1f);
        Finish(ref rows, rect.Height, MirrorY, FillMode == FillMode.Vertical ? Fill : 1f);

        for (var r = 0; r < rows.Count; r++)
        {
            var row = rows[r];
            for (var c = 0; c < columns.Count; c++)
            {
                var column = columns[c];
                var place = Rect.Between(rect.Min + new Vector2(column.From, row.From), rect.Min + new Vector2(column.To, row.To));
                var size = frame.Texture.Size;
                var uv = Rect.Between(new Vector2(column.PixelFrom, row.PixelTo) / size, new Vector2(column.PixelTo, row.PixelFrom) / size);
                geometry.Add(frame.Texture, place, uv, Hue, Hue);
            }
        }
    }

    /// <summary>Divides one axis into two borders and a stretched middle.</summary>
    static AxisStrips Strips(Strip whole, float firstBorder, float lastBorder, float scale)
    {
        if (firstBorder + lastBorder <= 0f)
            return new AxisStrips(whole);

        // Borders shrink together when they do not fit: two of 20 pixels at scale 1 in a length of
        // 30 get 30 / 40 = 0.75 points per pixel, so each takes 15 and the middle is empty. The
        // early return above keeps this from dividing by zero.
        var pointsPerPixel = MathF.Min(1f / scale, whole.To / (firstBorder + lastBorder));
        // It is -1 for rows, so that a border moves inwards from either end of falling pixels.
        var direction = MathF.Sign(whole.PixelTo - whole.PixelFrom);
        var middle = new Strip(
            firstBorder * pointsPerPixel,
            whole.To - lastBorder * pointsPerPixel,
            whole.PixelFrom + firstBorder * direction,
            whole.PixelTo - lastBorder * direction);
        return new AxisStrips(whole with { To = middle.From, PixelTo = middle.PixelFrom }, middle,
            whole with { From = middle.To, PixelFrom = middle.PixelTo });
    }

    /// <summary>
    /// Mirroring comes before clipping, so the fill starts from the same side of the rectangle
    /// either way. Reversed, a fill of 0.25 over 100 points keeps 75 to 100.
    /// </summary>
    void Finish(ref AxisStrips strips, float length, bool mirrored, float fill)
    {
        var start = FillReversed ? length * (1f - fill) : 0f;
        var kept = 0;
        for (var i = 0; i < strips.Count; i++)
        {
            var strip = (mirrored ? strips[i].Mirrored(length) : strips[i]).Within(start, start + length * fill);
            // Empty strips are dropped and the rest moved down in place; kept never passes i, so
            // no unread strip is overwritten.
            if (strip.To > strip.From)
                strips[kept++] = strip;
        }

        strips.Count = kept;
    }

    void DrawFan(Geometry geometry, SpriteFrame frame, Rect rect)
    {
        // Steps end at eighths because the square's corners lie there, which keeps each outer edge
        // straight. A fill of 0.3 gives pieces ending at 0.125, 0.25 and 0.3; the repeated end
        // corner makes each quad a triangle.
        for (var turn = 0f; turn < Fill; turn += Eighth)
        {
            var end = Corner(Rim(MathF.Min(turn + Eighth, Fill)));
            geometry.AddQuad(frame.Texture, Corner(Vector2.Zero), Corner(Rim(turn)), end, end);
        }

        // The fade lies ahead of the sweep, which turns clockwise from the top unless reversed, and stays inside the sprite; a sprite
        // with no area has no edge to fade.
        var (tip, half) = (Rim(Fill), rect.Size / 2f);
        if (half.X <= 0f || half.Y <= 0f)
            return;

        // The direction is worked out in points and then divided by half, so the fade keeps its
        // width on a sprite that is not square.
        var along = tip * half / (tip * half).Length();
        var ahead = FillReversed ? new Vector2(-along.Y, along.X) : new Vector2(along.Y, -along.X);
        var step = ahead * FanEdgeFade / half;
        var clear = Hue.WithAlpha(0f);
        geometry.AddQuad(frame.Texture, Corner(Vector2.Zero), Corner(tip), Corner(Inside(tip + step), clear), Corner(Inside(step), clear));

        static Vector2 Inside(Vector2 point) => Vector2.Clamp(point, -Vector2.One, Vector2.One);

        // Pushes a direction out to the edge of a square from -1 to 1: turn 0 gives (0, 1), and
        // 0.125 gives the corner (1, 1).
        Vector2 Rim(float turn)
        {
            var (sine, cosine) = MathF.SinCos(turn * MathF.Tau * (FillReversed ? -1f : 1f));
            return new Vector2(sine, cosine) / MathF.Max(MathF.Abs(sine), MathF.Abs(cosine));
        }

        // Maps that square onto the rectangle and the texture; y is negated for the texture, which
        // counts from the top.
        Geometry.Corner Corner(Vector2 point, Color? color = null) =>
            new(rect.Center + point * rect.Size / 2f, frame.Uv.Center + new Vector2(point.X, -point.Y) * frame.Uv.Size / 2f, color ?? Hue);
    }

    /// <summary>A stretch of one axis in points, and the pixels that it shows.</summary>
    readonly record struct Strip(float From, float To, float PixelFrom, float PixelTo)
    {
        /// <summary>
        /// Swapping the pixels keeps From below To: 0 to 20 in a length of 100 becomes 80 to 100,
        /// read backwards.
        /// </summary>
        public Strip Mirrored(float length) => new(length - To, length - From, PixelTo, PixelFrom);

        /// <summary>
        /// A strip wholly outside the range comes out with To no greater than From, which Finish
        /// takes as empty.
        /// </summary>
        public Strip Within(float min, float max) => new(MathF.Max(From, min), MathF.Min(To, max), PixelAt(min), PixelAt(max));

        float PixelAt(float point) => Maths.Lerp(PixelFrom, PixelTo, Maths.InverseLerp(From, To, point));
    }

    /// <summary>The one to three strips of an axis, held in place, since every sprite drawn again makes two of them.</summary>
    struct AxisStrips
    {
        StripBuffer _strips;

        public AxisStrips(Strip whole) => (_strips[0], Count) = (whole, 1);

        public AxisStrips(Strip first, Strip middle, Strip last) => (_strips[0], _strips[1], _strips[2], Count) = (first, middle, last, 3);

        public int Count { readonly get; set; }

        /// <summary>
        /// Returns a reference into the struct itself, so that Finish can assign through it; slots
        /// from Count on hold nothing valid.
        /// </summary>
        [System.Diagnostics.CodeAnalysis.UnscopedRef]
        public ref Strip this[int index] => ref _strips[index];
    }

    [System.Runtime.CompilerServices.InlineArray(3)]
    struct StripBuffer
    {
        Strip _first;
    }
}
