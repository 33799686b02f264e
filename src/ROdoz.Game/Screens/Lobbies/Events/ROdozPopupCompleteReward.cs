namespace ROdoz.Game.Screens;

/// <summary>What the player received for an episode of an event: the story's rewards, then those for completing the event.</summary>
public sealed class ROdozPopupCompleteReward : ROdozUI
{
    GridLayout grid = null!;
    ROdozUIRankUpPopup_Slot slotPrefab = null!;
    Label msgLabel = null!;

    public Action? okHandler { get; set; }

    public override ShowEffect showEff => ShowEffect.FadeScale;

    public void Set(NetworkManager.completeReward[]? storyItems, NetworkManager.completeReward[]? rewardItems, string msg)
    {
        if (storyItems is null && rewardItems is null)
        {
            Hide();
            return;
        }

        msgLabel.Text = msg + Shell.Say("eventdungeon_complete");
        NetworkManager.completeReward[] rewards = [.. storyItems ?? [], .. rewardItems ?? []];
        grid.Refill(slotPrefab,
            rewards.Where(reward => (DropType)reward.typeReward is >= DropType.ITEM and <= DropType.SCROLL or DropType.TOWN), Fill);
    }

    public override void Hide()
    {
        base.Hide();
        okHandler?.Invoke();
    }

    public override void Back() => Hide();

    public void OK() => Hide();

    static void Fill(ROdozUIRankUpPopup_Slot slot, NetworkManager.completeReward reward)
    {
        switch ((DropType)reward.typeReward)
        {
            case DropType.ITEM or DropType.SCROLL:
                slot.SetItem(reward.rewardId, 0);
                break;
            case DropType.EQUIP:
                slot.SetEquip(reward.rewardId);
                break;
            case DropType.UNIT:
                slot.SetUnit(reward.rewardId);
                break;
            case DropType.TOWN:
                slot.SetBuilding(reward.rewardId, 0);
                break;
            case var currency:
                slot.SetEtc((int)currency, reward.rewardCount);
                break;
        }
    }

    [Template("UI/Popup/Popup_CompleteReward")]
    static Node Layout(ROdozPopupCompleteReward ui) => Sheet("Popup_CompleteReward", ScreenDepth.Reward,
        Kit.Dimmer(),
        Kit.Dialog(Kit.Heading("Label_Message").As(out ui.msgLabel), 800, null,
            ScrollSideways("List", 736, 200, Grid("Grid", (180, 196)).As(out ui.grid))
                .Set<ScrollView>(list => list.ContentPivot = Pivot.Center),
            Kit.Primary("ok", ui.OK)),
        ROdozUIRankUpPopup_Slot.Layout("Slot").Hidden().As(out ui.slotPrefab));
}
