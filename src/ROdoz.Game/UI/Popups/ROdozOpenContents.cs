namespace ROdoz.Game.UI;

// TODO
public sealed partial class ROdozOpenContents : ROdozUI
{
    public void SetCurrentContents(OpenContents content) { }
    public void Set(string title, string text, string okText, Action? okHandler, string? enterText, Action? shortcutHandler) { }
}
