namespace ROdoz.Game.Battle;

partial class ROdozHudDamage
{
    [Template("UI/HUD")]
    static Node Numbers() => Group("HUD").Scaled(0.72f)
        .With(new FloatingText { Scatter = new Vector2(44f, 14f), Rise = 80f, OutlineColor = Theme.Ink })
        .With(new WorldAnchor { Offset = new Vector2(0f, 22f) });

    [Template("UI/HUD_Status")]
    static Node Statuses() => Group("HUD_Status").With(new FloatingText { FontSize = 18, Rise = 44f, Seconds = 1.3f }).With<WorldAnchor>();
}
