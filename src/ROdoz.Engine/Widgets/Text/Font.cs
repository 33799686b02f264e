using SkiaSharp;

namespace ROdoz.Engine.Widgets;

/// <summary>A system font that borrows each character it lacks from another. Its measures are fractions of the font size.</summary>
public sealed class Font
{
    /// <summary>The height of a line, the same for every font so that layouts do not depend on the machine.</summary>
    public const float LineHeight = 1.2f;

    /// <summary>From the top of a line down to its baseline.</summary>
    public const float Ascent = 0.95f;

    const float MeasuringSize = 256f;

    static readonly string[] Families = ["Noto Sans", "Segoe UI", "Helvetica Neue", "Noto Sans CJK KR", "DejaVu Sans"];

    readonly Dictionary<int, (SKTypeface Face, float Advance)> _characters = [];
    readonly SKFontStyle _style;
    readonly SKTypeface _face;

    Font(SKFontStyle style)
    {
        _style = style;
        var installed = Families.FirstOrDefault(SKFontManager.Default.FontFamilies.Contains);
        _face = SKTypeface.FromFamilyName(installed, style) ?? SKTypeface.Default;
    }

    public static Font Regular => field ??= new(SKFontStyle.Normal);

    public static Font Bold => field ??= new(SKFontStyle.Bold);

    public float Advance(int codePoint) => Character(codePoint).Advance;

    internal SKFont Sized(int codePoint, float pixels) => Sized(Character(codePoint).Face, pixels);

    static SKFont Sized(SKTypeface face, float pixels) =>
        new(face, pixels) { Hinting = SKFontHinting.Slight, LinearMetrics = true, Subpixel = true, Edging = SKFontEdging.Antialias };

    (SKTypeface Face, float Advance) Character(int codePoint)
    {
        if (_characters.TryGetValue(codePoint, out var known))
            return known;

        using var own = Sized(_face, MeasuringSize);
        var face = own.ContainsGlyph(codePoint) ? _face : SKFontManager.Default.MatchCharacter(null, _style, null, codePoint) ?? _face;
        using var font = Sized(face, MeasuringSize);
        return _characters[codePoint] = (face, font.MeasureText(char.ConvertFromUtf32(codePoint)) / MeasuringSize);
    }
}
