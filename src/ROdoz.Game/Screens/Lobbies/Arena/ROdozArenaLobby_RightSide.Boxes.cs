namespace ROdoz.Game.Screens;

// The three reward boxes of an opponent list, and its refresh.
partial class ROdozArenaLobby_RightSide
{
    const float AutoPauseSeconds = 1f;
    const float AutoConfirmSeconds = 2f;

    static readonly int[] WinsNeeded = [2, 4, 5];

    static GdArena Season => Data.GdArenaInfo[1];

    static int[] RewardGroups => [Season.listRefreshRewardGroup1, Season.listRefreshRewardGroup2, Season.listRefreshRewardGroup3];

    ArenaMatchingListReward Track => _contentArenaResult.listReward;

    bool[] Claimed => [Track.obtainReward1, Track.obtainReward2, Track.obtainReward3];

    /// <summary>The number of the first box that is reached and not claimed; 0 for none.</summary>
    int WaitingBox => Enumerable.Range(1, WinsNeeded.Length).FirstOrDefault(IsClaimable);

    public void RefreshMatchingListReward()
    {
        foreach (var (index, box) in _objMatchingRewardBox.Index())
        {
            var isReached = Track.currentWin >= WinsNeeded[index];
            box.Require<Sprite>("Sprite_Box").SpriteName =
                !isReached ? "Ui_Icon_CloseTreasureBox" : Claimed[index] ? "Ui_Icon_OpenTreasureBox" : "Ui_Icon_GoldTreasureBox";
            box.Child("Obj_Effect").Active = IsClaimable(index + 1);
        }

        _gaugeMatchingListReward.Value = (float)Track.currentWin / Global.MAX_ARENA_MATCHING_REWARD;
        _lblMatchingListReward.Text = $"({Track.remainListRefresh}/{Season.baseListRefreshCount})";
    }

    public void OnClickMatchingRewardBox(int index)
    {
        if (IsClaimable(index) && RewardGroups[index - 1] != 0)
            NetworkManager.ListReward(OwnSNo, RewardGroups[index - 1], OnClaimed);
    }

    public void HideReward() => _objMatchingRewardPopup.Hide();

    /// <summary>The automatic run's step once every opponent was fought: the next waiting box, or else a new list.</summary>
    public void ClaimOrRefresh()
    {
        if (WaitingBox > 0)
            OnClickMatchingRewardBox(WaitingBox);
        else
            OnClickRefreshMatching();
    }

    public void OnClickRefreshMatching()
    {
        if (WaitingBox > 0)
            Shell.Tell(Shell.Say("arena_not_take_reward"));
        else if (Track.remainListRefresh > 0)
            ArenaRefreshMatching();
        else
            AskForPaidRefresh();
    }

    bool IsClaimable(int index) => Track.currentWin >= WinsNeeded[index - 1] && !Claimed[index - 1];

    void InitAddEvent()
    {
        foreach (var (box, group) in _objMatchingRewardBox.Zip(RewardGroups))
            box.Require<Label>("Popup/Label_Info").Text =
                string.Join('\n', Drop.Of(group).Select(drop => $"[ffEE2CFF]{drop.Name}[-] {drop.Count}"));
    }

    void OnClaimed(NetworkManager.APIRequest request, NetworkManager.APIResponse response)
    {
        if (!response.Succeeded(out NetworkManager.RewardMatchingResult reply))
            return;

        var reward = new Drop(reply.obtainReward.dropType, reply.obtainReward.id, reply.obtainReward.count);
        _contentArenaResult.listReward = reply.listReward;
        RefreshMatchingListReward();
        _objMatchingRewardPopup.Show([reward], Shell.Say("arena_season_reward_get_text", $"{reward.Name} x {reward.Count:N0}"));
        if (Global.arenaAuto)
            Run(Autoreward());
    }

    IEnumerator<Wait> Autoreward()
    {
        yield return Wait.Seconds(AutoPauseSeconds);
        if (Global.arenaAuto)
            HideReward();

        yield return Wait.Seconds(AutoPauseSeconds);
        if (Global.arenaAuto)
            ClaimOrRefresh();
    }

    void AskForPaidRefresh()
    {
        var question = Shell.Manager.ShowPopup(ROdozUIPopup.Info.TwoButtonDefault with
        {
            message = Shell.Say("arena_not_free_refresh", Season.listRefreshCostDia),
            okHandler = _ => ArenaRefreshMatching(),
            cancelHandler = _ => ROdozArenaLobby.StopArenaAuto(),
        });
        question?.After(AutoConfirmSeconds, () =>
        {
            if (Global.arenaAuto)
                question.OK();
        });
    }

    void ArenaRefreshMatching() => NetworkManager.ListRefresh(OwnSNo, (_, response) =>
    {
        if (!response.Succeeded(out NetworkManager.ListRefreshResult reply))
        {
            ROdozArenaLobby.StopArenaAuto();
            return;
        }

        (_contentArenaResult.listReward, _contentArenaResult.enemies, Data.UdUserInfo) = (reply.listReward, reply.enemies, reply.udUser);
        ROdozCommonTopUI.RefreshShown(true);
        SetData(_contentArenaResult);
        Object.GetInParent<ROdozArenaLobby>()?.ArenaAuto();
    });
}
