using System.Reflection;

namespace ROdoz.Game.UI;

/// <summary>
/// Tweens a number that a string property of some object holds as text, such as a label's. The text is read when the
/// tween begins, after any delay, so a count set up in advance starts from what the label shows by then.
/// </summary>
public abstract class StringTweenProperty(string propertyName, bool isRelative)
{
    protected Action<string>? _setter;
    Func<string>? _getter;

    public string propertyName { get; } = propertyName;

    protected bool IsRelative { get; } = isRelative;

    /// <summary>Runs on the target for some seconds; a target without a writable text of the name is left alone.</summary>
    public Tween Start(object target, float seconds, bool isFrom = false)
    {
        if (!Validate(target))
            return Tween.Pause(seconds);

        var tween = Tween.Value(() =>
        {
            Prepare(_getter!() ?? "", isFrom);
            return 0f;
        }, Step, 1f, seconds);
        return target is Entity owner ? tween.OwnedBy(owner) : tween;
    }

    /// <summary>Binds the reader and the writer of the target's text, and tells whether it has one to write.</summary>
    public bool Validate(object target)
    {
        if (target.GetType().GetProperty(propertyName, BindingFlags.Instance | BindingFlags.Public) is not { CanWrite: true } property
            || property.PropertyType != typeof(string))
        {
            return false;
        }

        _setter = text => property.SetValue(target, text);
        _getter = () => property.GetValue(target) as string ?? "";
        return true;
    }

    /// <summary>
    /// The start, the end and the change: a from-tween runs from the given value to the one shown, any other from the one shown
    /// to the given one, or by the given amount when relative.
    /// </summary>
    protected (T Start, T End, T Change) Prepared<T>(T given, T shown, bool isFrom) where T : INumber<T>
    {
        var (start, end) = isFrom ? (given, shown) : (shown, given);
        return (start, end, IsRelative && !isFrom ? end : end - start);
    }

    /// <summary>Works out the start, the end and the change from the text shown as the tween begins.</summary>
    protected abstract void Prepare(string shown, bool isFrom);

    /// <summary>Writes the value reached at a share of the change, the tween's ease already applied.</summary>
    protected abstract void Step(float share);
}
