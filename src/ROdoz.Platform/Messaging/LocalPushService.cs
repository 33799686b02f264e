namespace ROdoz.Platform;

/// <summary>Push messaging without a service: a token for this launch, and only the messages that the process delivers itself.</summary>
public sealed class LocalPushService : IPushService
{
    readonly string _token = Guid.NewGuid().ToString("N");

    public event Action<string> TokenReceived
    {
        add => value(_token);
        remove { }
    }

    public event Action<PushMessage>? MessageReceived;

    public void Deliver(PushMessage message) => MessageReceived?.Invoke(message);
}
