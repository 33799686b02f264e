/*
 * Sets up, arms and retires a damage area. SetDamage stores the blow, the schedule and the side to
 * hit, and may fit a collider; SetActive then starts ActionSequence, which waits, switches the
 * area on, switches it off after its life and lets it fade. _SetActive is the common switch for
 * collider, particles, effects and sound, and it also empties the list of units hit. SetDamage has
 * to come before SetActive, because the tick clock works from the life, tick and delay stored
 * there.
 */
using Area = ROdoz.Game.Battle.ROdozUnit.TargetAreaInfo.Area;

namespace ROdoz.Game.Battle;

/// <summary>
/// An effect on the field that hits one side's units on a tick. Each tick opens its collider for a moment;
/// an area that rides on its victim searches for targets instead.
/// </summary>
public sealed partial class ROdozDamageArea() : StrikingHazard(buffId: -1)
{
    const float FadeTime = 1f;
    const float WholeFieldRadius = 50f;
    const string HellBlaze = "Eff1_HellBlaze";
    const string HellBlazeSound = "SND_Agnios_Skill_04";

    float _scale = 1f;
    ROdozUnit? _target;
    float _damage;
    float _trueDamage;
    ElementType _elementType;
    AttackType _attackType;
    bool _isInitialized;
    float _sectorAngle;
    string _targetParty = "";
    SceneObject? _explosionEffect;
    float _innerRadius;
    bool _autoDestroy;
    /// <summary>
    /// False when the area searches for its targets itself; contacts are then ignored, so a unit is
    /// not hit both ways.
    /// </summary>
    bool _checkCollider = true;
    ROdozUnit.SkillAttackInfo _attackInfo;
    Collider? _collider;
    Vector3 _direction;
    float _speed;
    SoundHandle? audioSource;

    public List<ParticleSystem> particles { get; } = [];

    public List<SceneObject> effects { get; } = [];

    public bool isSetDamage { get; set; }

    /// <summary>Units hit through the collider since the area was last armed.</summary>
    public int hitCount { get; set; }

    /// <summary>Switching off also hides the living particles.</summary>
    public bool stopImmediately { get; set; }

    /// <summary>Units that have taken cover are spared.</summary>
    public bool checkBehindObject { get; set; }

    /// <summary>Sets the blows of the collider, the schedule and the side to hit.</summary>
    public void SetDamage(ROdozUnit unit, float damage, float trueDamage, AttackType attackType,
        ElementType elementType, float duration, float tick, float delay, ROdozUnit? target, string? explosionEffect)
    {
        (_damage, _trueDamage, _attackType, _elementType) = (damage, trueDamage, attackType, elementType);
        (_tick, _life, _delay, _owner, _target, isSetDamage) = (tick, duration, delay, unit, target, true);
        // Counts the ticks that fit into the life, with one more for the tick at the start: life
        // 2, delay 0 and tick 0.5 give 2 / 0.5 + 1 = 5, at 0, 0.5, 1, 1.5 and 2 s. A tick of 0
        // divides by float.MaxValue instead of zero and gives 1.
        _maxCount = (_life - _delay) / (_tick == 0f ? float.MaxValue : _tick) + 1f;
        _targetParty = TagToHit(unit, damage);
        MakeExplosionEffect(explosionEffect);
        // The collider is dropped for a search only if all five conditions fail: there is a
        // target, the area has a parent, the attack is aimed at enemies, the caster and target are
        // on different sides, and the parent is the target's own object.
        _checkCollider = target == null
            || Object.Parent == null
            || _attackInfo.targetArea.party != ROdozUnit.TargetAreaInfo.Party.Enemy
            || unit.IsMyParty() == target.IsMyParty()
            || Object.Parent != target.Object;
    }

    /// <summary>Keeps the whole attack record, and fits a collider to its area unless the object has one.</summary>
    public void SetDamage(ROdozUnit unit, ROdozUnit.SkillAttackInfo attackInfo, float duration = 0f, float tick = 0f, float delay = 0f,
        ROdozUnit? target = null, string? explosionEffect = null)
    {
        // Stored before the other overload is called, because that one reads the party of
        // _attackInfo.targetArea to choose between collider and search.
        _attackInfo = attackInfo;
        SetDamage(unit, attackInfo.damage, attackInfo.trueDamage, attackInfo.attackType, attackInfo.elementType, duration, tick, delay, target,
            explosionEffect);
        if (Get<Collider>() == null)
            FitCollider(attackInfo.targetArea);
        // Fetched after the fitting, so it finds either the object's own collider or the new one.
        // It stays null for an area kind that FitCollider has no case for, and the places that
        // switch it allow for that.
        _collider = Get<Collider>();
        Object.Layer = TriggerLayer;
    }

    public void SetMove(Vector3 direction, float speed) => (_direction, _speed) = (direction, speed);

    public void SetSectorAngle(float angle)
    {
        // Angles outside 0 to 360, and the two ends themselves, leave the present sector as it is.
        if (angle is > 0f and < 360f)
            _sectorAngle = angle;
    }

    /// <summary>Arms the area: after the delay it is live for its life, and then it fades. A scale of 0 keeps the present one.</summary>
    public void SetActive(bool active, float life, float delay, float scale, bool autoDestroy)
    {
        (_currentTime, _count) = (0f, 0f);
        // _scale mirrors the object's local scale, and FitCollider divides by it, so the two have
        // to change together.
        if (scale > 0f && scale != _scale)
        {
            _scale = scale;
            Object.LocalScale = new Vector3(scale);
        }

        if (!active)
        {
            _SetActive(false, immediately: false);
            return;
        }

        // An earlier sequence still waiting would otherwise reach its later steps and switch off
        // or remove the area that is being armed anew.
        Stop(_run);
        // The life and delay given here time the switching on and off, while the ticks follow the
        // _life and _delay kept by SetDamage. OnUpdate sets _life to 0 when the ticks are done, so
        // an area armed again needs a new SetDamage in order to tick.
        _run = Run(ActionSequence(life, delay));
        (hitCount, _autoDestroy) = (0, autoDestroy);
    }

    /// <summary>Switches the area off at once; removing the object is the caller's.</summary>
    public new void Destroy() => _SetActive(false, immediately: true);

    public ROdozAreaIndicator? ShowIndicator(ROdozUnit.TargetAreaInfo targetInfo, float time, float yOffset)
    {
        var holder = IndicatorHolder(time);

        ROdozAreaIndicator? indicator = targetInfo.area switch
        {
            Area.Single => holder.Add(new ROdozCircleIndicator { type = ROdozCircleIndicator.Type.Single }),
            Area.Rectangle => holder.Add(new ROdozRectangleIndicator()),
            Area.Circle => holder.Add(new ROdozCircleIndicator2 { showsAxis = true, rotateAxis = true }),
            Area.Arc => holder.Add(new ROdozArcIndicator2()),
            Area.All => holder.Add(new ROdozCircleIndicator { type = ROdozCircleIndicator.Type.All }),
            _ => null,
        };
        // An area kind without a case leaves the indicator null; the caller gets null whenever
        // Sized returns null.
        var sized = ROdozAreaIndicatorMaker.Sized(indicator, targetInfo);
        return sized == null ? null : Carry(sized, yOffset);
    }

    /// <summary>
    /// Keeps the particles and effects still until the area is armed.
    /// </summary>
    protected override void OnEnabled() => _SetActive(false, immediately: true);

    protected override void OnStarted()
    {
        _SetActive(false, immediately: true);
        (isSetDamage, _updateStart) = (false, false);
        // Has to follow the switching off, which ends by stopping the sound: this call leaves the
        // fire's loop playing. It also sets checkBehindObject to false, so a value given before
        // the start is lost.
        Init();
    }

    // The fire's loop plays on the sound manager, which would go on with it after the area is gone.
    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        audioSource?.Stop();
    }

    IEnumerator<Wait> ActionSequence(float duration, float delay)
    {
        _SetActive(false, immediately: true);
        // Remembered so that OnUpdate can switch the area off once a later round has begun.
        _currentRound = CurrentRound;
        Subscribe();
        _gameObject = Object;
        _hitUnits = [];
        yield return Wait.Seconds(delay);

        _SetActive(true, immediately: true);
        _updateStart = true;
        yield return Wait.Seconds(duration);

        // Not immediate, so that particles already in the air can die out during FadeTime, unless
        // stopImmediately is set.
        _SetActive(false, immediately: false);
        yield return Wait.Seconds(FadeTime);

        // An area on a unit stays in place for another arming unless it was armed with
        // autoDestroy.
        if (!IsOnUnit || _autoDestroy)
            Remove();
    }

    void Init()
    {
        if (!_isInitialized)
        {
            // Sorts the direct children once: those with a particle system are played and stopped,
            // the others are simply shown and hidden.
            foreach (var child in Object.Children)
            {
                if (child.Get<ParticleSystem>() is { } system)
                    particles.Add(system);
                else
                    effects.Add(child);
            }

            (_scale, _isInitialized) = (Object.LocalScale.X, true);
        }

        if (Object.Name.Contains(HellBlaze))
            audioSource = SkillEffects.PlaySound(HellBlazeSound, loop: true);
        checkBehindObject = false;
    }

    void _SetActive(bool active, bool immediately)
    {
        if (!_isInitialized)
            Init();

        // With a delay the collider stays shut here, and the first tick in OnUpdate opens it.
        _collider?.Enabled = active && _delay == 0f;
        foreach (var system in particles)
        {
            if (active)
                system.Play(withChildren: true);
            else
                system.Stop(withChildren: false);
            // Switching on has to be immediate to bring back particle objects that an immediate
            // switch-off has hidden.
            if (immediately || stopImmediately)
                system.Object.Active = active;
        }

        foreach (var effect in effects)
            effect.Active = active;

        _hitUnits = [];
        if (!active)
            audioSource?.Stop();
    }

    void MakeExplosionEffect(string? name)
    {
        if (string.IsNullOrEmpty(name) || ROdozResourceManager.Load<SceneObject>(name) is not { } template)
            return;

        _explosionEffect = template.Copy(Object);
        (_explosionEffect.LocalPosition, _explosionEffect.LocalScale) = (Vector3.Zero, Vector3.One);
        // Stays hidden until the first tick shows it.
        _explosionEffect.Active = false;
    }

    void FitCollider(ROdozUnit.TargetAreaInfo area)
    {
        switch (area.area)
        {
            case Area.Rectangle:
                var box = Object.GetOrAdd<BoxCollider>();
                (box.IsTrigger, box.Size) = (true, new Vector3(area.sizeValue1 / _scale, 1f, area.sizeValue2 / _scale));
                // With a height of 1, a centre at 0.5 makes the box stand on the object's origin.
                box.Center = new Vector3(0f, 0.5f, area.sizeValue2 * 0.5f);
                break;

            case Area.Circle:
                Sphere(area.sizeValue1 / _scale);
                // Not divided by the scale, as _CheckInArea compares it with a distance between
                // world positions.
                _innerRadius = area.sizeValue2;
                break;

            case Area.Arc:
                Sphere(area.sizeValue1 / _scale);
                SetSectorAngle(area.sizeValue2);
                break;

            case Area.All:
                Sphere(WholeFieldRadius);
                break;
        }

        void Sphere(float radius)
        {
            var sphere = Object.GetOrAdd<SphereCollider>();
            (sphere.IsTrigger, sphere.Radius) = (true, radius);
        }
    }
}
