namespace ROdoz.Game.Screens;

/// <summary>
/// A scrolling grid of copies of one cell, ordered by their names. Cells that are put away wait, hidden, for the next fill.
/// </summary>
public sealed class CellList<T> : Component where T : Component
{
    readonly List<T> _inUse = [];
    readonly List<T> _spare = [];
    T _template = null!;
    GridLayout _grid = null!;
    ScrollView _view = null!;

    /// <summary>The cells in use, in the order they were taken; a filter may have hidden some.</summary>
    public IReadOnlyList<T> Cells => _inUse;

    /// <summary>The hidden cells that wait for the next fill; the last put away is taken first.</summary>
    public IReadOnlyList<T> Spare => _spare;

    public ScrollView View => _view;

    /// <summary>Whether the grid orders its cells by name; otherwise it keeps the order in which they were made.</summary>
    public bool SortsByName
    {
        get => _grid.SortsByName;
        set => _grid.SortsByName = value;
    }

    /// <summary>The first visible cell in the grid's order.</summary>
    public T? First => _grid.Cells.FirstOrDefault()?.Get<T>();

    public static Node Layout(string gridName, float width, float height, (float Width, float Height) pitch, int columns, Node cell)
    {
        var list = new CellList<T>();
        return Kit.Inset("Obj_List", width, height).With(list).Holding(
            Scroll("ScrollView", width - 8f, height - 8f,
                Grid(gridName, pitch, columns).SortedByName().As(out list._grid),
                cell.Hidden().As(out list._template)).As(out list._view),
            Kit.ScrollBar(list._view, height - 24f).Dock(Pivot.Right, 4));
    }

    public T Take(string name)
    {
        var cell = _spare.Count > 0 ? _spare[^1] : _grid.Object.AddChild(_template);
        _spare.Remove(cell);
        _inUse.Add(cell);
        (cell.Object.Name, cell.Object.Active) = (name, true);
        return cell;
    }

    public void PutAway(Func<T, bool> match)
    {
        foreach (var cell in _inUse.Where(match).ToArray())
        {
            cell.Object.Active = false;
            _inUse.Remove(cell);
            _spare.Add(cell);
        }
    }

    public void Clear() => PutAway(_ => true);

    public void ShowOnly(Func<T, bool> match)
    {
        foreach (var cell in _inUse)
            cell.Object.Active = match(cell);
        Reposition();
    }

    /// <summary>Lays the cells out now and again at the end of the frame; <paramref name="onRepositioned"/> runs after each, and after any later laying out.</summary>
    public void Reposition(Action onRepositioned)
    {
        _grid.Arranged = onRepositioned;
        _grid.Arrange();
        _grid.ArrangeLater();
    }

    /// <summary>Orders the visible cells and scrolls back to the first.</summary>
    public void Reposition()
    {
        _grid.Arrange();
        _view.ResetPosition();
    }
}
