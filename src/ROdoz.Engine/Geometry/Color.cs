/*
 * Keeps colours as four floats and converts them from bytes and hex digits, and back to hex text
 * or a packed integer. Input goes through FromBytes, which divides by 255; output goes through
 * ToByte, which clamps and rounds. The operators in between do not clamp, so sums and differences
 * may leave 0..1 until they are written out.
 */
using System.Globalization;

namespace ROdoz.Engine;

/// <summary>A colour with channels from 0 to 1 and straight alpha.</summary>
public record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1f, 1f, 1f);
    public static readonly Color Black = new(0f, 0f, 0f);
    public static readonly Color Clear = new(0f, 0f, 0f, 0f);
    public static readonly Color Gray = new(0.5f, 0.5f, 0.5f);
    public static readonly Color Red = new(1f, 0f, 0f);
    public static readonly Color Green = new(0f, 1f, 0f);
    public static readonly Color Blue = new(0f, 0f, 1f);
    public static readonly Color Yellow = new(1f, 0.92f, 0.016f);
    public static readonly Color Cyan = new(0f, 1f, 1f);

    public static Color FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>A colour written as 0xRRGGBB.</summary>
    public static Color Hex(uint rgb, float alpha = 1f) =>
        FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb) with { A = alpha };

    /// <summary>Reads "RRGGBB" or "RRGGBBAA", with or without a leading "#".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        // A failed parse still hands back white.
        color = White;
        text = text.TrimStart('#');
        // The hex style allows no spaces or sign, so all six or eight characters must be hex
        // digits.
        if (text.Length is not (6 or 8) || !uint.TryParse(text, NumberStyles.AllowHexSpecifier, null, out var value))
            return false;

        // With eight digits alpha is the lowest byte: "FF000080" shifts down to FF0000 and leaves
        // 80, an alpha of 128/255.
        color = text.Length == 6 ? Hex(value) : Hex(value >> 8, (byte)value / 255f);
        return true;
    }

    public static Color Lerp(Color from, Color to, float t) => from + (to - from) * Maths.Clamp01(t);

    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    public static Color operator -(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// Alpha is scaled with the other channels; WithAlpha changes it alone.
    /// </summary>
    public static Color operator *(Color a, float factor) => new(a.R * factor, a.G * factor, a.B * factor, a.A * factor);

    public readonly Color WithAlpha(float alpha) => this with { A = alpha };

    public readonly Vector4 ToVector() => new(R, G, B, A);

    /// <summary>"RRGGBB", as label mark-up takes it.</summary>
    public readonly string ToHex() => $"{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}";

    /// <summary>Four bytes with red in the lowest, as vertex buffers hold them.</summary>
    public readonly uint ToPacked() => (uint)(ToByte(R) | ToByte(G) << 8 | ToByte(B) << 16 | ToByte(A) << 24);

    /// <summary>
    /// Adding a half before the cast rounds to nearest, so 0.5 gives 128. The clamp holds the
    /// result to eight bits, which keeps the shifted channels in ToPacked from running into each
    /// other.
    /// </summary>
    static int ToByte(float channel) => (int)(Maths.Clamp01(channel) * 255f + 0.5f);
}
