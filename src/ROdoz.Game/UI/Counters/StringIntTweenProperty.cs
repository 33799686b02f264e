namespace ROdoz.Game.UI;

/// <summary>Counts a whole number, with thousands separators, a leading plus or a per cent sign if asked.</summary>
public sealed class StringIntTweenProperty(string propertyName, int endValue, bool format, bool percent, bool isRelative, bool addPlus)
    : StringTweenProperty(propertyName, endValue, isRelative)
{
    protected override double Parse(string text) => int.TryParse(format ? text.Replace(",", "") : text, out var value) ? value : 0;

    protected override string Format(double value)
    {
        var number = ((long)Math.Round(value, MidpointRounding.ToEven)).ToString(format ? "N0" : "D");
        return $"{(addPlus ? "+" : "")}{number}{(percent ? "%" : "")}";
    }
}
