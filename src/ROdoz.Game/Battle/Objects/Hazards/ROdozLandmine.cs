/*
 * Waits for a unit of the hostile side to touch its sensor and then strikes whoever stands in the
 * blast area. Set stores the values, makes the sensor and starts _ActionSequence, which arms the
 * mine, lets its life run out and clears it away. A contact meanwhile starts _Explosion beside
 * that sequence, and _exploding tells the sequence to leave the removal to it. The sensing radius
 * only lights the fuse; the victims come from a separate search of the attack's own area.
 */
namespace ROdoz.Game.Battle;

/// <summary>A mine that arms after a delay, is set off by the first unit of one side, and explodes after its fuse.</summary>
public sealed class ROdozLandmine() : StrikingHazard(buffId: -1), IContactListener
{
    public const float RemovalDelay = 1f;

    float _life;
    float _delay;
    float _sensingRadius;
    float _explosionDelay;
    ROdozUnit.SkillAttackInfo _skillAttackInfo;
    string _targetParty = "";
    string _explosionEffect = "";
    string _hitEffect = "";
    /// <summary>
    /// Set when the fuse is lit and not cleared again, so later contacts are turned away.
    /// </summary>
    bool _exploding;
    SphereCollider? _collider;

    public bool isSetDamage { get; private set; }

    /// <param name="life">How long the mine stays armed; 0 for the whole round.</param>
    public void Set(
        ROdozUnit unit, ROdozUnit.SkillAttackInfo attackInfo, float sensingRadius, float delay, float life, float explosionDelay,
        string explosionEffect, string hitEffect, int buffId, int buffLevel)
    {
        (_owner, _skillAttackInfo, _sensingRadius, _delay, _life) = (unit, attackInfo, sensingRadius, delay, life);
        (_explosionDelay, _explosionEffect, _hitEffect, _buffId, _buffLevel) = (explosionDelay, explosionEffect, hitEffect, buffId, buffLevel);
        isSetDamage = true;
        _targetParty = TagToHit(unit, attackInfo.damage);
        // The position is read here, so the mine has to be in its place before Set is called.
        _skillAttackInfo = _skillAttackInfo.At(Object.Position);
        if (_collider == null && Get<Collider>() == null)
        {
            _collider = Object.GetOrAdd<SphereCollider>();
            (_collider.IsTrigger, _collider.Radius) = (true, sensingRadius);
        }

        Object.Layer = TriggerLayer;
        _SetActive(false);
        Run();
    }

    public void Run()
    {
        if (isSetDamage)
            Run(_ActionSequence());
    }

    void IContactListener.OnTriggerEnter(Collider other)
    {
        if (other.Object.Tag == _targetParty && !_exploding)
            Run(_Explosion());
    }

    IEnumerator<Wait> _ActionSequence()
    {
        Subscribe();
        _gameObject = Object;
        _SetActive(false);
        yield return Wait.Seconds(_delay);

        _SetActive(true);
        // Without a life the wait is practically endless, and the mine stays armed until it is set
        // off or removed from elsewhere.
        if (_life <= 0f)
            _life = float.MaxValue;
        yield return Wait.Seconds(_life);

        _SetActive(false);
        // With a life of 5 s, a contact at 4.8 s and a fuse of 1 s, the blast is due at 5.8 s.
        // Waiting here keeps the removal below from forestalling it.
        while (_exploding)
            yield return Wait.Frame;

        yield return Wait.Seconds(RemovalDelay);
        if (!IsOnUnit)
            Remove();
    }

    IEnumerator<Wait> _Explosion()
    {
        _exploding = true;
        yield return Wait.Seconds(_explosionDelay);

        // Comes before Remove, because MakeEffect gives nothing once the hazard is off. A life of
        // 0 selects its default of 5 s.
        _ShowEffect(_explosionEffect, 0f, null);
        if (_owner != null)
        {
            // Searched when the fuse has burnt down, so the unit that lit it can have escaped and
            // others can have walked in.
            foreach (var unit in _owner.FindTargets(_skillAttackInfo.targetArea, false))
                Strike(unit, _skillAttackInfo, _hitEffect);
        }

        ShakeCamera();
        Remove();
    }

    void _SetActive(bool active)
    {
        // Switches only the sensor that Set made; the look of the mine is not touched.
        if (isSetDamage && _collider != null)
            _collider.Enabled = active;
    }

    SceneObject? _ShowEffect(string name, float life, SceneObject? template) => MakeEffect(name, life, template);
}
