/*
 * Builds one skill button and binds its parts to a new ROdozBattleUIUnitSkillSlot. The cooldown
 * cover is a vertical fill that the component sets between 0 and 1, while the label, marks,
 * disabled cover and ready outline start hidden until it switches them on.
 */
namespace ROdoz.Game.Battle;

partial class ROdozBattleUIUnitSkillSlot
{
    const float Side = 62f;

    internal static Node Layout(string name)
    {
        var ui = new ROdozBattleUIUnitSkillSlot();
        // The outline grows to 1.45 times its size as it fades out, so it ends invisible although
        // its object stays active.
        var ready = new Clip("SkillOn", 0.5f).Zoom("", (0f, 1f), (0.5f, 1.45f, Ease.QuadOut)).Fade("", (0f, 1f), (0.5f, 0f));
        return Kit.Slot(name, Side).With(ui).OnClick(ui.OnClick).OnPress((_, pressed) => ui.OnPress(pressed)).Holding(
            Kit.Icon("Sprite_Icon", "", Side - 2f).As(out ui.iconSprite),
            Image("Sprite_Cooldown", "kit_round").Fill(1).Tint(Theme.Night.WithAlpha(0.6f)).As(out ui.cooltimeBack)
                .Set<Sprite>(cover => cover.FillMode = FillMode.Vertical),
            Image("Sprite_Disabled", "kit_round").Fill(1).Tint(Theme.Night.WithAlpha(0.7f)).As(out ui.objDisable).Hidden(),
            Kit.Number("Label_Cooldown", Theme.HeadingSize).Width(Side - 4f).As(out ui.cooltimeLabel).Hidden(),
            Kit.Icon("Sprite_X", "battle_barred", 40).As(out ui.objX).Hidden(),
            Kit.Icon("Sprite_Lock", "kit_lock", 26).As(out ui.objLock).Dock(Pivot.TopRight, -4, -6).Hidden(),
            Image("Sprite_Ready", "kit_outline").Fill(-2).Tint(Theme.Amber).Playing(ready).As(out ui.skillOnEffect).Hidden());
    }
}
