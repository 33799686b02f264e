namespace ROdoz.Game.Screens;

// Taking the whole first tab: one call for each mail type, then one popup for all that came.
partial class ROdozPost_Post
{
    public void OnClickTotalRewardTab()
    {
        if (FilteredMails.Count == 0)
            Shell.Tell(Shell.Say("mail_receive_total_popup_nolist"));
        else if (IsTutorialPlaying)
            RequestTotalRewardMailTab();
        else
            Shell.Ask(Shell.Say("mail_receive_total_popup"), RequestTotalRewardMailTab);
    }

    public void RequestTotalRewardMailTab() => SendNextStep(new Haul(new(PlainTypes.Intersect(_mails.Select(mail => mail.mailType)))));

    static void TakeOver(NetworkManager.TotalRewardMailTabResult reply)
    {
        Data.UpdateUdItemInfo(reply.UdItem);
        Data.UpdateUdEquipInfo(reply.UdEquip);
        Data.UpdateUdUnitInfo(reply.UdUnit);
        Data.UpdateUdTownStructureInfo(reply.UdTownStructure);
        Data.UpdateUdScrollInfo(reply.UdScroll);
        (Data.UdUserInfo, Data.UdStaminaInfo) = (reply.UdUser, reply.UdStamina);
        ROdozUIMissionCleared.CheckNewMission(reply.MissionClearList, false);
    }

    void SendNextStep(Haul haul)
    {
        if (haul.Steps.TryDequeue(out var mailType))
            NetworkManager.TotalRewardMailTab(Data.UdUserInfo.sNo, mailType, (_, response) => OnStepAnswered(haul, response));
        else
            TotalRewardMailResponse(haul);
    }

    // An error ends the run with what has arrived so far.
    void OnStepAnswered(Haul haul, NetworkManager.APIResponse response)
    {
        if (!response.Succeeded(out NetworkManager.TotalRewardMailTabResult reply))
        {
            TotalRewardMailResponse(haul);
            return;
        }

        if (reply.SuccessCount > 0)
            TakeOver(reply);

        haul.Received.AddRange(reply.TotalRewardList);
        haul.FailureCodes.AddRange(reply.FailedCodelist);
        haul.TotalCount += reply.SuccessCount + reply.FailedCount;
        haul.ChangedInventory |= reply.UdItem.Length + reply.UdEquip.Length > 0;
        SendNextStep(haul);
    }

    void TotalRewardMailResponse(Haul haul)
    {
        RefreshAround(haul.ChangedInventory);
        if (haul.Received.Count > 0)
            OpenRewardPopup([.. haul.Received], haul.TotalCount, single: false, _RequestListMail);
        if (haul.FailureCodes.Count == 0)
            return;

        var reason = haul.FailureCodes.Exists(code => code != "") ? $"\n[ffff00]{Shell.Say("error_code_1070")}[-]" : "";
        _RequestListMail();
        Shell.Tell(Shell.Say("mail_reward_total_success_part", haul.TotalCount, haul.Received.Count) + reason, _RequestListMail);
    }

    /// <summary>One run of receive-all: the mail types that are left, and what the others brought.</summary>
    sealed record Haul(Queue<int> Steps)
    {
        public List<UdMail> Received { get; } = [];

        public List<string> FailureCodes { get; } = [];

        public int TotalCount { get; set; }

        public bool ChangedInventory { get; set; }
    }
}
