/*
 * Switches between a hero list and equipment lists, with the left side showing either a hero's
 * equipment or one chosen piece. Body builds the widgets and fills the fields that the other
 * methods use, so it has to run before InitData. InitData and tab clicks both go through
 * OnClickTab, which closes the details, swaps the visible halves and then calls ListHeroes or
 * ListEquipment. Subclasses supply those two and can use List and ShowEquip to fill the shared
 * panels.
 */
namespace ROdoz.Game.Screens;

/// <summary>
/// Tabs for picking a piece: the first lists the heroes and shows what the chosen one wears, the others list equipment and show the
/// chosen piece in the hero's place.
/// </summary>
public abstract class EquipPicker : ROdozUI
{
    protected const int HeroTab = 0;

    protected ROdozPanelUnitList _panelUnitList = null!;

    readonly List<Toggle> _toggle = [];
    SceneObject _listParent = null!, _unitEquipInfoParent = null!, _equipParent = null!;
    Sprite _preview = null!;
    ROdozEquipPanel _panelEquip = null!;

    /// <summary>
    /// Created on the first read and kept from then on; the parent must already have been set by
    /// Body.
    /// </summary>
    public ROdozUnitEquipInfo _unitEquipInfo => field ??= GlobalFunc.CreateEquipInfo(_unitEquipInfoParent, Vector3.Zero);

    protected int _nowTabIdx { get; private set; }

    protected ROdozPanelEquipList _panelEquipList => field ??= GlobalFunc.CreatePanelEquipList(_listParent, Vector3.Zero);

    /// <summary>
    /// Reopens the tab that was last chosen, which is the heroes' tab at first because the index
    /// starts at 0.
    /// </summary>
    public override void InitData() => OnClickTab(_nowTabIdx);

    public void OnClickTab(int tabIdx)
    {
        // Stored before the lists are filled, so that ListEquipment can tell from it which
        // equipment tab is open.
        _nowTabIdx = tabIdx;
        _toggle.Choose(tabIdx);
        HideEquipPanel();

        var showsHeroes = tabIdx == HeroTab;
        (_unitEquipInfoParent.Active, _equipParent.Active) = (showsHeroes, !showsHeroes);
        _panelUnitList.SetActive(showsHeroes);
        // The first pass creates the equipment list here, even when the heroes' tab is the one
        // shown.
        _panelEquipList.SetActive(!showsHeroes);
        if (showsHeroes)
            ListHeroes();
        else
            ListEquipment();
    }

    /// <summary>Closes the details of a listed piece; false when none were open.</summary>
    public bool HideEquipPanel()
    {
        // Read before the panel is switched off, or the answer would be false every time.
        var wasOpen = _panelEquip.isShowing;
        _panelEquip.SetActive(false);
        _preview.Frame = null;
        return wasOpen;
    }

    protected abstract void ListHeroes();

    protected abstract void ListEquipment();

    protected void List(ROdozPanelEquipList.ListType type, string emptyKey, Action<long> onClick)
    {
        (_panelEquipList.EquipListType, _panelEquipList.TextNoEquip, _panelEquipList.onClickEquipIcon, _panelEquipList.IsSortBtnActive) =
            (type, Shell.Say(emptyKey), new ROdozPanelEquipList.delegateEquipIcon(onClick), false);
        // Runs last, once the type, empty text and click handler are in place.
        _panelEquipList.InitData();
    }

    protected ROdozEquipPanel ShowEquip(long equipSeq, ROdozEquipPanel.BTN_TYPE button, ROdozEquipPanel.FRAME_TYPE frame,
        Action<long> onClick)
    {
        (_panelEquip.EquipSeq, _panelEquip.BtnType, _panelEquip.FrameType, _panelEquip.onBtnClick) = (equipSeq, button, frame, new ROdozEquipPanel.delegateBtnClick(onClick));
        _panelEquip.InitData();
        _preview.Frame = ROdozResourceManager.LoadSpriteFromAtlasEquip(_panelEquip.UdEquipValue.GetObjName());
        return _panelEquip;
    }

    /// <summary>
    /// Each key adds one toggle in order, so three keys give tab 0 for heroes and tabs 1 and 2 for
    /// equipment.
    /// </summary>
    protected Node Body(int tabGroup, params string[] tabKeys) => Group("Obj_TabMgr",
        HeroEquipView.Side(out _unitEquipInfoParent).Dock(Pivot.Left),
        Kit.Inset("Obj_Equip", HeroEquipView.Width, Kit.BodyHeight).Dock(Pivot.Left).As(out _equipParent).Holding(
            ItemScreens.Notice("Label_Hint", "equip_choose").At(0, -100),
            Kit.Rays("Sprite_Rays", 230, Theme.Amber.WithAlpha(0.35f)).At(0, 190),
            Kit.Icon("Sprite_Preview", "", 160).At(0, 190).As(out _preview),
            ROdozEquipPanel.Layout("Obj_EquipPanel").Dock(Pivot.Bottom, 0, 20).Hidden().As(out _panelEquip)),
        Area("Obj_List", ItemScreens.ListWidth, ItemScreens.ListHeight).Dock(Pivot.BottomRight).As(out _listParent)
            .Holding(ROdozPanelUnitList.Layout("Obj_UnitList", ItemScreens.ListWidth, ItemScreens.ListHeight).As(out _panelUnitList)),
        ItemScreens.Tabs(ItemScreens.ListWidth, tabGroup, _toggle, OnClickTab, tabKeys).Dock(Pivot.TopRight))
        .Size(Kit.BodyWidth, Kit.BodyHeight).With(this);
}
