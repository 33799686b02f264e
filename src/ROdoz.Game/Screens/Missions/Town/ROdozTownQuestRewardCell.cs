using static ROdoz.Game.Screens.ROdozUIMission;

namespace ROdoz.Game.Screens;

/// <summary>A mission's reward box. A claimable box claims on a tap; the others explain the mission while they are held.</summary>
public sealed class ROdozTownQuestRewardCell : Component
{
    public MissionData currentData { get; set; }

    /// <summary>The strip's picture and count, which only the message box of a claim shows.</summary>
    public Sprite? rewardIcon { get; set; }

    public Label? rewardCount { get; set; }

    public ROdozTownQuesDataPopUp? dataPopUp { get; set; }

    public static Node Layout(string name, string box, bool glows)
    {
        var ui = new ROdozTownQuestRewardCell();
        return Area(name, 52, 48).With(ui).With<HitBox>().Holding(
            glows ? Kit.Rays("Sprite_Glow", 72, Theme.Amber) : null,
            Kit.Icon("Sprite_Box", box, 44));
    }

    /// <summary>Binds the box's pointer: a claimable box's tap claims, any other's press and release show and hide the note.</summary>
    public void Init(bool isclear)
    {
        if (Get<HitBox>() is not { } trigger)
            return;

        if (isclear)
            trigger.Clicked = _ => OnReward();
        else
            trigger.Pressed = (_, isDown) =>
            {
                if (isDown)
                    OnDataPopUp();
                else
                    EndDataPopUp();
            };
    }

    public void OnReward()
    {
        Sound.Play("Click");
        if (!currentData.IsClaimable || rewardIcon == null)
            return;

        MissionClaims.Send(currentData, readsMail: true, () =>
        {
            MissionClaims.RenewTownBoard(afterReward: true);
            ShowPopUp();
        });
    }

    public void OnDataPopUp()
    {
        if (dataPopUp == null)
            return;

        dataPopUp.SetData(currentData.PlainDescription, currentData.CappedProgress, GetRewardIconName(), $"x{currentData.rewardCount:N0}");
        dataPopUp.Object.Active = true;
    }

    public void EndDataPopUp() => dataPopUp?.Object.Active = false;

    public void ShowPopUp()
    {
        if (rewardIcon == null || rewardCount == null)
            return;

        rewardIcon.Frame = ROdozResourceManager.LoadSpriteFromAtlasItem(GetRewardIconName());
        rewardCount.Text = string.Format("{0}{1}", "x", currentData.rewardCount);
        MissionClaims.ShowPopUp(rewardIcon);
    }

    public string GetRewardIconName() => RewardIcons.NameOf((DropType)currentData.rewardType, currentData.rewardId);
}
