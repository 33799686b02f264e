/*
 * Skills are kept in two tables, one for each side, keyed by unit id and then by skill id in order
 * of adding. Each frame in battle, OnUpdate first counts down both global cooldowns, then updates
 * the skills of the allies and after them those of the enemies, handing each skill its side's
 * progress. A skill that calls StartSkill changes that progress for the skills still to come in
 * the same pass. OnCreated must run before skills are built, because TriggerBase.Init fetches the
 * three operation libraries from here. Unit deaths, revivals and round ends arrive through the
 * controller's events.
 */
namespace ROdoz.Game.Battle;

/// <summary>Owns the runtime skills of a battle and drives them, allies first, under each side's global cooldown.</summary>
public sealed partial class TriggerManager : Component
{
    public const float globalCooldown = 2.5f;

    /// <summary>
    /// Lies outside the range 0 to 1 of a running cooldown, so that "none" differs from the 0 of
    /// the frame in which one runs out.
    /// </summary>
    const float NoGlobalCooldown = -1f;

    OrderedDictionary<int, OrderedDictionary<int, ROdozSkillBase>> _enemySkillList = [];
    OrderedDictionary<int, OrderedDictionary<int, ROdozSkillBase>> _allySkillList = [];
    TriggerEvent _triggerEvent = null!;
    TriggerCondition _triggerCondition = null!;
    TriggerAction _triggerAction = null!;
    Dictionary<string, object?> _dynamicVariables = [];
    bool _start;
    ROdozPlayManager? _playManager;
    float _allyGlobalCooldown;
    float _enemyGlobalCooldown;
    float _allyGlobalCooldownProgress = NoGlobalCooldown;
    float _enemyGlobalCooldownProgress = NoGlobalCooldown;

    // The ids of a pass are copied, because skills summon and remove units in the middle of it.
    readonly List<int> _allyUnitsOfFrame = [];
    readonly List<int> _enemyUnitsOfFrame = [];

    public event ROdozUnit.SkillEventDelegate? callStartSkill;

    static ROdozController Controller => ROdozController.sharedInstance!;

    ROdozPlayManager playManager => _playManager ??= Controller.playManager;

    public void Init()
    {
        (_dynamicVariables, _enemySkillList, _allySkillList) = ([], [], []);
        // Removing a handler that was not added does nothing, so repeated calls of Init still
        // leave one subscription to each event.
        Controller.onUnitDie -= _OnUnitDie;
        Controller.onUnitDie += _OnUnitDie;
        Controller.onUnitRevive -= _OnUnitRevive;
        Controller.onUnitRevive += _OnUnitRevive;
        Controller.onRoundClear -= _OnRoundClear;
        Controller.onRoundClear += _OnRoundClear;
    }

    public TriggerEvent GetTriggerEvent() => _triggerEvent;

    public TriggerCondition GetTriggerCondition() => _triggerCondition;

    public TriggerAction GetTriggerAction() => _triggerAction;

    public ROdozSkillBase? GetSkill(int unitIndex, int skillId) => SkillsOf(unitIndex)?.GetValueOrDefault(skillId);

    public void RemoveSkillUnit(int unitIndex)
    {
        if (!_allySkillList.Remove(unitIndex))
            _enemySkillList.Remove(unitIndex);
    }

    public void ActiveSkillReset(int unitIndex)
    {
        foreach (var skill in ActiveSkillsOf(unitIndex))
            skill.Reset();
    }

    public void ReduceAllCooldown(float sec)
    {
        foreach (var skill in _allySkillList.Values.SelectMany(skills => skills.Values))
            skill.ReduceCooldown(sec);
    }

    /// <summary>Starts a side's global cooldown.</summary>
    public void StartSkill(bool myParty)
    {
        if (myParty)
            (_allyGlobalCooldown, _allyGlobalCooldownProgress) = (globalCooldown, 1f);
        else
            (_enemyGlobalCooldown, _enemyGlobalCooldownProgress) = (globalCooldown, 1f);
    }

    /// <summary>Makes a unit use one skill as the follow-up of another.</summary>
    public void StartSkillForced(ROdozUnit unit, int fromId, int targetId, Vector3 position, ROdozUnit? target)
    {
        // A unit without skills, or without this one, is passed over silently.
        if (SkillsOf(unit.id)?.GetValueOrDefault(targetId) is not { } skill)
            return;

        // Set before the press, so that whatever the press runs already finds the new link.
        skill.linkedSkill = fromId;
        skill.ButtonPressed(position, target, critical: false);
    }

    /// <summary>
    /// Only raises the event: no skill is looked up here, and without a subscriber nothing happens.
    /// </summary>
    public void StartSkillForced(ROdozUnit me, int skillID, ROdozUnit.SkillTargetBufferInfo info, bool isCritical) =>
        callStartSkill?.Invoke(me, skillID, info, isCritical);

    /// <summary>
    /// Keeps the old value and gives false when the key exists; SetDynamicVariable overwrites
    /// instead.
    /// </summary>
    public bool AddDynamicVariable(string key, object? value) => _dynamicVariables.TryAdd(key, value);

    public void SetDynamicVariable(string key, object? value) => _dynamicVariables[key] = value;

    /// <summary>
    /// Gives null for a missing key as well as for a stored null.
    /// </summary>
    public object? GetDynamicVariable(string key) => _dynamicVariables.GetValueOrDefault(key);

    public bool RemoveDynamicVariable(string key) => _dynamicVariables.Remove(key);

    public void ResetDynamicVariables() => _dynamicVariables = [];

    protected override void OnCreated()
    {
        _triggerEvent = Object.Add<TriggerEvent>();
        _triggerCondition = Object.Add<TriggerCondition>();
        _triggerAction = Object.Add<TriggerAction>();
        Init();
    }

    protected override void OnStarted() => _start = true;

    protected override void OnUpdate()
    {
        // Returning before the countdown also freezes both global cooldowns outside battle.
        if (!_start || !playManager.inBattle)
            return;

        var (dt, own) = (Time.Delta, playManager.deltaTime);
        _allyGlobalCooldownProgress = CountDown(ref _allyGlobalCooldown, dt);
        _enemyGlobalCooldownProgress = CountDown(ref _enemyGlobalCooldown, dt);

        // Both lists are filled before any skill runs, so a unit added during the pass, on either
        // side, waits for the next frame.
        _allyUnitsOfFrame.Clear();
        _allyUnitsOfFrame.AddRange(_allySkillList.Keys);
        _enemyUnitsOfFrame.Clear();
        _enemyUnitsOfFrame.AddRange(_enemySkillList.Keys);

        foreach (var unitId in _allyUnitsOfFrame)
        {
            // Looked up again because a skill earlier in the pass may have removed this unit.
            if (_allySkillList.TryGetValue(unitId, out var skills))
                UpdateSkills(skills, dt, ally: true, own);
        }

        foreach (var unitId in _enemyUnitsOfFrame)
        {
            if (_enemySkillList.TryGetValue(unitId, out var skills))
                UpdateSkills(skills, dt, ally: false, own);
        }
    }

    /// <summary>The part of a side's global cooldown that is left after a frame; the cooldown itself may fall below 0.</summary>
    internal static float CountDown(ref float cooldown, float dt)
    {
        if (cooldown <= 0f)
            return NoGlobalCooldown;

        // With 2.5 left and a frame of 0.5, 2 remain and the result is 0.8. With 0.1 left, the
        // cooldown falls to -0.4 and the result is 0; the next call gives -1.
        cooldown -= dt;
        return MathF.Max(0f, cooldown / globalCooldown);
    }

    // The side's progress is read for every skill, so that a skill which starts the global cooldown holds back those after it.
    void UpdateSkills(OrderedDictionary<int, ROdozSkillBase> skills, float dt, bool ally, float own)
    {
        // Goes by index and rereads the count, since an enumerator would throw if an update added
        // a skill to this unit; one appended that way still runs in this pass.
        for (var i = 0; i < skills.Count; i++)
            skills.GetAt(i).Value.Update(dt, ally ? _allyGlobalCooldownProgress : _enemyGlobalCooldownProgress, own);
    }

    void _OnUnitDie(ROdozUnit me, ROdozUnit? from)
    {
    }

    void _OnUnitRevive(ROdozUnit me) => ActiveSkillReset(me.id);

    void _OnRoundClear(int round)
    {
        // The keys are copied because RemoveSkillUnit changes the table inside the loop.
        foreach (var unitId in _enemySkillList.Keys.ToArray())
        {
            // Matches a unit that the controller no longer knows as well as a dead one; living
            // enemies keep their skills.
            if (Controller.GetUnit(unitId) is not { isAlive: true })
                RemoveSkillUnit(unitId);
        }

        foreach (var unitId in _allySkillList.Keys.ToArray())
        {
            foreach (var skill in ActiveSkillsOf(unitId))
                skill.StopAllAction();
        }
    }

    OrderedDictionary<int, ROdozSkillBase>? SkillsOf(int unitId) =>
        _allySkillList.GetValueOrDefault(unitId) ?? _enemySkillList.GetValueOrDefault(unitId);

    /// <summary>
    /// The array is a snapshot, so callers may reset or stop skills even if that changes the unit's
    /// table. An unknown unit gives an empty one.
    /// </summary>
    IEnumerable<ROdozSkillBase> ActiveSkillsOf(int unitId) =>
        (SkillsOf(unitId)?.Values ?? Enumerable.Empty<ROdozSkillBase>()).Where(skill => skill.isActiveSkill).ToArray();
}
