namespace ROdoz.Game.Screens;

// Taking the whole first tab: one call for each mail type in turn, then one popup for all that came and one for what did not.
partial class ROdozPost_Post
{
    const string NoRoomForEquipment = "1031";

    public MailTabType rewardMailType = MailTabType.Friend_Point;
    public MailTabType currentMailType = MailTabType.None;
    public List<UdMail>? TotalRewardList;
    public int TotalSuccessCount;
    public int TotalCount;
    public List<string>? TotalRewardErrCodeList;
    public bool isInvenRefresh;
    public int EquipRewardCount;

    static bool IsTutorialPlaying =>
        ROdozScenarioUI.current is { isPlaying: true } scenario
            && scenario.scenarioName?.Contains("tutorial", StringComparison.OrdinalIgnoreCase) == true;

    /// <summary>The mail type that the server takes for a step of receive-all.</summary>
    static int RewardTypeOf(MailTabType step) => step switch
    {
        MailTabType.Friend_Point => 1,
        MailTabType.Stamina => 8,
        MailTabType.Gold => 2,
        MailTabType.Dia => 3,
        MailTabType.Material => 4,
        _ => 5,
    };

    public void OnClickTotalRewardTab(SceneObject go)
    {
        Sound.Play("Click");
        if (_filteredMails.Count == 0)
            Shell.Tell(Shell.Say("mail_receive_total_popup_nolist"));
        else if (IsTutorialPlaying)
            RequestTotalRewardMailTab();
        else
            Shell.Ask(Shell.Say("mail_receive_total_popup"), RequestTotalRewardMailTab);
    }

    public void RequestTotalRewardMailTab()
    {
        if (!RewardTabCheck())
            return;

        var rewardType = RewardTypeOf(rewardMailType);
        if (rewardMailType == MailTabType.Equip)
            EquipRewardCount += _filteredMails.Count(mail => mail.mailType == rewardType);

        currentMailType = rewardMailType;
        NetworkManager.TotalRewardMailTab(sNo, rewardType, _TotalRewardMailTabResponse);
        rewardMailType++;
    }

    /// <summary>Whether a step is left to send; when none is, the run finishes.</summary>
    public bool RewardTabCheck()
    {
        if (rewardMailType < MailTabType.Etc && RewardCheck())
            return true;

        rewardMailType = MailTabType.Friend_Point;
        TotalRewardMailResponse();
        return false;
    }

    /// <summary>Moves <see cref="rewardMailType"/> on to the first step, from where it stands, that has mail in the tab.</summary>
    public bool RewardCheck()
    {
        for (; rewardMailType <= MailTabType.Equip; rewardMailType++)
        {
            var step = rewardMailType;
            if (_filteredMails.Exists(mail => TabOf(mail.mailType) == step))
                return true;
        }

        return false;
    }

    public void RewardMailKeep(UdMail[]? mails, int getCount, int totalCount, string[]? errCode)
    {
        (TotalRewardList ??= []).AddRange(mails ?? []);
        TotalSuccessCount += getCount;
        TotalCount += totalCount;
        (TotalRewardErrCodeList ??= []).AddRange(errCode ?? []);
    }

    public void TotalRewardMailResponse()
    {
        RefreshAround(isInvenRefresh);
        if (TotalRewardList is [_, ..])
        {
            var popup = Shell.Manager.Show<ROdozPost_PopUp>(Kind.Post_PopUp);
            popup?.Set([.. TotalRewardList], TotalSuccessCount, TotalCount, false);
            popup?.okHandler = _RequestListMail;
        }

        if (TotalRewardErrCodeList is [_, ..])
        {
            var message = Shell.SayCount("mail_reward_total_success_part", TotalCount, TotalCount, TotalSuccessCount);
            if (TotalRewardErrCodeList.Exists(code => code != ""))
                message += $"\n[ffff00]{Shell.Say("error_code_1070")}[-]";
            _RequestListMail();
            Shell.Tell(message, _RequestListMail);
        }

        TotalRewardList?.Clear();
        TotalRewardErrCodeList?.Clear();
        (TotalRewardList, TotalRewardErrCodeList, currentMailType) = (null, null, MailTabType.None);
        (EquipRewardCount, isInvenRefresh, TotalSuccessCount, TotalCount) = (0, false, 0, 0);
    }

    // A refused step stops the run where it stands: what it kept is shown by the next run, which goes on from the next step.
    void _TotalRewardMailTabResponse(NetworkManager.APIRequest request, NetworkManager.APIResponse response)
    {
        var reply = response.GetData<NetworkManager.TotalRewardMailTabResult>();
        if (!reply.IsSuccess)
        {
            NetworkManager.APIError(reply.Code, "");
            return;
        }

        if (reply.SuccessCount >= 1)
        {
            TakeOver(reply);
            isInvenRefresh |= reply.UdItem.Length + reply.UdEquip.Length > 0;
        }

        if (currentMailType == MailTabType.Equip)
            KeepEquipStep(reply);
        else
            RewardMailKeep(reply.TotalRewardList, reply.SuccessCount, reply.SuccessCount + reply.FailedCount, reply.FailedCodelist);

        RequestTotalRewardMailTab();
    }

    // The equipment step counts the tab's equipment mails as tried, and those not received as refused for want of room. Adding the
    // refused count to the tried one, or reporting no room whenever the tab had equipment, would count mails twice and tell of
    // a failure after a full success.
    internal void KeepEquipStep(NetworkManager.TotalRewardMailTabResult reply)
    {
        var missed = EquipRewardCount - reply.SuccessCount;
        if (reply.SuccessCount < 1)
        {
            RewardMailKeep(reply.TotalRewardList, reply.SuccessCount, EquipRewardCount, missed >= 1 ? [NoRoomForEquipment] : reply.FailedCodelist);
            return;
        }

        if (missed >= 1)
            RewardMailKeep(null, 0, 0, [NoRoomForEquipment]);
        RewardMailKeep(reply.TotalRewardList, reply.SuccessCount, EquipRewardCount, reply.FailedCodelist);
    }

    static void TakeOver(NetworkManager.TotalRewardMailTabResult reply)
    {
        Data.UpdateUdItemInfo(reply.UdItem, false);
        Data.UpdateUdEquipInfo(reply.UdEquip, false);
        Data.UpdateUdUnitInfo(reply.UdUnit, false);
        Data.UpdateUdTownStructureInfo(reply.UdTownStructure);
        Data.UpdateUdScrollInfo(reply.UdScroll, false);
        (Data.UdUserInfo, Data.UdStaminaInfo) = (reply.UdUser, reply.UdStamina);
        ROdozUIMissionCleared.CheckNewMission(reply.MissionClearList, false);
    }
}
