namespace ROdoz.Game.UI;

/// <summary>
/// Runs the digits of a label from the number that it shows to another, or from the other back to it. This engine's tweens
/// carry no list of properties to append to, so each call makes its property, starts it on the label and hands back the tween,
/// on which the ease, a delay or real time are chained.
/// </summary>
public static class LabelTweens
{
    public static Tween stringIntProp(
        this Label label, int endValue, float seconds, bool format = true, bool percent = false, bool isRelative = false,
        bool addPlus = false, bool isFrom = false) =>
        new StringIntTweenProperty(nameof(Label.Text), endValue, format, percent, isRelative, addPlus).Start(label, seconds, isFrom);

    public static Tween stringFloatProp(this Label label, float endValue, float seconds, bool isRelative = false) =>
        new StringFloatTweenProperty(nameof(Label.Text), endValue, isRelative).Start(label, seconds);
}
