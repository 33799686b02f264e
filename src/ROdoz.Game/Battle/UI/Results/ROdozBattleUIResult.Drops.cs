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

    Label _noDrops = null!;

    /// <summary>The dimension and intrusions pay nothing for the battle itself, so the note says where their rewards are.</summary>
    static string NoDropsKey => Global.gameMode switch
    {
        GameMode.Dimension => "battleresult_rewards_in_chest",
        GameMode.Intrusion => "battleresult_rewards_on_map",
        _ => "battleresult_no_rewards",
    };

    void _ShowResultItems()
    {
        if (_win)
            _noDrops.Text = LocalizationManager.GT_Etc(NoDropsKey);
        if (!_win || Global.gameMode is not (GameMode.Quest or GameMode.Daily or GameMode.Raid or GameMode.EventDungeon))
            return;

        itemGrid.Object.DestroyChildren();
        foreach (var equip in BattleRewards.Equipment)
            NewSlot(equip.equipName, "", amount: null).SetItem(equip, false, true, false);
        foreach (var (item, count) in BattleRewards.Items)
            NewSlot(item.name, item.description, Math.Max(count ?? 1, 1)).SetItem(item, count ?? -1, false);

        _noDrops.Object.Active = itemGrid.Object.Children.Length == 0;
        itemGrid.Arrange();
        itemGrid.Object.GetInParent<ScrollView>()?.ResetPosition();
    }

    /// <summary>A slot that explains itself in the bubble while it is held.</summary>
    InventoryItemSlot NewSlot(string name, string? description, int? amount)
    {
        var slot = BattleViews.Add<InventoryItemSlot>(itemGrid.Object, BattleViews.ItemSlot);
        slot.Object.LocalScale = new Vector3(SlotSize / (slot.Get<Widget>()?.Width ?? SlotSize));
        slot.Object.OnPress((_, pressed) =>
        {
            objItemInfo.Active = pressed;
            objItemInfo.Position = slot.Object.Position;
            objItemInfo.LocalPosition += Vector3.UnitY * BubbleRise;
            (lblItemName.Text, lblItemInfo.Text) = (name, description ?? "");
            (objAmountInfo.Active, lblAmount.Text) = (amount is not null, $"{amount ?? 0}");
        });
        return slot;
    }
}
