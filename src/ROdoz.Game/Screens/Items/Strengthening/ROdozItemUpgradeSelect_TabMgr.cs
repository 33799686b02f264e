namespace ROdoz.Game.Screens;

/// <summary>The two tabs of the upgrade selection. The button on either tab's details opens strengthening.</summary>
public sealed class ROdozItemUpgradeSelect_TabMgr : EquipPicker
{
    const int TabGroup = 144;
    const int GuidePage = 4;

    public static Node Layout() => new ROdozItemUpgradeSelect_TabMgr().Body(TabGroup, "equip_tab_heroes", "inven_tab_equip");

    protected override void ListHeroes()
    {
        _unitEquipInfo.onClickEquipPanelBtn = ItemScreens.OpenStrengthening;
        _panelUnitList.onClickUnitSlot = OnClickUnitSlot;
        _panelUnitList.onClickGuide = OnClickGuide;
        _panelUnitList.IsGuideButton = true;
        _panelUnitList.InitData();
    }

    protected override void ListEquipment() => List(ROdozPanelEquipList.ListType.EquipUpgrade, "1059", OnClickEquipIcon);

    static void OnClickGuide() => ItemScreens.ShowGuide(GuidePage);

    void OnClickUnitSlot(long unitSeq) => _unitEquipInfo.Set(unitSeq, ROdozEquipPanel.BTN_TYPE.EquipUpgrade);

    void OnClickEquipIcon(long equipSeq) =>
        ShowEquip(equipSeq, ROdozEquipPanel.BTN_TYPE.EquipUpgrade, ROdozEquipPanel.FRAME_TYPE.EquipUpgrade, OnClickUpgrade);

    void OnClickUpgrade(long equipSeq)
    {
        HideEquipPanel();
        ItemScreens.OpenStrengthening(equipSeq);
    }
}
