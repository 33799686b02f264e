namespace ROdoz.Game.Screens;

/// <summary>Claims a mission's reward, for the mission screen and the town's board alike.</summary>
static class MissionClaims
{
    const float PictureHeight = 54f;

    static readonly Kind[] TopBars = [Kind.Common_CommonTop, Kind.CommonTopAdventure];

    /// <summary>Whether the last claim's reward went to the mailbox, as stamina and heroes do, rather than into the player's hands.</summary>
    static bool _lastWentToMail;

    /// <summary>
    /// Takes over the player's new records before it calls back; only some claims light the new-mail mark from the reply. A
    /// refusal shows the common error instead.
    /// </summary>
    public static void Send(ROdozUIMission.MissionData mission, bool readsMail, Action claimed)
    {
        var sNo = DataManager.instance.UdUserInfo.sNo;
        if (mission.isPeriod)
            NetworkManager.RewardMissionPeriod(sNo, mission.id, mission.tabType, mission.type, OnReply);
        else
            NetworkManager.RewardMissionGeneral(sNo, mission.id, OnReply);

        void OnReply(NetworkManager.APIRequest request, NetworkManager.APIResponse response)
        {
            if (!response.Succeeded(out NetworkManager.RewardMissionGeneralResult reply))
                return;

            _lastWentToMail = reply.SendMail == "Y";
            if (readsMail && _lastWentToMail)
                Global.NewMail = true;
            TakeOver(reply);
            claimed();
        }
    }

    /// <summary>
    /// Confirms a claim, with the reward's picture when the icon sits in a frame of its own. A reward sent to the mailbox says so,
    /// since the player would otherwise look for it in vain.
    /// </summary>
    public static void ShowPopUp(Sprite? rewardIcon)
    {
        var message = Shell.Say(_lastWentToMail ? "mail_reward_achievement_mailed" : "mail_reward_achievement_success");
        var info = ROdozUIPopup.Info.OneButtonDefault with { message = message };
        if (rewardIcon != null && rewardIcon.Object.Parent is { } picture)
            info = info with { thumbnail = picture, thumbnailHeight = info.thumbnailHeight + PictureHeight };
        Shell.Manager.ShowPopup(info);
    }

    /// <summary>Tells the town's quest board that a period reward was taken, so that it lists its missions again.</summary>
    public static void RenewTownBoard(bool afterReward)
    {
        if (MissionShortcuts.TownHud is not { _uiButton: { } town } hud)
            return;

        town.InitMissionPeriodHelperPopup();
        if (afterReward && hud.townQuest is { } board)
            board.isReward = true;
        hud.townQuestRenewal(ROdozTownQuest.TownMissionType.None);
    }

    /// <summary>Takes the player's records over from a claim's reply, standing or period, and refreshes the top bars.</summary>
    public static void TakeOver(NetworkManager.RewardMissionResult reply) =>
        TakeOver(reply.UdUser, reply.UdUnit, reply.UdItem, reply.UdEquip);

    static void TakeOver(UdUser user, UdUnit[] units, UdItem[] items, UdEquip[] equips)
    {
        var data = DataManager.instance;
        data.UdUserInfo = user;
        data.UpdateUdUnitInfo(units, false);
        data.UpdateUdItemInfo(items, false);
        data.UpdateUdEquipInfo(equips, false);
        foreach (var kind in TopBars)
            Shell.Loaded<ROdozCommonTopUI>(kind)?.Refresh(true);
    }
}
