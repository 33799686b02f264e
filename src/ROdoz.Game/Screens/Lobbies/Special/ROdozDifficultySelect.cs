namespace ROdoz.Game.Screens;

/// <summary>One difficulty as stars and a name, which reports its presses.</summary>
public sealed class ROdozDifficultySelect : Component
{
    const float StarSpacing = 6f;

    ROdozUIStarGrade starGrade = null!;
    Label labelName = null!;
    Action? _handler;

    public int difficulty { get; private set; } = 1;

    public static Node Layout(string name)
    {
        var ui = new ROdozDifficultySelect();
        return Kit.Card(name, 360, 72).Clicks(ui.OnClick).With(ui).Holding(
            Kit.Heading("Label_Name").Left(140).Dock(Pivot.Left, 20).As(out ui.labelName),
            ROdozUIStarGrade.Layout("Obj_StarGrade", 28, maxCount: 5).At(-8, 0).As(out ui.starGrade));
    }

    public void Set(int difficulty, Action? handler)
    {
        _handler = handler;
        Change(difficulty);
    }

    public void Change(int difficulty)
    {
        (this.difficulty, labelName.Text) = (difficulty, LocalizationManager.GT_Stage($"difficulty_{difficulty}"));
        starGrade.Set(difficulty, StarSpacing, ROdozUIStarGrade.Alignment.Left);
    }

    public void OnClick() => _handler?.Invoke();
}
