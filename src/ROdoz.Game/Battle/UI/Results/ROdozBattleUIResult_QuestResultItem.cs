namespace ROdoz.Game.Battle;

/// <summary>The equipment, items and scrolls that a won quest granted. With nothing to show it hides at once.</summary>
public partial class ROdozBattleUIResult_QuestResultItem : ROdozUI
{
    const float AutoCloseSeconds = 1.5f;

    public ROdozUIRankUpPopup_Slot goResource = null!;
    public ClipPlayer ani = null!;
    public GridLayout itemGrid = null!;

    public override void InitData()
    {
        base.InitData();
        _ShowResultItems();
    }

    public override void Hide()
    {
        CancelCalls();
        base.Hide();
        Sound.Play("WindowClose");
    }

    void _ShowResultItems()
    {
        itemGrid.Object.DestroyChildren();
        foreach (var equip in BattleRewards.Equipment)
            NewSlot().SetEquip(equip.CallItemEquipData.id);
        foreach (var (item, count) in BattleRewards.Items)
            NewSlot().SetItem(item.id, count ?? 0);

        if (itemGrid.Object.Children.Length == 0)
        {
            Hide();
            return;
        }

        itemGrid.Arrange();
        itemGrid.Object.GetInParent<ScrollView>()?.ResetPosition();
        ani.Restart();
        if (Global.autoBattleReqeat)
            After(AutoCloseSeconds, Hide);
    }

    ROdozUIRankUpPopup_Slot NewSlot()
    {
        var slot = itemGrid.Object.AddChild(goResource);
        slot.Object.Active = true;
        return slot;
    }
}
