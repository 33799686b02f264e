namespace ROdoz.Platform;

/// <summary>A user of the sign-in service, with the providers that the account is linked to, in the order linked.</summary>
public sealed record Account(string UserId, string ProviderId, bool IsAnonymous, IReadOnlyList<string> Providers)
{
    public string? DisplayName { get; init; }

    public string? Email { get; init; }

    public string? PhotoUrl { get; init; }

    public bool IsEmailVerified { get; init; }
}

/// <summary>Proof that the player holds an account of a provider.</summary>
public sealed record Credential(string Provider, string Subject);

/// <summary>Hears a phone check: code read by the device, number refused, code sent under an id, or not read in time.</summary>
public sealed record PhoneVerification(Action<Credential> Completed, Action<string> Failed, Action<string> CodeSent, Action TimedOut);

/// <summary>The service refused a request; the message says why.</summary>
public sealed class SignInException(string message) : Exception(message);

/// <summary>The accounts of players. The service remembers its current user across launches. Its tasks may end on any thread.</summary>
public interface ISignInService
{
    /// <summary>Raised, on any thread, when the current user or its data may have changed.</summary>
    event Action<ISignInService>? StateChanged;

    /// <summary>Raised, on any thread, when the current user has been given new tokens.</summary>
    event Action<ISignInService>? TokenChanged;

    /// <summary>Tells instances apart; each has a current user of its own.</summary>
    string AppName { get; }

    Account? CurrentUser { get; }

    Task SignInAsGuest();

    Task SignIn(Credential credential);

    Task SignIn(string email, string password);

    Task SignUp(string email, string password, string displayName);

    /// <summary>Links the current user to a provider's account, keeping the user id.</summary>
    Task Link(Credential credential);

    Task Reauthenticate(Credential credential);

    /// <summary>Where the kept sign-in was set aside because it could not be read at the start; none when nothing was damaged.</summary>
    string? DamagedSessionSetAside => null;

    /// <summary>A fresh token by which the game and chat servers know the current user.</summary>
    Task<string> RefreshIdToken();

    Task UpdateProfile(string displayName, string? photoUrl);

    /// <summary>Reads the current user's data anew.</summary>
    Task Reload();

    Task<string[]> ProvidersOf(string email);

    Task SendPasswordReset(string email);

    /// <summary>Sends a code to a phone. The handlers may run on any thread.</summary>
    void VerifyPhone(string phoneNumber, TimeSpan timeout, PhoneVerification handlers);

    Task SignInByPhoneCode(string verificationId, string code);

    Task DeleteCurrentUser();

    void SignOut();
}
