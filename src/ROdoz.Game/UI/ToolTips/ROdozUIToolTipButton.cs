namespace ROdoz.Game.UI;

/// <summary>Shows a plain tooltip while its control is held down.</summary>
public sealed class ROdozUIToolTipButton : Component, IPointerListener
{
    const int FontSize = 28;

    public string text = "";

    ROdozUIToolTip? _toolTip;
    readonly float _delay = 0.5f;
    bool _show;

    /// <summary>A release, or a further press while held, closes the tooltip; a first press shows it after the delay.</summary>
    public void _OnPressEvent(bool press)
    {
        if (!press || _show)
        {
            _show = press;
            _toolTip?.Hide();
            _toolTip = null;
            return;
        }

        _show = true;
        Run(_ShowToolTip(Input.TouchCount > 0 ? Input.Pointer.WithZ() : Vector3.Zero));
    }

    void IPointerListener.OnPress(bool isDown) => _OnPressEvent(isDown);

    IEnumerator<Wait> _ShowToolTip(Vector3 position)
    {
        yield return Wait.Seconds(_delay);
        if (!_show)
            yield break;

        _toolTip = Shell.Manager.Show<ROdozUIToolTip>(Kind.ToolTip, true);
        _toolTip?.Set(text, position, ROdozUIToolTip.Anchor.Auto, FontSize);
    }
}
