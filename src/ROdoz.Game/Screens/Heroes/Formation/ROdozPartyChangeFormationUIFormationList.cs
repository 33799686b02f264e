/*
 * Lists formations in a scrolling grid, with one slot for each row of the formation table. Refresh
 * reuses the slots it has, adds those that are missing and hides the ones it doesn't need. It runs
 * on Init and again after the party manager changes the formation, so that the slots can redraw
 * their chosen mark.
 */
namespace ROdoz.Game.Screens;

/// <summary>The formations that the player owns.</summary>
public sealed class ROdozPartyChangeFormationUIFormationList : ROdozPartyChangeFormationUI.SubViewBase
{
    public const float RowWidth = Width - 32f;
    public const float RowHeight = 136f;

    const float Width = Kit.BodyWidth - ROdozPartyChangeFormationUIPartyManage.Width - 16f;

    readonly List<ROdozPartyChangeFormationUIFormationListSlot> _slots = [];

    Arrangement grid = null!;
    ScrollView scrollView = null!;

    public static Node Layout(ROdozPartyChangeFormationUI screen)
    {
        var ui = new ROdozPartyChangeFormationUIFormationList { parentUI = screen };
        return Kit.Panel("Obj_FormationList", Width, Kit.BodyHeight).With(ui).Holding(
            Scroll("ScrollView", RowWidth + 12f, Kit.BodyHeight - 28f, Grid("Grid", (RowWidth, RowHeight + 8f), 1).As(out ui.grid))
                .As(out ui.scrollView));
    }

    public void Init() => Refresh();

    /// <summary>One slot per formation of the table, in its order; a formation that the player does not own is hidden.</summary>
    public void Refresh()
    {
        var rows = DataManager.instance.GdFormationInfo.list ?? [];
        // Counting to the larger number covers both cases: 3 slots and 5 rows add slots at 3 and
        // 4, while 5 slots and 3 rows hide those two. A null table counts as empty and hides every
        // slot.
        var count = Math.Max(_slots.Count, rows.Length);
        for (var i = 0; i < count; i++)
        {
            if (i == _slots.Count)
                ROdozPartyChangeFormationUIFormationListSlot.Layout().Into(_slots).AddTo(grid.Object);

            var slot = _slots[i];
            if (i >= rows.Length)
            {
                slot.Object.Active = false;
                continue;
            }

            var id = rows[i].id;
            slot.Object.Active = DataManager.instance.UdFormationInfo.ContainsKey(id);
            // Padding to seven digits, as in "#0000012" for 12, makes the order of the names match
            // the order of the ids.
            slot.Object.Name = $"#{id:0000000}";
            // The id must be set before the slot's Refresh, which looks everything up by it.
            slot.formationId = id;
            slot.Refresh();
        }

        grid.Arrange();
        scrollView.ResetPosition();
    }
}
