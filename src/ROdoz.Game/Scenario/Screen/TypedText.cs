namespace ROdoz.Game.Scenario;

/// <summary>Types lines out letter by letter over a dark panel, lets each stand for a moment, and lifts them as more follow.</summary>
sealed class TypedText : Component
{
    const int FontSize = 32;
    const float LinePitch = FontSize * 1.6f;
    const float MaxRise = 300f;
    const float SideX = 560f;
    const float FadeOutSeconds = 2f;

    readonly List<Label> _textLineLabels = [];

    ROdozScenarioText _text = new();
    string[]? _textLines;
    int _textIdx;
    float _textCurrentTime;
    Action? _ended;

    public void Show(ROdozScenarioText text, Action ended)
    {
        Clear();
        (_text, _ended, _textLines, _textIdx) = (text, ended, text.GetText().Split('\n'), 0);
        Object.Active = true;
        Object.Require<Panel>().Alpha = 0f;
        Tweener.Fade(Object, ROdozScenarioUI.DEFAULT_TWEEN_TIME, 1f);
    }

    /// <summary>Takes the text away, and never reports its end.</summary>
    public void Clear()
    {
        (_textLines, _textCurrentTime, Object.Active) = (null, 0f, false);
        _textLineLabels.ForEach(label => label.Object.Active = false);
    }

    /// <summary>Shows the line that is being typed in full, unless it has only just begun.</summary>
    public void FinishLine()
    {
        if (_textLines is not null && _textCurrentTime >= 0.1f * MathF.Max(1f, _text.lineAnimTime))
            _textCurrentTime = MathF.Max(_textCurrentTime, _text.lineAnimTime);
    }

    protected override void OnUpdate()
    {
        if (_textLines is not { } lines)
            return;

        var (typing, standing) = (_text.lineAnimTime, _text.lineWaitTime);
        var label = CurrentLabel();
        label.Text = _textCurrentTime < 0.75f * typing ? FadedIn(lines[_textIdx], _textCurrentTime / typing) : lines[_textIdx];
        if (_textCurrentTime >= typing + standing)
            EndLine(lines);
        else if (_textCurrentTime >= typing && _textIdx + 1 < lines.Length && LinePitch * (_textIdx + 1) < MaxRise)
            _textLineLabels.ForEach(line => line.Object.LocalPosition += Vector3.UnitY * Time.CappedDelta * LinePitch / standing);
        _textCurrentTime += Time.CappedDelta;
    }

    /// <summary>The letters begin to appear during the first two fifths of the typing, and each takes about a third of it.</summary>
    static string FadedIn(string line, float progress) => string.Concat(line.Select((letter, index) =>
        $"[ffffff{(int)(Maths.Clamp01((progress - 0.4f * index / line.Length) / 0.35f) * 255f):x2}]{letter}[-]"));

    Label CurrentLabel()
    {
        if (_textIdx == _textLineLabels.Count)
            _textLineLabels.Add(Text("Label_Line", "", FontSize).Outlined(Theme.Ink).Hidden().AddTo(Object).Require<Label>());

        var label = _textLineLabels[_textIdx];
        if (label.Object.Active)
            return label;

        (label.Pivot, var x) = _text.textAlignment switch
        {
            ROdozScenarioText.TextAlignment.Left => (Pivot.Left, -SideX),
            ROdozScenarioText.TextAlignment.Right => (Pivot.Right, SideX),
            _ => (Pivot.Center, 0f),
        };
        var y = _textIdx == 0 ? 0f : _textLineLabels[_textIdx - 1].Object.LocalPosition.Y - LinePitch;
        (label.Object.LocalPosition, label.Object.Active) = (new(x, y, 0f), true);
        return label;
    }

    void EndLine(string[] lines)
    {
        if (++_textIdx < lines.Length)
        {
            _textCurrentTime -= _text.lineWaitTime + (string.IsNullOrWhiteSpace(lines[_textIdx]) ? 0f : _text.lineAnimTime);
            return;
        }

        _textLines = null;
        Tweener.Fade(Object, FadeOutSeconds, 0f, _ended);
    }
}
