/*
 * Builds a handful of simple meshes in code and keeps one shared instance of each in a static
 * property. The solids come from Lathe, which turns a profile into rings of vertices joined by
 * triangles, and the two quads come from Square. Ball, Tube and Dart take what Lathe returns and
 * add normals, add colours or tip it over. Named maps a text key to the solids alone.
 */
namespace ROdoz.Engine.Rendering;

/// <summary>Ready meshes, each one unit across.</summary>
public static class Shapes
{
    /// <summary>In the x-y plane, facing -Z.</summary>
    public static Mesh Quad { get; } = Square(Vector3.UnitY);

    /// <summary>In the ground plane, with the picture's top toward +Z.</summary>
    public static Mesh GroundQuad { get; } = Square(Vector3.UnitZ);

    /// <summary>
    /// Four sides put the corners at 45 degrees and every quarter turn after, so a radius of √0.5
    /// gives x and z of ±0.5. The points of radius 0 at either end close the bottom and top.
    /// </summary>
    public static Mesh Cube { get; } = Lathe(4, [new(0f, -0.5f), new(MathF.Sqrt(0.5f), -0.5f), new(MathF.Sqrt(0.5f), 0.5f), new(0f, 0.5f)]);

    public static Mesh Sphere { get; } = Ball();

    /// <summary>A crystal that stands on the origin.</summary>
    public static Mesh Shard { get; } = Lathe(5, [new(0f, 0f), new(0.3f, 0f), new(0.5f, 0.3f), new(0f, 1f)]);

    /// <summary>An open tube that stands on the origin and fades upward.</summary>
    public static Mesh Cylinder { get; } = Tube();

    /// <summary>It points along +Z.</summary>
    public static Mesh Arrow { get; } = Dart();

    public static Mesh Named(string name) => name switch
    {
        "sphere" => Sphere,
        "cube" => Cube,
        "shard" => Shard,
        "cylinder" => Cylinder,
        "arrow" => Arrow,
        _ => throw new InvalidDataException($"There is no shape \"{name}\"."),
    };

    /// <summary>Turns a profile of radii and heights, listed from the bottom up, about the vertical.</summary>
    public static Mesh Lathe(int sides, Vector2[] profile)
    {
        // Each level adds one ring of as many vertices as there are sides, so a vertex's index is
        // level * sides + side.
        var vertices = new List<Vector3>();
        var triangles = new List<int>();
        for (var level = 0; level < profile.Length; level++)
        {
            for (var side = 0; side < sides; side++)
            {
                // The half step turns flat sides, not corners, toward the axes when there are
                // four.
                var (sin, cos) = MathF.SinCos((side + 0.5f) * MathF.Tau / sides);
                // The remainder joins the last side to the first: with 5 sides, side 4 has side 0
                // as its next.
                var (here, next) = (level * sides + side, level * sides + (side + 1) % sides);
                vertices.Add(new Vector3(cos * profile[level].X, profile[level].Y, sin * profile[level].X));
                // The lowest ring has none beneath it to join. This corner order makes the faces
                // wind outward only while the profile rises.
                if (level > 0)
                    triangles.AddRange(here - sides, here, next, here - sides, next, next - sides);
            }
        }

        return new Mesh([.. vertices], [.. triangles]);
    }

    static Mesh Square(Vector3 up) => new(
        [(-Vector3.UnitX - up) / 2f, (-Vector3.UnitX + up) / 2f, (Vector3.UnitX + up) / 2f, (Vector3.UnitX - up) / 2f],
        [0, 1, 2, 0, 2, 3])
    {
        Uvs = [new(0f, 1f), new(0f, 0f), new(1f, 0f), new(1f, 1f)],
    };

    static Mesh Ball()
    {
        // Ten steps from pole to pole make eleven levels, with heights from -0.5 to 0.5.
        const int Rings = 10;
        var angles = Enumerable.Range(0, Rings + 1).Select(ring => ring * MathF.PI / Rings);
        var ball = Lathe(16, [.. angles.Select(angle => new Vector2(MathF.Sin(angle), -MathF.Cos(angle)) / 2f)]);
        // The ball is centred on the origin, so a vertex's own direction is its normal.
        return new Mesh(ball.Vertices, ball.Triangles) { Normals = Array.ConvertAll(ball.Vertices, vertex => vertex.Normalized()) };
    }

    static Mesh Tube()
    {
        var tube = Lathe(20, [new(0.5f, 0f), new(0.5f, 1f)]);
        return new Mesh(
            tube.Vertices, tube.Triangles)
        { Colors = Array.ConvertAll(tube.Vertices, vertex => Color.White.WithAlpha(1f - vertex.Y)) };
    }

    static Mesh Dart()
    {
        var upright = Lathe(4, [new(0.08f, -0.5f), new(0.025f, -0.3f), new(0.025f, 0.25f), new(0.09f, 0.25f), new(0f, 0.5f)]);
        // A quarter turn about x takes height to z. The minus sign keeps it a rotation; without it
        // the mesh would be mirrored and its faces would wind inward.
        return new Mesh(Array.ConvertAll(upright.Vertices, vertex => new Vector3(vertex.X, -vertex.Z, vertex.Y)), upright.Triangles);
    }
}
