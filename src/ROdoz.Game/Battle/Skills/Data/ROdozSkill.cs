namespace ROdoz.Game.Battle;

/// <summary>A skill as the skill data defines it: one event, its conditions and its actions, with level ranges unresolved.</summary>
public sealed partial class ROdozSkill
{
    readonly List<SkillTriggerData> skillConditionData = [];
    readonly List<SkillTriggerData> skillActionData = [];
    readonly int[] _skillPhases = new int[3];
    SkillTriggerData? skillEventData;
    LevelRange _cost;
    LevelRange _cooldown;
    LevelRange _waitingTime = new(-1f, 0f);

    public int id { get; set; }
    public string name { get; set; } = "스킬 이름";
    public string nameKey { get; set; } = "스킬 Key";
    public string explanation { get; set; } = "스킬 설명";
    public string explanationKey { get; set; } = "";
    public string iconName { get; set; } = "Ui_B_Icon_03";
    public string dialog { get; set; } = "";
    public string dialogKey { get; set; } = "";
    public string hitEffect { get; set; } = "";
    public int maxLevel { get; set; }
    public bool isActiveSkill { get; set; }
    public float aggro { get; set; }
    public float movable { get; set; }

    /// <summary>A skill that every owner of this one gets too.</summary>
    public int subSkillId { get; set; }

    /// <summary>The skill that this one follows up.</summary>
    public int linkedSkill { get; set; }

    /// <summary>How long the cut-in holds the battle.</summary>
    public float stopTime { get; set; }

    public string[] damage { get; set; } = ["0", "0"];
    public string[] trueDamage { get; set; } = ["0", "0"];
    public ROdozUnit.SkillAttackInfo attackInfo { get; set; }

    public float GetCost(int level) => _cost.At(level, maxLevel);

    public float GetCooldown(int level) => _cooldown.At(level, maxLevel);

    /// <summary>The wait before the first use in a battle; -1 for none.</summary>
    public float GetWaitingTime(int level) => _waitingTime.At(level, maxLevel);

    public int[] GetSkillPhases() => _skillPhases;

    public TriggerData? GetEventTriggerData(int level) => skillEventData?.GetTriggerData(level, maxLevel);

    public List<TriggerData> GetConditionTriggerData(int level) => Resolve(skillConditionData, level);

    public List<TriggerData> GetActionTriggerData(int level) => Resolve(skillActionData, level);

    public List<object?> GetSkillAttackInfo()
    {
        var area = attackInfo.targetArea;
        return
        [
            attackInfo.damage, (int)attackInfo.attackType, (int)attackInfo.elementType, (int)area.party, (int)area.target, (int)area.area,
            area.sizeValue1, area.sizeValue2, attackInfo.totalDamage,
        ];
    }

    List<TriggerData> Resolve(List<SkillTriggerData> entries, int level) =>
        [.. entries.Select(entry => entry.GetTriggerData(level, maxLevel)).OfType<TriggerData>()];

    /// <summary>An entry as it was parsed.</summary>
    public readonly record struct SkillTriggerData(string className, string methodName, object?[] param)
    {
        public TriggerData? GetTriggerData(int level, int maxLevel) => className is "" || methodName is ""
            ? null
            : new TriggerData(className, methodName, TriggerUtility.GetLevelParameter([.. param], level, maxLevel));
    }
}
