namespace ROdoz.Game.Battle;

partial class ROdozBattleUIResult_QuestResultItem
{
    [Template("UI/Battle/BattleResult_GetReward")]
    static Node Layout(ROdozBattleUIResult_QuestResultItem ui) => Sheet("BattleResult_GetReward", BattleKit.ResultPopupDepth,
            Kit.Dimmer().OnTap(ui.Hide),
            Kit.Rays("Sprite_Rays", 760, Theme.Amber.WithAlpha(0.3f)),
            Kit.Dialog("battleresult_rewards", 720, ui.Hide,
                Kit.Inset("Sprite_List", 656, 168).Holding(ScrollSideways("ScrollView", 632, 156, Grid("Grid", (124, 150)).As(out ui.itemGrid))),
                Kit.Primary("OK", ui.Hide)).Named("Window"),
            ROdozUIRankUpPopup_Slot.Layout("Slot").As(out ui.goResource).Hidden())
        .Playing(new Clip("GetReward", 0.3f).Fade("", (0f, 0f), (0.15f, 1f)).Zoom("Window", (0f, 0.6f), (0.3f, 1f, Ease.BackOut)))
        .As(out ui.ani);
}
