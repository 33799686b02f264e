namespace ROdoz.Game.Battle;

partial class ROdozBattleUIResult
{
    const int SlotSize = 75;
    const float BubbleRise = 85f;

    public GridLayout itemGrid = null!;
    public SceneObject objItemInfo = null!;
    public Label lblItemName = null!;
    public Label lblItemInfo = null!;
    public SceneObject objAmountInfo = null!;
    public Label lblAmount = null!;

    readonly List<InventoryItemSlot> _itemSlots = [];
    Label _noDrops = null!;
    int _filled;

    /// <summary>The dimension and intrusions pay nothing for the battle itself, so the note says where their rewards are.</summary>
    static string NoDropsKey => Global.gameMode switch
    {
        GameMode.Dimension => "battleresult_rewards_in_chest",
        GameMode.Intrusion => "battleresult_rewards_on_map",
        _ => "battleresult_no_rewards",
    };

    internal void _ShowResultItems()
    {
        if (_win)
            _noDrops.Text = LocalizationManager.GT_Etc(NoDropsKey);
        if (!_win || Global.gameMode is not (GameMode.Quest or GameMode.Daily or GameMode.Raid or GameMode.EventDungeon))
            return;

        _filled = 0;
        foreach (var equip in BattleRewards.Equipment)
            _NewSlotEquip(equip);
        foreach (var (item, count) in BattleRewards.Items)
            _NewSlotItem(item, count);

        _noDrops.Object.Active = _filled == 0;
        BattleViews.CloseUp(_itemSlots, _filled, itemGrid);
    }

    void _NewSlotEquip(UdEquip equip)
    {
        var slot = NewSlot();
        slot.SetItem(equip, false, true, false);
        slot.Object.OnPress((_, pressed) => ShowWhileHeld(pressed, () => _ShowEquipInfo(slot, equip)));
    }

    /// <summary>A scroll comes without a count, its bubble says 1 and stays up after the release.</summary>
    void _NewSlotItem(GdItem item, int? count)
    {
        var slot = NewSlot();
        slot.SetItem(item, count ?? -1, false);
        if (count is { } held)
            slot.Object.OnPress((_, pressed) => ShowWhileHeld(pressed, () => _ShowItemInfo(slot, item, Math.Max(held, 1))));
        else
            slot.Object.OnPress((_, pressed) =>
            {
                if (pressed)
                    _ShowItemInfo(slot, item, 1);
            });
    }

    void _ShowItemInfo(InventoryItemSlot slot, GdItem item, int count)
    {
        PlaceBubble(slot);
        (lblItemName.Text, lblItemInfo.Text) = (item.name, item.description ?? "");
        (objAmountInfo.Active, lblAmount.Text) = (true, count.ToString());
    }

    void _ShowEquipInfo(InventoryItemSlot slot, UdEquip equipment)
    {
        PlaceBubble(slot);
        (lblItemName.Text, lblItemInfo.Text) = (equipment.equipName, "");
        (objAmountInfo.Active, lblAmount.Text) = (false, "0");
    }

    void _HideItemInfo()
    {
        objItemInfo.Active = false;
        (lblItemName.Text, lblItemInfo.Text) = ("", "");
        (objAmountInfo.Active, lblAmount.Text) = (false, "0");
    }

    void ShowWhileHeld(bool pressed, Action show)
    {
        if (pressed)
            show();
        else
            _HideItemInfo();
    }

    /// <summary>Over the slot: its place across, and its height in the row raised.</summary>
    void PlaceBubble(InventoryItemSlot slot)
    {
        objItemInfo.Position = slot.Object.Position;
        objItemInfo.LocalPosition = new Vector3(objItemInfo.LocalPosition.X, slot.Object.LocalPosition.Y + BubbleRise, 0f);
        objItemInfo.Active = true;
    }

    InventoryItemSlot NewSlot() => BattleViews.ReuseSlot(_itemSlots, _filled++, () =>
    {
        var slot = BattleViews.Add<InventoryItemSlot>(itemGrid.Object, BattleViews.ItemSlot);
        slot.SetSize(SlotSize);
        return slot;
    });
}
