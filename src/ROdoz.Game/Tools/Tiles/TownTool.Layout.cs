/*
 * Draws the tile painter's buttons and builds its scene. The level buttons set _nowLevel and
 * _nowState, which OnUpdate reads to preview or paint tiles, while Clear, Save and Load act at
 * once.
 */
namespace ROdoz.Game.Tools;

partial class TownTool
{
    const int TownSide = 50;
    const int ColumnFontSize = 13;

    static readonly string[] _toolbarStrings = ["Vavizuva", "VaveZorez", "DevoDezaze", "RozaWorld", "RavadIvere"];

    int _toolbarInt;

    protected override void OnOverlay()
    {
        // The column's buttons are 40 points wide, so their words take a smaller size to stay on one line.
        var usualSize = Overlay.FontSize;
        Overlay.FontSize = ColumnFontSize;
        if (Overlay.Button(new Rect(10f, 50f, 40f, 40f), "Clear"))
            Clear();

        // Roads use level 7, one past the last town level, and so take the eighth colour.
        LevelButton("Road", MAX_MAP_LV, top: 95f);
        // Levels count from 0 but labels from 1: Lv1 is level 0 at 140, and Lv7 is level 6 at 410.
        for (var level = 0; level < MAX_MAP_LV; level++)
            LevelButton($"Lv{level + 1}", level, top: 140f + 45f * level);
        Overlay.FontSize = usualSize;

        if (Overlay.Button(new Rect(750f, 20f, 50f, 50f), "Save"))
            Save();
        if (Overlay.Button(new Rect(750f, 80f, 50f, 50f), "Load"))
        {
            // Load adds its keys with Dictionary.Add, which throws on a key already present, so
            // the old tiles must go first.
            Clear();
            Load();
        }

        _toolbarInt = Overlay.Choice(new Rect(25f, 15f, 500f, 30f), _toolbarInt, _toolbarStrings);
    }

    [Scene("TownTool")]
    static void Build(SceneObject root)
    {
        ToolScene.AddCamera(root, new Vector3(0f, 56f, -14f), pitch: 72f).Object.Add<TownToolCamera>();
        ToolScene.AddSun(root);
        ToolScene.AddHelp(root, $"Choose a level and paint with the right button. W A S D move, R F zoom. Save writes {MapFile}.");
        ToolScene.Place(root, new TownTool { Width = TownSide, Height = TownSide });
    }

    void LevelButton(string text, int level, float top)
    {
        Overlay.Box(new Rect(50f, top, 8f, 40f), _color[level]);
        // Both are set together, since Select uses the level as an index into _color and NoLevel
        // is -1.
        if (Overlay.Button(new Rect(10f, top, 40f, 40f), text, selected: level == _nowLevel))
            (_nowLevel, _nowState) = (level, State.Select);
    }
}
