/*
 * Plays a chest's opening, shows the rewards of the claim and closes the popup again. OpenBox runs
 * the chest animation if the stage has one and then reaches ShowReward, which fills a shared grid
 * with currency rows, items, equipment and scrolls and lets them pop in one by one.
 * HideRewardAndRefresh fades the popup out and moves the ladder on; in auto mode a timer calls it
 * in place of the player. The rows, slots and tweens are kept in lists, so that the next reward
 * can clear them first.
 */
namespace ROdoz.Game.Screens;

// The opening of a reward box and the popup of what it gave.
partial class ROdozDimensionUI
{
    const int RewardIconSize = 100;
    const float PopupSeconds = RewardPopupParts.PopupSeconds;
    const float PopInterval = 0.166f;
    const float OpenPause = 0.5f, ChestGrowSeconds = 0.35f, AfterGrowPause = 0.15f;
    const float ItemPanelDepth = -1500f;
    const string EquipTitle = "601";
    const string ChestOpen = "action_01";

    /// <summary>The chest's scale as its box appears, and as it bursts open.</summary>
    public const float ChestScale = 20f, OpenChestScale = 32.5f;

    readonly List<ROdozDimensionUIRewardItem> _rewardItems = [];
    readonly List<InventoryItemSlot> _rewardSlots = [];
    readonly List<Tween> _rewardTweens = [];

    /// <summary>Plays the chest's opening after a claim, and then shows what it gave.</summary>
    public void OpenBox(ROdozDimensionUIStageItem item, NetworkManager.RewardDimensionResult reward)
    {
        // Without an animation the reward is shown at once, so a claim is still followed by its
        // popup.
        if (item.treasureAnimation is not { } chest)
        {
            ShowReward(reward);
            return;
        }

        Run(OpenChest(item, chest, reward));
    }

    public void ShowReward(NetworkManager.RewardDimensionResult reward)
    {
        RewardPopupParts.Open(popupPanel, popupPanel);
        rewardItemPrefab.Object.Active = false;
        var iconTemplate = Templates.Get(InventoryItemSlot.TemplatePath);

        // The previous reward's tweens, rows and slots are cleared before anything is added, or
        // they would mix with the new ones.
        RewardPopupParts.Clear(_rewardTweens, _rewardItems, _rewardSlots);

        var top = Shell.Manager.GetUI(Kind.CommonTopAdventure) as ROdozCommonTopUI;
        if (reward.rewardUserGold > 0)
        {
            AddRewardItem().ShowGold(reward.rewardUserGold);
            top?.RefreshGold(true);
        }

        // Bonus and paid dia are shown as one sum in one row.
        var dia = reward.rewardUserDiaBonus + reward.rewardUserDiaPay;
        if (dia > 0)
        {
            AddRewardItem().ShowDia(dia);
            top?.RefreshZarnPoint(true);
        }

        // Numbers the slots across the three loops below. It advances only when a slot is used, so
        // skipped entries leave no gap.
        var k = 0;
        foreach (var (itemId, count) in reward.rewardItem)
        {
            var row = Data.GdItemInfo.Find(itemId);
            // A row with a different id means that the item is not in the table; it is left out of
            // the popup.
            if (row.id != itemId)
                continue;

            var slot = RewardSlot(k++, iconTemplate, () => _OnClickRewardItem(itemId, count));
            slot.SetItem(row, count, false);
        }

        foreach (var serial in reward.rewardEquip.Values)
        {
            // The reply names equipment by serial, so the player's equipment data must hold the
            // new piece before this runs; an unknown serial is skipped.
            if (!Data.UdEquipInfo.ContainsKey(serial))
                continue;

            var record = Data.GetUdEquip(serial);
            RewardSlot(k++, iconTemplate, () => _OnClickRewardEquip(record)).SetItem(Data.GdEquipInfo[record.equipId], 0, false, 0, false);
        }

        foreach (var (itemId, count) in reward.rewardScroll)
        {
            var row = Data.GdItemInfo.Find(itemId);
            if (row.id != itemId)
                continue;

            // The slot is given -1 as its count, while the press still passes on the real count.
            RewardSlot(k++, iconTemplate, () => _OnClickRewardItem(itemId, count)).SetItem(row, -1, false);
        }

        rewardItemGrid.Arrange();
        // The delays run on from the rows to the icons. With two currency rows they are 0.166 and
        // 0.332 s, and the icons follow at 0.332 and 0.498 s, so the first icon starts together
        // with the last row. Without currency rows the first icon has no delay.
        foreach (var (r, row) in _rewardItems.Index())
            _rewardTweens.Add(CurrencyRewardItem.PopIn(row.Object, RewardDelay(r, currencyRows: 0, isCurrency: true)));
        foreach (var (j, slot) in _rewardSlots.Index())
            _rewardTweens.Add(CurrencyRewardItem.PopIn(slot.Object, RewardDelay(j, _rewardItems.Count, isCurrency: false)));

        if (Global.dimensionAuto)
            Run(AutoCloseReward());
    }

    /// <summary>Currency row r (from 0) waits (r + 1) steps; icon k waits k steps more than there are currency rows.</summary>
    public static float RewardDelay(int index, int currencyRows, bool isCurrency) =>
        (isCurrency ? index + 1 : index + currencyRows) * PopInterval;

    /// <summary>
    /// Fades the popup out if it is open, and turns the chest effect off in either case, so it can
    /// also be called when no reward is showing.
    /// </summary>
    public void HideReward()
    {
        if (popupPanel.Active)
        {
            // Blocks presses until the fade ends, so that OK can't be pressed a second time and
            // move the ladder again.
            objCollider?.Active = true;
            popupPanel.Require<Panel>().Alpha = 1f;
            Tweener.Fade(popupPanel, PopupSeconds, 0f, () =>
            {
                objCollider?.Active = false;
                popupPanel.Active = false;
            });
        }

        rewardBoxEffect?.Active = false;
    }

    public void HideRewardAndRefresh()
    {
        Sound.Play(ClickSound);
        // The popup only begins to fade here, so the ladder already moves on behind it.
        HideReward();
        RefreshLastStage();
    }

    public void _OnClickRewardItem(int itemId, int itemCount)
    {
        Shell.Manager.ShowLoadingIndicator();
        RewardInformation.OpenItem(itemId, itemCount, ItemPanelDepth);
    }

    public void _OnClickRewardEquip(UdEquip udEquip)
    {
        Shell.Manager.ShowLoadingIndicator();
        RewardInformation.Open<ROdozPanelHeroEquipInfo>(ROdozPanelCenter.KIND.HERO_EQUIP_INFO, panel =>
        {
            panel.NowBtnType = ROdozPanelHeroEquipInfo.BTN_TYPE.BTN_04;
            panel.InitVariables(udEquip.equipId, 0, 0, true, false, false, 0, 0, true, EquipTitle);
            panel.udEquip = udEquip;
        });
    }

    /// <summary>
    /// The popup opens 0.65 s after the start: 0.5 s of pause and 0.15 s of growth. The chest needs
    /// 0.35 s to grow, so it is still growing for 0.2 s behind the popup.
    /// </summary>
    IEnumerator<Wait> OpenChest(ROdozDimensionUIStageItem item, ClipPlayer chest, NetworkManager.RewardDimensionResult reward)
    {
        chest.Restart(ChestOpen);
        if (rewardBoxEffect is { } effect)
        {
            var at = item.treasureChest.Position;
            // Moves the effect onto the chest but keeps its own depth.
            effect.Position = new Vector3(at.X, at.Y, effect.Position.Z);
            effect.Active = true;
        }

        objCollider?.Active = true;
        yield return Wait.Seconds(OpenPause);

        Tween.Scale(item.treasureChest, new Vector3(OpenChestScale), ChestGrowSeconds).Ease(Ease.ExpoOut).OwnedBy(item);
        yield return Wait.Seconds(AfterGrowPause);

        // Must be released before the popup opens, or the blocker would also take the press on OK.
        objCollider?.Active = false;
        ShowReward(reward);
    }

    IEnumerator<Wait> AutoCloseReward()
    {
        yield return Wait.Seconds(AutoStepSeconds);
        // Auto mode may have been switched off during the wait; then the popup stays for the
        // player to close.
        if (Global.dimensionAuto)
            HideRewardAndRefresh();
    }

    ROdozDimensionUIRewardItem AddRewardItem()
    {
        var row = rewardItemGrid.Object.AddChild(rewardItemPrefab.Object).Require<ROdozDimensionUIRewardItem>();
        row.Object.Active = true;
        _rewardItems.Add(row);
        return row;
    }

    InventoryItemSlot RewardSlot(int index, SceneObject template, Action pressed)
    {
        // Takes the slot already at this index or appends a new one. This relies on indexes being
        // handed out in order from 0. Size and press handler are set again in both cases, as a
        // reused slot still has those of its former item.
        var slot = index < _rewardSlots.Count ? _rewardSlots[index] : rewardItemGrid.Object.AddChild(template).Require<InventoryItemSlot>();
        if (index >= _rewardSlots.Count)
            _rewardSlots.Add(slot);
        slot.Object.Active = true;
        slot.SetSize(RewardIconSize);
        slot.onClick = pressed;
        return slot;
    }
}
