namespace ROdoz.Game.Screens;

/// <summary>The centre panel's page on which the player chooses how many of an item to sell.</summary>
public sealed class ROdozPanelSell : ROdozUI
{
    InventoryItemSlot _icon = null!;
    Label _labelGold = null!, _labelName = null!, _labelCount = null!, _labelMaxCount = null!;
    int _nowCount, _maxCount, _sellPrice;

    public int ItemIdx { get; set; }

    public static Node Layout()
    {
        // The amount row: the outer buttons stand beside the panel's own "Obj_Sell" group, the inner ones within it.
        const float AmountY = -42f, OuterX = 175f;
        var ui = new ROdozPanelSell();
        var panel = ROdozPanelCenter.Frame("Obj_ItemSell", ui, out _,
            Column(18,
                Kit.Heading("Label_Title", "inven_sell").Tint(Theme.Gold),
                InventoryItemSlot.Layout("Obj_ItemIcon", 136).As(out ui._icon),
                Kit.Heading("Label_Name").Width(ROdozPanelCenter.InnerWidth).As(out ui._labelName),
                Kit.Body("Label_MaxCount").Tint(Theme.Muted).Width(200).As(out ui._labelMaxCount)).Dock(Pivot.Top),
            Group("Obj_Sell",
                Row(8,
                    Kit.Round("Sprite_Down", "kit_minus", () => ui.SetAmount(ui._nowCount - 1), 52),
                    Kit.Inset("Sprite_Count", 130, 56).Holding(Kit.Heading("Label_Count").Width(110).As(out ui._labelCount)),
                    Kit.Round("Sprite_UP", "kit_plus", () => ui.SetAmount(ui._nowCount + 1), 52)).At(0, AmountY),
                ROdozPanelItemInfo.PriceRow(out ui._labelGold),
                Row(24,
                    Kit.Secondary("cancel", ROdozPanelCenter.Close, 220).Named("Obj_N"),
                    Kit.Primary("inven_sell", ui.OnClickSell, 220).Named("Obj_Y")).Named("Obj_Button_YN").Dock(Pivot.Bottom))
                .Size(ROdozPanelCenter.InnerWidth, ROdozPanelCenter.PanelHeight - 48f),
            Kit.Secondary("inven_amount_min", () => ui.SetAmount(1), 84, 46).Named("Obj_DownDown").At(-OuterX, AmountY),
            Kit.Secondary("inven_amount_max", () => ui.SetAmount(ui._maxCount), 84, 46).Named("Obj_UPUP").At(OuterX, AmountY));
        panel.Part("Sprite_BackBG").Named("Sprite_BG");
        return panel;
    }

    public override void InitData()
    {
        var item = DataManager.instance.GdItemInfo[ItemIdx];
        (_maxCount, _sellPrice) = (DataManager.instance.GetUdItem(ItemIdx).itemCount, item.sellCost);
        _icon.SetItem(item, -1);
        (_labelName.Text, _labelMaxCount.Text) = (item.name, $"x{_maxCount:N0}");
        SetAmount(1);
    }

    public void SetAmount(int amount)
    {
        _nowCount = Math.Max(1, Math.Min(amount, _maxCount));
        (_labelCount.Text, _labelGold.Text) = ($"{_nowCount:N0}", $"{(long)_nowCount * _sellPrice:N0}");
    }

    void OnClickSell() => NetworkManager.SellItem(ItemScreens.sNo, ItemIdx, _nowCount, (_, response) =>
    {
        if (!response.Succeeded(out NetworkManager.SellItemResult reply))
            return;

        ItemScreens.SettleGold(reply.userGold);
        DataManager.instance.UdItemInfo[reply.UdItem.itemId] = reply.UdItem;
        ROdozPanelCenter.Close();
        ItemScreens.OpenInventory?.RefreshSelectItem(ItemIdx);
        ROdozUIMissionCleared.CheckNewMission(reply.MissionClearList, false);
    });
}
