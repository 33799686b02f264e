namespace ROdoz.Game.Entry;

/// <summary>
/// The game's only contact with the sign-in service. Every sign-in, link and load ends in exactly one answer: a user with a fresh
/// ID token, or an error text, which is empty when the player cancelled.
/// </summary>
/// <remarks>
/// The answers come on the main thread, not on the service's own, because the engine lets game objects, events and screens be
/// touched from the main thread alone.
/// </remarks>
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
        switch (_state)
        {
            case State.Initializing:
                Log.Warning("FBAuthentication> Called Init while initializing.");
                callback?.Invoke();
                return;
            case State.Initialized:
                Log.Warning("FBAuthentication> Aready initialized.");
                callback?.Invoke();
                return;
            case State.Uninitialized:
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(_state), _state, null);
        }

        _state = State.Initializing;

        // The dependency check and the social login call back only once they are ready, so the wait has no error to end in here.
        var waiting = 2;
        FbDependencyResolver.Init(Ready);
        if (SocialLogin.IsInitialized)
        {
            Ready();
        }
        else
        {
            SocialLogin.Init(() =>
            {
                SocialLogin.ActivateApp();
                Ready();
            });
        }

        void Ready()
        {
            if (Interlocked.Decrement(ref waiting) > 0)
                return;

            _state = State.Initialized;
            _auth = PlatformServices.SignIn;
            _auth!.StateChanged += OnServiceStateChanged;
            OnAuthStateChanged(_auth);
            EventInit?.Invoke();
            callback?.Invoke();
        }
    }

    /// <summary>Restores the user that the service still holds from an earlier launch.</summary>
    public void LoadUser(Action<FbUser?, string?> callback)
    {
        if (_user is not null)
            callback(_user, null);
        else if (Service.CurrentUser is not { } account)
            callback(null, "Not loggedin");
        else
            OnTokenAsync(account, callback);
    }

    /// <summary>Asks the service for a fresh token for its current user, with the answer of a sign-in.</summary>
    public void RenewToken(Action<FbUser?, string?> callback)
    {
        if (Service.CurrentUser is { } account)
            OnTokenAsync(account, callback);
        else
            callback(null, "Not loggedin");
    }

    public void SigninAnonymous(Action<FbUser?, string?> callback) => OnSignin("Signin with anonymous", Service.SignInAsGuest(), callback);

    /// <summary>Makes an e-mail account with a display name, keeping the photo link that the account has.</summary>
    public void SignupDevUser(string email, string password, string displayName, Action<FbUser?, string?> callback)
    {
        Log.Info($"FBAuthentication> Signup {email}");
        var signUp = Service.SignUp(email, password, displayName);
        Dispatcher.When(signUp, _ =>
        {
            if (!signUp.IsCompletedSuccessfully || Service.CurrentUser is not { } account)
            {
                OnSignin("Signup", signUp, callback);
                return;
            }

            Dispatcher.When(Service.UpdateProfile(displayName, account.PhotoUrl), _ => OnSignin("Signup", signUp, callback));
        });
    }

    public void SigninDevUser(string email, string password, Action<FbUser?, string?> callback)
    {
        Log.Info($"FBAuthentication> Signin {email}");
        OnSignin("Signin with email", Service.SignIn(email, password), callback);
    }

    public void Signout()
    {
        if (_auth is null)
        {
            Log.Warning("FBAuthentication> Called Signout before initializing.");
            return;
        }

        if (_auth.CurrentUser is not null)
        {
            _auth.SignOut();
            _user = null;
        }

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

        Reauthenticateion(() =>
        {
            var deletion = Service.DeleteCurrentUser();
            Dispatcher.When(deletion, _ =>
            {
                if (deletion.IsCanceled)
                {
                    Log.Warning("DeleteAsync was canceled.");
                    failed("");
                }
                else if (!deletion.IsCompletedSuccessfully)
                {
                    Log.Error($"DeleteAsync encountered an error: {Errors(deletion)}");
                    failed(Errors(deletion));
                }
                else
                {
                    _user = null;
                    EventSignout?.Invoke();
                    handler();
                }
            });
        }, failed);
    }

    protected override void OnDestroyed()
    {
        if (Initialized && _auth is not null)
            _auth.StateChanged -= OnServiceStateChanged;
        base.OnDestroyed();
    }

    /// <summary>Each error's message followed by a line break.</summary>
    static string Errors(Task operation) => string.Concat(operation.Exception?.InnerExceptions.Select(error => error.Message + "\n") ?? []);

    static void Await(Task operation, Action<string> failed, Action done) => Dispatcher.When(operation, _ =>
    {
        if (operation.IsCompletedSuccessfully)
            done();
        else
            failed(Errors(operation));
    });

    void OnSignin(string operation, Task signIn, Action<FbUser?, string?> callback) => Dispatcher.When(signIn, _ =>
    {
        if (signIn.IsCanceled)
        {
            Log.Warning($"{operation} was canceled.");
            callback(null, "");
        }
        else if (!signIn.IsCompletedSuccessfully)
        {
            Log.Warning($"{operation} encountered an error.");
            callback(null, Errors(signIn));
        }
        else if (Service.CurrentUser is not { } account)
        {
            callback(null, "Not loggedin");
        }
        else
        {
            Log.Info($"{operation} completed.");
            OnTokenAsync(account, callback);
        }
    });

    void OnTokenAsync(Account account, Action<FbUser?, string?> callback)
    {
        var request = Service.RefreshIdToken();
        Dispatcher.When(request, _ =>
        {
            if (request.IsCanceled)
            {
                callback(null, "The user token request was cancelled.");
                return;
            }

            if (!request.IsCompletedSuccessfully)
            {
                callback(null, $"The user token request failed: {Errors(request)}");
                return;
            }

            _user = new(account.UserId, account.ProviderId, request.Result, account.IsAnonymous);
            OnAuthStateChanged(_auth);
            callback(_user, null);
        });
    }

    // The service reports on its own threads; the game's objects are looked at on the main thread only.
    void OnServiceStateChanged(ISignInService sender) => Dispatcher.Post(() => OnAuthStateChanged(sender));

    void OnAuthStateChanged(ISignInService? sender)
    {
        if (sender is null || sender != _auth)
            return;

        if (sender.CurrentUser is { } account)
            EventSignin?.Invoke(account.UserId);
        else
            EventSignout?.Invoke();
    }

    /// <summary>A signed-in user. The servers take the user id as the player's number and the token as proof.</summary>
    public sealed record FbUser(string UserId, string ProviderId, string IdToken, bool IsAnonymous)
    {
        public string UserId { get; } = UserId;

        public string ProviderId { get; } = ProviderId;

        public string IdToken { get; } = IdToken;

        public bool IsAnonymous { get; } = IsAnonymous;

        /// <summary>Leaves out the token, which must never reach the log.</summary>
        public override string ToString() => UserId;
    }
}
