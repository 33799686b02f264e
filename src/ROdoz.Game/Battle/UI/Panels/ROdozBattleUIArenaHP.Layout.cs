namespace ROdoz.Game.Battle;

partial class ROdozBattleUIArenaHP
{
    /// <summary>The side is -1 for the left of the screen and 1 for the right; the tier stands at the outer end.</summary>
    internal static Node Layout(string name, Color color, int side)
    {
        var ui = new ROdozBattleUIArenaHP();
        var inward = -side * 36f;
        return Kit.Panel(name, 460, 76).With(ui).Holding(
            Kit.Icon("Sprite_Tier", "", 64).As(out ui.spriteTier).At(side * 190, 0)
                .Holding(Kit.Number("Label_Level", Theme.SmallSize).Width(40).As(out ui.labelTierLevel).At(0, -22)),
            Row(
                Kit.Body("Label_Name").Bold().Width(250).Align(Pivot.Left).As(out ui.labelName),
                Kit.Body("Label_Score").Tint(Theme.Gold).Width(106).Align(Pivot.Right).As(out ui.labelScore)).At(inward, 17),
            BattleKit.Gauge("Gauge", 360, 24, color, out ui.spriteGauge).At(inward, -15)
                .Holding(Kit.Number("Label_Life", Theme.SmallSize).Width(320).As(out ui.labelLife)));
    }
}
