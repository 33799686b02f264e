using static ROdoz.Game.Screens.ROdozUIMission;

namespace ROdoz.Game.Screens;

/// <summary>Claims a mission's reward, for the mission screen and the town's board alike.</summary>
static class MissionClaims
{
    const float PictureHeight = 54f;

    /// <summary>Takes over the player's new records before it calls back. A refusal shows the common error instead.</summary>
    public static void Send(MissionData mission, Action claimed)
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

            TakeOver(reply);
            claimed();
        }
    }

    /// <summary>Confirms a claim, with the reward's picture as <see cref="RewardIcons.Layout"/> made it.</summary>
    public static void ShowPopUp(Sprite rewardIcon) => Shell.Manager.ShowPopup(ROdozUIPopup.Info.OneButtonDefault with
    {
        message = Shell.Say("mail_reward_achievement_success"),
        thumbnail = rewardIcon.Object.Parent,
        thumbnailHeight = PictureHeight,
    });

    static void TakeOver(NetworkManager.RewardMissionGeneralResult reply)
    {
        var data = DataManager.instance;
        if (reply.SendMail == "Y")
            Global.NewMail = true;

        data.UdUserInfo = reply.UdUser;
        data.UpdateUdUnitInfo(reply.UdUnit);
        data.UpdateUdItemInfo(reply.UdItem);
        data.UpdateUdEquipInfo(reply.UdEquip);
        ROdozCommonTopUI.RefreshShown(true);
    }
}
