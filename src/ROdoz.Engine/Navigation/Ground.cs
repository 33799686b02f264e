namespace ROdoz.Engine.Navigation;

/// <summary>The answer to a path request. The way points begin at the start and end at the walkable point nearest the goal.</summary>
public sealed record WalkPath(List<Vector3> Points)
{
    public bool Failed => Points.Count == 0;

    /// <summary>The point the path was asked for from.</summary>
    public Vector3 Start { get; init; }
}

/// <summary>The walkable ground: the running areas, less the running cuts. With no area, every point can be walked to.</summary>
public static class Ground
{
    static (WalkArea Area, int Pose)[] _builtFrom = [];
    static Region _region = Region.Covering([]);

    // The ground less the cuts, kept while the cuts stand where they stood, since crowds ask for many paths between their moves.
    static Region? _cutRegion;
    static Region? _cutFrom;
    static readonly List<(Vector2 Centre, float Radius, int Corners)> CutsCutFrom = [];

    // The outlines of the cuts, written into the same arrays at each cut.
    static readonly List<Vector2[]> CutOutlines = [];

    public static bool Exists => !Whole.IsEmpty;

    /// <summary>The box around the ground, reaching a little above and below it.</summary>
    public static Bounds Bounds => Whole.Bounds is var box ? new(Lift(box.Center, 0), new(box.Width, 20f, box.Height)) : default;

    internal static List<WalkArea> Areas { get; } = [];

    internal static List<WalkCut> Cuts { get; } = [];

    static Region Whole
    {
        get
        {
            if (HaveAreasChanged())
            {
                _builtFrom = [.. Areas.Select(area => (area, area.Object.PoseVersion))];
                _region = Region.Covering(Areas.Select(area => area.ToWorld(area.Outline)))
                    .Without(Areas.SelectMany(area => area.Holes.Select(area.ToWorld)));
            }

            return _region;
        }
    }

    /// <summary>
    /// Finds a way through a small ground of its own, two crossing strips round a hole, on a worker, so that the code that joins
    /// and cuts the ground and searches it is compiled before the first path is asked for, rather than stalling that frame for
    /// tens of milliseconds.
    /// </summary>
    public static Task WarmUp() => Task.Run(static () => Log.Guard(static () =>
    {
        Vector2[] across = [new(-3f, -1f), new(3f, -1f), new(3f, 1f), new(-3f, 1f)];
        Vector2[] along = [new(-1f, -3f), new(1f, -3f), new(1f, 3f), new(-1f, 3f)];
        Vector2[] hole = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];
        var ground = Region.Covering([across, along]).Without([hole]);
        ground.FindWay(ground.Nearest(new(-2.5f, 0f)), ground.Nearest(new(0f, 2.5f)));
    }));

    /// <summary>The walkable point that is nearest in the ground plane. Cuts do not count.</summary>
    public static Vector3 Nearest(Vector3 point) => Lift(Whole.Nearest(point.XZ()), point.Y);

    /// <summary>The shortest way around the cuts; a single point when the start is already there.</summary>
    public static WalkPath FindPath(Vector3 start, Vector3 goal)
    {
        if (!float.IsFinite((goal - start).LengthSquared()))
            return new([]) { Start = start };

        // Cutting polygons is the costly part, and on open ground most ways pass no cut.
        var open = Whole.IsClear(start.XZ(), goal.XZ()) && !AnyCutCrosses(start.XZ(), goal.XZ()) ? Whole : WithoutCuts();
        var way = open.FindWay(open.Nearest(start.XZ()), open.Nearest(goal.XZ()));
        var points = new List<Vector3>(way.Count);
        foreach (var point in way)
            points.Add(Lift(point, start.Y));
        return new(points) { Start = start };
    }

    static bool AnyCutCrosses(Vector2 from, Vector2 to)
    {
        foreach (var cut in Cuts)
        {
            if (cut.Crosses(from, to))
                return true;
        }

        return false;
    }

    static Region WithoutCuts()
    {
        var whole = Whole;
        if (_cutRegion is null || _cutFrom != whole || HaveCutsChanged())
        {
            CutsCutFrom.Clear();
            foreach (var cut in Cuts)
                CutsCutFrom.Add(cut.Shape);
            if (_cutRegion is not null && _cutRegion != _cutFrom && _cutRegion != whole)
                _cutRegion.Retire();
            (_cutRegion, _cutFrom) = (whole.Without(OutlinesOfCuts()), whole);
        }

        return _cutRegion;
    }

    static List<Vector2[]> OutlinesOfCuts()
    {
        CutOutlines.RemoveRange(Math.Min(Cuts.Count, CutOutlines.Count), Math.Max(CutOutlines.Count - Cuts.Count, 0));
        for (var i = 0; i < Cuts.Count; i++)
        {
            var corners = Math.Max(Cuts[i].Corners, 0);
            if (i == CutOutlines.Count)
                CutOutlines.Add(new Vector2[corners]);
            else if (CutOutlines[i].Length != corners)
                CutOutlines[i] = new Vector2[corners];
            Cuts[i].FillOutline(CutOutlines[i]);
        }

        return CutOutlines;
    }

    static bool HaveCutsChanged()
    {
        var changed = Cuts.Count != CutsCutFrom.Count;
        for (var i = 0; i < Cuts.Count && !changed; i++)
            changed = Cuts[i].Shape != CutsCutFrom[i];
        return changed;
    }

    static bool HaveAreasChanged()
    {
        var changed = Areas.Count != _builtFrom.Length;
        for (var i = 0; i < Areas.Count && !changed; i++)
            changed = _builtFrom[i] != (Areas[i], Areas[i].Object.PoseVersion);
        return changed;
    }

    static Vector3 Lift(Vector2 point, float heightWithoutGround) =>
        new(point.X, Areas is [var first, ..] ? first.Object.Position.Y : heightWithoutGround, point.Y);
}
