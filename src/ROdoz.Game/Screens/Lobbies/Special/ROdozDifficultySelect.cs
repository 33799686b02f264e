/*
 * Shows a difficulty as stars and a localized name on a card, and passes presses to the handler
 * given to Set.
 */
namespace ROdoz.Game.Screens;

/// <summary>One difficulty as stars and a name, which reports its presses.</summary>
public sealed class ROdozDifficultySelect : Component
{
    public const float StarSpacing = 6f;

    ROdozUIStarGrade? starGrade;
    Label? labelName;
    int _difficulty = 1;
    Action? _handler;

    public int difficulty => _difficulty;

    public static Node Layout(string name, float width = 360f, float height = 72f, float starSize = 28f)
    {
        var ui = new ROdozDifficultySelect();
        // The stars' offset is the margin of 12 plus half the width of five stars: at a size of
        // 28, 12 + 70 = 82.
        return Kit.Card(name, width, height).Clicks(ui.OnClick).With(ui).Holding(
            Kit.Heading("Label_Name").Left(width * 0.4f).Dock(Pivot.Left, 12).As(out ui.labelName),
            ROdozUIStarGrade.Layout("Obj_StarGrade", starSize, maxCount: 5).Dock(Pivot.Right, 12 + starSize * 2.5f).As(out ui.starGrade));
    }

    /// <summary>
    /// Replaces the earlier handler; with null, presses do nothing.
    /// </summary>
    public void Set(int difficulty, Action? handler)
    {
        _handler = handler;
        Change(difficulty);
    }

    /// <summary>
    /// Redraws the stars and the name but keeps the handler, so it suits a change of difficulty
    /// alone.
    /// </summary>
    public void Change(int difficulty)
    {
        _difficulty = difficulty;
        starGrade?.Set(difficulty, StarSpacing, ROdozUIStarGrade.Alignment.Left);
        labelName?.Text = LocalizationManager.GT_Stage($"difficulty_{difficulty}");
    }

    public void OnClick() => _handler?.Invoke();
}
