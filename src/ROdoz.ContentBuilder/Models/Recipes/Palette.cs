using System.Globalization;
using System.Numerics;

namespace ROdoz.ContentBuilder.Models;

/// <summary>Named colours. The first to name a colour wins, so a part's own colours are only its defaults.</summary>
sealed class Palette
{
    readonly Dictionary<string, Vector4> _colors = [];

    public void Offer(Statement paint)
    {
        foreach (var (name, text) in paint.Options)
            _colors.TryAdd(name, Resolve(text, paint));
    }

    /// <summary>A copy in which the given colours replace those of the same name.</summary>
    public Palette With(IEnumerable<KeyValuePair<string, string>> colors, Statement source)
    {
        var copy = new Palette();
        foreach (var (name, color) in _colors)
            copy._colors[name] = color;
        foreach (var (name, text) in colors)
            copy._colors[name] = Resolve(text, source);
        return copy;
    }

    /// <summary>Reads a name or RRGGBB[AA]; each "+" after it lightens, each "-" darkens, and "!" makes it clear.</summary>
    public Vector4 Resolve(string text, Statement source) => text[^1] switch
    {
        '+' => Towards(Resolve(text[..^1], source), new Vector3(1f, 0.98f, 0.92f), 0.25f),
        '-' => Towards(Resolve(text[..^1], source), new Vector3(0.08f, 0.05f, 0.16f), 0.22f),
        '!' => Resolve(text[..^1], source) with { W = 0 },
        _ when _colors.TryGetValue(text, out var named) => named,
        _ when text.Length is 6 or 8 && uint.TryParse(text.PadRight(8, 'F'), NumberStyles.HexNumber, null, out var bits) =>
            new Vector4(bits >> 24, (bits >> 16) & 255, (bits >> 8) & 255, bits & 255) / 255f,
        _ => throw source.Error($"there is no colour '{text}'"),
    };

    public static string ToHex(Vector4 color) => $"{Byte(color.X):X2}{Byte(color.Y):X2}{Byte(color.Z):X2}{Byte(color.W):X2}";

    public static byte Byte(float channel) => (byte)Math.Clamp(channel * 255f + 0.5f, 0f, 255f);

    static Vector4 Towards(Vector4 color, Vector3 target, float amount) => Vector4.Lerp(color, new Vector4(target, color.W), amount);
}
