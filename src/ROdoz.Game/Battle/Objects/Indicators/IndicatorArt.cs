namespace ROdoz.Game.Battle;

/// <summary>The white pictures and the templates of the indicators, which tint them.</summary>
static class IndicatorArt
{
    public const string Circle = "Prefabs/Adventure/Eff_Indicator_Circle2";
    public const string Arc = "Prefabs/Adventure/Eff_Indicator_Arc2";
    public const string Straight = "Prefabs/Adventure/Eff_Indicator_Straight";
    public const string AttackRune = "Prefabs/Adventure/attackrune";
    public const string LineMaterial = "Prefabs/Adventure/Ui_Nb_Arrow";

    // The values that the shapes hand to the indicator shader and to the materials of their templates.
    public const string TypeProperty = "_Type";
    public const string RatioProperty = "_Ratio";
    public const string ScaleProperty = "_Scale1";
    public const string SecondTexture = "_MainTex2";
    public const string InnerProperty = "_Inner";
    public const string LengthProperty = "_Length";
    public const string AnimTimeProperty = "_AnimTime";
    public const int TypeArc = 1;
    public const int TypeDisc = 3;
    public const int TypeWholeField = 4;

    const float WaveRange = 5f;
    const float BarWidth = 0.1f;
    const float SmallestWave = 0.05f;

    const int RingSteps = 20;

    static readonly Dictionary<int, Texture> Discs = [];

    public static Texture Edge { get; } = Paint("Ui_Nb_Battle_Nebi_Round_01", 32, p => Line(p.X + 0.6f, 0.3f) + 0.25f * (1f - p.X) / 2f);

    public static Texture Pointer { get; } = Paint("Ui_Nb_Battle_Nebi_Squre_02", 64, p =>
        p.Y > 0.35f ? Line(MathF.Abs(p.X), (0.95f - p.Y) * 1.2f) * 0.8f : Line(p.X, 0.2f) * Maths.InverseLerp(-1f, 0f, p.Y) * 0.8f);

    /// <summary>Chevrons that repeat along a line, pointing to its end.</summary>
    public static Texture Arrows { get; } =
        Paint("Ui_Nb_Arrow", 64, p => 0.35f * Line(p.Y, 0.5f) + Line(p.X + MathF.Abs(p.Y) - 0.5f, 0.45f), repeats: true);

    static Texture Bar { get; } = Paint("bar", 32, p => Line(p.X, 0.7f));

    static Texture Sweep { get; } = Paint("sweep", 64, p => 0.22f + 0.3f * Line(p.Y + MathF.Abs(p.X) * 0.6f - 0.3f, 0.25f), repeats: true);

    /// <summary>A shape's template, loaded on first need and again only when the one it kept is gone.</summary>
    public static SceneObject? Kept(SceneObject? template, string path) =>
        template != null ? template : ROdozResourceManager.Load<SceneObject>(path);

    /// <summary>The round picture that discs and fans cut their shapes from.</summary>
    public static Texture Round => Disc();

    /// <summary>
    /// Draws what a material's values ask for: a disc is cut into a ring by its outer-to-inner ratio, and the whole-field mark
    /// is a wave that grows from the middle as its scale value runs up to 5; a material with an inner share is a ring of it.
    /// </summary>
    public static void Shade(Material material)
    {
        if (material.Has(InnerProperty))
        {
            material.Texture = Disc(material.GetNumber(InnerProperty));
            return;
        }

        var ratio = material.GetNumber(RatioProperty);
        switch ((int)material.GetNumber(TypeProperty))
        {
            case TypeDisc:
                material.Texture = Disc(ratio > 0f ? 1f / ratio : 0f);
                (material.TextureScale, material.TextureOffset) = (Vector2.One, Vector2.Zero);
                break;

            case TypeWholeField:
                var share = MathF.Max(SmallestWave, material.GetNumber(ScaleProperty) / WaveRange);
                material.Texture = Disc();
                material.TextureScale = new Vector2(1f / share);
                material.TextureOffset = new Vector2(0.5f - 0.5f / share);
                break;
        }
    }

    /// <summary>The strip's sweep runs forward through its whole cycle of twice its length-to-width ratio, which repeats it.</summary>
    public static void ScrollSweep(Material material, float animTime, float ratio)
    {
        var turns = MathF.Max(1f, MathF.Round(2f * ratio));
        material.TextureOffset = new Vector2(0f, -animTime / (2f * ratio) * turns);
    }

    /// <summary>A faint disc with a bright rim. With an inner share above 0 it is a ring.</summary>
    public static Texture Disc(float innerShare = 0f)
    {
        var step = Maths.Round(Maths.Clamp01(innerShare) * RingSteps);
        if (!Discs.TryGetValue(step, out var disc))
            Discs[step] = disc = Paint("Ui_Nb_Battle_Nebi_Round_02", 256, p => DiscAlpha(p.Length(), step / (float)RingSteps));
        return disc;
    }

    public static MeshRenderer Decal(string name, SceneObject parent, Mesh? mesh, Texture texture) =>
        new SceneObject(name, parent).Add(new MeshRenderer { Mesh = mesh, SharedMaterial = new Material(Shading.Blended, texture) });

    [Template(Circle)]
    static void BuildCircle(SceneObject root)
    {
        var outer = Decal("circle1", root, Shapes.GroundQuad, Disc()).Object;
        Decal("circle2", outer, Shapes.GroundQuad, EffectTextures.Named("rune")).Object.LocalScale = new Vector3(0.55f);
    }

    [Template(Arc)]
    static void BuildArc(SceneObject root)
    {
        var glow = Paint("fan", 64, p => new Vector2(p.X + 1f, 1f + p.Y) is var uv ? Line(uv.X, 0.06f) * 0.5f + 0.06f * uv.Length() : 0f);
        Decal("fan1", Decal("arc1", root, null, Disc()).Object, null, glow);
    }

    /// <summary>
    /// A strip of unit size that runs from −0.5 to 0.5 along z, between two bars: on each side a cap that covers the bar's
    /// first unit, and a stretch that the indicator lengthens.
    /// </summary>
    [Template(Straight)]
    static void BuildStraight(SceneObject root)
    {
        Decal("blur", root, Shapes.GroundQuad, Sweep);
        foreach (var side in new[] { "bar_left", "bar_right" })
        {
            var bar = new SceneObject(side, root);
            Decal("bar_0", bar, IndicatorMeshes.Band(BarWidth / 2f), Bar);
            Decal("bar_1", bar, IndicatorMeshes.Band(BarWidth / 2f), Bar);
        }
    }

    [Template(AttackRune)]
    static void BuildRune(SceneObject root)
    {
        var rune = Decal("rune", root, Shapes.GroundQuad, EffectTextures.Named("rune")).Object;
        rune.LocalScale = new Vector3(0.7f);
        rune.Add(new Spinner { DegreesPerSecond = new Vector3(0f, 90f, 0f) });
    }

    static float DiscAlpha(float radius, float inner)
    {
        var rims = Line(radius - 0.975f, 0.022f) + (inner > 0f ? Line(radius - inner, 0.022f) : 0f);
        return rims + (radius >= inner && radius < 0.975f ? 0.16f + 0.3f * MathF.Pow(radius, 6f) : 0f);
    }

    /// <summary>1 on a line, falling softly to 0 at a distance.</summary>
    static float Line(float offset, float halfWidth) => halfWidth <= 0f ? 0f : Maths.Clamp01((1f - MathF.Abs(offset) / halfWidth) * 3f);

    static Texture Paint(string name, int size, Func<Vector2, float> alphaAt, bool repeats = false)
    {
        var texture = Texture.Paint(name, size, point => Color.White.WithAlpha(alphaAt(point)));
        texture.Repeats = repeats;
        return texture;
    }
}
