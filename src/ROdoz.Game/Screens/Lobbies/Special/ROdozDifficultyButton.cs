namespace ROdoz.Game.Screens;

/// <summary>One difficulty of the difficulty popup, as stars and a name on a toggle.</summary>
public sealed class ROdozDifficultyButton : Component
{
    // The popup's buttons turn one another off.
    const int ToggleGroup = 116;

    Label? labelName;
    ROdozUIStarGrade? starGrade;
    Toggle? _toggle;

    public int difficulty { get; private set; }

    public int id { get; private set; }

    public Toggle toggle => _toggle ??= Object.Get<Toggle>() ?? Object.Add(new Toggle());

    public bool value => toggle.IsOn;

    public static Node Layout(Action<ROdozDifficultyButton> chosen)
    {
        var ui = new ROdozDifficultyButton();
        return Kit.Tab("difficulty_00", "", ToggleGroup, width: 360).OnClick(() => chosen(ui)).With(ui).Holding(
            Kit.Heading("Label_Name").Left(140).Dock(Pivot.Left, 20).As(out ui.labelName),
            ROdozUIStarGrade.Layout("Obj_StarGrade", 24, maxCount: 5).Dock(Pivot.Left, 190).As(out ui.starGrade));
    }

    /// <summary>The name is not shown: the button names its difficulty by the stage texts.</summary>
    public void Set(string? name, int id, int difficulty)
    {
        starGrade?.Set(difficulty, ROdozDifficultySelect.StarSpacing, ROdozUIStarGrade.Alignment.Left);
        labelName?.Text = LocalizationManager.GT_Stage($"difficulty_{difficulty}");
        Object.Name = $"difficulty_{difficulty:00}";
        (this.difficulty, this.id) = (difficulty, id);
    }
}
