namespace ROdoz.Game.UI;

/// <summary>A short message that fades in, stays a moment and fades out by itself.</summary>
public sealed class ROdozUIFadePopup : ROdozUI
{
    const float MinWidth = 300f;
    const float Margin = 32f;

    Widget backgroundSprite = null!;
    Label messageLabel = null!;
    Tween? _tween;

    public override Layer layer => Layer.Common;

    public string message
    {
        get => messageLabel.Text;
        set
        {
            messageLabel.Text = value;
            backgroundSprite.Size = new(MathF.Max(messageLabel.Width + Margin, MinWidth), messageLabel.Height + Margin);
        }
    }

    public override void Show()
    {
        base.Show();
        Object.LocalPosition = new(0f, 0f, -ScreenDepth.FadingMessage);
        _tween?.Remove();
        Tweener.Fade(Object, 0.05f, 1f);
        _tween = Tween.Pause(1.5f).InRealTime().OwnedBy(this).Then(Hide);
    }

    public override void Hide()
    {
        _tween?.Remove();
        Tweener.Fade(Object, 1f, 0f, base.Hide);
    }

    [Template("UI/FadePopup/FadePopup")]
    static Node Layout(ROdozUIFadePopup ui) => Sheet("FadePopup", ScreenDepth.FadingMessage,
        Kit.Tooltip("Sprite_Plate", MinWidth, 56).At(0, 120).As(out ui.backgroundSprite),
        Kit.Body("Label_Message").Bold().At(0, 120).As(out ui.messageLabel)).Alpha(0f);
}
