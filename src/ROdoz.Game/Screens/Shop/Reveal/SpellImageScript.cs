namespace ROdoz.Game.Screens;

/// <summary>The figure on the magic circle, which grows richer as meteors land.</summary>
public sealed class SpellImageScript : Component
{
    const int ImageCount = 4;

    static readonly Lazy<Texture[]> spellImg = new(() => [.. Enumerable.Range(0, ImageCount).Select(Paint)]);

    int _currentIndex;

    public static int ImageOf(int idx) => (Maths.Clamp(idx, 0, 5) + 1) / 2;

    public void SetImage(int idx) => Object.Require<MeshRenderer>().Material.Texture = spellImg.Value[ImageOf(idx)];

    public void NextImage() => SetImage(++_currentIndex);

    public void SetDefault() => SetImage(_currentIndex = 0);

    public void DefaultImage() => SetDefault();

    protected override void OnEnabled() => DefaultImage();

    /// <summary>Three rings round a rose, with more petals and a rarer colour at each level.</summary>
    static Texture Paint(int level) => Texture.Paint($"Spell{level}", 256, point =>
    {
        var (radius, bearing) = (point.Length(), MathF.Atan2(point.Y, point.X));
        var rose = 0.5f + 0.26f * MathF.Cos((4 + 2 * level) * bearing);
        var distance = new[] { 0.95f, 0.8f, 0.22f, rose }.Min(line => MathF.Abs(radius - line));
        return Theme.OfGrade(2 + level).WithAlpha(Maths.Clamp(1.4f - 45f * distance, 0f, 1f));
    });
}
