/*
 * Opens the rounds of a campaign quest, with a tutorial lesson where one is due, and reports the
 * result. _BattleStart asks _GetTutorialRoundScenario for a lesson; if there is one, the scenario
 * UI loads it and OnLessonLoaded shows the battle screen, otherwise the base opening runs. At the
 * end ReportResult sends a clear or a failure, and the response methods store the reply before the
 * win or defeat follows. An answer out of sync may lead to an offer to resend.
 */
namespace ROdoz.Game.Battle;

/// <summary>A quest of the campaign, whose first stages hold the tutorial's lessons.</summary>
public class ROdozModeQuest() : ROdozStoryMode(GameMode.Quest)
{
    const int LastLessonQuestId = 10106;
    const int NormalDifficulty = 1;
    const int HardDifficulty = 2;

    protected override bool HasLesson => _GetTutorialRoundScenario() is not null;

    protected override int WaveLevel(GdMonsterWave wave, GdMonsterGroup group) => group.level;

    protected override void _BattleStart()
    {
        if (_GetTutorialRoundScenario() is { } lesson)
            Run(_RoundTutorial(lesson));
        else
            base._BattleStart();
    }

    protected override void ReportResult()
    {
        if (!isWin)
        {
            _FailedQuestRequest();
            return;
        }

        gameController.OnGameClear(true);
        // Worked out before the request, because it needs a clearCount of 0 and the reply brings
        // new quest records.
        Global.ClearBoss = IsFirstClearOfZone();
        _ClearedQuestRequest();
    }

    /// <summary>
    /// The arms are tried in order, and the first three look at tutorial status and round, not at
    /// the stage. Status TUTORIAL_QUEST_1_2 has a lesson in rounds 1 and 2 and none in round 3; the
    /// lesson of stage 10106 is tied to round 1 and an unset completion flag.
    /// </summary>
    string? _GetTutorialRoundScenario() => (Data.UdUserInfo.statusTutorial, Round) switch
    {
        (UdUser.TUTORIAL_QUEST_1_3, 1) => "tutorial_15_10103_r1",
        (UdUser.TUTORIAL_QUEST_1_2, 1) => "tutorial_13_10102_r1",
        (UdUser.TUTORIAL_QUEST_1_2, 2) => "tutorial_14_10102_r2",
        (_, 1) when stageId == LastLessonQuestId && !Data.UdUserInfo.IsCompletedConditionalTutorial(TutorialFlags.Quest1_6) =>
            "tutorial_16_10106_r1",
        _ => null,
    };

    IEnumerator<Wait> _RoundTutorial(string scenarioName)
    {
        if (string.IsNullOrEmpty(scenarioName))
        {
            base._BattleStart();
            yield break;
        }

        // A story still playing is hidden first, and the lesson is shown after a wait of one
        // frame.
        if (ROdozScenarioUI.current is var story && story != null && story.isPlaying)
            story.Hide();
        yield return Wait.Frame;
        ROdozScenarioUI.Show(scenarioName, OnLessonLoaded, null);
    }

    /// <summary>A lesson may hide controls of the battle screen, and may keep the start of the fight for itself.</summary>
    void OnLessonLoaded(bool loaded)
    {
        var lesson = ROdozScenarioUI.current;
        lesson?.disablesSkipButton = true;
        if (loaded)
        {
            gameBattleUIManager.showsPauseButton = Allows("pausebutton");
            gameBattleUIManager.showsAutoToggle = Allows("autoskill");
            gameBattleUIManager.showsAutoAttackToggle = Allows("autoattack");
            gameBattleUIManager.showsSpeed2xToggle = Allows("speed2x");
        }

        _ShowGameBattleUIManager();
        // A lesson that failed to load must not hold up the fight, so it starts here. A loaded one
        // that lists "battlestart(0)" keeps the start back.
        if (!loaded || Allows("battlestart"))
            BattleStart();

        // A preaction "speed2x(0)" makes this false for "speed2x" and so hides that toggle.
        // Without a lesson the test is null != true, which allows the control.
        bool Allows(string keyword) => lesson?.preactions.Contains($"{keyword}(0)") != true;
    }

    bool IsFirstClearOfZone()
    {
        // True on leaving a zone for the first time: a stage in zone 3 whose next stage is in zone
        // 4 counts, one whose next is also in zone 3 does not. A row with id 0 fails the test.
        var (stage, next) = (Data.GdStageInfo[gdQuest.stageId], Data.GdStageInfo[gdQuest.stageNext]);
        return stage.id != 0 && next.id != 0 && next.zoneId == stage.zoneId + 1 && Data.GetUdQuest(stageId).clearCount == 0;
    }

    void _ClearedQuestRequest() => SendClear(gameController.questManager.GetSubStageResultString());

    void SendClear(string objectives) =>
        NetworkManager.ClearedQuest(UserNumber, stageId, Global.stageUUID, objectives, MonsterKills, BossKills, _ClearedQuestResponse);

    void _FailedQuestRequest() =>
        NetworkManager.FailedQuest(UserNumber, stageId, Global.stageUUID, MonsterKills, BossKills, _FailedQuestResponse);

    void _ClearedQuestResponse(NetworkManager.APIRequest req, NetworkManager.APIResponse res)
    {
        var reply = res.GetData<NetworkManager.ClearedQuestResult>();
        if (!IsAcceptedOrOutOfSync(reply, () => _ProcessErrorCode1053(true)))
            return;

        // Read before StoreProgress replaces UdMaxPlayedInfo; likewise the friendship points are
        // compared before the account is replaced.
        var furthestQuest = Data.UdMaxPlayedInfo.questId;
        Global.ResultChangedFriendPoint = reply.UdUser.friendshipPoint != Data.UdUserInfo.friendshipPoint;
        Data.UdUserInfo = reply.UdUser;
        ROdozBattleUIResult_Quest.OweRise(reply, ROdozBattleUIResult_Quest.QuestUnlocks());
        if (reply.UserRankUp.rankUp > 0)
            Data.UdStaminaInfo = reply.UdStamina;
        Data.UpdateUdUnitInfo(reply.UdUnit, false);
        Data.UpdateUdItemInfo(reply.UdItem, false);
        Data.UpdateUdEquipInfo(reply.UdEquip, false);
        StoreProgress(reply);
        ROdozCommonTopUI.RefreshShown(false);
        if (reply.SendMail == "Y")
            Global.NewMail = true;
        // The quest records now include this clear, so a count of 1 means the first one. Replaying
        // an older stage leaves the world map where it was.
        if (stageId == furthestQuest && Data.GetUdQuest(stageId).clearCount == 1)
            SendWorldMapToFurthestQuest();

        Global.ResultCleared = reply;
        ROdozUIMissionCleared.CheckNewMission(reply.MissionClearList, false);
        ResultWin();
    }

    void _FailedQuestResponse(NetworkManager.APIRequest req, NetworkManager.APIResponse res)
    {
        var reply = res.GetData<NetworkManager.FailedQuestResult>();
        if (IsAcceptedOrOutOfSync(reply, () => _ProcessErrorCode1053(false)))
            AcceptDefeat(reply.UdUser, reply.ContinueDia, reply.MissionClearList);
    }

    /// <summary>
    /// The base class counts these answers: two in a row each bring an offer, and a third leads to
    /// the title.
    /// </summary>
    void _ProcessErrorCode1053(bool isWin) => OfferResultResend(isWin, SendClear, _FailedQuestRequest);

    static void StoreProgress(NetworkManager.ClearedQuestResult reply)
    {
        Data.UpdateUdScrollInfo(reply.UdScroll, false);
        Data.UpdateUdZoneInfo(reply.UdZone);
        Data.UpdateUdStageInfo(reply.UdStage);
        Data.UpdateUdQuestInfo(reply.UdQuest);
        Data.UpdateUdQuestSubInfo(reply.UdQuestSub);
        (Data.UdLastPlayedInfo, Data.UdMaxPlayedInfo) = (reply.UdLastPlayed, reply.UdMaxPlayed);
    }

    static void SendWorldMapToFurthestQuest()
    {
        // Must be checked before the reset below, which sets the map's difficulty to 0. A map on 1
        // with a furthest quest now on 2 saves the announcement flag.
        if (ROdozWorldMapController.difficultyType == NormalDifficulty && Data.UdMaxPlayedInfo.difficultyType == HardDifficulty)
        {
            ROdozUserSettings.cbt2StageAnnounce = true;
            ROdozUserSettings.Save();
        }

        (ROdozWorldMapController.difficultyType, ROdozWorldMapController.zoneId) = (0, 0);
    }
}
