/*
 * Shows a period's all-clear mission and claims its reward. Layout builds the strip and wires its
 * button, and Set draws a mission and keeps a copy of it. Receive runs from the button or from the
 * screen's all-clear check, and OnClaimed then updates the copy, the marks and the strip in place.
 * Unlike a line's claim, this one neither lists the missions again nor shows a popup.
 */
using static ROdoz.Game.Screens.ROdozUIMission;

namespace ROdoz.Game.Screens;

/// <summary>The reward for all missions of a period, above that period's lines.</summary>
public sealed class ROdozUIMissionTab : Component
{
    ROdozUIMission? uiMission;
    Label? labelReward;
    Label _labelRate = null!;
    Sprite? spriteRewardIcon;
    ProgressBar _gauge = null!;
    SceneObject? CompleteObj;
    Button _buttonReceive = null!;
    /// <summary>
    /// Blank until the first Set; isCleared is then false, so Receive does nothing.
    /// </summary>
    MissionData _data;

    /// <summary>
    /// Returns a copy, which the screen passes back to Set to redraw the strip; changing the copy
    /// alone has no effect here.
    /// </summary>
    public MissionData data => _data;

    /// <summary>The widget's strip; the caller puts the widget on the page that holds it.</summary>
    public static Node Layout(ROdozUIMission screen, out ROdozUIMissionTab widget)
    {
        // The widget has to exist before the tree is built, because the out arguments below fill
        // its fields.
        var ui = widget = new ROdozUIMissionTab { uiMission = screen };
        return Kit.Window("Obj_AllClear", ROdozUIMissionCell.Width, 104).Holding(Row(16,
            Stack(Kit.Glow("Sprite_Glow", 130, Theme.Amber.WithAlpha(0.5f)), Kit.Icon("Sprite_Icon", "", 64).As(out ui.spriteRewardIcon))
                .Size(76),
            Column(4,
                Kit.Heading("Label_Title", "mission_all_clear").Tint(Theme.Amber).Width(408).Align(Pivot.Left),
                Kit.Body("Label_Reward").Width(408).Align(Pivot.Left).As(out ui.labelReward)),
            Kit.Bar("Bar_Progress", 208, Theme.Amber, 24).As(out ui._gauge)
                .Holding(Kit.Number("Label_Rate", Theme.SmallSize).Width(190).As(out ui._labelRate)),
            Stack(
                ROdozUIMissionCell.ClaimedStamp().As(out ui.CompleteObj),
                Kit.Primary("mission_receive", ui.Receive, 160, handlerSounds: true).Named("Button_AllClear").As(out ui._buttonReceive))));
    }

    /// <summary>
    /// The reward's name by its kind. Friendship points are named as such, where the stamina's name would call them stamina.
    /// </summary>
    public static string RewardName(MissionData mission) => (DropType)mission.rewardType switch
    {
        DropType.ITEM => DataManager.instance.GdItemInfo.Find(mission.rewardId).name ?? "",
        DropType.EQUIP => DataManager.instance.GdEquipInfo.Find(mission.rewardId).equipName ?? "",
        DropType.DIAMOND => Shell.Say("105"),
        DropType.GOLD => Shell.Say("arena_tier_gold"),
        DropType.STAMINA => Shell.Say("arena_reward_item_stamina"),
        DropType.FS_POINT => Shell.Say("friend_ship_point"),
        _ => "",
    };

    /// <summary>
    /// Can be called again with the same data. The button is hidden once the reward is taken;
    /// before that it shows, but is usable only when the mission is cleared.
    /// </summary>
    public void Set(MissionData data)
    {
        _data = data;
        var name = "";
        if (spriteRewardIcon != null)
        {
            spriteRewardIcon.Frame = data.RewardIcon;
            name = RewardName(data);
        }

        // An item named "Potion" with a count of 3 reads "Potion x 3". The name is blank when
        // there is no icon sprite or the reward's kind has no name.
        labelReward?.Text = string.Format("{0} {1} {2}", name, "x", data.rewardCount);
        CompleteObj?.Active = data.getReward;
        (_labelRate.Text, _gauge.Value) = (data.Progress, data.Share);
        (_buttonReceive.Object.Active, _buttonReceive.Usable) = (!data.getReward, data.IsClaimable);
    }

    public void Receive()
    {
        // This check is needed even after AllClearIsDue, which looks only at taken rewards and
        // also returns true for an empty list. It also stops a second claim once OnClaimed has
        // marked the copy.
        if (_data.isCleared && !_data.getReward)
            MissionClaims.Send(_data, readsMail: false, OnClaimed);
    }

    void OnClaimed()
    {
        _data.getReward = true;
        // Has to come before CheckNew, which would otherwise light this period's mark again.
        // Removing a tab that is not in the list does nothing.
        Global.newPeriodMission.Remove(_data.tabType);
        if (uiMission != null)
        {
            uiMission.commonTop.Refresh(false);
            uiMission.CheckNew();
        }

        // Shows the result directly, as Set is not called again here.
        CompleteObj?.Active = true;
        _buttonReceive.Object.Active = false;
    }
}
