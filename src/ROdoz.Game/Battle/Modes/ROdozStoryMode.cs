namespace ROdoz.Game.Battle;

/// <summary>The modes that play a quest row: rounds with waves, drops and objectives, and stories between them.</summary>
public abstract class ROdozStoryMode(GameMode content) : ROdozStandardMode
{
    const float BreathAfterStory = 0.33f;
    const int CoinDrop = 1;
    const int ChestDrop = 2;

    public GdQuest gdQuest;
    public GdScenarioSetting gdScenarioSetting;

    string? _roundStartScenario;

    /// <summary>The gold that each enemy of the round brings when it falls.</summary>
    readonly Dictionary<ROdozUnit, int> _coinGold = [];

    /// <summary>The scenario screen while it shows a tutorial script.</summary>
    static ROdozScenarioUI? RunningTutorial =>
        ROdozScenarioUI.current is var screen && screen != null && screen.isTutorialScript ? screen : null;

    static bool TellsStories => Global.scenarioOn && RunningTutorial == null;

    (string? Start, string? End, int NpcId, string? NpcDead) StoriesOfRound => (Round, gdScenarioSetting) switch
    {
        (1, var row) => (row.r1Start, row.r1End, row.r1NpcId, row.r1NpcDead),
        (2, var row) => (row.r2Start, row.r2End, row.r2NpcId, row.r2NpcDead),
        (3, var row) => (row.r3Start, row.r3End, row.r3NpcId, row.r3NpcDead),
        _ => default,
    };

    /// <summary>A lesson opens the round, and shows the battle screen itself.</summary>
    protected virtual bool HasLesson => false;

    public override void ResultWin()
    {
        if (Global.scenarioOn && !string.IsNullOrEmpty(gdScenarioSetting.endStory))
            PlayStory(gdScenarioSetting.endStory, base.ResultWin);
        else
            base.ResultWin();
    }

    /// <summary>The level of a round's wave monsters.</summary>
    protected abstract int WaveLevel(GdMonsterWave wave, GdMonsterGroup group);

    protected override void SetUpRound()
    {
        stageId = ChosenStage(content);
        (gdQuest, gdScenarioSetting) = (Data.GdQuestInfo[stageId], Data.GdScenarioSettingInfo.Find(stageId));
        SetRounds(gdQuest.round);
        if (Round == 1)
        {
            Global.stageRewardGold = gdQuest.rewardGold;
            _CreateHero();
            gameController.questManager.SetSubQuest(stageId);
            gameController.onUnitDie += _OnUnitDie;
        }

        if (GroupOf(Round) is var group and > 0)
            _CreateEnemy(Data.GdMonsterGroupInfo[group]);
    }

    int GroupOf(int round) => round switch { 1 => gdQuest.monsterGroup1, 2 => gdQuest.monsterGroup2, 3 => gdQuest.monsterGroup3, _ => 0 };

    /// <summary>
    /// The gold of the stage is shared evenly over the rounds that have enemies, and a round's share evenly over its monsters,
    /// each bringing its own with its coin; the last coins take what the division leaves over, so the whole is picked up.
    /// </summary>
    internal static int[] CoinShares(int stageGold, int round, int rounds, int coins)
    {
        long GoldBefore(long whole, int part, int parts) => whole * part / parts;
        var roundGold = GoldBefore(stageGold, round, rounds) - GoldBefore(stageGold, round - 1, rounds);
        return [.. Enumerable.Range(1, coins).Select(coin => (int)(GoldBefore(roundGold, coin, coins) - GoldBefore(roundGold, coin - 1, coins)))];
    }

    /// <summary>A gimmick is scenery that the round does not wait for, so it brings no share of the gold.</summary>
    void ShareGold(List<ROdozUnit> enemies)
    {
        var roundsWithEnemies = Enumerable.Range(1, gdQuest.round).Where(round => GroupOf(round) > 0).ToList();
        var monsters = enemies.Where(enemy => enemy.dropType == CoinDrop && enemy.npcType != NPCType.Gimmick).ToList();
        var shares = CoinShares(Global.stageRewardGold, roundsWithEnemies.IndexOf(Round) + 1, roundsWithEnemies.Count, monsters.Count);
        _coinGold.Clear();
        foreach (var (monster, share) in monsters.Zip(shares))
            _coinGold[monster] = share;
    }

    protected override void _OnMoveToBattleFieldStart()
    {
        TouchBlocker.Show();
        if (!TellsStories)
            _roundStartScenario = null;
        else if (Round <= 3)
            _roundStartScenario = StoriesOfRound.Start;
        if (_roundStartScenario is null && !HasLesson)
            AnnounceBattle();
    }

    protected override void _OnMoveToBattleFieldEnd()
    {
        TouchBlocker.Hide();
        if (_roundStartScenario is not { Length: > 0 } name)
        {
            _BattleStart();
            return;
        }

        ROdozUIManager.Inst.ShowLoadingIndicator();
        ROdozScenarioUI.Show(name, OnLoaded, finished =>
        {
            if (finished)
                Run(_BattleStartDelayed());
            else
                _BattleStart();
        });

        void OnLoaded(bool loaded)
        {
            ROdozUIManager.Inst.HideLoadingIndicator();
            if (loaded)
                return;

            Log.Error($"Failed to open scenario \"{name}\".");
            _BattleStart();
        }
    }

    protected override IEnumerator<Wait> _OnMoveToNextWait()
    {
        if (!TellsStories || StoriesOfRound.End is not { Length: > 0 } name)
            yield break;

        var isOver = false;
        PlayStory(name, () => isOver = true);
        yield return Wait.Until(() => isOver);
    }

    protected override void OnAwaitingWin() => RunningTutorial?.Hide();

    IEnumerator<Wait> _BattleStartDelayed()
    {
        yield return Wait.Seconds(BreathAfterStory);
        _BattleStart();
    }

    protected virtual void _BattleStart()
    {
        AnnounceBattle();
        BattleStart();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (ROdozController.sharedInstance is { } controller)
            controller.onUnitDie -= _OnUnitDie;
    }

    /// <summary>Keeps what the server answers to a loss, and goes on to the result that offers a continue.</summary>
    protected void AcceptDefeat(UdUser user, int continuePrice, NetworkManager.MissionClearList[]? missions = null)
    {
        (Data.UdUserInfo, Global.ResultCleared, Global.ContinueDia) = (user, null, continuePrice);
        if (missions != null)
            ROdozUIMissionCleared.CheckNewMission(missions, false);
        ROdozCommonTopUI.RefreshShown(false);
        ROdozStatisticsManager.ClearMonsterKillCount();
        ResultFail();
    }

    /// <summary>A story that cannot be loaded counts as told.</summary>
    static void PlayStory(string name, Action then) => ROdozScenarioUI.Show(
        name,
        loaded =>
        {
            if (loaded)
                return;

            Log.Error($"Failed to load scenario \"{name}\".");
            then();
        },
        _ => then());

    void _CreateEnemy(GdMonsterGroup group)
    {
        var wave = gdQuest.GetMonsterWave(Round);
        wave.appearMonsterLevel = WaveLevel(wave, group);
        gameController.waveManager.Set(wave);

        // The chest is drawn over every entry of the group, so an entry that is left out may take it with it.
        var chest = IsLastRound ? Chance.Range(0, group.gdNpcList.Count + group.gimmickList.Count) : -1;
        var enemies = CreateMonsterGroup(
            group, (enemy, entry) => enemy.dropType = entry == chest ? ChestDrop : CoinDrop, reportsEmptyEntries: content == GameMode.EventDungeon);
        ShareGold(enemies);
    }

    /// <summary>The fall of the last of a certain monster interrupts the fight for a story.</summary>
    void _OnUnitDie(ROdozUnit me, ROdozUnit? from)
    {
        if (_coinGold.Remove(me, out var gold))
            Global.stageRewardGetGold += gold;
        if (Global.scenarioOn && me.GetParty(true) == otherParty)
            _CheckNPCDieScenario(me.infoId);
    }

    void _CheckNPCDieScenario(int infoId)
    {
        if (infoId == 0 || Round is < 1 or > 3)
            return;

        var (_, _, npcId, name) = StoriesOfRound;
        if (npcId == 0 || infoId != npcId || string.IsNullOrEmpty(name) || otherParty.aliveMembers.Exists(enemy => enemy.infoId == infoId))
            return;

        gamePlayManager.EndDrag(cancel: true);
        gamePlayManager.ignoresAnyDragsOnTouch = true;
        gamePlayManager.Pause();
        gamePlayManager.inBattle = false;
        gameBattleUIManager.Hide();
        PlayStory(name, ResumeAfterStory);
    }

    void ResumeAfterStory()
    {
        gamePlayManager.inBattle = true;
        gamePlayManager.Play();
        if (otherParty.isAlive)
            gameBattleUIManager.Show();
    }
}
