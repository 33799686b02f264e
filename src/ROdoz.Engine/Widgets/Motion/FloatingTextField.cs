using System.Runtime.CompilerServices;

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
    const int Columns = (int)(2f * MostAside / Step) + 1;
    const int Rows = (int)((MostUp + MostDown) / Step) + 1;

    /// <summary>The column of the moves that go straight up or down, and the row of those that go straight aside.</summary>
    const int Centre = (int)(MostAside / Step);
    const int Level = (int)(MostDown / Step);

    /// <summary>What <see cref="Blocker"/> answers for a box that fits, and for one that leaves the screen.</summary>
    const int Free = -1;
    const int OffScreen = -2;

    /// <summary>The rank of a row that has no move left, after every move's.</summary>
    const int None = int.MaxValue;

    /// <summary>The rows rounded up to whole vectors of ranks, the rows past the grid's having no move.</summary>
    const int PaddedRows = 48;

    /// <summary>The columns of the moves left of the centre or on it, and of those right of it or on it.</summary>
    static readonly UInt128 LeftHalf = ColumnsBetween(0, Centre);
    static readonly UInt128 RightHalf = ColumnsBetween(Centre, Columns - 1);

    /// <summary>
    /// The cost of each move of the grid, by column and row: aside costs a little more than up, and down twice as much. Of two moves
    /// as costly, the one that does not go down comes first, then the one more to the left.
    /// </summary>
    static readonly float[] Costs = MakeCosts();

    /// <summary>The moves' indices in that order.</summary>
    static readonly int[] ByRank = MakeOrder();

    /// <summary>Each move's place in that order, so that the search compares two moves by one number.</summary>
    static readonly int[] Ranks = Inverse(ByRank);

    /// <summary>The column of the move of each rank.</summary>
    static readonly int[] ColumnOfRank = Array.ConvertAll(ByRank, index => index / Rows);

    static readonly List<FloatingTextField> Running = [];

    readonly List<FloatingText> _order = [];
    readonly List<Rect> _barred = [];

    // The boxes of the stacks placed so far in the frame, the boxes that no text may enter, and of both those near the stack in
    // hand. A crowd's frame places dozens of stacks against the same hundred boxes, which are read into rows of edges once.
    readonly BoxScan _taken = new();
    readonly BoxScan _barredScan = new();
    readonly BoxScan _near = new();

    /// <summary>For each row of the grid, a bit for each of its columns, fewer than 128, whose move the current search has found barred.</summary>
    readonly UInt128[] _barredColumns = new UInt128[Rows];

    /// <summary>For each row of the grid, the rank of its cheapest move that the current search has not barred, or <see cref="None"/>.</summary>
    readonly int[] _cheapest = new int[PaddedRows];

    /// <summary>What <see cref="_cheapest"/> starts a search with in the room of the last search, as most stacks have the same room.</summary>
    readonly int[] _unbarred = new int[PaddedRows];

    Cells? _unbarredRoom;

    /// <summary>The columns of the room of the current search.</summary>
    UInt128 _roomColumns;

    /// <summary>Fills a list with the boxes, in the world, that no text may enter.</summary>
    public Action<List<Rect>>? Obstacles { get; set; }

    /// <summary>The least space between two stacks, or between a stack and a box, in the world.</summary>
    public float Gap { get; set; } = 6f;

    /// <summary>The searches for a stack's place so far, each over the whole grid of moves at most.</summary>
    internal int Searches { get; private set; }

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
        _barredScan.Fill(_barred);
        _taken.Clear();
        var screen = Rect.Around(Vector2.Zero, Display.Size - new Vector2(2f * Gap));
        foreach (var stack in _order)
        {
            stack.Object.Get<WorldAnchor>()?.Apply();
            var scale = stack.Object.Scale.XY();
            var home = Home(stack, scale);
            var found = Placed(home, stack.Shift * scale, screen);

            // A stack of one text that found no room would find none again: a crowd's hidden stacks are searched once.
            if (found is null && stack.KeepNewest())
            {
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

    /// <summary>
    /// The cheapest move that fits, unless it saves too little on the previous one. The search keeps, for each row of moves, its
    /// cheapest one that no box is known to bar; the cheapest of those is checked, and the box that refuses it bars all the moves
    /// it would refuse, so that only a few are ever checked.
    /// </summary>
    Vector2? Placed(Rect home, Vector2 previous, Rect screen)
    {
        Searches++;
        KeepNear(home, previous);
        var kept = Blocker(Moved(home, previous), screen) == Free ? Cost(previous) : float.PositiveInfinity;
        var worthwhile = kept - Stickiness;
        var room = Room(home, screen);
        _roomColumns = ColumnsBetween(room.Left, room.Right);
        Array.Clear(_barredColumns);
        if (_unbarredRoom != room)
        {
            for (var row = 0; row < PaddedRows; row++)
                _unbarred[row] = Cheapest(row, room);
            _unbarredRoom = room;
        }

        _unbarred.CopyTo(_cheapest);

        for (var row = Next(); row >= 0; row = Next())
        {
            var index = ByRank[_cheapest[row]];
            (int Column, int Row) cell = (index / Rows, index % Rows);
            if (Costs[Index(cell)] > worthwhile)
                return previous;

            var move = MoveAt(cell);
            var blocker = Blocker(Moved(home, move), screen);
            if (blocker == Free)
                return move;

            var barred = blocker >= 0 ? Bar(home, _near[blocker], cell) : new Cells(cell.Column, cell.Column, row, row);
            var columns = ColumnsBetween(barred.Left, barred.Right);
            for (var each = barred.Bottom; each <= barred.Top; each++)
            {
                // Barring only takes moves away, so a row whose cheapest move stays open keeps it.
                _barredColumns[each] |= columns;
                if (_cheapest[each] != None && ColumnOfRank[_cheapest[each]] is var column && column >= barred.Left && column <= barred.Right)
                    _cheapest[each] = Cheapest(each, room);
            }
        }

        return kept < float.PositiveInfinity ? previous : null;
    }

    /// <summary>The columns and rows of the moves that keep the box on the screen; each is a run, as a move shifts the box evenly.</summary>
    static Cells Room(Rect home, Rect screen)
    {
        var (left, right, bottom, top) = (Columns, -1, Rows, -1);
        for (var column = 0; column < Columns; column++)
        {
            var box = Moved(home, new Vector2(ColumnX(column), 0f));
            if (box.X >= screen.X && box.XMax <= screen.XMax)
                (left, right) = (Math.Min(left, column), column);
        }

        for (var row = 0; row < Rows; row++)
        {
            var box = Moved(home, new Vector2(0f, RowY(row)));
            if (box.Y >= screen.Y && box.YMax <= screen.YMax)
                (bottom, top) = (Math.Min(bottom, row), row);
        }

        return new Cells(left, right, bottom, top);
    }

    /// <summary>
    /// The rank of the row's cheapest move in the room that no box bars, or <see cref="None"/>: of the one nearest the centre on
    /// either side, the cheaper.
    /// </summary>
    int Cheapest(int row, Cells room)
    {
        if (row < room.Bottom || row > room.Top)
            return None;

        var open = ~_barredColumns[row] & _roomColumns;
        var (leftHalf, rightHalf) = (open & LeftHalf, open & RightHalf);
        var left = leftHalf == UInt128.Zero ? None : RankAt((int)UInt128.Log2(leftHalf), row);
        var right = rightHalf == UInt128.Zero ? None : RankAt((int)UInt128.TrailingZeroCount(rightHalf), row);
        return Math.Min(left, right);
    }

    /// <summary>The bits of the columns from the first to the last, both included.</summary>
    static UInt128 ColumnsBetween(int first, int last) =>
        first > last ? UInt128.Zero : (UInt128.MaxValue >> (127 - last)) & (UInt128.MaxValue << first);

    /// <summary>
    /// The row whose cheapest move comes first of all, or -1 when every move in the room is barred. No two rows share a move, so
    /// no two share a rank but that of none, and the rows outside the room have none.
    /// </summary>
    int Next()
    {
        var least = None;
        if (Vector.IsHardwareAccelerated && PaddedRows % Vector<int>.Count == 0)
        {
            var ranks = new Vector<int>(None);
            for (var row = 0; row < PaddedRows; row += Vector<int>.Count)
                ranks = Vector.Min(ranks, new Vector<int>(_cheapest, row));
            for (var lane = 0; lane < Vector<int>.Count; lane++)
                least = Math.Min(least, ranks[lane]);
        }
        else
        {
            foreach (var rank in _cheapest)
                least = Math.Min(least, rank);
        }

        return least == None ? -1 : Array.IndexOf(_cheapest, least);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static int RankAt(int column, int row) => column < 0 ? None : Ranks[column * Rows + row];

    /// <summary>The first near box that the box comes too close to, or whether it fits or leaves the screen.</summary>
    int Blocker(Rect box, Rect screen)
    {
        if (box.X < screen.X || box.XMax > screen.XMax || box.Y < screen.Y || box.YMax > screen.YMax)
            return OffScreen;

        return _near.FirstMet(Widened(box)) is var met and >= 0 ? met : Free;
    }

    Rect Widened(Rect box) => new(box.X - Gap, box.Y - Gap, box.Width + 2f * Gap, box.Height + 2f * Gap);

    /// <summary>
    /// Every move that a box bars, so that the search checks none of them again: the box is met across by a run of columns and up
    /// and down by a run of rows, both through the cell where it was found, and bars the moves where they cross.
    /// </summary>
    Cells Bar(Rect home, (float Left, float Bottom, float Right, float Top) box, (int Column, int Row) cell)
    {
        var (left, right) = Run(-MostAside, home.X, home.Width, box.Left, box.Right, cell.Column, Columns - 1);
        var (bottom, top) = Run(-MostDown, home.Y, home.Height, box.Bottom, box.Top, cell.Row, Rows - 1);
        return new Cells(left, right, bottom, top);
    }

    /// <summary>
    /// The run of cells along one way, from 0 to the last, through the start, whose moved and widened box meets the box along that
    /// way. Moving the box one way only ever takes it further past one side, so the cells that meet it form one unbroken run, and
    /// below the start only the far side can part them, above it only the near side. Each end is worked out from the edges, then
    /// checked and stepped to where the exact check puts it, since rounding may leave the estimate a cell off.
    /// </summary>
    (int First, int Last) Run(float origin, float homeMin, float homeSize, float boxMin, float boxMax, int start, int last)
    {
        // The halves of Rect.Overlaps on the moved and widened box, each sum taken as Moved and Widened take it, so that a move is
        // barred exactly when the whole check would refuse it; no box is made, as the search makes these checks by the thousand.
        var widened = homeSize + 2f * Gap;
        float From(int cell) => homeMin + (origin + cell * Step) - Gap;
        bool FarSideMeets(int cell) => boxMin < From(cell) + widened;
        bool NearSideMeets(int cell) => boxMax > From(cell);

        var homeMax = homeMin + homeSize;
        var first = Math.Clamp((int)MathF.Floor((boxMin - homeMax - Gap - origin) / Step) + 1, 0, start);
        while (first != start && !FarSideMeets(first))
            first++;
        while (first != 0 && FarSideMeets(first - 1))
            first--;

        var end = Math.Clamp((int)MathF.Ceiling((boxMax - homeMin + Gap - origin) / Step) - 1, start, last);
        while (end != start && !NearSideMeets(end))
            end--;
        while (end != last && NearSideMeets(end + 1))
            end++;
        return (first, end);
    }

    /// <summary>Keeps aside the boxes that some move of the stack could meet, so that each move is checked against those alone.</summary>
    void KeepNear(Rect home, Vector2 previous)
    {
        var reach = Gap + Step;
        var low = Vector2.Min(new Vector2(-MostAside, -MostDown), previous);
        var high = Vector2.Max(new Vector2(MostAside, MostUp), previous);
        var region = Rect.Between(home.Min + low - new Vector2(reach), home.Max + high + new Vector2(reach));
        _near.Clear();
        _near.AddMet(_taken, region);
        _near.AddMet(_barredScan, region);
    }

    static Rect Moved(Rect box, Vector2 move) => box with { X = box.X + move.X, Y = box.Y + move.Y };

    static float ColumnX(int column) => -MostAside + column * Step;

    static float RowY(int row) => -MostDown + row * Step;

    static Vector2 MoveAt((int Column, int Row) cell) => new(ColumnX(cell.Column), RowY(cell.Row));

    static int Index((int Column, int Row) cell) => cell.Column * Rows + cell.Row;

    static float Cost(Vector2 move) => 1.25f * MathF.Abs(move.X) + (move.Y >= 0f ? move.Y : -2f * move.Y);

    static float[] MakeCosts()
    {
        var costs = new float[Columns * Rows];
        for (var column = 0; column < Columns; column++)
        {
            for (var row = 0; row < Rows; row++)
                costs[Index((column, row))] = Cost(MoveAt((column, row)));
        }

        return costs;
    }

    static int[] MakeOrder()
    {
        var order = new int[Columns * Rows];
        for (var index = 0; index < order.Length; index++)
            order[index] = index;
        Array.Sort(order, static (one, other) => Comparison(one).CompareTo(Comparison(other)));
        return order;

        static (float Cost, bool Down, int Column) Comparison(int index) => (Costs[index], index % Rows < Level, index / Rows);
    }

    static int[] Inverse(int[] order)
    {
        var ranks = new int[order.Length];
        for (var rank = 0; rank < order.Length; rank++)
            ranks[order[rank]] = rank;
        return ranks;
    }

    readonly record struct Cells(int Left, int Right, int Bottom, int Top);
}
