namespace ROdoz.Game.UI;

/// <summary>Shows a plain tooltip while its control is held down.</summary>
public sealed class ROdozUIToolTipButton : Component, IPointerListener
{
    const float Delay = 0.5f;
    const int FontSize = 28;

    public string text = "";

    ROdozUIToolTip? _toolTip;
    Routine? _waiting;

    public void _OnPressEvent(bool press)
    {
        Stop(_waiting);
        _toolTip?.Hide();
        _toolTip = null;
        if (press)
            _waiting = Run(_ShowToolTip(Input.Pointer.WithZ()));
    }

    void IPointerListener.OnPress(bool isDown) => _OnPressEvent(isDown);

    IEnumerator<Wait> _ShowToolTip(Vector3 position)
    {
        yield return Wait.Seconds(Delay);
        _toolTip = Shell.Manager.Show<ROdozUIToolTip>(Kind.ToolTip, true);
        _toolTip?.Set(text, position, ROdozUIToolTip.Anchor.Auto, FontSize);
    }
}
