namespace ROdoz.Game.Battle;

partial class ROdozBattleUIResult_QuestResultItem
{
    [Template("UI/Battle/BattleResult_GetReward")]
    static Node Layout(ROdozBattleUIResult_QuestResultItem ui) => Sheet("BattleResult_GetReward", BattleKit.ResultPopupDepth,
            Kit.Dimmer().OnTap(ui.Hide),
            Kit.Rays("Sprite_Rays", 1000, Theme.Amber.WithAlpha(0.3f)),
            Kit.Dialog("battleresult_rewards", 960, ui.Hide,
                Kit.Inset("Sprite_List", 896, 216).Holding(
                    ScrollSideways("ScrollView", 880, 204, Grid("Grid", (174, 200)).As(out ui.itemGrid))
                        .Set<ScrollView>(view => view.ContentPivot = Pivot.Center)),
                Kit.Primary("OK", ui.Hide)).Named("Window"),
            ROdozUIRankUpPopup_Slot.Layout("Slot").As(out ui.goResource).Hidden())
        .Playing(new Clip("GetReward", 0.3f).Fade("", (0f, 0f), (0.15f, 1f)).Zoom("Window", (0f, 0.6f), (0.3f, 1f, Ease.BackOut)))
        .As(out ui.ani);
}
