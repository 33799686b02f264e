/*
 * Picks at most one guided script from the player's progress and plays it over the town.
 * _CheckTutorialScenario passes the user and the booster flag to DueGuide, which only chooses, and
 * then invokes the step it returns. Most steps end by showing the mission banner. The town build
 * step also holds IsTownTutorial while it plays, then asks the server about attendance and starts
 * the chat login before a banner or the attendance screen appears.
 */
namespace ROdoz.Game.Town;

// The guided steps that may take over the town on entering.
partial class TownMgr
{
    const int EnchantGuideRank = 5;
    const int PotionGuideDraws = 2;

    /// <summary>Starts the step that is due, and tells whether there was one.</summary>
    bool _CheckTutorialScenario()
    {
        var guide = DueGuide(DataManager.instance.UdUserInfo, Global.isTutorialEXPBooster);
        guide?.Invoke();
        return guide is not null;
    }

    /// <summary>The guided step that the player's progress calls for, the first that matches.</summary>
    internal Action? DueGuide(UdUser user, bool isBoosterDue)
    {
        bool IsDone(TutorialFlags flag) => user.IsCompletedConditionalTutorial(flag);

        if (!user.IsCompletedTutorial())
        {
            // Any other status gives null, so the conditional steps below wait until the main
            // tutorial is complete.
            return user.statusTutorial switch
            {
                >= UdUser.TUTORIAL_TOWN and <= UdUser.TUTORIAL_QUEST_1_2 => _Tutorial_Town,
                UdUser.TUTORIAL_TOWN_BUILD => _Tutorial_TownBuild,
                _ => null,
            };
        }

        // Order is priority: with Quest1_6 done, TownEquip open and two draws made, the equip step
        // wins and the potion step waits for a later call.
        if (isBoosterDue)
            return _Tutorial_EXPBooster2;
        if (IsDone(TutorialFlags.Quest1_6) && !IsDone(TutorialFlags.TownEquip))
            return _Tutorial_TownEquip;
        if (!IsDone(TutorialFlags.Potion) && user.unitGambleCount >= PotionGuideDraws)
            return _Tutorial_Potion;
        if (!IsDone(TutorialFlags.UnitEnchant) && user.userRank >= EnchantGuideRank)
            return _Tutorial_UnitEnchant;
        return null;
    }

    /// <summary>
    /// The skip button is disabled in the loaded callback, through the current scenario UI, before
    /// the caller's own loaded action runs.
    /// </summary>
    static void PlayUnskippable(string script, Action? ended, Action? loaded = null) => ROdozScenarioUI.Show(
        script,
        _ =>
        {
            ROdozScenarioUI.current?.disablesSkipButton = true;
            loaded?.Invoke();
        },
        _ => ended?.Invoke());

    static void _Tutorial_Town() => ROdozScenarioUI.Show(
        "Tutorial_8_Town",
        _ => ROdozScenarioUI.current?.movesSkipBelowTopBar = true,
        playedThrough =>
        {
            // A script that was cut short leads straight to the quest.
            if (!playedThrough)
                ROdozTownMainBtn.Current?._uiButton.GoQuest();
        });

    static void _Tutorial_TownEquip() => PlayUnskippable("tutorial_20_Equip(1)", ShowMissionBanner);

    static void _Tutorial_UnitEnchant() => PlayUnskippable("tutorial_25_unit(1)", ShowMissionBanner);

    static void _Tutorial_Potion() => PlayUnskippable("tutorial_37_potion", ShowMissionBanner);

    void _Tutorial_TownBuild() => PlayUnskippable("tutorial_18_town_build", EndTownBuild, () => IsTownTutorial = true);

    static void _Tutorial_EXPBooster2()
    {
        // Both boosters must be 0 for the first script; a missing record takes the other branch.
        // Only the second script's end clears the flag, so after the first one this step stays
        // due.
        if (DataManager.instance.UdBoosterInfo is { expBooster: 0, goldBooster: 0 })
            PlayUnskippable("tutorial_38_buster2", null);
        else
            PlayUnskippable("tutorial_38_buster4", () => Global.isTutorialEXPBooster = false);
    }

    void EndTownBuild()
    {
        // Cleared before the request, so that taps on heroes and buildings work again without
        // waiting for the reply.
        IsTownTutorial = false;
        NetworkManager.CheckAttention(DataManager.instance.UdUserInfo.sNo, (_, response) =>
        {
            // A failed reply leaves showAttention as it was, and the chat and banners still
            // follow.
            if (response.GetData<NetworkManager.CheckAttentionResult>() is { IsSuccess: true } reply)
                StoreAttendance(reply);

            _ConnectChatServer();
            ShowBanner(true);
            if (Global.showAttention)
                _ShowAttendanceCheck();
            else
                ShowMissionBanner();
        });
    }

    static void StoreAttendance(NetworkManager.CheckAttentionResult reply)
    {
        Global.showAttention = reply.isAttention == "Y";
        if (Global.showAttention)
            (DataManager.instance.UdAttentionInfo, Global.NewMail) = (reply.UdAttention, true);
    }

    static void _ConnectChatServer()
    {
        var chat = ROdozChatManager.Instance;
        chat.Initialize(_ =>
        {
            if (!chat.IsLogin && !chat.IsKickOut)
                chat.Login(null, OfferChatRetry);
        });
    }

    /// <summary>
    /// Code 0 needs no popup; a retry runs the whole connection again, including Initialize.
    /// </summary>
    static void OfferChatRetry(int errorCode)
    {
        if (errorCode != 0)
            Screens.ShowPopup(
                Shell.Say("chat_login_failed"), Shell.Say("Retry"), _ => _ConnectChatServer(), Shell.Say("Quit"), _ => Frame.Quit());
    }
}
