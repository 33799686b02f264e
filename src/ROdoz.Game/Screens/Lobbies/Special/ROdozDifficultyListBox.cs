namespace ROdoz.Game.Screens;

/// <summary>A label that names the boss dungeon's difficulty of the next boss battle.</summary>
public sealed class ROdozDifficultyListBox : Component
{
    readonly string[] _difficulty = ["stage_level_easy", "stage_level_normal", "stage_level_hell"];

    Label _labelDifficulty = null!;

    public static Node Layout(float width)
    {
        var ui = new ROdozDifficultyListBox();
        return Group("Obj_DifficultyListBox", Kit.Body("Label_Difficulty").Bold().Width(width).Align(Pivot.Right).As(out ui._labelDifficulty))
            .With(ui);
    }

    public void Set() => _labelDifficulty.Text = LocalizationManager.GT_Etc(_difficulty[Global.bossDungeondiffculty - 1]);
}
