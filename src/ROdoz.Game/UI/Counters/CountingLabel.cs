namespace ROdoz.Game.UI;

/// <summary>Makes its label show an amount, counting there from the one on show.</summary>
public sealed class CountingLabel : Component
{
    const float DefaultSeconds = 0.5f;

    long _shown;
    Tween? _counting;

    public void CountFromZero(long amount, float seconds)
    {
        Set(0, false);
        Set(amount, true, seconds);
    }

    /// <summary>Amounts beyond the 32-bit range, which only gold reaches, are set at once.</summary>
    public void Set(long amount, bool counts, float seconds = DefaultSeconds)
    {
        _counting?.Remove();
        if (counts && amount != _shown && FitsCount(_shown) && FitsCount(amount))
            _counting = Tween.Count(_shown, amount, seconds, Show).InRealTime().OwnedBy(this);
        else
            Show(amount);
    }

    static bool FitsCount(long amount) => amount is >= int.MinValue and <= int.MaxValue;

    void Show(long amount) => Object.Require<Label>().Text = $"{_shown = amount:N0}";
}
