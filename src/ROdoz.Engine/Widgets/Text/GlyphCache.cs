using SkiaSharp;

namespace ROdoz.Engine.Widgets;

/// <summary>A rasterised character. Its box is in pixels from the pen on the baseline, y up.</summary>
readonly record struct Glyph(Texture Page, Rect Uv, Rect Box);

/// <summary>Rasterises characters at the size at which the window shows them, into shared pages.</summary>
static class GlyphCache
{
    /// <summary>The positions within a pixel at which a character is rasterised, so that small text is evenly spaced.</summary>
    public const int Phases = 3;

    const int PageSize = 1024;
    const int Margin = 2;
    const int MaxPixels = 400;

    static readonly Dictionary<(Font, int, float, float, int), Glyph> Glyphs = [];
    static Texture? _page;
    static int _x, _y, _shelfHeight;

    /// <summary>
    /// Sizes of a face that the rasteriser keeps ready. Each character is rasterised once into a page, so its own cache of sizes, each
    /// with the face's hinting tables, would only hold memory.
    /// </summary>
    const int RasteriserSizes = 8;

    static GlyphCache()
    {
        SKGraphics.SetFontCacheCountLimit(RasteriserSizes);

        // The old pages live on only in geometry that is about to be made again.
        Display.Resized += static () =>
        {
            Glyphs.Clear();
            _page = null;
        };
    }

    public static Glyph Get(Font font, int codePoint, float pixels, float outline, int phase)
    {
        var key = (font, codePoint, pixels, outline, phase);
        if (!Glyphs.TryGetValue(key, out var glyph))
            Glyphs[key] = glyph = Rasterise(font, codePoint, MathF.Min(pixels, MaxPixels), outline, (float)phase / Phases);
        return glyph;
    }

    static Glyph Rasterise(Font source, int codePoint, float pixels, float outline, float shift)
    {
        var text = char.ConvertFromUtf32(codePoint);
        using var font = source.Sized(codePoint, pixels);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        (paint.Style, paint.StrokeWidth) = (outline > 0f ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill, outline * 2f);

        font.MeasureText(text, out var ink);
        ink.Inflate(outline + Margin, outline + Margin);
        var box = SKRectI.Ceiling(ink, outwards: true);
        using var bitmap = new SKBitmap(box.Width, box.Height, SKColorType.Alpha8, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.DrawText(text, shift - box.Left, -box.Top, SKTextAlign.Left, font, paint);

        var uv = Store(bitmap);
        return new Glyph(_page!, uv, new Rect(box.Left, -box.Bottom, box.Width, box.Height));
    }

    static Rect Store(SKBitmap bitmap)
    {
        var page = MakeRoom(bitmap.Width, bitmap.Height);
        var coverage = bitmap.GetPixelSpan();
        var (width, height, stride) = (bitmap.Width, bitmap.Height, bitmap.RowBytes);
        for (var y = 0; y < height; y++)
            coverage.Slice(y * stride, width).CopyTo(page.Pixels.AsSpan((_y + y) * PageSize + _x, width));

        page.Touch();
        var uv = new Rect((float)_x / PageSize, (float)_y / PageSize, (float)width / PageSize, (float)height / PageSize);
        (_x, _shelfHeight) = (_x + width, Math.Max(_shelfHeight, height));
        return uv;
    }

    static Texture MakeRoom(int width, int height)
    {
        if (_x + width > PageSize)
            (_x, _y, _shelfHeight) = (0, _y + _shelfHeight, 0);

        if (_page is null || _y + height > PageSize)
        {
            (_page, _x, _y, _shelfHeight) = (Texture.Coverage("glyphs", PageSize, PageSize), 0, 0, 0);
        }

        return _page;
    }
}
