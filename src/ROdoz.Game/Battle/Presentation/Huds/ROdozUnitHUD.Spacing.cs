using System.Runtime.InteropServices;

namespace ROdoz.Game.Battle;

// Units that stand close would merge their bars and icons into one strip, and a bubble over a unit at the screen's edge would be
// cut by it; so the bars of neighbours step up clear of each other, a bubble slides back inside the screen, and the faces shown
// for a target choice rise over the bars.
partial class ROdozUnitHUD
{
    const float BarGap = 2f;
    const float SideGap = 6f;
    const float MostBarShift = 72f;
    const float BubbleMargin = 8f;

    /// <summary>The share of the ground that a unit keeps others off, side to side, that its model fills.</summary>
    const float DrawnBodyShare = 0.6f;

    static readonly Vector2 BarOffset = new(6f, 6f);
    static readonly Vector2 OutOfSight = new(0f, 10000f);
    static readonly Vector2 BubbleOffset = new(0f, 52f);

    /// <summary>How far a bar may go from its place in a crowd spread from above, such as a column under bars held at the ceiling.</summary>
    const float MostCrowdShift = 2f * MostBarShift;

    readonly List<(ROdozUnitHPBarHUD Bar, WorldAnchor Anchor)> _spreadBars = [];
    readonly List<(Rect Box, float Headroom)> _barPlaces = [];
    readonly List<float> _barShifts = [];
    readonly List<Vector2> _barMoves = [];
    readonly List<Rect?> _standingBodies = [];
    readonly List<int> _barRanks = [];
    readonly List<Rect> _nearerBodies = [];
    readonly Scratch _spreading = new();
    readonly List<Rect> _bubbleBars = [];
    readonly List<Rect> _faceBars = [];
    readonly List<Rect> _bubblePanels = [];

    /// <summary>
    /// The padded boxes that a bar being shifted meets across, kept for the next bar so that a frame allocates none. A shift up or
    /// down leaves them met across, so only their heights are looked at again, and of those only the ones that the box could still
    /// meet going that way: a crowd spread from below has most of its bars under the one in hand.
    /// </summary>
    [ThreadStatic]
    static Across? _across;

    void SpreadBars()
    {
        _spreadBars.Clear();
        _barPlaces.Clear();
        _barRanks.Clear();
        _standingBodies.Clear();
        foreach (var (_, bar) in _sortedBars)
        {
            _standingBodies.Add(null);
            if (bar.container.Object.Get<WorldAnchor>() is not { } anchor)
                continue;

            _standingBodies[^1] = StandingBody(bar, anchor);

            (anchor.Offset, anchor.Nudge) = (BarOffset, Vector2.Zero);
            anchor.Apply();

            // The ceiling holds a bar down over a unit far back in the field; a unit whose head towers far over the ceiling, as a
            // colossus's does, would have its bar held there over its waist or over what stands before it, far from the head it
            // marks, so the bar goes out of sight instead.
            if (IsHeldFarDown(anchor))
            {
                anchor.Nudge = OutOfSight;
                anchor.Apply();
                continue;
            }

            if (WidgetBounds.Drawn(bar.Object) is not { } box)
                continue;

            _spreadBars.Add((bar, anchor));
            _barRanks.Add(_standingBodies.Count - 1);
            _barPlaces.Add((box, anchor.Ceiling - UiRoot.ToScreen(bar.Object.Position.XY()).Y));
        }

        KeepOffNearerBodies();
        Spread(_barPlaces, _barShifts, _spreading);
        for (var i = 0; i < _spreadBars.Count; i++)
        {
            var (bar, anchor) = _spreadBars[i];
            var nudge = _barMoves[i] + new Vector2(0f, _barShifts[i]);
            // A bar that keeps its place already stands there, and the screen's points are the world's, so its box is known too.
            if (nudge != Vector2.Zero)
            {
                anchor.Nudge = nudge;
                anchor.Apply();
            }

            bar.LaidOut = (_barPlaces[i].Box with { Y = _barPlaces[i].Box.Y + _barShifts[i] }, Time.FrameCount);
        }
    }

    /// <summary>
    /// A bar that would lie on the body of a unit nearer the camera, as on a boss standing before the far flank or on the hero in
    /// front of a column, would be read as that unit's; it moves off that body before the bars are spread. The bars come farthest
    /// unit first, so the bodies after a bar's are the nearer ones.
    /// </summary>
    void KeepOffNearerBodies()
    {
        _barMoves.Clear();
        for (var i = 0; i < _barPlaces.Count; i++)
        {
            // Only bodies within a move's reach of the bar, and reaching above its bottom, could stop it.
            var (box, headroom) = _barPlaces[i];
            var within = new Rect(box.X - MostCrowdShift, box.Y, box.Width + 2f * MostCrowdShift, box.Height + MostCrowdShift);
            _nearerBodies.Clear();
            for (var rank = _barRanks[i] + 1; rank < _standingBodies.Count; rank++)
            {
                if (_standingBodies[rank] is { } body && body.Overlaps(within))
                    _nearerBodies.Add(body);
            }

            var move = MoveOff(box, _nearerBodies, headroom);
            _barMoves.Add(move);
            _barPlaces[i] = (box with { X = box.X + move.X, Y = box.Y + move.Y }, headroom - move.Y);
        }
    }

    /// <summary>
    /// How far a bar moves, y up, to clear the bodies before it: straight up over their heads, or, where its headroom would not
    /// take it there, as under a colossus whose head stands over the ceiling, sideways past the edge of the body that it lies on
    /// nearest its middle; none when it lies on no body, or when the move would take it further than a crowd's spread.
    /// </summary>
    internal static Vector2 MoveOff(Rect bar, List<Rect> bodies, float headroom)
    {
        if (!AnyOverlaps(bodies, bar))
            return Vector2.Zero;

        var rise = Clearance(bar, (_across ??= new()).Of(bar, bodies, isPadded: true).Up, up: true, MostCrowdShift);
        if (rise <= MathF.Min(headroom, MostCrowdShift))
            return new Vector2(0f, rise);

        var slide = Slide(bar, bodies);
        return MathF.Abs(slide) <= MostCrowdShift ? new Vector2(slide, 0f) : Vector2.Zero;
    }

    /// <summary>How far a bar slides, x right, to clear the bodies: to the side of the first it lies on that its middle is nearer.</summary>
    static float Slide(Rect bar, List<Rect> bodies)
    {
        var (slide, toLeft) = (0f, (bool?)null);
        for (var moved = true; moved && MathF.Abs(slide) <= MostCrowdShift;)
        {
            moved = false;
            var at = bar with { X = bar.X + slide };
            foreach (var body in bodies)
            {
                if (!body.Overlaps(at))
                    continue;

                toLeft ??= at.X + at.Width / 2f < body.X + body.Width / 2f;
                (slide, moved) = (toLeft.Value ? body.X - SideGap - bar.XMax : body.XMax + SideGap - bar.X, true);
                break;
            }
        }

        return slide;
    }

    /// <summary>
    /// Where a unit's body stands on the screen, from its feet up to its head, where its bar is anchored, and as wide as the part of
    /// the ground it keeps others off that its model fills; none when it stands out of sight.
    /// </summary>
    static Rect? StandingBody(ROdozUnitHPBarHUD bar, WorldAnchor anchor)
    {
        if (bar.gameUnit is not { } unit || anchor.Target == null || (anchor.Camera == null ? Camera.Main : anchor.Camera) is not { } eye
            || eye == null)
            return null;

        var (feet, head) = (eye.WorldToScreen(unit.Position), eye.WorldToScreen(anchor.Target.Position + anchor.WorldOffset));
        var side = eye.WorldToScreen(unit.Position + eye.Object.Rotation.Rotate(Vector3.UnitX) * unit.bodyRadius * DrawnBodyShare);
        return feet.Z < 0f || head.Z < 0f ? null : BodyBetween(UiRoot.FromScreen(feet.XY()), UiRoot.FromScreen(head.XY()).Y, side.X - feet.X);
    }

    /// <summary>A body from the feet, y up, to the head, reaching half its width to each side; none for one upside down.</summary>
    internal static Rect? BodyBetween(Vector2 feet, float head, float halfWidth) =>
        head > feet.Y && halfWidth > 0f ? new Rect(feet.X - halfWidth, feet.Y, 2f * halfWidth, head - feet.Y) : null;

    /// <summary>Whether the ceiling holds the bar down by more than a crowd's spread would move it.</summary>
    static bool IsHeldFarDown(WorldAnchor anchor) =>
        anchor.Target != null && (anchor.Camera == null ? Camera.Main : anchor.Camera) is { } eye && eye != null
        && eye.WorldToScreen(anchor.Target.Position + anchor.WorldOffset) is { Z: >= 0f } seen
        && seen.Y + anchor.Offset.Y > anchor.Ceiling + MostCrowdShift;

    /// <summary>
    /// How far each bar steps, y up, to clear the others. Spread from below, the lowest bar on the screen, which is mostly the
    /// nearest unit's, keeps its place and the others step clear of it: up, or down where the ceiling over the field leaves no room
    /// up. Bars held at the ceiling over a column of others would then drop under the whole column, or find no place, so the crowd
    /// is also spread from its highest bar down, with a longer reach, and that is taken where it moves the bars less in all.
    /// </summary>
    internal static void Spread(List<(Rect Box, float Headroom)> bars, List<float> shifts, Scratch scratch)
    {
        // Bars that only rose over the ones below them moved the least they could; only a drop leaves room to do better.
        var fromBelow = Spread(bars, shifts, scratch, fromBelow: true, MostBarShift);
        if (fromBelow && !shifts.Exists(static shift => shift < 0f))
            return;

        var fromAbove = Spread(bars, scratch.Shifts, scratch, fromBelow: false, MostCrowdShift);
        if (fromAbove && (!fromBelow || Moved(scratch.Shifts) < Moved(shifts)))
        {
            shifts.Clear();
            shifts.AddRange(scratch.Shifts);
        }
    }

    static float Moved(List<float> shifts)
    {
        var sum = 0f;
        foreach (var shift in shifts)
            sum += MathF.Abs(shift);
        return sum;
    }

    static bool Spread(List<(Rect Box, float Headroom)> bars, List<float> shifts, Scratch scratch, bool fromBelow, float reach)
    {
        var placed = scratch.Placed;
        placed.Clear();
        shifts.Clear();
        var order = scratch.Ordered(bars.Count);
        for (var i = 0; i < bars.Count; i++)
        {
            order[i] = (bars[i].Box.Y, bars[i].Box.X, i);
            shifts.Add(0f);
        }

        // Bars at one place keep the order they came in, from below and from above alike.
        order.Sort(fromBelow ? FromBelow : FromAbove);

        var spread = true;
        foreach (var (_, _, index) in order)
        {
            var (box, headroom) = bars[index];
            var shift = ShiftAmong(box, placed, isPadded: true, headroom, reach);
            spread &= shift.HasValue;
            shifts[index] = shift ?? 0f;
            placed.Add(Padded(box with { Y = box.Y + shifts[index] }));
        }

        return spread;
    }

    // Kept as delegates, since a span sorted with a comparer object wraps it in a new delegate on every call.
    static readonly Comparison<(float Y, float X, int Index)> FromBelow = static (one, other) =>
        one.Y.CompareTo(other.Y) is not 0 and var byY ? byY
        : one.X.CompareTo(other.X) is not 0 and var byX ? byX
        : one.Index.CompareTo(other.Index);

    static readonly Comparison<(float Y, float X, int Index)> FromAbove = static (one, other) =>
        other.Y.CompareTo(one.Y) is not 0 and var byY ? byY
        : other.X.CompareTo(one.X) is not 0 and var byX ? byX
        : one.Index.CompareTo(other.Index);

    /// <summary>
    /// How far a box must go to clear the boxes placed: up while the headroom allows, else down; none when neither way is within
    /// the reach.
    /// </summary>
    internal static float? Shift(Rect box, List<Rect> placed, float headroom, float reach = MostBarShift) =>
        ShiftAmong(box, placed, isPadded: false, headroom, reach);

    /// <summary>Like <see cref="Shift"/>, among boxes that may be padded already, as a crowd's spread pads each bar once, not once for each bar after it.</summary>
    static float? ShiftAmong(Rect box, List<Rect> placed, bool isPadded, float headroom, float reach)
    {
        // A shift up or down never changes which boxes the box meets across, so the search passes over those alone, in their order.
        var across = (_across ??= new()).Of(box, placed, isPadded);
        var rise = Clearance(box, across.Up, up: true, reach);
        if (rise <= MathF.Min(reach, headroom))
            return rise;

        var fall = Clearance(box, across.Down, up: false, reach);
        return fall >= -reach ? fall : null;
    }

    // Bars end to end at one height would read as one long strip, so they keep a gap across as well.
    static Rect Padded(Rect other) => new(other.X - SideGap, other.Y - BarGap, other.Width + 2f * SideGap, other.Height + 2f * BarGap);

    /// <summary>
    /// How far the box must go up or down to overlap none of the boxes it meets across, given by their bottoms and tops: as
    /// <see cref="Rect.Overlaps"/> finds the box moved, whose sides still meet every one of them.
    /// </summary>
    static float Clearance(Rect box, ReadOnlySpan<(float Bottom, float Top)> across, bool up, float reach)
    {
        var shift = 0f;
        var (bottom, height, top) = (box.Y, box.Height, box.YMax);
        for (var moved = true; moved && MathF.Abs(shift) <= reach;)
        {
            moved = false;
            foreach (var (otherBottom, otherTop) in across)
            {
                // A shift that rounds short of the edge it clears still overlaps it; only one that goes further is a move, else the
                // search would never end.
                var clear = up ? otherTop - bottom : otherBottom - top;
                var movedBottom = bottom + shift;
                if (movedBottom + height > otherBottom && movedBottom < otherTop && (up ? clear > shift : clear < shift))
                    (shift, moved) = (clear, true);
            }
        }

        return shift;
    }

    void KeepFacesOverBars()
    {
        if (!_showHUD)
            return;

        _faceBars.Clear();
        BarBoxes(_faceBars);
        KeepOver(_myUnitSelectHUD, _faceBars);
        KeepOver(_otherUnitSelectHUD, _faceBars);
    }

    static void KeepOver(Dictionary<int, ROdozUnitSelectHUD> selects, List<Rect> bars)
    {
        foreach (var select in selects.Values)
        {
            if (select != null)
                select.KeepOver(bars);
        }
    }

    /// <summary>How far a face rises, y up, to clear the bars it covers, and no further than its top may go.</summary>
    internal static float FaceRise(Rect face, List<Rect> bars, float top)
    {
        if (!AnyOverlaps(bars, face))
            return 0f;

        var rise = Clearance(face, (_across ??= new()).Of(face, bars, isPadded: false).Up, up: true, MostCrowdShift);
        return Math.Clamp(rise, 0f, MathF.Max(0f, top - face.YMax));
    }

    void KeepBubblesOnScreen()
    {
        if (_speechBubbleWidgets.Count == 0)
            return;

        _bubbleBars.Clear();
        BarBoxes(_bubbleBars);
        var panelsMeasured = false;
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
            anchor.Nudge = Vector2.Zero;
            anchor.Apply();
            var box = Rect.Around(sprite.Object.Position.XY(), sprite.Size * Object.Scale.XY());
            if (!AnyOverlaps(_bubbleBars, box))
                continue;

            if (!panelsMeasured)
            {
                _bubblePanels.Clear();
                Object.GetInParent<ROdozBattleUIManager>()?.FixedPanelBoxes(_bubblePanels);
                panelsMeasured = true;
            }

            anchor.Nudge = new Vector2(0f, BubbleRise(box, _bubbleBars, _bubblePanels, Display.Height / 2f));
            anchor.Apply();
        }
    }

    /// <summary>
    /// How far a bubble rises, y up, to clear the bars under it, as the ceiling over the field holds it down onto the bars of a
    /// crowd: none when it covers no bar, or when rising would take it into a panel of the screen or past its top edge or further
    /// than a bar would step.
    /// </summary>
    internal static float BubbleRise(Rect bubble, List<Rect> bars, List<Rect> panels, float top)
    {
        if (!AnyOverlaps(bars, bubble))
            return 0f;

        var rise = Clearance(bubble, (_across ??= new()).Of(bubble, bars, isPadded: false).Up, up: true, MostBarShift);
        var raised = bubble with { Y = bubble.Y + rise };
        return rise <= MostBarShift && raised.YMax <= top && !AnyOverlaps(panels, raised) ? rise : 0f;
    }

    // A loop rather than a predicate, which would allocate a delegate in every frame that shows a bubble.
    static bool AnyOverlaps(List<Rect> boxes, Rect box)
    {
        foreach (var other in boxes)
        {
            if (other.Overlaps(box))
                return true;
        }

        return false;
    }

    /// <summary>
    /// The boxes that a box meets across, in their order, that it could meet going up, whose tops stand over its bottom, and going
    /// down, whose bottoms stand under its top; no other could stop it, as a shift only ever takes the box further past them.
    /// </summary>
    sealed class Across
    {
        (float Bottom, float Top)[] _up = [];
        (float Bottom, float Top)[] _down = [];
        int _ups;
        int _downs;

        public ReadOnlySpan<(float Bottom, float Top)> Up => _up.AsSpan(0, _ups);

        public ReadOnlySpan<(float Bottom, float Top)> Down => _down.AsSpan(0, _downs);

        public Across Of(Rect box, List<Rect> placed, bool isPadded)
        {
            if (_up.Length < placed.Count)
                (_up, _down) = (new (float, float)[Math.Max(placed.Count, 2 * _up.Length)], new (float, float)[Math.Max(placed.Count, 2 * _up.Length)]);

            (_ups, _downs) = (0, 0);
            var (left, right, bottom, top) = (box.X, box.XMax, box.Y, box.YMax);
            foreach (var other in CollectionsMarshal.AsSpan(placed))
            {
                var padded = isPadded ? other : Padded(other);
                if (!(right > padded.X && left < padded.XMax))
                    continue;

                var (otherBottom, otherTop) = (padded.Y, padded.YMax);
                if (otherTop > bottom)
                    _up[_ups++] = (otherBottom, otherTop);
                if (otherBottom < top)
                    _down[_downs++] = (otherBottom, otherTop);
            }

            return this;
        }
    }

    /// <summary>The lists that spreading the bars fills anew each frame, kept so that a frame allocates none.</summary>
    internal sealed class Scratch
    {
        (float Y, float X, int Index)[] _order = [];

        /// <summary>Room for the bars' places in the order they are spread, grown only when a crowd outgrows it.</summary>
        public Span<(float Y, float X, int Index)> Ordered(int count)
        {
            if (_order.Length < count)
                _order = new (float, float, int)[Math.Max(count, 2 * _order.Length)];
            return _order.AsSpan(0, count);
        }

        /// <summary>The bars placed so far, padded.</summary>
        public List<Rect> Placed { get; } = [];

        public List<float> Shifts { get; } = [];
    }
}
