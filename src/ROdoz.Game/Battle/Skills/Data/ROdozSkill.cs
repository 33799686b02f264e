namespace ROdoz.Game.Battle;

/// <summary>A skill as the skill data defines it: one event, its conditions and its actions, with level ranges unresolved.</summary>
public sealed partial class ROdozSkill
{
    int _id;
    string _name = "스킬 이름";
    string _nameKey = "스킬 Key";

    /// <summary>A skill that every owner of this one gets too.</summary>
    public int subSkillId;

    int _maxLevel;
    string _explanation = "스킬 설명";
    string _explanationKey = "";
    bool _isActiveSkill;
    string _iconName = "Ui_B_Icon_03";
    string _dialog = "";
    string _dialogKey = "";
    float _aggro;
    float _movable;
    float _minCost;
    float _maxCost;
    string _hitEffect = "";
    float _minCooldown;
    float _maxCooldown;

    // -1 with 0 stands for a skill that gives no start wait.
    float _minWaitingTime = -1f;
    float _maxWaitingTime;

    /// <summary>The skill that this one follows up.</summary>
    public int linkedSkill;

    /// <summary>How long the cut-in holds the battle.</summary>
    public float stopTime;

    readonly int[] _skillPhases = new int[3];
    string[] _damage = ["0", "0"];
    string[] _trueDamage = ["0", "0"];
    ROdozUnit.SkillAttackInfo _attackInfo;
    SkillTriggerData skillEventData = new("", "", []);
    List<SkillTriggerData> skillConditionData = [];
    /// <summary>The actions as they were parsed, before any level picks its values.</summary>
    public List<SkillTriggerData> skillActionData { get; private set; } = [];

    public ROdozSkill() => Init();

    public int id { get => _id; set => _id = value; }
    public string name { get => _name; set => _name = value; }
    public string nameKey { get => _nameKey; set => _nameKey = value; }
    public int maxLevel { get => _maxLevel; set => _maxLevel = value; }
    public string explanation { get => _explanation; set => _explanation = value; }
    public string explanationKey { get => _explanationKey; set => _explanationKey = value; }
    public bool isActiveSkill { get => _isActiveSkill; set => _isActiveSkill = value; }
    public string iconName { get => _iconName; set => _iconName = value; }
    public string dialog { get => _dialog; set => _dialog = value; }
    public string dialogKey { get => _dialogKey; set => _dialogKey = value; }
    public float aggro { get => _aggro; set => _aggro = value; }
    public float movable { get => _movable; set => _movable = value; }
    public string hitEffect { get => _hitEffect; set => _hitEffect = value; }
    public string[] damage { get => _damage; set => _damage = value; }
    public string[] trueDamage { get => _trueDamage; set => _trueDamage = value; }
    public ROdozUnit.SkillAttackInfo attackInfo { get => _attackInfo; set => _attackInfo = value; }

    public void Init()
    {
        skillConditionData = [];
        skillActionData = [];
    }

    public float GetCost(int level) => TriggerUtility.CalculateCurrentLevelValue(_minCost, _maxCost, level, maxLevel);

    public float GetCooldown(int level) => TriggerUtility.CalculateCurrentLevelValue(_minCooldown, _maxCooldown, level, maxLevel);

    /// <summary>The wait before the first use in a battle; -1 for none.</summary>
    public float GetWaitingTime(int level) =>
        TriggerUtility.CalculateCurrentLevelValue(_minWaitingTime, _maxWaitingTime, level, maxLevel);

    public int[] GetSkillPhases() => _skillPhases;

    public TriggerData? GetEventTriggerData(int level) => skillEventData.GetTriggerData(level, maxLevel);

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
    public readonly struct SkillTriggerData(string className, string methodName, object?[]? param)
    {
        readonly string _className = className;
        readonly string _methodName = methodName;
        public readonly object?[]? param = param;

        /// <summary>Room for the entry's own values; nothing in the game fills or reads it.</summary>
        public readonly Dictionary<string, object?> _values = [];

        public string className => _className ?? "";
        public string methodName => _methodName ?? "";

        public TriggerData? GetTriggerData(int level, int maxLevel) => className is "" || methodName is ""
            ? null
            : new TriggerData(className, methodName, param is null ? null : TriggerUtility.GetLevelParameter([.. param], level, maxLevel));
    }
}
