namespace ROdoz.Game.Screens;

partial class ROdozDimensionUIStageInfo
{
    // The models stand well in front of the screen's own widgets.
    const float ModelNearness = -400f;

    // At their own scale of 100 the tallest hats of these models reach into the header; the holder keeps every enemy below it.
    const float HolderScale = 0.84f;

    [Template("UI/Dimension/Dimension_StageInfo")]
    static Node Layout(ROdozDimensionUIStageInfo ui) => Sheet("Dimension_StageInfo", Lobby.Depth + 1,
        Kit.Backdrop(),
        LobbyLooks.Scenery("Ruins", Display.Width, Display.Height, 1f).Tint(Color.Hex(0x4A3F86)),
        Row(8, [.. Enumerable.Range(1, Enemies).Select(ui.Enemy)]).At(0, 60),
        Kit.Header(Kit.Heading("Label_Title").As(out ui.stageNameLabel), ui.BackButton)).Size(Display.Width, Display.Height);

    // An enemy's stand, which turns the model under it when dragged, and its cell with the mark of a fallen enemy over it.
    Node Enemy(int number) => Column(
        Area($"Stand_{number}", 232, 316).Blocking().Holding(
            Kit.Glow("Sprite_Glow", 232, Theme.Blue.WithAlpha(0.35f)),
            Image("Sprite_Stand", "hero_stand", 280, 80).Dock(Pivot.Bottom)
                .Holding(Group("Obj_Model").At(0, 4).Z(ModelNearness)
                    .Then(holder => (holder.LocalAngles, holder.LocalScale) = (new Vector3(-8f, 0f, 0f), new Vector3(HolderScale)))
                    .Into(unitPos))),
        Stack(
            Area($"Slot_{number}", SlotSize, SlotSize).Into(slotPos),
            Image("Sprite_X", "kit_round").Fill().Tint(Theme.Night.WithAlpha(0.6f)).Into(spriteX)
                .Holding(Kit.Icon("Sprite_Cross", "kit_close", 56).Tint(Theme.Red))).Size(SlotSize, SlotSize));
}
