namespace ROdoz.Game.Tools;

/// <summary>Shows a long text in the overlay, and scrolls to its end whenever it changes.</summary>
sealed class LogView
{
    const float BarRoom = 12f;

    Dictionary<string, float> _heights = [];
    string[] _lines = [];
    string _text = "";
    float _scroll;

    public void Draw(Rect area, string text)
    {
        var width = area.Width - BarRoom;
        if (text != _text)
            Measure(text, width);

        _scroll = Overlay.Scroll(area, _scroll, _lines.Sum(line => _heights[line]), () =>
        {
            var top = 0f;
            foreach (var line in _lines)
            {
                Overlay.Label(new Rect(0f, top, width, _heights[line] + 1f), line);
                top += _heights[line];
            }
        });
    }

    void Measure(string text, float width)
    {
        (_text, _lines, _scroll) = (text, text.TrimEnd('\n').Split('\n'), float.MaxValue);
        _heights = _lines.Distinct()
            .ToDictionary(line => line, line => _heights.TryGetValue(line, out var known) ? known : Overlay.HeightOf($"{line} ", width));
    }
}
