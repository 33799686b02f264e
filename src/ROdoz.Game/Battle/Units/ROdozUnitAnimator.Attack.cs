namespace ROdoz.Game.Battle;

partial class ROdozUnitAnimator
{
    /// <summary>The share of an attack clip after which the blow lands.</summary>
    const float _normalizedAttackWaitTime = 0.5f;

    static readonly string[] AttackClips = [CLIP_NAME_ATTACK, CLIP_NAME_ATTACK2, CLIP_NAME_ATTACK3];
    static readonly List<string> AttackClipsAtHand = [];

    /// <summary>The damage of the basic attack in progress, rolled when its clip starts.</summary>
    public DamageInfo nextDamageInfo;

    readonly AttackMotionEffects _motionEffects = new();
    SceneObject? _attackTrailEffect;
    float _elapsedAttackTime;
    bool _attackedAfterWaiting;

    /// <summary>Raised once at the start of every basic attack.</summary>
    public event ROdozUnit.SimpleEventDelegate? onHitStart;

    /// <summary>An attack clip was started and has not been announced yet.</summary>
    public bool requestedNewAttack { get; private set; }

    public void PlayAttackAnimation()
    {
        var fightIsOver = Global.gameMode != GameMode.Tutorial && !gameUnit.inBattle;
        if (_animation == null || fightIsOver || (requestedNewAttack && IsPlayingAttackAnimation()))
            return;

        nextDamageInfo = RollDamage();
        var clip = ChooseAttackClip();
        if (gameUnit.isAlive)
            StartClip(clip, Wrap.Loop, isAttack: true);
        (_elapsedAttackTime, _attackedAfterWaiting, requestedNewAttack) = (0f, false, true);
        _animation[clip]?.Time = 0f;
        _motionEffects.Select(clip, gameUnit.Object);
    }

    public void InitAttackMotionEffects() => _motionEffects.SetTable(_animation == null ? [] : gameUnit.attackMotionEffectInfos);

    /// <summary>Takes the first object with "trail" in its name as the weapon's trail, which shows only during swings.</summary>
    public void FindAttackTrailEffects()
    {
        var found = Object.Descendants(includeInactive: false)
            .FirstOrDefault(part => part.Name.Contains("trail", StringComparison.OrdinalIgnoreCase));
        if (found == null)
            return;

        _attackTrailEffect = found;
        found.GetInChildren<ParticleSystem>()?.PlaysAutomatically = false;
        _ShowAttackTrailEffects(false);
    }

    void _ShowAttackTrailEffects(bool show)
    {
        if (_attackTrailEffect is not { } trail)
            return;

        if (trail.IsDestroyed)
        {
            Log.Warning("Animator._ShowAttackTrailEffects() : it seems trail object has been destroyed.");
            _attackTrailEffect = null;
            return;
        }

        trail.Active = show;
        var particles = trail.GetInChildren<ParticleSystem>();
        if (show)
            particles?.Play();
        else
            particles?.Stop();
    }

    DamageInfo RollDamage()
    {
        if (gameUnit.tracingTarget == null || gameUnit.statInfo is not { } stats)
            return default;

        var hit = DamageCalculator.CalculateDamageSend(stats);
        return gameUnit.tracingReason == ROdozUnit.TracingReason.Heal ? hit with { damage = -hit.damage } : hit;
    }

    string? ChooseAttackClip()
    {
        if (gameUnit.tracingTarget == null)
        {
            Log.Warning("ROdozUnitAnimator.PlayAttackAnimation() : Invalid animation playing. target is null.");
            return null;
        }

        if (gameUnit.tracingTarget.party == gameUnit.party)
            return FirstClipOf(CLIP_NAME_HEAL, CLIP_NAME_ATTACK);

        AttackClipsAtHand.Clear();
        foreach (var clip in AttackClips)
        {
            if (HasAnimationClip(clip))
                AttackClipsAtHand.Add(clip);
        }

        return AttackClipsAtHand.Count > 0 ? Chance.Pick(AttackClipsAtHand) : null;
    }

    void StepAttack()
    {
        if (requestedNewAttack)
            onHitStart?.Invoke();
        requestedNewAttack = false;

        if (gameUnit.isStunned && !gameUnit.isFrozen)
        {
            // The pending blow is lost.
            (_elapsedAttackTime, _attackedAfterWaiting) = (0f, false);
            PlayDebuffAnimation();
        }
        else if (!gameUnit.isAttacking || !gameUnit.canAttack || gameUnit.tracingTarget is not { isAlive: true })
        {
            PlayIdleAnimation();
        }
        else if (gameUnit.isFrozen)
        {
            SetAnimationSpeed(currentClipName, 0f);
        }
        else
        {
            Swing();
        }
    }

    // An interval shorter than the clip speeds the clip up; after a longer one the unit waits out the rest in idle.
    void Swing()
    {
        var length = GetAnimationLength(currentClipName);
        var speed = Math.Clamp(length / Math.Clamp(gameUnit.attackSpeed, 0.1f, 100f), 1f, 100f);
        SetAnimationSpeed(currentClipName, speed);
        _motionEffects.Advance(speed);

        var progress = speed * _elapsedAttackTime / length;
        if (progress >= _normalizedAttackWaitTime && !_attackedAfterWaiting)
        {
            _attackedAfterWaiting = true;
            gameUnit.HitNow();
        }

        if (progress >= 1f && IsPlayingAttackAnimation())
            PlayIdleAnimation();
    }
}
