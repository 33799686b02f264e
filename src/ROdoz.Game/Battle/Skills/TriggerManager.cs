namespace ROdoz.Game.Battle;

/// <summary>Owns the runtime skills of a battle and drives them, allies first, under each side's global cooldown.</summary>
public sealed partial class TriggerManager : Component
{
    public const float globalCooldown = 2.5f;

    readonly Side _allySkillList = new();
    readonly Side _enemySkillList = new();
    readonly Dictionary<string, object?> _dynamicVariables = [];
    TriggerEvent _triggerEvent = null!;
    TriggerCondition _triggerCondition = null!;
    TriggerAction _triggerAction = null!;

    public event ROdozUnit.SkillEventDelegate? callStartSkill;

    static ROdozController Controller => ROdozController.sharedInstance!;

    public TriggerEvent GetTriggerEvent() => _triggerEvent;

    public TriggerCondition GetTriggerCondition() => _triggerCondition;

    public TriggerAction GetTriggerAction() => _triggerAction;

    public ROdozSkillBase? GetSkill(int unitIndex, int skillId) => SkillsOf(unitIndex).Find(skill => skill.id == skillId);

    public void RemoveSkillUnit(int unitIndex)
    {
        if (!_allySkillList.Skills.Remove(unitIndex))
            _enemySkillList.Skills.Remove(unitIndex);
    }

    public void ActiveSkillReset(int unitIndex) => ActiveSkillsOf(unitIndex).ForEach(skill => skill.Reset());

    public void ReduceAllCooldown(float sec)
    {
        foreach (var skill in _allySkillList.Skills.Values.SelectMany(skills => skills))
            skill.ReduceCooldown(sec);
    }

    /// <summary>Starts a side's global cooldown.</summary>
    public void StartSkill(bool myParty) => (myParty ? _allySkillList : _enemySkillList).StartCooldown();

    /// <summary>Makes a unit use one skill as the follow-up of another.</summary>
    public void StartSkillForced(ROdozUnit unit, int fromId, int targetId, Vector3 position, ROdozUnit? target)
    {
        if (GetSkill(unit.id, targetId) is not { } skill)
            return;

        skill.linkedSkill = fromId;
        skill.ButtonPressed(position, target, critical: false);
    }

    public void StartSkillForced(ROdozUnit me, int skillID, ROdozUnit.SkillTargetBufferInfo info, bool isCritical) =>
        callStartSkill?.Invoke(me, skillID, info, isCritical);

    public bool AddDynamicVariable(string key, object? value) => _dynamicVariables.TryAdd(key, value);

    public void SetDynamicVariable(string key, object? value) => _dynamicVariables[key] = value;

    public object? GetDynamicVariable(string key) => _dynamicVariables.GetValueOrDefault(key);

    public bool RemoveDynamicVariable(string key) => _dynamicVariables.Remove(key);

    public void ResetDynamicVariables() => _dynamicVariables.Clear();

    protected override void OnCreated()
    {
        _triggerEvent = Object.Add<TriggerEvent>();
        _triggerCondition = Object.Add<TriggerCondition>();
        _triggerAction = Object.Add<TriggerAction>();
        Controller.onUnitRevive += _OnUnitRevive;
        Controller.onRoundClear += _OnRoundClear;
    }

    protected override void OnUpdate()
    {
        var play = Controller.playManager;
        if (!play.inBattle)
            return;

        _allySkillList.BeginFrame();
        _enemySkillList.BeginFrame();
        _allySkillList.Update(play.deltaTime);
        _enemySkillList.Update(play.deltaTime);
    }

    void _OnUnitRevive(ROdozUnit me) => ActiveSkillReset(me.id);

    void _OnRoundClear(int round)
    {
        foreach (var unitId in _enemySkillList.Skills.Keys.ToArray())
        {
            if (Controller.GetUnit(unitId) is not { isAlive: true })
                RemoveSkillUnit(unitId);
        }

        foreach (var unitId in _allySkillList.Skills.Keys.ToArray())
            ActiveSkillsOf(unitId).ForEach(skill => skill.StopAllAction());
    }

    List<ROdozSkillBase> SkillsOf(int unitId) =>
        _allySkillList.Skills.GetValueOrDefault(unitId) ?? _enemySkillList.Skills.GetValueOrDefault(unitId) ?? [];

    List<ROdozSkillBase> ActiveSkillsOf(int unitId) => SkillsOf(unitId).FindAll(skill => skill.isActiveSkill);

    /// <summary>One side's skills by unit id, and its global cooldown.</summary>
    sealed class Side
    {
        const float NoCooldown = -1f;

        readonly List<int> _unitsOfFrame = [];
        float _cooldown;
        float _progress = NoCooldown;

        public OrderedDictionary<int, List<ROdozSkillBase>> Skills { get; } = [];

        public void StartCooldown() => (_cooldown, _progress) = (globalCooldown, 1f);

        // The ids are copied, because skills summon and remove units in the middle of the pass.
        public void BeginFrame()
        {
            if (_cooldown > 0f)
                _progress = MathF.Max(0f, (_cooldown -= Time.Delta) / globalCooldown);
            else
                _progress = NoCooldown;

            _unitsOfFrame.Clear();
            _unitsOfFrame.AddRange(Skills.Keys);
        }

        public void Update(float ownDeltaTime)
        {
            foreach (var unitId in _unitsOfFrame)
            {
                if (!Skills.TryGetValue(unitId, out var skills))
                    continue;

                for (var i = 0; i < skills.Count; i++)
                    skills[i].Update(Time.Delta, _progress, ownDeltaTime);
            }
        }
    }
}
