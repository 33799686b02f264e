namespace ROdoz.Game.Entry;

// Signing in with a provider's account, linking a guest to one, and the credential steps that prove the player holds it.
partial class FbAuthentication
{
    const string CancelledError = "Cancelled";
    const string PlayGamesFailedError = "Play Games Login Result fall";
    const string GoogleFailedError = "Google Login Result fall";

    static readonly string[] FacebookReadPermissions = ["public_profile", "email"];

    /// <summary>Signs in with the provider's account, by the provider's own call.</summary>
    public void Signin(AccountProvider provider, Action<FbUser?, string?> callback)
    {
        if (provider == AccountProvider.PlayGames)
            SigninPlayGame(callback);
        else if (provider == AccountProvider.Google)
            SigninGoogle(callback);
        else
            SigninFacebook(callback);
    }

    /// <summary>Links the signed-in guest to the provider, by the provider's own call; the user id stays the same.</summary>
    public void LinkAnonymous(AccountProvider provider, Action<FbUser?, string?> callback)
    {
        if (provider == AccountProvider.PlayGames)
            LinkAnonymousToPlayGame(callback);
        else if (provider == AccountProvider.Google)
            LinkAnonymousToGoogle(callback);
        else
            LinkAnonymousToFacebook(callback);
    }

    public void SigninPlayGame(Action<FbUser?, string?> callback) => SigninWith("Signin with Play Games", PlayGameCredentialAsync, callback);

    public void SigninGoogle(Action<FbUser?, string?> callback) => SigninWith("Signin with Google", GoogleCredentialAsync, callback);

    public void SigninFacebook(Action<FbUser?, string?> callback) => SigninWith("Signin with Facebook", FacebookCredentialAsync, callback);

    public void LinkAnonymousToPlayGame(Action<FbUser?, string?> callback) =>
        LinkWith("Link Anonymous to Play Games", PlayGameCredentialAsync, callback);

    public void LinkAnonymousToGoogle(Action<FbUser?, string?> callback) =>
        LinkWith("Link Anonymous to Google", GoogleCredentialAsync, callback);

    public void LinkAnonymousToFacebook(Action<FbUser?, string?> callback) =>
        LinkWith("Link Anonymous to Facebook", FacebookCredentialAsync, callback);

    /// <summary>Has the player prove the linked account again; a guest has no provider to prove.</summary>
    public void Reauthenticateion(Action handler, Action<string> failed)
    {
        if (ROdozLoginManager.Instance.User is { IsAnonymous: true })
        {
            handler();
            return;
        }

        Action<Action<bool, string?, Credential?>>? step = GetProviderId switch
        {
            Global.ProviderFacebook => FacebookCredentialAsync,
            Global.ProviderGoogle => GoogleCredentialAsync,
            Global.ProviderPlayGames => PlayGameCredentialAsync,
            _ => null,
        };

        // The caller hears of every end that does not reach the handler, so that it never waits for nothing; a refused or
        // cancelled credential has been told already, by the log and the hidden loading indicator.
        if (step is null)
        {
            failed("");
            return;
        }

        step((success, error, credential) =>
        {
            if (!success || credential is null)
            {
                Log.Error(error ?? "");
                ROdozUIManager.Inst.HideLoadingIndicator();
                failed("");
                return;
            }

            Await(Service.Reauthenticate(credential), error =>
            {
                Log.Error($"Reauthentication {(error == "" ? "was canceled." : $"failed: {error}")}");
                failed(error);
            }, handler);
        });
    }

    /// <summary>Asks the games-platform sign-in for a server auth code, and makes a Play Games credential of it.</summary>
    public void PlayGameCredentialAsync(Action<bool, string?, Credential?> callback)
    {
        activePlayGame();
        GamesPlatformSignIn.Authenticate(AccountProvider.PlayGames, success =>
        {
            if (success)
                Run(playGameLogin(callback));
            else
                Dispatcher.Post(() => callback(false, PlayGamesFailedError, null));
        });
    }

    /// <summary>Asks the games-platform sign-in for the local user's ID token, and makes a Google credential of it.</summary>
    public void GoogleCredentialAsync(Action<bool, string?, Credential?> callback)
    {
        GamesPlatformSignIn.InitializeInstance(new(RequestServerAuthCode: false, ForceRefresh: false, RequestIdToken: true));
        GamesPlatformSignIn.DebugLogEnabled = true;
        GamesPlatformSignIn.Activate();
        GamesPlatformSignIn.Authenticate(AccountProvider.Google, success =>
        {
            if (success)
                Run(CorGetGoogleIdToken(callback));
            else
                Dispatcher.Post(() => callback(false, GoogleFailedError, null));
        });
    }

    /// <summary>Logs in to the social-login service, and makes a Facebook credential of its access token.</summary>
    public void FacebookCredentialAsync(Action<bool, string?, Credential?> callback) =>
        SocialLogin.LogInWithReadPermissions(FacebookReadPermissions, result => Dispatcher.Post(() =>
        {
            if (result.Error is [_, ..])
                callback(false, result.Error, null);
            else if (result.Cancelled)
                callback(false, CancelledError, null);
            else
                callback(true, null, new Credential(Global.ProviderFacebook, result.AccessToken));
        }));

    public void playGameLogout() => GamesPlatformSignIn.SignOut();

    void SigninWith(string operation, Action<Action<bool, string?, Credential?>> credentialStep, Action<FbUser?, string?> callback) =>
        credentialStep((success, error, credential) =>
        {
            if (success && credential is not null)
                OnSignin(operation, Service.SignIn(credential), callback);
            else
                callback(null, $"credential error: {error}");
        });

    void LinkWith(string operation, Action<Action<bool, string?, Credential?>> credentialStep, Action<FbUser?, string?> callback)
    {
        Action step = _user is null
            ? () => callback(null, "Not signed in, unable to link credential to user.")
            : Service.CurrentUser is not { IsAnonymous: true }
                ? () => callback(null, "No anonymous user.")
                : () => credentialStep((success, error, credential) =>
                {
                    if (success && credential is not null)
                        OnSignin(operation, Service.Link(credential), callback);
                    else
                        callback(null, $"credential error: {error}");
                });
        Dispatcher.Post(step);
    }

    /// <summary>Sets the games-platform sign-in up to hand out a server auth code and an ID token for Play Games.</summary>
    void activePlayGame()
    {
        GamesPlatformSignIn.InitializeInstance(new(RequestServerAuthCode: true, ForceRefresh: false, RequestIdToken: true));
        GamesPlatformSignIn.DebugLogEnabled = true;
        GamesPlatformSignIn.Activate();
    }

    IEnumerator<Wait> playGameLogin(Action<bool, string?, Credential?> callback)
    {
        while (GamesPlatformSignIn.ServerAuthCode is not [_, ..])
            yield return Wait.Frame;

        var code = GamesPlatformSignIn.ServerAuthCode;
        Dispatcher.Post(() => callback(true, null, new Credential(Global.ProviderPlayGames, code)));
    }

    IEnumerator<Wait> CorGetGoogleIdToken(Action<bool, string?, Credential?> callback)
    {
        while (GamesPlatformSignIn.IdToken is not [_, ..])
            yield return Wait.Frame;

        var token = GamesPlatformSignIn.IdToken;
        Dispatcher.Post(() => callback(true, null, new Credential(Global.ProviderGoogle, token)));
    }
}
