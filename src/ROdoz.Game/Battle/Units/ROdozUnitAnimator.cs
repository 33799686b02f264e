/*
 * Starts every clip of a unit through StartClip, which records the clip's name, its kind and how
 * it should end. The per-frame update reads that record together with the unit's state to choose
 * what follows, so the kind matters as much as the clip itself. The Play methods differ in the
 * clip they prefer and the options they pass. Before any of them is called, gameUnit must be set
 * and FindAnimationComponent must have found a player; without a player they start nothing.
 */
namespace ROdoz.Game.Battle;

/// <summary>Plays a unit's clips, follows its state with them, and times its basic attacks.</summary>
public partial class ROdozUnitAnimator : Component
{
    public const string CLIP_NAME_APPEAR = "appear";
    public const string CLIP_NAME_IDLE = "idle_01";
    public const string CLIP_NAME_IDLE2 = "idle_02";
    public const string CLIP_NAME_WALK = "walk";
    public const string CLIP_NAME_RUN = "run";
    public const string CLIP_NAME_ATTACK = "attack_01";
    public const string CLIP_NAME_ATTACK2 = "attack_02";
    public const string CLIP_NAME_ATTACK3 = "attack_03";
    public const string CLIP_NAME_HEAL = "heal_01";
    public const string CLIP_NAME_DEBUFF = "debuff";
    public const string CLIP_NAME_FALLDOWN = "falldown";
    public const string CLIP_NAME_BREAK = "break";
    public const string CLIP_NAME_DESTRUCTION = "destruction_01";
    public const string CLIP_NAME_DESTRUCTION2 = "destruction_02";
    public const string CLIP_NAME_KNOCKBACK_DOWN = "down";
    public const string CLIP_NAME_KNOCKBACK_LOOP = "loop";
    public const string CLIP_NAME_KNOCKBACK_UP = "up";
    public const string CLIP_NAME_WIN = "win";
    public const float FADE_TIME = 0.1f;

    ClipPlayer? _animation;
    Clip? _currentClip;
    string _currentClipName = "";
    _AnimationType _currentClipAnimType;
    /// <summary>
    /// Seconds until OnUpdate sends a looping clip back to idle; 0 sets no limit.
    /// </summary>
    float _animationLoopTime;
    int _idleAnimationIndex;
    /// <summary>
    /// True for each clip not started as a basic attack. An attack clip played through
    /// PlayAnimation therefore counts as a skill, and StepAttack neither times it nor strikes with
    /// it.
    /// </summary>
    bool _treatAttackAnimationAsSkillAnimation;
    /// <summary>
    /// When false, a finished clip such as a skill is held until another one is started.
    /// </summary>
    bool _fallbackToIdle = true;

    /// <summary>
    /// The kind decides which rule of FollowUnit applies. None stands only until the first clip
    /// starts, since TypeOf never gives it.
    /// </summary>
    enum _AnimationType
    {
        None,
        Appear,
        Idle,
        Walk,
        Run,
        Attack,
        Skill,
        Debuff,
        Falldown,
        KnockBackDown,
        KnockBackLoop,
        WakeUp,
        Unknown,
    }

    public event ROdozUnit.PlayAnimationDelegate? onStartPlay;

    public ROdozUnit gameUnit { get; set; } = null!;

    public string currentClipName => _currentClipName;

    public Clip? currentClip => _currentClip;

    ClipState? CurrentState => _animation?[_currentClipName];

    /// <summary>
    /// The result replaces any earlier player even when it is null, after which lengths read as 1,
    /// speeds as 0 and no clip starts.
    /// </summary>
    public void FindAnimationComponent(SceneObject? model)
    {
        _animation = model?.GetInChildren<ClipPlayer>();
        if (model == null)
            Log.Warning("ROdozUnitAnimator.FindAnimationComponent() : model is null.");
        else if (_animation == null)
            Log.Warning($"ROdozUnitAnimator.FindAnimationComponent() : Couldn't find Animation component in {model.Name}.");
    }

    /// <summary>
    /// Drops all subscribers of onStartPlay at once; those of onHitStart stay.
    /// </summary>
    public void ResetEventDelegate() => onStartPlay = null;

    /// <summary>Plays a clip on a living unit and gives its length at its present speed; 0 when nothing plays. It never queues.</summary>
    public float PlayAnimation(
        string? clipName,
        Wrap wrapMode = Wrap.Once,
        bool fade = true,
        bool fallbackToIdle = true,
        float loopTime = 0f,
        bool queued = false) =>
        StartClip(clipName, wrapMode, fade, fallbackToIdle, loopTime);

    /// <summary>
    /// Does nothing once a clip has been started, so an appear clip played before the unit's start
    /// is not cut off.
    /// </summary>
    public void PlayFirstAnimation()
    {
        if (_currentClipAnimType == _AnimationType.None)
            PlayIdleAnimation();
    }

    public void PlayIdleAnimation()
    {
        StartClip(_idleAnimationIndex == 0 ? CLIP_NAME_IDLE : CLIP_NAME_IDLE2, Wrap.Loop);
        _fallbackToIdle = true;
    }

    /// <summary>
    /// A unit that has both clips runs; FollowFromWalk then fits the clip's speed to the unit's
    /// pace.
    /// </summary>
    public void PlayWalkAnimation() => StartClip(FirstClipOf(CLIP_NAME_RUN, CLIP_NAME_WALK), Wrap.Loop);

    public void PlayDebuffAnimation() => StartClip(CLIP_NAME_DEBUFF, Wrap.Loop);

    /// <summary>
    /// Whichever clip serves, it counts as the death clip, so that the unit is marked dead at its end: the unit is still alive when it
    /// calls this, and "down" would otherwise count as a knock-back fall that never ends the unit.
    /// </summary>
    public void PlayDeadAnimation()
    {
        var clip = FirstClipOf(CLIP_NAME_FALLDOWN, CLIP_NAME_DESTRUCTION2, CLIP_NAME_BREAK, CLIP_NAME_KNOCKBACK_DOWN);
        // A result of 0 means that nothing started, so the clip that is still current keeps its
        // kind.
        if (StartClip(clip, Wrap.Once) > 0f)
            _currentClipAnimType = _AnimationType.Falldown;
    }

    public void PlayKnockBackAnimation(float duration)
    {
        // Fits the fall into the duration: a clip of 0.8 s over 0.4 s plays at speed 2. A duration
        // of 0 would divide by zero, so it leaves the speed alone.
        if (duration > 0f)
            SetAnimationSpeed(CLIP_NAME_KNOCKBACK_DOWN, GetAnimationLength(CLIP_NAME_KNOCKBACK_DOWN) / duration);
        StartClip(CLIP_NAME_KNOCKBACK_DOWN, Wrap.Once);
    }

    public void PlayKnockBackLoopAnimation() => StartClip(CLIP_NAME_KNOCKBACK_LOOP, Wrap.Loop);

    public void PlayWakeUpAnimation() => StartClip(CLIP_NAME_KNOCKBACK_UP, Wrap.Once);

    /// <summary>
    /// The one start that also works on a unit that is not alive. It cuts to idle without a fade
    /// and takes idle_01 first, whatever idle index is set.
    /// </summary>
    public void PlayRegenAnimation()
    {
        StartClip(FirstClipOf(CLIP_NAME_IDLE, CLIP_NAME_IDLE2), Wrap.Loop, fade: false, playEvenIfDead: true, isAttack: true);
        _RemoveAttackMotionEffectNow();
    }

    public void SetIdleAnimation(int index)
    {
        // Any index above 1 becomes 1 and any below 0 becomes 0. If another clip is current, the
        // choice waits for the next idle.
        _idleAnimationIndex = Math.Clamp(index, 0, 1);
        if (IsPlayingIdleAnimation())
            PlayIdleAnimation();
    }

    /// <summary>
    /// Does nothing when the player or the clip is missing.
    /// </summary>
    public void SetAnimationSpeed(string? clipName, float speed) => _animation?[clipName]?.Speed = speed;

    public float GetAnimationSpeed(string? clipName) => _animation?[clipName]?.Speed ?? 0f;

    /// <summary>
    /// A missing clip counts as 1 s long, so callers that divide by the length or scale with it
    /// still get a usable number.
    /// </summary>
    public float GetAnimationLength(string? clipName) => _animation?[clipName]?.Length ?? 1f;

    public Clip? GetAnimationClip(string? clipName) => _animation?[clipName]?.Clip;

    public bool HasAnimationClip(string? clipName) => _animation?[clipName] is not null;

    public float GetNormalizeTime() => CurrentState?.NormalizedTime ?? 0f;

    /// <summary>
    /// Compares with the clip started last, so it stays true after a clip that plays once has
    /// ended.
    /// </summary>
    public bool IsPlaying(string? clipName) => currentClipName == (clipName ?? "");

    public bool IsPlayingAttackAnimation() => _currentClipAnimType == _AnimationType.Attack && !_treatAttackAnimationAsSkillAnimation;

    /// <summary>
    /// Covers clips named as skills as well as attack and heal clips that were not started as a
    /// basic attack.
    /// </summary>
    public bool IsPlayingSkillAnimation() =>
        _currentClipAnimType == _AnimationType.Skill
            || (_currentClipAnimType == _AnimationType.Attack && _treatAttackAnimationAsSkillAnimation);

    public bool IsPlayingIdleAnimation() => _currentClipAnimType == _AnimationType.Idle;

    public bool IsPlayingWalkAnimation() => _currentClipAnimType == _AnimationType.Walk;

    /// <summary>Advances the current clip by hand, while the battle's time stands still.</summary>
    public void Simulate(float dt) => _animation?.Advance(dt);

    protected override void OnCreated() => FindAttackTrailEffects();

    /// <summary>
    /// The "down" clip is a death for a unit that is no longer alive and a knock-back otherwise. A
    /// name not listed, such as "win", is Unknown and must end before idle follows, whereas a skill
    /// clip gives way as soon as the unit has no current skill.
    /// </summary>
    _AnimationType TypeOf(string clipName) => clipName switch
    {
        CLIP_NAME_APPEAR => _AnimationType.Appear,
        CLIP_NAME_IDLE or CLIP_NAME_IDLE2 => _AnimationType.Idle,
        CLIP_NAME_WALK => _AnimationType.Walk,
        CLIP_NAME_RUN => _AnimationType.Run,
        CLIP_NAME_ATTACK or CLIP_NAME_ATTACK2 or CLIP_NAME_ATTACK3 or CLIP_NAME_HEAL => _AnimationType.Attack,
        CLIP_NAME_DEBUFF => _AnimationType.Debuff,
        CLIP_NAME_FALLDOWN or CLIP_NAME_BREAK or CLIP_NAME_DESTRUCTION2 => _AnimationType.Falldown,
        CLIP_NAME_KNOCKBACK_DOWN => gameUnit != null && !gameUnit.isAlive ? _AnimationType.Falldown : _AnimationType.KnockBackDown,
        CLIP_NAME_KNOCKBACK_LOOP => _AnimationType.KnockBackLoop,
        CLIP_NAME_KNOCKBACK_UP => _AnimationType.WakeUp,
        _ => clipName.StartsWith("skill", StringComparison.Ordinal) ? _AnimationType.Skill : _AnimationType.Unknown,
    };

    /// <summary>
    /// The order of the names is the order of preference; null when the unit has none of them.
    /// </summary>
    string? FirstClipOf(params ReadOnlySpan<string> names)
    {
        foreach (var name in names)
        {
            if (HasAnimationClip(name))
                return name;
        }

        return null;
    }

    /// <summary>
    /// Gives the seconds the clip will take: 1.2 s at speed 2 gives 0.6. The loop time is kept only
    /// for a looping clip.
    /// </summary>
    float StartClip(
        string? clipName,
        Wrap wrap,
        bool fade = true,
        bool fallbackToIdle = true,
        float loopTime = 0f,
        bool isAttack = false,
        bool playEvenIfDead = false)
    {
        // Returns before any field changes, so a refused start leaves the current clip and its
        // record as they were.
        if ((!gameUnit.isAlive && !playEvenIfDead) || _animation?[clipName] is not { } state)
            return 0f;

        (_currentClip, _currentClipName) = (state.Clip, state.Name);
        (_currentClipAnimType, _treatAttackAnimationAsSkillAnimation) = (TypeOf(state.Name), !isAttack);
        (_fallbackToIdle, _animationLoopTime) = (fallbackToIdle, wrap == Wrap.Loop ? loopTime : 0f);
        state.Wrap = wrap;
        _animation.DefaultClip = state.Name;
        _animation.CrossFade(state.Name, fade ? FADE_TIME : 0f);
        // Reads the kind set above, so it must come after it. Clips of other kinds hide the trail.
        _ShowAttackTrailEffects(_currentClipAnimType is _AnimationType.Appear or _AnimationType.Attack or _AnimationType.Skill);
        // Raised once the record is complete, so a listener that asks what is playing gets the new
        // clip.
        onStartPlay?.Invoke(state.Name);

        // A stopped clip gives its length as it stands rather than an endless time to the callers that wait on it.
        return state.Speed == 0f ? state.Length : state.Length / state.Speed;
    }
}
