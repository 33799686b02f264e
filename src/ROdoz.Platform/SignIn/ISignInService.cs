namespace ROdoz.Platform;

/// <summary>A user of the sign-in service, with the providers that the account is linked to, in the order linked.</summary>
public sealed record Account(string UserId, string ProviderId, bool IsAnonymous, IReadOnlyList<string> Providers);

/// <summary>Proof that the player holds an account of a provider.</summary>
public sealed record Credential(string Provider, string Subject);

/// <summary>The service refused a request; the message says why.</summary>
public sealed class SignInException(string message) : Exception(message);

/// <summary>The accounts of players. The service remembers its current user across launches. Its tasks may end on any thread.</summary>
public interface ISignInService
{
    Account? CurrentUser { get; }

    Task SignInAsGuest();

    Task SignIn(Credential credential);

    Task SignIn(string email, string password);

    Task SignUp(string email, string password, string displayName);

    /// <summary>Links the current user to a provider's account, keeping the user id.</summary>
    Task Link(Credential credential);

    Task Reauthenticate(Credential credential);

    /// <summary>A fresh token by which the game and chat servers know the current user.</summary>
    Task<string> RefreshIdToken();

    Task DeleteCurrentUser();

    void SignOut();
}
