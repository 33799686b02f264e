namespace ROdoz.Game.UI;

/// <summary>Counts a decimal number, written in the shortest form that reads back the same.</summary>
public sealed class StringFloatTweenProperty(string propertyName, float endValue, bool isRelative)
    : StringTweenProperty(propertyName, isRelative)
{
    readonly float _originalEndValue = endValue;
    float _startValue;
    float _endValue;
    float _diffValue;

    protected override void Prepare(string shown, bool isFrom) =>
        (_startValue, _endValue, _diffValue) = Prepared(_originalEndValue, Parse(shown), isFrom);

    protected override void Step(float share) => _setter?.Invoke((_startValue + _diffValue * share).ToString());

    /// <summary>Text that is no number counts as 0.</summary>
    static float Parse(string text) => float.TryParse(text, out var value) ? value : 0;
}
