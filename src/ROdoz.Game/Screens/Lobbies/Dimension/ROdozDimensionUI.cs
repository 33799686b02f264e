namespace ROdoz.Game.Screens;

/// <summary>The dimension ladder: a row of gates, each followed by a reward box, of which only the present one reacts.</summary>
public sealed partial class ROdozDimensionUI : Lobby
{
    const string RankTooLow = "1100";
    const float FadeInSeconds = 0.5f;
    const float AutoStepSeconds = 3f;

    /// <summary>The next showing has no fade, as on the return from a battle.</summary>
    public static bool ignoresTweenOnShow;

    List<ROdozDimensionUIStageItem> _stages = [];
    bool _resetPopup;

    /// <summary>The dimension id of the stage to fight or the box to open next.</summary>
    static int Position => Data.UdDimensionInfo.dimensionId;

    /// <summary>The number of the stage at the position; 0 once the ladder is complete.</summary>
    public static int currentStage => Data.GdDimensionInfo.GetStageNumber(Position);

    static bool IsAtBox => currentStage > 0 && Position == Data.GdDimensionInfo.GetRewardBoxDimensionId(currentStage);

    ROdozDimensionUIStageItem? CurrentItem => _stages.ElementAtOrDefault(currentStage - 1) ?? _stages.LastOrDefault();

    /// <summary>Loads the player's run, and tells whether the ladder can be shown.</summary>
    public static void GetContents(Action<bool>? handler) => NetworkManager.ContentDimension(OwnSNo, (_, response) =>
    {
        var reply = response.GetData<NetworkManager.ContentDimensionResult>();
        if (reply.IsSuccess)
            TakeOver(reply);
        else if (reply.Code == RankTooLow)
            Shell.Tell(
                Shell.Say("raid_warning_limit_rank", GdDungeonLimitedRank.GetData(GdDungeonLimitedRank.DungeonType.Dimension).limitedRank));
        else
            NetworkManager.APIError(reply.Code);
        handler?.Invoke(reply.IsSuccess);
    });

    public override void Show()
    {
        (objCollider.Active, popupPanel.Object.Active, Object.Require<Panel>().Alpha) = (false, false, 0f);
        base.Show();
        FadeInOut(true, ignoresTweenOnShow ? 0f : FadeInSeconds, () => ROdozWorldMapController.sharedInstance?.DisableCamera());
        ignoresTweenOnShow = false;
        Refresh();
    }

    public override void Hide()
    {
        ROdozWorldMapController.sharedInstance?.EnableCamera();
        base.Hide();
    }

    public override void Back()
    {
        if (popupPanel.Object.Active)
            HideRewardAndRefresh();
        else
            Hide();
    }

    public void Shop() => Shell.Manager.ShowFadePopup(Shell.Say("1007"));

    public void Refresh()
    {
        if (_stages.Count != Data.GdDimensionInfo.StageCount)
            _stages = _grid.Refill(
                _stageTemplate, Enumerable.Range(1, Data.GdDimensionInfo.StageCount), (item, number) => item.Init(this, number));

        ShowProgress(instant: true);
        if (Global.dimensionAuto)
            GuardAutomaticRun();
    }

    public void HideRewardAndRefresh()
    {
        popupPanel.Hide();
        ShowProgress(instant: false);
        if (currentStage == 0)
            EndAutomaticRun();
    }

    /// <summary>Tells that the run has ended, and loads the new one.</summary>
    public void ShowResetPopup()
    {
        _resetPopup = true;
        Shell.Manager.ShowPopup(ROdozUIPopup.Info.OneButtonDefault with
        {
            message = Shell.Say("dimension_popup_reset"),
            okHandler = _ => GetContents(OnReloaded),
            ignoresEscape = true,
        });
    }

    public void ShowReward(NetworkManager.RewardDimensionResult reward)
    {
        Drop[] drops =
        [
            new(DropType.GOLD, 0, reward.rewardUserGold),
            new(DropType.DIAMOND, 0, reward.rewardUserDiaBonus + reward.rewardUserDiaPay),
            .. reward.rewardItem.Select(item => new Drop(DropType.ITEM, item.Key, item.Value)),
            .. reward.rewardEquip.Values.Where(Data.UdEquipInfo.ContainsKey)
            .Select(seq => new Drop(DropType.EQUIP, Data.GetUdEquip(seq).equipId, 1)),
            .. reward.rewardScroll.Select(scroll => new Drop(DropType.SCROLL, scroll.Key, scroll.Value)),
        ];
        foreach (var cell in popupPanel.Show(drops.Where(drop => drop.Count > 0), Shell.Say("dimension_reward_message")))
            cell.Object.OnClick(() => OpenInformation(cell.Drop, reward));

        ROdozCommonTopUI.RefreshShown(true);
        if (Global.dimensionAuto)
            Run(AutoStep(HideRewardAndRefresh));
    }

    protected override void OnUpdate()
    {
        var left = ROdozUserPointManager.remainDimensionTime;
        remainTimeLabel.Text = $"{Shell.Say("dimension_time_remained")} : {GlobalFunc.GetTimeString((int)left)}";
        if (left <= 0 && !_resetPopup && !Shell.Manager.IsShowing(Kind.Common_LoadingIndicator))
            ShowResetPopup();
    }

    static void TakeOver(NetworkManager.ContentDimensionResult reply)
    {
        (Data.UdDimensionInfo, Data.UdStaminaInfo) = (reply.UdDimension, reply.UdStamina);
        Data.InitUdDimensionUnitInfo(reply.UdDimensionUnit);
        ROdozUserPointManager.Init(reply.CurrentDate);
    }

    static void OpenInformation(Drop drop, NetworkManager.RewardDimensionResult reward)
    {
        if (drop.Type is DropType.ITEM or DropType.SCROLL)
            RewardInformation.OpenItem(drop.Id, (int)drop.Count);
        else if (drop.Type == DropType.EQUIP)
            RewardInformation.OpenEquip(Array.Find(reward.UdEquip, equip => equip.equipId == drop.Id));
    }

    static IEnumerator<Wait> AutoStep(Action step)
    {
        yield return Wait.Seconds(AutoStepSeconds);
        if (Global.dimensionAuto)
            step();
    }

    void ShowProgress(bool instant)
    {
        _stages.ForEach(item => item.Set(currentStage, IsAtBox));
        if (CurrentItem is not { } item)
            return;

        scrollView.CenterOn(IsAtBox ? item.treasureButton.Object : item.Object, instant);
        if (Global.dimensionAuto && currentStage > 0)
            Run(AutoStep(IsAtBox ? item.OnClickTreasure : item.OnClick));
    }

    void OnReloaded(bool arrived)
    {
        _resetPopup = false;
        Shell.HideOpen(Kind.Dimension_StageInfo);
        if (arrived)
            Refresh();
        else
            Hide();
    }
}
