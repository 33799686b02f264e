/*
 * Holds the states that hamper or protect the unit and answers what it can still do.
 * StartCrowdControl and EndCrowdControl keep a count per type and tell the listeners and the
 * controller. Properties such as isSleeping join these counts with the debuff flags of the buffs,
 * and canUseSkill and canControl build on them. Charm keeps its master in _charmer beside its
 * count, and the charmer setter changes both. CheckCrowdControlResistance only answers a question:
 * StartCrowdControl does not ask it, so a caller that wants resistance to matter must do so first.
 */
namespace ROdoz.Game.Battle;

partial class ROdozUnit
{
    // Each source starts and ends its own count; a type is active while its count is above zero.
    readonly int[] _crowdControlRefCounts = new int[(int)CrowdControlType.Count];
    ROdozUnitCCManager? _ccManager;
    ROdozUnit? _charmer;
    bool _isMovable = true;
    bool _canAttack = true;
    bool _isSilenced;
    bool _ignoresStun;
    bool _ignoresMovementObstruction;

    public ROdozUnitCCManager ccManager => _ccManager != null ? _ccManager : _ccManager = Object.GetOrAdd<ROdozUnitCCManager>();

    public bool isStunned => IsAffectedByCrowdControl(CrowdControlType.Stunned);

    public bool isSnared => IsAffectedByCrowdControl(CrowdControlType.Snared);

    public bool isFeared => IsAffectedByCrowdControl(CrowdControlType.Fear);

    public bool isTornado => IsAffectedByCrowdControl(CrowdControlType.Tornado);

    /// <summary>
    /// Sleep has two independent sources, a count and a buff's debuff flag, and lasts until both
    /// are gone. Frozen, poisoned and silenced work the same way.
    /// </summary>
    public bool isSleeping => IsAffectedByCrowdControl(CrowdControlType.Sleep) || HasDebuff(DebuffType.Sleep);

    public bool isFrozen => IsAffectedByCrowdControl(CrowdControlType.Frozen) || HasDebuff(DebuffType.Freeze);

    public bool isPoisoned => IsAffectedByCrowdControl(CrowdControlType.Poisoned) || HasDebuff(DebuffType.Poison);

    public bool isKnockBacked => IsAffectedByCrowdControl(CrowdControlType.Knockback) || IsAffectedByCrowdControl(CrowdControlType.Knockup);

    /// <summary>
    /// Follows the stored master and not the Charmed count, so starting that crowd control directly
    /// does not make the unit charmed.
    /// </summary>
    public bool isCharmed => _charmer != null;

    /// <summary>
    /// Charm does not stop skills, and silence does not take control away: that is where this and
    /// canControl differ.
    /// </summary>
    public bool canUseSkill => isAlive && !IsIncapacitated && !isFrozen && !isSilenced;

    public bool canControl => isAlive && !IsIncapacitated && !isFrozen && !isCharmed;

    public bool canAttack
    {
        // The setter changes just one of the conditions, so the value may still read false after
        // it is set to true.
        get => _canAttack && !IsIncapacitated && !_polymorph && attackSpeed > 0f;
        set => _canAttack = value;
    }

    public bool isSilenced
    {
        get => _isSilenced || IsAffectedByCrowdControl(CrowdControlType.Silenced) || HasDebuff(DebuffType.Silence);
        set => _isSilenced = value;
    }

    public bool isMovable
    {
        get => _isMovable && !isStunned && !isSnared && !isSleeping;
        set
        {
            // Only a change moves the Snared count, so setting false twice adds one snare and a
            // single true takes it back. Snares from other sources keep their counts, and the unit
            // then stays unmovable.
            if (_isMovable == value)
                return;

            _isMovable = value;
            if (value)
                EndCrowdControl(CrowdControlType.Snared, ignoresRefCount: false);
            else
                StartCrowdControl(CrowdControlType.Snared);
        }
    }

    public bool isInvincible
    {
        get => IsAffectedByCrowdControl(CrowdControlType.Invincible);
        // Setting true twice adds two counts, but one false clears them all, those started
        // elsewhere included.
        set => StartOrClear(CrowdControlType.Invincible, value);
    }

    public bool ignoresDamage
    {
        // Invincibility implies this, so setting it to false has no visible effect while the unit
        // is invincible.
        get => IsAffectedByCrowdControl(CrowdControlType.Durable) || isInvincible;
        set => StartOrClear(CrowdControlType.Durable, value);
    }

    /// <summary>Refuses stuns and freezes; switching it on ends the running stuns.</summary>
    public bool ignoresStun
    {
        get => _ignoresStun;
        set
        {
            var switchedOn = value && !_ignoresStun;
            // The flag is stored before the stuns end, so a listener to onEndCC that tries to stun
            // again is refused. Running freezes keep their counts.
            _ignoresStun = value;
            if (switchedOn)
                EndCrowdControl(CrowdControlType.Stunned, ignoresRefCount: true);
        }
    }

    /// <summary>Refuses throws; switching it on ends the running ones.</summary>
    public bool ignoresMovementObstruction
    {
        get => _ignoresMovementObstruction;
        set
        {
            var switchedOn = value && !_ignoresMovementObstruction;
            // Snares are neither ended here nor refused by StartCrowdControl; the flag counts
            // against them only in AlwaysResists.
            _ignoresMovementObstruction = value;
            if (!switchedOn)
                return;

            EndCrowdControl(CrowdControlType.Knockback, ignoresRefCount: true);
            EndCrowdControl(CrowdControlType.Knockup, ignoresRefCount: true);
        }
    }

    /// <summary>The unit that this one fights for. A dead unit, or one that is charmed itself, is refused.</summary>
    public ROdozUnit? charmer
    {
        get => _charmer;
        set
        {
            // A unit is not its own charmer, since its party would then follow itself without end.
            if (ReferenceEquals(value, _charmer) || (value != null && (value == this || !value.isAlive || value.isCharmed)))
                return;

            // The old charm ends completely before the next begins, so listeners hear onEndCharmed
            // before onStartCharmed. A refused charmer has returned above and leaves the present
            // charm alone.
            ReleaseFromCharm();
            if (value != null)
                FallForCharm(value);
            // The party follows the charmer, so the target of a moment ago may now be on the
            // unit's own side.
            if (IsAttackOrHeal(tracingReason) && tracingTarget != null && tracingTarget.party == party)
                Stop(true);
            isHoldMove = false;
        }
    }

    bool IsIncapacitated => isStunned || isSleeping || isFeared;

    public bool IsAffectedByCrowdControl(CrowdControlType cc) => _crowdControlRefCounts[(int)cc] > 0;

    public int GetCrowdControlReferenceCount(CrowdControlType cc) => _crowdControlRefCounts[(int)cc];

    /// <summary>Adds one count of a type; false when the unit is immune to it.</summary>
    public bool StartCrowdControl(CrowdControlType cc)
    {
        var isImmune = cc switch
        {
            CrowdControlType.Stunned or CrowdControlType.Frozen => _ignoresStun || isInvincible,
            CrowdControlType.Knockback or CrowdControlType.Knockup => _ignoresMovementObstruction || isInvincible,
            _ => false,
        };
        // A refusal leaves the count as it was and raises no event. The caller must then not call
        // EndCrowdControl, or it would take away another source's count.
        if (isImmune)
            return false;

        _crowdControlRefCounts[(int)cc]++;
        // Raised for each start, even when the type was active already, while onEndCC comes only
        // when the count reaches 0.
        onStartCC?.Invoke(this, cc);
        Controller?.OnUnitStartCC(this, cc);
        return true;
    }

    /// <summary>Takes one count of a type away, or all of them.</summary>
    public void EndCrowdControl(CrowdControlType cc, bool ignoresRefCount = false)
    {
        ref var count = ref _crowdControlRefCounts[(int)cc];
        // An end without a start does nothing, so the count cannot go below 0 and onEndCC is not
        // raised for it.
        if (count < 1)
            return;

        // With two stuns running, the first normal end leaves 1 and the unit stays stunned; the
        // second reaches 0 and goes on to the events.
        count = ignoresRefCount ? 0 : count - 1;
        if (count > 0)
            return;

        onEndCC?.Invoke(this, cc);
        Controller?.OnUnitEndCC(this, cc);
    }

    /// <summary>Whether the unit resists a crowd control, by its nature or by a roll on its resistance stat.</summary>
    public bool CheckCrowdControlResistance(ROdozUnit? from, CrowdControlType cc)
    {
        if (isInvincible || AlwaysResists(cc, fromAnotherUnit: from != null && from != this))
            return true;
        if (_statInfo is null)
            return false;

        // The roll stays inside 0 and 1, so a stat of 0 fails and a stat of 1 resists whatever is
        // rolled. A type without a stat is not resisted here.
        var roll = Chance.Range(0.001f, 0.999f);
        return ResistanceStat(cc) is { } stat && Stat(stat) >= roll;
    }

    static StatType? ResistanceStat(CrowdControlType cc) => cc switch
    {
        CrowdControlType.Stunned => StatType.StunnedResist,
        CrowdControlType.Knockback or CrowdControlType.Knockup => StatType.KnockbackResist,
        CrowdControlType.Snared => StatType.SnaredResist,
        CrowdControlType.Charmed => StatType.CharmedResist,
        CrowdControlType.Polymorph => StatType.PolymorphResist,
        CrowdControlType.Frozen => StatType.FrozenResist,
        CrowdControlType.Silenced => StatType.SilencedResist,
        CrowdControlType.Sleep => StatType.SleepResist,
        CrowdControlType.Fear => StatType.FearResist,
        CrowdControlType.Tornado => StatType.TornadoResist,
        _ => null,
    };

    bool AlwaysResists(CrowdControlType cc, bool fromAnotherUnit)
    {
        // Hardened units shrug off what others do to them but not what they do to themselves or
        // what has no source. Polymorph is the exception: they resist it from anyone.
        var isHardened = npcResistType == NPCResistType.CCResist || npcType == NPCType.Object;
        var shrugsOff = fromAnotherUnit && isHardened;
        return cc switch
        {
            CrowdControlType.Stunned or CrowdControlType.Frozen or CrowdControlType.Tornado => shrugsOff || _ignoresStun,
            CrowdControlType.Knockback or CrowdControlType.Knockup or CrowdControlType.Snared => shrugsOff || _ignoresMovementObstruction,
            CrowdControlType.Charmed or CrowdControlType.Silenced or CrowdControlType.Sleep or CrowdControlType.Fear => shrugsOff,
            CrowdControlType.Polymorph => isHardened,
            _ => false,
        };
    }

    void StartOrClear(CrowdControlType cc, bool start)
    {
        if (start)
            StartCrowdControl(cc);
        else
            EndCrowdControl(cc, ignoresRefCount: true);
    }

    void ReleaseFromCharm()
    {
        if (_charmer is not { } former)
            return;

        // Cleared before the events, so listeners already see the unit as free and receive the
        // former master as an argument.
        _charmer = null;
        EndCrowdControl(CrowdControlType.Charmed);
        onEndCharmed?.Invoke(this, former);
    }

    void FallForCharm(ROdozUnit master)
    {
        // The master is set first, so the listeners to the start of the charm and the code that
        // ends the skill already see a charmed unit.
        _charmer = master;
        StartCrowdControl(CrowdControlType.Charmed);
        EndSkill(0f, true);
        onStartCharmed?.Invoke(this, master);

        // Each attacker that lets go leaves the list, hence the copy.
        foreach (var attacker in aggro.attackerList.ToArray())
            attacker.Trace(null, forced: attacker == master);
    }
}
