namespace ROdoz.Game.Entry;

/// <summary>Makes sure that the services behind sign-in, push messages and analytics can be used.</summary>
public static class FbDependencyResolver
{
    public enum Status
    {
        Available,
        NoAccountServer,
    }

    /// <summary>What the last check found.</summary>
    public static Status DependencyStatus { get; private set; } = Check();

    /// <summary>Calls back when the services are available, at once or after a repair, and never otherwise.</summary>
    public static void Init(Action? callback)
    {
        DependencyStatus = Check();
        if (DependencyStatus == Status.Available)
        {
            callback?.Invoke();
            return;
        }

        Repair();
        DependencyStatus = Check();
        if (DependencyStatus == Status.Available)
            callback?.Invoke();
        else
            Log.Error($"The platform services cannot be used: {DependencyStatus}");
    }

    static Status Check() => PlatformServices.SignIn is null ? Status.NoAccountServer : Status.Available;

    /// <summary>Reaches the account server that the configuration names.</summary>
    static void Repair()
    {
        var address = $"{ROdozConfiguration.protocol}://{ROdozConfiguration.domain}:{ROdozConfiguration.port}";
        if (Uri.TryCreate(address, UriKind.Absolute, out var server))
            PlatformServices.SignIn = new LocalSignInService(server);
    }
}
