namespace ROdoz.Engine.Widgets;

/// <summary>Letters broken into lines at one font size.</summary>
public sealed class TextBlock
{
    const float Slack = 0.01f;

    readonly List<Line> _lines = [];

    public TextBlock(IReadOnlyList<Letter> letters, Font font, int fontSize, float maxWidth = float.PositiveInfinity, float lineGap = 0f,
        IReadOnlyList<float>? paragraphWidths = null) =>
        Break(letters, font, fontSize, maxWidth, lineGap, paragraphWidths);

    public IReadOnlyList<Letter> Letters { get; private set; }

    public Font Font { get; private set; }

    public int FontSize { get; private set; }

    public float LineGap { get; private set; }

    public IReadOnlyList<Line> Lines => _lines;

    /// <summary>A word was too wide for a line of its own and had to be cut.</summary>
    public bool CutsWords { get; private set; }

    /// <summary>
    /// Breaks other letters, or the same ones changed, into lines as a new block would, keeping this block's lists. Each paragraph,
    /// the letters between two line breaks, may be given a width of its own; one beyond the list is broken at the block's width.
    /// </summary>
    [System.Diagnostics.CodeAnalysis.MemberNotNull(nameof(Letters), nameof(Font))]
    internal void Break(IReadOnlyList<Letter> letters, Font font, int fontSize, float maxWidth = float.PositiveInfinity, float lineGap = 0f,
        IReadOnlyList<float>? paragraphWidths = null)
    {
        (Letters, Font, FontSize, LineGap, CutsWords) = (letters, font, fontSize, lineGap, false);
        _lines.Clear();
        for (var (start, paragraph) = (0, 0); start <= letters.Count;)
        {
            var width = paragraphWidths is not null && paragraph < paragraphWidths.Count ? paragraphWidths[paragraph] : maxWidth;
            start = BreakLine(start, width + Slack);
            if (start - 1 < letters.Count && start > 0 && letters[start - 1].CodePoint == '\n')
                paragraph++;
        }
    }

    public float LineHeight => MathF.Round(FontSize * Font.LineHeight);

    public Vector2 Size => new(MathF.Ceiling(Widest), HeightOf(_lines.Count));

    // As the greatest of a sequence, in which a line that measures as no number counts least.
    float Widest
    {
        get
        {
            var widest = _lines[0].Width;
            for (var i = 1; i < _lines.Count; i++)
            {
                if (_lines[i].Width > widest || float.IsNaN(widest))
                    widest = _lines[i].Width;
            }

            return widest;
        }
    }

    public float HeightOf(int lines) => lines * LineHeight + (lines - 1) * LineGap;

    public float Advance(int index) => Font.Advance(Letters[index].CodePoint) * FontSize;

    public float WidthOf(int start, int end)
    {
        var width = 0f;
        for (var i = start; i < end; i++)
            width += Advance(i);
        return width;
    }

    // Scripts that are written without spaces may break between any two characters.
    static bool BreaksFreely(int codePoint) => codePoint is >= 0x2E80 and <= 0x9FFF or >= 0xFF00 and <= 0xFFEF;

    /// <summary>Adds the line that begins at a letter, and gives the start of the next.</summary>
    int BreakLine(int start, float maxWidth)
    {
        var (width, lastBreak) = (0f, start);
        for (var i = start; i < Letters.Count; i++)
        {
            var codePoint = Letters[i].CodePoint;
            if (codePoint == '\n')
                return AddLine(start, i, next: i + 1);

            if (i > start && codePoint != ' ' && (Letters[i - 1].CodePoint == ' ' || BreaksFreely(codePoint)))
                lastBreak = i;

            width += Advance(i);
            if (width > maxWidth && codePoint != ' ' && i > start)
                return Wrap(start, lastBreak, i);
        }

        return AddLine(start, Letters.Count, next: Letters.Count + 1);
    }

    int Wrap(int start, int lastBreak, int overflow)
    {
        CutsWords |= lastBreak == start;
        var next = lastBreak == start ? overflow : lastBreak;
        var end = next;
        while (end > start && Letters[end - 1].CodePoint == ' ')
            end--;
        return AddLine(start, end, next);
    }

    int AddLine(int start, int end, int next)
    {
        _lines.Add(new(start, end, WidthOf(start, end)));
        return next;
    }

    /// <summary>The letters from Start up to, but without, End.</summary>
    public readonly record struct Line(int Start, int End, float Width);
}
