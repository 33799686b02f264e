namespace ROdoz.Game.Scenario;

// A lesson's tip explains the screen beside its hole, so it keeps off that screen's texts and icons where it can: the stage's
// title, a row of weaknesses, the levels on a result. Of the places at the spot's four corners and level with it on either side
// that stay on the screen and clear of what the tip must never cover, or beyond the row of them that such a place lies on, it takes
// the one that hides the least of them, and where none is clear, tries the tip broken on one line more. Where a short move makes
// room, it then stands a few points off the texts and icons beside it rather than against their edges.
partial class ROdozScenarioUI
{
    /// <summary>
    /// Pictures and texts larger than this share of the screen, about a fifth of its height squared, are panels and backdrops, which
    /// a tip may lie over; smaller ones are the icons, names, counts and buttons that it explains.
    /// </summary>
    const float ContentShare = 0.04f;

    /// <summary>The edge of a control that a tip may touch without hiding it.</summary>
    const float ContentMargin = 2f;

    /// <summary>
    /// The gap that a tip keeps from the content beside it, counted from the boxes that <see cref="TipContent"/> gives, which stand
    /// <see cref="ContentMargin"/> inside what is drawn.
    /// </summary>
    const float ContentGap = 8f;

    /// <summary>How far, at most, a tip moves to keep that gap, so that it still stands at its spot.</summary>
    const float GapMove = 32f;

    static readonly (bool FlipX, bool FlipY)[] Corners = [(false, false), (true, false), (false, true), (true, true)];

    /// <summary>
    /// The place that <paramref name="placed"/> stands in, or one beside the spot that hides less of the content; of places that
    /// hide as little, the first of the corners and the places level with the spot, and then of those beyond a row of content the
    /// one nearest the spot.
    /// </summary>
    public static (Rect Area, bool FlipX, bool FlipY) RoomierTipArea((Rect Area, bool FlipX, bool FlipY) placed, Vector2 textSize,
        Vector2 pos, Vector2 halfScreen, IReadOnlyList<Rect> keptClear, IReadOnlyList<Rect> content)
    {
        if (Hidden(placed.Area, content) == 0f)
            return placed;

        var level = new[] { false, true }
            .Select(left => (Area: TipBeside(textSize, pos, left, halfScreen), Way: left ? Way.Left : Way.Right, FlipX: left, FlipY: false));
        var near = Corners
            .Select(corner => (Area: TipCorner(textSize, pos, corner.FlipX, corner.FlipY), Way: corner.FlipY ? Way.Down : Way.Up,
                corner.FlipX, corner.FlipY))
            .Concat(level)
            .Select(candidate => candidate with { Area = Past(candidate.Area, keptClear, candidate.Way) })
            .ToList();
        var beyond = near
            .SelectMany(candidate => PastContent(candidate.Area, content, candidate.Way).Select(area => candidate with { Area = area }))
            .OrderBy(candidate => (candidate.Area.Center - pos).Length());
        return near.Concat(beyond)
            .Select(candidate => (candidate.Area, candidate.FlipX, candidate.FlipY))
            .Where(candidate => OnScreen(candidate.Area, halfScreen) && !keptClear.Any(candidate.Area.Overlaps))
            .Prepend(placed)
            .MinBy(candidate => Hidden(candidate.Area, content));
    }

    /// <summary>
    /// The places one way from <paramref name="area"/> that stand <see cref="ContentGap"/> past the content it covers, then past
    /// what that place covers in turn, as far as the balloon's own height, so that a tip whose corner lies on a row of texts may
    /// stand beyond that row and still beside its spot.
    /// </summary>
    static IEnumerable<Rect> PastContent(Rect area, IReadOnlyList<Rect> content, Way way)
    {
        var start = area;
        for (var pass = 0; pass < content.Count; pass++)
        {
            var covered = content.Where(area.Overlaps).ToList();
            if (covered.Count == 0)
                yield break;

            area = Beyond(area, covered, way, ContentGap);
            if ((area.Min - start.Min).Length() > start.Height)
                yield break;

            yield return area;
        }
    }

    /// <summary>
    /// The tip's place, or one at most <see cref="GapMove"/> away, up, down or sideways, that stands <see cref="ContentGap"/> off a
    /// piece of content that it touches or covers the edge of. A move is taken only where it hides no more than the place it
    /// leaves, stays on the screen and off what the tip keeps clear; of those, the one that comes least near the content, and
    /// then the shortest.
    /// </summary>
    public static Rect SpacedTipArea(Rect area, Vector2 halfScreen, IReadOnlyList<Rect> keptClear, IReadOnlyList<Rect> content)
    {
        var spaced = content.Select(box => Rect.Around(box.Center, box.Size + new Vector2(2f * ContentGap))).ToList();
        var near = content.Where((_, index) => spaced[index].Overlaps(area)).ToList();
        return near
            .SelectMany(box => new[]
            {
                new Vector2(0f, box.YMax + ContentGap - area.Y), new Vector2(0f, box.Y - ContentGap - area.YMax),
                new Vector2(box.XMax + ContentGap - area.X, 0f), new Vector2(box.X - ContentGap - area.XMax, 0f),
            })
            .Where(move => move.Length() <= GapMove)
            .Select(move => area with { X = area.X + move.X, Y = area.Y + move.Y })
            .Where(moved => OnScreen(moved, halfScreen) && !keptClear.Any(moved.Overlaps))
            .Prepend(area)
            .MinBy(moved => (Hidden(moved, content), Hidden(moved, spaced), (moved.Min - area.Min).Length()));
    }

    static bool OnScreen(Rect area, Vector2 halfScreen) =>
        area.X >= -halfScreen.X && area.XMax <= halfScreen.X && area.Y >= -halfScreen.Y && area.YMax <= halfScreen.Y;

    /// <summary>The balloon's rectangle at one corner of the spot, as <see cref="TipArea"/> lays it before it moves off anything.</summary>
    static Rect TipCorner(Vector2 textSize, Vector2 pos, bool flipX, bool flipY)
    {
        var s = textSize + TipPadding;
        return new Rect(flipX ? pos.X - (s.X + 90f) : pos.X + 70f, flipY ? pos.Y - (s.Y + 20f) : pos.Y + 20f, s.X, s.Y);
    }

    /// <summary>
    /// The balloon's rectangle level with the spot, on its left or its right, beyond the spot's hand; by a spot near the top or the
    /// foot of the screen it stands as level as the screen lets it.
    /// </summary>
    static Rect TipBeside(Vector2 textSize, Vector2 pos, bool left, Vector2 halfScreen)
    {
        var s = textSize + TipPadding;
        var y = Math.Clamp(pos.Y - s.Y / 2f, -halfScreen.Y, Math.Max(-halfScreen.Y, halfScreen.Y - s.Y));
        return new Rect(left ? pos.X - (s.X + 90f) : pos.X + 90f, y, s.X, s.Y);
    }

    static float Hidden(Rect area, IReadOnlyList<Rect> content) => content.Where(area.Overlaps).Sum(box =>
    {
        var covered = area.Intersection(box);
        return covered.Width * covered.Height;
    });

    /// <summary>
    /// The small pictures and texts that show outside this screen, while no fight shows: in a fight the units, bars and panels are
    /// what the tip keeps off, and the floating numbers come and go. A won battle still counts as playing under its result, which
    /// hides the battle's screen, so the result's buttons and rows are content like any other screen's.
    /// </summary>
    List<Rect> TipContent()
    {
        if (ROdozScenarioCommandManager.Battle is { playManager.isPlaying: true, battleUIManager.isShowing: true })
            return [];

        var largest = ContentShare * Display.Width * Display.Height;
        return
        [
            .. from widget in Scenes.FindAll<Widget>()
               where widget.IsVisible && widget.DrawnRect.Width > 0f && !widget.Object.IsUnder(Object)
               let drawn = widget.DrawnRect.Transformed(widget.Object.WorldMatrix)
               where drawn.Width * drawn.Height < largest
               select Rect.Around(drawn.Center, drawn.Size - new Vector2(2f * ContentMargin)),
        ];
    }
}
