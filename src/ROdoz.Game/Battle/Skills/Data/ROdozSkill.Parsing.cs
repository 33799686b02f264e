namespace ROdoz.Game.Battle;

partial class ROdozSkill
{
    public static ROdozSkill ParseData(Dictionary<string, object?> data)
    {
        var entry = new SkillEntry(data);
        var skill = new ROdozSkill
        {
            id = entry.Int("id"),
            maxLevel = entry.Int("maxLevel"),
            explanationKey = entry.Text("explanationKey", ""),
            hitEffect = entry.Text("hitEffect", ""),
            dialog = entry.OptionalText("dialog"),
            dialogKey = entry.OptionalText("dialogKey"),
            subSkillId = entry.OptionalInt("subskillid"),
            aggro = entry.OptionalFloat("aggro"),
            movable = entry.OptionalFloat("movable"),
            damage = ReadPair(entry, "damage"),
        };
        skill.name = entry.Text("name", skill.name);
        skill.nameKey = entry.Text("nameKey", skill.nameKey);
        skill.explanation = entry.Text("explanation", skill.explanation);
        skill.iconName = entry.Text("iconName", skill.iconName);
        if (entry.Has("trueDamage"))
            skill.trueDamage = ReadPair(entry, "trueDamage");

        skill.SetSkillAttackInfo(entry.List("attackInfo", atLeast: 8));
        foreach (var key in (string[])["event", "condition", "action"])
            skill.SetTriggerData(key, entry.Nullable(key));
        return skill;
    }

    public void SetSkillAttackInfo(List<object?> values) =>
        attackInfo = TriggerUtility.GetSkillAttackInfo(values) with { trueDamage = values.Float(8) };

    /// <summary>Stores one entry, a method name with its parameters, or a list of entries.</summary>
    public void SetTriggerData(string key, object? triggers)
    {
        if (triggers is null)
            return;

        var list = (List<object?>)triggers;
        if (list is [string methodName, ..])
        {
            SetTriggerData(key, methodName, list.At(1) as List<object?> ?? []);
        }
        else if (list is [List<object?>, ..])
        {
            foreach (var entry in list)
                SetTriggerData(key, entry);
        }
    }

    public void SetTriggerData(string className, string methodName, List<object?> parameters)
    {
        ReadSettings(methodName, parameters);
        var entry = new SkillTriggerData(className, methodName, [.. parameters]);
        switch (TriggerData.TypeOf(className))
        {
            case TriggerFunctionType.EVENT: skillEventData = entry; break;
            case TriggerFunctionType.CONDITION: skillConditionData.Add(entry); break;
            default: skillActionData.Add(entry); break;
        }
    }

    static string[] ReadPair(SkillEntry entry, string key) => entry.List(key, atLeast: 2) is var pair ? [pair.Text(0), pair.Text(1)] : [];

    // Some entries carry values that the runtime skill needs before any trigger runs.
    void ReadSettings(string methodName, List<object?> p)
    {
        switch (methodName)
        {
            case "AddCooldownTime": _cooldown = LevelRange.Parse(p[0]); break;
            case "SkillButtonPressed": isActiveSkill = true; break;
            case "CheckCost": _cost = LevelRange.Parse(p[0]); break;
            case "PlaySFX": SkillEffects.PrepareSound(p.Text(0)); break;
            case "CheckLifeTime" or "CheckBattleStartTime": _waitingTime = LevelRange.Parse(p[0]); break;
            case "CheckBossPhase": Array.ConvertAll($"{p[0]}".Split(','), int.Parse).CopyTo(_skillPhases, 0); break;
            case "CheckSkillId": linkedSkill = TriggerUtility.ObjectToInt(p[0]); break;
            case "StopMotion": stopTime = TriggerUtility.ObjectToFloat(p[0]); break;
        }
    }
}
