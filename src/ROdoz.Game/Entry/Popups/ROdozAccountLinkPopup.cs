namespace ROdoz.Game.Entry;

/// <summary>The account screen: who is signed in, linking a guest to a provider, signing out and deleting the account.</summary>
public sealed partial class ROdozAccountLinkPopup : ROdozUI
{
    const float ScreenZ = -1400f;

    Label currentAccountType = null!;
    SceneObject playGamesButton = null!, googleButton = null!, facebookButton = null!;

    static ROdozUIManager UI => ROdozUIManager.Inst;

    static bool IsGuest => ROdozLoginManager.Instance.IsAnonymous;

    static AccountProvider? LinkedProvider =>
        PlatformServices.IsDevelopmentMode ? null : AccountProvider.Find(FbAuthentication.Instance.GetProviderId);

    public override void InitData()
    {
        base.InitData();
        Object.LocalPosition = Object.LocalPosition with { Z = ScreenZ };
    }

    public override void Show()
    {
        base.Show();
        SetInfo();
    }

    public override void Back() => Hide();

    public void Close()
    {
        Sound.Play("WindowClose");
        Back();
    }

    public void OnPlayGamesLink() => ChackLink(AccountProvider.PlayGames);

    public void OnGoogleLink() => ChackLink(AccountProvider.Google);

    public void OnFacebookLink() => ChackLink(AccountProvider.Facebook);

    /// <summary>A guest could never sign in again, so signing one out deletes the account.</summary>
    public void OnLogout() =>
        Confirm(IsGuest ? "logout_Anonymous_title_text" : "logout_title_text", "Yes", IsGuest ? DeleteAccount : SignOut);

    public void OnAccountDelete() => Confirm("current_id_delete", "friend_delete", DeleteAccount);

    static string Localized(string key) => LocalizationManager.GT_Etc(key);

    static string Localized(string key, string name) => string.Format(Localized(key), name);

    static void Confirm(string messageKey, string okKey, Action action) => UI.ShowPopup(ROdozUIPopup.Info.TwoButtonDefault with
    {
        message = Localized(messageKey),
        okTitle = Localized(okKey),
        okHandler = _ => action(),
        ignoresEscape = true,
    });

    static void SignOut()
    {
        UI.ShowLoadingIndicator();
        ROdozLoginManager.Instance.Logout(LeaveForTitle);
    }

    /// <summary>The player's data stays until the account is really gone, so that the game plays on after a failure.</summary>
    static void DeleteAccount()
    {
        UI.ShowLoadingIndicator();
        FbAuthentication.Instance.AccountDelete(LeaveForTitle, error =>
        {
            UI.HideLoadingIndicator();
            if (error != "")
                NetworkManager.APIError(ROdozLoginManager.FinishedCode);
        });
    }

    static void LeaveForTitle()
    {
        Global.InitGlobalData();
        DataManager.instance.InitUserData();
        UI.HideLoadingIndicator();
        SceneManager.NextScene("Main", "Main");
    }

    void SetInfo()
    {
        var canLink = IsGuest && !PlatformServices.IsDevelopmentMode;
        currentAccountType.Text =
            Localized("current_provider_id", LinkedProvider?.Name ?? (PlatformServices.IsDevelopmentMode ? "Editor" : "Guest"));
        ShowState(playGamesButton, AccountProvider.PlayGames);
        ShowState(googleButton, AccountProvider.Google);
        ShowState(facebookButton, AccountProvider.Facebook);

        void ShowState(SceneObject button, AccountProvider provider) => button.Require<Label>("Label").Text =
            Localized(canLink ? "login_connect_social" : provider == LinkedProvider ? "login_idp_mapped" : "login_idp_not_mapped");
    }

    /// <summary>Only a guest can link, and is asked first.</summary>
    void ChackLink(AccountProvider provider)
    {
        if (PlatformServices.IsDevelopmentMode)
            UI.ShowPopup(Localized("error_code_7000"));
        else if (IsGuest)
            UI.ShowPopup(Localized("login_idp_isAnonymous_true", provider.Name), Localized("login_connect_social"),
                _ => Link(provider), Localized("Cancel"), null);
        else
            UI.ShowPopup(LinkedProvider is { } linked ? Localized("current_provider_id", linked.Name) : "");
    }

    void Link(AccountProvider provider)
    {
        UI.ShowLoadingIndicator();
        FbAuthentication.Instance.LinkAnonymous(provider, (user, error) =>
        {
            UI.HideLoadingIndicator();
            if (user is not null)
            {
                ROdozLoginManager.Instance.EventLoginActionCall(user);
                SetInfo();
            }
            else if (error?.Contains("already associated") == true)
            {
                UI.ShowPopup(Localized("account_already_associated", provider.Name));
            }
        });
    }
}
