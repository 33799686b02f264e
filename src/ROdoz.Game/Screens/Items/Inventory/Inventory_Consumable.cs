namespace ROdoz.Game.Screens;

/// <summary>Feeds one kind of experience potion to any heroes. Nothing is sent until the popup is closed and the total confirmed.</summary>
public sealed class Inventory_Consumable : ROdozUI
{
    const float HoldSeconds = 0.5f, RepeatSeconds = 0.05f;
    const float DragTolerance = 3f;
    const float GaugeSpeedPerExp = 10f;

    readonly Dictionary<long, stExpInfo> _dicExpInfo = [];
    CellList<ROdozHeroSlot> _cards = null!;
    Sortbutton _sortbutton = null!;
    InventoryItemSlot _icon = null!;
    Label _labelName = null!, _labelMany = null!;
    int _itemAmount;

    /// <summary>The potion's item id, set before the fill.</summary>
    public int ConsumeIdx { get; set; }

    GdItem Potion => DataManager.instance.GdItemInfo[ConsumeIdx];

    public override void InitData()
    {
        _dicExpInfo.Clear();
        _itemAmount = DataManager.instance.GetUdItem(ConsumeIdx).itemCount;
        _icon.SetItem(Potion, -1);
        (_labelName.Text, _labelName.Color, _labelMany.Text) = (Potion.name, Equips.GradeColor(Potion.itemGrade), $"x{_itemAmount:N0}");

        _cards.Clear();
        foreach (var unitSeq in DataManager.instance.UdUnitInfo.Keys)
            InitHeroIcon(_cards.Take("Hero"), unitSeq);
        _sortbutton.onClick = OnClickSortButton;
        OnClickSortButton();
    }

    public override void Back() => Hide();

    public void OnClickSortButton() => _cards.SortBy(_sortbutton);

    public void UseUnitPotionItem(int itemId, string unitSeq, string itemCount) =>
        NetworkManager.UseUnitPotionItem(ItemScreens.sNo, itemId, unitSeq, itemCount, (_, response) =>
        {
            if (!response.Succeeded(out NetworkManager.UseUnitPotionItemResult reply))
                return;

            DataManager.instance.UdItemInfo[reply.UdItem.itemId] = reply.UdItem;
            foreach (var hero in reply.UdUnit)
                DataManager.instance.UdUnitInfo[hero.unitSeq] = hero with { check = true };
            ItemScreens.OpenInventory?.RefreshSelectItem(itemId);
            ROdozUIMissionCleared.CheckNewMission(reply.MissionClearList, true);
        });

    protected override void OnUpdate()
    {
        foreach (var gauge in _dicExpInfo.Values)
            gauge.AddExp();
    }

    void InitHeroIcon(ROdozHeroSlot card, long unitSeq)
    {
        card.isGauge = true;
        card.Set(unitSeq);
        card.Object.OnClick(() => SetItemConsume(card));
        card.Object.OnPress((_, isDown) =>
        {
            StopRoutines();
            if (isDown)
                Run(Hold.Repeat(HoldSeconds, DragTolerance, RepeatSeconds, () => SetItemConsume(card) && !IsAtCap(card)));
        });
    }

    bool IsAtCap(ROdozHeroSlot card) => _dicExpInfo[card.unitSeq] is var gauge && gauge.destLevel >= gauge.maxLv;

    /// <summary>Counts one potion for a hero; false when none is left or the hero can take no more.</summary>
    bool SetItemConsume(ROdozHeroSlot card)
    {
        if (_itemAmount < 1)
            return false;

        if (!_dicExpInfo.TryGetValue(card.unitSeq, out var gauge))
            _dicExpInfo[card.unitSeq] = gauge = new stExpInfo(card, Potion.personalValue01 * GaugeSpeedPerExp);
        if (!gauge.Feed(Potion.personalValue01))
        {
            Shell.Tell(Shell.Say("inven_expitem_error"));
            return false;
        }

        _labelMany.Text = $"x{--_itemAmount:N0}";
        return true;
    }

    void RequestItemConsume()
    {
        var uses = _dicExpInfo.Where(use => use.Value.itemcnt != 0).Select(use => (Hero: use.Key, Count: use.Value.itemcnt)).ToArray();
        if (uses.Length == 0)
        {
            Hide();
            return;
        }

        var question = $"{Potion.name}  {Shell.Say("1062", uses.Sum(use => use.Count))}\n{Shell.Say("unit_use_item_confirm")}";
        ItemScreens.Confirm(question, "use", "cancel", onNo: Hide, onYes: () =>
        {
            UseUnitPotionItem(ConsumeIdx, string.Join(',', uses.Select(use => use.Hero)), string.Join(',', uses.Select(use => use.Count)));
            Hide();
        });
    }

    [Template("UI/Inventory/Obj_ConsumPopUp")]
    static Node Layout(Inventory_Consumable ui) => Sheet("Obj_ConsumPopUp", ItemScreens.PopupDepth,
        Kit.Dimmer(),
        Kit.Dialog("inven_potion_title", 944, ui.RequestItemConsume,
            Row(16,
                InventoryItemSlot.Layout("Obj_ConsumeIcon", 72).As(out ui._icon),
                Column(2,
                    Kit.Body("Label_ItemName").Bold().Width(260).Align(Pivot.Left).As(out ui._labelName),
                    Kit.Number("Label_Many", Theme.HeadingSize).Width(260).Align(Pivot.Left).As(out ui._labelMany)),
                Spacer(),
                Sortbutton.Layout("Obj_AlignButton").As(out ui._sortbutton)).Width(880),
            ItemScreens.HeroList(880, 364, 6).As(out ui._cards),
            Row(
                Kit.Caption("Label_Hint", "inven_potion_hint").Width(640).Align(Pivot.Left),
                Spacer(),
                Kit.Primary("ok", ui.RequestItemConsume).Named("Obj_CloseBtn")).Width(880)));
}
