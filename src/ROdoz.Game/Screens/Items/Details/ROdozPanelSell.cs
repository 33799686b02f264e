namespace ROdoz.Game.Screens;

/// <summary>The centre panel's page on which the player chooses how many of an item to sell.</summary>
public sealed class ROdozPanelSell : ROdozUI
{
    InventoryItemSlot _icon = null!;
    Label _labelGold = null!, _labelName = null!, _labelCount = null!, _labelMaxCount = null!;
    int _itemIdx;
    int _nowCount, _maxCount, _sellPrice;
    bool _isInit;

    public int ItemIdx { get => _itemIdx; set => _itemIdx = value; }

    /// <summary>The amount chosen for sale.</summary>
    public int NowCount => _nowCount;

    // The window holds one item, its amount and its price, so it is shorter than the centre panel's others by the room they use
    // for details; the amount row stands just under the item's count, the outer buttons beside the "Obj_Sell" group, the inner
    // ones within it.
    const float Height = ROdozPanelCenter.PanelHeight - 80f;
    const float AmountY = -82f, OuterX = 175f;

    public static Node Layout()
    {
        var ui = new ROdozPanelSell();
        var panel = ROdozPanelCenter.Frame("Obj_ItemSell", Height, ui, out _,
            Column(18,
                Kit.Heading("Label_Title", "inven_sell").Tint(Theme.Gold),
                InventoryItemSlot.Layout("Obj_ItemIcon", 136).As(out ui._icon),
                Kit.Heading("Label_Name").Width(ROdozPanelCenter.InnerWidth).As(out ui._labelName),
                Kit.Body("Label_MaxCount").Tint(Theme.Muted).Width(200).As(out ui._labelMaxCount)).Dock(Pivot.Top),
            Group("Obj_Sell",
                Row(8,
                    Kit.Round("Sprite_Down", "kit_minus", null, 52, handlerSounds: true),
                    Kit.Inset("Sprite_Count", 130, 56).Holding(Kit.Heading("Label_Count").Width(110).As(out ui._labelCount)),
                    Kit.Round("Sprite_UP", "kit_plus", null, 52, handlerSounds: true)).At(0, AmountY),
                ROdozPanelItemInfo.PriceRow(out ui._labelGold),
                Row(24,
                    Kit.Secondary("cancel", null, 220).Named("Obj_N"),
                    Kit.Primary("inven_sell", null, 220).Named("Obj_Y")).Named("Obj_Button_YN").Dock(Pivot.Bottom))
                .Size(ROdozPanelCenter.InnerWidth, Height - ROdozPanelCenter.BodyInset),
            Kit.Secondary("inven_amount_min", null, 84, 46, handlerSounds: true).Named("Obj_DownDown").At(-OuterX, AmountY),
            Kit.Secondary("inven_amount_max", null, 84, 46, handlerSounds: true).Named("Obj_UPUP").At(OuterX, AmountY));
        panel.Part("Sprite_BackBG").Named("Sprite_BG");
        return panel;
    }

    public override void InitData()
    {
        base.InitData();
        BindButtons();
        Init();
    }

    /// <summary>Shows an amount and what it sells for; the total is always priced at the item's own rate.</summary>
    public void SetAmount(int amount, int sellPrice)
    {
        _labelCount.Text = $"{amount:N0}";
        // Worked out in 64 bits, so that a large stack of a dear item never shows a negative total.
        _labelGold.Text = $"{(long)amount * _sellPrice:N0}";
    }

    void BindButtons()
    {
        if (_isInit)
            return;

        _isInit = true;
        foreach (var path in new[] { "Obj_Sell/Sprite_Down", "Obj_DownDown", "Obj_Sell/Sprite_UP", "Obj_UPUP" })
            Object.Find(path)?.OnClick(OnClickAmount);
        Object.Find("Obj_Sell/Obj_Button_YN/Obj_Y")?.OnClick(OnClickSell);
        // The panel's frame already closes the centre panel from "Sprite_BG".
        Object.Find("Obj_Sell/Obj_Button_YN/Obj_N")?.OnClick(ROdozPanelCenter.Close);
    }

    void Init()
    {
        _nowCount = 1;
        var item = DataManager.instance.GdItemInfo[ItemIdx];
        if (!DataManager.instance.UdItemInfo.TryGetValue(ItemIdx, out var record))
        {
            Log.Error("KeyValue Error!!!!!");
            return;
        }

        (_maxCount, _sellPrice) = (record.itemCount, item.sellCost);
        _icon.SetItem(item, -1, false);
        (_labelMaxCount.Text, _labelName.Text) = ($"x{_maxCount:N0}", item.name);
        SetAmount(_nowCount, _sellPrice);
    }

    void OnClickAmount(SceneObject go)
    {
        Sound.Play("Snd_UI_Button_Click");
        switch (go.Name)
        {
            case "Sprite_UP":
                _nowCount = Math.Min(_nowCount + 1, _maxCount);
                break;
            case "Sprite_Down":
                _nowCount = Math.Max(_nowCount - 1, 1);
                break;
            case "Obj_UPUP":
                _nowCount = _maxCount;
                break;
            case "Obj_DownDown":
                _nowCount = 1;
                break;
            default:
                Log.Error($"Error!!! Objname : {go.Name}");
                return;
        }

        SetAmount(_nowCount, _sellPrice);
    }

    void OnClickSell() => NetworkManager.SellItem(ItemScreens.sNo, ItemIdx, _nowCount, (_, response) =>
    {
        if (!response.Succeeded(out NetworkManager.SellItemResult reply))
            return;

        Sound.Play("Snd_SE_Get_Gold");
        DataManager.instance.UdUserInfo.userGold = reply.userGold;
        if (Shell.Loaded<ROdozCommonTopUI>(Kind.Common_CommonTop) is { isShowing: true } top)
            top.RefreshGold(true);
        DataManager.instance.UdItemInfo[reply.UdItem.itemId] = reply.UdItem;
        ROdozPanelCenter.Close();
        if (Shell.Loaded<Inventory>(Kind.Inventory) is { isShowing: true } inventory)
            inventory.RefreshSelectItem(ItemIdx);
        ROdozUIMissionCleared.CheckNewMission(reply.MissionClearList, false);
    });
}
