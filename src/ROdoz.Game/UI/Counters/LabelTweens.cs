namespace ROdoz.Game.UI;

/// <summary>Runs the digits of a label from the number that it shows to another, or from the other back to it.</summary>
public static class LabelTweens
{
    public static Tween stringIntProp(
        this Label label, int endValue, float seconds, bool format = true, bool percent = false, bool isRelative = false,
        bool addPlus = false, bool isFrom = false) =>
        new StringIntTweenProperty(nameof(Label.Text), endValue, format, percent, isRelative, addPlus).Start(label, seconds, isFrom);

    public static Tween stringFloatProp(this Label label, float endValue, float seconds, bool isRelative = false) =>
        new StringFloatTweenProperty(nameof(Label.Text), endValue, isRelative).Start(label, seconds);
}
