using System.Text;

namespace ROdoz.Game.Scenario;

// Lines typed out letter by letter over a dark panel: each stands for a moment, and the block rises as more follow.
partial class ROdozScenarioUI
{
    const int TextFontSize = 32;
    const float LinePitch = 1.6f;
    const float MaxRise = 300f;
    const float SideTextX = 560f;
    const float TextFadeOutTime = 2f;
    const float TextOutline = 3f;

    readonly List<Label> _textLineLabels = [];
    readonly StringBuilder _textSb = new(256);

    Panel textPanel = null!;
    string[]? _textLines;
    float _textAnimTime, _textWaitTime, _textCurrentTime;
    int _textIdx;
    ROdozScenarioText.TextAlignment _textAlignment;

    public void ShowText(ROdozScenarioText text)
    {
        HideScript();
        ClearFocus();
        skipButton.Object.Active = !disablesSkipButton;
        PlaceSkipButton(onBox: false);
        (textPanel.Object.Active, textPanel.Alpha) = (true, 0f);
        Tweener.Fade(textPanel.Object, DEFAULT_TWEEN_TIME, 1f);
        _textLines = text.GetText().Split('\n');
        _textLineLabels.ForEach(label => label.Object.Active = false);
        (_textAnimTime, _textWaitTime, _textCurrentTime, _textIdx) = (text.lineAnimTime, text.lineWaitTime, 0f, 0);
        _textAlignment = text.textAlignment;
    }

    /// <summary>
    /// The marked-up form of a line that is typing: letter i of n begins to show at 0.4 × i / n of the typing time and is whole 0.35 of
    /// it later; each change of alpha opens a colour tag of its own.
    /// </summary>
    public static string FadingLine(StringBuilder sb, string line, float time, float animTime)
    {
        sb.Clear();
        var previous = -1f;
        for (var i = 0; i < line.Length; i++)
        {
            var alpha = Maths.Clamp01((time - 0.4f * animTime * i / line.Length) / (0.35f * animTime));
            if (alpha != previous)
                sb.Append(i == 0 ? "" : "[-]").Append("[ffffff").Append(((int)(alpha * 255f)).ToString("x2")).Append(']');
            sb.Append(line[i]);
            previous = alpha;
        }

        return sb.Append("[-]").ToString();
    }

    void _UpdateText()
    {
        if (_textLines is not { } lines)
            return;

        var (dt, anim, wait) = (Time.CappedDelta, _textAnimTime, _textWaitTime);
        var label = LineLabel();
        if (_textCurrentTime < anim)
        {
            label.Object.LocalPosition = _GetTextDefaultPos(label.FontSize);
            label.Text = _textCurrentTime < 0.75f * anim ? FadingLine(_textSb, lines[_textIdx], _textCurrentTime, anim) : lines[_textIdx];
        }
        else if (_textCurrentTime < anim + wait)
        {
            label.Text = lines[_textIdx];
            if (_textIdx + 1 < lines.Length && label.FontSize * (_textIdx + 1) * LinePitch < MaxRise)
            {
                for (var i = 0; i <= _textIdx; i++)
                    _textLineLabels[i].Object.LocalPosition += Vector3.UnitY * (dt * label.FontSize * LinePitch / wait);
            }
            else
            {
                label.Object.LocalPosition = _GetTextDefaultPos(label.FontSize);
            }
        }
        else if (++_textIdx < lines.Length)
        {
            _textCurrentTime -= lines[_textIdx].Trim() == "" ? wait : anim + wait;
        }
        else
        {
            Tweener.Fade(textPanel.Object, TextFadeOutTime, 0f, () => _PerformWaitsecOrSkipAction(waitsec: true));
            _textLines = null;
        }

        _textCurrentTime += dt;
    }

    /// <summary>A tap shows the line that is typing in full, unless it has only just begun.</summary>
    internal void _SkipText()
    {
        if (_textLines is not null && _textIdx < _textLines.Length && _textCurrentTime >= MathF.Max(0.1f, 0.1f * _textAnimTime)
            && _textCurrentTime < _textAnimTime)
            _textCurrentTime = _textAnimTime;
    }

    /// <summary>The first line stands in the middle, each further one a line below the one before; a side text keeps to its side.</summary>
    Vector3 _GetTextDefaultPos(int fontSize)
    {
        var position = _textIdx == 0 ? Vector3.Zero : _textLineLabels[_textIdx - 1].Object.LocalPosition - Vector3.UnitY * (fontSize * LinePitch);
        return _textAlignment switch
        {
            ROdozScenarioText.TextAlignment.Left => position with { X = -SideTextX },
            ROdozScenarioText.TextAlignment.Right => position with { X = SideTextX },
            _ => position,
        };
    }

    Label LineLabel()
    {
        if (_textIdx >= _textLineLabels.Count)
        {
            var made = Text("Label_Line", "", TextFontSize).Outlined(Theme.Ink, TextOutline).AddTo(textPanel.Object).Require<Label>();
            // The kit's labels share one face, in which the regular style is the dialogue line's.
            (made.Gradient, made.Color, made.Fit, made.MaxLines, made.Bold) = (null, Color.White, TextFit.Grow, 1, false);
            // The lines are typed over the story's own pictures, bright skies and the Crystal's glow among them, which the shade only
            // dims: a broad ring and a shadow keep the white letters apart from them.
            made.Shadow = Theme.Ink;
            _textLineLabels.Add(made);
        }

        var label = _textLineLabels[_textIdx];
        label.Object.Active = true;
        label.Alignment = null;
        label.Pivot = _textAlignment switch
        {
            ROdozScenarioText.TextAlignment.Right => Pivot.Right,
            ROdozScenarioText.TextAlignment.Left => Pivot.Left,
            _ => label.Pivot,
        };
        return label;
    }
}
