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

    public void OnPlayGamesLink() => OnLink(AccountProvider.PlayGames);

    public void OnGoogleLink() => OnLink(AccountProvider.Google);

    public void OnFacebookLink() => OnLink(AccountProvider.Facebook);

    /// <summary>A guest could never sign in again, so signing one out deletes the account.</summary>
    public void OnLogout() => Confirm(IsGuest ? "logout_Anonymous_title_text" : "logout_title_text", okKey: null, () =>
    {
        if (IsGuest)
        {
            DeleteAccount();
            return;
        }

        Initialized();
        ROdozLoginManager.Instance.Logout(LeaveForTitle);
    });

    public void OnAccountDelete() => Confirm("current_id_delete", "friend_delete", DeleteAccount);

    static string Localized(string key) => LocalizationManager.GT_Etc(key);

    static string Localized(string key, string name) => string.Format(Localized(key), name);

    /// <summary>What the account line calls the provider, which is not always the name the provider goes by elsewhere.</summary>
    static string AccountTypeName(AccountProvider provider) => provider == AccountProvider.Facebook ? "FaceBook" : provider.Name;

    /// <summary>Both buttons answer to one handler, which acts on the confirmation alone.</summary>
    static void Confirm(string messageKey, string? okKey, Action action)
    {
        void Answered(ROdozUIPopup.Result result)
        {
            if (result)
                action();
        }

        var popup = ROdozUIPopup.Info.TwoButtonDefault;
        UI.ShowPopup(popup with
        {
            message = Localized(messageKey),
            okTitle = okKey is null ? popup.okTitle : Localized(okKey),
            okHandler = Answered,
            cancelHandler = Answered,
            ignoresEscape = true,
        });
    }

    static void Initialized()
    {
        UI.ShowLoadingIndicator();
        ResetGameData();
    }

    static void ResetGameData()
    {
        Global.InitGlobalData();
        DataManager.instance.InitUserData();
    }

    // The player's data is reset only once the account is really gone, so that the game plays on after a refused or failed
    // deletion instead of waiting under the loading indicator with nothing left to show.
    static void DeleteAccount()
    {
        UI.ShowLoadingIndicator();
        FbAuthentication.Instance.AccountDelete(() =>
        {
            ResetGameData();
            LeaveForTitle();
        }, error =>
        {
            UI.HideLoadingIndicator();
            if (error != "")
                NetworkManager.APIError(ROdozLoginManager.FinishedCode);
        });
    }

    static void LeaveForTitle()
    {
        UI.HideLoadingIndicator();
        SceneManager.NextScene("Main", "Main", worldState: GameMode.Quest);
    }

    static void AlreadyAssociated(string providerName) => UI.ShowPopup(Localized("account_already_associated", providerName));

    void SetInfo()
    {
        var linked = LinkedProvider;
        var canLink = IsGuest && !PlatformServices.IsDevelopmentMode;
        var accountType = linked is null ? PlatformServices.IsDevelopmentMode ? "Editor" : "Guest" : AccountTypeName(linked);
        currentAccountType.Text = Localized("current_provider_id", accountType);
        ShowState(playGamesButton, AccountProvider.PlayGames);
        ShowState(googleButton, AccountProvider.Google);
        ShowState(facebookButton, AccountProvider.Facebook);

        void ShowState(SceneObject button, AccountProvider provider) => button.Require<Label>("Label").Text =
            Localized(canLink ? "login_connect_social" : provider == linked ? "login_idp_mapped" : "login_idp_not_mapped");
    }

    /// <summary>Only a guest can link, and is asked first; the answer tells whether the question was put.</summary>
    bool ChackLink(string provider, Action okHandler)
    {
        if (PlatformServices.IsDevelopmentMode)
        {
            UI.ShowPopup(Localized("error_code_7000"), Localized("OK"));
            return false;
        }

        if (!IsGuest)
        {
            UI.ShowPopup(LinkedProvider is { } linked ? Localized("current_provider_id", AccountTypeName(linked)) : null, Localized("OK"));
            return false;
        }

        void Answered(ROdozUIPopup.Result result)
        {
            if (result)
                okHandler();
        }

        UI.ShowPopup(Localized("login_idp_isAnonymous_true", provider), Localized("login_connect_social"), Answered, Localized("Cancel"),
            Answered);
        return true;
    }

    void OnLink(AccountProvider provider) => ChackLink(provider.Name, () => Link(provider));

    // The answer may come on the sign-in service's thread; all but the loading indicator waits for the main thread.
    void Link(AccountProvider provider)
    {
        UI.ShowLoadingIndicator();
        FbAuthentication.Instance.LinkAnonymous(provider, (user, error) =>
        {
            UI.HideLoadingIndicator();
            if (user is not null)
            {
                Dispatcher.Post(() =>
                {
                    ROdozLoginManager.Instance.EventLoginActionCall(user);
                    SetInfo();
                });
            }
            else if (error?.Contains("already associated") == true)
            {
                Dispatcher.Post(() => AlreadyAssociated(provider.Name));
            }
        });
    }
}
