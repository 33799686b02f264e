/*
 * Builds one row of the damage meter, a portrait beside a line of texts and a damage bar, and ties
 * its parts to the fields of a new row component. The popup uses the result as a hidden template
 * for each side.
 */
namespace ROdoz.Game.Battle;

partial class ROdozBattleUIDamageInfoHeroSlot
{
    internal static Node Layout(float width, bool named)
    {
        var ui = new ROdozBattleUIDamageInfoHeroSlot();
        // The texts above the bar share out its width. At a row width of 532 the bar gets 412:
        // name 262, level 70 and percentage 80, or, without a name, level 332 and percentage 80.
        var barWidth = width - 120f;
        return Kit.Card("Slot", width, 88).With(ui).Holding(Row(14,
            Kit.Slot("Portrait", 76).Holding(
                Kit.Icon("Sprite_Face", "", 70).As(out ui.faceSprite),
                Image("Sprite_Frame", "kit_outline", 76, 76).As(out ui.frameSprite),
                Kit.Icon("Sprite_Emblem", "", 24).As(out ui.emblemSprite).Dock(Pivot.TopLeft, -3, -3),
                Image("Sprite_Grade", "", 72, 16).Set<Sprite>(stars => stars.KeepsShape = true).As(out ui.gradeSprite).Dock(Pivot.Bottom)),
            Column(8,
                Row(
                    named ? Kit.Body("Label_Name").Bold().Width(barWidth - 150f).Align(Pivot.Left).As(out ui.nameLabel) : null,
                    Kit.Caption("Label_Level").Width(named ? 70f : barWidth - 80f).Align(named ? Pivot.Center : Pivot.Left).As(out ui.levelSprite),
                    Kit.Number("Label_Percent").Tint(Theme.Amber).Width(80).Align(Pivot.Right).As(out ui.damagePercentLabel)),
                BattleKit.Gauge("Gauge", barWidth, 26, Theme.Red, out ui.damageSlider).Holding(
                    Kit.Glow("Sprite_Light", 56, Color.White).As(out ui.damageGuageLight),
                    Kit.Number("Label_Damage", Theme.SmallSize).Width(barWidth - 20f).Align(Pivot.Right).As(out ui.damageLabel)))));
    }
}
