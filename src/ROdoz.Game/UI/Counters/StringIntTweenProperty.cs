namespace ROdoz.Game.UI;

/// <summary>Counts a whole number, with thousands separators, a leading plus or a per cent sign if asked.</summary>
public sealed class StringIntTweenProperty(string propertyName, int endValue, bool format, bool percent, bool isRelative, bool addPlus)
    : StringTweenProperty(propertyName, isRelative)
{
    readonly int _originalEndValue = endValue;
    int _startValue;
    int _endValue;
    int _diffValue;

    public bool isFormat { get; } = format;
    public bool isPercent { get; } = percent;
    public bool isAddPlus { get; } = addPlus;

    protected override void Prepare(string shown, bool isFrom) =>
        (_startValue, _endValue, _diffValue) = Prepared(_originalEndValue, Parse(shown), isFrom);

    protected override void Step(float share)
    {
        var value = (int)Math.Round(_startValue + (double)_diffValue * share, MidpointRounding.ToEven);
        _setter?.Invoke($"{(isAddPlus ? "+" : "")}{value.ToString(isFormat ? "N0" : "D")}{(isPercent ? "%" : "")}");
    }

    /// <summary>Text that is no number counts as 0.</summary>
    int Parse(string text) => int.TryParse(isFormat ? text.Replace(",", "") : text, out var value) ? value : 0;
}
