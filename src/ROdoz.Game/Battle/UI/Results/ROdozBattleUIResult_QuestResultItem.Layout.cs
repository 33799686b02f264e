/*
 * Builds the rewards popup: a dialog with a sideways list, plus a hidden slot kept in goResource.
 * The backdrop, the dialog and its OK button are all given ui.Hide, and
 * ROdozBattleUIResult_QuestMgr waits for the popup's onHide before it takes the next step.
 */
namespace ROdoz.Game.Battle;

partial class ROdozBattleUIResult_QuestResultItem
{
    /// <summary>
    /// The window's widths follow from this pitch: 5.5 × 174 makes a list of 957, an inset of 973
    /// and a dialog of 1037.
    /// </summary>
    const float SlotPitch = 174f;

    // The list shows five slots and half of a sixth, so that a longer list plainly goes on past its edge.
    const float ListWidth = 5.5f * SlotPitch;

    [Template("UI/Battle/BattleResult_GetReward")]
    static Node Layout(ROdozBattleUIResult_QuestResultItem ui) => Sheet("BattleResult_GetReward", BattleKit.ResultPopupDepth,
            Kit.Dimmer().OnTap(ui.Hide),
            Kit.Rays("Sprite_Rays", 1000, Theme.Amber.WithAlpha(0.3f)),
            Kit.Dialog("battleresult_rewards", ListWidth + 80f, ui.Hide,
                Kit.Inset("Sprite_List", ListWidth + 16f, 216).Holding(
                    ScrollSideways("ScrollView", ListWidth, 204, Grid("Grid", (SlotPitch, 200)).As(out ui.itemGrid))
                        .Set<ScrollView>(view => view.ContentPivot = Pivot.Center)),
                Kit.Primary("OK", ui.Hide)).Named("Window"),
            ROdozUIRankUpPopup_Slot.Layout("Slot").As(out ui.goResource).Hidden())
        .Playing(new Clip("GetReward", 0.3f).Fade("", (0f, 0f), (0.15f, 1f)).Zoom("Window", (0f, 0.6f), (0.3f, 1f, Ease.BackOut)))
        .As(out ui.ani);
}
