using System.Reflection;

namespace ROdoz.Game.UI;

/// <summary>Tweens a number that a string property of some object holds as text, such as a label's.</summary>
public abstract class StringTweenProperty(string propertyName, double endValue, bool isRelative)
{
    /// <summary>
    /// Starts from the number that the text shows now; a from-tween runs from the given value back to it instead.
    /// A target without a writable text of the name is left alone.
    /// </summary>
    public Tween Start(object target, float seconds, bool isFrom = false)
    {
        if (target.GetType().GetProperty(propertyName, BindingFlags.Instance | BindingFlags.Public) is not { CanWrite: true } property
            || property.PropertyType != typeof(string))
        {
            return Tween.Pause(seconds);
        }

        var shown = Parse(property.GetValue(target) as string ?? "");
        var (start, change) = isFrom ? (endValue, shown - endValue) : (shown, isRelative ? endValue : endValue - shown);
        var tween = Tween.Value(0f, 1f, seconds, share => property.SetValue(target, Format(start + change * share)));
        return target is Entity owner ? tween.OwnedBy(owner) : tween;
    }

    /// <summary>Text that is no number counts as 0.</summary>
    protected abstract double Parse(string text);

    protected abstract string Format(double value);
}
