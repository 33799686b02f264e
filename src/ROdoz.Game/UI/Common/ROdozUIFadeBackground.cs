namespace ROdoz.Game.UI;

/// <summary>The dimmer that the manager keeps right behind the front message box.</summary>
public sealed class ROdozUIFadeBackground : ROdozUI
{
    SceneObject backgroundCollider = null!;

    public float duration { get; set; } = 0.333f;

    public override Layer layer => Layer.Common;

    public override void Show()
    {
        backgroundCollider.SetPickable(true);
        base.Show();
        Object.LocalPosition = new(0f, 0f, -ScreenDepth.Dimmer);
        Tweener.Fade(Object, duration, 1f);
    }

    public override void Hide()
    {
        backgroundCollider.SetPickable(false);
        if (isShowing)
            Tweener.Fade(Object, duration, 0f, base.Hide);
    }

    public void OnTap()
    {
        var front = ROdozUIManager.Inst.GetFrontUI(Layer.Popup);
        if (front is not ROdozUIPopup box)
            front?.Hide();
        else if (box.info.cancelWhenTapOuter)
            box.Cancel();
    }

    [Template("UI/Common/Common_FadeBackground")]
    static Node Layout(ROdozUIFadeBackground ui) =>
        Sheet("Common_FadeBackground", ScreenDepth.Dimmer, Kit.Dimmer().OnTap(ui.OnTap).As(out ui.backgroundCollider)).Alpha(0.01f);
}
