namespace ROdoz.Engine.Widgets;

/// <summary>
/// Keeps the stacks of floating texts among its object's children clear of each other, of the boxes it is given, such as a
/// screen's fixed panels, and of the screen's edges. A stack stands over its object where it can, else it moves as little as it
/// may, rather up than down. One that finds no room lets go of all but its newest text, and hides while even that finds none.
/// Stacks that showed first keep their places. The field places them in the frame's layout, after every late update, since a
/// camera, a unit or a new text can still move a stack then.
/// </summary>
public sealed class FloatingTextField : Component
{
    /// <summary>A stack moved aside goes back home only when that saves it this much of a way.</summary>
    const float Stickiness = 16f;

    const float Step = 8f;
    const float MostAside = 280f;
    const float MostUp = 320f;
    const float MostDown = 32f;

    /// <summary>The ways a stack may move, the shortest first: aside costs a little more than up, and down twice as much.</summary>
    static readonly Vector2[] Moves = MakeMoves();

    /// <summary>The cost of each of the <see cref="Moves"/>, as the search reads them for every stack that stands aside.</summary>
    static readonly float[] MoveCosts = [.. Moves.Select(Cost)];

    static readonly List<FloatingTextField> Running = [];

    readonly List<FloatingText> _order = [];
    readonly List<Rect> _taken = [];
    readonly List<Rect> _barred = [];
    readonly List<Rect> _near = [];

    /// <summary>Fills a list with the boxes, in the world, that no text may enter.</summary>
    public Action<List<Rect>>? Obstacles { get; set; }

    /// <summary>The least space between two stacks, or between a stack and a box, in the world.</summary>
    public float Gap { get; set; } = 6f;

    internal static void PlaceAll()
    {
        foreach (var field in Running)
            Log.Guard(field, static field => field.Place());
    }

    protected override void OnEnabled() => Running.Add(this);

    protected override void OnDisabled() => Running.Remove(this);

    void Place()
    {
        Gather();
        if (_order.Count == 0)
            return;

        _barred.Clear();
        Obstacles?.Invoke(_barred);
        _taken.Clear();
        var screen = Rect.Around(Vector2.Zero, Display.Size - new Vector2(2f * Gap));
        foreach (var stack in _order)
        {
            stack.Object.Get<WorldAnchor>()?.Apply();
            var scale = stack.Object.Scale.XY();
            var home = Home(stack, scale);
            var found = Placed(home, stack.Shift * scale, screen);
            if (found is null)
            {
                stack.KeepNewest();
                home = Home(stack, scale);
                found = Placed(home, stack.Shift * scale, screen);
            }

            if (found is not { } move)
            {
                stack.Crowded = true;
                continue;
            }

            stack.Settle(move / scale);
            _taken.Add(Moved(home, move));
        }
    }

    static Rect Home(FloatingText stack, Vector2 scale)
    {
        var at = stack.Object.Position.XY();
        return Rect.Between(at + stack.Bounds.Min * scale, at + stack.Bounds.Max * scale);
    }

    /// <summary>The running stacks that show texts, those that showed earlier first.</summary>
    void Gather()
    {
        _order.RemoveAll(static stack => stack == null || !stack.IsRunning || !stack.IsShowing);
        foreach (var child in Object.Children)
        {
            if (child.Get<FloatingText>() is not { } stack)
                continue;

            stack.InField = true;
            if (child.ActiveInHierarchy && stack is { IsRunning: true, IsShowing: true } && !_order.Contains(stack))
                _order.Add(stack);
        }
    }

    Vector2? Placed(Rect home, Vector2 previous, Rect screen)
    {
        KeepNear(home, previous);
        var kept = Fits(Moved(home, previous), screen) ? Cost(previous) : float.PositiveInfinity;
        var worthwhile = kept - Stickiness;
        for (var i = 0; i < Moves.Length; i++)
        {
            if (MoveCosts[i] > worthwhile)
                return previous;
            if (Fits(Moved(home, Moves[i]), screen))
                return Moves[i];
        }

        return kept < float.PositiveInfinity ? previous : null;
    }

    bool Fits(Rect box, Rect screen)
    {
        if (box.X < screen.X || box.XMax > screen.XMax || box.Y < screen.Y || box.YMax > screen.YMax)
            return false;

        var wide = new Rect(box.X - Gap, box.Y - Gap, box.Width + 2f * Gap, box.Height + 2f * Gap);
        foreach (var near in _near)
        {
            if (wide.Overlaps(near))
                return false;
        }

        return true;
    }

    /// <summary>Keeps aside the boxes that some move of the stack could meet, so that each move is checked against those alone.</summary>
    void KeepNear(Rect home, Vector2 previous)
    {
        var reach = Gap + Step;
        var low = Vector2.Min(new Vector2(-MostAside, -MostDown), previous);
        var high = Vector2.Max(new Vector2(MostAside, MostUp), previous);
        var region = Rect.Between(home.Min + low - new Vector2(reach), home.Max + high + new Vector2(reach));
        _near.Clear();
        foreach (var taken in _taken)
        {
            if (region.Overlaps(taken))
                _near.Add(taken);
        }

        foreach (var barred in _barred)
        {
            if (region.Overlaps(barred))
                _near.Add(barred);
        }
    }

    static Rect Moved(Rect box, Vector2 move) => box with { X = box.X + move.X, Y = box.Y + move.Y };

    static float Cost(Vector2 move) => 1.25f * MathF.Abs(move.X) + (move.Y >= 0f ? move.Y : -2f * move.Y);

    static Vector2[] MakeMoves()
    {
        var moves = new List<Vector2>();
        for (var x = -MostAside; x <= MostAside; x += Step)
        {
            for (var y = -MostDown; y <= MostUp; y += Step)
                moves.Add(new Vector2(x, y));
        }

        return [.. moves.OrderBy(Cost).ThenBy(static move => move.Y < 0f).ThenBy(static move => move.X)];
    }
}
