/*
 * Builds the panel of the hero list: background frames, captions, guide button and a scrolling
 * grid with its bar. One Layout creates its own panel object for use inside another layout, the
 * other fills an object handed to it by the template, and both go through Body. The sort button is
 * not part of this tree; the first read of _sortbutton adds it.
 */
namespace ROdoz.Game.Screens;

partial class ROdozPanelUnitList
{
    public const float Width = 584f;

    const float ListMargins = 92f;
    const float ListWidth = 552f;
    const float CornerRight = 20f;
    const float CornerTop = 16f;
    const float GuideSize = 44f;
    const float ButtonGap = 8f;

    Sortbutton? sortbuttonTemp;

    Arrangement _gridHeroSlot = null!;
    ScrollView _scrollViewHeroslot = null!;
    /// <summary>
    /// InitFrame shows the frame whose index equals the frame type's number, so the order in which
    /// Body adds them matters.
    /// </summary>
    readonly List<SceneObject> _goFrame = [];
    /// <summary>
    /// Indexed by LEFTTOP_TYPE: 0 is the hero count and 1 the sell caption, while Empty, being -1,
    /// matches neither and hides both.
    /// </summary>
    readonly List<SceneObject> _goLeftTopOption = [];
    Panel _panelUnitList = null!;
    Label _labelUnitCnt = null!;
    SceneObject? goGuideBtn;

    /// <summary>Added to the panel's place and scale when it starts.</summary>
    public Vector3 offSetVec, offSetScale;

    /// <summary>The sort button, made on first use beside the guide button when that is wanted, else in the corner.</summary>
    Sortbutton _sortbutton => sortbuttonTemp ??= MakeSortButton();

    /// <summary>The panel as a part of another layout, by default as high as a screen's body.</summary>
    public static Node Layout(string name, float width = Width, float height = Kit.BodyHeight)
    {
        var ui = new ROdozPanelUnitList();
        return Body(ui, width, height).Named(name).With(ui);
    }

    [Template("UI/Common/Obj_UnitList")]
    static Node Layout(ROdozPanelUnitList ui) => Body(ui, Width, Kit.BodyHeight);

    /// <summary>
    /// Arguments are evaluated from left to right, so the scroll view has to come before the scroll
    /// bar, which reads the field that the scroll view's As has just set.
    /// </summary>
    static Node Body(ROdozPanelUnitList ui, float width, float height) => Kit.Panel("Obj_UnitList", width, height).Holding(
        Group("Obj_Frame",
            Frame("Obj_Frame_S", height, 0.5f).Into(ui._goFrame),
            Frame("Obj_Frame_M", height, 0.7f).Into(ui._goFrame),
            Frame("Obj_Frame_L", height, 0.9f).Into(ui._goFrame)).Dock(Pivot.Bottom, -2, 16),
        Group("Obj_LeftTop",
            Group("Obj_UnitCnt", Kit.Number("Label_UnitCnt").Width(200).Align(Pivot.Left).As(out ui._labelUnitCnt)).Into(ui._goLeftTopOption),
            Group("Obj_SellUnitList", Kit.Number("Label_SellUnitList", key: "hero_sell_list").Width(300).Align(Pivot.Left))
                .Into(ui._goLeftTopOption)).Dock(Pivot.TopLeft, 24, 28),
        Kit.Round("Button_Guide", "kit_info", ui.OnClickGuideButton, GuideSize).Dock(Pivot.TopRight, CornerRight, CornerTop)
            .As(out ui.goGuideBtn),
        Scroll("ScrollView", ListWidth, height - ListMargins, Grid("Grid", (137, 166), 4).SortedByName().As(out ui._gridHeroSlot))
            .Dock(Pivot.Bottom, -2, 16).As(out ui._scrollViewHeroslot).As(out ui._panelUnitList),
        Kit.ScrollBar(ui._scrollViewHeroslot, height - ListMargins).Dock(Pivot.BottomRight, 9, 16));

    static Node Frame(string name, float height, float alpha) =>
        Kit.Inset(name, ListWidth, height - ListMargins).Set<Widget>(frame => frame.Alpha = alpha);

    /// <summary>
    /// The offset is 20 + 44 + 8 = 72 beside the guide button and 20 without it. It is worked out
    /// once, so IsGuideButton has to be set before the first InitData; a later change shows or
    /// hides the guide button but leaves the sort button in place.
    /// </summary>
    Sortbutton MakeSortButton() => HeroScreens.AddSortButton(Object, CornerRight + (_isGuideButton ? GuideSize + ButtonGap : 0f), CornerTop);
}
