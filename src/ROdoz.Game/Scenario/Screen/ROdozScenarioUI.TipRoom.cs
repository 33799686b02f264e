namespace ROdoz.Game.Scenario;

// A lesson's tip explains the screen beside its hole, so it keeps off that screen's texts and icons where it can: the stage's
// title, a row of weaknesses, the levels on a result. Of the places at the spot's four corners and level with it on either side
// that stay on the screen and clear of what the tip must never cover, it takes the one that hides the least of them.
partial class ROdozScenarioUI
{
    /// <summary>
    /// Pictures and texts larger than this share of the screen, about a fifth of its height squared, are panels and backdrops, which
    /// a tip may lie over; smaller ones are the icons, names, counts and buttons that it explains.
    /// </summary>
    const float ContentShare = 0.04f;

    /// <summary>The edge of a control that a tip may touch without hiding it.</summary>
    const float ContentMargin = 2f;

    static readonly (bool FlipX, bool FlipY)[] Corners = [(false, false), (true, false), (false, true), (true, true)];

    /// <summary>The place that <paramref name="placed"/> stands in, or one beside the spot that hides less of the content.</summary>
    public static (Rect Area, bool FlipX, bool FlipY) RoomierTipArea((Rect Area, bool FlipX, bool FlipY) placed, Vector2 textSize,
        Vector2 pos, Vector2 halfScreen, IReadOnlyList<Rect> keptClear, IReadOnlyList<Rect> content)
    {
        if (Hidden(placed.Area, content) == 0f)
            return placed;

        var screen = new Rect(-halfScreen.X, -halfScreen.Y, 2f * halfScreen.X, 2f * halfScreen.Y);
        var besides = new[] { false, true }
            .Select(left => (Area: Past(TipBeside(textSize, pos, left), keptClear, left ? Way.Left : Way.Right), left, false));
        return Corners
            .Select(corner => (Area: Past(TipCorner(textSize, pos, corner.FlipX, corner.FlipY), keptClear,
                corner.FlipY ? Way.Down : Way.Up), corner.FlipX, corner.FlipY))
            .Concat(besides)
            .Where(candidate => screen.Contains(candidate.Area.Min) && screen.Contains(candidate.Area.Max)
                && !keptClear.Any(candidate.Area.Overlaps))
            .Prepend(placed)
            .MinBy(candidate => Hidden(candidate.Area, content));
    }

    /// <summary>The balloon's rectangle at one corner of the spot, as <see cref="TipArea"/> lays it before it moves off anything.</summary>
    static Rect TipCorner(Vector2 textSize, Vector2 pos, bool flipX, bool flipY)
    {
        var s = textSize + TipPadding;
        return new Rect(flipX ? pos.X - (s.X + 90f) : pos.X + 70f, flipY ? pos.Y - (s.Y + 20f) : pos.Y + 20f, s.X, s.Y);
    }

    /// <summary>The balloon's rectangle level with the spot, on its left or its right, beyond the spot's hand.</summary>
    static Rect TipBeside(Vector2 textSize, Vector2 pos, bool left)
    {
        var s = textSize + TipPadding;
        return new Rect(left ? pos.X - (s.X + 90f) : pos.X + 90f, pos.Y - s.Y / 2f, s.X, s.Y);
    }

    static float Hidden(Rect area, IReadOnlyList<Rect> content) => content.Where(area.Overlaps).Sum(box =>
    {
        var covered = area.Intersection(box);
        return covered.Width * covered.Height;
    });

    /// <summary>
    /// The small pictures and texts that show outside this screen, while no fight runs: in a fight the units, bars and panels are
    /// what the tip keeps off, and the floating numbers come and go.
    /// </summary>
    List<Rect> TipContent()
    {
        if (ROdozScenarioCommandManager.Battle is { playManager.isPlaying: true })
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
