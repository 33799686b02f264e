/*
 * Lays out the boss dungeon result, with the hero's picture on the left and the score dialog on
 * the right. The As calls bind the labels, picture and record ribbon that Set writes to, so the
 * template has to be built before Set runs. The two buttons lead to the damage list and back to
 * the world.
 */
namespace ROdoz.Game.Battle;

partial class ROdozBattleUIResult_Suppress
{
    [Template("UI/Battle/Battle_Result_BossDungeon")]
    static Node Layout(ROdozBattleUIResult_Suppress ui) => Sheet("Battle_Result_BossDungeon", BattleKit.ResultDepth,
        Kit.Dimmer(alpha: 0.6f),
        Kit.Rays("Sprite_Rays", 680, Theme.Amber.WithAlpha(0.35f)).At(-310, 20),
        Art("Texture_Hero", 540, 540).As(out ui._texture).At(-310, 20),
        Kit.Dialog("battleresult_score_title", 560, null,
            Kit.Caption("Label_ScoreTitle", "battleresult_damage_dealt"),
            Kit.Title("Label_Score").FontSize(68).Width(480).As(out ui._labelScore),
            Kit.Ribbon("Sprite_Record", 320, Kit.Heading("Label", "battleresult_new_record")).As(out ui._spriteRefreshScore)
                .Playing(BattleKit.Pulse("Record", 0.6f, 1.08f)),
            Kit.Inset("Sprite_Best", 480, 56).Holding(Kit.Stat("battle_best_score", 440, out ui._labelHighScore)),
            Row(16,
                Kit.Secondary("battleresult_damage", ui.OnClickShowDamageInfo, 224, handlerSounds: true),
                Kit.Primary("battleresult_out", ui.OnClickGoWorldMap, 240, handlerSounds: true))).At(270, 0));
}
