namespace ROdoz.Game.Battle;

/// <summary>The meshes of the indicator shapes, in the ground plane.</summary>
static class IndicatorMeshes
{
    const float RAD_45 = 0.7853975f;
    const float RAD_135 = 2.3561945f;

    /// <summary>A pointer along +Z whose picture's ends lie on z0..z1 and z2..z3, and whose middle is stretched between.</summary>
    public static Mesh PointerBar(float halfWidth, float z0, float z1, float z2, float z3) =>
        Strip(-halfWidth, halfWidth, [(z0, 0f), (z1, 0.49f), (z2, 0.51f), (z3, 1f)]);

    /// <summary>The line along one edge of an arc.</summary>
    public static Mesh EdgeLine(float radius)
    {
        var width = 0.15f * radius;
        return Strip(-0.2f * width, 0.8f * width, [(0f, 0f), (radius - 2f * width, 0.18f), (radius, 1f)]);
    }

    /// <summary>A slice of the square around a circle. The round picture on it gives the curved edge.</summary>
    public static Mesh ArcFan(float r, float angle)
    {
        var half = angle * 0.5f * Maths.DegreesToRadians;
        Vector2[] rightSide = half switch
        {
            <= RAD_45 => [new(r * MathF.Tan(half), r)],
            <= RAD_135 => [new(r, r), new(r, r * MathF.Tan(1.570797f - half))],
            _ => [new(r, r), new(r, -r), new(r * MathF.Tan(3.141592f - half), -r)],
        };
        Vector3[] vertices = [Vector3.Zero, .. rightSide.SelectMany(p => new Vector3[] { new(-p.X, 0f, p.Y), new(p.X, 0f, p.Y) })];
        int[] triangles = [0, 1, 2, 0, 3, 1, 0, 2, 4, 0, 5, 3, 0, 4, 6];
        return new Mesh(vertices, triangles[..((vertices.Length - 2) * 3)])
        {
            Uvs = Array.ConvertAll(vertices, v => new Vector2(r + v.X, r - v.Z) / (2f * r)),
        };
    }

    /// <summary>A fan of 10-degree steps just inside the radius. Its picture starts at both edges and meets in the middle.</summary>
    public static Mesh SideFan(float r, float angle)
    {
        var half = MathF.Max(0f, angle * 0.5f);
        var steps = Math.Max(1, Maths.Round(half * 0.1f + 0.5f));
        var leftSide = Enumerable.Range(0, steps + 1)
            .Select(i => (
                Point: OnCircle(MathF.Max(90f, half + 90f - 10f * i)) * r * 0.99f,
                Uv: OnCircle(MathF.Max(0f, 90f - MathF.Min(half, 10f * i)))))
            .ToArray();
        var rim = leftSide.Concat(leftSide[..steps].Reverse().Select(v => v with { Point = v.Point with { X = -v.Point.X } })).ToArray();
        return new Mesh(
            [Vector3.Zero, .. rim.Select(v => new Vector3(v.Point.X, 0f, v.Point.Y))],
            [.. Enumerable.Range(0, 2 * steps).SelectMany(t => new[] { 0, t + 1, t + 2 })])
        {
            Uvs = [Vector2.Zero, .. rim.Select(v => v.Uv)],
        };
    }

    static Vector2 OnCircle(float degrees) => new(float.CosPi(degrees / 180f), float.SinPi(degrees / 180f));

    static Mesh Strip(float left, float right, (float Z, float V)[] rungs)
    {
        var n = rungs.Length;
        return new Mesh(
            [.. rungs.Select(rung => new Vector3(left, 0f, rung.Z)), .. rungs.Select(rung => new Vector3(right, 0f, rung.Z))],
            [.. Enumerable.Range(0, n - 1).SelectMany(i => new[] { i, n + i + 1, n + i, i, i + 1, n + i + 1 })])
        {
            Uvs = [.. rungs.Select(rung => new Vector2(0f, 1f - rung.V)), .. rungs.Select(rung => new Vector2(1f, 1f - rung.V))],
        };
    }
}
