/*
 * Tries the analytics service by hand: once the base class finds the dependencies available,
 * collection is switched on and a sample user is set, and each button then sends one fixed event
 * through Send.
 */
namespace ROdoz.Game.Tools;

/// <summary>Sends sample events to the analytics service.</summary>
public sealed class UIHandlerAnalytics : CloudServiceScreen
{
    public const string SceneName = "fbAnalytics";

    static IAnalytics Service => PlatformServices.Analytics;

    protected override void Initialize()
    {
        DebugLog("Enabling data collection.");
        Service.Enabled = true;

        DebugLog("Set user properties.");
        Service.UserProperties["sign_up_method"] = "Google";
        Service.UserId = "test_user";
    }

    protected override void GUIDisplayServiceControls(OverlayColumn column)
    {
        column.Button("Log Login", () => Send("login", "login"));
        // Widening the float keeps its rounding, so the value sent is about 0.400000006 rather
        // than 0.4.
        column.Button("Log Progress", () => Send("progress", "progress", ("percent", (double)0.4f)));
        column.Button("Log Score", () => Send("post-score", "post_score", ("score", 42)));
        column.Button("Log Group Join", () => Send("group join", "join_group", ("group_id", "test_group")));
        column.Button("Log Level Up", () =>
            Send("level up", "level_up", ("level", 5L), ("character", "test_hero"), ("hit_accuracy", (double)3.14f)));
    }

    [Scene(SceneName)]
    static void Build(SceneObject root) => Build(root, new UIHandlerAnalytics());

    /// <summary>
    /// The description appears only in the screen's log, while name and parameters go to the
    /// service. Logging comes first, so an attempt leaves a line even if the call throws.
    /// </summary>
    void Send(string description, string name, params (string Name, object? Value)[] parameters)
    {
        DebugLog($"Logging a {description} event.");
        Service.LogEvent(name, parameters);
    }
}
