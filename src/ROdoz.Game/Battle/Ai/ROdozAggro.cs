namespace ROdoz.Game.Battle;

/// <summary>How much each opposing unit has provoked the owner, and whom the owner should therefore attack.</summary>
public class ROdozAggro
{
    /// <summary>The factor on the aggro that the owner's damage causes in other tables.</summary>
    public float correctionClass;

    // The units of the table as they stood when a choice began, since a choice may remove dead ones.
    static readonly List<ROdozUnit> Snapshot = [];

    ROdozUnit _unit = null!;
    Dictionary<ROdozUnit, float> _aggroList = [];
    ROdozUnit? _mainTarget;
    ROdozUnit? _tauntTarget;
    float _highestAggro = -1f;
    bool _isTaunted;
    float _tauntDuration;
    List<ROdozUnit> _attackerList = [];

    public ROdozUnit unit => _unit;

    /// <summary>The main target's aggro as last recorded.</summary>
    public float highestAggro { get => _highestAggro; set => _highestAggro = value; }

    public bool isTaunted { get => _isTaunted; set => _isTaunted = value; }

    /// <summary>The units whose target is the owner.</summary>
    public List<ROdozUnit> attackerList => _attackerList;

    public void Init(ROdozUnit unit)
    {
        _unit = unit;
        Reset();
        correctionClass = unit.job switch
        {
            JobType.Warrior => GlobalConstant.correctionWarrior,
            JobType.Paladin => GlobalConstant.correctionPaladin,
            JobType.Berserker => GlobalConstant.correctionBerserker,
            JobType.Rogue => GlobalConstant.correctionRogue,
            JobType.Mage => GlobalConstant.correctionMage,
            JobType.Priest => GlobalConstant.correctionPriest,
            _ => 1f,
        };
    }

    /// <summary>Empties the table; a running taunt goes on.</summary>
    public void Reset()
    {
        _aggroList = [];
        _mainTarget = null;
        highestAggro = 0f;
        _attackerList = [];
        if (unit.tracingTarget != null)
            unit.tracingTarget.aggro.RemoveAttacker(unit);
    }

    public void Update(float dt)
    {
        if (_tauntDuration <= 0f || (_tauntDuration -= dt) > 0f)
            return;

        (isTaunted, _tauntTarget, _tauntDuration) = (false, null, 0f);
        if (highestAggro > 0f)
            GetTarget();
    }

    /// <summary>A unit dealt damage to the owner.</summary>
    public void GetDamage(ROdozUnit? unit, float damage)
    {
        if (unit != null)
            _AddAggro(unit, unit.aggro.correctionClass * damage);
    }

    /// <summary>A unit healed the owner, which draws the owner's attackers onto the healer.</summary>
    public void GetHeal(ROdozUnit? unit, float heal)
    {
        for (var i = 0; i < attackerList.Count; i++)
            attackerList[i].aggro.AddAggro(unit, heal * GlobalConstant.correctionSingleHeal);
    }

    public void AddAggro(ROdozUnit? unit, float aggro)
    {
        if (unit != null && aggro > 0f)
            _AddAggro(unit, aggro);
    }

    public void Taunt(ROdozUnit? unit, float duration)
    {
        if (unit == null)
            return;

        (isTaunted, _tauntDuration) = (duration > 0f, duration);
        if (_tauntTarget == unit)
            return;

        _tauntTarget = unit;
        highestAggro = _aggroList.Values.Append(0f).Max();
        _SetAggro(unit, highestAggro * GlobalConstant.correctionTaunt);
    }

    /// <summary>The taunter, else the main target, which is kept until it becomes invalid or is outbid.</summary>
    public ROdozUnit? GetTarget()
    {
        if (_mainTarget is not null && !_CheckValidTarget(_mainTarget))
            RemoveAggro(_mainTarget);
        if (_mainTarget is null)
            ChooseMainTarget();
        if (!isTaunted || _tauntTarget is not { } taunter)
            return _mainTarget;
        if (taunter != null && taunter.isAlive)
            return taunter;

        // The dead taunter leaves the table too, so that the main target returned is never the dead unit itself.
        _tauntTarget = null;
        RemoveAggro(taunter!);
        return GetTarget();
    }

    public void AddAttacker(ROdozUnit? attacker)
    {
        if (attacker != null && !attackerList.Contains(attacker))
            attackerList.Add(attacker);
    }

    public void RemoveAttacker(ROdozUnit? attacker)
    {
        if (attacker is not null)
            attackerList.Remove(attacker);
    }

    /// <summary>Drops a unit's entry; a main target that is dropped is no longer chosen.</summary>
    public void RemoveAggro(ROdozUnit target)
    {
        _aggroList.Remove(target);
        if (ReferenceEquals(target, _mainTarget))
            _mainTarget = null;
    }

    void _AddAggro(ROdozUnit source, float aggro)
    {
        if (_CheckUnitInAggroList(source))
            Record(source, _aggroList[source] + aggro, bid: aggro);
    }

    internal void _SetAggro(ROdozUnit? source, float aggro)
    {
        if (source != null && _CheckUnitInAggroList(source))
            Record(source, aggro, bid: aggro);
    }

    // A unit takes over by a single large bid, not by its total.
    void Record(ROdozUnit source, float total, float bid)
    {
        _aggroList[source] = total;
        if (source == _mainTarget || bid > highestAggro * GlobalConstant.correctionCurrentTarget)
            _ChangeTarget(source, total);
    }

    void _ChangeTarget(ROdozUnit target, float aggro) => (_mainTarget, highestAggro) = (target, aggro);

    internal bool _CheckUnitInAggroList(ROdozUnit? source)
    {
        if (source == null || source == unit)
            return false;

        if (_aggroList.TryAdd(source, 0f) && _aggroList.Count == 1)
        {
            _aggroList[source] = GlobalConstant.correctionFirstTarget;
            _ChangeTarget(source, GlobalConstant.correctionFirstTarget);
        }

        if (source.isAlive)
            return true;

        _aggroList.Remove(source);
        if (source == _mainTarget)
            GetTarget();
        return false;
    }

    bool _CheckValidTarget(ROdozUnit target)
    {
        if (target != null && target.isAlive)
            return !target.isInvincible && target.GetParty(false) != unit.GetParty(false);

        _aggroList.Remove(target!);
        return false;
    }

    void ChooseMainTarget()
    {
        if (_aggroList.Count == 0)
            EnterNearestEnemy();
        if (HasOnlyAnInvalidEntry())
            EnterNearestEnemy();

        highestAggro = -1f;
        Snapshot.Clear();
        Snapshot.AddRange(_aggroList.Keys);
        foreach (var candidate in Snapshot)
        {
            if (_aggroList.TryGetValue(candidate, out var aggro) && aggro > highestAggro && _CheckValidTarget(candidate))
                _ChangeTarget(candidate, aggro);
        }
    }

    void EnterNearestEnemy() =>
        _SetAggro(unit.GetCloseTarget(findEnemy: true, includeDeadUnits: false, includeGimmicks: false, includeInvincibleUnit: false), 0f);

    bool HasOnlyAnInvalidEntry()
    {
        using var entries = _aggroList.Keys.GetEnumerator();
        return _aggroList.Count == 1 && entries.MoveNext() && !_CheckValidTarget(entries.Current);
    }
}
