namespace ROdoz.Game.Screens;

// Quests, the dimension ladder and the arena can be fought once by hand, or repeated automatically.
partial class PartyManager
{
    const int OwnFriend = 2;

    public void On_BtnEvent_Start()
    {
        ROdozUserSettings.SetPartyMembers(partyNumber, _nowPartyInfo);
        if (ROdozSubStageInfo.Loaded is { isShowing: true, stageInfo: var options })
            (ROdozUserSettings.skillAuto, ROdozUserSettings.scenarioOn) = (options.skillAuto, options.scenarioOn);

        var offersRepeat = Global.gameMode is GameMode.Quest or GameMode.Dimension && !Global.isTutorialMode
            || (Global.gameMode == GameMode.Arena && !Global.arenaAuto);
        if (Global.gameMode != GameMode.Tutorial && _nowPartyInfo.All(seq => seq == 0))
            Shell.Tell(Shell.Say("1004"));
        else if (offersRepeat)
            autoPlayPanel.Active = autoTypePopup.Active = true;
        else
            BattleStartHandler();
    }

    public void OnBattleStart()
    {
        HideAutoPlay();
        BattleStartHandler();
    }

    public void OnAutoBattle()
    {
        autoWarningLabel.Text = Shell.Say(Global.gameMode switch
        {
            GameMode.Quest => "battle_auto_message",
            GameMode.Arena => "arena_auto_message",
            _ => "dimension_auto_message",
        });
        (autoTypePopup.Active, autoInfoPopup.Active) = (false, true);
    }

    public void OnAutoPlayStart()
    {
        HideAutoPlay();
        if (HasFriend && Global.selectedBattleFriend.friendType != OwnFriend)
        {
            Shell.Manager.ShowPopup(
                ROdozUIPopup.Info.OneButtonDefault with { title = Shell.Say("info"), message = Shell.Say("battle_auto_info") });
            return;
        }

        Global.autoBattleReqeat = Global.gameMode == GameMode.Quest;
        Global.dimensionAuto = Global.gameMode == GameMode.Dimension;
        Global.arenaAuto = Global.gameMode == GameMode.Arena;
        BattleStartHandler();
    }

    public void OnAutoPlayUIHide()
    {
        Global.autoBattleReqeat = false;
        HideAutoPlay();
    }

    void HideAutoPlay() => autoPlayPanel.Active = autoTypePopup.Active = autoInfoPopup.Active = false;

    void ContinueAutomaticRun()
    {
        if (Global.autoBattleReqeat)
            Shell.Manager.Show<ROdozAutoBattleSystem>(Kind.Battle_AutoSystem)?.ReadyAutoBattleCount(BattleStartHandler);

        if (!Global.dimensionAuto || Shell.Loaded<ROdozAutoBattleSystem>(Kind.Battle_AutoSystem) is not { } overlay)
            return;

        var isSameParty = ROdozUserSettings.GetParty(Parties.Dimension).SequenceEqual(Global.dimensionAutoParty ?? []);
        if (isSameParty && Data.UdStaminaInfo.staminaPoint >= NeedStamina)
            overlay.ReadyAutoBattleCount(BattleStartHandler);
        else
            overlay.AutoBattleSystemEnd();
    }
}
