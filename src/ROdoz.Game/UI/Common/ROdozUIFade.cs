/*
 * Covers the screen with a coloured sheet whose panel fades between clear and opaque. Show and
 * Hide each start a tween through FadeTo, and the callbacks onShow and onHide run when it
 * finishes. The sheet is hidden for good only at the end of the fade-out, while the pointer is
 * released as soon as Hide is called.
 */
namespace ROdoz.Game.UI;

/// <summary>Fades the whole picture to a colour and back, in real time, and takes the pointer meanwhile.</summary>
public sealed class ROdozUIFade : ROdozUI
{
    Panel panel = null!;
    Widget background = null!;
    SceneObject backgroundCollider = null!;
    Tweener? _tween;

    /// <summary>Runs once, when the fade-in has ended.</summary>
    public new Action? onShow { get; set; }

    /// <summary>Runs once, when the fade-out has ended.</summary>
    public new Action? onHide { get; set; }

    public override Layer layer => Layer.Common;

    public float alpha
    {
        get => panel.Alpha;
        set => panel.Alpha = value;
    }

    public Color color
    {
        get => background.Color;
        set => background.Color = value;
    }

    public float duration
    {
        get;
        set
        {
            field = value;
            // Also changes the latest tween; before the first fade the value is only stored for
            // FadeTo.
            _tween?.Duration = value;
        }
    } = 0.25f;

    public float delay
    {
        get;
        set
        {
            field = value;
            _tween?.Delay = value;
        }
    } = 0.1f;

    public override void Show()
    {
        backgroundCollider.SetPickable(true);
        base.Show();
        // The callback is cleared before it is invoked, so one that sets a new onShow does not
        // have it wiped afterwards.
        FadeTo(1f, () =>
        {
            (var once, onShow) = (onShow, null);
            once?.Invoke();
        });
        Object.LocalPosition = new(0f, 0f, -ScreenDepth.Fade);
    }

    public override void Hide()
    {
        // Comes before the check, so the pointer is let go even when the fade is not showing.
        backgroundCollider.SetPickable(false);
        if (!isShowing)
            return;

        FadeTo(0f, () =>
        {
            // Runs before onHide, so the callback finds the base class's hiding already done.
            base.Hide();
            (var once, onHide) = (onHide, null);
            once?.Invoke();
        });
    }

    [Template("UI/Common/Common_Fade")]
    static Node Layout(ROdozUIFade ui) =>
        Sheet("Common_Fade", ScreenDepth.Fade,
            Solid("Background", Color.Black, Display.Width, Display.Height).Blocking().As(out ui.background).As(out ui.backgroundCollider))
            .Alpha(0f)
            .As(out ui.panel);

    void FadeTo(float target, Action finished)
    {
        _tween = Tweener.Fade(Object, duration, target, finished);
        _tween.Delay = delay;
    }
}
