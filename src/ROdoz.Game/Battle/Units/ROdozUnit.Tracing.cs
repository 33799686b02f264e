/*
 * Holds the target a unit is after and drives it towards that target and into attacks. _Trace
 * changes the target together with its reason, the tracer counts and the start and end events.
 * _ProcessTracing is the repeated step: it reports a missing target, drops a dead one, or lets
 * Pursue choose between walking, attacking and standing. DecideToWalk and Engage settle
 * isAttacking on the way.
 */
namespace ROdoz.Game.Battle;

partial class ROdozUnit
{
    public const float CLOSE_RANGE = 2.5f;

    /// <summary>
    /// Tracer counts by unit id, shared by every unit. An entry that falls to 0 stays in the
    /// dictionary.
    /// </summary>
    static readonly Dictionary<int, int> _tracingTargetRefCountDict = [];

    /// <summary>
    /// Where the target stood when the swing began; it is not updated until the next swing.
    /// </summary>
    Vector3 _attackLookingPos;
    /// <summary>
    /// Stays true until the new target has been pursued once, so a swing at the old target is not
    /// carried on against it.
    /// </summary>
    bool _changedTracingTarget;
    bool _sentOnStartTracing;
    bool _willSendOnNullTracing;
    /// <summary>
    /// Lets a unit that holds its position walk to an attack or heal target it has just been given.
    /// </summary>
    bool _movesToTargetOnAttack;

    /// <summary>The unit being followed, attacked or healed.</summary>
    public ROdozUnit? tracingTarget { get; private set; }

    public TracingReason tracingReason { get; private set; }

    /// <summary>The unit's body size in range tests, as attacker and as target.</summary>
    public float attackRangeOffset { get; set; }

    public bool continuesAttackingEvenIfTargetOutside { get; set; }

    public bool isCloseToTarget => IsWithin(tracingTarget, CLOSE_RANGE);

    public bool isTargetInAttackRange => IsTargetInAttackRange(tracingTarget);

    public static int GetTracingTargetRefCount(ROdozUnit? unit) => unit == null ? 0 : _tracingTargetRefCountDict.GetValueOrDefault(unit.id);

    /// <summary>How many units have this one as their target.</summary>
    public int GetTraceCount() => GetTracingTargetRefCount(this);

    public bool IsTargetInAttackRange(ROdozUnit? targetUnit) => IsWithin(targetUnit, attackRange);

    static bool IsAttackOrHeal(TracingReason reason) => reason is TracingReason.Attack or TracingReason.Heal;

    static void CountTracerIn(ROdozUnit? target)
    {
        if (target != null)
            _tracingTargetRefCountDict[target.id] = GetTracingTargetRefCount(target) + 1;
    }

    static void CountTracerOut(ROdozUnit? target)
    {
        if (target != null && _tracingTargetRefCountDict.TryGetValue(target.id, out var count))
            _tracingTargetRefCountDict[target.id] = count - 1;
    }

    bool IsWithin(ROdozUnit? other, float range)
    {
        if (other == null)
            return false;

        // A range of 4 with two offsets of 0.5 reaches 5. A target 3 across and 4 along gives 9 +
        // 16 = 25 and is just inside; height is ignored.
        var reach = range + attackRangeOffset + other.attackRangeOffset;
        return (other.Position - Position).Flat().LengthSquared() <= reach * reach;
    }

    TracingReason ReasonToStrike(ROdozUnit target) => target.party == party ? TracingReason.Heal : TracingReason.Attack;

    /// <summary>
    /// Not forced, so it has no effect while a skill runs and the target lives.
    /// </summary>
    void DropTarget() => _Trace(null, TracingReason.None, forced: false);

    void _Trace(ROdozUnit? target, TracingReason reason, bool forced)
    {
        var (oldTarget, oldReason) = (tracingTarget, tracingReason);
        var isUnchanged = target == oldTarget && reason == oldReason;
        var isBusyWithSkill = _currentSkillID != 0 && oldTarget != null && oldTarget.isAlive;
        if (!forced && (isUnchanged || isBusyWithSkill))
            return;

        (tracingTarget, tracingReason) = target != null ? (target, reason) : (null, TracingReason.None);
        if (target != null)
            usesNavMesh = true;
        if (IsAttackOrHeal(oldReason) && IsAttackOrHeal(tracingReason) && oldReason != tracingReason)
            animator.PlayIdleAnimation();

        // A forced call on the same target takes one off and puts one back, so its count holds.
        CountTracerOut(oldTarget);
        CountTracerIn(target);
        _changedTracingTarget = target != null && target != oldTarget;
        _movesToTargetOnAttack = _changedTracingTarget && IsAttackOrHeal(reason);

        // The end has to go first because one flag serves both events: sent after the start, it
        // would clear the flag that the new target's own end needs.
        SendEndTracing(oldTarget, oldReason);
        SendStartTracing(target, reason);
        Controller?.aggroManager?.ChangeTracingTarget(this, target, oldTarget);
    }

    void SendStartTracing(ROdozUnit? target, TracingReason reason)
    {
        if (target == null)
        {
            _willSendOnNullTracing = true;
            return;
        }

        onStartTracing?.Invoke(this, target, reason);
        _sentOnStartTracing = true;
    }

    void SendEndTracing(ROdozUnit? target, TracingReason reason)
    {
        if (target == null || !_sentOnStartTracing)
            return;

        onEndTracing?.Invoke(this, target, reason);
        _sentOnStartTracing = false;
    }

    void _ProcessTracing()
    {
        if (tracingTarget == null)
        {
            StandWithoutTarget();
            return;
        }

        if (tracingTarget.isAlive)
            Pursue(tracingTarget);
        else
            LeaveDeadTarget();
        _changedTracingTarget = false;
    }

    void StandWithoutTarget()
    {
        isAttacking = false;
        DropTarget();
        // While the unit still moves, the flag stays armed for a later step.
        if (isMoving || !_willSendOnNullTracing)
            return;

        // Raised last, so that the target which a handler picks is kept.
        _willSendOnNullTracing = false;
        onNullTracing?.Invoke(this);
    }

    void LeaveDeadTarget()
    {
        // A dead target does not count as busy in _Trace, so this works during a skill too. It
        // also arms onNullTracing for a later step.
        DropTarget();
        isAttacking = false;
        if (isMoving && !isForcedToMove)
            Stop(false);
    }

    void Pursue(ROdozUnit target)
    {
        // Without stats movementSpeed is 0, which must not root the unit.
        var canWalk = _statInfo is null || movementSpeed > 0f;
        var mayMove = !isHoldMove || _movesToTargetOnAttack;
        // DecideToWalk stands first because it also settles isAttacking; placed after the other
        // two it would be skipped for a unit that cannot move.
        if (DecideToWalk(target) && canWalk && mayMove)
        {
            _Move(target);
            return;
        }

        if (isHoldMove && !isTouchAttack)
            _movesToTargetOnAttack = false;
        else if (isMoving && !isForcedToMove && !IsMovingSkillRunning)
            Stop(false);
        // Reads the property because DecideToWalk may have dropped the target, in which case
        // _Trace has already sent the end.
        SendEndTracing(tracingTarget, tracingReason);
    }

    bool IsMovingSkillRunning => _currentSkillID != 0 && IsSkillCancelable();

    /// <summary>Settles whether the unit attacks this frame, and tells whether it should walk to its target.</summary>
    bool DecideToWalk(ROdozUnit target)
    {
        var wantsToWalk = !isForcedToMove && !isFeared && (IsFreeToMove || animator.IsPlayingWalkAnimation());
        if (tracingReason == TracingReason.Attack && target.isInvincible)
        {
            DropTarget();
            isAttacking = false;
            return false;
        }

        if (!IsAttackOrHeal(tracingReason))
        {
            isAttacking = false;
            return tracingReason == TracingReason.Trace && !isCloseToTarget && wantsToWalk;
        }

        if (IsTargetInAttackRange(target))
            return Engage(target);

        // A swing begun in range may finish after the target steps out, until the animator asks
        // for a new attack or falls idle; then the unit walks again.
        var finishesSwing = isAttacking && continuesAttackingEvenIfTargetOutside && !_changedTracingTarget
            && !animator.requestedNewAttack && !animator.IsPlayingIdleAnimation();
        isAttacking = finishesSwing;
        return !finishesSwing && wantsToWalk;
    }

    /// <summary>Attacks a target in range. A unit that cannot attack goes on until it is close.</summary>
    bool Engage(ROdozUnit target)
    {
        var able = canAttack;
        var keepsApproaching = !able && !isCloseToTarget && !isForcedToMove;
        // On entering range the rest of the path is cleared so that the unit stops where it can
        // strike, unless a skill is moving it.
        if (!isAttacking && !keepsApproaching && !IsMovingSkillRunning && _rvoAgent is { TargetReached: false })
            _rvoAgent.ClearPath(true);

        // Needs the old isAttacking, so it must come before the assignment below: an attacking
        // unit swings again when the animator asks, another as soon as no skill is in the way.
        var startsSwing = isAttacking ? animator.requestedNewAttack : _currentSkillID == 0 && !animator.IsPlayingSkillAnimation();
        if (able && startsSwing)
            _attackLookingPos = target.Position;

        isAttacking = able && _currentSkillID == 0;
        return keepsApproaching;
    }
}
