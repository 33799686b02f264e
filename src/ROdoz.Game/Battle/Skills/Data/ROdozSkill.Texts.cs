using System.Text.RegularExpressions;

namespace ROdoz.Game.Battle;

partial class ROdozSkill
{
    [GeneratedRegex(@"\{([^{}]*)\}")]
    private static partial Regex Placeholder { get; }

    public string GetName() => Terms.Find($"skillName/{nameKey}") ?? "";

    public string? GetExplanation() => Terms.Find($"skillExplanation/{explanationKey}");

    public string? GetDialog() => Terms.Find($"skillDialog/{dialogKey}");

    public string GetAttributeIconName() => (int)attackInfo.elementType switch
    {
        0 => "Ui_Nb_Elemental_03",
        (1 or 2 or 4 or 5 or 6) and var element => $"Ui_Nb_Elemental_{element:00}",
        _ => "",
    };

    /// <summary>The explanation with its placeholders filled for one level, or for all levels.</summary>
    public string GetSkillExplanation(int level, bool isTotalLevel)
    {
        if (GetExplanation() is not { Length: > 0 } text)
            return $"스킬 데이터기 없습니다. [key = {explanationKey}]";

        return Placeholder.Replace(text, match => _SplitRangeValue(match.Groups[1].Value, Maths.Clamp(level, 1, maxLevel), isTotalLevel))
            .Replace("[y]", "[30EE2CFF]")
            .Replace("[r]", "[FF0000FF]")
            .Replace("[b]", "[00DFFFFF]")
            .Replace("[g]", "[00FF00FF]");
    }

    public string GetSkillExplanation(object level) =>
        int.TryParse(level.ToString(), out var number) ? GetSkillExplanation(number, isTotalLevel: false) : "올바르지 않은 레벨 변수 입니다.";

    static string Format(float value) => value * 10f % 10f > 0f ? $"{value:F1}" : $"{value:F0}";

    string _SplitRangeValue(string placeholder, int level, bool isTotalLevel)
    {
        if (!placeholder.Contains('~'))
            return float.TryParse(placeholder, out var value) ? Format(value) : "(Undefined_Value)";

        var range = LevelRange.Parse(placeholder);
        var levels = isTotalLevel ? Enumerable.Range(1, maxLevel) : [level];
        return string.Join(" / ", levels.Select(shown => Format(range.At(shown, maxLevel))));
    }
}
