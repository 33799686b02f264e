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

    float _draggingTimeScale;

    public ROdozMode? mode { get; private set; }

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

    public float playTime { get; private set; }

    public float roundTime { get; private set; }

    public float bossPhaseTime { get; private set; }

    /// <summary>The seconds left on the round's countdown; at 0 none runs.</summary>
    public float timerLeftTime { get; set; }

    /// <summary>The battle speed that the player chose.</summary>
    public float preferredTimeScale
    {
        get;
        set => field = Math.Clamp(value, 0f, 1.5f);
    } = 0.8f;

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

    public void Init(ROdozMode gameMode)
    {
        LoadTouchTemplates();
        GameOver();
        (continueCount, playTime, roundTime) = (0, 0f, 0f);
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
        if (!IsScenarioShowing || !ROdozScenarioUI.current!.isPlaying)
            Sound.Pause();
    }

    public void Win() => mode?.Win();

    public void Lose() => mode?.Lose();

    /// <summary>Readies the next round, whose map is loaded.</summary>
    public void Reset()
    {
        (inBattle, inBattleField, roundTime) = (false, false, 0f);
        mode?.Reset();
    }

    /// <summary>Takes a lost fight up again.</summary>
    public void Continue()
    {
        inBattle = inBattleField = true;
        mode?.Continue();
        continueCount++;
    }

    public void ChangeBossPhase() => bossPhaseTime = 0f;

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
            CountTime(Time.Delta);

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
            _draggingTimeScale = MathF.Max(AimingTimeScale, Time.Scale - DragSlowdownPerSecond * Time.UnscaledDelta);
        Time.Scale = timeScale;
    }

    void CountTime(float dt)
    {
        playTime += dt;
        roundTime += dt;
        bossPhaseTime += dt;
        if (!isTimerOn || timerLeftTime <= 0f)
            return;

        timerLeftTime = MathF.Max(0f, timerLeftTime - dt);
        if (timerLeftTime == 0f)
            mode?.TimeOver();
    }

    IEnumerator<Wait> _ChangeMap(string mapName, Action? onComplete)
    {
        inBattle = isTimerOn = false;
        gameBattleUIManager?.Hide();
        TouchBlocker.Show();
        RemoveMoveArrowHold();
        foreach (var unit in LivingUnits)
        {
            mode?.HideUnitRunes(unit);
            unit.isHoldMove = false;
            unit.SkillCancel();
            unit.Stop(true);
        }

        yield return Wait.Seconds(0.5f);
        GlobalFunc.GetInstance().CameraFadeOut(0.25f);
        yield return Wait.Seconds(0.5f);
        gameStageManager?.Load(mapName, currentRound);
        GlobalFunc.GetInstance().CameraFadeIn(0.25f);
        yield return Wait.Seconds(0.5f);

        inBattle = isTimerOn = true;
        foreach (var unit in LivingUnits)
            mode?.ShowUnitRunes(unit, unit.GetParty(true).type);
        gameBattleUIManager?.Show();
        TouchBlocker.Hide();
        onComplete?.Invoke();
    }
}
