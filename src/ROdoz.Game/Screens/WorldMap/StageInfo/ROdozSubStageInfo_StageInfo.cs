/*
 * Prepares the panel each time it is shown and cleans it up when hidden. InitData leads through
 * Init to InitSubStageInfo, where the game mode picks one of four methods that gather the enemies
 * and return the battle's row, its head enemy, whether to list skills and the attempt count. Those
 * results then feed the enemy cards, the preview and the side figures, in that order.
 * ChangeDiffculty is a shorter path that updates a daily dungeon already on show. The gathering
 * methods also set shared state, such as _thisStageLevel and which mode-specific controls are
 * visible.
 */
namespace ROdoz.Game.Screens;

/// <summary>The enemies of the chosen battle, with a preview of the head one, beside what the game mode has to add.</summary>
public sealed partial class ROdozSubStageInfo_StageInfo : ROdozUI
{
    /// <summary>
    /// Enemies of this npcType are left out of the row of cards by InitNpcList.
    /// </summary>
    const int SummonedType = 3;

    public ROdozSubStageInfo_IntrusionInfo intrusionInfo = null!;
    public ROdozDifficultyListBox diffcultyListBox = null!;
    public ROdozDifficultySelect difficultyInfo = null!;
    public ROdozDifficultyPopUp difficultyPopup = null!;

    /// <summary>The popup's title, which names the battle.</summary>
    public Label nameLabel = null!;

    Toggle? _toggleSkillAuto, _toggleScenario;
    /// <summary>
    /// _thisStageLevel is reset and set while the enemies are gathered and then passed to their
    /// cards; elementalID belongs to the enemy in the preview.
    /// </summary>
    int _nNeedStamina, _thisStageLevel, bossDungeonMaxEnterCount, elementalID;
    string weaknessTitle = "", weaknessContents = "", weaknessStateTitle = "", weaknessStateContents = "";
    /// <summary>
    /// Keeps the close button from getting its handler again on later showings; it stays false
    /// until the button is found.
    /// </summary>
    bool _isInit;

    public int needStamina => _nNeedStamina;
    /// <summary>
    /// The switch on screen wins over the saved setting, which serves only when the panel has no
    /// such toggle.
    /// </summary>
    public bool skillAuto => _toggleSkillAuto != null ? _toggleSkillAuto.IsOn : ROdozUserSettings.skillAuto;
    public bool scenarioOn => _toggleScenario != null ? _toggleScenario.IsOn : ROdozUserSettings.scenarioOn;
    public string? stageID => subStageInfo?.StageID;
    public string? _subStageIdx => subStageInfo?.SubStageIdx;
    /// <summary>
    /// May be null, so its users go through ?. and get null or do nothing.
    /// </summary>
    public ROdozSubStageInfo? subStageInfo => ROdozSubStageInfo.Loaded;

    static DataManager Data => DataManager.instance;

    public override void InitData()
    {
        base.InitData();
        Init();
    }

    public override void Hide()
    {
        base.Hide();
        // During shutdown the rest is skipped, so objects that are already being torn down are not
        // touched.
        if (Shell.Manager.isDestroying)
            return;

        enemyGrid.Object.DestroyChildren();
        skillGrid.Object.DestroyChildren();
        _enemySlots.Clear();
        StopBoosterRefresh();
    }

    /// <summary>Follows the daily dungeon to another difficulty, which the caller has already chosen.</summary>
    public void ChangeDiffculty(int difficulty)
    {
        // A default head has id 0, which further down means that there is nobody to preview.
        var head = default(GdNpc);
        if (Global.gameMode == GameMode.Daily)
        {
            var dungeon = Data.GdDailyDungeonInfo[Global.dailyDungeonID];
            // The first group tells whether there are enemies at all, while the head comes from
            // the third, as in DailyEnemies.
            if (dungeon.monsterGroup1 >= 1)
                head = Data.GdMonsterGroupInfo[dungeon.monsterGroup3].GetHeadNpc();
            difficultyInfo.Object.Active = true;
            difficultyInfo.Change(difficulty);
            nameLabel.Text = dungeon.questNameKey;
            _nNeedStamina = dungeon.needStamina;
            // The party screen holds its own copy of the stamina cost, so it must be told and
            // refreshed if it is loaded.
            if (Shell.Loaded<PartyManager>(Kind.PartyManager) is { } party)
            {
                party.NeedStamina = _nNeedStamina;
                party.Refresh();
            }
        }

        if (head.id != 0)
            InitNpcObj(head, isNpc: true);
        InitBoosterInfo();
        InitGameplayOptionInfo();
        objHeroEnter.Active = false;
    }

    /// <summary>
    /// The number is the boss's debuffCycle as InitBossEnterCount stored it, so that method must
    /// have run for a boss first.
    /// </summary>
    public void OnClickBossDungeonGuide() => Shell.Tell(Shell.SayCount("bossdungeon_guide", bossDungeonMaxEnterCount, bossDungeonMaxEnterCount));

    public void On_BtnEvent_Back(SceneObject? button)
    {
        Global.ItemKind = ITEM_KIND.NONE;
        Global.ClickItem = 0;
        Sound.Play("WindowClose");
        subStageInfo?.Back();
    }

    void Init()
    {
        // Both grids and the list of cards are emptied together, so each showing builds its cards
        // afresh.
        enemyGrid.Object.DestroyChildren();
        skillGrid.Object.DestroyChildren();
        _enemySlots.Clear();
        if (!_isInit && Object.Find("Obj_CloseBtn") is { } close)
        {
            close.OnClick(On_BtnEvent_Back);
            _isInit = true;
        }

        // The switches start from the settings, or Start would write back what an earlier battle left in them.
        _toggleSkillAuto?.Set(ROdozUserSettings.skillAuto, notify: false);
        _toggleScenario?.Set(ROdozUserSettings.scenarioOn, notify: false);
        InitSubStageInfo(_subStageIdx);
        difficultyPopup.Object.Active = false;
    }

    /// <summary>
    /// The argument matters only to quests and event dungeons, where text that is not a number
    /// becomes id 0; the other modes take their battle from Global or the user's data.
    /// </summary>
    void InitSubStageInfo(string? subStageID)
    {
        var enemies = new List<GdNpc>();
        _thisStageLevel = 0;
        weaknessTitle = Shell.Say("quest_sub_weakness_title");
        weaknessContents = Shell.Say("quest_sub_weakness_contents");
        weaknessStateTitle = Shell.Say("quest_sub_weaknessState_title");
        weaknessStateContents = Shell.Say("quest_sub_weaknessState_contents");
        elementalObject.OnPress(OnPressElemental);
        stateObjects.ForEach(state => state.OnPress(OnPressState));
        intrusionInfo.Object.Active = false;
        // The dashes remain if no battle is found, since Describe then does not run.
        _rewardExp.Text = _rewardGold.Text = _difficultyLabel.Text = "-";

        GdQuestBase? row = null;
        var head = default(GdNpc);
        var listsSkills = false;
        var bossCount = 0;
        // With an empty sNo nothing is looked up: row stays null and head keeps id 0, so the steps
        // below skip the cards and the preview.
        if (!string.IsNullOrEmpty(Data.UdUserInfo.sNo))
        {
            // Shown again here because IntrusionEnemies hides it and the panel is reused.
            enemyName.Active = true;
            (row, head, listsSkills, bossCount) = Global.gameMode switch
            {
                GameMode.Quest or GameMode.EventDungeon => QuestEnemies(Data.GdQuestInfo[int.TryParse(subStageID, out var id) ? id : 0], enemies),
                GameMode.Daily => DailyEnemies(Data.GdDailyDungeonInfo[Global.dailyDungeonID], enemies),
                GameMode.Suppress => BossEnemies(GdBossDungeonList.GetBossDungeonList(Global.bossDungeonId, Global.bossDungeondiffculty), enemies),
                GameMode.Intrusion => IntrusionEnemies(Data.GdBossDungeonListInfo[Global.intrusionId], enemies),
                _ => (null, default, false, 0),
            };
        }

        if (row != null)
        {
            // Runs after the gathering methods, so a name in the row replaces the title that
            // BossEnemies or IntrusionEnemies has set.
            if (!string.IsNullOrEmpty(row.questNameKey))
                nameLabel.Text = row.questNameKey;
            _nNeedStamina = row.needStamina;
            Describe(row);
        }

        // The cards come before the preview, because the preview's callback marks the card of the
        // enemy it shows.
        if (enemies.Count > 0)
            InitNpcList(enemies, head);
        if (head.id != 0)
            InitNpcObj(head, listsSkills);

        InitBoosterInfo();
        InitGameplayOptionInfo();
        if (Global.gameMode == GameMode.Suppress && row is GdBossDungeonList boss)
            InitBossEnterCount(bossCount, boss);
        else
            objHeroEnter.Active = false;
    }

    (GdQuestBase, GdNpc, bool, int) QuestEnemies(GdQuest quest, List<GdNpc> enemies)
    {
        var head = default(GdNpc);
        // The first group decides whether the quest has enemies. If not, the list stays empty, no
        // head is returned and no skills are listed.
        var found = quest.monsterGroup1 > 0;
        if (found)
        {
            // One group is added for each round up to three: a quest of two rounds lists groups 1
            // and 2 and does not read group 3.
            enemies.AddRange(Data.GdMonsterGroupInfo[quest.monsterGroup1].gdNpcList);
            if (quest.round > 1)
                enemies.AddRange(Data.GdMonsterGroupInfo[quest.monsterGroup2].gdNpcList);
            if (quest.round > 2)
                enemies.AddRange(Data.GdMonsterGroupInfo[quest.monsterGroup3].gdNpcList);
            // The level shown is that of the first group, although the head comes from the last.
            _thisStageLevel = Data.GdMonsterGroupInfo[quest.monsterGroup1].level;
            head = Data.GdMonsterGroupInfo[quest.GetLastMonsterGroup()].GetHeadNpc();
        }

        difficultyInfo.Object.Active = objHeroEnter.Active = diffcultyListBox.Object.Active = false;
        return (quest, head, found, 0);
    }

    (GdQuestBase, GdNpc, bool, int) DailyEnemies(GdDailyDungeon dungeon, List<GdNpc> enemies)
    {
        var head = default(GdNpc);
        var found = dungeon.monsterGroup1 > 0;
        if (found)
        {
            // All three groups are read once the first is set, with no check on the round, so each
            // needs its entry in the table.
            foreach (var group in new[] { dungeon.monsterGroup1, dungeon.monsterGroup2, dungeon.monsterGroup3 })
                enemies.AddRange(Data.GdMonsterGroupInfo[group].gdNpcList);
            _thisStageLevel = Data.GdMonsterGroupInfo[dungeon.monsterGroup1].level;
            head = Data.GdMonsterGroupInfo[dungeon.monsterGroup3].GetHeadNpc();
        }

        difficultyInfo.Object.Active = objHeroEnter.Active = diffcultyListBox.Object.Active = false;
        return (dungeon, head, found, 0);
    }

    // Every few attempts in a week weaken the boss a step.
    (GdQuestBase, GdNpc, bool, int) BossEnemies(GdBossDungeonList boss, List<GdNpc> enemies)
    {
        var head = default(GdNpc);
        var found = boss.monsterGroup >= 1;
        if (found)
        {
            var group = Data.GdMonsterGroupInfo[boss.monsterGroup];
            enemies.AddRange(group.gdNpcList);
            (_thisStageLevel, head) = (group.level, group.GetHeadNpc());
        }

        objHeroEnter.Active = true;
        difficultyInfo.Object.Active = false;
        // A provisional title, which stays only if the battle's row has no name of its own.
        nameLabel.Text = head.name;
        diffcultyListBox.Object.Active = true;
        diffcultyListBox.Set();

        var count = Data.UdBoss.GetCount(Global.bossDungeondiffculty, Global.bossIdx);
        // With a cycle of 3 and a maximum of 5, 7 attempts give 7 / 3 = 2 steps, and 20 attempts
        // give 6, cut to 5. A cycle of 0 gives none.
        var stacks = WeakeningStacks(count, boss.debuffCycle, boss.debuffMaxCount);
        // Written for each boss shown, even at zero steps, so the reductions of an earlier boss do
        // not linger in these globals.
        Global.bossDungeonAtkReductionRate = (float)(stacks * boss.debuffAttRate * StatBuffer.TableRate);
        Global.bossDungeonDefReductionRate = (float)(stacks * boss.debuffDefRate * StatBuffer.TableRate);
        return (boss, head, found, count);
    }

    (GdQuestBase, GdNpc, bool, int) IntrusionEnemies(GdBossDungeonList battle, List<GdNpc> enemies)
    {
        enemyName.Active = false;
        _thisStageLevel = battle.bossLevel;
        // The enemy is the boss named in the user's intrusion data, not one from a monster group,
        // and its level comes from the battle's row.
        var boss = Data.GdNpcInfo[Data.UdIntrusionInfo.bossId];
        enemies.Add(boss);
        diffcultyListBox.Object.Active = false;
        intrusionInfo.Object.Active = true;
        // If Set returns false, the surrounding panel is hidden and the world button's intrusion
        // is started, provided that each is loaded.
        if (!intrusionInfo.Set())
        {
            subStageInfo?.Hide();
            Shell.Loaded<ROdozCtrlBtn>(Kind.Obj_WorldButton)?.intrusion?.Start();
        }

        nameLabel.Text = Shell.Say("intrusion");
        return (battle, boss, true, 0);
    }

    /// <summary>The steps by which a boss is weakened after so many attempts: one a cycle, up to the most there are.</summary>
    public static int WeakeningStacks(int count, int cycle, int maxCount) => cycle == 0 ? 0 : Math.Min(count / cycle, maxCount);
}
