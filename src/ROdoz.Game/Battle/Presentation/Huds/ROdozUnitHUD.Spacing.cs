namespace ROdoz.Game.Battle;

// Units that stand close would merge their bars and icons into one strip, and a bubble over a unit at the screen's edge would be
// cut by it; so the bars of neighbours step up clear of each other and a bubble slides back inside the screen.
partial class ROdozUnitHUD
{
    const float BarGap = 2f;
    const float SideGap = 6f;
    const float MostBarShift = 72f;
    const float BubbleMargin = 8f;

    static readonly Vector2 BarOffset = new(6f, 6f);
    static readonly Vector2 BubbleOffset = new(0f, 52f);

    readonly List<(ROdozUnitHPBarHUD Bar, WorldAnchor Anchor, Rect Box)> _barBoxes = [];
    readonly List<Rect> _placedBars = [];

    void SpreadBars()
    {
        _barBoxes.Clear();
        foreach (var (_, bar) in _sortedBars)
        {
            if (bar.container.Object.Get<WorldAnchor>() is not { } anchor)
                continue;

            anchor.Offset = BarOffset;
            anchor.Apply();
            if (WidgetBounds.Drawn(bar.Object) is { } box)
                _barBoxes.Add((bar, anchor, box));
        }

        // The lowest bar on the screen, which is mostly the nearest unit's, keeps its place and the others step clear of it: up,
        // or down where the ceiling over the field leaves no room up.
        _barBoxes.Sort(static (a, b) => (a.Box.Y, a.Box.X).CompareTo((b.Box.Y, b.Box.X)));
        _placedBars.Clear();
        foreach (var (bar, anchor, box) in _barBoxes)
        {
            var headroom = anchor.Ceiling - UiRoot.ToScreen(bar.Object.Position.XY()).Y;
            var shift = Shift(box, _placedBars, headroom);
            anchor.Offset = BarOffset + new Vector2(0f, shift);
            anchor.Apply();
            _placedBars.Add(box with { Y = box.Y + shift });
        }
    }

    /// <summary>
    /// How far a box must go to clear the boxes placed: up while the headroom allows, else down; none when neither way is within
    /// the reach of a bar.
    /// </summary>
    internal static float Shift(Rect box, List<Rect> placed, float headroom)
    {
        var rise = Clearance(box, placed, up: true);
        if (rise <= MathF.Min(MostBarShift, headroom))
            return rise;

        var fall = Clearance(box, placed, up: false);
        return fall >= -MostBarShift ? fall : 0f;
    }

    static float Clearance(Rect box, List<Rect> placed, bool up)
    {
        var shift = 0f;
        for (var moved = true; moved && MathF.Abs(shift) <= MostBarShift;)
        {
            moved = false;
            foreach (var other in placed)
            {
                // Bars end to end at one height would read as one long strip, so they keep a gap across as well. A shift that rounds
                // short of the edge it clears still overlaps it; only one that goes further is a move, else the search would never end.
                var padded = new Rect(other.X - SideGap, other.Y - BarGap, other.Width + 2f * SideGap, other.Height + 2f * BarGap);
                var clear = up ? padded.YMax - box.Y : padded.Y - box.YMax;
                if (padded.Overlaps(box with { Y = box.Y + shift }) && (up ? clear > shift : clear < shift))
                    (shift, moved) = (clear, true);
            }
        }

        return shift;
    }

    void KeepBubblesOnScreen()
    {
        foreach (var bubble in _speechBubbleWidgets)
        {
            if (bubble is not [var root, ..] || root == null || root.Object.Get<WorldAnchor>() is not { } anchor
                || root.Object.Find("Sprite")?.Get<Sprite>() is not { } sprite)
                continue;

            anchor.Offset = BubbleOffset;
            anchor.Apply();
            var half = sprite.Width / 2f + BubbleMargin;
            var x = UiRoot.ToScreen(root.Object.Position.XY()).X;
            anchor.Offset = BubbleOffset + new Vector2(Math.Clamp(x, half, MathF.Max(half, Display.Width - half)) - x, 0f);
            anchor.Apply();
        }
    }
}
