/*
 * Declares the widgets of the dimension screen and builds them as one sheet: the sideways ladder,
 * header, footer with the remaining time, chest effect, reward popup and press blocker. Building
 * the tree fills the component's fields through the As(out ...) calls, and the class's other
 * methods work on those fields. The ladder starts with three stage items, which serve both as its
 * first stages and as the patterns for later ones.
 */
namespace ROdoz.Game.Screens;

partial class ROdozDimensionUI
{
    const float LadderHeight = 520f;

    /// <summary>The heights of the three template items, which the ladder repeats.</summary>
    static readonly float[] StageHeights = [0f, 56f, 20f];

    /// <summary>
    /// The nullable fields are skipped by their users when absent; the others are used without a
    /// check, so the layout has to assign them.
    /// </summary>
    public Widget? background;
    public SceneObject popupPanel = null!;
    public Label titleLabel = null!;
    /// <summary>
    /// Stays hidden as a pattern; AddRewardItem copies it into the grid and activates the copy.
    /// </summary>
    public ROdozDimensionUIRewardItem rewardItemPrefab = null!;
    /// <summary>
    /// Holds the currency rows and the item icons alike, in the order in which they are added.
    /// </summary>
    public GridLayout rewardItemGrid = null!;
    public Label? rewardMessageLabel, crystalPointLabel, resetPointLabel;
    public SceneObject? rewardBoxEffect;

    /// <summary>Takes every press while a box opens and while the popup fades out.</summary>
    public SceneObject? objCollider;

    public Label remainTimeLabel = null!;
    public ScrollView scrollView = null!;

    /// <summary>Lets the last stage stand in the middle.</summary>
    public Widget? lastSpaceDummy;

    /// <summary>
    /// The buttons are bound to methods of the ui passed in, so each press acts on the same
    /// instance whose fields are filled here.
    /// </summary>
    [Template("UI/Dimension/Dimension")]
    static Node Layout(ROdozDimensionUI ui) => Sheet("Dimension", Lobby.Depth,
        Kit.Backdrop().As(out ui.background),
        LobbyLooks.Scenery("Ruins", Display.Width, Display.Height, 1f).Tint(Color.Hex(0x4A3F86)),
        ScrollSideways("Ladder", Display.Width, LadderHeight,
                Group("Stages", [.. StageHeights.Select((height, index) => ROdozDimensionUIStageItem.Layout(index, height))]),
                Area("Obj_LastSpace", Display.Width, 10).As(out ui.lastSpaceDummy))
            .At(0, 0).As(out ui.scrollView).Set<ScrollView>(ladder => ladder.Padding = 0f),
        Kit.Header(
            Area("Obj_Title", 300, Kit.HeaderHeight).Holding(Kit.Heading("Label_Title", "dimension_title").Left(300).As(out ui.titleLabel)),
            ui.GoMain),
        Kit.Panel("Sprite_Footer", Kit.BodyWidth, 80).Blocking().Dock(Pivot.Bottom, 0, 16).Holding(Row(16,
            Kit.Icon("Sprite_Clock", "kit_clock", 28).Tint(Theme.Gold),
            Kit.Body("Label_Time").Bold().Left(280).As(out ui.remainTimeLabel),
            Kit.Caption("Label_Hint", "dimension_hint").Size(640, 48),
            Kit.Secondary("dimension_shop", ui.Shop))),
        Kit.Rays("Obj_BoxEffect", 360, Theme.Amber).Hidden().As(out ui.rewardBoxEffect),
        RewardPopup(ui),
        Area("Obj_Collider", Display.Width, Display.Height).Blocking().Hidden().As(out ui.objCollider)).Size(Display.Width, Display.Height);

    /// <summary>
    /// The dialog gets null where other popups pass their closing method, so its OK button is what
    /// leads on. That button also moves the ladder to the next stage, which a plain close would
    /// leave undone.
    /// </summary>
    static Node RewardPopup(ROdozDimensionUI ui) => LobbyLooks.Popup("Obj_RewardPopup", Kit.Dialog("lobby_reward_title", LobbyLooks.RewardPopupWidth, null,
            Stack(
                Kit.Rays("Sprite_Rays", 260, Theme.Amber.WithAlpha(0.4f)),
                Grid("Grid_Rewards", (120, 120)).Set<GridLayout>(grid => grid.Pivot = Pivot.Center).As(out ui.rewardItemGrid),
                ROdozDimensionUIRewardItem.Layout().Hidden().As(out ui.rewardItemPrefab))
                .Size(LobbyLooks.RewardRowWidth, 170),
            Kit.Body("Label_Message", "dimension_reward_message").Width(LobbyLooks.RewardRowWidth).As(out ui.rewardMessageLabel),
            Kit.Primary("ok", ui.HideRewardAndRefresh)))
        .As(out ui.popupPanel);
}
