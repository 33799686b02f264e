namespace ROdoz.Engine.Rendering;

/// <summary>
/// A level rectangle across a mesh's reach in X and Z that its upward faces at that height fill with no gap: they meet edge to edge,
/// only the rectangle's sides are left as outer edges, and together they are as large as the rectangle, so every point inside it lies
/// on one of them. The rectangle is drawn in by the rounding that a placed box's corners carry.
/// </summary>
public readonly record struct FlatTop(Vector2 Min, Vector2 Max, float Height)
{
    /// <summary>How far, as a share of the mesh's width, a corner may stray from the side it stands on.</summary>
    const float Rounding = 1e-4f;

    /// <summary>An edge's count of runs each way, kept apart in one number.</summary>
    const int Forward = 1;
    const int Backward = 1 << 16;

    /// <summary>The highest such rectangle of a mesh, if it has one.</summary>
    public static FlatTop? Of(Vector3[] vertices, int[] triangles)
    {
        if (vertices.Length < 3)
            return null;

        var (min, max) = (vertices[0], vertices[0]);
        foreach (var vertex in vertices)
            (min, max) = (Vector3.Min(min, vertex), Vector3.Max(max, vertex));
        var slack = Rounding * MathF.Max(max.X - min.X, max.Z - min.Z);
        if (max.X - min.X <= 4f * slack || max.Z - min.Z <= 4f * slack)
            return null;

        Dictionary<float, List<int>>? levels = null;
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            var (a, b, c) = (vertices[triangles[i]], vertices[triangles[i + 1]], vertices[triangles[i + 2]]);
            if (a.Y == b.Y && b.Y == c.Y && FacesUp(a, b, c))
                ((levels ??= []).TryGetValue(a.Y, out var level) ? level : levels[a.Y] = []).Add(i);
        }

        var reach = new FlatTop(new Vector2(min.X, min.Z) + new Vector2(slack), new Vector2(max.X, max.Z) - new Vector2(slack), 0f);
        FlatTop? top = null;
        foreach (var (height, faces) in levels ?? [])
        {
            if (!(top?.Height >= height) && reach.IsFilledBy(vertices, triangles, faces, slack))
                top = reach with { Height = height };
        }

        return top;
    }

    /// <summary>
    /// The faces all turn up, so each point is inside as many of them as its winding about their outer edges, where inner edges, run
    /// once each way, cancel; with the outer edges on the rectangle's sides that winding is one number inside it, which their area,
    /// one rectangle's worth, shows to be one.
    /// </summary>
    bool IsFilledBy(Vector3[] vertices, int[] triangles, List<int> faces, float slack)
    {
        var size = Max - Min + new Vector2(2f * slack);
        var whole = size.X * size.Y;
        var area = 0f;
        foreach (var face in faces)
        {
            var (a, b, c) = (Flat(vertices[triangles[face]]), Flat(vertices[triangles[face + 1]]), Flat(vertices[triangles[face + 2]]));
            area += MathF.Abs(Cross(b - a, c - a)) / 2f;
        }

        // Most levels, such as a roof's, are far smaller than the mesh, and need no look at their edges.
        if (!(area > 0.5f * whole && area < 1.5f * whole))
            return false;

        var edges = new Dictionary<(Vector2, Vector2), int>();
        foreach (var face in faces)
        {
            var (a, b, c) = (Flat(vertices[triangles[face]]), Flat(vertices[triangles[face + 1]]), Flat(vertices[triangles[face + 2]]));
            foreach (var (from, to) in (ReadOnlySpan<(Vector2, Vector2)>)[(a, b), (b, c), (c, a)])
            {
                var (key, way) = IsOrdered(from, to) ? ((from, to), Forward) : ((to, from), Backward);
                edges[key] = edges.GetValueOrDefault(key) + way;
            }
        }

        foreach (var ((from, to), ways) in edges)
        {
            if (ways != Forward + Backward && !(ways is Forward or Backward && OnOneSide(from, to, slack)))
                return false;
        }

        return true;
    }

    bool OnOneSide(Vector2 from, Vector2 to, float slack)
    {
        var (low, high) = (Min - new Vector2(slack), Max + new Vector2(slack));
        static bool Near(float a, float b, float slack) => MathF.Abs(a - b) <= slack;
        return Near(from.X, low.X, slack) && Near(to.X, low.X, slack) || Near(from.X, high.X, slack) && Near(to.X, high.X, slack)
            || Near(from.Y, low.Y, slack) && Near(to.Y, low.Y, slack) || Near(from.Y, high.Y, slack) && Near(to.Y, high.Y, slack);
    }

    /// <summary>A point seen from above, with a negative zero made plain so that equal corners make equal keys.</summary>
    static Vector2 Flat(Vector3 point) => new(point.X + 0f, point.Z + 0f);

    static bool IsOrdered(Vector2 a, Vector2 b) => a.X < b.X || a.X == b.X && a.Y <= b.Y;

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>A front face runs clockwise as its viewer sees it, which in these left-handed axes turns its cross product to the viewer.</summary>
    static bool FacesUp(Vector3 a, Vector3 b, Vector3 c) => Vector3.Cross(b - a, c - a).Y > 0f;
}
