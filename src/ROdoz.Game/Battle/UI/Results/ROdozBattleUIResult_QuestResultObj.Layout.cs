/*
 * Builds the win and lose banners of a quest as two templates for the same class. Each chooses its
 * crest, backlight and title, and Banner arranges them and binds the clip player to ui.ani, whose
 * default clip length ResultRoutine reads to decide when the banner goes.
 */
namespace ROdoz.Game.Battle;

partial class ROdozBattleUIResult_QuestResultObj
{
    [Template("UI/Battle/BattleResult_Win")]
    static Node Win(ROdozBattleUIResult_QuestResultObj ui) => Banner(ui, "battle_crest_win",
        Kit.Rays("Sprite_Rays", 620, Theme.Amber.WithAlpha(0.55f)),
        Kit.Title("Label", "battleresult_victory"));

    [Template("UI/Battle/BattleResult_Lose")]
    static Node Lose(ROdozBattleUIResult_QuestResultObj ui) => Banner(ui, "battle_crest_lose",
        Kit.Glow("Sprite_Gloom", 900, Theme.Night),
        Kit.Title("Label", "battleresult_defeat").Set<Label>(label => label.Gradient = (Theme.Cream, Theme.Muted)));

    /// <summary>
    /// The clip finds its targets by name, so a title passed in must be called "Label" to be
    /// stamped inside the band.
    /// </summary>
    static Node Banner(ROdozBattleUIResult_QuestResultObj ui, string crest, Node backlight, Node title) =>
        Sheet("Banner", BattleKit.ResultDepth,
            backlight.At(0, -190),
            Kit.Icon("Sprite_Crest", crest, 180).At(0, -150),
            BattleKit.Band("Sprite_Band", 900, 80).At(0, -250).Holding(title.FontSize(64)))
        .Playing(
            new Clip("Banner", 1.2f).Fade("", (0f, 0f), (0.2f, 1f)).Stamp("Sprite_Crest", 0.05f, 0.4f).Stamp("Sprite_Band/Label", 0.35f))
        .As(out ui.ani);
}
