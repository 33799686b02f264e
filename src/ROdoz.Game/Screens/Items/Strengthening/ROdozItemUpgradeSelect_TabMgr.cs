namespace ROdoz.Game.Screens;

/// <summary>The two tabs of the upgrade selection: the heroes, and the pieces that no hero wears.</summary>
public sealed class ROdozItemUpgradeSelect_TabMgr : ROdozUI
{
    const int TabGroup = 144;
    const int GuidePage = 4;

    // Screens here stand at a depth of 1000 rather than 200, so the detail panel's 204 is counted from the screen's own depth.
    const int EquipPanelDepth = ItemScreens.Depth + 4;

    // The tab manager stands on the lists, and its parent where the detail panel's place falls over the left side's preview.
    static readonly Vector2 BodyOrigin = new(10f, -75f);
    static readonly Vector3 EquipPanelPlace = new(-316f, -26f, 0f);
    static readonly float UnitListScale = ItemScreens.ListHeight / Kit.BodyHeight;

    readonly List<Toggle> _toggle = [];
    SceneObject _unitListParent = null!;
    ROdozPanelUnitList? _panelUnitList;
    ROdozPanelEquipList? _panelEquipList;
    ROdozEquipPanel? _panelEquip;
    int _nowTabIdx;
    SceneObject _equipSide = null!;
    Sprite _preview = null!;

    static ROdozItemUpgradeSelect? Screen => Shell.Loaded<ROdozItemUpgradeSelect>(Kind.Obj_ItemUpgradeSelect);

    public static Node Layout()
    {
        var ui = new ROdozItemUpgradeSelect_TabMgr();
        var listPlace = new Vector2(Kit.BodyWidth - ItemScreens.ListWidth, ItemScreens.ListHeight - Kit.BodyHeight) / 2f - BodyOrigin;
        var leftSide = new Vector2((HeroEquipView.Width - Kit.BodyWidth) / 2f, 0f) - BodyOrigin - listPlace;
        const float TabsOver = (ItemScreens.ListHeight + 48f) / 2f + 10f;
        return Group("Obj_Body",
            Group("Obj_TabMgr",
                Kit.Panel("Obj_Equip", HeroEquipView.Width, Kit.BodyHeight).At(leftSide.X, leftSide.Y).Blocking().As(out ui._equipSide).Holding(
                    ItemScreens.Notice("Label_Hint", "equip_choose").At(0, -100),
                    Kit.Rays("Sprite_Rays", 230, Theme.Amber.WithAlpha(0.35f)).At(0, 190),
                    Kit.Icon("Sprite_Preview", "", 160).At(0, 190).As(out ui._preview)),
                Area("Obj_UnitListParent", ItemScreens.ListWidth, ItemScreens.ListHeight).As(out ui._unitListParent),
                Row(6,
                    Tab(ui, 0, "equip_tab_heroes"),
                    Tab(ui, 1, "inven_tab_equip")).At(0, TabsOver)).At(listPlace.X, listPlace.Y).With(ui))
            .At(BodyOrigin.X, BodyOrigin.Y);
    }

    public override void InitData()
    {
        base.InitData();
        foreach (var (index, toggle) in _toggle.Index())
            toggle.Object.OnClick(() => OnClickTab(index, true));
        OnClickTab(_nowTabIdx, false);
        if (_panelEquip != null)
            _panelEquip.SetActive(false);
    }

    public void Init() { }

    /// <summary>The opener's choice of the heroes' tab: its toggle comes on, and the tab is shown with its click.</summary>
    public void ShowFirstTab()
    {
        _toggle[0].Set(true);
        OnClickTab(0, true);
    }

    public void OnClickTab(int tabIdx, bool isPlaySfx)
    {
        if (isPlaySfx)
            Sound.Play("Snd_UI_Button_Click");
        if (_panelEquip != null)
            _panelEquip.Hide();
        _nowTabIdx = tabIdx;

        // The left side's preview covers the hero's equipment while the pieces are listed.
        _equipSide.Active = tabIdx == 1;
        Screen?.ShowHeroEquipment(tabIdx != 1);
        _preview.Frame = null;

        if (_panelUnitList == null)
        {
            // The hero list is made as high as a screen's body; it is drawn smaller to stand under the tabs.
            _panelUnitList = GlobalFunc.CreatePanelUnitList(_unitListParent, Vector3.Zero);
            _unitListParent.LocalScale = new Vector3(UnitListScale);
        }

        _panelUnitList.SetActive(tabIdx == 0);
        if (_panelUnitList.Object.Active)
        {
            _panelUnitList.onClickUnitSlot = OnClickUnitSlot;
            _panelUnitList.IsGuideButton = true;
            _panelUnitList.onClickGuide = OnClickGuide;
            _panelUnitList.InitData();
        }

        _panelEquipList ??= GlobalFunc.CreatePanelEquipList(Object, Vector3.Zero);
        _panelEquipList.SetActive(tabIdx == 1);
        if (!_panelEquipList.Object.Active)
        {
            HideEquipPanel();
            return;
        }

        _panelEquipList.EquipListType = ROdozPanelEquipList.ListType.EquipUpgrade;
        _panelEquipList.onClickEquipIcon = OnClickEquipIcon;
        _panelEquipList.TextNoEquip = LocalizationManager.GT_Etc("1059");
        _panelEquipList.IsSortBtnActive = false;
        _panelEquipList.InitData();
    }

    /// <summary>Closes an open detail panel by going back to the heroes' tab; false when none was open.</summary>
    public bool HideEquipPanel()
    {
        if (_panelEquip == null || !_panelEquip.Object.Active)
            return false;

        _toggle[0].Set(true);
        OnClickTab(0, true);
        return true;
    }

    public void OnClickUnitSlot(long unitSeq) => Screen!.OnClickUnitSeq(unitSeq);

    public void OnClickEquipIcon(long equipSeq)
    {
        _panelEquip ??= GlobalFunc.CreateEquipPanel(Object.Parent!, EquipPanelPlace);
        _panelEquip.onBtnClick = OnClickUpgrade;
        _panelEquip.BtnType = ROdozEquipPanel.BTN_TYPE.EquipUpgrade;
        _panelEquip.FrameType = ROdozEquipPanel.FRAME_TYPE.EquipUpgrade;
        _panelEquip.PanelDepth = EquipPanelDepth;
        _panelEquip.EquipSeq = equipSeq;
        _panelEquip.InitData();
        _panelEquip.SetActive(true);
        _preview.Frame = ROdozResourceManager.LoadSpriteFromAtlasEquip(_panelEquip.UdEquipValue.GetObjName());
    }

    public void OnClickUpgrade(long equipSeq)
    {
        _panelEquip!.SetActive(false);
        Screen!.OnClickUpgrade(equipSeq);
    }

    public void OnClickGuide() => ItemScreens.ShowGuide(GuidePage);

    static Node Tab(ROdozItemUpgradeSelect_TabMgr ui, int index, string key) =>
        Kit.Tab($"Toggle_{index + 1:00}", key, TabGroup, isOn: index == 0, width: (ItemScreens.ListWidth - 6f) / 2f, handlerSounds: true)
            .Into(ui._toggle);
}
