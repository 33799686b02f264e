namespace ROdoz.Game.Screens;

/// <summary>The formations that the player owns.</summary>
public sealed class ROdozPartyChangeFormationUIFormationList : ROdozPartyChangeFormationUI.SubViewBase
{
    public const float RowWidth = Width - 32f;
    public const float RowHeight = 136f;

    const float Width = Kit.BodyWidth - ROdozPartyChangeFormationUIPartyManage.Width - 16f;

    readonly List<ROdozPartyChangeFormationUIFormationListSlot> _slots = [];

    Arrangement grid = null!;

    public static Node Layout(ROdozPartyChangeFormationUI screen)
    {
        var ui = new ROdozPartyChangeFormationUIFormationList { parentUI = screen };
        return Kit.Panel("Obj_FormationList", Width, Kit.BodyHeight).With(ui).Holding(
            Scroll("ScrollView", RowWidth + 12f, Kit.BodyHeight - 28f, Grid("Grid", (RowWidth, RowHeight + 8f), 1).As(out ui.grid)));
    }

    public void Refresh()
    {
        var owned = DataManager.instance.UdFormationInfo.Keys.Order().ToList();
        while (_slots.Count < owned.Count)
            ROdozPartyChangeFormationUIFormationListSlot.Layout(parentUI).Into(_slots).AddTo(grid.Object);

        foreach (var (index, slot) in _slots.Index())
        {
            slot.Object.Active = index < owned.Count;
            if (slot.Object.Active)
                slot.Set(owned[index]);
        }

        grid.Arrange();
    }
}
