/*
 * Builds the top panel with its four looks, and fills the fields of the ROdozTopHUD component
 * while the tree is put together. The normal and raid frames carry their own name and bar, while
 * the boss and suppress frames share the ones in BossParts. Everything starts hidden; ChooseLook
 * later activates one frame, and the shared parts when that frame needs them. The small helpers
 * derive their positions from a frame's width and face size, so a new size moves the face, name
 * and bar together.
 */
namespace ROdoz.Game.Battle;

partial class ROdozTopHUD
{
    /// <summary>
    /// Both orb lists get this many entries, which SetPhase relies on when it uses one index for
    /// both.
    /// </summary>
    const int PhaseCount = 3;
    const float FadeSeconds = 0.25f;
    const float BossWidth = 580f;
    const float BossFace = 76f;
    const int BossLayers = 5;

    internal static Node Layout()
    {
        var ui = new ROdozTopHUD();
        // The fade sits on the same object as the component, because Show and Hide play only the
        // tweens found on that object.
        return Area("TopHUD", 0, 0).With(ui).With(new AlphaTweener { From = 0f, To = 1f, Duration = FadeSeconds }).Alpha(0f).Hidden()
            .Holding(
                Frame("NormalFrame", 360, 60, out ui.normalPortrait).As(out ui.normalFrame).Holding(
                    Element(60, out ui.normalElement, 360),
                    Name(360, 60, layers: 1).As(out ui.normalName),
                    Bar(360, 60, layers: 1).As(out ui.normalHpBar)),
                Frame("BossFrame", BossWidth, BossFace, out ui.bossPortrait).As(out ui.bossFrame).Holding(
                    Element(BossFace, out ui.bossElement, BossWidth),
                    PhaseOrbs(ui.bossPhaseOrb).At(250, 18)),
                Frame("RaidFrame", 620, 84, out ui.raidPortrait).As(out ui.raidFrame).Holding(
                    Name(620, 84, BossLayers).As(out ui.raidName),
                    Bar(620, 84, BossLayers).As(out ui.raidHpBar),
                    PhaseOrbs(ui.raidPhaseOrb).At(270, 18)),
                Frame("SuppressFrame", BossWidth, BossFace, out ui.suppressPortrait).As(out ui.supressFrame).Holding(
                    Element(BossFace, out ui.suppressElement, BossWidth),
                    Kit.Pill("Sprite_Score", 460, 40).At(30, -66).Holding(Row(12,
                        Kit.Caption("Label_ScoreTitle", "battle_score").Width(64),
                        Kit.Number("Label_Score", Theme.HeadingSize).Tint(Theme.Amber).Width(150).As(out ui._labelScore),
                        Kit.Caption("Label_BestTitle", "battle_best_score").Width(56),
                        Kit.Number("Label_Best").Width(120).As(out ui._labelHighScore)))),
                Group("BossParts",
                    Name(BossWidth, BossFace, BossLayers).As(out ui.bossName),
                    Bar(BossWidth, BossFace, BossLayers).As(out ui.bossHpBar)).As(out ui.bossParts).Hidden());
    }

    /// <summary>
    /// The face is 8 taller than the panel and reaches 2 past its left edge: with width 580 and
    /// face 76 its centre is at -254.
    /// </summary>
    static Node Frame(string name, float width, float faceSize, out Sprite portrait) => Kit.Panel(name, width, faceSize - 8f).Hidden()
        .Holding(BattleKit.Face("Portrait", faceSize, out portrait).At((faceSize - width) / 2f - 2f, 0));

    /// <summary>The element mark sits on the face's top left corner.</summary>
    static Node Element(float faceSize, out Sprite element, float width) => Kit.Icon("Sprite_Element", "", 26).As(out element)
        .At((faceSize - width) / 2f - 2f - faceSize / 2f + 7f, faceSize / 2f - 7f);

    /// <summary>
    /// Starts at the bar's left end: for 580 and 76 the bar is 476 wide around x 36, so the name
    /// begins at -202 and is 392 wide.
    /// </summary>
    static Node Name(float width, float faceSize, int layers) =>
        Kit.Number("Label_Name", layers > 1 ? Theme.BodySize : Theme.SmallSize).Width(BarWidth(width, faceSize) - 84f).Align(Pivot.Left)
            .At(faceSize / 2f - 2f - BarWidth(width, faceSize) / 2f, faceSize / 5f);

    static Node Bar(float width, float faceSize, int layers) =>
        ROdozHpBar.Layout(BarWidth(width, faceSize), faceSize * 0.3f, layers).At(faceSize / 2f - 2f, -faceSize / 6f);

    static float BarWidth(float width, float faceSize) => width - faceSize - 28f;

    /// <summary>
    /// Each lit sprite joins the list in order from 1 to 3, so index 0 is the first phase's orb.
    /// </summary>
    static Node PhaseOrbs(List<Sprite> lit) => Row(4, [.. Enumerable.Range(1, PhaseCount).Select(number =>
        Image($"Orb_{number}", "kit_circle", 16, 16).Tint(Theme.Night)
            .Holding(Image("Sprite_On", "kit_knob", 18, 18).Into(lit).Hidden()))]);
}
