/*
 * Builds the two hero-draw intros as timed node trees. Each template hands its length, burst time
 * and star count to Build, which animates one shared clip that Star extends for each star.
 * ROdozGacha loads the result by its template path, plays it and starts the closing fade part way
 * through.
 */
namespace ROdoz.Game.Screens;

/// <summary>The intros of a hero draw: stars are drawn into a summoning circle that swells and bursts.</summary>
static class DrawIntro
{
    /// <summary>
    /// ROdozGacha loads "Videos/" plus these names, so the templates below must keep the same
    /// paths.
    /// </summary>
    public const string Single = "GachaSingle", Multiple = "GachaMultiple";

    const string ClipName = "intro";
    const float StarReach = 760f;

    public static Node Circle(string name, float size) => Group(name,
        Kit.Glow("Sprite_Glow", size * 1.2f, Theme.Blue.WithAlpha(0.55f)),
        Ring("Sprite_Outer", "draw_circle", size, Color.Hex(0x9FD4FF), 12f),
        Ring("Sprite_Inner", "draw_seal", size * 0.62f, Theme.Amber, -24f),
        Kit.Glow("Sprite_Core", size * 0.35f, Color.White));

    static Node Ring(string name, string sprite, float size, Color color, float degreesPerSecond) =>
        Image(name, sprite, size, size).Tint(color).With(new Spinner { DegreesPerSecond = new Vector3(0f, 0f, degreesPerSecond) });

    [Template($"Videos/{Single}")]
    static Node OneHero(TimedEffect effect) => Build(effect, seconds: 5f, burstAt: 3f, stars: 6);

    [Template($"Videos/{Multiple}")]
    static Node ManyHeroes(TimedEffect effect) => Build(effect, seconds: 5.5f, burstAt: 4f, stars: 18);

    /// <summary>
    /// The closing fade starts at a percentage of this length: 68.5% of 5 s is 3.425 s, just after
    /// the burst at 3. Changing seconds or burstAt alone shifts that match.
    /// </summary>
    static Node Build(TimedEffect effect, float seconds, float burstAt, int stars)
    {
        effect.Length = seconds;
        // Tracks find their nodes by name, so a renamed node needs its track renamed too.
        var clip = new Clip(ClipName, seconds)
            .Zoom("Circle", (0f, 0.55f), (burstAt - 0.4f, 1.1f), (burstAt, 0.8f), (seconds, 2.6f, Ease.ExpoOut))
            .Angles("Circle", (0f, Vector3.Zero), (seconds, new Vector3(0f, 0f, 540f), Ease.QuadIn))
            .Zoom("Sprite_Rays", (0f, 0f), (burstAt, 0.3f), (burstAt + 0.6f, 2f, Ease.ExpoOut))
            .Zoom("Sprite_Wave", (0f, 0f), (burstAt, 0f), (burstAt + 0.7f, 8f, Ease.QuadOut));
        // Starts are spread so that the last star lands before the burst: with 6 stars and a burst
        // at 3 s they start 0.3 s apart, the last at 1.5 s, landing at 2.5 s.
        var trails = Enumerable.Range(0, stars).Select(index => Star(clip, index, (burstAt - 1.2f) * index / stars)).ToArray();
        return Group("Intro",
            [
                Kit.Rays("Sprite_Rays", 900, Theme.Amber),
                Circle("Circle", 640),
                .. trails,
                Image("Sprite_Wave", "kit_ring", 200, 200).Tint(Theme.Cream.WithAlpha(0.6f)),
            ])
            .With(new ClipPlayer(clip) { DefaultClip = ClipName, PlaysAutomatically = false })
            .With<Rumble>();
    }

    /// <summary>A star that falls into the middle. The golden angle spreads their bearings evenly.</summary>
    static Node Star(Clip clip, int index, float start)
    {
        var (name, end) = ($"Star{index}", start + 1f);
        // The comet moves only along its own x axis; the turn of its parent group gives the
        // bearing. It shrinks to nothing on landing.
        clip.Position($"{name}/Comet", (start, new Vector3(StarReach, 0f, 0f)), (end, Vector3.Zero, Ease.QuadIn))
            .Zoom($"{name}/Comet", (start, 1.2f), (end - 0.05f, 0.6f), (end, 0f));
        // Colours cycle through grades 3, 4 and 5 by index, whatever heroes were drawn.
        var color = Theme.OfGrade(3 + index % 3);
        return Group(name, Group("Comet",
            Image("Sprite_Tail", "kit_glow", 360, 48).Tint(color).At(120, 0),
            Kit.Glow("Sprite_Halo", 130, color),
            Image("Sprite_Star", "kit_star", 52, 52)).At(StarReach, 0)).Turned(index * 137.5f);
    }

    /// <summary>
    /// Ties the looping sound to the intro's active life, so destroying the intro in EndDraw
    /// silences it.
    /// </summary>
    sealed class Rumble : Component
    {
        SoundHandle? _sound;

        protected override void OnEnabled() => _sound = Sound.Play("Snd_SE_Eff_Gatcha_Wormhole", loop: true);

        protected override void OnDisabled() => _sound?.Stop();
    }
}
