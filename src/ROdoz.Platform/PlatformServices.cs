namespace ROdoz.Platform;

/// <summary>The services outside the game, as the host has chosen them.</summary>
public static class PlatformServices
{
    /// <summary>Null until the game or the host knows where the accounts are.</summary>
    public static ISignInService? SignIn { get; set; }

    public static IPushService Push { get; set; } = new LocalPushService();

    public static IAnalytics Analytics { get; set; } = new LocalAnalytics();

    public static IRemoteConfig RemoteConfig { get; set; } = new LocalRemoteConfig();

    public static IStore Store { get; set; } = new LocalStore();

    /// <summary>In development the title takes a typed user id in place of a sign-in.</summary>
    public static bool IsDevelopmentMode { get; set; }
}
