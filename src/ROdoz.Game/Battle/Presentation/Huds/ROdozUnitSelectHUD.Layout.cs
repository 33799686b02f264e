/*
 * Builds the node trees for the select HUD and its two element arrows. Layout also fills the
 * component's panel, faceEffect, faceSprite and frameSprite, which the rest of the class uses
 * without null checks.
 */
namespace ROdoz.Game.Battle;

partial class ROdozUnitSelectHUD
{
    [Template("Templates/Adventure/HoldHero")]
    static Node Layout(ROdozUnitSelectHUD ui) => Area("HoldHero", 64, 64).Hidden()
        .With(ui.panel = new Panel { Inline = true })
        .OnPress((_, pressed) => ui.OnPress(pressed))
        .Holding(
            Kit.Glow("Sprite_Glow", 130, Theme.Amber).Playing(GlowPulse()).As(out ui.faceEffect).Hidden(),
            Kit.Slot("Sprite_Back", 60),
            Kit.Icon("Sprite_Face", "", 56).As(out ui.faceSprite),
            Image("Sprite_Frame", "kit_outline", 62, 62).Tint(Theme.Cream).As(out ui.frameSprite));

    /// <summary>One swell and back, which the HUD loops at five times its pace.</summary>
    static Clip GlowPulse() =>
        new Clip(GlowClip, 2f).Zoom("", (0f, 1f), (1f, 1.2f, Ease.SineInOut), (2f, 1f, Ease.SineInOut));

    /// <summary>
    /// ShowElementHint asks for this template by the same path, so the two strings must change
    /// together.
    /// </summary>
    [Template("UI/Battle/Obj_SkillAttribute_ArrowUp")]
    static Node ArrowUp() => Arrow(Theme.Green, 0f);

    [Template("UI/Battle/Obj_SkillAttribute_ArrowDown")]
    static Node ArrowDown() => Arrow(Theme.Red, 180f);

    /// <summary>
    /// One picture serves both arrows, turned by 180 degrees for the downward one.
    /// </summary>
    static Node Arrow(Color color, float angle) => Group("Arrow",
        Kit.Icon("Sprite", "battle_arrow", 30).Tint(color).Turned(angle).At(32, 22).Playing(BattleKit.Pulse("Bob", 0.3f, 1.2f)));
}
