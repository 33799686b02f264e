using static ROdoz.Game.Screens.ROdozUIMission;

namespace ROdoz.Game.Screens;

/// <summary>A mission's reward box. While the reward waits a tap claims it; otherwise holding it explains the mission.</summary>
public sealed class ROdozTownQuestRewardCell : Component
{
    Sprite _box = null!, rewardIcon = null!;
    Label rewardCount = null!;
    SceneObject _glow = null!;
    ROdozTownQuesDataPopUp dataPopUp = null!;

    public MissionData currentData { get; private set; }

    /// <summary>The icon and the count are the strip's, and are shown only in the message box of a claim.</summary>
    public static Node Layout(string name, Sprite rewardIcon, Label rewardCount, ROdozTownQuesDataPopUp dataPopUp)
    {
        var ui = new ROdozTownQuestRewardCell { rewardIcon = rewardIcon, rewardCount = rewardCount, dataPopUp = dataPopUp };
        return Area(name, 52, 48).With(ui).Clicks(ui.OnReward).OnPress((_, isDown) => ui.Explain(isDown)).Holding(
            Kit.Rays("Sprite_Glow", 72, Theme.Amber).As(out ui._glow),
            Kit.Icon("Sprite_Box", "", 44).As(out ui._box));
    }

    public void Init(MissionData data)
    {
        currentData = data;
        _glow.Active = data.IsClaimable;
        _box.SpriteName = data.IsClaimable ? "Ui_Icon_GoldTreasureBox" : data.isCleared
            ? "Ui_Icon_OpenTreasureBox"
            : "Ui_Icon_CloseTreasureBox";
    }

    public void OnReward()
    {
        var mission = currentData;
        if (mission.IsClaimable)
            MissionClaims.Send(mission, () => OnClaimed(mission));
    }

    void Explain(bool isHeld)
    {
        dataPopUp.Object.Active = isHeld && !currentData.IsClaimable;
        if (isHeld)
            dataPopUp.SetData(currentData.Description, currentData.Progress, currentData.RewardIcon, $"x{currentData.rewardCount}");
    }

    void OnClaimed(MissionData mission)
    {
        ROdozTownQuest.Renew(afterReward: true);
        (rewardIcon.Frame, rewardCount.Text) = (mission.RewardIcon, $"x{mission.rewardCount}");
        MissionClaims.ShowPopUp(rewardIcon);
    }
}
