namespace ROdoz.Game.Battle;

partial class ROdozTopHUD
{
    const int PhaseCount = 3;

    internal static Node Layout()
    {
        var ui = new ROdozTopHUD();
        return Area("TopHUD", 0, 0).With(ui).Alpha(0f).Hidden().Holding(
            Frame("NormalFrame", 360, 60, layers: 1, out ui._normal),
            Frame("BossFrame", 580, 76, layers: 5, out ui._boss).Holding(PhaseOrbs(ui.bossPhaseOrb).At(250, 18)),
            Frame("RaidFrame", 620, 84, layers: 5, out ui._raid).Holding(PhaseOrbs(ui.raidPhaseOrb).At(270, 18)),
            Frame("SuppressFrame", 580, 76, layers: 5, out ui._suppress).Holding(
                Kit.Pill("Sprite_Score", 460, 40).At(30, -66).Holding(Row(12,
                    Kit.Caption("Label_ScoreTitle", "battle_score").Width(64),
                    Kit.Number("Label_Score", Theme.HeadingSize).Tint(Theme.Amber).Width(150).As(out ui._labelScore)
                        .Set<Label>(label => label.Text = "0"),
                    Kit.Caption("Label_BestTitle", "battle_best_score").Width(56),
                    Kit.Number("Label_Best").Width(120).As(out ui._labelHighScore)))));
    }

    static Node Frame(string name, float width, float faceSize, int layers, out Look look)
    {
        look = new Look();
        var barWidth = width - faceSize - 28f;
        var barX = faceSize / 2f - 2f;
        return Kit.Panel(name, width, faceSize - 8f).With(look).Hidden().Holding(
            BattleKit.Face("Portrait", faceSize, out look.Portrait).At((faceSize - width) / 2f - 2f, 0)
                .Holding(Kit.Icon("Sprite_Element", "", 26).As(out look.Element).Dock(Pivot.TopLeft, -6, -6)),
            Kit.Number("Label_Name", layers > 1 ? Theme.BodySize : Theme.SmallSize).Width(barWidth - 84f).Align(Pivot.Left)
                .As(out look.Name)
                .At(barX - barWidth / 2f, faceSize / 5f),
            ROdozHpBar.Layout(barWidth, faceSize * 0.3f, layers).As(out look.HpBar).At(barX, -faceSize / 6f));
    }

    static Node PhaseOrbs(List<SceneObject> orbs) => Row(4, [.. Enumerable.Range(1, PhaseCount).Select(number =>
        Image($"Orb_{number}", "kit_circle", 16, 16).Tint(Theme.Night)
            .Holding(Image("Sprite_On", "kit_knob", 18, 18).Into(orbs).Hidden()))]);
}
