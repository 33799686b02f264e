namespace ROdoz.Game.Battle;

/// <summary>
/// An effect that travels over the field and hits the other side's units that it touches.
/// With a buff that has a tornado component it catches them instead, carries them along and hurts them on every tick.
/// </summary>
public sealed class ROdozTornado : Hazard, IContactListener
{
    /// <summary>The angles in skill data are degrees for each sixtieth of a second.</summary>
    const float TurnsPerSecond = 60f;
    const float CatchAgainAfter = 2f;

    static readonly Throw Release = new(Duration: 0.5f, FlightTime: -1f, Distance: 3f, Height: 1f, LayBack: true);

    readonly List<ROdozUnit> _units = [];
    SceneObject[] _parts = [];
    SceneObject _center = null!;
    SceneObject? _parent;
    Collider? _collider;
    ROdozParty? _targetParty;
    ROdozUnit? _target;
    Vector3 _direction;
    int _currentRound;
    int _count;
    float _life;
    float _delay;
    float _tick;
    float _currentTime;
    float _moveSpeed;
    float _rotateSpeed;
    float _turnSpeed;
    bool _isRun;
    bool _followTarget;
    bool _isTornado;

    public void Set(ROdozUnit owner, ROdozUnit.SkillAttackInfo attackInfo, float life, float tick, float delay, bool followTarget,
        ROdozUnit? focusTarget)
    {
        (Owner, Attack, _life, _tick, _delay, _followTarget) = (owner, attackInfo, life, tick, delay, followTarget);
        _targetParty = owner.GetOtherParty();
        _direction = owner.Object.Forward;
        if (followTarget)
            _target = focusTarget != null && focusTarget.party != owner.party ? focusTarget : _targetParty?.GetAnyMember(false);

        _collider = Get<Collider>();
        if (_collider == null && attackInfo.targetArea.area == ROdozUnit.TargetAreaInfo.Area.Circle)
            _collider = Object.Add(new SphereCollider { IsTrigger = true, Radius = attackInfo.targetArea.sizeValue1 });
        Object.Layer = TriggerLayer;
    }

    public void SetSpeed(float moveSpeed, float rotateSpeed) => (_moveSpeed, _rotateSpeed) = (moveSpeed, rotateSpeed);

    public void SetDirection(Vector3 direction) => _direction = direction;

    /// <summary>Lets the tornado circle around its parent, or around the place where it stands.</summary>
    public void SetTurning(float radius, float speed)
    {
        if (radius <= 0f)
            return;

        _turnSpeed = speed;
        if (Object.Parent == null)
            Object.SetParent(_parent = new SceneObject(Object.Name) { Position = Object.Position, Rotation = Object.Rotation });
        Object.LocalPosition = new Vector3(0f, 0f, radius);
    }

    public override void SetBuff(int buffId, int buffLevel)
    {
        base.SetBuff(buffId, buffLevel);
        _isTornado =
            ROdozController.sharedInstance?.buffManager.GetBuffByID(buffId, buffLevel)?.GetComponent<ROdozBuffTornado>() is not null;
    }

    public void Run(bool run)
    {
        (_count, _currentTime) = (0, 0f);
        if (run)
            Run(_ActionSequence());
        else
            _SetActive(false);
    }

    /// <summary>The buff of a caught unit has ended.</summary>
    public void EndTornado(ROdozUnit unit) => After(CatchAgainAfter, () =>
    {
        _units.Remove(unit);
        if (_target == null)
            _target = NextVictim();
    });

    public ROdozAreaIndicator? ShowIndicator(ROdozUnit.TargetAreaInfo targetInfo, float time, float yOffset) =>
        targetInfo.area == ROdozUnit.TargetAreaInfo.Area.Circle ? Carry(ROdozAreaIndicatorMaker.Make(targetInfo, time), yOffset) : null;

    void IContactListener.OnTriggerEnter(Collider other)
    {
        if (Owner == null || other.Get<ROdozUnit>() is not { } unit || unit.GetParty(false) != _targetParty || _units.Contains(unit))
            return;

        if (!_isTornado)
        {
            unit.TakePlainHit(Owner, Attack);
            GiveBuff(unit);
        }
        else if (!unit.isTornado)
        {
            Catch(unit);
        }
    }

    protected override void OnCreated()
    {
        _parts = Object.Children;
        _center = new SceneObject("Dummy", Object);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        _parent?.Destroy();
    }

    protected override void OnUpdate()
    {
        if (!_isRun || _life <= 0f)
            return;

        Move();
        if (_currentTime >= _tick * _count + _delay)
            Tick();
        else if (!_isTornado && _tick > 0f)
            _collider?.Enabled = false;

        if (_currentTime > _life || CurrentRound != _currentRound)
            _SetActive(false);
        _currentTime += Time.Delta;
    }

    IEnumerator<Wait> _ActionSequence()
    {
        _SetActive(false);
        _currentRound = CurrentRound;
        EndWithRound();
        yield return Wait.Seconds(_delay);

        _SetActive(true);
        yield return Wait.Seconds(_life);

        Object.Destroy();
    }

    void _SetActive(bool active)
    {
        _isRun = active;
        Switch(_parts, active, hideParticles: true);
        if (!active)
            _units.Clear();
    }

    void Move()
    {
        var step = MathF.Max(0f, _moveSpeed) * Time.Delta;
        if (!_followTarget)
            Object.Position += _direction * step;
        else if (_target != null)
            Object.Position = Vectors.MoveTowards(Object.Position, _target.Object.Position with { Y = Object.Position.Y }, step);

        var turn = Vector3.UnitY * TurnsPerSecond * Time.Delta;
        if (_turnSpeed != 0f)
            Object.Parent?.Rotate(turn * _turnSpeed);
        _center.Rotate(turn * MathF.Max(0f, _rotateSpeed));
    }

    void Tick()
    {
        _count++;
        _collider?.Enabled = true;
        if (Owner == null || Attack.totalDamage == 0f)
            return;

        foreach (var unit in _units.FindAll(caught => caught != null && caught.isAlive))
            unit.SkillDamage(Owner, Attack);
    }

    // A unit that resists is not lifted, but stays in the list and takes the tick damage.
    void Catch(ROdozUnit unit)
    {
        _units.Add(unit);
        if (unit == _target)
            _target = NextVictim();

        if (GiveBuff(unit)?.GetComponent<ROdozBuffTornado>() is not { } lift || !unit.isTornado)
            return;

        var outward = (unit.Object.Position - _center.Position).Flat().Normalized();
        var seat = new SceneObject($"Dummy_{unit.id}", _center)
        {
            Position = (_center.Position + outward) with { Y = Chance.Range(1f, 5f) },
            Forward = -outward,
        };
        lift.Set(this, seat, Release);
    }

    ROdozUnit? NextVictim() => _targetParty?.members.LastOrDefault(member => !_units.Contains(member));
}
