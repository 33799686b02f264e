namespace ROdoz.Game.Screens;

/// <summary>The collection's next step: the progress towards it, and the treasure box that pays it once it is reached.</summary>
public sealed class ROdozStepByStepReward : Component
{
    /// <summary>The box's tint when nothing can be claimed, and when a reward can.</summary>
    Color offColor = Color.Hex(0xE6E6E6), onColor = Color.White;

    Label stepLabel = null!, countLabel = null!;
    ProgressBar progressBar = null!;
    Sprite rewardButton = null!;
    SceneObject _glow = null!;
    ROdozHeroRewardPopup rewardPopup = null!;
    UdCollectionReward temp;
    CollectionType type = CollectionType.Hero;

    static DataManager Data => DataManager.instance;

    public static Node Layout(float width)
    {
        var ui = new ROdozStepByStepReward();
        var barWidth = width - 276f;
        return Kit.Inset("Obj_StepReward", width, 88).With(ui).Holding(
            Row(16,
                Column(6,
                    Kit.Body("Label_Step").Bold().Width(barWidth).Align(Pivot.Left).As(out ui.stepLabel),
                    Kit.Bar("Obj_Gauge", barWidth, Theme.Green, 24).As(out ui.progressBar)
                        .Holding(Kit.Number("Label_Count", 15).Width(200).As(out ui.countLabel))),
                Area("Button_Reward", 76, 76).Clicks(ui.OnRewardButton).Holding(
                    Kit.Rays("Sprite_Glow", 120, Theme.Amber).As(out ui._glow),
                    Kit.Icon("Sprite_Box", "Ui_Icon_CloseTreasureBox", 68).As(out ui.rewardButton)),
                Kit.Secondary("hero_collection_all_steps", ui.OnRewardListPopup, 136, 46).Named("Button_RewardList")),
            ROdozHeroRewardPopup.Layout().As(out ui.rewardPopup));
    }

    /// <summary>
    /// The step the strip shows and the record that the box claims: the first unclaimed record and its step; else the last record
    /// and the step after it; else the last step. Without records the first step shows and nothing is claimable.
    /// </summary>
    public static (GdCollectionReward Step, UdCollectionReward Claim, bool IsClaimable) CurrentStep(
        GdCollectionReward[] steps, UdCollectionReward[] records)
    {
        var (claim, isClaimable) = (default(UdCollectionReward), false);
        if (records.Length == 0)
            return (steps.FirstOrDefault(), claim, false);

        foreach (var record in records)
        {
            claim = record;
            if (!record.isObtain)
            {
                isClaimable = true;
                break;
            }
        }

        var shown = default(GdCollectionReward);
        foreach (var step in steps)
        {
            shown = step;
            if ((isClaimable && step.id == claim.collectionRewardId) || step.id > claim.collectionRewardId)
                break;
        }

        return (shown, claim, isClaimable);
    }

    public void Init(CollectionType type)
    {
        (temp, this.type) = (default, type);
        (var step, temp, var isClaimable) = CurrentStep(
            [.. GdCollectionReward.CollectionRewardWithType(type)], [.. UdCollectionReward.CollectionRewardWithType(type).Values]);
        var (collected, needed) = (type == CollectionType.Hero ? Data.UdUnitCollectionBookInfo.Count : 0, step.collectingCount);
        stepLabel.Text = Shell.Say("hero_collection_step", step.id);
        countLabel.Text = Shell.Say("hero_collection_person", Math.Min(collected, needed), needed);
        // A step that needs no entries would divide by zero, so its bar stays empty.
        progressBar.Value = needed > 0 ? (float)collected / needed : 0f;
        SetRewardButton(isClaimable);
    }

    public void SetRewardButton(bool isEnable)
    {
        (rewardButton.SpriteName, rewardButton.Color) = isEnable
            ? ("Ui_Icon_GoldTreasureBox", onColor)
            : ("Ui_Icon_CloseTreasureBox", offColor);
        rewardButton.Object.Parent!.SetPickable(isEnable);
        _glow.Active = isEnable;
    }

    public void OnRewardButton()
    {
        var claim = temp;
        NetworkManager.CollectionReward(Data.UdUserInfo.sNo, claim.collectionRewardId, claim.type, (_, response) =>
        {
            if (!response.Succeeded(out NetworkManager.CollectionRewardResult reply))
                return;

            var step = Data.gdCollectionRewardInfo.Rows.FirstOrDefault(row => row.id == claim.collectionRewardId);
            Shell.Manager.Show<ROdozPopup_GetReward>(Kind.Popup_GetReward)?.SettingReward(step.name, reply.rewards);
            Data.udCollectionReward[reply.CollectionReward.collectionRewardId] = reply.CollectionReward;
            Init((CollectionType)claim.type);
        });
    }

    public void OnRewardListPopup()
    {
        rewardPopup.Object.Active = true;
        rewardPopup.Init(type);
    }
}
