/*
 * Shows a message for about two and a half seconds without further calls: 0.05 in, 1 + 0.45 of
 * waiting, 1 out. Each stage starts the next, and _tween holds the current one so that Show or
 * Hide can break the chain.
 */
namespace ROdoz.Game.UI;

/// <summary>A short message that fades in, stays a moment and fades out by itself.</summary>
public sealed class ROdozUIFadePopup : ROdozUI
{
    const float MinWidth = 300f;
    const float Margin = 32f;
    const float InSeconds = 0.05f;
    const float StaySeconds = 1f;
    const float LingerSeconds = 0.45f;
    const float OutSeconds = 1f;

    Panel panel = null!;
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
            // The text is set first because the plate is sized from it: a label 400 wide gives
            // 432, while one of 200 stays at the minimum of 300.
            backgroundSprite.Width = MathF.Max(messageLabel.Width + Margin, MinWidth);
        }
    }

    public override void Show()
    {
        base.Show();
        // Without this, the earlier message's chain would go on and hide the new one early.
        _tween?.Remove();
        _tween = FadeTo(1f, InSeconds).Then(() => _tween = Tween.Pause(LingerSeconds).Delay(StaySeconds).OwnedBy(this).Then(() =>
        {
            // This stage has ended, so Hide should find no tween to remove.
            _tween = null;
            Hide();
        }));
    }

    public override void Hide()
    {
        _tween?.Remove();
        _tween = FadeTo(0f, OutSeconds).Then(() =>
        {
            base.Hide();
            _tween = null;
        });
    }

    Tween FadeTo(float alpha, float seconds) =>
        Tween.Value(() => panel.Alpha, value => panel.Alpha = value, alpha, seconds).OwnedBy(this);

    [Template("UI/FadePopup/FadePopup")]
    static Node Layout(ROdozUIFadePopup ui) => Sheet("FadePopup", ScreenDepth.FadingMessage,
        Kit.Tooltip("Sprite_Plate", MinWidth, 56).At(0, 120).As(out ui.backgroundSprite),
        Kit.Body("Label_Message").Bold().At(0, 120).As(out ui.messageLabel)).Alpha(0f).As(out ui.panel);
}
