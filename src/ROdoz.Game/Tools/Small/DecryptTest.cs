namespace ROdoz.Game.Tools;

/// <summary>Shows the stored revision file of the design tables, deciphered.</summary>
public sealed class DecryptTest : Component
{
    const string TableName = "RevGameData";

    readonly LogView _view = new();

    public string txt { get; private set; } = "";

    /// <summary>The engine's text assets hold text and not the bytes of a stored table, so the stored file itself is deciphered.</summary>
    protected override void OnStarted() =>
        txt = DataManager.instance.LoadFileGameData(DataManager.TableFolder, TableName, DataManager.TableExtension);

    // The file runs longer than the screen, so it is shown in a view that scrolls instead of in a text field that would cut it off.
    protected override void OnOverlay() => _view.Draw(new Rect(8f, 8f, Display.Width - 16f, Display.Height - 16f), txt);

    [Scene("DecryptTest")]
    static void Build(SceneObject root)
    {
        ToolScene.AddCamera(root);
        ToolContent.Await(root, [], () => ToolScene.Place(null, new DecryptTest()));
    }
}
