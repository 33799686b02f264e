namespace ROdoz.Game.Battle;

// An order only sets the unit's intent; the per-frame movement and tracing carry it out.
partial class ROdozUnit
{
    /// <summary>How far short of another unit a walk or a pull ends.</summary>
    public const float ArmsLength = 1.25f;

    /// <summary>The player ordered the current attack.</summary>
    public bool isTouchAttack { get; set; }

    /// <summary>The player ordered the current move.</summary>
    public bool isTouchMove { get; set; }

    /// <summary>The unit keeps the position that it was ordered to.</summary>
    public bool isHoldMove { get; set; }

    /// <summary>Attacks an enemy, heals an ally, or else walks up to the unit. None lets go of the target.</summary>
    public void Attack(ROdozUnit? target)
    {
        if (isFeared)
            return;

        if (target == null)
            DropTarget();
        else if (target.party == party ? canAttackMyParty : !target.isInvincible)
            _Trace(target, ReasonToStrike(target), forced: false);
        else
            _Move(target);
    }

    /// <summary>Follows a unit without attacking it.</summary>
    public void Trace(ROdozUnit? target, bool forced = false)
    {
        if (!isFeared)
            _Trace(target, TracingReason.Trace, forced);
    }

    /// <summary>Keeps the kind of action and changes its target, even during a skill.</summary>
    public void ChangeTarget(ROdozUnit? target)
    {
        var reason = target == null ? TracingReason.None
            : IsAttackOrHeal(tracingReason) ? ReasonToStrike(target)
            : tracingReason;
        _Trace(target, reason, forced: true);
    }

    public void Move(Vector3 destination, bool usesNavMesh = true)
    {
        if (isFeared || !isAlive || isForcedToMove)
            return;

        DropTarget();
        this.usesNavMesh = usesNavMesh;
        if (IsFreeToMove)
            _Move(destination);
    }

    /// <summary>Moves the unit whatever it is doing; a negative speed means its own.</summary>
    public void ForceMove(Vector3 destination, float speed, bool usesNavMesh)
    {
        if (!isAlive)
            return;

        DropTarget();
        isForcedToMove = true;
        _forcedMoveSpeed = speed < 0f ? movementSpeed : speed;
        this.usesNavMesh = usesNavMesh;
        _Move(destination);
    }

    /// <summary>Stops moving. Unless forced, a unit that is attacking goes on with it.</summary>
    public void Stop(bool forced)
    {
        if (!isAlive)
            return;

        var goesOn = !forced && isAttacking && tracingTarget != null && tracingTarget.isAlive;
        _Trace(tracingTarget, goesOn ? ReasonToStrike(tracingTarget!) : TracingReason.None, forced: false);
        _rvoAgent?.ClearPath(true);
        velocity = Vector3.Zero;
        if (!isForcedToMove)
            usesNavMesh = true;
        _destination = Position;
        isForcedToMove = false;
    }

    public void LookAt(ROdozUnit? target) => LookAt(target == null ? null : target.Object);

    public void LookAt(SceneObject? target)
    {
        if (target != null)
            LookAt(target.Position);
    }

    /// <summary>Turns about the vertical axis at once, unless the unit never turns to its targets.</summary>
    public void LookAt(Vector3 point)
    {
        if (rotatesToAttackTarget)
            Object.LookAt(point with { Y = Position.Y });
    }

    void _Move(ROdozUnit? to)
    {
        if (to != null && to != this)
            _Move(ChaseDestination(to), isChase: true);
    }

    void _Move(Vector3 destination, bool isChase = false)
    {
        if (!isAlive)
            return;

        if (usesNavMesh)
            _rvoAgent?.SetTarget(destination, repath: false, isChase);
        _destination = destination;
    }
}
