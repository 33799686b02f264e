/*
 * Holds the triangle lists that the solids, the terrain and the glTF writer share. Add and AddFlat
 * take in new triangles, Append and Placed carry whole surfaces through a matrix, and the rest
 * reshape or recolour what is there. Vertices are stored in full for each triangle, so the list's
 * length stays a multiple of three.
 */
using System.Numerics;

namespace ROdoz.ContentBuilder.Models;

/// <summary>
/// Equality by value lets the glTF writer merge equal corners.
/// </summary>
readonly record struct Vertex(Vector3 Position, Vector3 Normal, Vector4 Color)
{
    public static Vertex Between(Vertex a, Vertex b) =>
        new((a.Position + b.Position) / 2, (a.Normal + b.Normal) / 2, (a.Color + b.Color) / 2);
}

/// <summary>Triangles, three vertices each, wound so that (b - a) x (c - a) points outward.</summary>
sealed class Surface
{
    public List<Vertex> Vertices { get; } = [];

    public void Add(Vertex a, Vertex b, Vertex c)
    {
        // Triangles of almost no area, under about 5e-8, are dropped. The solids count on this at
        // poles and doubled rings.
        if (Vector3.Cross(b.Position - a.Position, c.Position - a.Position).LengthSquared() > 1e-14f)
            Vertices.AddRange(a, b, c);
    }

    public void AddFlat(Vector3 a, Vector3 b, Vector3 c, Vector4 color = default)
    {
        var normal = Vector3.Cross(b - a, c - a).Unit();
        Add(new(a, normal, color), new(b, normal, color), new(c, normal, color));
    }

    public void Append(Surface other, Matrix4x4 place)
    {
        // Normals need the inverse transpose to stay square to a surface that is scaled unevenly:
        // doubling x turns (1, 1, 0) towards (0.5, 1, 0).
        Matrix4x4.Invert(place, out var inverse);
        var forNormals = Matrix4x4.Transpose(inverse);
        // A mirror reverses the winding, so the second and third corners trade places to keep
        // triangles facing outward.
        var isMirrored = place.GetDeterminant() < 0;
        for (var i = 0; i < other.Vertices.Count; i += 3)
            Vertices.AddRange(Moved(i), Moved(isMirrored ? i + 2 : i + 1), Moved(isMirrored ? i + 1 : i + 2));

        Vertex Moved(int index)
        {
            var (position, normal, color) = other.Vertices[index];
            return new(Vector3.Transform(position, place), Vector3.TransformNormal(normal, forNormals).Unit(), color);
        }
    }

    public Surface Placed(Matrix4x4 place)
    {
        var placed = new Surface();
        placed.Append(this, place);
        return placed;
    }

    /// <summary>A copy with one normal to each triangle, for a cut look.</summary>
    public Surface Faceted(Func<Vector3, Vector3>? displace = null)
    {
        // Colours are not carried over, so painting has to come after this.
        var points = Vertices.ConvertAll(vertex => displace?.Invoke(vertex.Position) ?? vertex.Position);
        var faceted = new Surface();
        for (var i = 0; i < points.Count; i += 3)
            faceted.AddFlat(points[i], points[i + 1], points[i + 2]);
        return faceted;
    }

    /// <summary>Colours the surface from its lowest point to its highest.</summary>
    public void Paint(Vector4 bottom, Vector4 top)
    {
        var (min, max) = Bounds();
        // The floor keeps a level surface from dividing by zero; it gets the bottom colour.
        var height = MathF.Max(max.Y - min.Y, 1e-4f);
        for (var i = 0; i < Vertices.Count; i++)
            Vertices[i] = Vertices[i] with { Color = Vector4.Lerp(bottom, top, (Vertices[i].Position.Y - min.Y) / height) };
    }

    /// <summary>Tilts every normal one way, which keeps the edge of the toon shade off a face.</summary>
    public void Lean(Vector3 towards)
    {
        for (var i = 0; i < Vertices.Count; i++)
            Vertices[i] = Vertices[i] with { Normal = (Vertices[i].Normal + towards).Unit() };
    }

    /// <summary>
    /// An empty surface gives a minimum above its maximum.
    /// </summary>
    public (Vector3 Min, Vector3 Max) Bounds() => Vertices.Aggregate(
        (Min: new Vector3(float.MaxValue), Max: new Vector3(float.MinValue)),
        (box, vertex) => (Vector3.Min(box.Min, vertex.Position), Vector3.Max(box.Max, vertex.Position)));
}
