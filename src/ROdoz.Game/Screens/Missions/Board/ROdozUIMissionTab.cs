using static ROdoz.Game.Screens.ROdozUIMission;

namespace ROdoz.Game.Screens;

/// <summary>The reward for all missions of a period, above that period's lines.</summary>
public sealed class ROdozUIMissionTab : Component
{
    ROdozUIMission uiMission = null!;
    Label labelReward = null!, _labelRate = null!;
    Sprite spriteRewardIcon = null!;
    ProgressBar _gauge = null!;
    SceneObject CompleteObj = null!;
    Button _buttonReceive = null!;

    public MissionData data { get; private set; }

    public static Node Layout(ROdozUIMission screen)
    {
        var ui = new ROdozUIMissionTab { uiMission = screen };
        return Kit.Window("Obj_AllClear", ROdozUIMissionCell.Width, 104).With(ui).Holding(Row(16,
            Stack(Kit.Glow("Sprite_Glow", 130, Theme.Amber.WithAlpha(0.5f)), Kit.Icon("Sprite_Icon", "", 64).As(out ui.spriteRewardIcon))
                .Size(76),
            Column(4,
                Kit.Heading("Label_Title", "mission_all_clear").Tint(Theme.Amber).Width(408).Align(Pivot.Left),
                Kit.Body("Label_Reward").Width(408).Align(Pivot.Left).As(out ui.labelReward)),
            Kit.Bar("Bar_Progress", 208, Theme.Amber, 24).As(out ui._gauge)
                .Holding(Kit.Number("Label_Rate", Theme.SmallSize).Width(190).As(out ui._labelRate)),
            Stack(
                ROdozUIMissionCell.ClaimedStamp().As(out ui.CompleteObj),
                Kit.Primary("mission_receive", ui.Receive, 160).Named("Button_AllClear").As(out ui._buttonReceive))));
    }

    public void Set(MissionData mission)
    {
        data = mission;
        (spriteRewardIcon.Frame, labelReward.Text) = (mission.RewardIcon, $"{RewardName(mission)} x {mission.rewardCount}");
        (_labelRate.Text, _gauge.Value) = (mission.Progress, mission.Share);
        (CompleteObj.Active, _buttonReceive.Object.Active, _buttonReceive.Usable) =
            (mission.getReward, !mission.getReward, mission.IsClaimable);
    }

    public void Receive()
    {
        if (data.IsClaimable)
            MissionClaims.Send(data, OnClaimed);
    }

    static string RewardName(MissionData mission) => (DropType)mission.rewardType switch
    {
        DropType.ITEM => DataManager.instance.GdItemInfo[mission.rewardId].name,
        DropType.EQUIP => DataManager.instance.GdEquipInfo[mission.rewardId].equipName,
        DropType.DIAMOND => Shell.Say("105"),
        DropType.GOLD => Shell.Say("arena_tier_gold"),
        DropType.STAMINA => Shell.Say("arena_reward_item_stamina"),
        DropType.FS_POINT => Shell.Say("friend_ship_point"),
        _ => "",
    };

    void OnClaimed()
    {
        Set(data with { getReward = true });
        Global.newPeriodMission.Remove(data.tabType);
        uiMission.Refresh();
    }
}
