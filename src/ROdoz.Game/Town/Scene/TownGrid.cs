namespace ROdoz.Game.Town;

/// <summary>One square of the town. Row 0 lies at the far edge and column 0 at the left.</summary>
public readonly record struct TownTile(int Row, int Column)
{
    const int PerRow = 1000;
    const int FirstLowColumn = 15;
    const float PlateauHeight = 1.5f;

    public string Key => $"{Row:000}{Column:000}";

    /// <summary>The tile as the server writes it.</summary>
    public int Position => Row * PerRow + Column;

    /// <summary>The tile's far left corner in the world.</summary>
    public Vector3 Corner => new(Column + TownGrid.MinObjPosX, Column < FirstLowColumn ? PlateauHeight : 0f, -TownGrid.MinObjPosX - Row);

    public static TownTile Of(int position) => new(position / PerRow, position % PerRow);

    public static TownTile Of(string keyOrPosition) => Of(int.Parse(keyOrPosition));

    /// <summary>The tile under a point, or the nearest one at the border.</summary>
    public static TownTile Under(Vector3 point)
    {
        var inside = TownGrid.GetMinMaxCheck(point);
        return new((int)(-TownGrid.MinObjPosX - inside.Z), (int)(inside.X - TownGrid.MinObjPosX));
    }

    public TownTile Shifted(int rows, int columns) => new(Row + rows, Column + columns);
}

/// <summary>Which tiles can carry a building, from which level of the town hall on, and which are taken.</summary>
public sealed class TownGrid
{
    public const int MinObjPosX = -25;

    const int NeverOpen = -1;

    readonly Dictionary<TownTile, int> _dicTileOpenInfo = [];
    readonly HashSet<TownTile> _taken = [];

    /// <summary>The tiles that can carry a building, by the hall level that opens them.</summary>
    public ILookup<int, TownTile> TilesByHallLevel =>
        _dicTileOpenInfo.Where(tile => tile.Value != NeverOpen).ToLookup(tile => tile.Value + 1, tile => tile.Key);

    public static Vector3 GetMinMaxCheck(Vector3 point) =>
        point with { X = Maths.Clamp(point.X, MinObjPosX, 24.9f), Z = Maths.Clamp(point.Z, -24.9f, 24.9f) };

    /// <summary>The tiles under a structure whose first row and column are those of a tile.</summary>
    public static IEnumerable<TownTile> Footprint(GdTownStructure structure, TownTile first) =>
        from row in Enumerable.Range(0, structure.vSize)
        from column in Enumerable.Range(0, structure.hSize)
        select first.Shifted(row, column);

    /// <summary>Reads lines of a key, a tab and a level.</summary>
    public void Read(string tileMap)
    {
        foreach (var line in tileMap.Split('\n'))
        {
            if (line.Split('\t') is [var key, var level, ..])
                _dicTileOpenInfo[TownTile.Of(key)] = int.Parse(level);
        }
    }

    public bool IsMake(TownTile tile, int townHallLevel) =>
        _dicTileOpenInfo.GetValueOrDefault(tile, NeverOpen) is var level and not NeverOpen && level < townHallLevel
            && !_taken.Contains(tile);

    public void SetTile(GdTownStructure structure, TownTile first, bool isUse)
    {
        if (isUse)
            _taken.UnionWith(Footprint(structure, first));
        else
            _taken.ExceptWith(Footprint(structure, first));
    }
}
