namespace ROdoz.Platform;

/// <summary>A message that was pushed to this device.</summary>
public sealed record PushMessage(string? Title, string? Body, string Sender, IReadOnlyDictionary<string, string> Data);

/// <summary>Push messaging. Its events may come on any thread.</summary>
public interface IPushService
{
    /// <summary>The token under which servers reach this device; a new subscriber gets the present one.</summary>
    event Action<string> TokenReceived;

    event Action<PushMessage> MessageReceived;

    void Subscribe(string topic);

    void Unsubscribe(string topic);
}
