namespace ROdoz.Game.Screens;

/// <summary>Where the player picks the piece to strengthen: one that a hero wears, or one from the bag.</summary>
public sealed class ROdozItemUpgradeSelect : ROdozUI
{
    ROdozItemUpgradeSelect_TabMgr _tabMgr = null!;
    SceneObject _unitEquipInfoParent = null!;
    ROdozUnitEquipInfo? _unitEquipInfo;

    public override void InitData()
    {
        base.InitData();
        if (_unitEquipInfo == null)
        {
            _unitEquipInfo = GlobalFunc.CreateEquipInfo(_unitEquipInfoParent, Vector3.Zero);
            _unitEquipInfo.onClickEquipPanelBtn = OnBtnClickEquipPanel;
        }

        _tabMgr.InitData();
        Object.Child("Obj_CloseBtn").OnClick(Back);
    }

    /// <summary>What an opener does after the fill: the heroes' tab, with its click.</summary>
    public void ShowHeroTab() => _tabMgr.ShowFirstTab();

    public override void Back()
    {
        base.Back();
        var closedDetails = _tabMgr.HideEquipPanel();
        Sound.Play("WindowClose");
        if (!closedDetails)
            Hide();
    }

    public override void Hide()
    {
        base.Hide();
        if (!Shell.Manager.isDestroying)
            ItemScreens.CloseSideMenu();
    }

    /// <summary>
    /// The hero's equipment stands only with the heroes' tab: its detail panel reaches past the pieces' cover, whose edge it
    /// would show.
    /// </summary>
    public void ShowHeroEquipment(bool isShown) => _unitEquipInfoParent.Active = isShown;

    public void OnClickUnitSeq(long unitSeq) => _unitEquipInfo!.Set(unitSeq, ROdozEquipPanel.BTN_TYPE.EquipUpgrade);

    public void OnBtnClickEquipPanel(long equipSeq) => ItemScreens.OpenStrengthening(equipSeq);

    public void OnClickUpgrade(long equipSeq) => ItemScreens.OpenStrengthening(equipSeq);

    [Template("UI/Strength/Obj_ItemUpgradeSelect")]
    static Node Layout(ROdozItemUpgradeSelect ui) => Sheet("Obj_ItemUpgradeSelect", ItemScreens.Depth,
        Kit.Screen("strength_choose", "Obj_CloseBtn",
            HeroEquipView.Side(out ui._unitEquipInfoParent).Dock(Pivot.Left),
            ROdozItemUpgradeSelect_TabMgr.Layout().As(out ui._tabMgr)));
}
