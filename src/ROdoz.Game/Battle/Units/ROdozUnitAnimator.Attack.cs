/*
 * Carries a basic attack from the choice of clip to the blow. PlayAttackAnimation rolls the
 * damage, starts a clip and resets the attack clock; StepAttack, run each frame while that clip is
 * current, then announces the attack, fits the clip's speed to the attack interval and calls
 * HitNow at half the clip. The clock and the blow flag outlive the clip, because the idle state
 * reads both to decide when the next attack may start.
 */
namespace ROdoz.Game.Battle;

partial class ROdozUnitAnimator
{
    const float MinAttackInterval = 0.1f;
    const float MaxAttackInterval = 100f;
    const float MinAttackClipSpeed = 0.1f;
    const float MaxAttackClipSpeed = 100f;

    /// <summary>The share of an attack clip after which the blow lands.</summary>
    const float _normalizedAttackWaitTime = 0.5f;

    /// <summary>An attack clip whose time is this far from the blow's share starts over.</summary>
    const float AttackRestartDistance = 0.1f;

    static readonly string[] AttackClips = [CLIP_NAME_ATTACK, CLIP_NAME_ATTACK2, CLIP_NAME_ATTACK3];
    /// <summary>
    /// Scratch space shared by all animators and refilled by ChooseAttackClip; only the entries
    /// below its count are current.
    /// </summary>
    static readonly int[] _nextAttackNumbers = new int[3];

    /// <summary>The damage of the basic attack in progress, rolled when its clip starts.</summary>
    public DamageInfo nextDamageInfo;

    readonly List<SceneObject> _attackTrailEffects = [];
    /// <summary>
    /// Seconds since the attack began, not clip time; OnUpdate keeps it running in idle until it
    /// reaches attackSpeed.
    /// </summary>
    float _elapsedAttackTime;
    /// <summary>
    /// While this is false, an idle unit with a target attacks again without waiting out the
    /// interval.
    /// </summary>
    bool _attackedAfterWaiting;

    /// <summary>Raised once at the start of every basic attack.</summary>
    public event ROdozUnit.SimpleEventDelegate? onHitStart;

    /// <summary>An attack clip was started and has not been announced yet.</summary>
    public bool requestedNewAttack { get; private set; }

    public void PlayAttackAnimation()
    {
        var fightIsOver = Global.gameMode != GameMode.Tutorial && !gameUnit.inBattle;
        // An attack that StepAttack has not announced yet is not started again, or its damage
        // would be rolled twice.
        if (_animation == null || fightIsOver || (requestedNewAttack && IsPlayingAttackAnimation()))
            return;

        nextDamageInfo = RollDamage();
        var clip = ChooseAttackClip();
        StartClip(clip, Wrap.Loop, isAttack: true);
        (_elapsedAttackTime, _attackedAfterWaiting, requestedNewAttack) = (0f, false, true);
        // A clip at 0.3 is rewound to 0, while one at 0.45 is close enough to the blow's share to
        // play on from there.
        if (_animation[clip] is { } state && MathF.Abs(state.NormalizedTime - _normalizedAttackWaitTime) >= AttackRestartDistance)
            state.NormalizedTime = 0f;
        _SelectAttackMotionEffect(clip);
    }

    /// <summary>Takes the first object with "trail" in its name as the weapon's trail, which shows only during swings.</summary>
    public void FindAttackTrailEffects()
    {
        // The search skips inactive objects and the trail is hidden below, so a later call may
        // find nothing; it then returns before the Clear and keeps the earlier trail.
        var found = Object.Descendants(includeInactive: false)
            .FirstOrDefault(part => part.Name.Contains("trail", StringComparison.OrdinalIgnoreCase));
        if (found == null)
            return;

        _attackTrailEffects.Clear();
        _attackTrailEffects.Add(found);
        if (found.GetInChildren<ParticleSystem>() is { } particles)
        {
            particles.Stop(withChildren: true);
            particles.PlaysAutomatically = false;
        }

        found.Active = false;
    }

    void _ShowAttackTrailEffects(bool show)
    {
        // Backwards, so that RemoveAt does not shift an entry still to be visited.
        for (var i = _attackTrailEffects.Count - 1; i >= 0; i--)
        {
            var trail = _attackTrailEffects[i];
            if (trail.IsDestroyed)
            {
                Log.Warning("Animator._ShowAttackTrailEffects() : it seems trail object has been destroyed.");
                _attackTrailEffects.RemoveAt(i);
                continue;
            }

            trail.Active = show;
            var particles = trail.GetInChildren<ParticleSystem>();
            if (show)
                particles?.Play(withChildren: true);
            else
                particles?.Stop(withChildren: true);
        }
    }

    DamageInfo RollDamage()
    {
        if (gameUnit.tracingTarget == null || gameUnit.statInfo is not { } stats)
            return default;

        var hit = DamageCalculator.CalculateDamageSend(stats);
        // Healing travels as negative damage: a roll of 120 becomes -120.
        return gameUnit.tracingReason == ROdozUnit.TracingReason.Heal ? hit with { damage = -hit.damage } : hit;
    }

    string? ChooseAttackClip()
    {
        if (gameUnit.tracingTarget == null)
        {
            Log.Warning("ROdozUnitAnimator.PlayAttackAnimation() : Invalid animation playing. target is null.");
            return null;
        }

        // The party is the side fought for, so a charmed unit uses attack clips, not the heal
        // clip, on its former side.
        if (gameUnit.tracingTarget.party == gameUnit.party)
            return FirstClipOf(CLIP_NAME_HEAL, CLIP_NAME_ATTACK);

        var count = 0;
        for (var number = 1; number <= AttackClips.Length; number++)
        {
            if (HasAnimationClip(AttackClips[number - 1]))
                _nextAttackNumbers[count++] = number;
        }

        return count > 0 ? $"attack_0{_nextAttackNumbers[Chance.Range(0, count)]}" : null;
    }

    void StepAttack()
    {
        if (!gameUnit.isAttacking)
            PlayIdleAnimation();
        if (requestedNewAttack)
            onHitStart?.Invoke();
        requestedNewAttack = false;

        // The attackSpeed is in seconds per attack. For a clip of 1 s, an interval of 0.5 gives
        // speed 2, a blow at 0.25 s and an end at 0.5 s; an interval of 2 gives speed 1, a blow at
        // 0.5 s and idle from 1 s to 2 s.
        var interval = Math.Clamp(gameUnit.attackSpeed, MinAttackInterval, MaxAttackInterval);
        var length = GetAnimationLength(currentClipName);
        if (gameUnit.isFrozen)
        {
            SetAnimationSpeed(currentClipName, 0f);
            return;
        }

        // An interval shorter than the clip speeds the clip up; after a longer one the unit waits out the rest in idle.
        var speed = Math.Clamp(interval <= length - 0.001f ? length / interval : 1f, MinAttackClipSpeed, MaxAttackClipSpeed);
        SetAnimationSpeed(currentClipName, speed);
        _AdvanceAttackMotionEffect(length, speed);

        if (gameUnit.isStunned)
        {
            // The pending blow is lost.
            (_elapsedAttackTime, _attackedAfterWaiting) = (0f, false);
            PlayDebuffAnimation();
            return;
        }

        var swinging = gameUnit.tracingTarget is { isAlive: true } && gameUnit.isAttacking && gameUnit.canAttack;
        if (gameUnit.isAlive && !swinging)
        {
            PlayIdleAnimation();
            return;
        }

        if (speed * _elapsedAttackTime < length * _normalizedAttackWaitTime)
            return;

        if (!_attackedAfterWaiting)
        {
            // Set before the call: if HitNow led to a new attack, setting it afterwards would mark
            // that one as already struck.
            _attackedAfterWaiting = true;
            gameUnit.HitNow();
        }

        if (speed * _elapsedAttackTime >= length && gameUnit.isAlive)
            PlayIdleAnimation();
    }
}
