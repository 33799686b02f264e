/*
 * Switches between the hero list and the material list, and checks a tapped material before the
 * screen takes it. A tap on a hero goes to OnClickUnitSlot, which tells the screen and opens the
 * material tab; a tap on a material goes to OnClickMaterialSlot. Refresh does the switching and
 * puts away the chosen materials, so changing tabs starts that choice again. The lists are made on
 * first need and then kept.
 */
namespace ROdoz.Game.Screens;

/// <summary>The enhancement screen's two lists: the hero to enhance, and then the materials.</summary>
public sealed class ROdozUnitEnhanced_TabMgr : ROdozUI
{
    /// <summary>Asks <see cref="Refresh"/> for the tab that is open.</summary>
    public const int CurrentTab = -10;

    const int NoTab = -1, HeroTab = 0, MaterialTab = 1;
    const int TabGroup = 1322;
    const int GuidePage = 12;

    /// <summary>
    /// Filled in the order in which Layout makes the tabs, which must match the tab constants: 0
    /// for heroes, 1 for materials.
    /// </summary>
    readonly List<Toggle> _toggle = [];

    ROdozUnitEnhanced _screen = null!;
    ROdozPanelUnitList? _panelUnitList, _panelUnitMaterialList;
    long _selectUnitSeq;
    UdUnit _udUnitSelect;
    int _nowTab = NoTab;

    public int NowTab => _nowTab;

    public static Node Layout(ROdozUnitEnhanced screen)
    {
        var ui = new ROdozUnitEnhanced_TabMgr { _screen = screen };
        return Area("Obj_Tabs", ROdozPanelUnitList.Width, Kit.BodyHeight).Holding(
            Row(4, ui.Tab("Tab_Hero", "hero_tab_target", HeroTab), ui.Tab("Tab_Material", "hero_materials", MaterialTab))
                .Dock(Pivot.TopLeft, 16, 16)).With(ui);
    }

    public override void InitData()
    {
        base.InitData();
        (_selectUnitSeq, _udUnitSelect) = (0, default);
        foreach (var (index, toggle) in _toggle.Index())
            toggle.Object.OnClick(_ => OnClickTab(index, true));
        Init();
    }

    /// <summary>No tab open, the first marked, and the hero list's own choice forgotten.</summary>
    public void InitUnitSeq()
    {
        _nowTab = NoTab;
        MarkTab(HeroTab);
        _panelUnitList?.InitUnitSeq();
    }

    /// <summary>Opens the tab that was open, or the first.</summary>
    public void Init() => OnClickTab(_nowTab == NoTab ? HeroTab : _nowTab, false);

    public void OnClickTab(int tabIdx, bool isPlaySfx)
    {
        if (isPlaySfx)
            Sound.Play("Snd_UI_Button_Click");
        // The tab already open is not rebuilt, as that would put away the chosen materials. A
        // caller that wants it rebuilt uses Refresh with CurrentTab.
        if (tabIdx != _nowTab)
            Refresh(tabIdx);
    }

    public void Refresh(int tabIdx)
    {
        if (tabIdx == CurrentTab)
            tabIdx = _nowTab;

        if (tabIdx == MaterialTab && _screen.SelectUnitSeq == 0)
        {
            // A tap may have moved the mark to the material tab, so it is set back; _nowTab and
            // the list in sight stay as they were.
            MarkTab(HeroTab);
            Shell.Tell(Shell.Say("unit_pleaseselect"));
            return;
        }

        _nowTab = tabIdx;
        _screen.DeleteUnitSlot();
        _screen.SetUnitInfo();

        _panelUnitList ??= MakeList();
        _panelUnitList.Object.Active = tabIdx == HeroTab;
        if (tabIdx == HeroTab)
        {
            Fill(_panelUnitList, ROdozPanelUnitList.CREATE_TYPE.UnitEnchant, OnClickUnitSlot);
            _panelUnitList.OnSelect(_screen.SelectUnitSeq, false);
        }

        _panelUnitMaterialList ??= MakeList();
        _panelUnitMaterialList.Object.Active = tabIdx == MaterialTab;
        if (tabIdx == MaterialTab)
        {
            (_panelUnitMaterialList.JumpUnitSeq, _panelUnitMaterialList.IsSingleCheck) = (_screen.SelectUnitSeq, false);
            Fill(_panelUnitMaterialList, ROdozPanelUnitList.CREATE_TYPE.PartyExcept, OnClickMaterialSlot);
        }
    }

    public void OnClickUnitSlot(long unitSeq)
    {
        (_selectUnitSeq, _udUnitSelect) = (unitSeq, DataManager.instance.GetUdUnit(unitSeq));
        // The screen must know the hero first, since Refresh turns the material tab down while
        // SelectUnitSeq is 0.
        _screen.OnClickUnitSlot(unitSeq);
        OnClickTab(MaterialTab, false);
        // OnClickTab does not move the mark, and here no tab button was tapped to move it.
        MarkTab(MaterialTab);
    }

    /// <summary>Hears of a material whose check mark the list has just toggled.</summary>
    public void OnClickMaterialSlot(long unitSeq)
    {
        // A second tap takes the material back, so it needs no test of room or gauge.
        if (_screen.IsMaterial(unitSeq))
        {
            _screen.OnClickMaterialSlot(unitSeq);
            return;
        }

        if (!_screen.IsCount())
        {
            Shell.Tell(Shell.Say("1089"));
            // The list has already checked this hero, so a refused one must be unchecked again.
            OnUnSelectMark(unitSeq);
            return;
        }

        // Tested before the material is added, so a gauge at 95 still takes one more, while one at
        // 100 refuses it.
        if (!_screen.IsGauge())
        {
            Shell.Tell(Shell.Say("unit_temper_gauge_max"));
            OnUnSelectMark(unitSeq);
            return;
        }

        var material = DataManager.instance.GetUdUnit(unitSeq);
        // Equipment is tested before grade, so at most one question is asked. For a hero of grade
        // 4, a material without equipment goes in at once at grade 4 and asks first at grade 5.
        // The last argument unchecks the material when it is not to be used.
        if (material.IsEquip())
            HeroScreens.Warn("unit_temper_warning_msg", () => _screen.OnClickMaterialSlot(unitSeq), () => OnUnSelectMark(unitSeq));
        else if (_udUnitSelect.unitGrade >= material.unitGrade)
            _screen.OnClickMaterialSlot(unitSeq);
        else
            HeroScreens.Warn("unit_temper_no_recovery", () => _screen.OnClickMaterialSlot(unitSeq), () => OnUnSelectMark(unitSeq));
    }

    public void OnUnSelectUnit(long unitSeq) => _panelUnitMaterialList?.OnUnSelect(unitSeq, true);

    public void OnUnSelectMark(long unitSeq) => _panelUnitMaterialList?.OnUnSelect(unitSeq, false);

    public void OnClickGuideButton() => ItemScreens.ShowGuide(GuidePage);

    // A list goes under the tab buttons, which stay over it.
    ROdozPanelUnitList MakeList()
    {
        var list = GlobalFunc.CreatePanelUnitList(Object, Vector3.Zero);
        list.Object.SiblingIndex = 0;
        return list;
    }

    void Fill(ROdozPanelUnitList list, ROdozPanelUnitList.CREATE_TYPE heroes, ROdozPanelUnitList.OnClickUnitSlot onTap)
    {
        (list.CreateType, list.LeftTopType, list.FrameType, list.IsFirstSelect) =
            (heroes, ROdozPanelUnitList.LEFTTOP_TYPE.Empty, Global.HERO_SLOT_FRAME_TYPE.M, false);
        (list.onClickUnitSlot, list.onClickGuide) = (onTap, OnClickGuideButton);
        list.InitData();
    }

    void MarkTab(int tabIdx)
    {
        // Set without notice, so that marking a tab from code is not reported as a change.
        foreach (var (index, toggle) in _toggle.Index())
            toggle.Set(index == tabIdx, notify: false);
    }

    Node Tab(string name, string key, int index) => Kit.Tab(name, key, TabGroup, isOn: index == HeroTab, width: 130).Into(_toggle);
}
