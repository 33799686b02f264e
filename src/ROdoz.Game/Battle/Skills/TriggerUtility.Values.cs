namespace ROdoz.Game.Battle;

partial class TriggerUtility
{
    const float HighestLevel = 100f;

    /// <summary>Resolves level ranges ("10~50"), comma lists and nested lists, in place.</summary>
    public static object?[] GetLevelParameter(object?[] param, int level, int maxLevel)
    {
        for (var i = 0; i < param.Length; i++)
        {
            param[i] = param[i] switch
            {
                string text when text.Contains('~') => ObjectToFloat(text, level, maxLevel),
                string text when text.Contains(',') => StringToArray(text),
                object?[] nested => GetLevelParameter(nested, level, maxLevel),
                List<object?> nested => GetLevelParameter([.. nested], level, maxLevel),
                var other => other,
            };
        }

        return param;
    }

    /// <summary>A number, or a percentage divided by 100; anything unreadable is 0.</summary>
    public static float ObjectToFloat(object? obj) => obj switch
    {
        float number => number,
        double number => (float)number,
        long number => number,
        string text when text.Contains('%') => ObjectToFloat(RemoveCharacter(text, "%")) / 100f,
        _ => float.TryParse(obj?.ToString(), out var number) ? number : 0f,
    };

    public static float ObjectToFloat(object? obj, float level, float maxLevel) =>
        DivideByTilde(obj?.ToString(), out var min, out var max) ? CalculateCurrentLevelValue(min, max, level, maxLevel) : 0f;

    /// <summary>A whole number, or the first number of a range; a fraction is 0.</summary>
    public static int ObjectToInt(object? obj) =>
        obj is long whole ? (int)whole : int.TryParse(obj?.ToString()?.Split('~')[0], out var number) ? number : 0;

    public static object?[] StringToArray(string text) => [.. text.Split(',')];

    public static bool DivideByTilde(string? text, out float first, out float second)
    {
        var parts = RemoveCharacter(text ?? "", " ").Split('~');
        first = ObjectToFloat(parts[0]);
        second = ObjectToFloat(parts.At(1));
        return !string.IsNullOrEmpty(text);
    }

    public static string RemoveCharacter(string text, string character) => text.Replace(character, "");

    /// <summary>The line from min at level 1 to max at the last level, which goes on beyond it. A max of 0 does not scale.</summary>
    public static float CalculateCurrentLevelValue(float min, float max, float level, float maxLevel) =>
        max == 0f || maxLevel is 0f or 1f ? min : min + (max - min) / (maxLevel - 1f) * (Maths.Clamp(level, 1f, HighestLevel) - 1f);

    public static float CalculateCurrentLevelValue(object?[] value, float level, float maxLevel) =>
        CalculateCurrentLevelValue(value.Float(0), value.Float(1), level, maxLevel);

    public static int GetEnumIndex(Type enumType, object? value) =>
        int.TryParse(value?.ToString(), out var number) ? number : Convert.ToInt32(Enum.Parse(enumType, value?.ToString() ?? ""));

    /// <summary>The base attack description of a runtime skill.</summary>
    public static ROdozUnit.SkillAttackInfo GetSkillAttackInfo(
        string[] damage, string[] trueDamage, List<object?> area, int level, int maxLevel) =>
        GetSkillAttackInfo(area) with
        {
            damage = CalculateCurrentLevelValue(damage, level, maxLevel),
            trueDamage = CalculateCurrentLevelValue(trueDamage, level, maxLevel),
        };

    /// <summary>From damage, attack type, side, target, area, two sizes and true damage.</summary>
    public static ROdozUnit.SkillAttackInfo GetSkillAttackInfo(object?[] param) => new()
    {
        damage = param.Float(0),
        attackType = param.Member<AttackType>(1),
        targetArea = ReadArea(param, first: 2),
        trueDamage = param.Float(7),
    };

    /// <summary>From damage, attack type, element, side, target, area and two sizes.</summary>
    public static ROdozUnit.SkillAttackInfo GetSkillAttackInfo(List<object?> param) => new()
    {
        damage = param.Float(0),
        attackType = param.Member<AttackType>(1),
        elementType = param.Member<ElementType>(2),
        targetArea = ReadArea(param, first: 3),
    };

    /// <summary>Side, target, area and two sizes, from a position on.</summary>
    public static ROdozUnit.TargetAreaInfo ReadArea(IReadOnlyList<object?> p, int first) => new()
    {
        party = p.Member<ROdozUnit.TargetAreaInfo.Party>(first),
        target = p.Member<ROdozUnit.TargetAreaInfo.Target>(first + 1),
        area = p.Member<ROdozUnit.TargetAreaInfo.Area>(first + 2),
        sizeValue1 = p.Float(first + 3),
        sizeValue2 = p.Float(first + 4),
    };
}
