namespace ROdoz.Game.Screens;

/// <summary>Offers the difficulties of a daily dungeon, and remembers the one that was chosen.</summary>
public sealed class ROdozDifficultyPopUp : Component
{
    const int Difficulties = 5;

    readonly List<ROdozDifficultySelect> _cells = [];

    Dictionary<int, GdDailyDungeon> _dungeonList = [];
    int _currentDifficulty = 1;

    /// <summary>The group's dungeon at the chosen difficulty.</summary>
    public GdDailyDungeon Chosen => _dungeonList.GetValueOrDefault(_currentDifficulty);

    public void Init(int groupId)
    {
        _dungeonList = GdDailyDungeon.GetData(groupId).DistinctBy(row => row.difficultyType).ToDictionary(row => row.difficultyType);
        foreach (var (index, button) in _cells.Index())
            button.Set(index + 1, () => OnClick(index + 1));
    }

    public void Show()
    {
        Object.Active = true;
        OnClick(_currentDifficulty);
    }

    public void OnClick(int difficulty)
    {
        _currentDifficulty = difficulty;
        _cells.ForEach(button => button.Object.Child("Sprite_Select").Active = button.difficulty == difficulty);
    }

    public void Cancel() => Object.Active = false;

    [Template("UI/SpecialStage/Obj_DifficultyPopUp")]
    static Node Layout(ROdozDifficultyPopUp ui) => LobbyLooks.Popup("Obj_DifficultyPopUp", Kit.Dialog("lobby_difficulty", 440, ui.Cancel,
        Column(8, [.. Enumerable.Range(1, Difficulties)
            .Select(level => ROdozDifficultySelect.Layout($"difficulty_{level:00}").Holding(Kit.Highlight().Hidden()).Into(ui._cells))])));
}
