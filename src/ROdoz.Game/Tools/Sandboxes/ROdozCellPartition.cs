namespace ROdoz.Game.Tools;

/// <summary>A grid of square cells over a rectangular field, of which only those inside a circle may be permitted.</summary>
public sealed class ROdozCellPartition : Component
{
    public float cellSize = 2f;
    public float fieldWidth = 26f;
    public float fieldHeight = 26f;
    public Vector3 centerPosition;
    public bool circle = true;
    public float radius = 10f;

    /// <summary>The cells along x and along z.</summary>
    int _xCount, _zCount;

    /// <summary>The centre of cell (0, 0).</summary>
    Vector3 _offset;
    float _left, _right, _bottom, _top;

    /// <summary>The cells by their index (i, 0, j).</summary>
    public Dictionary<Vector3, ROdozCell> cells { get; private set; } = [];

    public void Init()
    {
        (_xCount, _zCount) = (Maths.Ceiling(fieldWidth / cellSize), Maths.Ceiling(fieldHeight / cellSize));
        _offset = centerPosition - new Vector3(_xCount - 1, 0f, _zCount - 1) * cellSize / 2f;

        // The far bounds lie one unit inside the field's edge.
        (_left, _right) = (centerPosition.X - fieldWidth / 2f, centerPosition.X + fieldWidth / 2f - 1f);
        (_bottom, _top) = (centerPosition.Z - fieldHeight / 2f, centerPosition.Z + fieldHeight / 2f - 1f);

        cells = [];
        for (var i = 0; i < _xCount; i++)
        {
            for (var j = 0; j < _zCount; j++)
            {
                var index = new Vector3(i, 0f, j);
                var center = _offset + index * cellSize;
                cells[index] = new ROdozCell(center, index, !circle || Vector3.Distance(centerPosition, center) <= radius);
            }
        }
    }

    public ROdozCell? GetCell(Vector3 position) => cells.GetValueOrDefault(CoordinateTransformation(GetMovalbleCoordinate(position)));

    public Vector3 GetMovalbleCoordinate(Vector3 position) =>
        new(Maths.Clamp(position.X, _left, _right), position.Y, Maths.Clamp(position.Z, _bottom, _top));

    /// <summary>The index of the cell at a position. A position between two cells belongs to the even one.</summary>
    public Vector3 CoordinateTransformation(Vector3 position) => Rounded((position - _offset).Flat() / cellSize);

    /// <summary>An index with its fractions, of an object's position taken to whole units.</summary>
    public Vector3 CoordinateTransformation(SceneObject transform) => (Rounded(transform.Position) - _offset) / cellSize;

    /// <summary>The first permitted cell on the line from <paramref name="to"/> back to the walker's cell, else that cell.</summary>
    public ROdozCell? FindAdjacentCell(ROdozCell? from, ROdozCell? to)
    {
        if (to is { allowed: true })
            return to;
        if (to is null || from is null)
            return from;

        var back = from.index - to.index;
        var steps = (int)MathF.Max(MathF.Abs(back.X), MathF.Abs(back.Z));
        return Enumerable.Range(0, steps)
            .Select(step => cells.GetValueOrDefault(to.index + Rounded(back / steps * step)))
            .FirstOrDefault(cell => cell is { allowed: true }) ?? from;
    }

    protected override void OnCreated() => Init();

    static Vector3 Rounded(Vector3 v) => new((int)MathF.Round(v.X), v.Y, (int)MathF.Round(v.Z));

    /// <summary>A cell with its centre, whether units may stop in it, and the entities in it in their order of entry.</summary>
    public sealed class ROdozCell(Vector3 coordinate, Vector3 index, bool allowed)
    {
        public Vector3 coordinate { get; } = coordinate;

        public Vector3 index { get; } = index;

        public bool allowed { get; } = allowed;

        public List<ROdozEntity> objects { get; } = [];

        public void Enter(ROdozEntity entity) => objects.Add(entity);

        public void Leave(ROdozEntity entity) => objects.Remove(entity);
    }
}
