namespace ROdoz.Game.Screens;

partial class ROdozWorldMap3DStageObjUI
{
    /// <summary>Starts the tutorial step that is due on the world map; false when there is none.</summary>
    public bool ShowTutorialSceanrio()
    {
        var user = Data.UdUserInfo;
        if (user.statusTutorial == UdUser.TUTORIAL_QUEST_1_1)
        {
            InitStageInfo(false);
            FadeInOut(false, 0f);
            ClickStage($"{Data.GdZoneInfo[1].easyStageId}");
            return true;
        }

        var started = user.IsCompletedTutorial() ? StartFeatureLesson(user) : StartMainLesson(user.statusTutorial);
        _CheckCBT2StageAnnounce();
        return started;
    }

    const int EquipmentLessonQuest = 10106;

    /// <summary>The stage whose result screen moves the tutorial on from each status.</summary>
    static int? QuestLeavingStatus(int status) => status switch
    {
        UdUser.TUTORIAL_QUEST_1_2 => 10102,
        UdUser.TUTORIAL_QUEST_1_3 => 10103,
        _ => null,
    };

    static bool StartMainLesson(int status)
    {
        // A game closed on the result screen before its lesson ran leaves the status behind the cleared stage; the map
        // moves it on first, so that the lesson points at the next stage and not at the one already cleared.
        if (QuestLeavingStatus(status) is { } quest && Data.GetUdQuest(quest).clearCount > 0)
        {
            CatchUpStatus(status);
            return true;
        }

        var script = status switch
        {
            UdUser.TUTORIAL_PARTY when ROdozUserSettings.GetPartyFirstMember(ROdozUserSettings.partyNumber) == 0 => "tutorial_9_partyset",
            UdUser.TUTORIAL_PARTY or UdUser.TUTORIAL_QUEST_1_2 => "tutorial_9_partyset_2",
            UdUser.TUTORIAL_PARTY2 or UdUser.TUTORIAL_QUEST_1_3 => "tutorial_9_partyset_10103",
            UdUser.TUTORIAL_TOWN_BUILD => "tutorial_17_gotown",
            _ => null,
        };
        if (script is not null)
            PlayLesson(script);
        return script is not null;
    }

    static bool StartFeatureLesson(UdUser user)
    {
        // The equipment lesson waits on the result screen of its stage; a game closed before it ran would lose it for good.
        if (!user.IsCompletedConditionalTutorial(TutorialFlags.Quest1_6) && Data.GetUdQuest(EquipmentLessonQuest).clearCount > 0)
        {
            CatchUpFlag(TutorialFlags.Quest1_6, () => StartFeatureLesson(Data.UdUserInfo));
            return true;
        }

        var hasSeenTownEquip = user.IsCompletedConditionalTutorial(TutorialFlags.TownEquip);
        if (!hasSeenTownEquip && user.IsCompletedConditionalTutorial(TutorialFlags.Quest1_6))
            PlayLesson("tutorial_19_gotown2");
        else if (hasSeenTownEquip && !user.IsCompletedConditionalTutorial(TutorialFlags.EXPBooster))
            PlayLesson("tutorial_38_buster", loaded: () => Global.isTutorialEXPBooster = true);
        else if (Global.isTutorialEXPBooster)
            PlayLesson("tutorial_38_buster3", ended: () => Global.isTutorialEXPBooster = false);
        else
            return false;

        return true;
    }

    static void CatchUpStatus(int status)
    {
        Shell.Manager.ShowLoadingIndicator();
        NetworkManager.ChangeStatusTutorial(UserNumber, status, (_, response) =>
        {
            Shell.Manager.HideLoadingIndicator();
            var reply = response.GetData<NetworkManager.ChangeStatusTutorialResult>();
            if (!reply.IsSuccess)
            {
                NetworkManager.APIError(reply.Code, handler: () => CatchUpStatus(status), okTitle: Shell.Say("Retry"));
                return;
            }

            Data.UdUserInfo.statusTutorial = reply.statusTutorial;
            StartMainLesson(reply.statusTutorial);
        });
    }

    static void CatchUpFlag(TutorialFlags flag, Action then)
    {
        Shell.Manager.ShowLoadingIndicator();
        NetworkManager.ChangeStatusTutorial2(UserNumber, (int)flag, (_, response) =>
        {
            Shell.Manager.HideLoadingIndicator();
            var reply = response.GetData<NetworkManager.ChangeStatusTutorial2Result>();
            if (!reply.IsSuccess)
            {
                NetworkManager.APIError(reply.Code, handler: () => CatchUpFlag(flag, then), okTitle: Shell.Say("Retry"));
                return;
            }

            Data.UdUserInfo.statusTutorial2 = reply.statusTutorial2;
            then();
        });
    }

    static void PlayLesson(string script, Action? loaded = null, Action? ended = null)
    {
        Shell.Manager.ShowLoadingIndicator();
        ROdozScenarioUI.Show(script, _ =>
        {
            Shell.Manager.HideLoadingIndicator();
            ROdozScenarioUI.current?.disablesSkipButton = true;
            loaded?.Invoke();
        }, _ => ended?.Invoke());
    }

    static void _CheckCBT2StageAnnounce()
    {
        if (!ROdozUserSettings.cbt2StageAnnounce)
            return;

        ROdozUserSettings.cbt2StageAnnounce = false;
        ROdozUserSettings.Save();
        if (Data.GdZoneInfo[1].normalStageId == Data.UdMaxPlayedInfo.stageId)
            Shell.Tell(Shell.Say("stage_level_announce"));
    }
}
