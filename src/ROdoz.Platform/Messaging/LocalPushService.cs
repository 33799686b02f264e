namespace ROdoz.Platform;

/// <summary>Push messaging without a service: a token for this launch, and only the messages that the process delivers itself.</summary>
public sealed class LocalPushService : IPushService
{
    readonly string _token = Guid.NewGuid().ToString("N");
    readonly HashSet<string> _topics = [];

    public event Action<string> TokenReceived
    {
        add => value(_token);
        remove { }
    }

    public event Action<PushMessage>? MessageReceived;

    public void Subscribe(string topic) => _topics.Add(topic);

    public void Unsubscribe(string topic) => _topics.Remove(topic);

    /// <summary>A message for a topic arrives only while that topic is subscribed to.</summary>
    public void Deliver(PushMessage message, string? topic = null)
    {
        if (topic is null || _topics.Contains(topic))
            MessageReceived?.Invoke(message);
    }
}
