namespace ROdoz.Game.Entry;

/// <summary>Keeps the device's push token for the login, and writes pushed messages to the log.</summary>
public sealed class FbMessaging : Persistent<FbMessaging>
{
    public bool initialized { get; private set; }

    /// <summary>Null until the service has delivered a token. It is never logged.</summary>
    public string? instanceId { get; private set; }

    // Every start of the title scene calls this, and the handlers are subscribed only the first time so that none runs twice.
    public void Init(Action? callback = null) => FbDependencyResolver.Init(() =>
    {
        if (!initialized)
        {
            initialized = true;
            PlatformServices.Push.MessageReceived += OnMessageReceived;
            PlatformServices.Push.TokenReceived += OnTokenReceived;
        }

        callback?.Invoke();
    });

    protected override void OnDestroyed()
    {
        if (initialized)
        {
            PlatformServices.Push.MessageReceived -= OnMessageReceived;
            PlatformServices.Push.TokenReceived -= OnTokenReceived;
        }

        base.OnDestroyed();
    }

    static void OnMessageReceived(PushMessage message)
    {
        Log.Info("A push message arrived.");
        if (message.Title is not null || message.Body is not null)
            Log.Info($"title: {message.Title}\nbody: {message.Body}");
        if (message.Sender != "")
            Log.Info($"from: {message.Sender}");
        if (message.Data.Count > 0)
            Log.Info("data:" + string.Concat(message.Data.Select(pair => $"\n  {pair.Key}: {pair.Value}")));
    }

    void OnTokenReceived(string token) => instanceId = token;
}
