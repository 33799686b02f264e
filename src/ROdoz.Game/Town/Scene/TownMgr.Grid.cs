namespace ROdoz.Game.Town;

// The grid of 50 by 50 tiles: which tiles the town hall has opened, which are taken, and the marks under a structure being placed.
partial class TownMgr
{
    public const int Width = 50;
    public const int Height = 50;
    public const int Size = 1;
    public const float ObjScale = 0.26f;
    public const int MinObjPosX = -25;
    public const float MinCamAngleX = 0f;

    const int KeyLength = 6;
    const int NeverOpen = -1;
    const int FirstLowColumn = 15;
    const float PlateauHeight = 1.5f;
    const float GridEdge = 24.9f;
    const int SmallestHandle = 2;
    const int PlacingLayer = 18;

    /// <summary>The render layer of the marks and of the structure being placed.</summary>
    public int FirstLayerIdx = PlacingLayer;

    /// <summary>The material of the tile marks.</summary>
    public Material? matTileMark;

    readonly Dictionary<string, stTownTileInfo> _dicTileOpenInfo = [];
    readonly stMap[] _map = new stMap[Width * Height];
    readonly List<SceneObject> _listMark = [];
    readonly List<SceneObject> _listMarkTemp = [];
    readonly Color _colorOk = new(0f, 1f, 0f, 1f);
    readonly Color _colorNo = new(1f, 0f, 0f, 1f);
    readonly Color _colorAlpha = new(1f, 1f, 1f, 0f);
    readonly Color _colorNormal = new(1f, 1f, 1f, 1f);
    int _townHallLevel;
    SceneObject? _goTown, _goGrid;
    Material? _mat;

    /// <summary>One line of the tile table.</summary>
    public struct stTownTileInfo
    {
        /// <summary>-1 for a tile that never carries a building; k for one that does from town hall level k + 1 on.</summary>
        public int openLevel;
    }

    /// <summary>One cell of the occupancy map.</summary>
    public struct stMap
    {
        /// <summary>The serial of the structure that last marked the cell.</summary>
        public string? objID;

        public sbyte isUse;
    }

    /// <summary>The island, found by its name on first use.</summary>
    public SceneObject? GoTown
    {
        get
        {
            if (_goTown == null && (_goTown = Scenes.Find("TownIsland")) == null)
                Log.Error("Find Error!");
            return _goTown;
        }
        set => _goTown = value;
    }

    /// <summary>The overlay of the open tiles, found below the island on first use.</summary>
    public SceneObject? GoGrid
    {
        get
        {
            if (_goGrid == null && (_goGrid = GoTown?.Find("grid7x7")) == null)
                Log.Error("find error!");
            return _goGrid;
        }
    }

    /// <summary>Setting it clears the lock props of every level reached and shows the overlay pieces up to it; lowering it brings no lock back.</summary>
    public int TownHallLevel
    {
        get => _townHallLevel;
        set
        {
            for (var level = 2; level <= value; level++)
            {
                if (GoTown?.Find($"{level}") is not { } group)
                {
                    Log.Error("FindError!");
                    continue;
                }

                foreach (var prop in group.Children.Where(child => child.Active))
                    prop.Active = false;
            }

            foreach (var piece in GoGrid?.Children ?? [])
            {
                if (int.TryParse(piece.Name, out var level))
                    piece.Active = level <= value;
            }

            _townHallLevel = value;
        }
    }

    /// <summary>The key of a tile: its row, then its column, three digits each.</summary>
    public static string KeyOf(int row, int column) => $"{row:000}{column:000}";

    /// <summary>The tile's far left corner; the first columns lie on the raised ground.</summary>
    public static Vector3 GetPosition(string keyValue)
    {
        var (row, column) = RowAndColumn(keyValue);
        return new(column + MinObjPosX, column < FirstLowColumn ? PlateauHeight : 0f, -MinObjPosX - row);
    }

    /// <summary>The key of the tile under a point; a point beyond the grid gives a tile of its border.</summary>
    public static string WorldToKeyValue(Vector3 pos)
    {
        var inside = GetMinMaxCheck(pos);
        return KeyOf((int)MathF.Floor(-MinObjPosX - inside.Z), (int)MathF.Floor(inside.X - MinObjPosX));
    }

    public static Vector3 GetMinMaxCheck(Vector3 vPos) =>
        vPos with { X = Maths.Clamp(vPos.X, MinObjPosX, GridEdge), Z = Maths.Clamp(vPos.Z, -GridEdge, GridEdge) };

    /// <summary>The key of the tile under a screen point.</summary>
    public string GetKeyValue(Vector2 screenPos) => WorldToKeyValue(ScreenToWorldPos(screenPos));

    /// <summary>Reads the tile table: lines of a key, a tab and the level from which the tile opens.</summary>
    public void InitLoadTile() => ReadTileMap(BuiltIn.Load<TextAsset>("TileMap")!.Text);

    public void ReadTileMap(string text)
    {
        foreach (var line in text.Split('\n'))
        {
            // A line without a level says nothing; the tool never writes one, nor a key twice.
            if (line.Length == 0 || line.Split('\t') is not [var key, var level, ..])
                continue;

            _dicTileOpenInfo[key] = new stTownTileInfo { openLevel = int.Parse(level.Trim()) };
        }
    }

    /// <summary>Whether a building may stand on one tile. A row or column of -1 is read from the key.</summary>
    public bool IsMake(string keyValue, int indexY, int indexX)
    {
        if (!_dicTileOpenInfo.TryGetValue(keyValue, out var tile) || tile.openLevel == NeverOpen)
            return false;
        if (tile.openLevel > _townHallLevel - 1)
            return false;
        if (indexY == -1 || indexX == -1)
            (indexY, indexX) = RowAndColumn(keyValue);
        return _map[indexX + indexY * Width].isUse != 1;
    }

    /// <summary>Whether every marked tile is free.</summary>
    public bool IsMake() => _listMark.All(mark => IsMake(mark.Name, -1, -1));

    /// <summary>Marks or frees a structure's footprint, whose first row and column are those of the cell.</summary>
    public void SetTile(GdTownStructure gdTownStructure, long structureSeq, int mainIndex, sbyte isUse)
    {
        for (var i = 0; i < gdTownStructure.vSize; i++)
        {
            for (var j = 0; j < gdTownStructure.hSize; j++)
                _map[mainIndex + i * Width + j] = new stMap { objID = $"{structureSeq}", isUse = isUse };
        }
    }

    /// <inheritdoc cref="SetTile(GdTownStructure, long, int, sbyte)"/>
    public void SetTile(GdTownStructure gdTownStructure, long structureSeq, string position, sbyte isUse)
    {
        var (row, column) = RowAndColumn(position);
        SetTile(gdTownStructure, structureSeq, column + row * Width, isUse);
    }

    /// <summary>The keys of the marks in list order: row by row up from the tile under the finger, column by column to the left.</summary>
    /// <remarks>A row or column below 0 gives a key of more than six characters, which no tile has.</remarks>
    internal static IEnumerable<string> MarkKeys(string keyValue, int vsize, int hsize)
    {
        var (row, column) = RowAndColumn(keyValue);
        for (var d = 0; d < vsize; d++)
        {
            for (var i = 0; i < hsize; i++)
                yield return KeyOf(row - d, column - i);
        }
    }

    /// <summary>What a cell holds.</summary>
    public stMap GetMap(int index) => _map[index];

    /// <summary>Shows a mark on every tile that the structure being placed would take, coloured by whether it may stand there.</summary>
    public void CreateMark(int vsize, int hsize)
    {
        if (_goNowObj?.Find(ModelName)?.Get<BoxCollider>() is { } handle)
        {
            // A small structure gets a larger handle to be dragged by.
            if (vsize <= SmallestHandle)
                handle.Size = handle.Size with { X = handle.Size.X * Math.Abs(3 - vsize) + 1, Z = handle.Size.Z * Math.Abs(3 - vsize) + 1 };
        }
        else if (_goNowObj == null)
        {
            Log.Error("Error!");
        }

        SetObjCollider(false, 0);
        if (GoGrid is { Active: false } grid)
            grid.Active = true;
        SetGrid(_colorNormal, _colorNormal);

        _mat ??= matTileMark;
        var isMake = true;
        foreach (var (index, key) in MarkKeys(WorldToKeyValue(_goParent.LocalPosition), vsize, hsize).Index())
        {
            var mark = TakeMark();
            mark.Active = true;
            mark.SetParent(_goParent);
            _listMark.Add(mark);
            var (d, i) = (index / hsize, index % hsize);
            (mark.LocalScale, mark.LocalPosition, mark.LocalAngles) = (new(1f, 0.02f, 1f), new(0.5f - i, 0f, d - 0.5f), Vector3.Zero);
            mark.Name = key;
            isMake &= IsMake(mark.Name, -1, -1);
        }

        foreach (var mark in _listMark)
        {
            mark.Layer = FirstLayerIdx;
            mark.Require<MeshRenderer>().Material = _mat!;
        }

        ShowPlaceable(isMake);
    }

    /// <summary>Hides the marks for reuse and gives the other structures their colliders back.</summary>
    public void DeleteMark()
    {
        if (_listMark.Count == 0)
            return;

        if (_goNowObj?.Find(ModelName)?.Get<BoxCollider>() is { } handle)
            handle.Size = handle.Size with { X = 1f, Z = 1f };
        else
            Log.Error("Error!");

        SetGrid(_colorNormal, _colorAlpha);
        SetObjCollider(true, 0);
        foreach (var mark in _listMark)
        {
            mark.Active = false;
            _listMarkTemp.Add(mark);
        }

        _listMark.Clear();
    }

    /// <summary>Shows the overlay of open tiles, or hides it when the end colour is transparent.</summary>
    public void SetGrid(Color colorStart, Color colorEnd) => GoGrid?.Active = colorEnd != _colorAlpha;

    /// <summary>While a structure is being placed, taps and drags must reach no other.</summary>
    public void SetObjCollider(bool isEnable, int ignoreIdx)
    {
        foreach (var holder in _dicUserObj.Values)
        {
            if (holder.Name == $"{ignoreIdx}" || holder.Get<TownBuildingInfo>() is not { } building)
                continue;

            building.EnableBoxCollider(holder == _goNowObj || isEnable);
        }
    }

    /// <summary>Reads a key, or a position number as the server sends it, as its row and column.</summary>
    static (int Row, int Column) RowAndColumn(string keyValue)
    {
        var key = keyValue.PadLeft(KeyLength, '0');
        return (int.Parse(key[..3]), int.Parse(key[^3..]));
    }

    /// <summary>Lays out the overlay of open tiles: one piece for each town hall level, named by the level that opens it.</summary>
    void BuildGridPieces()
    {
        const float Gap = 0.04f, Lift = 0.06f;
        Vector3[] square = [new(Gap, Lift, -Gap), new(1 - Gap, Lift, -Gap), new(1 - Gap, Lift, Gap - 1), new(Gap, Lift, Gap - 1)];
        int[] triangles = [0, 1, 2, 0, 2, 3];
        var veil = new Material(Shading.Blended) { Color = Color.White.WithAlpha(0.2f) };
        var levels = _dicTileOpenInfo.Where(tile => tile.Value.openLevel != NeverOpen)
            .GroupBy(tile => tile.Value.openLevel + 1, tile => GetPosition(tile.Key));
        foreach (var level in levels)
        {
            var mesh = new Mesh(
                [.. level.SelectMany(corner => square.Select(point => corner + point))],
                [.. level.SelectMany((_, index) => triangles.Select(point => index * square.Length + point))]);
            new SceneObject($"{level.Key}", GoGrid).Add(new MeshRenderer { Mesh = mesh, Material = veil });
        }
    }

    SceneObject TakeMark()
    {
        if (_listMarkTemp.Count == 0)
            return new SceneObject("Mark", _goParent).Add(new MeshRenderer { Mesh = Shapes.Cube }).Object;

        var mark = _listMarkTemp[^1];
        _listMarkTemp.RemoveAt(_listMarkTemp.Count - 1);
        return mark;
    }

    /// <summary>All marks take one colour, and a faded tick says that the structure may not stand here.</summary>
    void ShowPlaceable(bool isMake)
    {
        _mat?.Color = isMake ? _colorOk : _colorNo;
        _goMakeBtn.Find(ConfirmName)?.Get<Sprite>()?.Alpha = isMake ? 1f : BlockedConfirmAlpha;
    }
}
