namespace ROdoz.Game.Tools;

/// <summary>A form that tries every operation of the sign-in service, and logs who is signed in.</summary>
public partial class UIHandlerAuthentication : CloudServiceScreen
{
    public const string SceneName = "fbAuthentication";

    const float RowGap = 20f;

    /// <summary>The account server of a second instance, which is made only when this is set.</summary>
    public Uri? otherAuthOptions;
    /// <summary>On from the start, so that a password is never shown in the clear while it is typed.</summary>
    public bool usePasswordInput = true;

    protected ISignInService auth = null!;
    protected ISignInService? otherAuth;
    protected string email = "", password = "", displayName = "", phoneNumber = "", receivedCode = "";

    /// <summary>The id of the user last seen on each instance, by its app name.</summary>
    readonly Dictionary<string, string?> userByAuth = [];

    bool fetchingToken;

    bool HasOtherAuth => otherAuth is not null && otherAuth != auth;

    protected override void Initialize()
    {
        DebugLog("Setting up sign-in");
        auth = Attach(PlatformServices.SignIn!);
        if (otherAuthOptions is { IsAbsoluteUri: true } server)
            otherAuth = Attach(new LocalSignInService(server, "Secondary"));
        else if (otherAuthOptions is not null)
            DebugLog("ERROR: Failed to initialize secondary authentication object.");

        // The service raises no change when a handler is attached, so the user that it has restored is reported here once.
        AuthStateChanged(auth);
    }

    protected override void GUIDisplayServiceControls(OverlayColumn column)
    {
        email = Field("Email:", email);
        password = Field("Password:", password, usePasswordInput);
        displayName = Field("Display Name:", displayName);
        phoneNumber = Field("Phone Number:", phoneNumber);
        receivedCode = Field("Phone Auth Received Code:", receivedCode);

        column.Button("Sign in With Facebook", () => SignInWithFacebook(credential => SignIn(auth.SignIn(credential))));
        column.Button("Create User", CreateUser);
        column.Button("Sign In Anonymously", SignInAnonymously);
        column.Button("Sign In With Email", SignInWithEmail);
        // The service makes no credential of an e-mail and a password, so this signs in with the two directly.
        column.Button("Sign In With Credentials", SignInWithEmail);
        column.Button("Link Anonymous to Facebook", LinkAnonymousToFacebook);
        column.Button("Reload User", ReloadUser);
        column.Button("Get User Token", GetUserToken);
        column.Button("Get User Info", GetUserInfo);
        column.Button("Sign Out", SignOut);
        column.Button("Delete User", DeleteUser);
        column.Button("Show Providers For Email", ShowProvidersForEmail);
        column.Button("Password Reset Email", SendPasswordResetEmail);
        column.Button("Authenicate Phone Number", VerifyPhoneNumber);
        column.Button("Verify Received Phone Code", () => SignIn(auth.SignInByPhoneCode(phoneAuthVerificationId, receivedCode)));
        if (HasOtherAuth)
            column.Button($"Switch to auth object {otherAuth!.AppName}", SwapAuthObjects);
        GUIDisplayCustomControls(column);

        string Field(string label, string text, bool isSecret = false)
        {
            var edited = column.Field(label, text, isSecret);
            column.Gap(RowGap);
            return edited;
        }
    }

    /// <summary>Room for a subclass's controls at the end of the column.</summary>
    protected virtual void GUIDisplayCustomControls(OverlayColumn column) { }

    // The overlay lies over everything, so the log makes way for the provider's page.
    protected override void GUIDisplayLog()
    {
        if (Scenes.Find<AccountChooser>() == null)
            base.GUIDisplayLog();
    }

    protected override void OnDestroyed()
    {
        foreach (var service in new[] { auth, otherAuth }.OfType<ISignInService>())
        {
            service.StateChanged -= AuthStateChanged;
            service.TokenChanged -= IdTokenChanged;
        }

        // The instance in use stays, since replies still under way end on it after the screen has gone.
        otherAuth = null;
    }

    [Scene(SceneName)]
    static void Build(SceneObject root) => Build(root, new UIHandlerAuthentication());

    ISignInService Attach(ISignInService service)
    {
        service.StateChanged += AuthStateChanged;
        service.TokenChanged += IdTokenChanged;
        return service;
    }

    void SwapAuthObjects()
    {
        (auth, otherAuth) = (otherAuth!, auth);
        DebugLog($"Changed auth from {otherAuth.AppName} to {auth.AppName}");
    }

    void AuthStateChanged(ISignInService sender) => Dispatcher.Post(() =>
    {
        var (previous, user) = (userByAuth.GetValueOrDefault(sender.AppName), sender.CurrentUser);
        if (sender != auth || user?.UserId == previous)
            return;

        userByAuth[sender.AppName] = user?.UserId;
        DebugLog(user is null ? $"Signed out {previous}" : $"Signed in {user.UserId}");
        if (user is null)
            return;

        displayName = user.DisplayName ?? "";
        DisplayDetailedUserInfo(user, 1);
    });

    void IdTokenChanged(ISignInService sender) => Dispatcher.Post(() =>
    {
        if (sender != auth || sender.CurrentUser is null || fetchingToken)
            return;

        Dispatcher.When(sender.RefreshIdToken(), fetch =>
        {
            if (fetch.IsCompletedSuccessfully)
                DebugLog($"Token[0:8] = {StartOf(fetch.Result)}");
        });
    });

    void DisplayUserInfo(Account user, int indent)
    {
        (string Name, string? Value)[] properties =
        [
            ("Display Name", user.DisplayName), ("Email", user.Email), ("Photo URL", user.PhotoUrl),
            ("Provider ID", user.ProviderId), ("User ID", user.UserId),
        ];
        foreach (var (name, value) in properties.Where(property => !string.IsNullOrEmpty(property.Value)))
            DebugLog($"{new string(' ', 2 * indent)}{name}: {value}");
    }

    void DisplayDetailedUserInfo(Account user, int indent)
    {
        DisplayUserInfo(user, indent);
        DebugLog($"  Anonymous: {user.IsAnonymous}");
        DebugLog($"  Email Verified: {user.IsEmailVerified}");
        if (user.Providers.Count > 0)
            DebugLog("  Provider Data:");
        foreach (var provider in user.Providers)
            DisplayUserInfo(user with { ProviderId = provider }, indent + 1);
    }
}
