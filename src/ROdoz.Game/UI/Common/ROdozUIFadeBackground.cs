/*
 * Dims what lies behind a message box and turns a tap on the dimmer into closing what is in front.
 * Show and Hide fade the panel over duration, and the base Hide waits for the fade-out to finish.
 * Taps are refused as soon as Hide begins.
 */
namespace ROdoz.Game.UI;

/// <summary>The dimmer that the manager keeps right behind the front message box.</summary>
public sealed class ROdozUIFadeBackground : ROdozUI
{
    Panel panel = null!;
    SceneObject backgroundCollider = null!;
    Tweener? _tween;

    public float duration
    {
        get;
        set
        {
            field = value;
            _tween?.Duration = value;
        }
    } = 0.333f;

    public float alpha => panel.Alpha;

    public override Layer layer => Layer.Common;

    public override void Show()
    {
        backgroundCollider.SetPickable(true);
        base.Show();
        _tween = Tweener.Fade(Object, duration, 1f, () => { });
        Object.LocalPosition = new(0f, 0f, -ScreenDepth.Dimmer);
    }

    public override void Hide()
    {
        backgroundCollider.SetPickable(false);
        if (isShowing)
            _tween = Tweener.Fade(Object, duration, 0f, base.Hide);
    }

    public void OnTap()
    {
        var front = ROdozUIManager.Inst.GetFrontUI(Layer.Popup);
        // With no popup in front nothing happens; another kind of popup simply hides, while a
        // message box is cancelled only if its info allows that.
        if (front is not ROdozUIPopup box)
            front?.Hide();
        else if (box.info.cancelWhenTapOuter)
            box.Cancel();
    }

    [Template("UI/Common/Common_FadeBackground")]
    static Node Layout(ROdozUIFadeBackground ui) =>
        Sheet("Common_FadeBackground", ScreenDepth.Dimmer, Kit.Dimmer().OnTap(ui.OnTap).As(out ui.backgroundCollider)).Alpha(0f).As(out ui.panel);
}
