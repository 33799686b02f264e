namespace ROdoz.Engine.Widgets;

/// <summary>Runs its actions on a click, and shows hover, press and disabled on its widget.</summary>
public sealed class Button : Component, IPointerListener
{
    [NotCopied]
    bool _isHovered, _isPressed;

    /// <summary>The click actions, which are apart from the hit box's one handler.</summary>
    public Action? Clicked { get; set; }

    /// <summary>The widget that shows the state; by default the first on or below the object.</summary>
    public Widget? Target
    {
        get => field ??= Object.GetInChildren<Widget>(includeInactive: true);
        set;
    }

    /// <summary>A button that is not usable is dimmed and takes no pointer.</summary>
    public bool Usable
    {
        get => Get<HitBox>()?.Enabled ?? true;
        set
        {
            Object.SetPickable(value);
            Show();
        }
    }

    /// <summary>How much the widget lights up under the pointer.</summary>
    public float HoverGlow { get; set; } = 0.18f;

    public Color PressedShade { get; set; } = new(0.78f, 0.78f, 0.82f);

    public Color DisabledShade
    {
        get;
        set
        {
            field = value;
            if (Object is not null)
                Show();
        }
    } = new(0.5f, 0.5f, 0.54f);

    /// <summary>Runs the click actions alone.</summary>
    public void Run() => Log.Guard(Clicked);

    void IPointerListener.OnHover(bool isOver)
    {
        _isHovered = isOver;
        Show();
    }

    void IPointerListener.OnPress(bool isDown)
    {
        _isPressed = isDown;
        Show();
    }

    void IPointerListener.OnClick() => Run();

    protected override void OnEnabled() => Show();

    protected override void OnDisabled()
    {
        _isHovered = _isPressed = false;
        Show();
    }

    internal void Show()
    {
        if (Target is not { } target)
            return;

        target.Shade = !Usable ? DisabledShade : _isPressed ? PressedShade : Color.White;
        target.Glow = Usable && _isHovered && !_isPressed ? HoverGlow : 0f;
    }
}
