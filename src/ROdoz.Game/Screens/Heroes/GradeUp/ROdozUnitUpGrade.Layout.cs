namespace ROdoz.Game.Screens;

partial class ROdozUnitUpGrade
{
    const int TabGroup = 1324;
    const float ListHeight = 516f;

    readonly List<Toggle> toggleUnit = [];

    ROdozUnitUpGrade_Info _unitUpgrade_Info = null!;
    Sortbutton _sortbutton = null!;
    Arrangement _gridHeroSlot = null!;
    ScrollView _scrollViewHeroslot = null!;
    Label labelMsg = null!;

    [Template("UI/HeroManagement/HeroUpgrade")]
    static Node Layout(ROdozUnitUpGrade ui) => Sheet("HeroUpgrade", HeroScreens.Depth,
        Kit.Screen("hero_grade_title", ui.Back,
            ui.HeroList().Dock(Pivot.Left),
            Kit.Panel("Obj_Rules", HeroScreens.SideWidth, Kit.BodyHeight).Dock(Pivot.Right).Holding(Column(24,
                Kit.Icon("Sprite_Icon", "hero_menu_grade_up", 160),
                Kit.Body("Label_Rules", "hero_grade_rules").Tint(Theme.Muted).Wrap(480).Height(120).Align(Pivot.Top))),
            ROdozUnitUpGrade_Info.Layout(ui, ui.materialUnitSlot, ui.labelMaterial).Dock(Pivot.Right).As(out ui._unitUpgrade_Info)));

    Node HeroList() => Kit.Panel("Obj_UnitList", ROdozPanelUnitList.Width, Kit.BodyHeight).Holding(
        Row(4, Tab("Tab_Hero", "hero_tab_target", UnitTab.SelectUnit), Tab("Tab_Material", "hero_materials", UnitTab.MaterialUnit))
            .Dock(Pivot.TopLeft, 16, 16),
        Sortbutton.Layout("Obj_AlignButton").Dock(Pivot.TopRight, 20, 16).As(out _sortbutton),
        Kit.Body("Label_Msg").Tint(Theme.Muted).Wrap(460).Height(120).As(out labelMsg),
        Scroll("ScrollView", 552, ListHeight, Grid("Grid", (137, 166), 4).SortedByName().As(out _gridHeroSlot))
            .Dock(Pivot.Bottom, -2, 16).As(out _scrollViewHeroslot),
        Kit.ScrollBar(_scrollViewHeroslot, ListHeight).Dock(Pivot.BottomRight, 9, 16));

    Node Tab(string name, string key, UnitTab tab) =>
        Kit.Tab(name, key, TabGroup, isOn: tab == UnitTab.SelectUnit, width: 150).Into(toggleUnit);
}
