namespace ROdoz.Game.Screens;

/// <summary>The three tabs of the refine screen: worn pieces, pieces to refine and pieces to temper.</summary>
public sealed class ROdozItemRefine_TabMgr : EquipPicker
{
    const int RefineTab = 1;
    const int TabGroup = 145;
    const int GuidePage = 5;

    public static Node Layout() =>
        new ROdozItemRefine_TabMgr().Body(TabGroup, "equip_tab_heroes", "awake_equip_upgrade_temper", "awake_equip_upgrade");

    public void OnClickUnitSlot(long unitSeq) => _unitEquipInfo.Set(unitSeq, ROdozEquipPanel.BTN_TYPE.RefinementTop);

    protected override void ListHeroes()
    {
        (_unitEquipInfo.onClickEquipPanelBtn, _unitEquipInfo.onClickGuideBtn) =
            (ROdozItemRefine.Current.OnBtnClickEquipPanel, OnClickGuide);
        _panelUnitList.onClickUnitSlot = OnClickUnitSlot;
        _panelUnitList.IsGuideButton = false;
        _panelUnitList.InitData();
    }

    protected override void ListEquipment()
    {
        if (_nowTabIdx == RefineTab)
            List(ROdozPanelEquipList.ListType.Upgrade, "awake_equip_upgrade_temper_no_equip", OnClickEquipIcon);
        else
            List(ROdozPanelEquipList.ListType.Temper, "awake_equip_upgrade_no_equip", OnClickTemper);
    }

    static void OnClickGuide() => ItemScreens.ShowGuide(GuidePage);

    static void OnClickUpgrade(long equipSeq) => ROdozItemRefine.Current.OnClickUpgrade(equipSeq, TemperType.Refine);

    void OnClickEquipIcon(long equipSeq)
    {
        var panel = ShowEquip(equipSeq, ROdozEquipPanel.BTN_TYPE.RefinementBot, ROdozEquipPanel.FRAME_TYPE.EquipList, OnClickUpgrade);
        panel.onClickGuide = OnClickGuide;
        panel.SetActiveGuide(true);
    }

    void OnClickTemper(long equipSeq) =>
        ShowEquip(equipSeq, ROdozEquipPanel.BTN_TYPE.TemperBot, ROdozEquipPanel.FRAME_TYPE.EquipList,
            ROdozItemRefine.Current.OnClickTemper);
}
