/*
 * Lays out the hero information screen: the details of one hero on the left, the list of heroes
 * with its sort button and count on the right, and two popups above both. Layout fills the fields
 * that Set, InitUnitInfo and Back rely on.
 */
namespace ROdoz.Game.Screens;

partial class ROdozUnitInfo
{
    public const int Depth = 1100;

    const float ListWidth = 336f;
    /// <summary>
    /// Shared by the list and its scroll bar, so that they stay equally tall.
    /// </summary>
    const float ListHeight = 464f;

    ROdozUnitInfo_Info _unitInfo = null!;
    UIReuseGrid _gridUnit = null!;
    Sortbutton _sortButton = null!;

    /// <summary>
    /// Back closes this popup first, then the status popup, and only then the screen.
    /// </summary>
    ROdozUnitInfo_Leader _infoLeader = null!;
    ROdozUnitInfo_Status _unitStatus = null!;
    Label _labelUnitCnt = null!;
    SceneObject _goHero_Chara = null!;
    UIReuseScrollView _scrollView = null!;
    SceneObject _closeBtn = null!, _leaderBtn = null!, _lookBtn = null!;

    /// <summary>
    /// The list has to come before its scroll bar: arguments are evaluated left to right, and the
    /// bar takes the _scrollView that the list has just set.
    /// </summary>
    [Template("UI/HeroManagement/HeroInfo")]
    static Node Layout(ROdozUnitInfo ui) => Sheet("HeroInfo", Depth,
        Kit.Screen("hero_info_title", "Obj_CloseBtn",
            ROdozUnitInfo_Info.Layout(ui).Dock(Pivot.Left).As(out ui._unitInfo).Then(tab =>
            {
                // First throws if no part has this name.
                ui._goHero_Chara = tab.Descendants().First(part => part.Name == "Obj_Hero_Chara");
                ui._leaderBtn = tab.Child("Btn_Leader");
                ui._lookBtn = tab.Descendants().First(part => part.Name == "Sprite_Look");
            }),
            Kit.Panel("Obj_UnitList", ListWidth, Kit.BodyHeight).Dock(Pivot.Right).Holding(
                Sortbutton.Layout("Obj_AlignButton").Dock(Pivot.Top, 0, 16).As(out ui._sortButton),
                Kit.ReuseList("ScrollView", 312, ListHeight, (102, 104), ROdozUnitList_CellReuse.Layout(isLarge: false), columns: 3)
                    .As(out ui._scrollView)
                    .Then(list => ui._gridUnit = list.Require<UIReuseGrid>("Grid")),
                Kit.ScrollBar(ui._scrollView, ListHeight).Dock(Pivot.Right, 7),
                Row(8,
                    Kit.Pill("Sprite_Count", 160, 40).Holding(Kit.Number("Label_UnitCnt").Width(140).As(out ui._labelUnitCnt)),
                    Kit.Round("Button_Plus", "kit_plus", ui.OnPlusUnitSlot, 44)).Dock(Pivot.Bottom, 0, 16))),
        ROdozUnitInfo_Leader.Layout(Depth + 20).As(out ui._infoLeader),
        ROdozUnitInfo_Status.PopupLayout(Depth + 20).As(out ui._unitStatus))
        .Then(screen => ui._closeBtn = screen.Descendants().First(part => part.Name == "Obj_CloseBtn"));
}
