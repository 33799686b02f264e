using Clipper2Lib;

namespace ROdoz.Engine.Navigation;

/// <summary>A part of the plane, as outlines and holes, and the shortest ways through it.</summary>
sealed partial class Region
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
    // cuts merge into outlines so long that whole ones nearly always lie across the way. Then groups of runs and the boxes round
    // them, so that a way across a crowd's ground of hundreds of corners passes over most of its runs a group at a time. Both are
    // kept in one array, which a retired region leaves to the next, as a crowd's ground is cut anew nearly every frame.
    (int First, int Count, Vector2 Min, Vector2 Max)[] _boxes;
    int _runs;
    int _groups;
    const int RunLength = 8;
    const int GroupLength = 8;

    [ThreadStatic]
    static (int First, int Count, Vector2 Min, Vector2 Max)[]? _spareBoxes;

    /// <summary>
    /// How much further a group than a run must lie to one side, so that a group passed over holds only runs that the run's test
    /// would pass over too, whatever the rounding of the two tests.
    /// </summary>
    const double GroupSlack = 2;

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
        (_boxes, _runs, _groups) = BoxesOf(_edges);
        _innerEdges = EdgesOf(Clipper.InflatePaths(polygons, -Margin * Scale, JoinType.Miter, EndType.Polygon));
    }

    public bool IsEmpty => _innerEdges.Length == 0;

    /// <summary>The edges of the outlines and holes, each from where the one before it ended.</summary>
    internal IReadOnlyList<(Vector2 From, Vector2 To)> Edges => _edges;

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

    public bool IsClear(Vector2 start, Vector2 end)
    {
        var firstGroup = 0;
        return IsClear(start, end, ref firstGroup);
    }

    /// <summary>
    /// The same, looking first at the group of edges given and then round the rest, and leaving there the group of the edge
    /// that blocks the way. Whether any edge blocks it does not hang on the order the edges are looked at in.
    /// </summary>
    bool IsClear(Vector2 start, Vector2 end, ref int firstGroup)
    {
        // The edges run round each outline, each from where the one before it ended, so that point's side is taken over.
        var (lastEnd, lastSide) = (new Vector2(float.NaN), false);
        var groups = _groups;
        if (groups == 0)
            return !Crosses(start, end, 0, _edges.Length, ref lastEnd, ref lastSide);

        var first = firstGroup >= 0 && firstGroup < groups ? firstGroup : 0;
        for (var k = 0; k < groups; k++)
        {
            var group = first + k < groups ? first + k : first + k - groups;
            var (firstRun, runs, groupMin, groupMax) = _boxes[_runs + group];
            if (IsWhollyToOneSide(start, end, groupMin, groupMax, GroupSlack))
                continue;

            for (var run = firstRun; run < firstRun + runs; run++)
            {
                var (firstEdge, count, min, max) = _boxes[run];
                if (IsWhollyToOneSide(start, end, min, max, 1))
                    continue;

                if (Crosses(start, end, firstEdge, count, ref lastEnd, ref lastSide))
                {
                    firstGroup = group;
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>Whether one of the edges crosses the way, the side of the end of the edge before them given and left for the next.</summary>
    bool Crosses(Vector2 start, Vector2 end, int first, int count, ref Vector2 lastEnd, ref bool lastSide)
    {
        for (var i = first; i < first + count; i++)
        {
            var (from, to) = _edges[i];
            var fromSide = from == lastEnd ? lastSide : Side(start, end, from);
            (lastEnd, lastSide) = (to, Side(start, end, to));
            if (fromSide != lastSide && Side(from, to, start) != Side(from, to, end))
                return true;
        }

        return false;
    }

    /// <summary>
    /// Whether a box lies on one side of the line through two points by more than the side test could round, that many times
    /// over, so that no edge between points in it has its ends on both sides.
    /// </summary>
    static bool IsWhollyToOneSide(Vector2 start, Vector2 end, Vector2 min, Vector2 max, double slack)
    {
        var (dx, dy) = ((double)end.X - start.X, (double)end.Y - start.Y);
        var (left, right, bottom, top) = ((double)min.X - start.X, (double)max.X - start.X, (double)min.Y - start.Y, (double)max.Y - start.Y);

        // The side measure is linear in the point, so the box's corners hold its least and greatest.
        var (a, b, c, d) = (dx * bottom - dy * left, dx * top - dy * left, dx * bottom - dy * right, dx * top - dy * right);
        var (least, most) = (Math.Min(Math.Min(a, b), Math.Min(c, d)), Math.Max(Math.Max(a, b), Math.Max(c, d)));
        var reach = Math.Max(Math.Abs(left), Math.Abs(right)) + Math.Max(Math.Abs(bottom), Math.Abs(top));
        var margin = slack * (SideRounding * (Math.Abs(dx) + Math.Abs(dy)) * reach + LeastMargin);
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

        // A way asked of it all the same is checked against every edge.
        if (_spareBoxes is null || _spareBoxes.Length < _boxes.Length)
            _spareBoxes = _boxes;
        (_boxes, _runs, _groups) = ([], 0, 0);
    }

    // For each corner, the group of edges that last blocked a way from it, looked at first for the next way: most ways from a
    // corner of a crowd's ground run into the outline that the corner is on. Any group will do, so one array serves every region.
    [ThreadStatic]
    static int[]? _blockers;

    /// <summary>Whether the way from one point to another is clear, remembered between two corners.</summary>
    bool CanSee(Vector2 from, int fromCorner, Vector2 to, int toCorner)
    {
        var blockers = _blockers is { } known && known.Length >= _corners!.Length
            ? known
            : _blockers = new int[Math.Max(_corners!.Length, 2 * (_blockers?.Length ?? 0))];
        if (fromCorner < 0 || toCorner < 0)
        {
            var anyGroup = 0;
            return IsClear(from, to, ref Math.Max(fromCorner, toCorner) is var corner and >= 0 ? ref blockers[corner] : ref anyGroup);
        }

        ref var sight = ref _sight![fromCorner * _corners.Length + toCorner];
        if (sight == 0)
            sight = IsClear(_corners[fromCorner], _corners[toCorner], ref blockers[fromCorner]) ? Seen : Hidden;
        return sight == Seen;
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

    static ((int First, int Count, Vector2 Min, Vector2 Max)[] Boxes, int Runs, int Groups) BoxesOf((Vector2 From, Vector2 To)[] edges)
    {
        var runs = (edges.Length + RunLength - 1) / RunLength;
        var groups = (runs + GroupLength - 1) / GroupLength;
        var boxes = _spareBoxes is { } spare && spare.Length >= runs + groups ? spare : new (int First, int Count, Vector2 Min, Vector2 Max)[runs + groups];
        if (boxes == _spareBoxes)
            _spareBoxes = null;

        for (var k = 0; k < runs; k++)
        {
            var (first, count) = (k * RunLength, Math.Min(RunLength, edges.Length - k * RunLength));
            var (min, max) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
            for (var i = first; i < first + count; i++)
                (min, max) = (Vector2.Min(min, Vector2.Min(edges[i].From, edges[i].To)), Vector2.Max(max, Vector2.Max(edges[i].From, edges[i].To)));
            boxes[k] = (first, count, min, max);
        }

        for (var k = 0; k < groups; k++)
        {
            var (first, count) = (k * GroupLength, Math.Min(GroupLength, runs - k * GroupLength));
            var (min, max) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
            for (var i = first; i < first + count; i++)
                (min, max) = (Vector2.Min(min, boxes[i].Min), Vector2.Max(max, boxes[i].Max));
            boxes[runs + k] = (first, count, min, max);
        }

        return (boxes, runs, groups);
    }

    static Vector2 ToVector(Point64 point) => new((float)(point.X * Unscale), (float)(point.Y * Unscale));
}
