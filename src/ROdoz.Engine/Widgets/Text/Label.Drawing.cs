/*
 * Turns the lines of the label's text block into textured quads, one for each visible letter. Draw
 * adds shadow, outline and fill in that order, each as a full DrawLetters pass that walks a pen
 * along the lines in screen pixels. DrawLetter picks the cached glyph for the pen's position and
 * turns its pixel box back into label units.
 */
namespace ROdoz.Engine.Widgets;

partial class Label
{
    const float ShadowDrop = 0.07f;
    const float CapitalHeight = 0.75f;

    /// <summary>The top left corner of a line in the label's space.</summary>
    public Vector2 LineOrigin(int line)
    {
        var (rect, align) = (LocalRect, (Alignment ?? Pivot).Fraction());
        // An align.Y of 1 puts the first line at the top edge; 0 rests the last line on the bottom
        // edge.
        var top = rect.YMax - (rect.Height - Block.HeightOf(LineCount)) * (1f - align.Y);
        return new(rect.X + (rect.Width - Block.Lines[line].Width) * align.X, top - line * (Block.LineHeight + LineGap));
    }

    private protected override void Draw(Geometry geometry)
    {
        geometry.SnapsToPixels = true;
        if (Shadow is { } shadow)
            DrawLetters(geometry, OutlineWidth, MathF.Max(1f, Block.FontSize * ShadowDrop), shadow);
        if (OutlineWidth > 0f)
            DrawLetters(geometry, OutlineWidth, drop: 0f, OutlineColor);
        DrawLetters(geometry, outline: 0f, drop: 0f, backing: null);
    }

    void DrawLetters(Geometry geometry, float outline, float drop, Color? backing)
    {
        var (block, scale) = (Block, Display.PixelScale);
        for (var line = 0; line < LineCount; line++)
        {
            var pen = (LineOrigin(line) - new Vector2(0f, block.FontSize * Font.Ascent)) * scale;
            // Baseline and drop are rounded apart, so the shadow lies the same whole number of
            // pixels below every line.
            pen.Y = MathF.Round(pen.Y) - MathF.Round(drop * scale);
            for (var i = block.Lines[line].Start; i < block.Lines[line].End; i++)
            {
                if (block.Letters[i].CodePoint > ' ')
                    DrawLetter(geometry, block.Letters[i], pen, outline * scale, backing);
                pen.X += block.Advance(i) * scale;
            }
        }
    }

    void DrawLetter(Geometry geometry, Letter letter, Vector2 pen, float outline, Color? backing)
    {
        var pixels = Block.FontSize * Display.PixelScale;
        var pixel = pen with { X = MathF.Floor(pen.X) };
        // A pen at 12.7 gives pixel 12 and phase 2, the glyph drawn two thirds of a pixel further
        // right.
        var glyph = GlyphCache.Get(Font, letter.CodePoint, pixels, outline, (int)((pen.X - pixel.X) * GlyphCache.Phases));
        var place = Rect.Between((pixel + glyph.Box.Min) / Display.PixelScale, (pixel + glyph.Box.Max) / Display.PixelScale);
        geometry.Add(glyph.Page, place, glyph.Uv, ColorAt(glyph.Box.YMax), ColorAt(glyph.Box.Y));

        Color ColorAt(float height)
        {
            // Shadow and outline keep the letter's alpha, so they fade with it.
            if (backing is { } plain)
                return plain.WithAlpha(plain.A * (letter.Color?.A ?? 1f));

            // A white tag only carries an alpha, as text that is being typed out uses it; any other tag replaces the colour.
            var color = letter.Color is { } tag ? tag is { R: 1f, G: 1f, B: 1f, A: < 1f } ? Hue * tag : tag : Hue;
            return Gradient is var (top, bottom) ? color * Color.Lerp(bottom, top, height / (pixels * CapitalHeight)) : color;
        }
    }
}
