namespace ROdoz.Game.Town;

// The grid as the scene shows it: the land that the town hall opens, and the marks under a structure being placed.
partial class TownMgr
{
    const int FirstLayerIdx = 18;

    static readonly Color ColorOk = new(0f, 1f, 0f, 0.6f);
    static readonly Color ColorNo = new(1f, 0f, 0f, 0.6f);

    readonly List<SceneObject> _listMark = [];
    [NotCopied] readonly TownGrid _grid = new();
    [NotCopied] readonly Material _mat = new(Shading.Blended);

    public SceneObject GoTown = null!;
    public SceneObject GoGrid = null!;

    /// <summary>Setting it clears the land of every level reached; lowering it brings nothing back.</summary>
    public int TownHallLevel
    {
        get;
        set
        {
            field = value;
            foreach (var area in GoTown.Children.Where(IsReached))
                Array.ForEach(area.Children, prop => prop.Active = false);
            foreach (var piece in GoGrid.Children)
                piece.Active = IsReached(piece);

            bool IsReached(SceneObject named) => int.TryParse(named.Name, out var level) && level <= value;
        }
    }

    /// <summary>The first row and column of the footprint being placed, whose last tile the placement parent stands on.</summary>
    TownTile PlacedTile => TownTile.Under(_goParent.LocalPosition).Shifted(1 - _structureInfo.vSize, 1 - _structureInfo.hSize);

    /// <summary>Whether the structure being placed may stand where it is.</summary>
    public bool IsMake() => TownGrid.Footprint(_structureInfo, PlacedTile).All(tile => _grid.IsMake(tile, TownHallLevel));

    static Mesh Squares(IEnumerable<TownTile> tiles)
    {
        const float Gap = 0.04f, Lift = 0.06f;
        Vector3[] square = [new(Gap, Lift, -Gap), new(1 - Gap, Lift, -Gap), new(1 - Gap, Lift, Gap - 1), new(Gap, Lift, Gap - 1)];
        int[] triangles = [0, 1, 2, 0, 2, 3];
        return new Mesh(
            [.. tiles.SelectMany(tile => square.Select(corner => tile.Corner + corner))],
            [.. tiles.SelectMany((_, index) => triangles.Select(corner => index * square.Length + corner))]);
    }

    void InitLoadTile()
    {
        _grid.Read(BuiltIn.Load<TextAsset>("TileMap")!.Text);
        var veil = new Material(Shading.Blended) { Color = Color.White.WithAlpha(0.2f) };
        foreach (var level in _grid.TilesByHallLevel)
            new SceneObject($"{level.Key}", GoGrid).Add(new MeshRenderer { Mesh = Squares(level), Material = veil });
    }

    void CreateMark()
    {
        // A small structure gets a larger handle to be dragged by.
        if (_structureInfo.vSize <= 2)
            ResizeHandle(4 - _structureInfo.vSize);

        SetObjCollider(false);
        GoGrid.Active = _goMakeBtn.Active = true;
        foreach (var (index, step) in TownGrid.Footprint(_structureInfo, default).Index())
        {
            if (index == _listMark.Count)
                _listMark.Add(NewMark());
            (_listMark[index].Active, _listMark[index].LocalPosition) = (true, new(0.5f - step.Column, 0.08f, step.Row - 0.5f));
        }

        ColorMarks();
    }

    SceneObject NewMark()
    {
        var mark = new SceneObject("Mark", _goParent) { Layer = FirstLayerIdx, LocalScale = new(0.94f, 0.02f, 0.94f) };
        mark.Add(new MeshRenderer { Mesh = Shapes.Cube, Material = _mat });
        return mark;
    }

    /// <summary>Red tiles and a faded tick say that the structure may not stand here.</summary>
    void ColorMarks()
    {
        var isFree = IsMake();
        _mat.Color = isFree ? ColorOk : ColorNo;
        _goMakeBtn.Find(ConfirmName)?.Get<Sprite>()?.Alpha = isFree ? 1f : BlockedConfirmAlpha;
    }

    void DeleteMark()
    {
        ResizeHandle(1f);
        SetObjCollider(true);
        GoGrid.Active = _goMakeBtn.Active = false;
        _listMark.ForEach(mark => mark.Active = false);
    }

    void ResizeHandle(float width) => _goNowObj?.Find(ModelName)?.Get<BoxCollider>()?.Size = ColliderSize with { X = width, Z = width };

    /// <summary>While a structure is being placed, taps and drags must reach no other.</summary>
    void SetObjCollider(bool isEnable)
    {
        foreach (var holder in _dicUserObj.Values)
            holder.Require<TownBuildingInfo>().EnableBoxCollider(isEnable || holder == _goNowObj);
    }
}
