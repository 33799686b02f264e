namespace ROdoz.Game.Screens;

/// <summary>The enhancement screen's two lists: the hero to enhance, and then the materials.</summary>
public sealed class ROdozUnitEnhanced_TabMgr : ROdozUI
{
    const int NoTab = -1, HeroTab = 0, MaterialTab = 1;
    const int TabGroup = 1322;
    const int GuidePage = 12;

    readonly List<Toggle> _toggle = [];

    ROdozUnitEnhanced _screen = null!;
    ROdozPanelUnitList _panelUnitList = null!, _panelUnitMaterialList = null!;

    public int NowTab { get; private set; } = NoTab;

    public static Node Layout(ROdozUnitEnhanced screen)
    {
        var ui = new ROdozUnitEnhanced_TabMgr { _screen = screen };
        return Group("Obj_Tabs",
            ROdozPanelUnitList.Layout("Obj_UnitList").As(out ui._panelUnitList),
            ROdozPanelUnitList.Layout("Obj_MaterialList").As(out ui._panelUnitMaterialList),
            Row(4, ui.Tab("Tab_Hero", "hero_tab_target", HeroTab), ui.Tab("Tab_Material", "hero_materials", MaterialTab))
                .Dock(Pivot.TopLeft, 16, 16)).With(ui);
    }

    /// <summary>Fills the current tab again, or the first if none has been open.</summary>
    public override void InitData() => Refresh(Math.Max(NowTab, HeroTab));

    public void InitUnitSeq()
    {
        NowTab = NoTab;
        _panelUnitList.InitUnitSeq();
    }

    public void OnClickTab(int tabIdx)
    {
        if (tabIdx != NowTab)
            Refresh(tabIdx);
    }

    public void Refresh(int tabIdx)
    {
        if (tabIdx == MaterialTab && _screen.SelectUnitSeq == 0)
        {
            MarkTab(HeroTab);
            Shell.Tell(Shell.Say("unit_pleaseselect"));
            return;
        }

        MarkTab(NowTab = tabIdx);
        _screen.DeleteUnitSlot();
        (_panelUnitList.Object.Active, _panelUnitMaterialList.Object.Active) = (tabIdx == HeroTab, tabIdx == MaterialTab);
        if (tabIdx == HeroTab)
        {
            Fill(_panelUnitList, ROdozPanelUnitList.CREATE_TYPE.UnitEnchant, OnClickUnitSlot);
            _panelUnitList.OnSelect(_screen.SelectUnitSeq, false);
        }
        else
        {
            (_panelUnitMaterialList.JumpUnitSeq, _panelUnitMaterialList.IsSingleCheck) = (_screen.SelectUnitSeq, false);
            Fill(_panelUnitMaterialList, ROdozPanelUnitList.CREATE_TYPE.PartyExcept, OnClickMaterialSlot);
        }
    }

    public void OnClickUnitSlot(long unitSeq)
    {
        _screen.OnClickUnitSlot(unitSeq);
        OnClickTab(MaterialTab);
    }

    /// <summary>Hears of a material whose check mark the list has just toggled.</summary>
    public void OnClickMaterialSlot(long unitSeq)
    {
        if (_screen.IsMaterial(unitSeq))
        {
            _screen.OnClickMaterialSlot(unitSeq);
        }
        else if (!_screen.IsCount() || !_screen.IsGauge())
        {
            Shell.Tell(Shell.Say(_screen.IsCount() ? "unit_temper_gauge_max" : "1089"));
            OnUnSelectMark(unitSeq);
        }
        else if (WarningKey(DataManager.instance.GetUdUnit(unitSeq)) is { } warning)
        {
            HeroScreens.Warn(warning, () => _screen.OnClickMaterialSlot(unitSeq), () => OnUnSelectMark(unitSeq));
        }
        else
        {
            _screen.OnClickMaterialSlot(unitSeq);
        }
    }

    public void OnUnSelectUnit(long unitSeq) => _panelUnitMaterialList.OnUnSelect(unitSeq, true);

    public void OnUnSelectMark(long unitSeq) => _panelUnitMaterialList.OnUnSelect(unitSeq, false);

    public void OnClickGuideButton() => ItemScreens.ShowGuide(GuidePage);

    string? WarningKey(UdUnit material)
    {
        if (material.IsEquip())
            return "unit_temper_warning_msg";
        return material.unitGrade > DataManager.instance.GetUdUnit(_screen.SelectUnitSeq).unitGrade ? "unit_temper_no_recovery" : null;
    }

    void Fill(ROdozPanelUnitList list, ROdozPanelUnitList.CREATE_TYPE heroes, ROdozPanelUnitList.OnClickUnitSlot onTap)
    {
        (list.CreateType, list.LeftTopType, list.IsFirstSelect) = (heroes, ROdozPanelUnitList.LEFTTOP_TYPE.Empty, false);
        (list.onClickUnitSlot, list.onClickGuide) = (onTap, OnClickGuideButton);
        list.InitData();
    }

    void MarkTab(int tabIdx)
    {
        foreach (var (index, toggle) in _toggle.Index())
            toggle.Set(index == tabIdx, notify: false);
    }

    Node Tab(string name, string key, int index) =>
        Kit.Tab(name, key, TabGroup, isOn: index == HeroTab, width: 130).OnClick(() => OnClickTab(index)).Into(_toggle);
}
