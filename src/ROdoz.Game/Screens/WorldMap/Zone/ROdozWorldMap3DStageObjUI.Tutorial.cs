namespace ROdoz.Game.Screens;

partial class ROdozWorldMap3DStageObjUI
{
    /// <summary>Starts the tutorial step that is due on the world map; false when there is none.</summary>
    public bool ShowTutorialSceanrio()
    {
        var user = Data.UdUserInfo;
        if (user.statusTutorial == UdUser.TUTORIAL_QUEST_1_1)
        {
            var first = Data.GdZoneInfo[1].easyStageId;
            InitStageInfo(false);
            FadeInOut(false, 0f);
            ClickStage($"{first}");
            return true;
        }

        var started = user.IsCompletedTutorial() ? StartFeatureLesson(user) : StartMainLesson(user.statusTutorial);
        InitStageInfo(true);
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

        if (MainLesson(status, ROdozUserSettings.GetPartyFirstMember(ROdozUserSettings.partyNumber) == 0) is not { } lesson)
            return false;

        lesson();
        return true;
    }

    /// <summary>The lesson of the main tutorial that the map starts at a status; the party lesson asks first for an empty party.</summary>
    public static Action? MainLesson(int status, bool partyEmpty) => status switch
    {
        UdUser.TUTORIAL_PARTY when partyEmpty => _Tutorial_PartySet,
        UdUser.TUTORIAL_PARTY or UdUser.TUTORIAL_QUEST_1_2 => _Tutorial_PartySet2,
        UdUser.TUTORIAL_PARTY2 or UdUser.TUTORIAL_QUEST_1_3 => _Tutorial_PartySet_10103,
        UdUser.TUTORIAL_TOWN_BUILD => _Tutorial_GoTown,
        _ => null,
    };

    static bool StartFeatureLesson(UdUser user)
    {
        // The equipment lesson waits on the result screen of its stage; a game closed before it ran would lose it for good.
        if (!user.IsCompletedConditionalTutorial(TutorialFlags.Quest1_6) && Data.GetUdQuest(EquipmentLessonQuest).clearCount > 0)
        {
            CatchUpFlag(TutorialFlags.Quest1_6, () => StartFeatureLesson(Data.UdUserInfo));
            return true;
        }

        var steps = FeatureLessons(user.IsCompletedConditionalTutorial(TutorialFlags.Quest1_6),
            user.IsCompletedConditionalTutorial(TutorialFlags.TownEquip), user.IsCompletedConditionalTutorial(TutorialFlags.EXPBooster),
            Global.isTutorialEXPBooster);
        foreach (var step in steps)
            step();
        return steps.Count > 0;
    }

    /// <summary>
    /// The lessons that a player past the tutorial is due, in order: the town's equipment lesson after the sixth stage, then the
    /// booster's first lesson once the equipment is seen, or else its last while the booster's lesson runs.
    /// </summary>
    public static IReadOnlyList<Action> FeatureLessons(bool quest1_6, bool townEquip, bool expBooster, bool isTutorialEXPBooster)
    {
        var steps = new List<Action>();
        if (quest1_6 && !townEquip)
            steps.Add(_Tutorial_GoTown2);
        if (townEquip && !expBooster)
            steps.Add(_Tutorial_EXPBooster);
        else if (isTutorialEXPBooster)
            steps.Add(_Tutorial_EXPBooster3);
        return steps;
    }

    static void _Tutorial_PartySet() => PlayLesson("tutorial_9_partyset");

    static void _Tutorial_PartySet2() => PlayLesson("tutorial_9_partyset_2");

    static void _Tutorial_PartySet_10103() => PlayLesson("tutorial_9_partyset_10103");

    static void _Tutorial_GoTown() => PlayLesson("tutorial_17_gotown");

    static void _Tutorial_GoTown2() => PlayLesson("tutorial_19_gotown2");

    static void _Tutorial_EXPBooster() => ROdozScenarioUI.Show("tutorial_38_buster", _ =>
    {
        DisableSkip();
        Global.isTutorialEXPBooster = true;
    }, null);

    static void _Tutorial_EXPBooster3()
    {
        if (Global.isTutorialEXPBooster)
            ROdozScenarioUI.Show("tutorial_38_buster3", _ => DisableSkip(), _ => Global.isTutorialEXPBooster = false);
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

    /// <summary>Plays a lesson of the main tutorial behind the loading indicator, which it takes down once the script is in.</summary>
    static void PlayLesson(string script)
    {
        Shell.Manager.ShowLoadingIndicator();
        ROdozScenarioUI.Show(script, _ =>
        {
            Shell.Manager.HideLoadingIndicator();
            DisableSkip();
        }, null);
    }

    static void DisableSkip() => ROdozScenarioUI.current?.disablesSkipButton = true;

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
