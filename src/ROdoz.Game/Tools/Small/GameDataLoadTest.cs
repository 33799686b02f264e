/*
 * Build places the timer, the log console and the help only once ToolContent has loaded the
 * content, and each press of Space then logs how long InitGameData took.
 */
using System.Diagnostics;

namespace ROdoz.Game.Tools;

/// <summary>Times the loading of the monster table when Space is pressed.</summary>
public sealed class GameDataLoadTest : Component
{
    protected override void OnUpdate()
    {
        if (!Input.KeyPressed(Key.Space))
            return;

        var watch = Stopwatch.StartNew();
        DataManager.instance.InitGameData("GdNpc");
        Log.Info($"Load : {watch.Elapsed.TotalSeconds:0.000}s");
    }

    [Scene("GameDataLoadTest")]
    static void Build(SceneObject root)
    {
        ToolScene.AddCamera(root);
        ToolContent.Await(root, [], () =>
        {
            ToolScene.Place(null, new GameDataLoadTest());
            // Opened at once, since a console starts hidden and the time would not be seen.
            ToolScene.Place(null, new ScreenLogger { UIEnabled = true });
            ToolScene.AddHelp(null, "Space loads the monster table from its stored file.");
        });
    }
}
