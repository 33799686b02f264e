namespace ROdoz.Game.Entry;

/// <summary>
/// The device's games-platform sign-in: once configured and active, it authenticates a local user and then gives out a server auth
/// code and an ID token for that user, as configured. Here the local user is an account of the local server that the player names,
/// and both the code and the token are that name, which is what the sign-in service takes as proof.
/// </summary>
public static class GamesPlatformSignIn
{
    /// <summary>What the sign-in is to hand out after authenticating.</summary>
    public sealed record Configuration(bool RequestServerAuthCode, bool ForceRefresh, bool RequestIdToken);

    static Configuration _configuration = new(false, false, false);
    static string _account = "";

    public static bool DebugLogEnabled { get; set; }

    public static bool IsActive { get; private set; }

    /// <summary>Empty until an authenticated user can be vouched for; never to be logged.</summary>
    public static string ServerAuthCode => _configuration.RequestServerAuthCode ? _account : "";

    /// <summary>Empty until an authenticated user can be vouched for; never to be logged.</summary>
    public static string IdToken => _configuration.RequestIdToken ? _account : "";

    public static string UserName => _account;

    public static void InitializeInstance(Configuration configuration) => _configuration = configuration;

    public static void Activate() => IsActive = true;

    /// <summary>Answers whether a local user has been authenticated; the player may decline.</summary>
    public static void Authenticate(AccountProvider provider, Action<bool> done)
    {
        if (!IsActive)
        {
            done(false);
            return;
        }

        AccountChooser.Show(provider, credential =>
        {
            _account = credential?.Subject ?? "";
            if (DebugLogEnabled)
                Log.Info($"Games platform: {(credential is null ? "no user authenticated" : $"authenticated {UserName}")}");
            done(credential is not null);
        });
    }

    public static void SignOut() => _account = "";
}
