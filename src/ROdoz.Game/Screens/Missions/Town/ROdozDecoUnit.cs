namespace ROdoz.Game.Screens;

/// <summary>The quest board's little scene: a hero who keeps shooting a monster down, over a rolling ground.</summary>
public sealed partial class ROdozDecoUnit : Component
{
    const string Idle = "idle_01";
    const string Attack = "attack_01";
    const string Fall = "falldown";
    const float IdleSeconds = 2f;
    const float FiresAt = 0.4f;
    const float RisesAt = 0.9f;

    internal ClipPlayer? _playerAnimation, _monsterAnimation;
    internal SceneObject _shotObj = null!, _burstObj = null!;
    internal PositionTweener _shotTP = null!;
    Picture? _terrain;
    readonly float _speed = 0.3f;
    internal float _playerIdleTime;
    internal bool _isPlayerAttackPlay = true, _isPlayerAttack;
    ClipState? _PlayerAnimationState, _MonsterAnimationState;
    Routine? _loop;

    /// <summary>The clips of the hero and the monster, for whoever sets the scene up; the unit plays its own.</summary>
    public string playerAniName1 = Attack, playerAniName2 = Idle, monsterAniName1 = Idle, monsterAniName2 = Fall;

    public bool isMonsterDie { get; internal set; }

    public void PlayDecoAnimation()
    {
        _burstObj.Active = false;
        StartLoop();
    }

    public void Hide()
    {
        Stop(_loop);
        _shotObj.Active = false;
        _shotTP.Rewind();
        Object.Active = false;
    }

    public void ShotFinish()
    {
        (_shotObj.Active, _burstObj.Active, isMonsterDie) = (false, true, true);
    }

    protected override void OnStarted()
    {
        LoadModels();
        StartLoop();
    }

    protected override void OnUpdate()
    {
        if (_terrain == null)
            return;

        var offset = _terrain.Uv.X + Time.Delta * _speed;
        _terrain.Uv = _terrain.Uv with { X = offset >= 1f ? offset - 1f : offset };
    }

    void StartLoop()
    {
        Stop(_loop);
        _loop = Run(Loop());
    }

    IEnumerator<Wait> Loop()
    {
        ResetLoop();
        while (true)
        {
            if (_playerAnimation != null)
                PlayerStep(_playerAnimation, Time.Delta);
            if (_monsterAnimation != null)
                MonsterStep(_monsterAnimation);
            yield return Wait.Frame;
        }
    }

    internal void ResetLoop() =>
        (_playerIdleTime, _isPlayerAttackPlay, _isPlayerAttack, _PlayerAnimationState, isMonsterDie) = (0f, true, false, null, false);

    // The hero idles two seconds between attacks and fires at two fifths of each.
    internal void PlayerStep(ClipPlayer hero, float frameTime)
    {
        _playerIdleTime -= frameTime;
        if (_playerIdleTime <= 0f && !_isPlayerAttackPlay)
        {
            hero.Play(Attack);
            (_PlayerAnimationState, _playerIdleTime, _isPlayerAttack) = (hero[Attack], 0f, false);
        }

        if (_PlayerAnimationState is { NormalizedTime: >= FiresAt } && !_isPlayerAttack)
        {
            (_isPlayerAttack, _shotObj.Active, _burstObj.Active) = (true, true, false);

            // The shot flies from its start each time, as a tween played on from its end would not move again.
            _shotTP.Restart();
        }

        _isPlayerAttackPlay = hero.IsPlaying(Attack);
        if (_isPlayerAttackPlay)
            return;

        hero.Play(Idle);
        if (_playerIdleTime <= 0f)
            _playerIdleTime = IdleSeconds;
    }

    internal void MonsterStep(ClipPlayer monster)
    {
        if (isMonsterDie)
        {
            monster.Play(Fall);
            _MonsterAnimationState = monster[Fall];
        }
        else
        {
            monster.Play(Idle);
        }

        if (_MonsterAnimationState is { NormalizedTime: >= RisesAt } && isMonsterDie)
        {
            isMonsterDie = false;
            monster.Play(Idle);
        }
    }
}
