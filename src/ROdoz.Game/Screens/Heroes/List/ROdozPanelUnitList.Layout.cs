namespace ROdoz.Game.Screens;

partial class ROdozPanelUnitList
{
    public const float Width = 584f;

    const float ListMargins = 92f;

    Sortbutton _sortbutton = null!;
    Arrangement _gridHeroSlot = null!;
    ScrollView _scrollViewHeroslot = null!;
    Label _labelUnitCnt = null!;
    SceneObject goGuideBtn = null!;

    /// <summary>The panel as a part of another layout, by default as high as a screen's body.</summary>
    public static Node Layout(string name, float width = Width, float height = Kit.BodyHeight)
    {
        var ui = new ROdozPanelUnitList();
        return Body(ui, width, height).Named(name).With(ui);
    }

    [Template("UI/Common/Obj_UnitList")]
    static Node Layout(ROdozPanelUnitList ui) => Body(ui, Width, Kit.BodyHeight);

    static Node Body(ROdozPanelUnitList ui, float width, float height) => Kit.Panel("Obj_UnitList", width, height).Holding(
        Kit.Number("Label_UnitCnt").Width(200).Align(Pivot.Left).Dock(Pivot.TopLeft, 24, 28).As(out ui._labelUnitCnt),
        Row(8,
            Kit.Round("Button_Guide", "kit_info", ui.OnClickGuideButton, 44).As(out ui.goGuideBtn),
            Sortbutton.Layout("Obj_AlignButton").As(out ui._sortbutton)).Dock(Pivot.TopRight, 20, 16),
        Scroll("ScrollView", 552, height - ListMargins, Grid("Grid", (137, 166), 4).SortedByName().As(out ui._gridHeroSlot))
            .Dock(Pivot.Bottom, -2, 16).As(out ui._scrollViewHeroslot),
        Kit.ScrollBar(ui._scrollViewHeroslot, height - ListMargins).Dock(Pivot.BottomRight, 9, 16));
}
