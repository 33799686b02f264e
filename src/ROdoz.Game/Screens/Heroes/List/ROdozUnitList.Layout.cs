/*
 * Builds the hero list's screen: a tab button and a card grid for each of the two sizes, the hero
 * count, the plus button and the sort button. Building it fills the lists and fields that the rest
 * of the class reads, so it must come before InitData.
 */
namespace ROdoz.Game.Screens;

partial class ROdozUnitList
{
    const int TabGroup = 1321;
    const float ListWidth = 1184f, ListHeight = 516f;

    /// <summary>One of each for every tab, in the order of <see cref="MainTab"/>.</summary>
    readonly List<SceneObject> _goTabObjParent = [];
    readonly List<SceneObject> _toggleTab = [];
    readonly List<UIReuseGrid> _grids = [];

    Sortbutton _sortbutton = null!;

    /// <summary>The sort button whose order the list's cells are named by.</summary>
    public Sortbutton sortbutton => _sortbutton;
    Label _labelUnitCnt = null!;

    /// <summary>
    /// The Big calls stand before the Small ones because each appends to a list that is later
    /// indexed by the tab's number; swapped, a tab would open the other's grid.
    /// </summary>
    [Template("UI/HeroManagement/HeroManagementList")]
    static Node Layout(ROdozUnitList ui) => Sheet("HeroManagementList", HeroScreens.Depth,
        Kit.Screen("hero_menu_roster", ui.Back, Kit.Panel("Obj_List", Kit.BodyWidth, Kit.BodyHeight).Holding(
            Row(8, ui.Tab("Obj_Button_01", "hero_list_big", MainTab.Big), ui.Tab("Obj_Button_02", "hero_list_small", MainTab.Small))
                .Dock(Pivot.TopLeft, 24, 16),
            Row(8,
                Kit.Pill("Sprite_Count", 160, 40).Holding(Kit.Number("Label_UnitCnt").Width(140).As(out ui._labelUnitCnt)),
                Kit.Round("Button_Plus", "kit_plus", ui.OnUnitSlot, 44),
                Gap(16),
                Sortbutton.Layout("Obj_AlignButton").As(out ui._sortbutton)).Dock(Pivot.TopRight, 24, 16),
            ui.Cards("Obj_Big", (196, 260), columns: 6, isLarge: true),
            ui.Cards("Obj_Small", (107, 106), columns: 11, isLarge: false))));

    /// <summary>
    /// OnClickTab picks the tab by the object's name, so a button renamed here must be renamed
    /// there too.
    /// </summary>
    Node Tab(string name, string key, MainTab tab) =>
        Kit.Tab(name, key, TabGroup, isOn: tab == _nowMainTab, handlerSounds: true).OnClick(OnClickTab).Into(_toggleTab);

    /// <summary>
    /// The columns must fit the list's width of 1184: 6 of 196 take 1176, and 11 of 107 take 1177.
    /// </summary>
    Node Cards(string name, (int Width, int Height) pitch, int columns, bool isLarge) => Group(name,
            Kit.ReuseList("ScrollView", ListWidth, ListHeight, pitch, ROdozUnitList_CellReuse.Layout(isLarge), columns)
                .As(out ScrollView view).Into(_grids),
            Kit.ScrollBar(view, ListHeight).At(ListWidth / 2f + 10f, 0))
        .At(0, -30).Into(_goTabObjParent);
}
