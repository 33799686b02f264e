/*
 * Plays a story episode from the start request to its rewards, with no battle. StartStory leaves
 * the run's uuid and quest id in Global, and _CompleteStageScenario sends them back once the
 * scenario has ended or failed to load. TakeOver copies a successful reply into the local data,
 * and _OnCompleteStageScenario rebuilds the screen whatever the reply was. The values in Global
 * must stay as StartStory set them until then, since TakeOver also reads the quest's name through
 * them.
 */
namespace ROdoz.Game.Screens;

// A story episode: start request, scenario, clear request.
partial class ROdozEventDungeonInfo
{
    /// <summary>
    /// A clear request answered with this code shows no error, and nothing is taken over from the
    /// reply.
    /// </summary>
    const string AlreadyCleared = "1093";
    const float MapFadeOutSeconds = 0.1f, FadeInSeconds = 0.3f;

    void StartStory(GdQuest quest) => NetworkManager.StartEventDungeon(OwnSNo, gdSpecialDungeonScheduleId, quest.id, 0, (_, response) =>
    {
        var reply = response.GetData<NetworkManager.StartEventDungeonResult>();
        if (!reply.IsSuccess)
        {
            NetworkManager.APIError(reply.Code);
            FadeInOut(true, FadeInSeconds);
            return;
        }

        var temporary = reply.UdQuestTemporary.FirstOrDefault();
        // The clear request names the run by this uuid and the quest id set below.
        Global.stageUUID = temporary.uuid;
        Global.SetModeStageID(GameMode.EventDungeon, temporary.questId, 1);
        Data.UdStaminaInfo = reply.UdStamina;
        ROdozUserPointManager.Init(reply.CurrentDate);
        var scenario = quest.GetQuestScenario() ?? "";
        ROdozScenarioUI.Show(scenario, isLoaded => OnScenarioLoaded(scenario, isLoaded), _ => _CompleteStageScenario());
    });

    // A story that cannot be loaded counts as told.
    void OnScenarioLoaded(string scenario, bool isLoaded)
    {
        // These steps run even when the load has failed, because _OnCompleteStageScenario brings
        // the list, the map and its camera back on both paths.
        Shell.Manager.GetUI(Kind.WorldMapStageObj)?.FadeInOut(false, MapFadeOutSeconds);
        Shell.HideOpen(Kind.Obj_WorldButton, Kind.Obj_WorldStageLabel);
        Shell.Manager.GetUI(Kind.EventDungeonCategory)?.SetActive(false);
        ROdozWorldMapController.sharedInstance?.DisableCamera();
        if (isLoaded)
            return;

        Log.Warning($"Failed to load scenario \"{scenario}\".");
        _CompleteStageScenario();
    }

    // The kill counts still hold those of the last battle, which a story would report again, so it reports none.
    void _CompleteStageScenario() => NetworkManager.ClearedEventDungeon(OwnSNo, gdSpecialDungeonScheduleId,
        Global.GetModeStageID(GameMode.EventDungeon), Global.stageUUID, "", 0, 0, (_, response) =>
        {
            var reply = response.GetData<NetworkManager.ClearedEventDungeonResult>();
            if (reply.IsSuccess)
                TakeOver(reply);
            else if (reply.Code == AlreadyCleared)
                Shell.Manager.GetUI(Kind.WorldMapStageObj)?.FadeInOut(true, FadeInSeconds);
            else
                NetworkManager.APIError(reply.Code);

            // Runs after success and failure alike, so the player gets the screen back. It comes
            // after TakeOver because the rebuilt list reads the episode records updated there.
            _OnCompleteStageScenario();
        });

    static void TakeOver(NetworkManager.ClearedEventDungeonResult reply)
    {
        Data.UdUserInfo = reply.UdUser;
        Data.UpdateUdUnitInfo(reply.UdUnit, false);
        Data.UpdateUdItemInfo(reply.UdItem, false);
        Data.UpdateUdEquipInfo(reply.UdEquip, false);
        Data.UpdateUdScrollInfo(reply.UdScroll, false);
        Data.UpdateUdEventDungeonInfo(reply.UdEventDungeon);
        // A missing value counts as "N". The mark is only switched on here; a reply without mail
        // leaves an earlier mark alone.
        if ((reply.SendMail ?? "N") == "Y")
            Global.NewMail = true;
        ROdozUIMissionCleared.CheckNewMission(reply.MissionClearList, false);
        ROdozCommonTopUI.RefreshShown(true);

        var questName = Data.GdQuestInfo[Global.GetModeStageID(GameMode.EventDungeon)].questName;
        Shell.Manager.Show<ROdozPopupCompleteReward>(Kind.Popup_CompleteReward)?.Set(reply.storyReward, reply.completeReward, questName);
        Shell.Loaded<ROdozCtrlBtn>(Kind.Obj_WorldButton)?.RefreshNewMark();
    }

    void _OnCompleteStageScenario()
    {
        Shell.Manager.GetUI(Kind.EventDungeonCategory)?.SetActive(true);
        Shell.Manager.GetUI(Kind.WorldMapStageObj)?.FadeInOut(true, 0f);
        // Set only adds cells, so InitData has to return the old ones first. This also drops the
        // selection, and the player picks the next episode anew.
        InitData();
        Set(gdSpecialDungeonScheduleId);

        var bar = Shell.Manager.Show<ROdozCtrlBtn>(Kind.Obj_WorldButton, false);
        // The stage label was hidden together with the button bar, but comes back only when the
        // bar is in its 3D camera mode.
        if (bar?.nowCam == ROdozCtrlBtn.CAM.Cam3D)
            Shell.Manager.Show(Kind.Obj_WorldStageLabel, false);
        if (ROdozWorldMapController.sharedInstance is not { } map)
            return;

        map.EnableCamera();
        map.CompleteStageScenario();
    }
}
