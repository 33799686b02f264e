namespace ROdoz.Game.Screens;

/// <summary>Where the player picks the piece to strengthen: one that a hero wears, or one from the bag.</summary>
public sealed class ROdozItemUpgradeSelect : ROdozUI
{
    ROdozItemUpgradeSelect_TabMgr _tabMgr = null!;

    public override void InitData() => _tabMgr.InitData();

    public void ShowHeroTab() => _tabMgr.OnClickTab(0);

    public override void Back()
    {
        Sound.Play("WindowClose");
        if (_tabMgr.HideEquipPanel())
            ShowHeroTab();
        else
            Hide();
    }

    public override void Hide()
    {
        base.Hide();
        if (!Shell.Manager.isDestroying)
            ItemScreens.CloseSideMenu();
    }

    [Template("UI/Strength/Obj_ItemUpgradeSelect")]
    static Node Layout(ROdozItemUpgradeSelect ui) => Sheet("Obj_ItemUpgradeSelect", ItemScreens.Depth,
        Kit.Screen("strength_choose", ui.Back, ROdozItemUpgradeSelect_TabMgr.Layout().As(out ui._tabMgr)));
}
