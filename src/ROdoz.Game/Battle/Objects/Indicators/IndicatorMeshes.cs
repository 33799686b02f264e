namespace ROdoz.Game.Battle;

/// <summary>
/// The meshes of the indicator shapes, in the ground plane. Their pictures' coordinates run up the picture, as the textures
/// were drawn; this engine's run down it, so every v is stored as 1 − v.
/// </summary>
static class IndicatorMeshes
{
    public const float RAD_45 = 0.7853975f;
    public const float RAD_135 = 2.3561945f;

    const float Deg2Rad = 0.017453292f;
    const float NearQuarter = 1.570797f;
    const float NearHalf = 3.141592f;

    static readonly int[] BarTriangles = [0, 5, 4, 0, 1, 5, 1, 6, 5, 1, 2, 6, 2, 7, 6, 2, 3, 7];
    static readonly Vector2[] BarUvs = [new(0f, 0f), new(0f, 0.49f), new(0f, 0.51f), new(0f, 1f), new(1f, 0f), new(1f, 0.49f), new(1f, 0.51f), new(1f, 1f)];
    static readonly int[] LineTriangles = [0, 1, 3, 1, 4, 3, 1, 2, 4, 2, 5, 4];
    static readonly Vector2[] LineUvs = [new(0f, 0f), new(0f, 0.18f), new(0f, 1f), new(1f, 0f), new(1f, 0.18f), new(1f, 1f)];
    static readonly int[] FanTriangles = [0, 1, 2, 0, 3, 1, 0, 2, 4, 0, 5, 3, 0, 4, 6];

    /// <summary>The square of a circle of radius r, which the shader cuts into a disc or ring.</summary>
    public static Mesh Quad(float r) => new(
        [new(-r, 0f, -r), new(-r, 0f, r), new(r, 0f, -r), new(r, 0f, r)],
        [0, 1, 3, 0, 3, 2])
    {
        Uvs = Flipped([new(0f, 0f), new(0f, 1f), new(1f, 0f), new(1f, 1f)]),
    };

    /// <summary>A band of a half width along z from −0.5 to 0.5, its picture across it.</summary>
    public static Mesh Band(float h) => new([new(-h, 0f, -0.5f), new(-h, 0f, 0.5f), new(h, 0f, -0.5f), new(h, 0f, 0.5f)], [0, 1, 3, 0, 3, 2])
    {
        Uvs = Flipped([new(0f, 0f), new(0f, 1f), new(1f, 0f), new(1f, 1f)]),
    };

    /// <summary>A pointer along +Z whose picture's ends lie on z0..z1 and z2..z3, and whose middle 2 % is stretched between.</summary>
    public static Mesh PointerBar(float h, float z0, float z1, float z2, float z3) => new(
        [new(-h, 0f, z0), new(-h, 0f, z1), new(-h, 0f, z2), new(-h, 0f, z3), new(h, 0f, z0), new(h, 0f, z1), new(h, 0f, z2), new(h, 0f, z3)],
        BarTriangles)
    {
        Uvs = Flipped(BarUvs),
    };

    /// <summary>The line along one edge of an arc, on the inner side of the edge.</summary>
    public static Mesh EdgeLine(float r)
    {
        var s = 0.15f * r;
        var (x0, x1, zs) = (-0.2f * s, 0.8f * s, r - 2f * s);
        return new Mesh([new(x0, 0f, 0f), new(x0, 0f, zs), new(x0, 0f, r), new(x1, 0f, 0f), new(x1, 0f, zs), new(x1, 0f, r)], LineTriangles)
        {
            Uvs = Flipped(LineUvs),
        };
    }

    /// <summary>A slice of the square around a circle, opening by an angle in degrees. The round picture gives the curved edge.</summary>
    public static Mesh ArcFan(float r, float angle)
    {
        var h = angle * 0.5f * Deg2Rad;
        Vector3[] vertices;
        if (h <= RAD_45)
        {
            var x = r * MathF.Tan(h);
            vertices = [Vector3.Zero, new(-x, 0f, r), new(x, 0f, r)];
        }
        else if (h <= RAD_135)
        {
            var d = MathF.Tan(NearQuarter - h);
            vertices = [Vector3.Zero, new(-r, 0f, r), new(r, 0f, r), new(-r, 0f, r * d), new(r, 0f, r * d)];
        }
        else
        {
            var m = MathF.Tan(NearHalf - h);
            vertices = [Vector3.Zero, new(-r, 0f, r), new(r, 0f, r), new(-r, 0f, -r), new(r, 0f, -r), new(-r * m, 0f, -r), new(r * m, 0f, -r)];
        }

        return new Mesh(vertices, FanTriangles[..((vertices.Length - 2) * 3)])
        {
            Uvs = Flipped(Array.ConvertAll(vertices, v => new Vector2((v.X + r) / r * 0.5f, (v.Z + r) / r * 0.5f))),
        };
    }

    /// <summary>A finer fan of 10-degree steps just inside the radius, from the left edge to straight ahead and mirrored.</summary>
    public static Mesh SideFan(float r, float angle)
    {
        var half = MathF.Max(0f, angle * 0.5f);
        var n = Maths.Round(half * 0.1f + 0.5f);
        var vertices = new Vector3[2 * n + 2];
        var uvs = new Vector2[2 * n + 2];
        for (var i = 0; i <= n + 1 && i + 1 < vertices.Length; i++)
        {
            var a = MathF.Max(90f, half + 90f - 10f * i) * Deg2Rad;
            var b = MathF.Max(0f, MathF.Max(90f - half, 90f - 10f * i)) * Deg2Rad;
            vertices[i + 1] = new Vector3(MathF.Cos(a) * r * 0.99f, 0f, MathF.Sin(a) * r * 0.99f);
            uvs[i + 1] = new Vector2(MathF.Cos(b), MathF.Sin(b));
        }

        for (var (j, k) = (n + 2, n); j <= 2 * n + 1; j++, k--)
            (vertices[j], uvs[j]) = (vertices[k] with { X = -vertices[k].X }, uvs[k]);

        var triangles = new int[2 * n * 3];
        for (var t = 0; t < 2 * n; t++)
            (triangles[3 * t], triangles[3 * t + 1], triangles[3 * t + 2]) = (0, t + 1, t + 2);

        return new Mesh(vertices, triangles)
        {
            Normals = Array.ConvertAll(vertices, _ => Vector3.UnitY),
            Uvs = Flipped(uvs),
        };
    }

    static Vector2[] Flipped(Vector2[] uvs) => Array.ConvertAll(uvs, uv => uv with { Y = 1f - uv.Y });
}
