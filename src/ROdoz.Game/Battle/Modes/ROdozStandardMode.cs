namespace ROdoz.Game.Battle;

/// <summary>What every mode but the tutorial does alike: it fields the player's party, chains the scenes and watches the round.</summary>
public abstract partial class ROdozStandardMode : ROdozMode
{
    const float PauseBetweenRounds = 0.5f;
    const float TimeUpBannerTime = 1f;

    protected static string UserNumber => Data.UdUserInfo.sNo;

    public sealed override void Init()
    {
        base.Init();
        SetUpRound();
        _StartRound();
        StartRoundCheck();
        gameBattleUIManager.InitUnitStateHUD();
    }

    public override void StartRoundCheck() => Run(_CheckRoundState());

    public override void Reset() => Run(_ResetRound());

    public override void TimeOver() => BattleLog.Info("TimeOver");

    public sealed override void Win()
    {
        base.Win();
        EndGame();
    }

    public override void Lose()
    {
        base.Lose();
        OnLost();
        EndGame();
    }

    /// <summary>The stage that the player chose for a mode, or its first one.</summary>
    protected static int ChosenStage(GameMode mode)
    {
        if (Global.GetModeStageID(mode) < 1)
            Global.SetModeStageID(mode, 1, 1);
        return Global.GetModeStageID(mode);
    }

    /// <summary>Reads the stage's rows and creates the units of the current round.</summary>
    protected abstract void SetUpRound();

    /// <summary>Sends the outcome to the server, whose reply leads on to the result screens.</summary>
    protected abstract void ReportResult();

    /// <summary>Shows the round's number, and starts the scene that leads into the round.</summary>
    protected virtual void _StartRound()
    {
        StartRound();
        if (IsLastRound)
            BossStageActionStart();
        else if (Round == 1)
            StageEnterActionStart();
        else
            MoveToBattleFieldActionStart();
    }

    /// <summary>Runs every frame between the last enemy's fall and the win.</summary>
    protected virtual void OnAwaitingWin() { }

    /// <summary>Runs once a battle is lost, before the game is over and the result is sent.</summary>
    protected virtual void OnLost() { }

    protected override void _OnStageEnterActionEnd() => MoveToBattleFieldActionStart();

    protected override void _OnBossStageActionEnd(bool skip) => MoveToBattleFieldActionStart();

    protected override void _OnMoveToBattleFieldStart()
    {
        TouchBlocker.Show();
        AnnounceBattle();
    }

    protected override void _OnMoveToBattleFieldEnd()
    {
        TouchBlocker.Hide();
        BattleStart();
    }

    protected override void _OnViewBattleFieldStart() => _OnMoveToBattleFieldStart();

    protected override void _OnViewBattleFieldEnd() => _OnMoveToBattleFieldEnd();

    protected override void _OnMoveToNextStart() => gameBattleUIManager.Hide();

    protected override void _OnMoveToNextEnd()
    {
        gamePlayManager.currentRound++;
        gameController.Reset();
    }

    protected void SetRounds(int total) => (gamePlayManager.totalRound, gamePlayManager.isBossRound) = (total, Round == total);

    protected void _ShowGameBattleUIManager()
    {
        if (otherParty[0] is { } first)
            gameBattleUIManager.ShowUnitTopHUD(first);
        gameBattleUIManager.Show();
    }

    /// <summary>Shows the battle screen with its start banner.</summary>
    protected void AnnounceBattle()
    {
        _ShowGameBattleUIManager();
        gameBattleUIManager.ShowBattleStart();
    }

    /// <summary>Leaves every living unit standing where it is, beyond harm.</summary>
    protected void FreezeUnits()
    {
        foreach (var unit in gamePlayManager.LivingUnits)
        {
            unit.isInvincible = true;
            unit.SkillCancel();
            unit.Stop(true);
            unit.Attack(null);
        }
    }

    /// <summary>
    /// Ends the round, shows the time-up banner and then settles the outcome. It runs on the battle controller, since ending the
    /// round stops the mode's own routines.
    /// </summary>
    protected IEnumerator<Wait> CallTime(Action decide)
    {
        EndRound();
        FreezeUnits();
        gameBattleUIManager.ShowBattleTimeUp();
        TouchBlocker.Show();
        yield return Wait.Seconds(TimeUpBannerTime);

        TouchBlocker.Hide();
        decide();
    }

    // Giving up comes from outside the round check, which must not report a second outcome afterwards.
    void EndGame()
    {
        StopRoutines();
        gamePlayManager.GameOver();
        ReportResult();
    }

    IEnumerator<Wait> _ResetRound()
    {
        ResetRound();
        yield return Wait.Seconds(PauseBetweenRounds);
        Init();
    }

    /// <summary>What the round check does in one frame.</summary>
    public enum RoundStep
    {
        Wait,
        Lose,

        /// <summary>The field is cleared and the party moves on to the next round.</summary>
        Advance,

        /// <summary>The field of the last round is cleared and the battle stops.</summary>
        Settle,

        /// <summary>The last round is cleared, and the slow motion of its last blow still runs.</summary>
        Await,
        Win,
    }

    // The win waits for a clear that the battle itself reached: a round with nothing to fight, or one paused for a story, would
    // otherwise end while the battle has not run, under the scene that leads into it.
    internal static RoundStep DecideRound(int aliveHeroes, bool clearHolds, bool inBattle, bool isLastRound, bool settled, bool slowMotion)
    {
        if (aliveHeroes == 0)
            return RoundStep.Lose;
        if (!clearHolds)
            return RoundStep.Wait;
        if (inBattle)
            return isLastRound ? RoundStep.Settle : RoundStep.Advance;
        if (!isLastRound || !settled)
            return RoundStep.Wait;
        return slowMotion ? RoundStep.Await : RoundStep.Win;
    }

    IEnumerator<Wait> _CheckRoundState()
    {
        var (play, settled) = (gamePlayManager, false);
        while (true)
        {
            var step = DecideRound(
                play.GetAliveHeroCount(), play.CheckRoundClearCondition(), play.inBattle, IsLastRound, settled, play.isRunningSlowEffect);
            switch (step)
            {
                case RoundStep.Lose:
                    EndRound();
                    Lose();
                    yield break;
                case RoundStep.Advance:
                    ClearField();
                    EndRound();
                    NextRound();
                    yield break;
                case RoundStep.Settle:
                    ClearField();
                    (play.inBattle, settled) = (false, true);
                    break;
                case RoundStep.Await:
                    OnAwaitingWin();
                    break;
                case RoundStep.Win:
                    OnAwaitingWin();
                    EndRound();
                    Win();
                    yield break;
            }

            yield return Wait.Frame;
        }
    }

    /// <summary>The enemies that did not hold the round open fall with the last that did.</summary>
    void ClearField()
    {
        foreach (var hero in myParty)
            hero.Stop(false);
        foreach (var enemy in otherParty.aliveMembers)
            enemy.Die(null);
    }
}
