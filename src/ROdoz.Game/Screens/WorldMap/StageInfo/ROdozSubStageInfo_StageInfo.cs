namespace ROdoz.Game.Screens;

/// <summary>The enemies of the chosen battle, with a preview of one, beside what the game mode has to add.</summary>
public sealed partial class ROdozSubStageInfo_StageInfo : ROdozUI
{
    public ROdozSubStageInfo_IntrusionInfo intrusionInfo = null!;
    public ROdozDifficultyListBox diffcultyListBox = null!;
    public ROdozDifficultySelect difficultyInfo = null!;
    public ROdozDifficultyPopUp difficultyPopup = null!;

    Toggle _toggleSkillAuto = null!, _toggleScenario = null!;
    SceneObject _goBoosterInfo = null!, _boosterButton = null!, _goSPDungeonEnter = null!, objHeroEnter = null!;
    Label _expBooster = null!, _goldBooster = null!, spDungeonEnterLabel = null!, _difficultyLabel = null!, _rewardGold = null!,
        _rewardExp = null!;
    Label heroEnterCountLabel = null!, weakenCountLabel = null!;
    ProgressBar weakenSprite = null!;
    EnemyPreview _preview = null!;
    int bossDungeonMaxEnterCount;

    public int needStamina { get; private set; }
    public string Title { get; private set; } = "";
    public bool skillAuto => _toggleSkillAuto.IsOn;
    public bool scenarioOn => _toggleScenario.IsOn;

    static DataManager Data => DataManager.instance;

    public override void InitData()
    {
        _toggleSkillAuto.Set(ROdozUserSettings.skillAuto, notify: false);
        _toggleScenario.Set(ROdozUserSettings.scenarioOn, notify: false);
        intrusionInfo.Object.Active = _goSPDungeonEnter.Active = objHeroEnter.Active = false;
        diffcultyListBox.Object.Active = Global.gameMode == GameMode.Suppress;
        difficultyInfo.Object.Active = false;
        _goBoosterInfo.Active = Global.gameMode == GameMode.Quest;
        _preview.ShowsDetails = Global.gameMode != GameMode.Intrusion;

        switch (Global.gameMode)
        {
            case GameMode.Quest or GameMode.EventDungeon: ShowQuest(Data.GdQuestInfo[ROdozSubStageInfo.Loaded?.SubStageIdx]); break;
            case GameMode.Daily: ShowDaily(Data.GdDailyDungeonInfo[Global.dailyDungeonID]); break;
            case GameMode.Suppress:
                ShowBoss(GdBossDungeonList.GetBossDungeonList(Global.bossDungeonId, Global.bossDungeondiffculty));
                break;
            case GameMode.Intrusion: ShowIntrusion(Data.GdBossDungeonListInfo[Global.intrusionId]); break;
        }
    }

    public override void Hide()
    {
        base.Hide();
        _preview.Clear();
    }

    /// <summary>Follows the daily dungeon to another difficulty, which the caller has already chosen.</summary>
    public void ChangeDiffculty(int difficulty)
    {
        InitData();
        (difficultyInfo.Object.Active, _difficultyLabel.Text) = (true, "");
        difficultyInfo.Change(difficulty);
        if (Shell.Loaded<PartyManager>(Kind.PartyManager) is not { } party)
            return;

        party.NeedStamina = needStamina;
        party.Refresh();
    }

    public void OnClickBossDungeonGuide() => Shell.Tell(Shell.Say("bossdungeon_guide", bossDungeonMaxEnterCount));

    protected override void OnEnabled() => Every(1f, InitBoosterInfo);

    protected override void OnDisabled() => CancelCalls();

    static string DescribeBooster(string nameKey, int multiplier, DateTime ends)
    {
        var left = GlobalFunc.GetInstance().getTime((float)(ends - ROdozUserPointManager.dateTime).TotalSeconds);
        return multiplier > 0 ? $"{Shell.Say(nameKey)}{Shell.Say("booster_multiplier", multiplier / 10000f)}  {left}" : "";
    }

    void Describe(GdQuestBase battle, string difficulty)
    {
        (Title, needStamina) = (battle.questNameKey ?? "", battle.needStamina);
        _difficultyLabel.Text = difficulty.Or("-");
        _rewardGold.Text = $"{battle.rewardGold:N0}";
        _rewardExp.Text = Global.gameMode == GameMode.Intrusion ? "-" : $"{battle.rewardUnitExp:N0}";
    }

    void ShowGroups(params int[] groupIds)
    {
        var groups = groupIds.Where(id => id > 0).Select(id => Data.GdMonsterGroupInfo[id]).ToArray();
        _preview.Show(groups.SelectMany(group => group.gdNpcList), groups.LastOrDefault().GetHeadNpc(), groups.FirstOrDefault().level);
    }

    void ShowQuest(GdQuest quest)
    {
        Describe(quest, quest.difficultyType == 0 ? "" : Shell.Say(ROdozCtrlBtn.DifficultyKey(quest.difficultyType)));
        ShowGroups([.. new[] { quest.monsterGroup1, quest.monsterGroup2, quest.monsterGroup3 }.Take(Math.Max(quest.round, 1))]);
    }

    void ShowDaily(GdDailyDungeon dungeon)
    {
        Describe(dungeon, dungeon.difficultyName);
        ShowGroups(dungeon.monsterGroup1, dungeon.monsterGroup2, dungeon.monsterGroup3);
        dungeon.GetPlayCount(out var plays, out var maxPlays);
        spDungeonEnterLabel.Text = $"{plays}/{maxPlays}";
        _goSPDungeonEnter.Active = true;
    }

    // Every few attempts in a week weaken the boss a step.
    void ShowBoss(GdBossDungeonList boss)
    {
        Describe(boss, "");
        _difficultyLabel.Text = "";
        diffcultyListBox.Set();
        ShowGroups(boss.monsterGroup);
        Title = Title.Or(Data.GdMonsterGroupInfo[boss.monsterGroup].GetHeadNpc().name);

        var attempts = Data.UdBoss.GetCount(Global.bossDungeondiffculty, Global.bossIdx);
        var steps = boss.debuffCycle == 0 ? 0 : Math.Min(attempts / boss.debuffCycle, boss.debuffMaxCount);
        Global.bossDungeonAtkReductionRate = (float)(steps * boss.debuffAttRate * StatBuffer.TableRate);
        Global.bossDungeonDefReductionRate = (float)(steps * boss.debuffDefRate * StatBuffer.TableRate);

        bossDungeonMaxEnterCount = boss.debuffCycle;
        heroEnterCountLabel.Text = Shell.Say("bossdungeon_challenge_my_count", attempts);
        weakenCountLabel.Text = $"{steps}/{boss.debuffMaxCount}";
        weakenSprite.Value = steps / MathF.Max(boss.debuffMaxCount, 1);
        objHeroEnter.Active = true;
    }

    void ShowIntrusion(GdBossDungeonList battle)
    {
        var boss = Data.GdNpcInfo[Data.UdIntrusionInfo.bossId];
        Describe(battle, $"Lv.{battle.bossLevel}");
        Title = Shell.Say("intrusion");
        _preview.Show([boss], boss, battle.bossLevel);
        intrusionInfo.Object.Active = true;
        if (intrusionInfo.Set())
            return;

        ROdozSubStageInfo.Loaded?.Hide();
        GlobalFunc.RefreshIntrusionButton();
    }

    void InitBoosterInfo()
    {
        var boosters = Data.UdBoosterInfo;
        _expBooster.Text = DescribeBooster("booster_item_41", boosters.expBooster, boosters.expBoosterTime);
        _goldBooster.Text = DescribeBooster("booster_item_42", boosters.goldBooster, boosters.goldBoosterTime);
        _boosterButton.Active = boosters is { expBooster: <= 0, goldBooster: <= 0 };
    }
}
