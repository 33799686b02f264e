namespace ROdoz.Engine.Navigation;

// The search over the corners that a way can turn at. Each point it reaches has a place of its own, one for each point of the plane,
// so that what it knows of a point is read from an array rather than looked up by the point, which a crowd's search over
// hundreds of corners did for every corner at every step.
partial class Region
{
    // A crowd's standing units cut the ground anew nearly every frame, so the search's collections are kept for the next one.
    [ThreadStatic]
    static Search? _search;

    /// <summary>The ways from a point reached to another that the searches of the region have measured.</summary>
    internal int Measured { get; private set; }

    /// <summary>
    /// The shortest way between two points of the region, or to the reachable corner nearest the goal when it is cut off.
    /// </summary>
    public List<Vector2> FindWay(Vector2 start, Vector2 goal)
    {
        var corners = Corners;
        var search = _search ??= new();
        var open = search.Open;

        // The goal and then each corner, in that order; a point reached is marked rather than taken out, which would move all
        // the points after it in every step of a crowd's search over hundreds of corners.
        var points = corners.Length + 1;
        search.Begin(corners.Length + 2, points);
        var visited = search.Visited;

        // A corner's place is that of the first corner at its point; the goal and the start take one after the corners unless
        // they stand on a corner, and the start the goal's when they are one point.
        var cornerIndex = _cornerIndex!;
        var goalPlace = cornerIndex.GetValueOrDefault(goal, corners.Length);
        var startPlace = cornerIndex.TryGetValue(start, out var startCorner) ? startCorner : start == goal ? goalPlace : corners.Length + 1;
        search.Reach(startPlace, start, 0, (startPlace, start));
        open.Clear();
        open.Enqueue((startPlace, start), 0);
        while (open.TryDequeue(out var reached, out _) && reached.Point != goal)
        {
            var (herePlace, here) = reached;
            var hereCorner = herePlace < corners.Length ? herePlace : -1;
            MarkVisited(visited, hereCorner);
            var hereLength = search.Lengths[herePlace];

            // Most corners of a crowd's ground are hidden from most others, and a pair once found hidden is passed over before its
            // way is measured.
            var sights = hereCorner >= 0 ? _sight.AsSpan(hereCorner * corners.Length, corners.Length) : default;
            for (var i = 0; i < points; i++)
            {
                if (visited[i] || (i > 0 && hereCorner >= 0 && sights[i - 1] == Hidden))
                    continue;

                var (next, nextCorner, nextPlace) = i == 0 ? (goal, -1, goalPlace) : (corners[i - 1], i - 1, PlaceOf(i - 1));
                if (search.IsReached(nextPlace) && IsNoShorter(search.Lengths[nextPlace], hereLength, here - next))
                    continue;

                Measured++;
                var length = hereLength + Vector2.Distance(here, next);
                if ((search.IsReached(nextPlace) && search.Lengths[nextPlace] <= length) || !CanSee(here, hereCorner, next, nextCorner))
                    continue;

                search.Reach(nextPlace, next, length, reached);
                open.Enqueue((nextPlace, next), length + Vector2.Distance(next, goal));
            }
        }

        return search.WayBack(startPlace, search.NearestReached(goal));
    }

    /// <summary>
    /// Whether a length known is no longer than the way on from here would be, judged without its root: the rounded distance is
    /// never less than the larger of its sides, so a length that passes this check passes the search's own. Sides so small that
    /// their square would be rounded away are left to that check.
    /// </summary>
    static bool IsNoShorter(float known, float hereLength, Vector2 offset) =>
        MathF.Max(MathF.Abs(offset.X), MathF.Abs(offset.Y)) is var side and >= LeastSquaredSide && known <= hereLength + side;

    /// <summary>Well above the sides whose square a float cannot hold unrounded.</summary>
    const float LeastSquaredSide = 1e-15f;

    /// <summary>The place of a corner: its own, unless an earlier corner lies at its point.</summary>
    int PlaceOf(int corner) => _sameAfter is null ? corner : _cornerIndex![_corners![corner]];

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

    /// <summary>What a search knows of each place: the shortest length found to it and where that came from, in the order reached.</summary>
    sealed class Search
    {
        bool[] _isReached = [];
        Vector2[] _points = [];
        (int Place, Vector2 Point)[] _previous = [];
        readonly List<int> _order = [];

        public bool[] Visited { get; private set; } = [];

        public float[] Lengths { get; private set; } = [];

        public PriorityQueue<(int Place, Vector2 Point), float> Open { get; } = new();

        /// <summary>Forgets the last search, with room for the places and the points to visit.</summary>
        public void Begin(int places, int points)
        {
            foreach (var place in _order)
                _isReached[place] = false;
            _order.Clear();
            // Grown by half as much again at least, as the corners of a crowd's ground come and go by a few with every cut.
            if (_isReached.Length < places)
            {
                var room = Math.Max(places, _isReached.Length * 3 / 2);
                (_isReached, _points, _previous, Lengths) = (new bool[room], new Vector2[room], new (int, Vector2)[room], new float[room]);
            }

            if (Visited.Length < points)
                Visited = new bool[Math.Max(points, Visited.Length * 3 / 2)];
            Array.Clear(Visited, 0, points);
        }

        public bool IsReached(int place) => _isReached[place];

        /// <summary>Takes a shorter length to a place; a place keeps the point it was first reached at.</summary>
        public void Reach(int place, Vector2 point, float length, (int Place, Vector2 Point) previous)
        {
            if (!_isReached[place])
            {
                (_isReached[place], _points[place]) = (true, point);
                _order.Add(place);
            }

            (Lengths[place], _previous[place]) = (length, previous);
        }

        /// <summary>The first of the reached places that are nearest the goal, in the order reached.</summary>
        public int NearestReached(Vector2 goal)
        {
            var (nearest, distance) = (-1, 0f);
            foreach (var place in _order)
            {
                if (Vector2.DistanceSquared(_points[place], goal) is var d && (nearest < 0 || d.CompareTo(distance) < 0))
                    (nearest, distance) = (place, d);
            }

            return nearest;
        }

        public List<Vector2> WayBack(int start, int end)
        {
            var points = 1;
            for (var here = end; here != start; here = _previous[here].Place)
                points++;

            var way = new List<Vector2>(points);
            for (var (place, point) = (end, _points[end]); way.Count < points; (place, point) = _previous[place])
                way.Add(point);
            way.Reverse();
            return way;
        }
    }
}
