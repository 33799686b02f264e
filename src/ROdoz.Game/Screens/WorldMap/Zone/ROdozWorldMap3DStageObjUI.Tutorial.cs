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

    static bool StartMainLesson(int status)
    {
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
