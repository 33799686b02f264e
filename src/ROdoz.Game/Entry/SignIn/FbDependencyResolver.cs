namespace ROdoz.Game.Entry;

/// <summary>Makes sure that the services behind sign-in, push messages and analytics can be used.</summary>
public static class FbDependencyResolver
{
    public enum Status
    {
        Available,
        NoAccountServer,
    }

    public static Status DependencyStatus => PlatformServices.SignIn is null ? Status.NoAccountServer : Status.Available;

    /// <summary>Calls back when the services are available, and never otherwise.</summary>
    public static void Init(Action? callback)
    {
        var address = $"{ROdozConfiguration.protocol}://{ROdozConfiguration.domain}:{ROdozConfiguration.port}";
        if (DependencyStatus != Status.Available && Uri.TryCreate(address, UriKind.Absolute, out var server))
            PlatformServices.SignIn = new LocalSignInService(server);

        if (DependencyStatus == Status.Available)
            callback?.Invoke();
        else
            Log.Error($"The platform services cannot be used: {DependencyStatus}");
    }
}
