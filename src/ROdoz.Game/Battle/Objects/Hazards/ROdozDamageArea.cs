using Area = ROdoz.Game.Battle.ROdozUnit.TargetAreaInfo.Area;

namespace ROdoz.Game.Battle;

/// <summary>
/// An effect on the field that hits one side's units on a tick. Each tick opens its collider for a moment;
/// an area that rides on its victim searches for targets instead.
/// </summary>
public sealed partial class ROdozDamageArea : Hazard
{
    const float FadeTime = 1f;
    const float WholeFieldRadius = 50f;

    SceneObject[]? _parts;
    SceneObject? _explosionEffect;
    Collider? _collider;
    SoundHandle? audioSource;
    Routine? _run;
    string _targetParty = "";
    float _innerRadius;
    float _sectorAngle;
    Vector3 _velocity;
    bool _checkCollider = true;

    public bool isSetDamage { get; set; }

    /// <summary>Units hit through the collider since the area was last armed.</summary>
    public int hitCount { get; set; }

    /// <summary>Switching off also hides the living particles.</summary>
    public bool stopImmediately { get; set; }

    /// <summary>Units that have taken cover are spared.</summary>
    public bool checkBehindObject { get; set; }

    /// <summary>Sets the attack and its schedule, and fits a collider to its area unless the object has one.</summary>
    public void SetDamage(ROdozUnit unit, ROdozUnit.SkillAttackInfo attackInfo, float duration = 0f, float tick = 0f, float delay = 0f,
        ROdozUnit? target = null, string? explosionEffect = null)
    {
        (Owner, Attack, _life, _tick, _delay, isSetDamage) = (unit, attackInfo, duration, tick, delay, true);
        _targetParty = TagToHit(unit, attackInfo.damage);
        _explosionEffect = SkillEffects.Attach(explosionEffect, Object);
        _explosionEffect?.Active = false;
        _checkCollider = target == null
            || Object.Parent != target.Object
            || attackInfo.targetArea.party != ROdozUnit.TargetAreaInfo.Party.Enemy
            || unit.IsMyParty() == target.IsMyParty();

        _collider = Get<Collider>() ?? FitCollider(attackInfo.targetArea);
        _collider?.Enabled = false;
        Object.Layer = TriggerLayer;
    }

    public void SetMove(Vector3 direction, float speed) => _velocity = direction * MathF.Max(0f, speed);

    public void SetSectorAngle(float angle)
    {
        if (angle is > 0f and < 360f)
            _sectorAngle = angle;
    }

    /// <summary>Arms the area: after the delay it is live for its life, and then it fades. A scale of 0 keeps the present one.</summary>
    public void SetActive(bool active, float life, float delay, float scale, bool autoDestroy)
    {
        (_currentTime, _count) = (0f, 0);
        if (scale > 0f)
            Object.LocalScale = new Vector3(scale);

        if (!active)
        {
            _SetActive(false, immediately: false);
            return;
        }

        hitCount = 0;
        Stop(_run);
        _run = Run(ActionSequence(life, delay, autoDestroy));
    }

    /// <summary>Switches the area off at once; removing the object is the caller's.</summary>
    public void SwitchOff()
    {
        Stop(_run);
        _updateStart = false;
        _SetActive(false, immediately: true);
        if (IsOnUnit)
            StopEndingWithRound();
    }

    public ROdozAreaIndicator? ShowIndicator(ROdozUnit.TargetAreaInfo targetInfo, float time, float yOffset) =>
        Carry(ROdozAreaIndicatorMaker.Make(targetInfo, time), yOffset);

    protected override void OnEnabled() => _SetActive(false, immediately: true);

    protected override void OnStarted()
    {
        if (Object.Name.Contains("Eff1_HellBlaze"))
            audioSource = SkillEffects.PlaySound("SND_Agnios_Skill_04", loop: true);
    }

    protected override void OnDisabled() => audioSource?.Stop();

    IEnumerator<Wait> ActionSequence(float duration, float delay, bool autoDestroy)
    {
        _SetActive(false, immediately: true);
        _currentRound = CurrentRound;
        EndWithRound();
        yield return Wait.Seconds(delay);

        _SetActive(true, immediately: true);
        _updateStart = true;
        yield return Wait.Seconds(duration);

        _SetActive(false, immediately: false);
        yield return Wait.Seconds(FadeTime);

        if (autoDestroy || !IsOnUnit)
            Object.Destroy();
        else
            StopEndingWithRound();
    }

    void _SetActive(bool active, bool immediately)
    {
        _parts ??= Object.Children;
        (_collider ?? Get<Collider>())?.Enabled = active && _delay == 0f;
        Get<ParticleSystem>()?.Emits = active;
        Switch(_parts, active, immediately || stopImmediately);
        _hitUnits.Clear();
        if (!active)
            audioSource?.Stop();
    }

    Collider? FitCollider(ROdozUnit.TargetAreaInfo area)
    {
        var scale = Object.LocalScale.X;
        if (area.area == Area.Circle)
            _innerRadius = area.sizeValue2;
        else if (area.area == Area.Arc)
            SetSectorAngle(area.sizeValue2);

        return area.area switch
        {
            Area.Rectangle => Object.Add(new BoxCollider
            {
                IsTrigger = true,
                Size = new Vector3(area.sizeValue1 / scale, 1f, area.sizeValue2 / scale),
                Center = new Vector3(0f, 0.5f, area.sizeValue2 * 0.5f),
            }),
            Area.Circle or Area.Arc => Object.Add(new SphereCollider { IsTrigger = true, Radius = area.sizeValue1 / scale }),
            Area.All => Object.Add(new SphereCollider { IsTrigger = true, Radius = WholeFieldRadius }),
            _ => null,
        };
    }
}
