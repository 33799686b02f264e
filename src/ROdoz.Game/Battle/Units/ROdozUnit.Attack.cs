namespace ROdoz.Game.Battle;

partial class ROdozUnit
{
    const string DirectHitShotName = "bult";
    const float BurstLifetime = 2f;

    ProjectileInfo? _attackProjectileInfo;
    ProjectileInfo? _healProjectileInfo;
    AttackMotionEffectInfo[] _attackMotionEffectInfos = [];

    /// <summary>A healer: its basic attack may target its own party.</summary>
    public bool canAttackMyParty { get; set; }

    /// <summary>In the attack or heal cycle against the tracing target.</summary>
    public bool isAttacking { get; set; }

    public ProjectileInfo? attackProjectileInfo
    {
        get => _attackProjectileInfo?.Clone();
        set => _attackProjectileInfo = value?.Clone();
    }

    public ProjectileInfo? healProjectileInfo
    {
        get => _healProjectileInfo?.Clone();
        set => _healProjectileInfo = value?.Clone();
    }

    /// <summary>None is ignored, so that the unit keeps its effects.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public AttackMotionEffectInfo[] attackMotionEffectInfos
    {
        get => _attackMotionEffectInfos;
        set
        {
            if (value is null)
                return;

            _attackMotionEffectInfos = value;
            animator.InitAttackMotionEffects();
        }
    }

    bool StrikesDirectly => _attackProjectileInfo?.shotEffectPrefab is not { Name: not DirectHitShotName };

    /// <summary>The moment at which a basic attack strikes or lets its projectile go.</summary>
    public virtual void HitNow()
    {
        if (tracingTarget is not { } target || target == null)
            return;

        var healsAlly = canAttackMyParty && target.party == party;
        var shot = healsAlly ? _healProjectileInfo : _attackProjectileInfo;
        if (StrikesDirectly || shot?.shotEffectPrefab == null)
        {
            _HitEnd(target, 0, 0f);
            ShowBurst(target);
        }
        else
        {
            var projectile = ROdozProjectile.Spawn();
            projectile.Set(this, target, shot);
            projectile.onArrival = _HitEnd;
            projectile.Reset();
        }

        onHit?.Invoke();
    }

    /// <summary>Applies a basic hit; each earlier jump of a chaining projectile adds <paramref name="additive"/> to its factor.</summary>
    protected virtual void _HitEnd(ROdozUnit? target, int chain, float additive)
    {
        if (target == null)
            return;

        var hit = animator.nextDamageInfo;
        hit.damage *= 1f + chain * additive;
        target.Damage(this, hit);

        if (GetHealingTarget(GlobalConstant.autoHealingTargetValue) is { } patient)
            Attack(patient);
        else if (tracingReason == TracingReason.Heal)
            Attack(GetCloseTarget(findEnemy: true, includeInvincibleUnit: true));
    }

    void ShowBurst(ROdozUnit target)
    {
        if (_attackProjectileInfo?.burstEffectPrefab is not { } template)
            return;

        var at = target.hitPoint != null ? target.hitPoint : attackPoint != Object ? attackPoint : target.Object;
        Bursts.Show(template, at.Position, template.LocalRotation, ROdozProjectile.burstParent, BurstLifetime);
    }
}
