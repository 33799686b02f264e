namespace ROdoz.Game.Tools;

/// <summary>Shows a long text in the overlay as a scroll view; a scroll position past the end shows the end.</summary>
sealed class LogView
{
    /// <summary>A scroll position that lies past the end of any text, so that the next drawing shows its last line.</summary>
    public const float ToTheEnd = 2147483648f;

    const float BarRoom = 12f;

    Dictionary<string, float> _heights = [];
    string[] _lines = [];
    string _text = "";
    float _scroll;

    /// <summary>Scrolls to the end whenever the text changes.</summary>
    public void Draw(Rect area, string text)
    {
        if (text != _text)
            _scroll = ToTheEnd;
        var scroll = new Vector2(0f, _scroll);
        Draw(area, text, ref scroll);
        _scroll = scroll.Y;
    }

    /// <summary>Draws at the caller's scroll position and stores the user's scrolling back into it.</summary>
    public void Draw(Rect area, string text, ref Vector2 scroll, Color? textColor = null)
    {
        var width = area.Width - BarRoom;
        if (text != _text)
            Measure(text, width);

        scroll.Y = Overlay.Scroll(area, scroll.Y, ScrolledHeight([.. _lines.Select(line => _heights[line])], area.Height), () =>
        {
            var top = 0f;
            foreach (var line in _lines)
            {
                Overlay.Label(new Rect(0f, top, width, _heights[line] + 1f), line, textColor);
                top += _heights[line];
            }
        });
    }

    /// <summary>
    /// The height to scroll through: the lines', and where they are taller than the view, as much more as makes the view, scrolled to
    /// the end, begin at the top of a line. A line is drawn whole wherever any of it is in view, so one standing partly above the view
    /// would be shown half over what lies above it; below the last line stays less than a line of room.
    /// </summary>
    internal static float ScrolledHeight(IReadOnlyList<float> lines, float view)
    {
        var total = lines.Sum();
        var top = 0f;
        foreach (var height in lines)
        {
            if (top >= total - view)
                return top + view;
            top += height;
        }

        return total;
    }

    void Measure(string text, float width)
    {
        (_text, _lines) = (text, text.TrimEnd('\n').Split('\n'));
        _heights = _lines.Distinct()
            .ToDictionary(line => line, line => _heights.TryGetValue(line, out var known) ? known : Overlay.HeightOf($"{line} ", width));
    }
}
