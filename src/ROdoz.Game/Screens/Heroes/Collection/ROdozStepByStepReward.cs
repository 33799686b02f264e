namespace ROdoz.Game.Screens;

/// <summary>The collection's next step: the progress towards it, and the treasure box that pays it once it is reached.</summary>
public sealed class ROdozStepByStepReward : Component
{
    static readonly Color offColor = Color.Hex(0xE6E6E6), onColor = Color.White;

    Label stepLabel = null!, countLabel = null!;
    ProgressBar progressBar = null!;
    Sprite rewardButton = null!;
    SceneObject _glow = null!;
    ROdozHeroRewardPopup rewardPopup = null!;
    GdCollectionReward _step;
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

    /// <summary>The first step that is reached and not claimed; else the one after the last claimed; else the last of all.</summary>
    public static (GdCollectionReward Step, bool IsClaimable) CurrentStep(GdCollectionReward[] steps, UdCollectionReward[] records)
    {
        var waiting = records.Where(record => !record.isObtain).Select(record => record.collectionRewardId).ToArray();
        var firstId = waiting.Length > 0 ? waiting.Min() : records.Select(record => record.collectionRewardId + 1).DefaultIfEmpty().Max();
        return (steps.FirstOrDefault(step => step.id >= firstId, steps.LastOrDefault()), waiting.Length > 0);
    }

    public void Init(CollectionType type)
    {
        this.type = type;
        (_step, var isClaimable) = CurrentStep(
            [.. GdCollectionReward.CollectionRewardWithType(type)], [.. UdCollectionReward.CollectionRewardWithType(type).Values]);
        var (collected, needed) = (type == CollectionType.Hero ? Data.UdUnitCollectionBookInfo.Count : 0, _step.collectingCount);
        stepLabel.Text = Shell.Say("hero_collection_step", _step.id);
        countLabel.Text = Shell.Say("hero_collection_person", Math.Min(collected, needed), needed);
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

    public void OnRewardButton() => NetworkManager.CollectionReward(Data.UdUserInfo.sNo, _step.id, (int)type, (_, response) =>
    {
        if (!response.Succeeded(out NetworkManager.CollectionRewardResult reply))
            return;

        Shell.Manager.Show<ROdozPopup_GetReward>(Kind.Popup_GetReward)?.SettingReward(_step.name, reply.rewards);
        Data.udCollectionReward[reply.CollectionReward.collectionRewardId] = reply.CollectionReward;
        Init(type);
    });

    public void OnRewardListPopup()
    {
        rewardPopup.Object.Active = true;
        rewardPopup.Init(type);
    }
}
