/*
 * Offers a button for each of four cloud scenes and loads the chosen one by the SceneName constant
 * of its screen class. The constructor turns the UI off and OnStarted turns it on, so the controls
 * wait for the start.
 */
namespace ROdoz.Game.Tools;

/// <summary>The menu of the cloud service scenes.</summary>
public class UIHnadlerMain : CloudTestScreen
{
    public UIHnadlerMain() => DisableUI();

    protected override void OnStarted() => EnableUI();

    protected override void GUIDisplayControls(OverlayColumn column)
    {
        column.Button("Authentication scene", () => Scenes.Load(UIHandlerAuthentication.SceneName));
        column.Button("Analytics scene", () => Scenes.Load(UIHandlerAnalytics.SceneName));
        column.Button("Remote config scene", () => Scenes.Load(UIHandlerRemoteConfig.SceneName));
        column.Button("Messaging scene", () => Scenes.Load(UIHandlerMessaging.SceneName));
    }

    [Scene(MenuScene)]
    static void Build(SceneObject root) => Build(root, new UIHnadlerMain());
}
