/*
 * Lets a tester join and leave a push topic and logs the token and the messages that the push
 * service delivers. Initialize hooks two handlers to the service and subscribes to the starting
 * topic, the controls then act on the topic that the field holds, and OnDestroyed unhooks the same
 * two handlers. Both handlers hand their logging to Dispatcher.Post.
 */
namespace ROdoz.Game.Tools;

/// <summary>Subscribes to push topics and shows the messages that arrive.</summary>
public sealed class UIHandlerMessaging : CloudServiceScreen
{
    public const string SceneName = "fbMessaging";

    string topic = "TestTopic";

    static IPushService Service => PlatformServices.Push;

    protected override void Initialize()
    {
        Service.MessageReceived += OnMessageReceived;
        Service.TokenReceived += OnTokenReceived;
        Service.Subscribe(topic);
        DebugLog("Push messaging initialized");
    }

    protected override void GUIDisplayServiceControls(OverlayColumn column)
    {
        topic = column.Field("Topic:", topic);
        column.Button("Subscribe", () =>
        {
            // Reads the field at the time of the click. Going from topic A to B here leaves A
            // subscribed, since only the other button unsubscribes.
            Service.Subscribe(topic);
            DebugLog($"Subscribed to {topic}");
        });
        column.Button("Unsubscribe", () =>
        {
            Service.Unsubscribe(topic);
            DebugLog($"Unsubscribed from {topic}");
        });
    }

    protected override void OnDestroyed()
    {
        // An event keeps its subscribers referenced, so a handler left attached would go on
        // logging for a destroyed screen.
        Service.MessageReceived -= OnMessageReceived;
        Service.TokenReceived -= OnTokenReceived;
    }

    [Scene(SceneName)]
    static void Build(SceneObject root) => Build(root, new UIHandlerMessaging());

    void OnTokenReceived(string token) => Dispatcher.Post(() => DebugLog($"Received Registration Token: {StartOf(token)}"));

    void OnMessageReceived(PushMessage message) => Dispatcher.Post(() => ShowMessage(message));

    void ShowMessage(PushMessage message)
    {
        DebugLog("Received a new message");
        // If just one of the two is null, both lines are still logged, the null one as a bare
        // label.
        if (message.Title is not null || message.Body is not null)
        {
            DebugLog($"title: {message.Title}");
            DebugLog($"body: {message.Body}");
        }

        if (message.Sender != "")
            DebugLog($"from: {message.Sender}");
        if (message.Data.Count > 0)
            DebugLog("data:");
        foreach (var (key, value) in message.Data)
            DebugLog($"  {key}: {value}");
    }
}
