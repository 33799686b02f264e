/*
 * Prepares a travelling tornado, runs its life and keeps the list of units it has caught. Set
 * chooses the target or direction and the collider, SetSpeed and SetTurning give the movement, and
 * SetBuff decides whether it hits in passing or catches. Run(true) starts _ActionSequence, which
 * waits, switches the tornado on, and removes it after its life. _isRun, set by _SetActive, lets
 * the frame update work only in between. _units marks units that cannot be caught now, and a unit
 * leaves it some time after EndTornado.
 */
namespace ROdoz.Game.Battle;

/// <summary>
/// An effect that travels over the field and hits the other side's units that it touches.
/// With a buff that has a tornado component it catches them instead, carries them along and hurts them on every tick.
/// </summary>
public sealed partial class ROdozTornado() : Hazard(buffId: 0), IContactListener
{
    /// <summary>
    /// The unit stays in _units for this time, so a touch right after its release does not lift it
    /// again.
    /// </summary>
    const float CatchAgainAfter = 2f;

    /// <summary>A caught unit is let go this long before its buff ends, and thrown clear onto its back.</summary>
    const float ReleaseLead = 0.5f;

    ROdozUnit? _target;
    ROdozUnit.SkillAttackInfo _attackInfo;
    List<ROdozUnit> _units = [];
    /// <summary>
    /// The pivot at the heart of the tornado: the seats of lifted units are its children, so they
    /// circle as it turns.
    /// </summary>
    SceneObject? _center;
    SceneObject? _parent;
    Vector3 _direction;
    Vector3 _angle;
    int _currentRound;
    int _count;
    float _life;
    float _delay;
    float _currentTime;
    float _tick;
    float _moveSpeed;
    float _rotateSpeed;
    bool _isInitialized;
    bool _isRun;
    bool _followTarget;
    /// <summary>
    /// True once SetTurning has given the tornado a pivot to circle around.
    /// </summary>
    bool _isTuring;
    bool _isTornado;
    bool _madePivot;
    ROdozParty? _targetParty;
    Collider? _collider;

    public List<ParticleSystem> particles { get; } = [];

    public List<SceneObject> effects { get; } = [];

    public void Set(ROdozUnit owner, ROdozUnit.SkillAttackInfo attackInfo, float life, float tick, float delay, bool followTarget,
        ROdozUnit? focusTarget)
    {
        (_owner, _attackInfo, _tick, _life, _delay, _followTarget) = (owner, attackInfo, tick, life, delay, followTarget);
        if (followTarget)
        {
            // A missing focus, or one on the owner's own side, is replaced by a member of the
            // other party. If there is none, the target is null and the tornado stays where it is.
            _target = focusTarget == null || focusTarget.party == owner.party
                ? owner.GetOtherParty()?.GetAnyMember(false)
                : focusTarget;
        }
        else
        {
            // Overwrites the direction of a tornado that does not follow, so SetDirection has to
            // be called after Set.
            _direction = owner.Object.Forward;
        }

        _targetParty = owner.GetOtherParty();
        _SetCollider(attackInfo.targetArea);
        Object.Layer = TriggerLayer;
    }

    public void SetSpeed(float moveSpeed, float rotateSpeed) => (_moveSpeed, _rotateSpeed) = (moveSpeed, rotateSpeed);

    public void SetDirection(Vector3 direction) => _direction = direction;

    /// <summary>Lets the tornado circle around its parent, or around the place where it stands.</summary>
    public void SetTurning(float radius, float speed)
    {
        if (radius <= 0f)
            return;

        (_isTuring, _angle) = (true, new Vector3(0f, speed, 0f));
        // An existing parent serves as the pivot and will be turned itself, with whatever else
        // hangs on it.
        _parent = Object.Parent;
        if (_parent == null)
        {
            (_parent, _madePivot) = (new SceneObject(Object.Name) { Position = Object.Position, Rotation = Object.Rotation }, true);
            Object.SetParent(_parent);
        }

        // Sits the tornado at the given radius from its pivot; turning the pivot then swings it
        // round in a circle.
        Object.LocalPosition = new Vector3(0f, 0f, radius);
    }

    public override void SetBuff(int buffId, int buffLevel)
    {
        base.SetBuff(buffId, buffLevel);
        // Any missing link, from the controller to the buff's component, gives false and thus
        // plain hits. A buffId of 0 leaves the mode as it was.
        if (buffId != 0)
            _isTornado = ROdozController.sharedInstance?.buffManager.GetBuffByID(buffId, buffLevel)?.GetComponent<ROdozBuffTornado>() != null;
    }

    public void Run(bool run)
    {
        (_count, _currentTime) = (0, 0f);
        if (run)
            Run(_ActionSequence());
        else
            _SetActive(false, immediately: false);
    }

    /// <summary>The buff of a caught unit has ended.</summary>
    public void EndTornado(ROdozUnit unit) => Run(_RemoveUnit(unit));

    public ROdozAreaIndicator? ShowIndicator(ROdozUnit.TargetAreaInfo targetInfo, float time, float yOffset)
    {
        var holder = IndicatorHolder(time);
        // Only a circle has an indicator here; other areas return null.
        if (targetInfo.area != ROdozUnit.TargetAreaInfo.Area.Circle)
            return null;

        var indicator = holder.Add(new ROdozCircleIndicator2 { showsAxis = true, rotateAxis = true });
        indicator.Set(targetInfo.sizeValue1, targetInfo.sizeValue2);
        return Carry(indicator, yOffset);
    }

    protected override void OnEnabled() => _SetActive(false, immediately: true);

    protected override void OnStarted() => _Init();

    protected override void OnDestroyed()
    {
        base.OnDestroyed();

        // A pivot made for the turn has no other use.
        if (_madePivot && _parent != null)
            _parent.Destroy();
    }

    IEnumerator<Wait> _ActionSequence()
    {
        _SetActive(false, immediately: true);
        // OnUpdate compares this with the present round and switches the tornado off as soon as
        // they differ.
        _currentRound = CurrentRound;
        Subscribe();
        _gameObject = Object;
        _units = [];
        yield return Wait.Seconds(_delay);

        // Sets _isRun, so the frame update and its clock start only after the delay.
        _SetActive(true, immediately: true);
        yield return Wait.Seconds(_life);

        _SetActive(false, immediately: false);
        Remove();
    }

    IEnumerator<Wait> _RemoveUnit(ROdozUnit unit)
    {
        yield return Wait.Seconds(CatchAgainAfter);

        _units.Remove(unit);
        // With all of the party caught, the tornado had nobody left to follow; the released unit
        // can now be chosen again.
        if (_target == null)
            _target = NextVictim();
    }

    void _SetCollider(ROdozUnit.TargetAreaInfo areaInfo)
    {
        // Only a circle gets a collider made for it. For any other area the object has to bring
        // its own, or nothing can be touched.
        if (Get<Collider>() == null && areaInfo.area == ROdozUnit.TargetAreaInfo.Area.Circle)
        {
            var sphere = Object.GetOrAdd<SphereCollider>();
            (sphere.IsTrigger, sphere.Radius) = (true, areaInfo.sizeValue1);
        }

        _collider = Get<Collider>();
    }

    void _Init()
    {
        if (_isInitialized)
            return;

        foreach (var child in Object.Children)
        {
            if (child.Get<ParticleSystem>() is { } system)
                particles.Add(system);
            else
                effects.Add(child);
        }

        // Made after the children are sorted, so the pivot does not land in effects and _SetActive
        // does not switch it off.
        _center ??= new SceneObject("Dummy", Object);
        _isInitialized = true;
    }

    void _SetActive(bool active, bool immediately)
    {
        _isRun = active;
        // Makes sure the lists and the pivot exist even if the tornado is switched on before
        // OnStarted has run.
        if (active)
            _Init();

        foreach (var system in particles)
        {
            if (active)
                system.Play(withChildren: true);
            else
                system.Stop(withChildren: true);
            if (immediately)
                system.Object.Active = active;
        }

        foreach (var effect in effects)
            effect.Active = active;
        // Forgetting the caught units also ends their tick damage.
        if (!active)
            _units.Clear();
    }

    /// <summary>
    /// Takes the last member not yet caught; null if all are caught or there is no other party.
    /// </summary>
    ROdozUnit? NextVictim() => _targetParty?.members.LastOrDefault(member => !_units.Contains(member));
}
