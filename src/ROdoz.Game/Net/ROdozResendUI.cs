namespace ROdoz.Game.Net;

/// <summary>The overlay that counts the silent resends of a call.</summary>
public sealed class ROdozResendUI : ROdozUI
{
    Label retryCountText = null!;

    public override ShowEffect showEff => ShowEffect.Fade;

    const string DefaultCountText = "서버와 통신을 재연결 중입니다...({0} / {1})";

    const string CountKey = "login_relogin_txt";

    // The Korean table has no line of its own, so a Korean player reads the game's Korean words rather than the English fall-back;
    // any other player reads the table's line, as the Korean words would be lost on him.
    public void SetSendCountText(int count) => retryCountText.Text = string.Format(CountText, count, Global.MAX_REQUEST_TRYCOUNT);

    internal static string CountText => LocalizationManager.KoreanOr(DefaultCountText, CountKey).Or(DefaultCountText);

    [Template("UI/ResendMessage/ResendMessage")]
    static Node Layout(ROdozResendUI ui) => Sheet("ResendMessage", ScreenDepth.FadingMessage,
        Kit.Tooltip("Sprite_Plate", 640, 64).At(0, -120).Holding(Kit.Body("Label_Count").Width(600).As(out ui.retryCountText)));
}
