namespace ROdoz.Game.Battle;

partial class ROdozHudDamage
{
    /// <summary>Texts over a tall unit start low enough to rise and fade below the target panel at the top of the battle screen.</summary>
    const float TextCeiling = Display.Height - 250f;

    /// <summary>
    /// The numbers of hits stand in lines, unscattered, so that a unit's successive numbers and those of its neighbours never run
    /// into one another; under a flurry of blows they also stand side by side, and in a crowd they
    /// give way to those of their neighbours no higher than twice their rise, so as not to tower into the top of the screen.
    /// </summary>
    [Template("UI/HUD")]
    static Node Numbers() => Group("HUD").Scaled(0.72f)
        .With(new FloatingText { Aside = 90f, Highest = 160f, Rise = 80f, OutlineColor = Theme.Ink })
        .With(new WorldAnchor { Offset = new Vector2(0f, 22f), Ceiling = TextCeiling });

    [Template("UI/HUD_Status")]
    static Node Statuses() => Group("HUD_Status").With(new FloatingText { FontSize = 18, Rise = 44f, Seconds = 1.3f })
        .With(new WorldAnchor { Ceiling = TextCeiling });
}
