namespace ROdoz.Game.Screens;

partial class ROdozDimensionUI
{
    /// <summary>Takes every press while a box opens.</summary>
    public SceneObject objCollider = null!;

    BoxRewardPopup popupPanel = null!;
    Label remainTimeLabel = null!;
    ScrollView scrollView = null!;
    GridLayout _grid = null!;
    ROdozDimensionUIStageItem _stageTemplate = null!;

    [Template("UI/Dimension/Dimension")]
    static Node Layout(ROdozDimensionUI ui) => Sheet("Dimension", Depth,
        Kit.Backdrop(),
        LobbyLooks.Scenery("Ruins", Display.Width, Display.Height, 1f).Tint(Color.Hex(0x4A3F86)),
        ScrollSideways("Ladder", Display.Width, 520, Grid("Grid", (ROdozDimensionUIStageItem.Pitch, 500)).As(out ui._grid))
            .At(0, 0).As(out ui.scrollView).Set<ScrollView>(ladder => ladder.Padding = 360f),
        ROdozDimensionUIStageItem.Layout().Hidden().As(out ui._stageTemplate),
        Kit.Header(Kit.Heading("Label_Title", "dimension_title"), ui.Back),
        Kit.Panel("Sprite_Footer", Kit.BodyWidth, 80).Blocking().Dock(Pivot.Bottom, 0, 16).Holding(Row(16,
            Kit.Icon("Sprite_Clock", "kit_clock", 28).Tint(Theme.Gold),
            Kit.Body("Label_Time").Bold().Left(280).As(out ui.remainTimeLabel),
            Kit.Caption("Label_Hint", "dimension_hint").Size(640, 48),
            Kit.Secondary("dimension_shop", ui.Shop))),
        BoxRewardPopup.Layout(ui.HideRewardAndRefresh).As(out ui.popupPanel),
        Area("Obj_Collider", Display.Width, Display.Height).Blocking().Hidden().As(out ui.objCollider)).Size(Display.Width, Display.Height);
}
