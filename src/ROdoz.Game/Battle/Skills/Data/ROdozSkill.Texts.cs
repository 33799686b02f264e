namespace ROdoz.Game.Battle;

partial class ROdozSkill
{
    // The game's own Korean words for a skill without a text, which a player of any other language reads from the text table.
    const string NoExplanation = "스킬 데이터기 없습니다. [key = {0}]";
    const string NoExplanationKey = "skill_no_explanation";
    const string InvalidLevel = "올바르지 않은 레벨 변수 입니다.";
    const string InvalidLevelKey = "skill_invalid_level";

    public string GetName() => Terms.Find($"skillName/{nameKey}") ?? "";

    // Without a translation, the empty term stands in; callers take what it gives as no text.
    public string? GetExplanation() => Terms.Find($"skillExplanation/{explanationKey}") ?? Terms.Find("");

    public string? GetDialog() => Terms.Find($"skillDialog/{dialogKey}") ?? Terms.Find("");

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
            return string.Format(LocalizationManager.KoreanOr(NoExplanation, NoExplanationKey), explanationKey);

        return FillExplanation(text, level, isTotalLevel);
    }

    /// <summary>An explanation text with its placeholders replaced by their values and its colour tags by colours.</summary>
    internal string FillExplanation(string text, int level, bool isTotalLevel)
    {
        level = Maths.Clamp(level, 1, maxLevel);
        foreach (var placeholder in Placeholders(text))
            text = text.Replace(placeholder, _SplitRangeValue(placeholder, level, isTotalLevel));
        return text
            .Replace("[y]", "[30EE2CFF]")
            .Replace("[r]", "[FF0000FF]")
            .Replace("[b]", "[00DFFFFF]")
            .Replace("[g]", "[00FF00FF]");
    }

    public string GetSkillExplanation(object level) =>
        int.TryParse(level.ToString(), out var number)
            ? GetSkillExplanation(number, isTotalLevel: false)
            : LocalizationManager.KoreanOr(InvalidLevel, InvalidLevelKey);

    // A placeholder runs from the last opening brace, or the start of the text, to each closing brace.
    static List<string> Placeholders(string text)
    {
        List<string> placeholders = [];
        var opened = 0;
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] == '{')
                opened = i;
            else if (text[i] == '}')
                placeholders.Add(text[opened..(i + 1)]);
        }

        return placeholders;
    }

    static string Format(float value) => value * 10f % 10f > 0f ? $"{value:F1}" : $"{value:F0}";

    string _SplitRangeValue(string placeholder, int level, bool isTotalLevel)
    {
        level = Maths.Clamp(level, 1, maxLevel);
        var value = placeholder.Replace("{", "").Replace("}", "");
        if (!value.Contains('~'))
            return float.TryParse(value, out var number) ? Format(number) : "(Undefined_Value)";

        var parts = value.Split('~');
        var (min, max) = (TriggerUtility.ObjectToFloat(parts[0]), TriggerUtility.ObjectToFloat(parts[1]));
        var levels = isTotalLevel ? Enumerable.Range(1, maxLevel) : [level];
        return string.Join(" / ", levels.Select(shown => Format(TriggerUtility.CalculateCurrentLevelValue(min, max, shown, maxLevel))));
    }
}
