/*
 * Handles the start button and the choice between fighting by hand and automatically. Quests and
 * the ladder ask before BattleStartHandler is called, while the arena goes through it first and is
 * asked only once the leader has been changed. The answers set flags in Global, which outlive the
 * screen and are read again by ContinueAutomaticRun to count down to another battle.
 */
namespace ROdoz.Game.Screens;

// Quests, the dimension ladder and the arena can be fought once by hand, or repeated automatically.
partial class PartyManager
{
    const int OwnFriend = 2;

    public void On_BtnEvent_Start()
    {
        // Stored before the checks below, so a refused start still keeps the party.
        ROdozUserSettings.SetPartyMembers(partyNumber, _nowPartyInfo);
        if (ROdozSubStageInfo.Loaded?.stageInfo is { } options)
        {
            if (ROdozUserSettings.skillAuto != options.skillAuto)
                ROdozUserSettings.skillAuto = options.skillAuto;
            if (ROdozUserSettings.scenarioOn != options.scenarioOn)
                ROdozUserSettings.scenarioOn = options.scenarioOn;
        }

        if (LacksMembers)
        {
            Shell.Tell(Shell.Say("1004"));
            return;
        }

        // The pattern groups as (Quest or Dimension), so the tutorial exempts both from the
        // question.
        if (Global.gameMode is GameMode.Quest or GameMode.Dimension && !Global.isTutorialMode)
            ShowAutoChoice();
        else
            BattleStartHandler();
    }

    public void OnBattleStart()
    {
        autoPlayPanel.Active = autoTypePopup.Active = false;
        BattleStartHandler();
    }

    public void OnAutoBattle()
    {
        autoWarningLabel.Text = Shell.Say(Global.gameMode == GameMode.Quest ? "battle_auto_message" : "dimension_auto_message");
        (autoTypePopup.Active, autoInfoPopup.Active) = (false, true);
    }

    public void OnAutoPlayStart()
    {
        // Closed first, because each way out below either starts a battle or shows a popup of its
        // own.
        HideAutoPlay();
        if (Global.gameMode == GameMode.Dimension)
        {
            Global.dimensionAuto = true;
            BattleStartHandler();
            return;
        }

        if (Global.gameMode != GameMode.Quest)
            return;

        // Repeating is refused with a chosen friend of any type but OwnFriend; no friend at all is
        // allowed.
        var friend = Global.selectedBattleFriend;
        if (friend.friendSNo != null && friend.friendType != OwnFriend)
        {
            Shell.Manager.ShowPopup(
                ROdozUIPopup.Info.OneButtonDefault with { title = Shell.Say("info"), message = Shell.Say("battle_auto_info") });
            return;
        }

        Global.autoBattleReqeat = true;
        BattleStartHandler();
    }

    public void OnAutoPlayUIHide()
    {
        // Cancelling also withdraws the repeat, or ContinueAutomaticRun would still act on it.
        Global.autoBattleReqeat = false;
        HideAutoPlay();
    }

    public void _ArenaAutoInfo() => autoInfoPopup.Active = true;

    public void _NotArenaAuto() => _ArenaAutoStart();

    public void _ArenaAuto()
    {
        Global.arenaAuto = true;
        _ArenaAutoStart();
    }

    public void _ArenaAutoClose()
    {
        if (autoPlayPanel != null && autoTypePopup != null && autoInfoPopup != null)
            HideAutoPlay();
    }

    void HideAutoPlay() => autoPlayPanel.Active = autoTypePopup.Active = autoInfoPopup.Active = false;

    /// <summary>The arena asks the same question as the quests and the ladder, with its own answers.</summary>
    void ShowAutoChoice()
    {
        // Both sets of answers share the same dialogs, so each is switched on or off every time.
        var isArena = Global.gameMode == GameMode.Arena;
        (_questChoice.Active, _questConfirm.Active, autoWarningLabel.Object.Active) = (!isArena, !isArena, !isArena);
        (_arenaChoice.Active, _arenaConfirm.Active, _arenaWarning.Active) = (isArena, isArena, isArena);
        autoPlayPanel.Active = autoTypePopup.Active = true;
    }

    void ContinueAutomaticRun()
    {
        if (Global.autoBattleReqeat)
            Shell.Manager.Show<ROdozAutoBattleSystem>(Kind.Battle_AutoSystem)?.ReadyAutoBattleCount(BattleStartHandler);

        if (!Global.dimensionAuto || Shell.Loaded<ROdozAutoBattleSystem>(Kind.Battle_AutoSystem) is not { } overlay)
            return;

        // A party changed since the run began ends it. With NeedStamina at 6, 6 points continue
        // and 5 end the run.
        var isSameParty = ROdozUserSettings.GetParty(Parties.Dimension).SequenceEqual(Global.dimensionAutoParty ?? []);
        if (isSameParty && Data.UdStaminaInfo.staminaPoint >= NeedStamina)
            overlay.ReadyAutoBattleCount(BattleStartHandler);
        else
            overlay.AutoBattleSystemEnd();
    }
}
