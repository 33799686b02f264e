/*
 * Builds closed triangle surfaces by two routes. Round solids and rods are stacks of rings: Lathe
 * turns a profile about the y axis, Rod sets rings along a path, and Skin joins each ring to the
 * next. Plates are built triangle by triangle around the outline's mean point. Rings must follow
 * one another in the direction of their axis, because Skin's winding faces outward only then.
 * Rings of zero radius close the ends, and Surface.Add drops the triangles that collapse there.
 */
using System.Numerics;

namespace ROdoz.ContentBuilder.Models;

/// <summary>The solids that recipes are made of. Those without measures fill a unit cube around the origin.</summary>
static class Solids
{
    /// <summary>
    /// The number of bands follows the sides, so 12 sides give 8 bands from pole to pole, and never
    /// fewer than 3.
    /// </summary>
    public static Surface Ball(int sides) => Lathe(Arc(-90, 90, Math.Max(3, sides * 2 / 3), Vector2.Zero, 0.5f), sides);

    /// <summary>The upper half of a ball, standing on the origin.</summary>
    public static Surface Dome(int sides) =>
        Lathe(
            [(Vector2.Zero, -Vector2.UnitY), (new(0.5f, 0), -Vector2.UnitY), .. Arc(0, 90, Math.Max(2, sides / 3), default, 0.5f)], sides);

    /// <summary>
    /// The profile circles the tube's own centre, 0.5 from the axis, so the ring reaches past the
    /// unit cube by half its thickness.
    /// </summary>
    public static Surface Ring(int sides, float thickness) => Lathe(Arc(-180, 180, 6, new(0.5f, 0), thickness / 2), sides);

    /// <summary>A cylinder whose top is <paramref name="taper"/> times as wide as its foot.</summary>
    public static Surface Tube(int sides, float taper)
    {
        // The outward normal stands square to the slanted side: with taper 0 the side runs by
        // (-0.5, 1) and the normal is (1, 0.5).
        var (foot, top, outward) = (new Vector2(0.5f, -0.5f), new Vector2(0.5f * taper, 0.5f), new Vector2(1, 0.5f - 0.5f * taper));
        var (up, down) = (Vector2.UnitY, -Vector2.UnitY);
        // Foot and top appear twice with different normals, which keeps the rims sharp. The empty
        // bands between the twins vanish in Surface.Add.
        return Lathe([(down / 2, down), (foot, down), (foot, outward), (top, outward), (top, up), (up / 2, up)], sides);
    }

    /// <summary>
    /// Four sides put the corners on the axes at 0.5. The turn by 45 degrees and the scale of root
    /// 2 bring them to 0.5 on both x and z.
    /// </summary>
    public static Surface Box(float taper) =>
        Tube(4, taper).Placed(Space.Place(default, new(0, 45, 0), new(MathF.Sqrt(2), 1, MathF.Sqrt(2)))).Faceted();

    public static Surface Gem(int sides) =>
        Lathe([(new(0, -0.5f), default), (new(0.5f, 0), default), (new(0, 0.5f), default)], sides).Faceted();

    /// <summary>
    /// The factor, 0.85 to 1.15, depends on the position and seed alone, so corners shared by
    /// triangles move together and no cracks open.
    /// </summary>
    public static Surface Rock(int sides, int seed) => Ball(sides).Faceted(
        point => point * (0.85f + 0.3f * Space.Noise(point.X * 5 + point.Y * 3 + seed, point.Z * 5 - point.Y * 4)));

    /// <summary>A prism with its ridge along z.</summary>
    public static Surface Roof() => Plate([new(-0.5f, -0.5f, 0), new(0.5f, -0.5f, 0), new(0, 0.5f, 0)], 1f, bevelled: false);

    /// <summary>An outline in the x-y plane, all visible from its mean point, given a thickness; bevelled, it thins to an edge.</summary>
    public static Surface Plate(Vector3[] outline, float thickness, bool bevelled)
    {
        var centre = outline.Aggregate(Vector3.Add) / outline.Length;
        // Twice the signed area, positive for an outline that runs anticlockwise seen from +z.
        // Others are reversed so that the faces below point outward.
        var area = outline.Select((point, i) => Vector3.Cross(point, outline[(i + 1) % outline.Length]).Z).Sum();
        var points = area > 0 ? outline : [.. Enumerable.Reverse(outline)];
        var half = Vector3.UnitZ * thickness / 2;
        // With no rim height the two side triangles below have no area and are dropped, leaving
        // two shallow pyramids that meet at the outline.
        var rim = bevelled ? Vector3.Zero : half;
        var plate = new Surface();
        for (var i = 0; i < points.Length; i++)
        {
            var (a, b) = (points[i], points[(i + 1) % points.Length]);
            plate.AddFlat(centre + half, a + rim, b + rim);
            plate.AddFlat(centre - half, b - rim, a - rim);
            plate.AddFlat(a - rim, b - rim, b + rim);
            plate.AddFlat(a - rim, b + rim, a + rim);
        }
        return plate;
    }

    /// <summary>A closed, bent rod through points, whose widths are spread evenly along it: horns, tails, limbs, locks of hair.</summary>
    public static Surface Rod(Vector3[] path, float[] widths, int sides)
    {
        // The path needs at least two points, and the widths are diameters.
        var rings = new List<Vertex[]>();
        var across = MathF.Abs((path[1] - path[0]).Unit().X) > 0.9f ? Vector3.UnitZ : Vector3.UnitX;
        for (var i = 0; i < path.Length; i++)
        {
            var along = (path[Math.Min(i + 1, path.Length - 1)] - path[Math.Max(i - 1, 0)]).Unit();
            // Carrying the last direction over and squaring it to the new one keeps the rings from
            // twisting against each other at bends.
            across = (across - along * Vector3.Dot(across, along)).Unit();
            var radius = WidthAt(widths, i / (path.Length - 1f)) / 2;
            // Each end closes in a point 0.6 of a radius beyond the path, so a rod 0.2 wide grows
            // by 0.06 there.
            if (i == 0)
                rings.Add(Circle(path[i] - along * radius * 0.6f, along, across, new(0, -1), 0, sides));
            rings.Add(Circle(path[i], along, across, Vector2.UnitX, radius, sides));
            if (i == path.Length - 1)
                rings.Add(Circle(path[i] + along * radius * 0.6f, along, across, new(0, 1), 0, sides));
        }
        return Skin(rings);
    }

    static float WidthAt(float[] widths, float share)
    {
        // Widths 0.4, 0.2 and 0.1 at share 0.75 give place 1.5, and so 0.15.
        var place = share * (widths.Length - 1);
        return float.Lerp(widths[(int)place], widths[Math.Min((int)place + 1, widths.Length - 1)], place % 1);
    }

    /// <summary>
    /// Angles are in degrees, turned into half turns for CosPi and SinPi. The direction from the
    /// centre serves as the normal too.
    /// </summary>
    static IEnumerable<(Vector2 Point, Vector2 Normal)> Arc(float from, float to, int steps, Vector2 centre, float radius) =>
        Enumerable.Range(0, steps + 1)
            .Select(step => float.Lerp(from, to, step / (float)steps) / 180)
            .Select(turn => new Vector2(float.CosPi(turn), float.SinPi(turn)))
            .Select(direction => (centre + direction * radius, direction));

    static Surface Lathe(IEnumerable<(Vector2 Point, Vector2 Normal)> profile, int sides) => Skin(
        [.. profile.Select(at => Circle(Vector3.UnitY * at.Point.Y, Vector3.UnitY, Vector3.UnitZ, at.Normal, at.Point.X, sides))]);

    /// <summary>
    /// The normal's x counts outward from the axis and its y along the axis.
    /// </summary>
    static Vertex[] Circle(Vector3 centre, Vector3 axis, Vector3 across, Vector2 normal, float radius, int sides) =>
    [
        .. Enumerable.Range(0, sides)
            .Select(side => across * float.CosPi(2f * side / sides) + Vector3.Cross(axis, across) * float.SinPi(2f * side / sides))
            .Select(outward => new Vertex(centre + outward * radius, (outward * normal.X + axis * normal.Y).Unit(), default)),
    ];

    /// <summary>
    /// Rings need equal numbers of vertices, since they are joined by index; the remainder closes
    /// the last side onto the first.
    /// </summary>
    static Surface Skin(List<Vertex[]> rings)
    {
        var surface = new Surface();
        foreach (var (lower, upper) in rings.Zip(rings.Skip(1)))
        {
            for (var side = 0; side < lower.Length; side++)
            {
                var next = (side + 1) % lower.Length;
                surface.Add(lower[side], lower[next], upper[next]);
                surface.Add(lower[side], upper[next], upper[side]);
            }
        }
        return surface;
    }
}
