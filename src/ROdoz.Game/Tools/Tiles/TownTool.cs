using System.Globalization;
using System.Text;

namespace ROdoz.Game.Tools;

/// <summary>Paints the level at which each tile of the town opens, and writes the result as the town's tile map.</summary>
public sealed partial class TownTool : Component
{
    public const string MapFile = "Game/Resources/TileMap.txt";

    /// <summary>The level that stands for a road.</summary>
    public const int MAX_MAP_LV = 7;

    const int NoLevel = -1;
    const float PickLength = 1000f;

    static readonly Color[] _color =
    [
        Color.FromBytes(0, 0, 205), Color.FromBytes(220, 20, 60), Color.FromBytes(255, 182, 193), Color.FromBytes(75, 0, 130),
        Color.FromBytes(210, 105, 30), Color.FromBytes(153, 50, 204), Color.FromBytes(255, 192, 203), Color.FromBytes(255, 69, 0),
        Color.FromBytes(255, 255, 0), Color.FromBytes(255, 255, 0),
    ];

    public int Width = 14;
    public int Height = 14;

    /// <summary>The spacing of the cubes.</summary>
    public float Colum = 1f;

    /// <summary>The opening level of each painted tile, by its key.</summary>
    readonly Dictionary<string, TownMgr.stTownTileInfo> _dic = [];

    State _nowState;
    int _nowLevel = NoLevel;
    SceneObject? _goTemp;

    public enum State
    {
        None,
        Select,
        Drag,
        End,
    }

    IEnumerable<(int Row, int Column)> Tiles =>
        from row in Enumerable.Range(0, Math.Max(0, Height)) from column in Enumerable.Range(0, Math.Max(0, Width)) select (row, column);

    public static SceneObject? GetPickGo() =>
        Camera.Main is { } camera && Physics.Cast(camera.ScreenRay(Input.Pointer), out var hit, PickLength) ? hit.Object : null;

    public void Init() => InitCreateCube();

    public void InitCreateCube()
    {
        const float CubeSize = 0.92f;

        // The template stays out of the scene, since at the origin it would stand in the place of a middle tile.
        var cube = Templates.Build("Cube", template =>
        {
            template.LocalScale = new Vector3(CubeSize);
            template.Add(new MeshRenderer { Mesh = Shapes.Cube, SharedMaterial = new Material(Shading.Ground) });
            template.Add(new BoxCollider { Size = Vector3.One / CubeSize });
        });

        foreach (var (row, column) in Tiles)
        {
            var tile = cube.Copy(Object);
            tile.Name = KeyOf(row, column);
            tile.LocalPosition = PositionOf(row, column, Width, Height, Colum);
        }
    }

    public void Clear()
    {
        foreach (var key in _dic.Keys)
        {
            if (!TryPaint(Object.Find(key), Color.White))
                Log.Error("ASdfasdfasdf");
        }

        _dic.Clear();
    }

    /// <summary>A road and a tile that was never painted are both written as -1.</summary>
    public void Save()
    {
        var lines = Tiles.Select(tile => KeyOf(tile.Row, tile.Column)).Select(key =>
            $"{key}\t{(_dic.TryGetValue(key, out var tile) && tile.openLevel != MAX_MAP_LV ? tile.openLevel : NoLevel)}{Environment.NewLine}");
        DataFolder.WriteBytes(MapFile, [.. Encoding.UTF8.Preamble, .. Encoding.UTF8.GetBytes(string.Concat(lines))]);
    }

    /// <summary>Reads the tile map that the game ships with.</summary>
    public void Load()
    {
        foreach (var line in BuiltIn.Load<TextAsset>("TileMap")!.Text.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            var fields = line.Split('\t');
            var level = int.Parse(fields[1], NumberStyles.Integer, CultureInfo.InvariantCulture) is var stored and not NoLevel ? stored : MAX_MAP_LV;
            _dic.Add(fields[0], new TownMgr.stTownTileInfo { openLevel = level });
            if (!TryPaint(Object.Find(fields[0]), _color[level]))
                Log.Error("Error!");
        }
    }

    /// <summary>Shows the chosen level's colour on the tile under the mouse, and restores the one that it left.</summary>
    public SceneObject? UpdateSelect()
    {
        if (GetPickGo() is not { } picked)
            return null;

        TryPaint(picked, _color[_nowLevel]);
        if (_goTemp != null && _goTemp != picked)
            TryPaint(_goTemp, _dic.TryGetValue(_goTemp.Name, out var tile) ? _color[tile.openLevel] : Color.White);
        return _goTemp = picked;
    }

    public void UpdateDrag()
    {
        if (UpdateSelect() is not { } picked)
            return;

        TryPaint(picked, _color[_nowLevel]);
        _dic[picked.Name] = new TownMgr.stTownTileInfo { openLevel = _nowLevel };
    }

    protected override void OnStarted()
    {
        (_nowState, _nowLevel) = (State.None, NoLevel);
        InitCreateCube();
    }

    protected override void OnUpdate()
    {
        if (_nowLevel != NoLevel && (Input.KeyPressed(Key.RightButton) || Input.KeyReleased(Key.RightButton)))
            _nowState = Input.KeyHeld(Key.RightButton) ? State.Drag : State.Select;

        if (_nowState == State.Drag)
            UpdateDrag();
        else if (_nowState == State.Select)
            UpdateSelect();
        else if (_nowState != State.None)
            Log.Error(_nowState.ToString());
    }

    /// <summary>A tile's key: its row and then its column, three digits each.</summary>
    public static string KeyOf(int row, int column) => $"{row:000}{column:000}";

    /// <summary>Rows run from +z toward -z and columns toward +x, the grid's middle at the tool's origin.</summary>
    public static Vector3 PositionOf(int row, int column, int width, int height, float spacing) =>
        new(spacing * column - spacing * width * 0.5f, 0f, spacing * height * 0.5f - spacing * row);

    static bool TryPaint(SceneObject? tile, Color color)
    {
        var renderer = tile?.Get<Renderer>();
        renderer?.Material.Color = color;
        return renderer != null;
    }
}
