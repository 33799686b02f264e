namespace ROdoz.Game.Battle;

// A unit moves either along a path, steered by its agent, or freely in a straight line.
partial class ROdozUnit
{
    /// <summary>
    /// Every unit's avoidance radius, kept as the least of any. How far a wider body keeps others off is settled nowhere else, so it
    /// comes from the collision radius that its data gives it, a boss's above a hero's: with one radius for all, heroes would walk
    /// into a boss and strike from inside it.
    /// </summary>
    public const float BodyRadius = 1.2f;
    const float ArrivedDistanceSquared = 0.001f;
    const float WalkTurnSpeed = 10f;
    const float AimTurnSpeed = 3f;
    const float NextWayPointDistance = 1.5f;

    float _bodyRadius = BodyRadius;
    RVOAgent? _rvoAgent;
    Avoider? _rvoController;
    WalkCut? _navmeshCut;
    Seeker? _seeker;
    bool _usesNavMesh = true;
    bool _enablesNavMeshComponent = true;
    Vector3 _destination;
    float _forcedMoveSpeed;

    Vector3 _jumpStart;
    Vector3 _jumpDest;
    float _jumpHeight;
    float _jumpDuration;
    float _jumpFrame;
    Vector3 _jumpMoveSpeed;
    bool _rotatesToAttackTarget = true;
    Tools.ROdozEntity? _entity;

    public Vector3 velocity { get; set; }

    /// <summary>The cell-partition entity on the unit's object, which a test field walks the unit through.</summary>
    public Tools.ROdozEntity? entity => _entity != null ? _entity : _entity = Object.Get<Tools.ROdozEntity>();

    public bool isForcedToMove { get; set; }

    /// <summary>How near the centres of others come to the unit's own: its body's collision radius, and no less than a hero's.</summary>
    public float bodyRadius
    {
        get => _bodyRadius;
        set
        {
            _bodyRadius = BodyRadiusOf(value);
            _rvoController?.Radius = _bodyRadius;
            _navmeshCut?.Radius = CutRadiusOf(_bodyRadius);
        }
    }

    public bool rotatesToAttackTarget
    {
        get => _rotatesToAttackTarget;
        set => _rotatesToAttackTarget = value;
    }

    public bool isMoving => _usesNavMesh
        ? _rvoController is { Locked: false } && _rvoAgent is { TargetReached: false }
        : velocity.LengthSquared() > 0.01f;

    /// <summary>Path mode; it can be switched on only while <see cref="enablesNavMeshComponent"/> is.</summary>
    public bool usesNavMesh
    {
        get => _usesNavMesh;
        set
        {
            _usesNavMesh = value && _enablesNavMeshComponent;
            EnableSteering(_usesNavMesh && isAlive && (party.type == ROdozParty.Type.My || inBattle));
            if (_usesNavMesh)
                return;

            _rvoAgent?.ClearPath(_enablesNavMeshComponent);
            _rvoController?.Move(Vector3.Zero);
        }
    }

    public bool enablesNavMeshComponent
    {
        get => _enablesNavMeshComponent;
        set
        {
            if (_enablesNavMeshComponent == value)
                return;

            _enablesNavMeshComponent = value;
            if (isMoving)
            {
                usesNavMesh = value;
                if (_usesNavMesh)
                    _rvoAgent?.SetTarget(_destination, repath: false);
            }

            EnableSteering(value);
        }
    }

    float CurrentSpeed => (isForcedToMove ? _forcedMoveSpeed : movementSpeed)
        * (_isSkillCharging && animator.IsPlayingSkillAnimation() ? _skillMoveSpeed : 1f);

    /// <summary>The radius that a body of a collision radius keeps others off by.</summary>
    public static float BodyRadiusOf(float collisionRadius) => MathF.Max(BodyRadius, collisionRadius);

    /// <summary>
    /// How far a standing unit's cut reaches. Paths are planned for a walker's centre, which keeps the two bodies' radii from a standing
    /// unit's centre; a navigation graph widens its cuts by its walkers' radius, which this ground does not, so the cut does it, for
    /// walkers of a hero's size.
    /// </summary>
    public static float CutRadiusOf(float bodyRadius) => bodyRadius + BodyRadius;

    /// <summary>Jumps in an arc between two local positions.</summary>
    public void SimpleJump(float duration, float height, Vector3 start, Vector3 dest) =>
        (_jumpStart, _jumpDest, _jumpMoveSpeed, _jumpHeight, _jumpDuration, _jumpFrame) = (start, dest, dest - start, height, duration, 0f);

    void _InitRVOAgent()
    {
        _navmeshCut ??= Object.Add(new WalkCut { Radius = CutRadiusOf(_bodyRadius), Enabled = false });
        _rvoController ??= Object.Add(new Avoider { Radius = _bodyRadius, TurnSpeed = WalkTurnSpeed });
        _seeker ??= Object.Add<Seeker>();
        if (_rvoAgent == null)
        {
            _rvoAgent = Object.GetOrAdd<RVOAgent>();
            (_rvoAgent.moveNextDist, _rvoAgent.TargetReached) = (NextWayPointDistance, true);
            (_rvoAgent.controller, _rvoAgent.seeker, _rvoAgent.navCut) = (_rvoController, _seeker, _navmeshCut);
        }

        _rvoAgent.ClearPath(useNavmesh: false);
        _rvoController.MaxSpeed = movementSpeed;
        EnableSteering(_usesNavMesh);
    }

    void EnableSteering(bool enabled)
    {
        _rvoAgent?.Enabled = enabled;
        _rvoController?.Enabled = enabled;
    }

    void DisableNavigation()
    {
        EnableSteering(false);
        _navmeshCut?.Enabled = false;
    }

    void _ProcessMoving(float dt)
    {
        if (_jumpDuration > 0f)
        {
            _UpdateJump(dt);
            return;
        }

        if (_usesNavMesh)
            FollowAgent();
        else
            MoveFreely(dt);
        FaceTarget(dt);
    }

    void MoveFreely(float dt)
    {
        var offset = _destination - Position;
        if (offset.LengthSquared() < ArrivedDistanceSquared || !isMovable)
        {
            usesNavMesh = true;
            Arrive();
            return;
        }

        velocity = offset.Normalized() * MathF.Min(CurrentSpeed, offset.Length() / dt);
        Position += velocity * dt;
        TurnToward(velocity, dt * WalkTurnSpeed);
    }

    void FollowAgent()
    {
        if (_rvoController is not { } steering)
            return;

        var reached = _rvoAgent is { TargetReached: true };
        var goes = isMovable && !reached;
        steering.MaxSpeed = isMovable ? CurrentSpeed : 0f;
        steering.Turns = goes;
        steering.Locked = !goes || (inEvent && !isForcedToMove);
        velocity = steering.Enabled ? steering.Velocity : Vector3.Zero;
        if (reached)
            Arrive();
    }

    void Arrive()
    {
        if (isForcedToMove)
            SetDownAmongOthers();
        (velocity, isForcedToMove, _forcedMoveSpeed) = (Vector3.Zero, false, 0f);
    }

    /// <summary>A forced move, a leap or a throw heeds no one and may end inside another, which the unit then steps out of as it stands.</summary>
    internal void SetDownAmongOthers() => _rvoController?.SetDown();

    void FaceTarget(float dt)
    {
        if (tracingTarget == null || !rotatesToAttackTarget || isMoving || isFrozen || IsIncapacitated)
            return;
        if (_currentSkillID != 0 || animator.IsPlayingSkillAnimation())
            return;

        if (isAttacking || (!canAttack && isTargetInAttackRange && IsAttackOrHeal(tracingReason)))
            TurnToward((animator.IsPlayingAttackAnimation() ? _attackLookingPos : tracingTarget.Position) - Position, dt * AimTurnSpeed);
    }

    void TurnToward(Vector3 direction, float share)
    {
        if (direction.Flat() != Vector3.Zero)
            Object.Rotation = Rotations.Slerp(Object.Rotation, Rotations.Look(direction.Flat()), share);
    }

    void _UpdateJump(float dt)
    {
        _jumpFrame += dt;
        var progress = _jumpFrame / _jumpDuration;
        var height = _jumpHeight * MathF.Sin(progress * MathF.PI);
        if (progress >= 1f)
        {
            (height, _jumpDuration, _jumpFrame) = (_jumpDest.Y, 0f, 0f);
            SetDownAmongOthers();
        }

        // The last step is not clamped, so it may pass the destination by up to one frame's share.
        Object.LocalPosition = new Vector3(_jumpStart.X + progress * _jumpMoveSpeed.X, height, _jumpStart.Z + progress * _jumpMoveSpeed.Z);
    }
}
