namespace ROdoz.Game.Screens;

/// <summary>Feeds experience potions to a hero. Those chosen are used, after a question, when the popup closes.</summary>
public sealed class ROdozUnitInfo_ConsumePopup : ROdozUI
{
    const int PotionType = 8;
    const float GaugeSpeed = 2500f;
    const float HoldSeconds = 0.5f;
    const float RepeatSeconds = 0.15f;

    readonly OrderedDictionary<int, int> _dicUserItem = [];

    ROdozHeroSlot _unitSlot = null!;
    Arrangement _parentItemGrid = null!;
    stExpInfo? _expInfo;
    bool _wasHeld;

    static DataManager Data => DataManager.instance;

    public void Set(long unitSeq)
    {
        _dicUserItem.Clear();
        _expInfo = null;
        UdItem[] potions = [.. Data.UdItemInfo.Values.Where(item => item.gdItem.itemType == PotionType && item.itemCount > 0)];
        if (potions.Length == 0)
        {
            base.Hide();
            Shell.Tell(Shell.Say("unit_temper_no_item"));
            return;
        }

        _unitSlot.isGauge = true;
        _unitSlot.Set(unitSeq);
        _expInfo = new stExpInfo(_unitSlot, GaugeSpeed);
        _parentItemGrid.Object.DestroyChildren();
        foreach (var potion in potions.OrderBy(potion => potion.itemId))
            CreateItemSlot(potion);
        _parentItemGrid.Arrange();
    }

    public override void Back() => Hide();

    public override void Hide()
    {
        StopRoutines();
        if (_dicUserItem.Count == 0 || Shell.Manager.isDestroying)
        {
            base.Hide();
            return;
        }

        var lines = _dicUserItem.Select(chosen => $"{Data.GdItemInfo.Find(chosen.Key).name}  {Shell.Say("1062", chosen.Value)}");
        var question = string.Join('\n', [.. lines, Shell.Say("unit_use_item_confirm")]);
        Shell.Manager.ShowPopup(question, Shell.Say("use"), _ => UseUnitMultiPotionItem(), Shell.Say("cancel"), _ => Close());
    }

    protected override void OnUpdate()
    {
        if (_expInfo?.IsOver() == false)
            _expInfo.AddExp();
    }

    [Template("UI/HeroInfo/ConsumPopUp")]
    static Node Layout(ROdozUnitInfo_ConsumePopup ui) => Sheet("ConsumPopUp", ROdozUnitInfo.Depth + 40,
        Kit.Dimmer().OnTap(ui.Hide),
        Kit.Dialog("hero_use_potion", 860, ui.Hide,
            Row(24,
                ROdozHeroSlot.Layout(Global.HERO_SLOT_FRAME_TYPE.L).As(out ui._unitSlot),
                Kit.Inset("Sprite_Potions", 584, 204).Holding(
                    ScrollSideways("ScrollView", 560, 164, Grid("Grid", (112, 156)).As(out ui._parentItemGrid)))),
            Kit.Caption("Label_Hint", "hero_potion_hint").Width(760),
            Kit.Primary("ok", ui.Hide).Named("Button_Done")));

    void CreateItemSlot(UdItem potion)
    {
        Column(6,
            InventoryItemSlot.Layout("Obj_AllIcon").As(out InventoryItemSlot slot),
            Kit.Caption("Label_Name").Wrap(106).Height(44).Align(Pivot.Top).As(out Label name)).Named($"{potion.itemId}")
                .AddTo(_parentItemGrid.Object);
        name.Text = potion.gdItem.name;
        slot.SetItem(potion);
        slot.onClick = () => TakeUnlessHeld(slot, potion);
        slot.onPress = () => Run(RepeatWhileHeld(slot, potion));
        slot.onRelease = StopRoutines;
    }

    /// <summary>Letting go of a held potion also arrives as a tap, which must not take one more.</summary>
    void TakeUnlessHeld(InventoryItemSlot slot, UdItem potion)
    {
        if (!_wasHeld)
            OnClickItemSlot(slot, potion);
    }

    IEnumerator<Wait> RepeatWhileHeld(InventoryItemSlot slot, UdItem potion)
    {
        _wasHeld = false;
        yield return Wait.Seconds(HoldSeconds);
        _wasHeld = true;
        while (OnClickItemSlot(slot, potion))
            yield return Wait.Seconds(RepeatSeconds);
    }

    bool OnClickItemSlot(InventoryItemSlot slot, UdItem potion)
    {
        var taken = _dicUserItem.GetValueOrDefault(potion.itemId);
        if (taken >= potion.itemCount || _expInfo is null)
            return false;

        if (!_expInfo.Feed(potion.gdItem.personalValue01))
        {
            Shell.Tell(Shell.Say("inven_expitem_error"));
            return false;
        }

        _dicUserItem[potion.itemId] = ++taken;
        slot.SetUseCount(potion.itemCount - taken);
        return true;
    }

    void UseUnitMultiPotionItem()
    {
        var (ids, counts) = (string.Join(',', _dicUserItem.Keys), string.Join(',', _dicUserItem.Values));
        NetworkManager.UseUnitMultiPotionItem(Data.UdUserInfo.sNo, _unitSlot.unitSeq, ids, counts, (_, response) =>
        {
            Close();
            if (!response.Succeeded(out NetworkManager.UseUnitMultiPotionItemResult reply))
                return;

            foreach (var item in reply.UdItem)
                Data.UdItemInfo[item.itemId] = item;
            Data.UdUnitInfo[reply.UdUnit.unitSeq] = reply.UdUnit with { check = true };
            HeroScreens.Info?.RefreshUnit(reply.UdUnit.unitSeq, 0);
            HeroScreens.List?.InitData();
            HeroScreens.PartyEditor?.Refresh();
        });
    }

    void Close()
    {
        _dicUserItem.Clear();
        base.Hide();
    }
}
