namespace ROdoz.Game.Battle;

partial class ROdozHudDamage
{
    /// <summary>Texts over a tall unit start low enough to rise and fade below the target panel at the top of the battle screen.</summary>
    const float TextCeiling = Display.Height - 250f;

    const float StatusLift = 40f;

    /// <summary>A unit's numbers stack over its head, the newest lowest, with room between them so that two never read as one.</summary>
    [Template("UI/HUD")]
    static Node Numbers() => Group("HUD").Scaled(0.72f)
        .With(new FloatingText { Rise = 80f, Gap = 10f, OutlineColor = Theme.Ink })
        .With(new WorldAnchor { Offset = new Vector2(0f, 22f), Ceiling = TextCeiling });

    /// <summary>A unit's statuses stand from its chest up to its bar, clear of the face under them, and rise from there.</summary>
    [Template("UI/HUD_Status")]
    static Node Statuses() => Group("HUD_Status").With(new FloatingText { FontSize = 18, Rise = 44f, Seconds = 1.3f })
        .With(new WorldAnchor { Offset = new Vector2(0f, StatusLift), Ceiling = TextCeiling });
}
