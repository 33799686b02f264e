namespace ROdoz.Game.Entry;

/// <summary>
/// The social-login service that gives an access token for a social account. Here the account is one of the local server that the
/// player names, and the token is that name, which is what the sign-in service takes as proof.
/// </summary>
public static class SocialLogin
{
    /// <summary>The answer to a login: an error text, or whether the player cancelled, or the access token, which is never logged.</summary>
    public sealed record Result(string? Error, bool Cancelled, string AccessToken);

    public static bool IsInitialized { get; private set; }

    public static bool IsActivated { get; private set; }

    public static void Init(Action onInitComplete)
    {
        IsInitialized = true;
        onInitComplete();
    }

    public static void ActivateApp() => IsActivated = true;

    static readonly string[] ReadablePermissions = ["public_profile", "email"];

    /// <summary>Asks the player for the account; a local account has only a public profile and an e-mail address to read.</summary>
    public static void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<Result> callback)
    {
        if (!IsInitialized)
        {
            callback(new("The social login is not initialised.", false, ""));
            return;
        }

        if (permissions.FirstOrDefault(permission => !ReadablePermissions.Contains(permission)) is { } unknown)
        {
            callback(new($"The permission {unknown} cannot be granted.", false, ""));
            return;
        }

        AccountChooser.Show(AccountProvider.Facebook, credential =>
            callback(credential is null ? new(null, true, "") : new(null, false, credential.Subject)));
    }
}
