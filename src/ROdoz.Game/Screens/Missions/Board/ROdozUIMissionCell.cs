using static ROdoz.Game.Screens.ROdozUIMission;

namespace ROdoz.Game.Screens;

/// <summary>One line of the mission screen, with the button that claims its reward.</summary>
public sealed class ROdozUIMissionCell : Component
{
    public const string TemplatePath = "UI/Mission/Obj_MissionCell";
    public const float Width = 936f;

    ROdozUIMission uiMission = null!;
    Label labelTitle = null!, labelContext = null!, labelReward = null!, labelRate = null!;
    Sprite spriteRewardIcon = null!;
    ProgressBar missionGauge = null!;
    SceneObject missionClear = null!, buttonReceive = null!, _underWay = null!;
    MissionData _data;

    /// <summary>The stamp on a reward that was taken.</summary>
    public static Node ClaimedStamp() => Row(8,
        Kit.Icon("Sprite_Check", "kit_check", 26).Tint(Theme.Green),
        Kit.Body("Label", "mission_claimed").Bold().Tint(Theme.Green).Width(104).Align(Pivot.Left)).Named("Obj_Claimed");

    public void Set(MissionData data, int index, ROdozUIMission screen)
    {
        (_data, uiMission) = (data, screen);
        Object.Name = $"mission_cell_{(data.IsClaimable ? 0 : 1)}_1_{index:00}";
        (labelTitle.Text, labelContext.Text) = (data.Title, data.Description);
        (spriteRewardIcon.Frame, labelReward.Text) = (data.RewardIcon, $"x{data.rewardCount}");
        (labelRate.Text, missionGauge.Value) = (data.Progress, data.Share);
        (missionClear.Active, buttonReceive.Active, _underWay.Active) =
            (data.isCleared && data.getReward, data.IsClaimable, !data.isCleared);
    }

    public void Receive()
    {
        if (_data.IsClaimable)
            MissionClaims.Send(_data, OnClaimed);
    }

    [Template(TemplatePath)]
    static Node Layout(ROdozUIMissionCell ui) => Kit.Card("Obj_MissionCell", Width, 96).Holding(Row(16,
        RewardIcons.Layout(out ui.spriteRewardIcon, out ui.labelReward),
        Column(4,
            Kit.Body("Label_Title").FontSize(22).Bold().Tint(Theme.Gold).Width(408).Align(Pivot.Left).As(out ui.labelTitle),
            Kit.Body("Label_Context").FontSize(Theme.SmallSize).Size(408, 40).Align(Pivot.TopLeft).As(out ui.labelContext)),
        Kit.Bar("Bar_Progress", 208, Theme.Blue, 24).As(out ui.missionGauge)
            .Holding(Kit.Number("Label_Rate", Theme.SmallSize).Width(190).As(out ui.labelRate)),
        Stack(
            Kit.Caption("Label_UnderWay", "mission_under_way").Width(160).As(out ui._underWay),
            ClaimedStamp().As(out ui.missionClear),
            Kit.Good("mission_receive", ui.Receive, 160).As(out ui.buttonReceive))));

    void OnClaimed()
    {
        _data.getReward = true;
        MissionClaims.ShowPopUp(spriteRewardIcon);
        uiMission.Refresh();
        if (!_data.isPeriod)
        {
            uiMission.GetReward((GeneralTab)_data.tabType);
            return;
        }

        uiMission.GetReward((PeriodTab)_data.tabType);
        ROdozTownQuest.Renew(afterReward: false);
    }
}
