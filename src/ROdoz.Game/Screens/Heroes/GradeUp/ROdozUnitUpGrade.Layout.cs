/*
 * Builds the widgets of the grade-up screen and hands them to the fields that the rest of the
 * class works with. Layout puts the hero list on the left, and the rules and the info panel on the
 * right. HeroList fills the left side, while the sort button is added later, when _sortbutton is
 * first read.
 */
namespace ROdoz.Game.Screens;

partial class ROdozUnitUpGrade
{
    const int TabGroup = 1324;
    const float ListHeight = 516f, SortButtonMargin = 16f;

    readonly List<Toggle> toggleUnit = [];

    ROdozUnitUpGrade_Info _unitUpgrade_Info = null!;
    Sortbutton? sortbuttonTemp;
    SceneObject _goUnitList = null!;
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

    /// <summary>The sort button, made on first use in the top right corner of the list.</summary>
    Sortbutton _sortbutton => sortbuttonTemp ??= MakeSortButton();

    Node HeroList() => Kit.Panel("Obj_UnitList", ROdozPanelUnitList.Width, Kit.BodyHeight).As(out _goUnitList).Holding(
        Row(4, Tab("Tab_Hero", "hero_tab_target", UnitTab.SelectUnit), Tab("Tab_Material", "hero_materials", UnitTab.MaterialUnit))
            .Dock(Pivot.TopLeft, 16, 16),
        Kit.Body("Label_Msg").Tint(Theme.Muted).Wrap(460).Height(120).As(out labelMsg),
        Scroll("ScrollView", 552, ListHeight, Grid("Grid", (137, 166), 4).SortedByName().As(out _gridHeroSlot))
            .Dock(Pivot.Bottom, -2, 16).As(out _scrollViewHeroslot),
        Kit.ScrollBar(_scrollViewHeroslot, ListHeight).Dock(Pivot.BottomRight, 9, 16));

    Sortbutton MakeSortButton()
    {
        var button = _goUnitList.AddChild(Templates.Get(Sortbutton.TemplatePath));
        var (room, size) = (_goUnitList.Require<Widget>().LocalRect, WidgetBounds.Of(button, button) ?? default);
        // Adding size.XMax back puts the button's right edge at room.XMax - 16: with a room edge
        // of 280 and a size edge of 40 it stands at 224 and ends at 264. Without bounds the size
        // counts as zero.
        button.LocalPosition = new Vector3(room.XMax - SortButtonMargin - size.XMax, room.YMax - SortButtonMargin - size.YMax, 0f);
        return button.Require<Sortbutton>();
    }

    /// <summary>
    /// Into adds the toggle to toggleUnit, whose indexes are cast to UnitTab, so the tabs must be
    /// made in the enum's order: heroes at 0, materials at 1.
    /// </summary>
    Node Tab(string name, string key, UnitTab tab) =>
        Kit.Tab(name, key, TabGroup, isOn: tab == UnitTab.SelectUnit, width: 150).Into(toggleUnit);
}
