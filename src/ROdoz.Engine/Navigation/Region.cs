using Clipper2Lib;

namespace ROdoz.Engine.Navigation;

/// <summary>A part of the plane, as outlines and holes, and the shortest ways through it.</summary>
sealed class Region
{
    /// <summary>How far way points keep from the edge, so that rounding never puts them outside.</summary>
    const double Margin = 0.02;
    const int Decimals = 3;

    // The polygons are cut and offset in whole thousandths, as the clipping engine works, and kept so rather than turned into
    // decimals and back at every cut, which made new copies of every point of a crowd's cut ground twice over.
    static readonly double Scale = Math.Pow(10, Decimals);
    static readonly double Unscale = 1 / Scale;

    readonly Paths64 _polygons;
    readonly (Vector2 From, Vector2 To)[] _edges;

    // Runs of a few edges each and the boxes round their ends, so that a way passes over a run wholly to one side of it; a crowd's
    // cuts merge into outlines so long that whole ones nearly always lie across the way.
    readonly (int First, int Count, Vector2 Min, Vector2 Max)[] _runs;
    const int RunLength = 8;

    /// <summary>
    /// Far above the rounding of a float side test, as a share of the sizes multiplied, so that an outline passed over by the box
    /// test is one whose every point the exact test would put on the same side.
    /// </summary>
    const double SideRounding = 1e-4;

    /// <summary>Above what a float product can lose to underflow, for ways whose ends all but meet.</summary>
    const double LeastMargin = 1e-30;
    readonly (Vector2 From, Vector2 To)[] _innerEdges;

    const sbyte Seen = 1;
    const sbyte Hidden = 2;
    Vector2[]? _corners;
    Dictionary<Vector2, int>? _cornerIndex;

    // For a corner that lies where an earlier one does, the next after it there; none when no two corners meet, as is usual.
    Dictionary<int, int>? _sameAfter;

    // For each ordered pair of corners: unknown, seen or hidden.
    sbyte[]? _sight;

    // A crowd's standing units cut the ground anew nearly every frame, so the search's collections are kept for the next one.
    [ThreadStatic]
    static Search? _search;

    // Cutting the ground anew is the costly part of a crowd's searches, and one engine kept for it keeps its pools of points.
    [ThreadStatic]
    static Clipper64? _cutter;

    // The polygons of the holes cut at once, and every polygon made for them in decimals and in thousandths, filled anew at each cut.
    [ThreadStatic]
    static (Paths64 Polygons, List<(PathD Decimal, Path64 Whole)> Made)? _holes;

    // The table of sight between corners of a ground that is cut anew, which the next cut ground takes over.
    [ThreadStatic]
    static (sbyte[] Sight, Dictionary<Vector2, int> CornerIndex)? _spare;

    Region(Paths64 polygons)
    {
        _polygons = polygons;
        _edges = EdgesOf(polygons);
        _runs = RunsOf(_edges);
        _innerEdges = EdgesOf(Clipper.InflatePaths(polygons, -Margin * Scale, JoinType.Miter, EndType.Polygon));
    }

    public bool IsEmpty => _innerEdges.Length == 0;

    public Rect Bounds => Clipper.GetBounds(_polygons) is var box && !IsEmpty
        ? Rect.Between(new((float)(box.left * Unscale), (float)(box.top * Unscale)), new((float)(box.right * Unscale), (float)(box.bottom * Unscale)))
        : default;

    public static Region Covering(IEnumerable<IEnumerable<Vector2>> outlines) =>
        new(Clipper.ScalePaths64(Clipper.Union(ToPolygons(outlines), [], FillRule.NonZero, Decimals), Scale));

    public Region Without(IEnumerable<IEnumerable<Vector2>> holes) => Without(ToPolygons(holes));

    /// <summary>The same as for any outlines, for those that a crowd's cuts write anew nearly every frame.</summary>
    public Region Without(IReadOnlyList<Vector2[]> holes)
    {
        var (polygons, made) = _holes ??= ([], []);
        polygons.Clear();
        for (var i = 0; i < holes.Count; i++)
        {
            if (i == made.Count)
                made.Add(([], []));
            var (polygon, whole) = made[i];
            polygon.Clear();
            foreach (var point in holes[i])
                polygon.Add(new PointD(point.X, point.Y));
            if (!Clipper.IsPositive(polygon))
                polygon.Reverse();
            whole.Clear();
            foreach (var point in polygon)
                whole.Add(new Point64(point, Scale));
            polygons.Add(whole);
        }

        return Without(polygons);
    }

    Region Without(PathsD cut) => Without(Clipper.ScalePaths64(cut, Scale));

    Region Without(Paths64 cut)
    {
        if (cut is not [_, ..])
            return this;

        var cutter = _cutter ??= new Clipper64();
        cutter.Clear();
        cutter.AddSubject(_polygons);
        cutter.AddClip(cut);
        var rest = new Paths64();
        cutter.Execute(ClipType.Difference, FillRule.NonZero, rest);
        return new(rest);
    }

    public bool Contains(Vector2 point)
    {
        var inside = false;
        foreach (var (from, to) in _innerEdges)
        {
            if (from.Y > point.Y != to.Y > point.Y && point.X < from.X + (point.Y - from.Y) / (to.Y - from.Y) * (to.X - from.X))
                inside = !inside;
        }

        return inside;
    }

    public Vector2 Nearest(Vector2 point)
    {
        if (IsEmpty || Contains(point))
            return point;

        // The first of the nearest, as the edges run.
        var nearest = NearestOn(_innerEdges[0].From, _innerEdges[0].To, point);
        var distance = Vector2.DistanceSquared(nearest, point);
        for (var i = 1; i < _innerEdges.Length; i++)
        {
            var near = NearestOn(_innerEdges[i].From, _innerEdges[i].To, point);
            if (Vector2.DistanceSquared(near, point) is var d && d.CompareTo(distance) < 0)
                (nearest, distance) = (near, d);
        }

        return nearest;
    }

    /// <summary>
    /// The shortest way between two points of the region, or to the reachable corner nearest the goal when it is cut off.
    /// </summary>
    public List<Vector2> FindWay(Vector2 start, Vector2 goal)
    {
        var corners = Corners;
        var search = _search ??= new();
        var (best, open) = (search.Best, search.Open);

        // The goal and then each corner, in that order; a point reached is marked rather than taken out, which would move all
        // the points after it in every step of a crowd's search over hundreds of corners.
        var points = corners.Length + 1;
        if (search.Visited.Length < points)
            search.Visited = new bool[points];
        var visited = search.Visited;
        Array.Clear(visited, 0, points);

        best.Clear();
        best[start] = (0, start);
        open.Clear();
        open.Enqueue(start, 0);
        while (open.TryDequeue(out var here, out _) && here != goal)
        {
            var hereCorner = _cornerIndex!.GetValueOrDefault(here, -1);
            MarkVisited(visited, hereCorner);
            var hereLength = best[here].Length;
            for (var i = 0; i < points; i++)
            {
                if (visited[i])
                    continue;

                var (next, nextCorner) = i == 0 ? (goal, -1) : (corners[i - 1], i - 1);
                var length = hereLength + Vector2.Distance(here, next);
                if ((best.TryGetValue(next, out var known) && known.Length <= length) || !CanSee(here, hereCorner, next, nextCorner))
                    continue;

                best[next] = (length, here);
                open.Enqueue(next, length + Vector2.Distance(next, goal));
            }
        }

        return WayBack(best, start, NearestReached(best, goal));
    }

    /// <summary>
    /// Marks the first corner at that point not yet visited, the goal being never visited, as a point met again in the open
    /// queue takes the next corner that lies on it.
    /// </summary>
    void MarkVisited(bool[] visited, int corner)
    {
        for (; corner >= 0; corner = _sameAfter?.GetValueOrDefault(corner, -1) ?? -1)
        {
            if (!visited[corner + 1])
            {
                visited[corner + 1] = true;
                return;
            }
        }
    }

    /// <summary>The first of the reached points that are nearest the goal, as the table runs.</summary>
    static Vector2 NearestReached(Dictionary<Vector2, (float Length, Vector2 Previous)> best, Vector2 goal)
    {
        var (nearest, distance, any) = (default(Vector2), 0f, false);
        foreach (var (reached, _) in best)
        {
            if (Vector2.DistanceSquared(reached, goal) is var d && (!any || d.CompareTo(distance) < 0))
                (nearest, distance, any) = (reached, d, true);
        }

        return nearest;
    }

    static List<Vector2> WayBack(Dictionary<Vector2, (float Length, Vector2 Previous)> best, Vector2 start, Vector2 end)
    {
        var points = 1;
        for (var here = end; here != start; here = best[here].Previous)
            points++;

        var way = new List<Vector2>(points);
        for (var here = end; way.Count < points; here = best[here].Previous)
            way.Add(here);
        way.Reverse();
        return way;
    }

    public bool IsClear(Vector2 start, Vector2 end)
    {
        // The edges run round each outline, each from where the one before it ended, so that point's side is taken over.
        var (lastEnd, lastSide) = (new Vector2(float.NaN), false);
        foreach (var (first, count, min, max) in _runs)
        {
            if (IsWhollyToOneSide(start, end, min, max))
                continue;

            for (var i = first; i < first + count; i++)
            {
                var (from, to) = _edges[i];
                var fromSide = from == lastEnd ? lastSide : Side(start, end, from);
                (lastEnd, lastSide) = (to, Side(start, end, to));
                if (fromSide != lastSide && Side(from, to, start) != Side(from, to, end))
                    return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Whether a box lies on one side of the line through two points by more than the side test could round, so that no edge
    /// between points in it has its ends on both sides.
    /// </summary>
    static bool IsWhollyToOneSide(Vector2 start, Vector2 end, Vector2 min, Vector2 max)
    {
        var (dx, dy) = ((double)end.X - start.X, (double)end.Y - start.Y);
        var (left, right, bottom, top) = ((double)min.X - start.X, (double)max.X - start.X, (double)min.Y - start.Y, (double)max.Y - start.Y);

        // The side measure is linear in the point, so the box's corners hold its least and greatest.
        var (a, b, c, d) = (dx * bottom - dy * left, dx * top - dy * left, dx * bottom - dy * right, dx * top - dy * right);
        var (least, most) = (Math.Min(Math.Min(a, b), Math.Min(c, d)), Math.Max(Math.Max(a, b), Math.Max(c, d)));
        var reach = Math.Max(Math.Abs(left), Math.Abs(right)) + Math.Max(Math.Abs(bottom), Math.Abs(top));
        var margin = SideRounding * (Math.Abs(dx) + Math.Abs(dy)) * reach + LeastMargin;
        return least > margin || most < -margin;
    }

    /// <summary>The corners that ways turn at: where each inner edge begins.</summary>
    internal Vector2[] Corners
    {
        get
        {
            if (_corners is null)
            {
                _corners = Array.ConvertAll(_innerEdges, edge => edge.From);
                var pairs = _corners.Length * _corners.Length;
                if (_spare is var (sight, cornerIndex) && sight.Length >= pairs)
                {
                    (_sight, _cornerIndex, _spare) = (sight, cornerIndex, null);
                    Array.Clear(_sight, 0, pairs);
                    _cornerIndex.Clear();
                }
                else
                {
                    (_sight, _cornerIndex) = (new sbyte[pairs], []);
                }

                _sameAfter = null;
                for (var i = 0; i < _corners.Length; i++)
                {
                    if (!_cornerIndex.TryAdd(_corners[i], i))
                        ChainSame(_cornerIndex[_corners[i]], i);
                }
            }

            return _corners;
        }
    }

    void ChainSame(int first, int corner)
    {
        _sameAfter ??= [];
        var last = first;
        while (_sameAfter.TryGetValue(last, out var after))
            last = after;
        _sameAfter[last] = corner;
    }

    /// <summary>Leaves the region's table of sight to the next region that needs one; the region is never searched again.</summary>
    public void Retire()
    {
        if (_sight is not null && (_spare is null || _spare.Value.Sight.Length < _sight.Length))
            _spare = (_sight, _cornerIndex!);
        (_corners, _cornerIndex, _sight, _sameAfter) = (null, null, null, null);
    }

    /// <summary>Whether the way from one point to another is clear, remembered between two corners.</summary>
    bool CanSee(Vector2 from, int fromCorner, Vector2 to, int toCorner)
    {
        if (fromCorner < 0 || toCorner < 0)
            return IsClear(from, to);

        ref var known = ref _sight![fromCorner * _corners!.Length + toCorner];
        if (known == 0)
            known = IsClear(_corners[fromCorner], _corners[toCorner]) ? Seen : Hidden;
        return known == Seen;
    }

    static bool Side(Vector2 from, Vector2 to, Vector2 point) => Vector2.Cross(to - from, point - from) > 0;

    public static Vector2 NearestOn(Vector2 from, Vector2 to, Vector2 point) =>
        from == to ? from : Maths.Lerp(from, to, Vector2.Dot(point - from, to - from) / Vector2.DistanceSquared(from, to));

    static PathsD ToPolygons(IEnumerable<IEnumerable<Vector2>> outlines) => new(outlines
        .Select(outline => new PathD(outline.Select(point => new PointD(point.X, point.Y))))
        .Select(polygon => Clipper.IsPositive(polygon) ? polygon : Clipper.ReversePath(polygon)));

    static (Vector2, Vector2)[] EdgesOf(Paths64 polygons)
    {
        var count = 0;
        foreach (var polygon in polygons)
            count += polygon.Count;

        var (edges, at) = (new (Vector2, Vector2)[count], 0);
        foreach (var polygon in polygons)
        {
            for (var i = 0; i < polygon.Count; i++)
                edges[at++] = (ToVector(polygon[i]), ToVector(polygon[(i + 1) % polygon.Count]));
        }

        return edges;
    }

    static (int, int, Vector2, Vector2)[] RunsOf((Vector2 From, Vector2 To)[] edges)
    {
        var runs = new (int, int, Vector2, Vector2)[(edges.Length + RunLength - 1) / RunLength];
        for (var k = 0; k < runs.Length; k++)
        {
            var (first, count) = (k * RunLength, Math.Min(RunLength, edges.Length - k * RunLength));
            var (min, max) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
            for (var i = first; i < first + count; i++)
                (min, max) = (Vector2.Min(min, Vector2.Min(edges[i].From, edges[i].To)), Vector2.Max(max, Vector2.Max(edges[i].From, edges[i].To)));
            runs[k] = (first, count, min, max);
        }

        return runs;
    }

    static Vector2 ToVector(Point64 point) => new((float)(point.X * Unscale), (float)(point.Y * Unscale));

    sealed class Search
    {
        public bool[] Visited { get; set; } = [];

        public Dictionary<Vector2, (float Length, Vector2 Previous)> Best { get; } = [];

        public PriorityQueue<Vector2, float> Open { get; } = new();
    }
}
