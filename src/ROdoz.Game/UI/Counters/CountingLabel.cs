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

    public void Set(long amount, bool counts, float seconds = DefaultSeconds)
    {
        _counting?.Remove();
        if (counts && amount != _shown)
            _counting = Tween.Count(_shown, amount, seconds, Show).InRealTime().OwnedBy(this);
        else
            Show(amount);
    }

    void Show(long amount) => Object.Require<Label>().Text = $"{_shown = amount:N0}";
}
