namespace ROdoz.Game.Net;

/// <summary>The overlay that counts the silent resends of a call.</summary>
public sealed class ROdozResendUI : ROdozUI
{
    Label retryCountText = null!;

    public override ShowEffect showEff => ShowEffect.Fade;

    const string DefaultCountText = "서버와 통신을 재연결 중입니다...({0} / {1})";

    public void SetSendCountText(int count) => retryCountText.Text = string.Format(
        LocalizationManager.GT_Etc("login_relogin_txt", emptyIfFailes: true).Or(DefaultCountText), count, Global.MAX_REQUEST_TRYCOUNT);

    [Template("UI/ResendMessage/ResendMessage")]
    static Node Layout(ROdozResendUI ui) => Sheet("ResendMessage", ScreenDepth.FadingMessage,
        Kit.Tooltip("Sprite_Plate", 640, 64).At(0, -120).Holding(Kit.Body("Label_Count").Width(600).As(out ui.retryCountText)));
}
