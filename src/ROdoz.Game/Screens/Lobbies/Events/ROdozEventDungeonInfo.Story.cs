namespace ROdoz.Game.Screens;

// A story episode: start request, scenario, clear request.
partial class ROdozEventDungeonInfo
{
    const string AlreadyCleared = "1093";
    const float MapFadeSeconds = 0.1f;

    static void ShowSurroundings(bool show)
    {
        Shell.Manager.GetUI(Kind.EventDungeonCategory)?.SetActive(show);
        Shell.Manager.GetUI(Kind.WorldMapStageObj)?.FadeInOut(show, show ? 0f : MapFadeSeconds);
        if (ROdozWorldMapController.sharedInstance is not { } map)
            return;

        if (!show)
        {
            Shell.HideOpen(Kind.Obj_WorldButton, Kind.Obj_WorldStageLabel);
            map.DisableCamera();
            return;
        }

        var bar = Shell.Manager.Show<ROdozCtrlBtn>(Kind.Obj_WorldButton, false);
        bar?.RefreshNewMark();
        if (bar?.nowCam == ROdozCtrlBtn.CAM.Cam3D)
            Shell.Manager.Show(Kind.Obj_WorldStageLabel, false);
        map.EnableCamera();
        map.CompleteStageScenario();
    }

    static void TakeOver(NetworkManager.ClearedEventDungeonResult reply)
    {
        Data.UdUserInfo = reply.UdUser;
        Data.UpdateUdUnitInfo(reply.UdUnit);
        Data.UpdateUdItemInfo(reply.UdItem);
        Data.UpdateUdEquipInfo(reply.UdEquip);
        Data.UpdateUdScrollInfo(reply.UdScroll);
        Data.UpdateUdEventDungeonInfo(reply.UdEventDungeon);
        if (reply.SendMail == "Y")
            Global.NewMail = true;
        ROdozCommonTopUI.RefreshShown(true);
    }

    void StartStory(GdQuest quest) => NetworkManager.StartEventDungeon(OwnSNo, GdSpecialDungeonScheduleId, quest.id, 0, (_, response) =>
    {
        if (!response.Succeeded(out NetworkManager.StartEventDungeonResult reply))
            return;

        (Global.stageUUID, Data.UdStaminaInfo) = (reply.UdQuestTemporary.FirstOrDefault().uuid, reply.UdStamina);
        Global.SetModeStageID(GameMode.EventDungeon, quest.id, 1);
        ROdozUserPointManager.Init(reply.CurrentDate);
        ROdozScenarioUI.Show(
            quest.GetQuestScenario() ?? "", isLoaded => OnScenarioLoaded(quest, isLoaded), _ => _CompleteStageScenario(quest));
    });

    // A story that cannot be loaded counts as told.
    void OnScenarioLoaded(GdQuest quest, bool isLoaded)
    {
        ShowSurroundings(false);
        if (isLoaded)
            return;

        Log.Warning($"Failed to load scenario \"{quest.GetQuestScenario()}\".");
        _CompleteStageScenario(quest);
    }

    // A story has no kills to report.
    void _CompleteStageScenario(GdQuest quest) =>
        NetworkManager.ClearedEventDungeon(OwnSNo, GdSpecialDungeonScheduleId, quest.id, Global.stageUUID, "", 0, 0, (_, response) =>
        {
            var reply = response.GetData<NetworkManager.ClearedEventDungeonResult>();
            if (reply.IsSuccess)
            {
                TakeOver(reply);
                Shell.Manager.Show<ROdozPopupCompleteReward>(Kind.Popup_CompleteReward)?.Set(
                    reply.storyReward, reply.completeReward, quest.questNameKey);
            }
            else if (reply.Code != AlreadyCleared)
            {
                NetworkManager.APIError(reply.Code);
            }

            ShowSurroundings(true);
            Set(GdSpecialDungeonScheduleId);
        });
}
