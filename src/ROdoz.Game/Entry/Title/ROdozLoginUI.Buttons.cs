/*
 * Turns the title screen's button presses into calls on ROdozLoginManager and its answers into the
 * next screen. A sign-in press first goes through BeginSignIn, which swaps the login for a
 * progress display, so each way of failing has to bring the login back or show a message.
 * OnSignedIn takes the answers of the guest start and the editor logins, while SignInWith handles
 * the link buttons and can repeat a call with force.
 */
using LoginResult = ROdoz.Game.Entry.ROdozLoginManagerModule.LoginResult;

namespace ROdoz.Game.Entry;

// The buttons. Every sign-in that succeeds goes on to the version check.
partial class ROdozLoginUI
{
    static ROdozLoginManager SignIn => ROdozLoginManager.Instance;

    /// <summary>Starts the game, as a guest when nobody is signed in.</summary>
    public void OnBtnLogin()
    {
        BeginSignIn();
        // A user restored from the last launch needs no new sign-in.
        if (SignIn.IsLoggedin)
            _CheckAppVersion();
        else
            SignIn.LoginWithAnonymous(OnSignedIn);
    }

    public void OnBtnEditorLogin()
    {
        BeginSignIn();
        // In development mode a signed-in user does not end the matter here, so the typed id can
        // replace that user.
        if (SignIn.IsLoggedin && !PlatformServices.IsDevelopmentMode)
        {
            _CheckAppVersion();
            return;
        }

        ROdozChatManager.Instance.Cleanup(true);
        SignIn.LoginWithEditor(labelId.Text, (success, errorCode, errorMsg) =>
        {
            // An id of fewer than four characters is refused, and the logout then drops the user
            // who was signed in before.
            if (!success)
                SignIn.Logout(null);
            OnSignedIn(success, errorCode, errorMsg);
        });
    }

    public void OnBtnEmailPasswordCreate()
    {
        BeginSignIn(withSound: false);
        if (SignIn.IsLoggedin && !PlatformServices.IsDevelopmentMode)
            _CheckAppVersion();
        else
            SignIn.LoginWithEditor(labelId.Text, OnSignedIn);
    }

    /// <summary>
    /// The force flag is dropped because a guest login never answers AccountTakenCode, the one
    /// answer that leads to a repeat.
    /// </summary>
    public void OnBtnAnonymousLink() => SignInWith((handler, _) => SignIn.LoginWithAnonymous(handler));

    public void OnBtnPlayGamekLink() => SignInWith(SignIn.LoginWithPlayGame);

    public void OnBtnGoogleLink() => SignInWith(SignIn.LoginWithGoogle);

    public void OnBtnFacebookLink() => SignInWith(SignIn.LoginWithFacebook);

    public void OnBtnAccountLinkage()
    {
        Sound.Play("Click");
        UI.ShowPopup(ROdozUIPopup.Info.OneButtonDefault with
        {
            title = Localized("login_connect_linkage_title"),
            message = Localized("login_connect_log_2"),
            okHandler = _ => UI.Show(ROdozUIManager.Kind.AccountLinkPopup, true),
        });
    }

    public void OnBtnNotice() => Sound.Play("Click");

    public void OnBtnLanguagePopup()
    {
        if (UI.Show<LanguagePopup>(ROdozUIManager.Kind.Popup_Language, true) is not { } popup)
            return;

        localizations.ForEach(popup.AddLocalization);
        popup.AddTexture(logoTexture, LogoKey);
        // The handler removes itself when it runs, so it serves this showing of the popup only.
        popup.SetOnHideEvent(() =>
        {
            ShowCurrentLanguage();
            popup.SetOnHideEvent(null);
        });
    }

    void BeginSignIn(bool withSound = true)
    {
        if (withSound)
            Sound.Play("Click");
        HideLogin(animate: true);
        ShowProgress("loading_login_server");
        buttonLanguagePopup.Active = false;
    }

    void OnSignedIn(bool success, string errorCode, string? errorMsg)
    {
        // The refusal is tested before the code, because a refused guest login carries "9999" and
        // would otherwise be reported as a network error.
        if (success)
            _CheckAppVersion();
        else if (IsSignUpRefusal(errorMsg))
            LoginFailed(errorCode, Localized("login_too_many_accounts"), networkError: false);
        else if (errorCode == "" && string.IsNullOrEmpty(errorMsg))
            ShowLogin(animate: true);
        else
            LoginFailed(errorCode, errorMsg, networkError: errorCode != "");
    }

    /// <summary>When the account turns out to be another player's, the player may force the call and so switch to that player.</summary>
    void SignInWith(Action<LoginResult, bool> signIn)
    {
        BeginSignIn();
        // The answers come from the sign-in service's threads; the screen work waits for the main thread.
        LoginResult? onResult = null;
        Action<ROdozUIPopup.Result>? repeat = null, back = null;
        (onResult, repeat, back) = (Queued, Repeat, Back);
        signIn(onResult, false);

        void Queued(bool success, string errorCode, string? errorMsg) => Dispatcher.Post(() => OnResult(success, errorCode, errorMsg));

        // With force, LoginWith skips the linking and signs in to the provider's own account. That
        // path answers with an empty code, so the account-taken question cannot come up a second
        // time.
        void Repeat(ROdozUIPopup.Result _) => Dispatcher.Post(() => signIn(onResult!, true));

        void Back(ROdozUIPopup.Result _) => Dispatcher.Post(() => ShowLogin(animate: true));

        void OnResult(bool success, string errorCode, string? errorMsg)
        {
            // A guest who picks another player's account gets "1006" and the question whether to
            // switch. A link that fails for another reason arrives without a message and falls
            // through to the last branch, which just shows the login again.
            if (success)
                _CheckAppVersion();
            else if (errorCode == ROdozLoginManager.AccountTakenCode)
                UI.ShowPopup(errorMsg, null, repeat, null, back);
            else if (errorMsg?.Contains(ROdozLoginManager.KeyRefusedPhrase) == true)
                UI.ShowPopup(Localized("login_account_key_refused"), null, _ => ShowLogin(animate: true));
            else if (IsSignUpRefusal(errorMsg))
                LoginFailed(errorCode, Localized("login_too_many_accounts"), networkError: false);
            else
                ShowLogin(animate: true);
        }
    }

    /// <summary>The servers make only so many new accounts for one machine at a time, and say so.</summary>
    static bool IsSignUpRefusal(string? errorMsg) => errorMsg?.Contains(ROdozLoginManager.SignUpsRefusedPhrase) == true;
}
