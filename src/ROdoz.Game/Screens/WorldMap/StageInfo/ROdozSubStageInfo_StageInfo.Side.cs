/*
 * Fills the side column according to the game mode. InitSubStageInfo calls Describe when it has
 * found a battle, then the booster and daily steps, which hide their own block outside their mode;
 * ChangeDiffculty repeats those two. In quest mode InitBoosterInfo also books itself to run each
 * second, so the remaining times count down until Hide calls StopBoosterRefresh.
 */
namespace ROdoz.Game.Screens;

// What the side of the panel adds by game mode: the battle's figures, the boosters, the daily entries and the boss's weakening.
partial class ROdozSubStageInfo_StageInfo
{
    const float BoosterPeriod = 1f;
    /// <summary>
    /// Multipliers are held in ten-thousandths: 15000 is shown as 1.5.
    /// </summary>
    const double BoosterRate = 10000.0;

    /// <summary>
    /// True while the repeating call is booked. InitBoosterInfo runs again on each tick, and
    /// without this flag each run would book one more.
    /// </summary>
    bool _isBoosterRunning;

    /// <summary>The figures of the battle beside its enemies; the intrusion pays no EXP of its own.</summary>
    void Describe(GdQuestBase battle)
    {
        // A quest whose difficultyType is 0 fails its guard and falls through to the dash.
        // Suppress leaves the text empty because the difficulty list box stands in the same place.
        _difficultyLabel.Text = Global.gameMode switch
        {
            GameMode.Quest or GameMode.EventDungeon when battle is GdQuest { difficultyType: not 0 } quest =>
                Shell.Say(ROdozCtrlBtn.DifficultyKey(quest.difficultyType)),
            GameMode.Daily when battle is GdDailyDungeon dungeon => dungeon.difficultyName.Or("-"),
            GameMode.Intrusion when battle is GdBossDungeonList boss => $"Lv.{boss.bossLevel}",
            GameMode.Suppress => "",
            _ => "-",
        };
        _rewardGold.Text = $"{battle.rewardGold:N0}";
        _rewardExp.Text = Global.gameMode == GameMode.Intrusion ? "-" : $"{battle.rewardUnitExp:N0}";
    }

    void InitBoosterInfo()
    {
        if (Global.gameMode != GameMode.Quest)
        {
            _goBoosterInfo.Active = false;
            return;
        }

        _goBoosterInfo.Active = true;
        var boosters = Data.UdBoosterInfo;
        ShowBooster(_goBoosterInfo.Find("Obj_Grid/Obj_1_EXP"), "booster_item_41", boosters.expBooster, boosters.expBoosterTime);
        ShowBooster(_goBoosterInfo.Find("Obj_Grid/Obj_2_Gold"), "booster_item_42", boosters.goldBooster, boosters.goldBoosterTime);
        _goBoosterInfo.Find("Obj_Grid")?.Get<Arrangement>()?.Arrange();

        var button = _goBoosterInfo.Find("Button_Booster");
        // The button is offered only while neither booster has a multiplier.
        button?.Active = boosters is { expBooster: <= 0, goldBooster: <= 0 };
        button?.OnClick(OpenBoosters);
        if (_isBoosterRunning)
            return;

        _isBoosterRunning = true;
        Every(BoosterPeriod, InitBoosterInfo);
    }

    static void OpenBoosters()
    {
        Sound.Play("Click");
        Shell.Manager.Show(Kind.Booster);
    }

    static void ShowBooster(SceneObject? booster, string nameKey, int multiplier, DateTime ends)
    {
        if (booster == null)
            return;

        booster.Active = multiplier > 0;
        booster.Require<Label>("Label").Text = $"{Shell.Say(nameKey)}{Shell.Say("booster_multiplier", multiplier / BoosterRate)}";
        var left = (float)(ends - ROdozUserPointManager.dateTime).TotalSeconds;
        booster.Require<Label>("Sprite_Back/Label_Number").Text = GlobalFunc.GetInstance().getTime(left);
    }

    void InitGameplayOptionInfo()
    {
        _goSPDungeonEnter.Active = Global.gameMode == GameMode.Daily;
        if (!_goSPDungeonEnter.Active)
            return;

        Data.GdDailyDungeonInfo[Global.GetModeStageID(GameMode.Daily)].GetPlayCount(out var plays, out var maxPlays);
        spDungeonEnterLabel.Text = string.Format("{0}/{1}", plays, maxPlays);
    }

    void InitBossEnterCount(int count, GdBossDungeonList boss)
    {
        // Kept for OnClickBossDungeonGuide, which quotes it.
        bossDungeonMaxEnterCount = boss.debuffCycle;
        heroEnterCountLabel.Text = Shell.Say("bossdungeon_challenge_my_count", count);
        var stacks = WeakeningStacks(count, boss.debuffCycle, boss.debuffMaxCount);
        weakenCountLabel.Text = string.Format("{0}/{1}", stacks, boss.debuffMaxCount);
        // Two steps out of five fill the bar to 0.4; a maximum of zero is caught first, as it
        // would divide by zero.
        weakenSprite.Value = boss.debuffMaxCount == 0 ? 0f : stacks / (float)boss.debuffMaxCount;
    }

    /// <summary>
    /// The flag has to fall together with the calls, or the next InitBoosterInfo would believe the
    /// timer still runs and not book it.
    /// </summary>
    void StopBoosterRefresh()
    {
        _isBoosterRunning = false;
        CancelCalls();
    }
}
