namespace ROdoz.Game.UI;

/// <summary>Counts a plain decimal number.</summary>
public sealed class StringFloatTweenProperty(string propertyName, float endValue, bool isRelative)
    : StringTweenProperty(propertyName, endValue, isRelative)
{
    protected override double Parse(string text) => float.TryParse(text, out var value) ? value : 0;

    protected override string Format(double value) => ((float)value).ToString();
}
