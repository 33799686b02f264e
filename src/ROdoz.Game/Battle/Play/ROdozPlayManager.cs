namespace ROdoz.Game.Battle;

/// <summary>The run state of a battle: its flags, clocks and time scale, its two parties, and the player's touch control.</summary>
public partial class ROdozPlayManager : Component
{
    public const int TIME_LIMIT_DEFAULT = 90;
    public const int TIME_LIMIT_NORMAL = 60;
    public const int TIME_LIMIT_BOSS = 180;
    public const int TIME_LIMIT_RAID = 600;
    public const int TIME_LEFT_INFINITE = 100_010_000;

    /// <summary>The time scale while the player aims.</summary>
    const float AimingTimeScale = 0.075f;
    const float DragSlowdownPerSecond = 3f;
    const float PreferredTimeScaleMax = 1.5f;

    float _playTime;
    float _roundTime;
    float _bossPhaseTime;
    float _preferredTimeScale = 0.8f;
    float _draggingTimeScale;

    public ROdozMode? mode { get; internal set; }

    /// <summary>From the first fight until the result is reported; outside that span time runs at its own speed.</summary>
    public bool isPlaying { get; set; }

    /// <summary>The fight of a round runs: units act, clocks count and touches are taken.</summary>
    public bool inBattle { get; set; }

    /// <summary>The parties stand on the field of the round.</summary>
    public bool inBattleField { get; set; }

    /// <summary>An event holds the battle: clocks stand and touches are refused.</summary>
    public bool inEvent { get; set; }

    public bool paused { get; set; }

    public bool isBossRound { get; set; }

    public bool isTimerOn { get; set; }

    public int currentRound { get; set; }

    public int totalRound { get; set; }

    public int continueCount { get; set; }

    public int arenaDefenesSkillRound { get; set; }

    public float playTime => _playTime;

    public float roundTime => _roundTime;

    public float bossPhaseTime => _bossPhaseTime;

    /// <summary>The seconds left on the round's countdown; at 0 none runs.</summary>
    public float timerLeftTime { get; set; }

    /// <summary>The battle speed that the player chose.</summary>
    public float preferredTimeScale
    {
        get => _preferredTimeScale;
        set => _preferredTimeScale = Math.Clamp(value, 0f, PreferredTimeScaleMax);
    }

    /// <summary>The time scale that the run state asks for.</summary>
    public float timeScale => this switch
    {
        _ when Global.gameMode == GameMode.Tutorial && ROdozUIManager.Inst.IsShowing(ROdozUIManager.Kind.Popup) => 0f,
        { isPlaying: false } => 1f,
        { paused: true } => 0f,
        { isRunningSlowEffect: true } => _slowEffectTimeScale,
        { isPlayingCutIn: true } => 0f,
        { isDragging: true } => _draggingTimeScale,
        { isControlling: true } => _controlTimeScale,
        _ => preferredTimeScale,
    };

    /// <summary>The step that skills advance by. Unlike the frame's, it runs on while a cut-in holds time still.</summary>
    public float deltaTime =>
        paused ? 0f : isRunningSlowEffect || isDragging || isControlling ? Time.Delta : Time.CappedDelta * preferredTimeScale;

    public ROdozController? gameController => ROdozController.sharedInstance;

    public ROdozBattleUIManager? gameBattleUIManager => gameController?.battleUIManager;

    public ROdozDirector? gameDirector => gameController?.gameDirector;

    public ROdozStageManager? gameStageManager => gameController?.stageManager;

    internal static bool IsScenarioShowing => ROdozScenarioUI.current is var story && story != null && story.isShowing;

    static bool IsScenarioPlaying => ROdozScenarioUI.current is var story && story != null && story.isPlaying;

    public void Init(ROdozMode gameMode)
    {
        LoadTouchTemplates();
        GameOver();
        (continueCount, _playTime, _roundTime) = (0, 0f, 0f);
        (mode, currentRound, totalRound) = (gameMode, 1, 1);
        allowsSingleTapMove = !ROdozUserSettings.doubleTapMove;
        gameMode.Init();
        ROdozStatisticsManager.StartRecording();
    }

    public void GameOver() => isTimerOn = isRunningSlowEffect = inBattle = inBattleField = inEvent = isPlaying = false;

    public void Play()
    {
        if (!paused)
            return;

        paused = false;
        Sound.Resume();
    }

    public void Pause()
    {
        if (paused)
            return;

        CancelAiming();
        paused = true;
        if (!IsScenarioPlaying)
            Sound.Pause();
    }

    public void Win() => mode?.Win();

    public void Lose() => mode?.Lose();

    /// <summary>Readies the next round, whose map is loaded.</summary>
    public void Reset()
    {
        (inBattle, inBattleField, _roundTime) = (false, false, 0f);
        mode?.Reset();
    }

    /// <summary>Takes a lost fight up again.</summary>
    public void Continue()
    {
        inBattle = inBattleField = true;
        mode?.Continue();
        continueCount++;
    }

    public void ChangeBossPhase() => _bossPhaseTime = 0f;

    /// <summary>Replaces the map during a fight, behind a fade.</summary>
    public void ChangeMap(string? mapName, Action? onComplete = null)
    {
        if (string.IsNullOrEmpty(mapName))
            Log.Warning("PlayManager.ChangeMap() : invalid map name. (null or empty)");
        else if (!inBattle)
            Log.Warning("PlayManager.ChangeMap() : Couldn't change map while not battle");
        else
            Run(_ChangeMap(mapName, onComplete));
    }

    protected override void OnCreated()
    {
        CreateIndicators();
        CreateCutIns();
    }

    protected override void OnUpdate()
    {
        _UpdateTimeScales();
        if (isPlaying && inBattle && !inEvent)
        {
            var dt = Time.Delta;
            (_playTime, _roundTime, _bossPhaseTime) = (_playTime + dt, _roundTime + dt, _bossPhaseTime + dt);
            _UpdateTimer(dt);
        }

        UpdateDoubleTapWindow();
        _UpdateUnitControl();
        FollowPointer();
        FollowPinch();
        ZoomByWheel();
    }

    protected override void OnDestroyed()
    {
        Unsubscribe();
        Time.Scale = 1f;

        // The sound manager outlives the scene, so a battle left while paused would keep the next scene silent.
        Play();
    }

    /// <summary>Ends a drag and a unit control, neither with an order.</summary>
    void CancelAiming()
    {
        if (isDragging)
            EndDrag(cancel: true);
        if (isControlling)
            CancelUnitControl();
    }

    void _UpdateTimeScales()
    {
        var isCharging = draggingUnit is { } unit && IsChargingCancelably(unit);
        if (_draggedUnitOnTouch && !isCharging)
            _draggingTimeScale = EasedDraggingTimeScale(Time.Scale, Time.UnscaledDelta);
        Time.Scale = timeScale;
    }

    /// <summary>A drag slows the battle from the last frame's scale by 3 a real second, down to the aiming scale.</summary>
    internal static float EasedDraggingTimeScale(float lastScale, float unscaledDelta) =>
        MathF.Max(AimingTimeScale, lastScale - DragSlowdownPerSecond * unscaledDelta);

    /// <summary>Runs the round's countdown, which calls the mode's time-over once when it reaches zero.</summary>
    internal void _UpdateTimer(float dt)
    {
        if (!isTimerOn || timerLeftTime <= 0f)
            return;

        timerLeftTime -= dt;
        if (timerLeftTime > 0f)
            return;

        timerLeftTime = 0f;
        mode?.TimeOver();
    }

    IEnumerator<Wait> _ChangeMap(string mapName, Action? onComplete)
    {
        inBattle = isTimerOn = false;
        gameBattleUIManager?.Hide();
        TouchBlocker.Show();
        RemoveMoveArrowHold();
        foreach (var hero in myParty.aliveMembers)
        {
            mode?.HideUnitRunes(hero);
            hero.isHoldMove = false;
            hero.SkillCancel();
            hero.Stop(true);
        }

        foreach (var enemy in otherParty.aliveMembers)
        {
            mode?.HideUnitRunes(enemy);
            enemy.SkillCancel();
            enemy.Stop(true);
        }

        yield return Wait.Seconds(0.5f);
        GlobalFunc.GetInstance().CameraFadeOut(0.25f);
        yield return Wait.Seconds(0.5f);
        gameStageManager?.Load(mapName, currentRound);
        GlobalFunc.GetInstance().CameraFadeIn(0.25f);
        yield return Wait.Seconds(0.5f);

        inBattle = isTimerOn = true;
        foreach (var hero in myParty.aliveMembers)
            mode?.ShowUnitRunes(hero, ROdozParty.Type.My);
        foreach (var enemy in otherParty.aliveMembers)
            mode?.ShowUnitRunes(enemy, ROdozParty.Type.Other);
        gameBattleUIManager?.Show();
        TouchBlocker.Hide();
        onComplete?.Invoke();
    }
}
