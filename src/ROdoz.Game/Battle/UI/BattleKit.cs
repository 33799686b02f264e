namespace ROdoz.Game.Battle;

/// <summary>The pieces and clips that the battle's layouts share.</summary>
static class BattleKit
{
    /// <summary>The panel depths of the battle's screens, from back to front.</summary>
    public const int StageDepth = 1, CutInDepth = 2, BannerDepth = 3, OptionDepth = 4;

    /// <summary>A result stands level with the ordinary screens, so that one opened from it comes in front.</summary>
    public const int ResultDepth = 0, ResultPopupDepth = ScreenDepth.Reward;

    public static readonly Color EnemyRed = Color.Hex(0xF0483E);

    /// <summary>A bar whose filled sprite is handed out.</summary>
    public static Node Gauge(string name, float width, float height, Color color, out Sprite filling) =>
        Image(name, "kit_bar_track", width, height).Holding(Image("Sprite_Fill", "kit_bar_fill").Fill(2).Tint(color).As(out filling));

    /// <summary>A face in a gold-rimmed tile.</summary>
    public static Node Face(string name, float size, out Sprite face) => Kit.Slot(name, size).Holding(
        Kit.Icon("Sprite_Face", "", size - 6f).As(out face),
        Image("Sprite_Rim", "kit_outline").Fill().Tint(Theme.Gold));

    /// <summary>A dark strip that fades out at both ends, to set a text off from the field.</summary>
    public static Node Band(string name, float width, float height, float alpha = 0.8f) =>
        Area(name, width, height).Holding(Image("Sprite_Shade", "kit_band").Fill().Tint(Theme.Night.WithAlpha(alpha)));

    /// <summary>Plays the first of the clips whenever the node appears.</summary>
    public static Node Playing(this Node node, params Clip[] clips) => node.With(new ClipPlayer(clips));

    public static Clip Fade(this Clip clip, string path, params Keyframe<float>[] keys) =>
        clip.Number<Element>(path, (element, alpha) => element.Alpha = alpha, keys);

    /// <summary>Drops a part into its place from a larger size.</summary>
    public static Clip Stamp(this Clip clip, string path, float at, float seconds = 0.3f) =>
        clip.Zoom(path, (at, 2.6f), (at + seconds, 1f, Ease.BackOut)).Fade(path, (at, 0f), (at + seconds / 2f, 1f));

    public static Clip Pulse(string name, float seconds, float scale) =>
        new Clip(name, seconds, Wrap.PingPong).Zoom("", (0f, 1f), (seconds, scale, Ease.SineInOut));

    /// <summary>Three empty stars, and for each count a clip that stamps as many gold ones onto them.</summary>
    public static Node Stars(string clipPrefix, float size)
    {
        int[] numbers = [1, 2, 3];
        var stars = numbers.Select(number => Image($"Star_{number}", "kit_star_empty", size, size)
            .Holding(Image("Sprite_On", "kit_star", size, size).Alpha(0f))
            .At(0, number == 2 ? size / 8f : 0f));
        var clips = numbers.Select(count => numbers.Aggregate(
            new Clip($"{clipPrefix}{count:00}", 1.4f),
            (clip, star) =>
                star <= count ? clip.Stamp($"Star_{star}/Sprite_On", 0.3f * star) : clip.Fade($"Star_{star}/Sprite_On", (0f, 0f))));
        return Row(size / 8f, [.. stars]).Named("Obj_Stars").With(new ClipPlayer([.. clips]) { PlaysAutomatically = false });
    }
}
