/*
 * Runs the dimension screen: it loads the player's run, lays out the ladder of stages, follows the
 * position and counts down to the reset. GetContents stores the run in DataManager, and it must
 * have succeeded before Show, since Refresh reads the position from there. Refresh rebuilds the
 * whole ladder, while RefreshLastStage only advances it after a box. In auto mode both start
 * AutoStep, which presses the next stage or box after a pause. When the time runs out, a popup
 * leads back to GetContents and a fresh layout.
 */
namespace ROdoz.Game.Screens;

/// <summary>The dimension ladder: a row of stages, each followed by a reward box, of which only the one at the position reacts.</summary>
public sealed partial class ROdozDimensionUI : ROdozUI
{
    public const string ClickSound = "Click";
    public const float StageInfoDepth = -250f;

    const string RankTooLow = "1100";
    const string ShopNotice = "1007";
    const float FadeInSeconds = 0.5f, FadeOutSeconds = 0.25f;
    const float AutoStepSeconds = 3f;
    const float RemainingTimeInterval = 1f;
    const float CentringStrength = 8f;

    /// <summary>The next showing has no fade, as on the return from a battle.</summary>
    public static bool ignoresTweenOnShow;

    /// <summary>The horizontal distance from a stage item to the item three places further on.</summary>
    public float stageItem3Distance = 968f;

    /// <summary>The number of the stage at the position, as last computed; 0 once the ladder is complete.</summary>
    public int currentStage;

    public int totalStageCount;

    /// <summary>
    /// Found on first use and then kept.
    /// </summary>
    Panel? _panel;
    /// <summary>
    /// True from the reset popup's opening until the reload has answered, so that the timer, which
    /// checks every second, doesn't open another.
    /// </summary>
    bool _resetPopup;
    bool _isHiding;
    /// <summary>
    /// Item i shows stage i + 1. The list is filled on the first Refresh and grows when the ladder
    /// needs more items.
    /// </summary>
    List<ROdozDimensionUIStageItem> _stages = [];

    static DataManager Data => DataManager.instance;

    static DataManager.GdDimensionCollection Ladder => Data.GdDimensionInfo;

    Panel panel => _panel ??= Object.Require<Panel>();

    bool IsAtBox => currentStage > 0 && Data.UdDimensionInfo.dimensionId == Ladder.GetRewardBoxDimensionId(currentStage);

    /// <summary>Loads the player's run, and tells the handler whether the ladder can be shown.</summary>
    public static void GetContents(Action<bool>? handler) => NetworkManager.ContentDimension(
        Data.UdUserInfo.sNo, (request, response) =>
        {
            var arrived = _ResponseContentDimension(request, response);
            handler?.Invoke(arrived);
        });

    /// <summary>
    /// Returns true only for code "0", after the run, its units and the stamina are stored. The
    /// other two branches tell the player why and leave the stored data alone.
    /// </summary>
    public static bool _ResponseContentDimension(NetworkManager.APIRequest request, NetworkManager.APIResponse response)
    {
        var reply = response.GetData<NetworkManager.ContentDimensionResult>();
        switch (reply.Code)
        {
            case "0":
                Data.UdDimensionInfo = reply.UdDimension;
                Data.InitUdDimensionUnitInfo(reply.UdDimensionUnit);
                Data.UdStaminaInfo = reply.UdStamina;
                ROdozUserPointManager.Init(reply.CurrentDate);
                return true;
            case RankTooLow:
                var rank = GdDungeonLimitedRank.GetData(GdDungeonLimitedRank.DungeonType.Dimension).limitedRank;
                Shell.Manager.ShowPopup(string.Format(LocalizationManager.GT_Etc("1040"), rank));
                return false;
            default:
                NetworkManager.APIError(reply.Code);
                return false;
        }
    }

    public override void Show()
    {
        objCollider?.Active = false;
        HideReward();
        base.Show();
        // Sets the alpha from which the fade begins: 0 normally, or 1 when the fade is skipped.
        panel.Alpha = ignoresTweenOnShow ? 1f : 0f;
        // The world map's camera is switched off only when the fade has ended, as the map can be
        // seen through the screen until then.
        Tweener.Fade(Object, ignoresTweenOnShow ? 0f : FadeInSeconds, 1f, () => ROdozWorldMapController.sharedInstance?.DisableCamera());
        // The flag counts for one showing and must be set again before the next.
        ignoresTweenOnShow = false;
        Refresh();
    }

    public override void Hide()
    {
        // A second call during the fade would start another fade and run base.Hide twice.
        if (_isHiding)
            return;

        _isHiding = true;
        HideReward();
        _stages.ForEach(stage => stage.Hide());
        // The map's camera returns before the fade, so that there is something to see behind the
        // fading screen.
        ROdozWorldMapController.sharedInstance?.EnableCamera();
        Tweener.Fade(Object, FadeOutSeconds, 0f, () =>
        {
            _isHiding = false;
            base.Hide();
        });
    }

    public override void Back()
    {
        // With a reward open, going back counts as pressing OK, so the ladder still moves on; only
        // without one does it leave the screen.
        if (popupPanel.Active)
            HideRewardAndRefresh();
        else
            Hide();
    }

    public void Shop()
    {
        Sound.Play(ClickSound);
        Shell.Manager.ShowFadePopup(LocalizationManager.GT_Etc(ShopNotice));
    }

    public void GoMain()
    {
        Sound.Play(ClickSound);
        Hide();
    }

    public void ResetStage()
    {
    }

    public void OnClickGuide()
    {
    }

    /// <summary>Lays the ladder out for the position and centres the stage or the box that comes next.</summary>
    public void Refresh()
    {
        var position = Data.UdDimensionInfo.dimensionId;
        if (_stages.Count == 0)
            _stages = [.. scrollView.Object.GetAllInChildren<ROdozDimensionUIStageItem>()];

        (totalStageCount, currentStage) = (Ladder.StageCount, Ladder.GetStageNumber(position));
        AddStageItems();
        // True while the position names the reward box of the current stage and not the stage
        // itself.
        var atBox = position == Ladder.GetRewardBoxDimensionId(currentStage);
        for (var i = 0; i < totalStageCount; i++)
        {
            var item = _stages[i];
            (item.Object.Name, item.dimensionUI) = ($"stage_{i + 1:00}", this);
            item.Set(i + 1, atBox && i + 1 == currentStage);
        }

        if (TargetItem() is { } target)
        {
            // Centres the stage while it is still to be played. At a box, or once the ladder is
            // complete, it centres the treasure button; in the complete case that is the last
            // stage's.
            var point = !atBox && currentStage != 0 ? target.Object : target.treasureButton.Object;
            if (lastSpaceDummy is { } dummy)
            {
                // A spacer as wide as the view, put at the target, extends the content far enough
                // for the target to reach the middle even at the ladder's end.
                dummy.Width = MathF.Round(scrollView.Panel.LocalRect.Width);
                dummy.Object.Position = target.Object.Position;
            }

            // The scroll view has to take in the new stages and spacer before it is asked to
            // centre.
            scrollView.ContentChanged();
            scrollView.CenterOn(point, instant: true);
        }

        if (Global.dimensionAuto)
        {
            Shell.Manager.Show<ROdozAutoBattleSystem>(Kind.Battle_AutoSystem)?.touchGuard.Active = true;
            Shell.Manager.RequestHideBlurEffect(true);
            Run(AutoStep(position));
        }
    }

    /// <summary>Moves on after a box was opened: hides its chest, marks the next stage and centres it.</summary>
    public void RefreshLastStage()
    {
        var position = Data.UdDimensionInfo.dimensionId;
        currentStage = Ladder.GetStageNumber(position);
        // The stage whose box was just opened: position at stage 5 gives 4, and a completed ladder
        // gives the last stage. At stage 1 it is 0, and the lookup at -1 then finds nothing, so no
        // chest is hidden.
        var before = currentStage >= 2 ? currentStage - 1 : currentStage == 0 ? totalStageCount : 0;
        _stages.ElementAtOrDefault(before - 1)?.HideTreasure();
        // The ladder is complete: auto mode ends, and there is no next stage to mark or centre.
        if (currentStage == 0)
        {
            Shell.Manager.GetUI<ROdozAutoBattleSystem>(Kind.Battle_AutoSystem)?.AutoBattleSystemEnd();
            return;
        }

        if (_stages.ElementAtOrDefault(currentStage - 1) is not { } item)
            return;

        item.Set(currentStage, false);
        scrollView.CenterOn(item.Object, instant: false, CentringStrength);
        if (Global.dimensionAuto)
            Run(AutoStep(position));
    }

    public void RefreshRemainedTime()
    {
        var left = ROdozUserPointManager.remainDimensionTime;
        remainTimeLabel.Text = $"{LocalizationManager.GT_Etc("dimension_time_remained")} : {GlobalFunc.GetInstance().getHourTime((int)left)}";
        var loading = Shell.Manager.GetUI(Kind.Common_LoadingIndicator);
        // The reset popup waits while a loading indicator is up or this screen is not showing; the
        // next tick checks again.
        if (left <= 0 && isShowing && (loading == null || !loading.isShowing) && !_resetPopup)
            ShowResetPopup();
    }

    /// <summary>Tells that the run has ended, and loads the new one.</summary>
    public void ShowResetPopup()
    {
        _resetPopup = true;
        Shell.Manager.ShowPopup(ROdozUIPopup.Info.OneButtonDefault with
        {
            message = LocalizationManager.GT_Etc("dimension_popup_reset"),
            okTitle = "",
            okHandler = _ => GetContents(OnReloaded),
        });
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Run(RemainingTime());
    }

    /// <summary>The gate that the position names, or the last one once the ladder is complete.</summary>
    ROdozDimensionUIStageItem? TargetItem() => _stages.ElementAtOrDefault((currentStage == 0 ? totalStageCount : currentStage) - 1);

    /// <summary>
    /// Brings the list to at least the ladder's length by copying the first three items. With a
    /// distance of 968, index 4 copies item 1 moved by 968, and index 7 copies item 1 moved by
    /// 1936.
    /// </summary>
    void AddStageItems()
    {
        // The copies need existing items as patterns; with none there is nothing to build from.
        if (_stages.Count == 0)
            return;

        for (var i = _stages.Count; i < totalStageCount; i++)
        {
            var (template, offset) = StageItemPlace(i, stageItem3Distance);
            var source = _stages[template].Object;
            var copy = source.Parent!.AddChild(source).Require<ROdozDimensionUIStageItem>();
            copy.Object.LocalPosition = source.LocalPosition + new Vector3(offset, 0f, 0f);
            _stages.Add(copy);
        }

        // Items beyond the ladder's length are hidden but stay in the list, where indexes must
        // keep matching stages.
        for (var i = totalStageCount; i < _stages.Count; i++)
            _stages[i].Object.Active = false;
    }

    /// <summary>Item <paramref name="index"/> repeats item index mod 3, as many times three places further as index div 3.</summary>
    public static (int Template, float Offset) StageItemPlace(int index, float distance) => (index % 3, distance * (index / 3));

    IEnumerator<Wait> RemainingTime()
    {
        while (true)
        {
            RefreshRemainedTime();
            yield return Wait.Seconds(RemainingTimeInterval);
        }
    }

    /// <summary>
    /// The position is the one at the time of the call, while the item to press is looked up after
    /// the wait. Auto mode is checked again then, as it may have ended meanwhile.
    /// </summary>
    IEnumerator<Wait> AutoStep(int position)
    {
        yield return Wait.Seconds(AutoStepSeconds);
        if (!Global.dimensionAuto || TargetItem() is not { } item)
            yield break;

        // AutoPress.None matches no case, so nothing is pressed.
        switch (AutoStepFor(position))
        {
            case AutoPress.Stage:
                item.OnClick();
                break;
            case AutoPress.Box:
                item.OnClickTreasure();
                break;
        }
    }

    public enum AutoPress
    {
        None,
        Stage,
        Box,
    }

    /// <summary>A position of -99 to 99 names a stage, one of 100 to 199 a reward box; others name nothing to press.</summary>
    public static AutoPress AutoStepFor(int position) => position switch
    {
        >= -99 and <= 99 => AutoPress.Stage,
        >= 100 and <= 199 => AutoPress.Box,
        _ => AutoPress.None,
    };

    void OnReloaded(bool arrived)
    {
        // Cleared on failure too, or no reset popup could open later.
        _resetPopup = false;
        if (!arrived)
        {
            Hide();
            return;
        }

        // An open stage window still shows the ended run, so it is closed before the ladder is
        // laid out for the new one.
        Shell.Manager.GetUI(Kind.Dimension_StageInfo)?.Hide();
        Refresh();
    }
}
