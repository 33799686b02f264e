namespace ROdoz.Game.Screens;

/// <summary>Offers the five difficulties of a daily dungeon group as toggles, and remembers the one that was chosen.</summary>
public sealed class ROdozDifficultyPopUp : Component
{
    const int Difficulties = 5;
    const int PerColumn = 3;
    const string ButtonList = "Obj_DifficultyButtonList";

    // The three rows of buttons reach from 151 above the first button's list to 123 below it; the box holds just them, centred.
    const float ButtonsHeight = 274f, ButtonsAboveCentre = 14f, ButtonsMargin = 12f;

    public ROdozDifficultyButton? cell;

    Dictionary<int, ROdozDifficultyButton>? _cells;
    SceneObject? _grid;
    float _width = 380f;
    float _height = -113f;
    Vector3 _startPos = new(-190f, 127f, 0f);
    int _currentDifficulty = 1;
    ROdozSubStageInfo_StageInfo? _info;
    Dictionary<int, GdDailyDungeon>? _dungeonList;
    int _groupId;

    public int currentDifficulty => _currentDifficulty;

    public IReadOnlyDictionary<int, GdDailyDungeon> dungeonList => _dungeonList ?? [];

    /// <summary>Where difficulty <paramref name="difficulty"/> stands: three to a column, from the first button's place.</summary>
    public static Vector3 PlaceOf(int difficulty, Vector3 start, float width, float height) =>
        start + new Vector3(width * ((difficulty - 1) / PerColumn), height * ((difficulty - 1) % PerColumn), 0f);

    /// <summary>The group's daily dungeons by difficulty, the first row of a difficulty winning; none for a group of 0 or below.</summary>
    public static Dictionary<int, GdDailyDungeon> DungeonsOf(int groupId, IEnumerable<GdDailyDungeon> table)
    {
        var dungeons = new Dictionary<int, GdDailyDungeon>();
        if (groupId <= 0)
            return dungeons;

        foreach (var row in table)
        {
            if (row.groupNo == groupId)
                dungeons.TryAdd(row.difficultyType, row);
        }

        return dungeons;
    }

    public void Show(ROdozSubStageInfo_StageInfo? info)
    {
        _info = info;
        Object.Active = true;
        if (_cells?.GetValueOrDefault(_currentDifficulty) is { } button)
            button.toggle.Set(true);
    }

    public void Init(int groupId)
    {
        _cells ??= [];
        _grid ??= Object.Child(ButtonList);
        if (cell != null && _grid != null)
        {
            for (var d = 1; d <= Difficulties; d++)
            {
                if (_cells.ContainsKey(d))
                    continue;

                var button = _grid.AddChild(cell.Object).Require<ROdozDifficultyButton>();
                button.Object.Active = true;
                button.Set(null, d - 1, d);
                button.Object.LocalPosition = PlaceOf(d, _startPos, _width, _height);
                button.toggle.Set(d == _currentDifficulty, notify: false);
                _cells[d] = button;
            }

            cell.Object.Active = false;
        }

        if (_groupId != 0 && _groupId == groupId)
            return;

        _groupId = groupId;
        _dungeonList = DungeonsOf(groupId, DataManager.instance.GdDailyDungeonInfo.Rows);
    }

    public void OnClick(ROdozDifficultyButton button) => _currentDifficulty = button.difficulty;

    public void Cancel() => Object.Active = false;

    public void Confirm()
    {
    }

    [Template("UI/SpecialStage/Obj_DifficultyPopUp")]
    static Node Layout(ROdozDifficultyPopUp ui) => LobbyLooks.Popup("Obj_DifficultyPopUp", Kit.Dialog("lobby_difficulty", 840, ui.Cancel,
        Stack(Group(ButtonList, ROdozDifficultyButton.Layout(ui.OnClick).As(out ui.cell)).At(0, -ButtonsAboveCentre).As(out ui._grid))
            .Size(760, ButtonsHeight + 2 * ButtonsMargin)));
}
