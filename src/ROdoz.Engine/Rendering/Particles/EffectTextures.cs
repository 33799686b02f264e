/*
 * Holds a table of painters, each a formula that gives a point's opacity, and turns them into
 * white textures that a tinted material can colour. Named looks up the painter, paints its picture
 * once and keeps it, so later calls for that name share one texture. MaterialOf wraps such a
 * texture for a blend; "solid" ignores the name, and an unknown blend counts as additive.
 */
using System.Collections.Concurrent;

namespace ROdoz.Engine.Rendering;

/// <summary>The white pictures that effects tint, painted on first use.</summary>
public static class EffectTextures
{
    const int Size = 128;
    const float Edge = 0.035f;

    /// <summary>
    /// Painters may add up to more than 1, since Named clamps the sum. In "streak", the 1.001 keeps
    /// the two ends of the fall apart where Y is 1 or -1.
    /// </summary>
    static readonly Dictionary<string, Func<Vector2, float>> Painters = new()
    {
        ["glow"] = p => Glow(p),
        ["spark"] = p => Fall(MathF.Sqrt(MathF.Abs(p.X)) + MathF.Sqrt(MathF.Abs(p.Y)), 0.7f, 1f) + Glow(p * 1.6f) * 0.7f,
        ["star"] = Star,
        ["ring"] = p => Stroke(p.Length(), 0.88f, 0.02f) + Fall(MathF.Abs(p.Length() - 0.88f), 0f, 0.12f) * 0.5f,
        ["shock"] = p => MathF.Pow(p.Length(), 5f) * 1.3f * Fall(p.Length(), 0.9f, 1f),
        ["disc"] = p => Fall(p.Length(), 1f - Edge, 1f),
        ["shadow"] = p => Fall(p.Length(), 0.45f, 1f),
        ["smoke"] = p => Fall(p.Length() + 0.06f * MathF.Sin(5f * Bearing(p)) + 0.04f * MathF.Sin(3f * Bearing(p) + 1f), 0.35f, 0.9f),
        ["flame"] = p => Fall(new Vector2(p.X * (1.5f + MathF.Pow(p.Y + 1f, 2f) * 0.55f), p.Y).Length(), 0.3f, 1f),
        ["streak"] = p => Fall(MathF.Abs(p.X), 0f, 1.001f - p.Y * p.Y) * (1f - p.Y * p.Y),
        ["slash"] = p => Fall(p.Length(), 0.92f, 1f) * (1f - Fall((p + new Vector2(0f, 0.3f)).Length(), 0.85f, 1.15f)),
        ["rune"] = Rune,
        ["plus"] = p =>
            Fall(MathF.Min(MathF.Abs(p.X), MathF.Abs(p.Y)), 0.22f, 0.3f) * Fall(MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Y)), 0.8f, 0.88f),
        ["band"] = p => Fall(MathF.Abs(p.Y), 0.2f, 1f),
        ["square"] = _ => 1f,
    };

    static readonly ConcurrentDictionary<string, Texture> Painted = [];

    /// <summary>
    /// An unknown name throws before anything is stored.
    /// </summary>
    public static Texture Named(string name) => Painters.TryGetValue(name, out var painter)
        ? Painted.GetOrAdd(name, _ => Texture.Paint(name, Size, point => Color.White.WithAlpha(Maths.Clamp01(painter(point)))))
        : throw new InvalidDataException($"There is no effect texture \"{name}\".");

    /// <summary>A material of a named picture; the blend is "add", "alpha" or "solid".</summary>
    public static Material MaterialOf(string texture, string blend = "add") => blend switch
    {
        "solid" => new Material(Shading.Toon),
        "alpha" => new Material(Shading.Blended, Named(texture)),
        _ => new Material(Shading.Additive, Named(texture)),
    };

    /// <summary>1 up to one value and 0 from another, with a smooth step between.</summary>
    static float Fall(float value, float from, float to)
    {
        // The ends are swapped so that t runs from 1 at "from" down to 0 at "to": Fall(0.875, 0.5,
        // 1) has t = 0.25 and gives about 0.16.
        var t = Maths.InverseLerp(to, from, value);
        return t * t * (3f - 2f * t);
    }

    static float Stroke(float value, float middle, float halfWidth) => Fall(MathF.Abs(value - middle), halfWidth, halfWidth + Edge / 2f);

    static float Glow(Vector2 point) => MathF.Pow(Fall(point.Length(), 0f, 1f), 1.5f);

    /// <summary>
    /// X comes first, so the angle is 0 straight up and grows towards +X.
    /// </summary>
    static float Bearing(Vector2 point) => MathF.Atan2(point.X, point.Y);

    /// <summary>The point turned and mirrored into the half sector just right of straight up.</summary>
    static Vector2 Folded(Vector2 point, int sectors)
    {
        // With 5 sectors the fold is at 36 degrees, so a bearing of 50 becomes 22.
        var (sin, cos) = MathF.SinCos(Maths.PingPong(Bearing(point), MathF.PI / sectors));
        return new Vector2(sin, cos) * point.Length();
    }

    /// <summary>
    /// One straight edge, repeated by the fold, makes five tips at radius 0.93 and notches at about
    /// 0.47.
    /// </summary>
    static float Star(Vector2 point) => Fall(Vector2.Dot(Folded(point, 5), new Vector2(0.89f, 0.45f)), 0.42f - Edge, 0.42f);

    static float Rune(Vector2 point)
    {
        var radius = point.Length();
        // Each line runs from a corner at radius 0.76 to a side's middle at 0.38; negating the
        // point adds the upside-down triangle.
        var triangles = Stroke(Folded(point, 3).Y, 0.76f - 1.732f * Folded(point, 3).X, 0.016f)
            + Stroke(Folded(-point, 3).Y, 0.76f - 1.732f * Folded(-point, 3).X, 0.016f);
        // Folding by 18 repeats one bead every 20 degrees.
        var beads = Fall(Vector2.Distance(Folded(point, 18), new Vector2(0f, 0.86f)), 0.025f, 0.045f);
        return Stroke(radius, 0.95f, 0.012f) + Stroke(radius, 0.77f, 0.008f) + Stroke(radius, 0.3f, 0.008f) + triangles + beads
            + Fall(radius, 0.9f, 0.96f) * 0.12f;
    }
}
