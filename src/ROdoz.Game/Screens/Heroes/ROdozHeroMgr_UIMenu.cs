namespace ROdoz.Game.Screens;

// TODO
public sealed partial class ROdozHeroMgr_UIMenu : ROdozUI
{
    public List<SceneObject> buttonArray = [];
}
