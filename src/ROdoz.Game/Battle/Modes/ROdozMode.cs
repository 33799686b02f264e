namespace ROdoz.Game.Battle;

/// <summary>The base of a battle's rules: the round cycle and the outcome. Each kind of content has its own subclass.</summary>
public partial class ROdozMode : Component
{
    public const int LAYER_ID_ENEMY = BattleLayers.Enemy;
    public const int LAYER_ID_PLAYER = BattleLayers.Player;

    const float DefeatPause = 1.5f;
    const float HeightBetweenRounds = 3f;

    public long score { get; set; }

    public Pool? objectPool { get; set; }

    public Pool? effectPool { get; set; }

    public int stageId { get; set; } = 1;

    public bool isWin { get; set; }

    ROdozController? _gameController;
    ROdozPlayManager? _gamePlayManager;
    ROdozDirector? _gameDirector;
    ROdozBattleUIManager? _gameBattleUIManager;
    ROdozStageManager? _gameStageManager;
    TriggerManager? _gameTriggerManager;
    ROdozAggroManager? _gameAggroManager;
    ROdozParty? _myParty;
    ROdozParty? _otherParty;

    // The managers read as null while there is no controller, and are looked for again on the next use.
    public ROdozController gameController => _gameController ??= ROdozController.sharedInstance!;

    public ROdozPlayManager gamePlayManager => _gamePlayManager ??= Controller?.playManager!;

    public ROdozDirector gameDirector => _gameDirector ??= Controller?.gameDirector!;

    public ROdozBattleUIManager gameBattleUIManager => _gameBattleUIManager ??= Controller?.battleUIManager!;

    public ROdozStageManager gameStageManager => _gameStageManager ??= Controller?.stageManager!;

    public TriggerManager gameTriggerManager => _gameTriggerManager ??= Controller?.GetTriggerManager()!;

    public ROdozAggroManager gameAggroManager => _gameAggroManager ??= Controller?.aggroManager!;

    public ROdozParty myParty => _myParty ??= gamePlayManager?.myParty!;

    public ROdozParty otherParty => _otherParty ??= gamePlayManager?.otherParty!;

    protected static DataManager Data => DataManager.instance;

    ROdozController? Controller => _gameController ?? ROdozController.sharedInstance;

    protected int Round => gamePlayManager.currentRound;

    protected bool IsLastRound => Round >= gamePlayManager.totalRound;

    /// <summary>Sets a round up behind a covered screen. It runs before every round.</summary>
    public virtual void Init()
    {
        stageId = 1;
        if (Round == 1)
        {
            (objectPool, effectPool) = (Pool.Named("Objects"), Pool.Named("Effects"));
            gameDirector.cameraMove.SetTarget(Object, false);
            gameDirector.SetCameraDefault();
        }

        gameDirector.SetCameraMoveEnable(false);
        GlobalFunc.GetInstance().CameraFadeInit(1f);
    }

    /// <summary>Starts to watch for the end of the round.</summary>
    public virtual void StartRoundCheck() { }

    /// <summary>The next round's map is loaded.</summary>
    public virtual void Reset() { }

    /// <summary>The countdown has run out.</summary>
    public virtual void TimeOver() { }

    public virtual void Win() => isWin = true;

    /// <summary>When heroes are still standing, as after giving up, both sides hold their places.</summary>
    public virtual void Lose()
    {
        isWin = false;
        if (!myParty.isAlive)
            return;

        foreach (var hero in myParty.aliveMembers)
        {
            hero.SkillCancel();
            hero.Stop(true);
            HoldPlace(hero);
        }

        otherParty.aliveMembers.ForEach(HoldPlace);
    }

    /// <summary>Revives every hero and takes the lost round up where it stood.</summary>
    public virtual void Continue()
    {
        gamePlayManager.isPlaying = gamePlayManager.inBattle = gamePlayManager.isTimerOn = true;
        // A summon or object that has run its course stays gone; only the party's own heroes come back.
        foreach (var hero in myParty.Where(unit => !IsSpentSummon(unit)))
        {
            hero.Regen(0f);
            ShowUnitRunes(hero, ROdozParty.Type.My);
        }

        foreach (var enemy in otherParty.aliveMembers)
        {
            if (enemy.containClearCondition)
                gamePlayManager.AddClearConditionUnits(enemy);
            ShowUnitRunes(enemy, ROdozParty.Type.Other);
        }

        StartRound();
        StartRoundCheck();
    }

    /// <summary>Plays the win pose and hands over to the result screens.</summary>
    public virtual void ResultWin() => gamePlayManager.HeroWinPose(() => ShowResult(win: true));

    public virtual void ResultFail()
    {
        if (!ROdozUIManager.Inst.dismissPopup)
            Run(_ResultFail());
    }

    public void StartRound() => gameBattleUIManager.SetNowRound(Round, gamePlayManager.totalRound);

    /// <summary>Starts the fight of the current round.</summary>
    public void BattleStart()
    {
        gamePlayManager.isPlaying = gamePlayManager.inBattle = gamePlayManager.isTimerOn = true;
        foreach (var hero in myParty.aliveMembers)
        {
            hero.SkillCancel();
            hero.Stop(false);
            ShowUnitRunes(hero, ROdozParty.Type.My);
        }

        foreach (var enemy in otherParty.aliveMembers)
            ShowUnitRunes(enemy, ROdozParty.Type.Other);
        gameController.OnRoundStart(Round);
    }

    /// <summary>Ends the fight, as cleared while a hero lives, and stops every routine of the mode.</summary>
    public void EndRound()
    {
        var isCleared = gamePlayManager.GetAliveHeroCount() > 0;
        if (!isCleared || !IsLastRound)
            gameDirector.cameraMove.Zoom(1f, true);

        gamePlayManager.RemoveMoveArrowHold();
        foreach (var hero in myParty)
        {
            HideUnitRunes(hero);
            hero.isHoldMove = false;
        }

        foreach (var enemy in otherParty)
            HideUnitRunes(enemy);

        gamePlayManager.inBattle = gamePlayManager.isTimerOn = false;
        StopRoutines();
        if (isCleared)
            gameController.OnRoundClear(Round);
        else
            gameController.OnRoundFail(Round);
        gamePlayManager.ResetClearCondition();
    }

    public void NextRound() => MoveToNextActionStart();

    /// <summary>Puts the heroes on the start of the new map and removes the last round's enemies.</summary>
    public void ResetRound()
    {
        PlaceHeroes(STAGE_WAYPOINT.WAYPOINT_START, facing: STAGE_WAYPOINT.WAYPOINT_ONE, HeightBetweenRounds);
        var enemies = otherParty.members.ToList();
        otherParty.RemoveAllUnits();
        foreach (var enemy in enemies.Where(enemy => !enemy.Object.IsDestroyed))
        {
            enemy.onDie -= OnEnemyUnitDie;
            enemy.onRevive -= OnEnemyUnitRevive;
            enemy.Object.Destroy();
        }

        gameController.OnRoundReset(Round);
    }

    // A battle left during a boss's entrance would otherwise keep the whole game at the entrance's frame rate.
    protected override void OnDestroyed() => RestoreFrameRateAfterBoss();

    static void HoldPlace(ROdozUnit unit) => unit.ForceMove(unit.Position, 0f, usesNavMesh: true);

    static bool IsSpentSummon(ROdozUnit unit) => !unit.isAlive && unit.npcType is NPCType.Summon or NPCType.Object;

    IEnumerator<Wait> _ResultFail()
    {
        TouchBlocker.Show();
        yield return Wait.Seconds(DefeatPause);
        TouchBlocker.Hide();
        if (Global.gameMode == GameMode.Arena)
            gameBattleUIManager.ShowArenaResult(false);
        else if (Global.gameMode == GameMode.Suppress)
            gameBattleUIManager.ShowSuppressResult((int)score, myParty[0]?.unitSeq ?? 0);
        else
            ShowResult(win: false);
    }

    void ShowResult(bool win)
    {
        // No result opens over a box that ends the connection.
        if (ROdozUIManager.Inst.dismissPopup)
            return;

        if (Global.gameMode == GameMode.Quest)
        {
            Object.GetOrAdd<ROdozBattleUIResult_QuestMgr>().StartStep(win);
            gameBattleUIManager.Hide();
        }
        else
        {
            gameBattleUIManager.ShowBattleResult(win);
        }
    }
}
