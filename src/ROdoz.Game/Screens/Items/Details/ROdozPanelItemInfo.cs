namespace ROdoz.Game.Screens;

/// <summary>The centre panel's page for an item that is not equipment, from which it can be used or sold.</summary>
public sealed class ROdozPanelItemInfo : ROdozUI
{
    const int PotionType = 8;

    InventoryItemSlot _icon = null!;
    Label _labelItemName = null!, _labelCountName = null!, _labelCount = null!, _labelPrice = null!, _labelExplan = null!, _labelId = null!;
    SceneObject _spriteBackBG = null!, _goPrice = null!, _goOptionNormal = null!, _goOptionComsume = null!, _goOptionSell = null!;

    public int ItemSeq { get; set; }
    public int ItemCount { get; set; }

    /// <summary>The item is the player's own: its count is read from the player's items, and it can be used or sold.</summary>
    public bool ReferUdItem { get; set; } = true;
    public bool showsBackground { get; set; }
    public bool mailItemCount { get; set; }

    public static Node Layout()
    {
        const float Width = ROdozPanelCenter.InnerWidth;
        var ui = new ROdozPanelItemInfo();
        static Node Close(string name) => Kit.Secondary("close", ROdozPanelCenter.Close, 220).Named(name);
        return ROdozPanelCenter.Frame("Obj_ItemInfo", ui, out ui._spriteBackBG,
            Kit.Glow("Sprite_Glow", 300, Theme.Gold.WithAlpha(0.25f)).At(0, 182),
            Column(14,
                Gap(12),
                InventoryItemSlot.Layout("Obj_ItemIcon", 136).As(out ui._icon),
                Kit.Heading("Label_ItemName").Width(Width).As(out ui._labelItemName),
                Row(8,
                    Kit.Body("Label_CountName").Tint(Theme.Muted).Width(120).Align(Pivot.Right).As(out ui._labelCountName),
                    Kit.Body("Label_Count").Bold().Width(90).Align(Pivot.Left).As(out ui._labelCount)),
                Kit.Inset("Sprite_Explan", Width, 160).Holding(Kit.Body("Label_Explan").Wrap(Width - 40f).As(out ui._labelExplan)))
                    .Dock(Pivot.Top),
            Kit.Caption("Label_Id").Width(160).Align(Pivot.Left).Dock(Pivot.BottomLeft, 0, 76).As(out ui._labelId),
            PriceRow(out ui._labelPrice).As(out ui._goPrice),
            Stack(
                Row(Close("Obj_Button_N")).Named("Obj_ButtonType_04").As(out ui._goOptionNormal),
                Row(24, Close("Obj_Button_OK"), Kit.Primary("use", ui.OnClickUse, 220).Named("Obj_Button_Consume"))
                    .Named("Obj_ButtonType_05").As(out ui._goOptionComsume),
                Row(24, Close("Obj_Button_OK"), Kit.Primary("inven_sell", ui.OnClickSell, 220).Named("Obj_Button_Sell"))
                    .Named("Obj_ButtonType_06").As(out ui._goOptionSell))
                .Dock(Pivot.Bottom));
    }

    /// <summary>What a thing sells for, over a page's buttons.</summary>
    public static Node PriceRow(out Label price) => Row(8,
        Kit.Caption("Label_Caption", "inven_sell_price").Width(140).Align(Pivot.Right),
        Kit.Amount("Obj_Gold", "Ui_Icon_Gold", 112).As(out price)).Named("Obj_Price").Dock(Pivot.BottomRight, 0, 70);

    public void InitVariables(int itemId, int itemCount, bool referUdItem, bool background, bool mailItemCount) =>
        (ItemSeq, ItemCount, ReferUdItem, showsBackground, this.mailItemCount) =
            (itemId, itemCount, referUdItem, background, mailItemCount);

    public override void InitData()
    {
        if (ReferUdItem)
            ItemCount = DataManager.instance.GetUdItem(ItemSeq).itemCount;

        var item = DataManager.instance.GdItemInfo[ItemSeq];
        _goOptionComsume.Active = ReferUdItem && item.itemType == PotionType;
        _goOptionSell.Active = ReferUdItem && item.itemType != PotionType && item.sellCost != 0;
        _goOptionNormal.Active = !_goOptionComsume.Active && !_goOptionSell.Active;

        _icon.SetItem(item, -1);
        (_labelItemName.Text, _labelItemName.Color) = (string.Concat(item.name.Split('\n', 2)), Equips.GradeColor(item.itemGrade));
        (_labelCountName.Text, _labelCount.Text) = (Shell.Say(mailItemCount ? "mail_item_count" : "inven_item_count"), $"{ItemCount:N0}");
        (_goPrice.Active, _labelPrice.Text) = (item.sellCost != 0, $"{item.sellCost:N0}");
        (_labelExplan.Text, _labelId.Text) = (item.description, ItemScreens.IdText(ItemSeq));
        _spriteBackBG.Active = showsBackground;
    }

    void OnClickUse()
    {
        ROdozPanelCenter.Close();
        var popup = Shell.Manager.Show<Inventory_Consumable>(Kind.Obj_ConsumPopUp, false)!;
        popup.ConsumeIdx = ItemSeq;
        popup.InitData();
    }

    void OnClickSell()
    {
        var sale = (ROdozPanelSell)ItemScreens.Centre!.ShowSubPanel(ROdozPanelCenter.KIND.ITEM_SELL, true);
        sale.ItemIdx = ItemSeq;
        sale.InitData();
    }
}
