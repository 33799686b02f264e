using System.Text;

namespace ROdoz.Engine.Widgets;

/// <summary>A character of a text, with the colour that mark-up gave it.</summary>
public readonly record struct Letter(int CodePoint, Color? Color);

/// <summary>Reads "[RRGGBB]" and "[RRGGBBAA]", which colour the text up to "[-]" or its end. Other brackets are plain text.</summary>
public static class Markup
{
    const string Close = "[-]";

    // Every text shown is read, the numbers of a fight many times a second, so the colours open at once keep one stack.
    [ThreadStatic]
    static Stack<Color>? _colors;

    public static string Strip(string text) => string.Concat(Read(text).Select(letter => char.ConvertFromUtf32(letter.CodePoint)));

    public static List<Letter> Read(string text, bool readsTags = true) => Read(text, readsTags, new List<Letter>(text.Length));

    /// <summary>Reads the text into a list of letters, which is emptied first.</summary>
    internal static List<Letter> Read(string text, bool readsTags, List<Letter> letters)
    {
        letters.Clear();
        var colors = _colors ??= new Stack<Color>();
        colors.Clear();
        for (var at = 0; at < text.Length;)
        {
            if (readsTags && ReadTag(text.AsSpan(at), colors) is var tagLength and > 0)
            {
                at += tagLength;
                continue;
            }

            Rune.DecodeFromUtf16(text.AsSpan(at), out var rune, out var length);
            if (rune.Value != '\r')
                letters.Add(new(rune.Value, colors.Count > 0 ? colors.Peek() : null));
            at += length;
        }

        return letters;
    }

    static int ReadTag(ReadOnlySpan<char> text, Stack<Color> colors)
    {
        if (text.StartsWith(Close))
        {
            colors.TryPop(out _);
            return Close.Length;
        }

        if (text[0] != '[' || text.IndexOf(']') is not (var end and (7 or 9)) || !Color.TryParse(text[1..end], out var color))
            return 0;

        colors.Push(color);
        return end + 1;
    }
}
