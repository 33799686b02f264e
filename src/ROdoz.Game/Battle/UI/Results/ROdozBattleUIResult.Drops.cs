namespace ROdoz.Game.Battle;

partial class ROdozBattleUIResult
{
    const int SlotSize = 75;
    const float BubbleRise = 85f;
    // The bubble as built holds a name and three lines of description, which begin this far below its top.
    const float BubbleHeight = 120f, BubbleEdge = 12f, DescriptionTop = 46f;

    public GridLayout itemGrid = null!;
    public SceneObject objItemInfo = null!;
    public Label lblItemName = null!;
    public Label lblItemInfo = null!;
    public SceneObject objAmountInfo = null!;
    public Label lblAmount = null!;

    readonly List<InventoryItemSlot> _itemSlots = [];
    Label _noDrops = null!;
    int _filled;

    // The bubble and its texts at their built heights, so that each fit starts from the same place.
    (SceneObject Part, float Y)[] _bubbleParts = [];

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
        FitBubble();
    }

    void _ShowEquipInfo(InventoryItemSlot slot, UdEquip equipment)
    {
        PlaceBubble(slot);
        (lblItemName.Text, lblItemInfo.Text) = (equipment.equipName, "");
        (objAmountInfo.Active, lblAmount.Text) = (false, "0");
        FitBubble();
    }

    /// <summary>The height of the bubble for a name and a description of so many pixels: never taller than it was built.</summary>
    public static float BubbleHeightFor(float nameHeight, float descriptionHeight) => Math.Min(BubbleHeight,
        (descriptionHeight > 0f ? DescriptionTop + descriptionHeight : BubbleEdge + nameHeight) + BubbleEdge);

    /// <summary>A name alone, or one line of description, stands in a bubble its own height, its foot where it was.</summary>
    void FitBubble()
    {
        var bubble = objItemInfo.Child("Sprite_Bubble");
        if (_bubbleParts.Length == 0)
            _bubbleParts = [(bubble, bubble.LocalPosition.Y), .. bubble.Children.Select(part => (part, part.LocalPosition.Y))];

        var description = lblItemInfo.Text.Length == 0 ? 0f : lblItemInfo.TextSize.Y;
        var height = BubbleHeightFor(lblItemName.TextSize.Y, description);
        bubble.Require<Widget>().Height = height;
        // The bubble's middle moves down by half of what it loses, and its texts, placed from that middle, by as much again.
        var lower = (BubbleHeight - height) / 2f;
        foreach (var (part, y) in _bubbleParts)
            part.LocalPosition = part.LocalPosition with { Y = y - lower };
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
