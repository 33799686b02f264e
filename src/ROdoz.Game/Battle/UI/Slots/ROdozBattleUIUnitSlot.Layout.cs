/*
 * Builds a hero's slot on one plate, with the portrait and its element and silence marks beside
 * two skill buttons. The parts are bound to the fields that Set fills, and the portrait's click
 * goes to _OnClick.
 */
namespace ROdoz.Game.Battle;

partial class ROdozBattleUIUnitSlot
{
    [Template("UI/Battle/Obj_BattleUnitSlot2")]
    static Node Layout(ROdozBattleUIUnitSlot ui) => Group("Slot",
        Kit.Panel("Sprite_Plate", 228, 76).Alpha(0.88f).At(2, -6),
        BattleKit.Face("Portrait", 84, out ui.iconTex).OnClick(ui._OnClick).At(-72, 0).Holding(
            Kit.Icon("Sprite_Element", "", 28).As(out ui.elemental).Dock(Pivot.TopLeft, -6, -6),
            Kit.Icon("Sprite_Silence", "battle_barred", 48).As(out ui.silenceMark).Hidden()),
        ROdozBattleUIUnitSkillSlot.Layout("SkillSlot1").As(out ui.skillSlot1).At(8, -6),
        ROdozBattleUIUnitSkillSlot.Layout("SkillSlot2").As(out ui.skillSlot2).At(76, -6));
}
