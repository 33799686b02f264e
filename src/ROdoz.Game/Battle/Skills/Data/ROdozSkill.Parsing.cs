/*
 * Turns one skill's raw data dictionary into a ROdozSkill. ParseData fills the plain fields first,
 * then passes the event, condition and action entries through SetTriggerData, which unpacks their
 * nesting and files each one by its kind. On the way, ReadSettings copies some parameters into
 * fields such as cooldown, cost and waiting time, so these can be read without running a trigger.
 * Level ranges stay as minimum and maximum here and are resolved only when a level is asked for.
 */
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
        // The current value is passed as the fallback, so the field initialisers of a new skill
        // serve as defaults.
        skill.name = entry.Text("name", skill.name);
        skill.nameKey = entry.Text("nameKey", skill.nameKey);
        skill.explanation = entry.Text("explanation", skill.explanation);
        skill.iconName = entry.Text("iconName", skill.iconName);
        // Without this key the pair keeps its initial "0", "0".
        if (entry.Has("trueDamage"))
            skill.trueDamage = ReadPair(entry, "trueDamage");

        skill.SetSkillAttackInfo(entry.List("attackInfo", atLeast: 8));
        foreach (var key in (string[])["event", "condition", "action"])
            skill.SetTriggerData(key, entry.Nullable(key), isEditor: false);
        return skill;
    }

    public void SetSkillAttackInfo(IEnumerable<object?> info)
    {
        List<object?> values = [.. info];
        // The ninth value is optional: a list of eight gives a true damage of 0.
        attackInfo = TriggerUtility.GetSkillAttackInfo(values) with { trueDamage = values.Count > 8 ? values.Float(8) : 0f };
    }

    /// <summary>Stores one entry, a method name with its parameters, or a list of entries.</summary>
    public void SetTriggerData(string key, object? triggers, bool isEditor)
    {
        if (triggers is null)
            return;

        var list = (List<object?>)triggers;
        // ["CheckCost", ["10~50"]] is one entry, while [["CheckCost", ["10~50"]], ["CheckChance",
        // [0.5]]] is two. An empty list matches neither shape and stores nothing.
        if (list is [string methodName, ..])
        {
            SetTriggerData(key, methodName, list.At(1) as List<object?>, isEditor: false);
        }
        else if (list is [List<object?>, ..])
        {
            foreach (var entry in list)
            {
                var pair = (List<object?>)entry!;
                SetTriggerData(key, (string)pair[0]!, pair.At(1) as List<object?>, isEditor);
            }
        }
    }

    public void SetTriggerData(string className, string methodName, List<object?>? parameters, bool isEditor)
    {
        // With isEditor set, the entry is stored but the skill's settings stay as they are.
        if (!isEditor)
            ReadSettings(methodName, parameters);
        var entry = new SkillTriggerData(className, methodName, parameters is null ? null : [.. parameters]);
        var kind = className.ToUpperInvariant();
        // A skill holds one event, so a later one replaces it, while conditions and actions add up
        // in data order. Any other class name counts as an action.
        if (kind.Contains("EVENT"))
            skillEventData = entry;
        else if (kind.Contains("CONDITION"))
            skillConditionData.Add(entry);
        else
            skillActionData.Add(entry);
    }

    static string[] ReadPair(SkillEntry entry, string key) => entry.List(key, atLeast: 2) is var pair ? [pair.Text(0), pair.Text(1)] : [];

    // Some entries carry values that the runtime skill needs before any trigger runs.
    void ReadSettings(string methodName, List<object?>? parameters)
    {
        // These methods must come with at least one parameter, as a missing or empty list throws
        // here. Other methods may have none.
        var first = methodName is "AddCooldownTime" or "CheckCost" or "PlaySFX" or "CheckLifeTime" or "CheckBattleStartTime"
            or "CheckBossPhase" or "CheckSkillId" or "StopMotion"
            ? parameters![0]
            : null;
        switch (methodName)
        {
            // "20~8" is split into 20 and 8, which GetCooldown later turns into the value for a
            // level.
            case "AddCooldownTime": TriggerUtility.DivideByTilde($"{first}", out _minCooldown, out _maxCooldown); break;
            case "SkillButtonPressed": isActiveSkill = true; break;
            case "CheckCost": TriggerUtility.DivideByTilde($"{first}", out _minCost, out _maxCost); break;
            case "PlaySFX": PreloadSound($"{first}"); break;
            // Both names write the same range, so the one parsed last decides the waiting time.
            case "CheckLifeTime" or "CheckBattleStartTime":
                TriggerUtility.DivideByTilde($"{first}", out _minWaitingTime, out _maxWaitingTime);
                break;
            // "1,2" fills the first two of three slots and leaves the last at 0. More than three
            // phases, or a part that is no whole number, throws.
            case "CheckBossPhase": Array.ConvertAll($"{first}".Split(','), int.Parse).CopyTo(_skillPhases, 0); break;
            case "CheckSkillId": linkedSkill = int.TryParse($"{first}", out var skillId) ? skillId : 0; break;
            case "StopMotion": stopTime = float.TryParse($"{first}", out var time) ? time : 0f; break;
        }
    }

    // A sound that fails to load must not cost the skill its other entries.
    static void PreloadSound(string clipName)
    {
        try
        {
            SkillEffects.PrepareSound(clipName);
        }
        catch (Exception error)
        {
            Log.Info($"exception : {error.Message}");
        }
    }
}
