namespace ROdoz.Game.Screens;

/// <summary>The three tabs of the refine screen: worn pieces, pieces to refine and pieces to temper.</summary>
public sealed class ROdozItemRefine_TabMgr : ROdozUI
{
    const int HeroTab = 0, RefineTab = 1, TemperTab = 2;
    const int TabGroup = 145;
    const int GuidePage = 5;

    // Screens here stand at a depth of 1000 rather than 200, so the detail panel's 199 is counted from the screen's own depth.
    const int EquipPanelDepth = ItemScreens.Depth - 1;

    readonly List<Toggle> _toggle = [];
    SceneObject _unitListParent = null!;
    ROdozPanelUnitList _panelUnitList = null!;
    ROdozPanelEquipList? _panelEquipList;
    ROdozPanelEquipList? _panelEquipTemper;
    ROdozEquipPanel _panelEquip = null!;
    int _nowTabIdx;
    SceneObject _equipInfoSide = null!, _equipSide = null!;
    Sprite _preview = null!;

    static ROdozItemRefine Screen => ROdozItemRefine.Current;

    /// <summary>The hero's side of the body, where the screen puts the hero equipment panel.</summary>
    public SceneObject UnitEquipInfoParent => _equipInfoSide;

    public static Node Layout()
    {
        var ui = new ROdozItemRefine_TabMgr();
        return Group("Obj_TabMgr",
            HeroEquipView.Side(out ui._equipInfoSide).Dock(Pivot.Left),
            Kit.Inset("Obj_Equip", HeroEquipView.Width, Kit.BodyHeight).Dock(Pivot.Left).As(out ui._equipSide).Holding(
                ItemScreens.Notice("Label_Hint", "equip_choose").At(0, -100),
                Kit.Rays("Sprite_Rays", 230, Theme.Amber.WithAlpha(0.35f)).At(0, 190),
                Kit.Icon("Sprite_Preview", "", 160).At(0, 190).As(out ui._preview),
                // The detail panel and the hero list stand in the layout, the panel under the picked piece's preview, where a
                // place at a fixed offset from the body's centre would cover that preview.
                ROdozEquipPanel.Layout("Obj_EquipPanel").Dock(Pivot.Bottom, 0, 20).Hidden().As(out ui._panelEquip)),
            Area("Obj_List", ItemScreens.ListWidth, ItemScreens.ListHeight).Dock(Pivot.BottomRight).As(out ui._unitListParent)
                .Holding(ROdozPanelUnitList.Layout("Obj_UnitList", ItemScreens.ListWidth, ItemScreens.ListHeight).As(out ui._panelUnitList)),
            ItemScreens.Tabs(ItemScreens.ListWidth, TabGroup, ui._toggle, ui.OnClickTab,
                "equip_tab_heroes", "awake_equip_upgrade_temper", "awake_equip_upgrade").Dock(Pivot.TopRight))
            .Size(Kit.BodyWidth, Kit.BodyHeight).With(ui);
    }

    public override void InitData()
    {
        base.InitData();
        OnClickTab(_nowTabIdx);
        _panelEquip.SetActive(false);
    }

    public void Start() { }

    public void Init() { }

    public void OnClickTab(int tabIdx)
    {
        HideEquipPanel();
        _nowTabIdx = tabIdx;
        _toggle.Choose(tabIdx);

        // The hero's equipment shows beside the hero list; a listed piece shows beside the lists.
        (_equipInfoSide.Active, _equipSide.Active) = (tabIdx == HeroTab, tabIdx != HeroTab);

        _panelUnitList.SetActive(tabIdx == HeroTab);
        if (_panelUnitList.Object.Active)
        {
            _panelUnitList.onClickUnitSlot = OnClickUnitSlot;
            _panelUnitList.IsGuideButton = false;
            _panelUnitList.InitData();
        }

        _panelEquipList ??= GlobalFunc.CreatePanelEquipList(_unitListParent, Vector3.Zero);
        _panelEquipList.SetActive(tabIdx == RefineTab);
        if (_panelEquipList.Object.Active)
            List(_panelEquipList, ROdozPanelEquipList.ListType.Upgrade, "awake_equip_upgrade_temper_no_equip", OnClickEquipIcon);
        else
            HideEquipPanel();

        _panelEquipTemper ??= GlobalFunc.CreatePanelEquipList(_unitListParent, Vector3.Zero);
        _panelEquipTemper.SetActive(tabIdx == TemperTab);
        if (_panelEquipTemper.Object.Active)
            List(_panelEquipTemper, ROdozPanelEquipList.ListType.Temper, "awake_equip_upgrade_no_equip", OnClickTemper);
    }

    /// <summary>Closes the details of a listed piece; false when none were open.</summary>
    public bool HideEquipPanel()
    {
        _preview.Frame = null;
        if (!_panelEquip.Object.Active)
            return false;

        _panelEquip.Hide();
        return true;
    }

    public void OnClickUnitSlot(long unitSeq) => Screen.OnClickUnitSeq(unitSeq);

    public void OnClickEquipIcon(long equipSeq)
    {
        ShowEquip(equipSeq, OnClickUpgrade, ROdozEquipPanel.BTN_TYPE.RefinementBot);
        _panelEquip.onClickGuide = OnClickGuide;
        _panelEquip.SetActiveGuide(true);
    }

    public void OnClickTemper(long equipSeq) => ShowEquip(equipSeq, OnClickBtnTemper, ROdozEquipPanel.BTN_TYPE.TemperBot);

    public void OnClickUpgrade(long equipSeq) => Screen.OnClickUpgrade(equipSeq, TemperType.Refine);

    public void OnClickBtnTemper(long equipSeq) => Screen.OnClickTemper(equipSeq);

    public void OnClickGuide() => ItemScreens.ShowGuide(GuidePage);

    static void List(ROdozPanelEquipList list, ROdozPanelEquipList.ListType type, string emptyKey, Action<long> onClick)
    {
        list.EquipListType = type;
        list.onClickEquipIcon = new ROdozPanelEquipList.delegateEquipIcon(onClick);
        list.TextNoEquip = LocalizationManager.GT_Etc(emptyKey);
        list.IsSortBtnActive = false;
        list.InitData();
    }

    void ShowEquip(long equipSeq, Action<long> onClick, ROdozEquipPanel.BTN_TYPE button)
    {
        _panelEquip.onBtnClick = new ROdozEquipPanel.delegateBtnClick(onClick);
        _panelEquip.BtnType = button;
        _panelEquip.FrameType = ROdozEquipPanel.FRAME_TYPE.EquipList;
        _panelEquip.PanelDepth = EquipPanelDepth;
        _panelEquip.EquipSeq = equipSeq;
        _panelEquip.InitData();
        _panelEquip.SetActive(true);
        _preview.Frame = ROdozResourceManager.LoadSpriteFromAtlasEquip(_panelEquip.UdEquipValue.GetObjName());
    }
}
