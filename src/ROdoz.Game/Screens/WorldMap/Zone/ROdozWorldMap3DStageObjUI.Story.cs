/*
 * Sends a clicked stage down one of two paths: the quest popup for a stage with battles, or a
 * story run as a chain of server calls. The chain starts the quest, plays the script, reports the
 * clear, stores the reply and rebuilds the map. Each step begins in the callback of the one
 * before, and Global carries the run's uuid and quest id from the start to the report. The screen
 * is faded out at the click, so a path that ends early has to fade it back in.
 */
namespace ROdoz.Game.Screens;

// A story stage has no battle: its quest is started, its script played, and the quest reported as cleared.
partial class ROdozWorldMap3DStageObjUI
{
    const float FadeOutSeconds = 0.1f;
    const float FadeBackSeconds = 0.3f;
    const string AlreadyCleared = "1093";

    static string UserNumber => Data.UdUserInfo.sNo;

    public void ClickStage(string stageId)
    {
        FadeInOut(false, FadeOutSeconds);
        // The mode decides the path: 0 is a story, any other value opens the popup.
        var row = Data.GdStageInfo[stageId];
        if (row.stageMode != 0)
            _ShowSubStageInfo(stageId);
        else
            _ShowStageScenario(row, Data.GdQuestInfo[row.questId].GetQuestScenario() ?? "");
    }

    static void _ShowSubStageInfo(string stageId)
    {
        Shell.Manager.ShowLoadingIndicator();
        Shell.Manager.ShowAsync(Kind.SubStageInfo, Opened);

        // The indicator comes down before the type check, so it also goes when the popup did not
        // open.
        void Opened(ROdozUI? screen)
        {
            Shell.Manager.HideLoadingIndicator();
            if (screen is not ROdozSubStageInfo popup)
                return;

            Global.SetGameMode(GameMode.Quest);
            (popup.StageID, popup.SubStageIdx) = (stageId, "0");
            popup.ShowSubPanel(ROdozSubStageInfo.STATE.Quest, true);
        }
    }

    /// <summary>
    /// Replaces the user, last-played and furthest-played records outright and hands the rest to
    /// Data's update methods. The mail flag is only raised here, so a reply without mail leaves an
    /// earlier notice standing.
    /// </summary>
    static void StoreProgress(NetworkManager.ClearedQuestResult reply)
    {
        (Data.UdUserInfo, Data.UdLastPlayedInfo, Data.UdMaxPlayedInfo) = (reply.UdUser, reply.UdLastPlayed, reply.UdMaxPlayed);
        Data.UpdateUdUnitInfo(reply.UdUnit);
        Data.UpdateUdItemInfo(reply.UdItem);
        Data.UpdateUdEquipInfo(reply.UdEquip);
        Data.UpdateUdScrollInfo(reply.UdScroll);
        Data.UpdateUdZoneInfo(reply.UdZone);
        Data.UpdateUdStageInfo(reply.UdStage);
        Data.UpdateUdQuestInfo(reply.UdQuest);
        Data.UpdateUdQuestSubInfo(reply.UdQuestSub);
        if (reply.SendMail == "Y")
            Global.NewMail = true;
    }

    /// <summary>
    /// A story's first clear may raise the rank as a battle does: the server then grants stamina under the new cap, and the rise is
    /// written down to be announced, rank by rank, once the map is back.
    /// </summary>
    static void StoreRise(NetworkManager.ClearedQuestResult reply)
    {
        if (reply.UserRankUp.rankUp < 1)
            return;

        Data.UdStaminaInfo = reply.UdStamina;
        ROdozBattleUIResult_Quest.OweRise(reply, ROdozBattleUIResult_Quest.QuestUnlocks());
    }

    void _ShowStageScenario(GdStage gdStage, string scenarioName)
    {
        // Only the first quest of the stage is started. A stage without quests gets a message and
        // the fade back, and no request is sent.
        if (Data.GetGdQuests(gdStage.id) is not [var quest, ..])
        {
            Shell.Tell(Shell.Say("20001"));
            FadeInOut(true, FadeBackSeconds);
            return;
        }

        NetworkManager.StartQuest(UserNumber, quest.id, 0, "", 0, 0, (_, response) =>
        {
            if (response.Succeeded(out NetworkManager.StartQuestResult reply))
                PlayStory(reply, scenarioName);
            else
                FadeInOut(true, FadeBackSeconds);
        });
    }

    void PlayStory(NetworkManager.StartQuestResult reply, string scenario)
    {
        Shell.HideOpen(Kind.Obj_WorldButton, Kind.Obj_WorldStageLabel, Kind.Common_CommonTop, Kind.CommonTopAdventure);
        // These two must be set before the script plays, because _CompleteStageScenario reads them
        // back to tell the server which run was cleared.
        Global.stageUUID = reply.UdQuestTemporary[0].uuid;
        Global.SetModeStageID(GameMode.Quest, reply.UdQuestTemporary[0].questId, 1);
        Data.UdStaminaInfo = reply.UdStamina;
        ROdozUserPointManager.Init(reply.CurrentDate);

        ROdozScenarioUI.Show(scenario, OnLoaded, _ => _CompleteStageScenario());

        // A script that fails to load is reported as cleared all the same, so the player returns
        // to the map that was hidden above.
        void OnLoaded(bool loaded)
        {
            if (loaded)
                return;

            Log.Error($"Failed to load scenario \"{scenario}\".");
            _CompleteStageScenario();
        }
    }

    void _CompleteStageScenario()
    {
        // Read before the request, since StoreProgress replaces Data.UdUserInfo and the status in
        // the reply may differ.
        var isFirstStory = Data.UdUserInfo.statusTutorial == UdUser.TUTORIAL_QUEST_1_1;

        // A story has no battle: the kill counts would be those of the last battle fought, so none are reported.
        NetworkManager.ClearedQuest(UserNumber, Global.GetModeStageID(GameMode.Quest), Global.stageUUID, "", 0, 0, (_, response) =>
        {
            var reply = response.GetData<NetworkManager.ClearedQuestResult>();
            if (reply.IsSuccess)
            {
                StoreProgress(reply);
                StoreRise(reply);
            }
            else if (reply.Code == AlreadyCleared)
                FadeInOut(true, FadeBackSeconds);
            else
                NetworkManager.APIError(reply.Code);

            // Reached whatever the reply was, so the map comes back after an error too.
            if (isFirstStory)
                _ChangeStatusTutorial_Quest_1_1();
            else
                _OnCompleteStageScenario();
        });
    }

    /// <summary>
    /// A failed change offers a retry that calls this method again; the map is rebuilt only once
    /// the server has accepted the new status.
    /// </summary>
    void _ChangeStatusTutorial_Quest_1_1() => NetworkManager.ChangeStatusTutorial(UserNumber, UdUser.TUTORIAL_QUEST_1_1, (_, response) =>
    {
        var reply = response.GetData<NetworkManager.ChangeStatusTutorialResult>();
        if (!reply.IsSuccess)
        {
            NetworkManager.APIError(reply.Code, handler: _ChangeStatusTutorial_Quest_1_1, okTitle: Shell.Say("Retry"));
            return;
        }

        Data.UdUserInfo.statusTutorial = reply.statusTutorial;
        _OnCompleteStageScenario();
    });

    void _OnCompleteStageScenario()
    {
        Clear();
        FadeInOut(true, 0f);
        // Lays the cells out anew from the records just stored, which is how a newly opened stage
        // appears.
        InitData();
        Shell.Manager.Show(Kind.Obj_WorldButton, false);
        Shell.Manager.Show(Kind.Obj_WorldStageLabel, false);
        Shell.Manager.Show(Kind.CommonTopAdventure);
        ROdozWorldMapController.sharedInstance?.CompleteStageScenario();

        // The map's greeting announces first the rise that the story's clear may have written down.
        ROdozWorldMapController.sharedInstance?.ShowWorldMapStartUI();
    }
}
