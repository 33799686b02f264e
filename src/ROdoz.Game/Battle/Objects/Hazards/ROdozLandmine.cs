namespace ROdoz.Game.Battle;

/// <summary>A mine that arms after a delay, is set off by the first unit of one side, and explodes after its fuse.</summary>
public sealed class ROdozLandmine : Hazard, IContactListener
{
    SphereCollider? _collider;
    string _targetParty = "";
    string _explosionEffect = "";
    string _hitEffect = "";
    float _explosionDelay;
    bool _exploding;

    public bool isSetDamage { get; private set; }

    /// <param name="life">How long the mine stays armed; 0 for the whole round.</param>
    public void Set(
        ROdozUnit unit, ROdozUnit.SkillAttackInfo attackInfo, float sensingRadius, float delay, float life, float explosionDelay,
        string explosionEffect, string hitEffect, int buffId, int buffLevel)
    {
        (Owner, Attack, isSetDamage) = (unit, attackInfo.At(Object.Position), true);
        (_explosionDelay, _explosionEffect, _hitEffect) = (explosionDelay, explosionEffect, hitEffect);
        _targetParty = TagToHit(unit, attackInfo.damage);
        SetBuff(buffId, buffLevel);
        Object.Layer = TriggerLayer;
        if (Get<Collider>() == null)
            _collider = Object.Add(new SphereCollider { IsTrigger = true, Radius = sensingRadius, Enabled = false });
        Run(_ActionSequence(delay, life > 0f ? life : float.MaxValue));
    }

    void IContactListener.OnTriggerEnter(Collider other)
    {
        if (_exploding || other.Object.Tag != _targetParty)
            return;

        _exploding = true;
        After(_explosionDelay, _Explosion);
    }

    IEnumerator<Wait> _ActionSequence(float delay, float life)
    {
        EndWithRound();
        yield return Wait.Seconds(delay);

        _collider?.Enabled = true;
        yield return Wait.Seconds(life);

        _collider?.Enabled = false;
        yield return Wait.Seconds(1f);

        if (!_exploding && !IsOnUnit)
            Object.Destroy();
    }

    void _Explosion()
    {
        SkillEffects.Place(_explosionEffect, Object.Position, Object.Rotation)?.Destroy(5f);
        StrikeArea(_hitEffect);
        Shake();
        Object.Destroy();
    }
}
