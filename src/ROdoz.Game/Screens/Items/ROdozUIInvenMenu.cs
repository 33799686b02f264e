/*
 * Holds a public list of scene objects, empty until callers fill it.
 */
namespace ROdoz.Game.Screens;

// TODO
public sealed partial class ROdozUIInvenMenu : ROdozUI
{
    public List<SceneObject> buttonArray = [];
}
