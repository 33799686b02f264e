namespace ROdoz.Game.Entry;

/// <summary>
/// The game's only contact with the sign-in service. Every sign-in, link and load ends in exactly one answer on the main thread:
/// a user with a fresh ID token, or an error text, which is empty when the player cancelled.
/// </summary>
public sealed partial class FbAuthentication : Persistent<FbAuthentication>
{
    ISignInService? _auth;
    State _state;
    FbUser? _user;

    public event Action? EventInit;

    /// <summary>Raised with the user id whenever the service is seen to have a current user.</summary>
    public event Action<string>? EventSignin;

    public event Action? EventSignout;

    public enum State
    {
        Uninitialized,
        Initializing,
        Initialized,
    }

    public bool Initialized => _state == State.Initialized;

    public bool IsLoggedin => _user is not null;

    /// <summary>The provider that the current user was last linked to; empty for none.</summary>
    public string GetProviderId =>
        _auth?.CurrentUser?.Providers.LastOrDefault(provider => AccountProvider.Find(provider) is not null) ?? "";

    ISignInService Service => _auth ?? throw new InvalidOperationException("The sign-in service is not initialised.");

    public void Init(Action? callback)
    {
        if (_state != State.Uninitialized)
        {
            Log.Warning(Initialized ? "FBAuthentication> Aready initialized." : "FBAuthentication> Called Init while initializing.");
            callback?.Invoke();
            return;
        }

        _state = State.Initializing;
        FbDependencyResolver.Init(() =>
        {
            (_state, _auth) = (State.Initialized, PlatformServices.SignIn);
            OnAuthStateChanged();
            EventInit?.Invoke();
            callback?.Invoke();
        });
    }

    /// <summary>Restores the user that the service still holds from an earlier launch.</summary>
    public void LoadUser(Action<FbUser?, string?> callback)
    {
        if (_user is not null)
            callback(_user, null);
        else if (Service.CurrentUser is null)
            callback(null, "Not loggedin");
        else
            OnTokenAsync(callback);
    }

    public void SigninAnonymous(Action<FbUser?, string?> callback) => OnSignin(Service.SignInAsGuest(), callback);

    public void SignupDevUser(string email, string password, string displayName, Action<FbUser?, string?> callback) =>
        OnSignin(Service.SignUp(email, password, displayName), callback);

    public void SigninDevUser(string email, string password, Action<FbUser?, string?> callback) =>
        OnSignin(Service.SignIn(email, password), callback);

    public void Signout()
    {
        if (_auth is null)
        {
            Log.Warning("FBAuthentication> Called Signout before initializing.");
            return;
        }

        _auth.SignOut();
        _user = null;
        EventSignout?.Invoke();
    }

    /// <summary>Deletes the current account once the player has proved to hold it. A cancellation fails with the empty text.</summary>
    public void AccountDelete(Action handler, Action<string> failed)
    {
        if (_auth?.CurrentUser is null)
        {
            failed("Not loggedin");
            return;
        }

        Reauthenticateion(() => Await(Service.DeleteCurrentUser(), failed, () =>
        {
            Signout();
            handler();
        }), failed);
    }

    static void Await(Task operation, Action<string> failed, Action done) => Dispatcher.When(operation, _ =>
    {
        if (operation.IsCompletedSuccessfully)
            done();
        else
            failed(string.Concat(operation.Exception?.InnerExceptions.Select(error => error.Message + "\n") ?? []));
    });

    void OnSignin(Task operation, Action<FbUser?, string?> callback) =>
        Await(operation, error => callback(null, error), () => OnTokenAsync(callback));

    void OnTokenAsync(Action<FbUser?, string?> callback)
    {
        var request = Service.RefreshIdToken();
        Await(request, error => callback(null, $"The user token request {(error == "" ? "was cancelled." : $"failed: {error}")}"), () =>
        {
            _user = Service.CurrentUser is { } account
                ? new(account.UserId, account.ProviderId, request.Result, account.IsAnonymous)
                : null;
            OnAuthStateChanged();
            callback(_user, _user is null ? "Not loggedin" : null);
        });
    }

    void OnAuthStateChanged()
    {
        if (Service.CurrentUser is { } account)
            EventSignin?.Invoke(account.UserId);
        else
            EventSignout?.Invoke();
    }

    /// <summary>A signed-in user. The servers take the user id as the player's number and the token as proof.</summary>
    public sealed record FbUser(string UserId, string ProviderId, string IdToken, bool IsAnonymous)
    {
        /// <summary>Leaves out the token, which must never reach the log.</summary>
        public override string ToString() => UserId;
    }
}
