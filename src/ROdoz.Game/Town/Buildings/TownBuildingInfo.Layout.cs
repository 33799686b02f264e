/*
 * Declares the gauge and the bubble that CreateGauge and CreateGoldIcon copy for a building; both
 * find the parts by path, such as Obj/LabelTime, so renaming a node here breaks them.
 */
namespace ROdoz.Game.Town;

partial class TownBuildingInfo
{
    const string GaugeTemplate = "UI/Town/BuildGauge";
    const string BubbleTemplate = "UI/Town/Gold";

    /// <summary>
    /// The fade belongs on the root, where CreateGauge looks for it to set its delay and restart
    /// it.
    /// </summary>
    [Template(GaugeTemplate)]
    static Node GaugeLayout() => Sheet("Gauge", OverlayDepth,
        Image("Obj", "kit_bar_track", 120, 18).With<WorldAnchor>().Holding(
            Image("SpriteFront", "kit_bar_fill").Fill(2).Tint(Theme.Green)
                .Set<Sprite>(fill => (fill.FillMode, fill.Fill) = (FillMode.Horizontal, 0f)),
            Kit.Number("LabelTime").Width(140).At(0, 22)))
        .With(new AlphaTweener { From = 0f, To = 1f, Duration = 0.3f });

    /// <summary>
    /// The bubble component gets Widget and WorldAnchor from its own object, so all three must
    /// share one node.
    /// </summary>
    [Template(BubbleTemplate)]
    static Node BubbleLayout() => Sheet("Gold", OverlayDepth,
        Group("Widget",
            Image("Sprite_Bubble", "town_bubble", 64, 72).At(0, 25).Blocking()
                .Holding(Kit.Icon("Sprite_Image", "", 40).At(0, 4))
                .With(new ScaleTweener { From = Vector3.One, To = new(1.12f), Duration = 0.7f, Repeats = Tweener.Repetition.PingPong }))
        .With<Widget>()
        .With<WorldAnchor>()
        .With<ROdozTownSpeechBubble>());
}
