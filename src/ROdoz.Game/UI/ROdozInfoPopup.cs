/*
 * Accepts an object and three texts, and does nothing.
 */
namespace ROdoz.Game.UI;

// TODO
public sealed class ROdozInfoPopup : ROdozUI
{
    public void ShowUI(SceneObject go, string title, string explan, string comment) { }
}
