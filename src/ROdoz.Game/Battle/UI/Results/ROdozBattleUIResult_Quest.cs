namespace ROdoz.Game.Battle;

/// <summary>
/// The main result of a quest: stars, rank and gold, then each hero's experience. Its buttons wait for the first hero's bar.
/// </summary>
public partial class ROdozBattleUIResult_Quest : BattleResultScreen
{
    const float RepeatDelay = 1f;
    const int ArenaDungeonType = 7;

    public ROdozBattleUIResultHeroEXPIcon[] heroIcon = new ROdozBattleUIResultHeroEXPIcon[4];
    public SceneObject winBtnList = null!;
    public SceneObject loseBtnList = null!;
    public Panel buttonPanelWin = null!;
    public Panel buttonePanelLose = null!;
    public Label lblPlayTime = null!;
    public SimpleEventDelegate? onEnd;
    public ClipPlayer resultAni = null!;

    readonly WayButtons _winButtons = new(), _loseButtons = new();
    Label _outcome = null!;
    bool _isAnimationEnd;

    protected override bool IsReady => _isAnimationEnd;

    public void Set(bool isWin)
    {
        (_isAnimationEnd, buttonPanelWin.Alpha, buttonePanelLose.Alpha) = (false, 0f, 0f);
        (winBtnList.Active, loseBtnList.Active) = (isWin, !isWin);
        Use(isWin ? _winButtons : _loseButtons);
        lblPlayTime.Text = BattleViews.Clock((int)(ROdozController.sharedInstance?.playManager.playTime ?? 0f));
        Begin(isWin);
        _outcome.Text = LocalizationManager.GT_Etc(isWin ? "battleresult_victory" : "battleresult_defeat");
        stageNameLabel.Text = Quest.questNameKey ?? "";
        ShowStars();
        if (InBattle)
            ShowProgress();
        battleWinAni.Restart();
    }

    /// <summary>Without stars earned the stars stand still, empty.</summary>
    void ShowStars()
    {
        if (StarClip("BattleResult_StarAni_") is { } clip && objStarAnimation.Has(clip))
        {
            (objStarAnimation.DefaultClip, objStarAnimation.PlaysAutomatically) = (clip, true);
            objStarAnimation.Restart(clip);
            return;
        }

        objStarAnimation.PlaysAutomatically = false;
        objStarAnimation.Stop();
    }

    void ShowProgress()
    {
        battleInfoButton.Object.Active = true;
        var isReplayable = Stage.difficultyType != 0;
        var canContinue = Quest is { id: not 0, continueType: 0 };
        ShowButtons((true, "UI_B_Quest"), isReplayable && Quest.retry == 0, isReplayable && NextQuestIsInZone, canContinue);
        userInfoFrame.Active = true;
        var rank = Ranks;
        labelUserExp.Text = "+0";
        _delayTime = resultAni[resultAni.DefaultClip]!.Length * 0.5f;
        CountUp(labelUserExp, rank.Experience - rank.Previous);
        AnimateRank(then: StartHeroIcons);
        _ShowResultHeroIcons();
    }

    protected override IEnumerable<(OpenContents Content, int Rank)> Unlocks() => QuestUnlocks();

    /// <summary>A quest's rise in rank also announces the arena.</summary>
    internal static IEnumerable<(OpenContents Content, int Rank)> QuestUnlocks() =>
        [.. CommonUnlocks(), (OpenContents.Arena, GdDungeonLimitedRank.GetData(ArenaDungeonType).limitedRank)];

    /// <summary>Starts the follow-ups: the friend request, then the intrusion alert, then the tutorial's story.</summary>
    public void ShowFriendPopup() => BefriendThenAlert(Global.battleFriend, ShowIntrusionAlert);

    public void ShowIntrusionAlert() => AlertIntrusion();

    protected override void OnStoryStarting() => ROdozAutoBattleSystem.AutoBattleEnd();

    protected override void OnFollowUpsDone()
    {
        if (Global.autoBattleReqeat)
            Run(AutoBattleSystem());
    }

    /// <summary>Hands the next battle to auto repeat through the stage information of this quest.</summary>
    IEnumerator<Wait> AutoBattleSystem()
    {
        yield return Wait.Seconds(RepeatDelay);
        StageRetry();
    }

    protected override void OnStageInfoOpened(ROdozSubStageInfo stageInfo)
    {
        SetActive(false);
        stageInfo.onHide += _OnSubStageClose;
    }

    void _OnSubStageClose()
    {
        _subStageInfo?.onHide -= _OnSubStageClose;
        SetActive(true);
    }

    void _ShowResultHeroIcons()
    {
        var party = ROdozUserSettings.GetParty(Global.partyNumber);
        foreach (var (index, icon) in heroIcon.Index())
        {
            var hero = Data.GetUdUnit(party.ElementAtOrDefault(index));
            // A hero no longer held is hidden too, since its icon left as it was would show a blank card or an earlier hero.
            (icon.Object.Active, icon.onComplete) = (hero.unitSeq != 0, null);
            if (hero.unitSeq != 0)
                icon.Set(LevelUpOf(hero), isLongImg: true);
        }

        heroIcon[0].Object.GetInParent<GridLayout>()?.Arrange();
        // The first shown icon ends the wait, since an empty first slot would never finish and the buttons would never act.
        (Array.Find(heroIcon, icon => icon.Object.Active) ?? heroIcon[0]).onComplete = OnHeroDone;
    }

    void StartHeroIcons() => Array.ForEach(heroIcon, icon => icon.StartExpTween());

    void OnHeroDone()
    {
        onEnd?.Invoke();
        _isAnimationEnd = true;
        Tweener.Fade((_win ? buttonPanelWin : buttonePanelLose).Object, 1f, 1f);
    }
}
