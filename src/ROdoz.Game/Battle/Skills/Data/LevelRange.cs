namespace ROdoz.Game.Battle;

/// <summary>A value at level 1 and at the last level, written "10~50". A single number holds at every level.</summary>
public readonly record struct LevelRange(float Min, float Max)
{
    public static LevelRange Parse(object? value)
    {
        TriggerUtility.DivideByTilde(value?.ToString(), out var min, out var max);
        return new LevelRange(min, max);
    }

    public float At(int level, int maxLevel) => TriggerUtility.CalculateCurrentLevelValue(Min, Max, level, maxLevel);

    public string ToText(bool percent = false) => Max == 0f ? Part(Min, percent) : $"{Part(Min, percent)}~{Part(Max, percent)}";

    static string Part(float value, bool percent) => percent ? $"{value * 100f:G6}%" : $"{value}";
}
