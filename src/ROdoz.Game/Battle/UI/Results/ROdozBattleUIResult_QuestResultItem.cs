namespace ROdoz.Game.Battle;

/// <summary>The equipment, items and scrolls that a won quest granted. With nothing to show it hides at once.</summary>
public partial class ROdozBattleUIResult_QuestResultItem : ROdozUI
{
    const float AutoCloseSeconds = 1.5f;

    public ROdozUIRankUpPopup_Slot goResource = null!;
    public ClipPlayer ani = null!;
    public GridLayout itemGrid = null!;

    readonly List<ROdozUIRankUpPopup_Slot> _itemSlots = [];
    Routine? _autoClose;

    public override void InitData()
    {
        base.InitData();
        _ShowResultItems();
    }

    public override void Hide()
    {
        Stop(_autoClose);
        base.Hide();
        Sound.Play("WindowClose");
    }

    void _ShowResultItems()
    {
        var filled = 0;
        foreach (var equip in BattleRewards.Equipment)
            NextSlot(filled++).SetEquip(equip.CallItemEquipData.id);
        foreach (var (item, count) in BattleRewards.Items)
            NextSlot(filled++).SetItem(item.id, count ?? 0);

        OpenAtFirstWhenLong(filled);
        BattleViews.CloseUp(_itemSlots, filled, itemGrid);
        if (filled == 0)
        {
            Hide();
            return;
        }

        ani.Restart();
        if (Global.autoBattleReqeat)
            _autoClose = Run(AutoBattleSystem());
    }

    /// <summary>Under auto repeat the list closes by itself.</summary>
    IEnumerator<Wait> AutoBattleSystem()
    {
        yield return Wait.Seconds(AutoCloseSeconds);
        Hide();
    }

    /// <summary>
    /// A row of rewards that fits stands in the middle of the window; a longer one opens at its first reward, since from the
    /// middle both of its ends would be cut off.
    /// </summary>
    void OpenAtFirstWhenLong(int filled)
    {
        if (itemGrid.Object.GetInParent<ScrollView>() is { } view)
            view.ContentPivot = filled * itemGrid.CellSize.X > view.Panel.LocalRect.Width ? Pivot.Left : Pivot.Center;
    }

    ROdozUIRankUpPopup_Slot NextSlot(int index) => BattleViews.ReuseSlot(_itemSlots, index, () => itemGrid.Object.AddChild(goResource));
}
