using FbUser = ROdoz.Game.Entry.FbAuthentication.FbUser;
using LoginResult = ROdoz.Game.Entry.ROdozLoginManagerModule.LoginResult;

namespace ROdoz.Game.Entry;

/// <summary>The one place that knows who is signed in, with one call for each way of signing in.</summary>
public sealed class ROdozLoginManager : Persistent<ROdozLoginManager>
{
    /// <summary>The code of a call that simply finished, with or without a user.</summary>
    public const string FinishedCode = "9999";

    /// <summary>The code of a link to a provider's account that belongs to another player.</summary>
    public const string AccountTakenCode = "1006";

    /// <summary>What the account server says when a provider's account is asked for without the key issued with it.</summary>
    public const string KeyRefusedPhrase = "key is missing or wrong";

    /// <summary>What the account server says when this machine has made as many new accounts as it may for now.</summary>
    public const string SignUpsRefusedPhrase = "Too many new accounts";

    /// <summary>What the account server says when the sign-in that it is shown is no longer valid.</summary>
    public const string ExpiredPhrase = "sign-in has expired";

    /// <summary>What the account server says when it holds no account of the sign-in that it is shown.</summary>
    public const string AccountGonePhrase = "not on these servers";

    public const string ChangeDeviceKey = "ChangeDevice";
    public const string EditorUserIdKey = "EditorUserId";

    const string EditorProviderIdKey = "EditorProviderId";
    const string EditorIsAnonymousKey = "EditorIsAnonymous";
    const string DeviceKey = "DEVICE_UUID";
    const string Editor = "Editor";
    const string NobodyError = "Not loggedin";
    const int MinEditorIdLength = 4;
    const float LogoutSeconds = 0.5f;

    public static event Action<FbUser>? EventLogin;

    /// <summary>May come more than once for one sign-out, and without a user.</summary>
    public static event Action<FbUser?>? EventLogout;

    public bool Initialized { get; private set; }

    public FbUser? User { get; private set; }

    public bool IsLoggedin => User is not null;

    public bool IsAnonymous => User is { IsAnonymous: true };

    /// <summary>
    /// Why the user of the last launch could not be restored, though the service still holds it; null when it was, or there was none.
    /// </summary>
    public string? RestoreError { get; private set; }

    public bool IsResuming => false;

    public bool ResumeFailed => false;

    /// <summary>Made at first use; it outlives sign-outs and restarts.</summary>
    public string DeviceUuid
    {
        get
        {
            if (Preferences.GetString(DeviceKey) == "")
            {
                Preferences.SetString(DeviceKey, Guid.NewGuid().ToString("N"));
                Preferences.Save();
            }

            return Preferences.GetString(DeviceKey);
        }
    }

    static FbAuthentication Auth => FbAuthentication.Instance;

    /// <summary>Brings the sign-in service up and restores the user of the last launch, if there is one.</summary>
    public void Init(Action? callback) => Auth.Init(() =>
    {
        if (PlatformServices.IsDevelopmentMode)
        {
            RestoreEditorUser();
            callback?.Invoke();
            return;
        }

        Auth.LoadUser((user, error) =>
        {
            if (!Initialized)
                Auth.EventSignout += OnLogout;
            Initialized = true;
            RestoreError = user is null && error is not (null or NobodyError) ? error : null;
            OnLogin(user);
            callback?.Invoke();
        });
    });

    /// <summary>A failure says nothing of its own, unless the server would make no new account for now.</summary>
    public void LoginWithAnonymous(LoginResult handler) => Auth.SigninAnonymous((user, error) =>
        handler(OnLogin(user), FinishedCode, error?.Contains(SignUpsRefusedPhrase) == true ? error : null));

    public void LoginWithPlayGame(LoginResult handler, bool force) => LoginWith(AccountProvider.PlayGames, handler, force);

    public void LoginWithGoogle(LoginResult handler, bool force) => LoginWith(AccountProvider.Google, handler, force);

    public void LoginWithFacebook(LoginResult handler, bool force) => LoginWith(AccountProvider.Facebook, handler, force);

    /// <summary>
    /// Links a signed-in guest to the provider. Anyone else, or a guest who forces it, signs in to the provider's own account.
    /// </summary>
    public void LoginWith(AccountProvider provider, LoginResult handler, bool force)
    {
        Preferences.SetString(ChangeDeviceKey, "Y");
        if (!IsAnonymous || force)
        {
            Auth.Signin(provider, (user, error) => handler(OnLogin(user), "", error));
            return;
        }

        Auth.LinkAnonymous(provider, (user, error) =>
        {
            var linked = OnLogin(user);
            if (error?.Contains("different user account") == true)
                handler(linked, AccountTakenCode, LocalizationManager.GT_Etc(provider.TakenTextKey));
            else
                handler(linked, FinishedCode, null);
        });
    }

    /// <summary>Gives the signed-in user a fresh token, as a sign-in does; the handler hears whether one came, or else why not.</summary>
    public void RenewToken(Action<bool, string?> handler) => Auth.RenewToken((user, error) => handler(OnLogin(user), error));

    /// <summary>What a failed renewal's error says of the servers' answer.</summary>
    public static RenewalFailure FailureOf(string? error) =>
        error?.Contains(AccountGonePhrase) == true ? RenewalFailure.AccountGone
        : error?.Contains(ExpiredPhrase) == true ? RenewalFailure.Refused
        : RenewalFailure.Unanswered;

    /// <summary>The development sign-in, which asks no service.</summary>
    public void LoginWithEditor(string? id, LoginResult handler)
    {
        if (id is { Length: >= MinEditorIdLength })
        {
            handler(OnLogin(new FbUser(id, Editor, Editor, IsAnonymous: false)), FinishedCode, null);
            return;
        }

        Log.Error("Incorrect input id! id length more than 4 characters");
        handler(false, FinishedCode, null);
    }

    public void Logout(Action? handler)
    {
        if (Global.isTestVer)
            Log.Info($"{Time.LocalNow} isTestLogin_reConn_Num: {Global.isTestLogin_reConn_Num}, isTestLoginOK_Num: {++Global.isTestLoginOK_Num}");
        else if (PlatformServices.IsDevelopmentMode)
            ForgetEditorUser();
        Run(coLogout(handler));
    }

    public void EventLoginActionCall(FbUser user)
    {
        User = user;
        EventLogin?.Invoke(user);
    }

    public void EventLogoutActionCall(FbUser? user)
    {
        User = null;
        EventLogout?.Invoke(user);
    }

    protected override void OnDestroyed()
    {
        if (Initialized && Auth != null)
            Auth.EventSignout -= OnLogout;
        base.OnDestroyed();
    }

    static void ForgetEditorUser()
    {
        Log.Error("Editor logout!");
        Array.ForEach([EditorUserIdKey, EditorProviderIdKey, EditorIsAnonymousKey], Preferences.Remove);
        Preferences.Save();
    }

    void RestoreEditorUser()
    {
        if ((Preferences.GetString(EditorUserIdKey), Preferences.GetString(EditorProviderIdKey)) is ([_, ..] id, [_, ..] provider))
            OnLogin(new FbUser(id, provider, Editor, IsAnonymous: false));
    }

    /// <summary>Makes a sign-in's result the signed-in user, and tells whether there was one.</summary>
    bool OnLogin(FbUser? user)
    {
        if (user is null)
            return false;

        if (PlatformServices.IsDevelopmentMode)
        {
            Preferences.SetString(EditorUserIdKey, user.UserId);
            Preferences.SetString(EditorProviderIdKey, user.ProviderId);
            Preferences.SetString(EditorIsAnonymousKey, user.IsAnonymous.ToString());
            Preferences.Save();
        }

        EventLoginActionCall(user);
        return true;
    }

    void OnLogout() => EventLogoutActionCall(User);

    IEnumerator<Wait> coLogout(Action? handler)
    {
        if (!Global.isTestVer)
            Auth.Signout();
        yield return Wait.Seconds(LogoutSeconds);
        EventLogoutActionCall(null);
        handler?.Invoke();
    }
}
