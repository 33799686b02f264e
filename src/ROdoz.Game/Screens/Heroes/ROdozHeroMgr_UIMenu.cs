namespace ROdoz.Game.Screens;

// TODO
public sealed partial class ROdozHeroMgr_UIMenu : ROdozUI
{
    public List<SceneObject> buttonArray = [];

    public void ActiveBlackLayer(bool isActive) { }

    public void CheckNewHeroUnit_UIMenu() { }
}
