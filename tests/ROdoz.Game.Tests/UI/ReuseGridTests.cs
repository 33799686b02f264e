/*
 * Drives a scrolling grid that reuses a few rows for a long list, and checks which items its rows
 * show and how often they are refilled. The Grid helper builds a clipped view, a 600 by 100 row
 * template and the grid, hands over the items and steps one frame. Each test then moves the view,
 * if it needs to, through the grid or the scroll view and steps another frame before it reads the
 * rows, whose Row cells record what they were given.
 */
using System.Numerics;
using ROdoz.Engine;
using ROdoz.Engine.Widgets;
using ROdoz.Game.UI;

namespace ROdoz.Game.Tests.UI;

public class ReuseGridTests
{
    sealed class Item : IReuseCellData
    {
        public int Index { get; set; }
    }

    /// <summary>
    /// Stands in for a real list row: Shown starts at -1, so a row that was never filled can't pass
    /// for item 0.
    /// </summary>
    sealed class Row : UIReuseScrollViewCell
    {
        public int Shown { get; private set; } = -1;

        public int Fills { get; private set; }

        public override int Index => Shown;

        /// <summary>
        /// Fills rises on each call, even when the index is the same as before, so a needless
        /// refill shows up in the sum.
        /// </summary>
        public override void UpdateData(IReuseCellData CellData) => (Shown, Fills) = (CellData.Index, Fills + 1);
    }

    static (UIReuseGrid Grid, Row[] Rows) Grid(float viewHeight, int items, int columns = 1)
    {
        var viewObject = new SceneObject("View");
        // The clip is centred on the view's origin, so viewHeight alone decides how many 100 high
        // cells fit.
        viewObject.Add<Panel>().Clip = new Rect(-300f, -viewHeight / 2f, 600f, viewHeight);
        var view = viewObject.Add<UIReuseScrollView>();
        var template = new SceneObject("Row");
        template.Add<Widget>().Size = new(600f, 100f);
        template.Add<Row>();
        var grid = new SceneObject("Grid", viewObject).Add(new UIReuseGrid
        {
            m_ReuseScrollView = view,
            m_ScrollViewPrefab = template,
            m_cellWidth = 600,
            m_cellHeight = 100,
            m_Column = columns,
        });
        grid.InitData();
        // The items are made without an index and so start at 0; the tests expect rows showing 0,
        // 1, 2 and on, which means the numbering has to come from the grid.
        grid.ChangeItem([.. Enumerable.Range(0, items).Select(_ => new Item())], true);
        Frame.Step(1f / 60f);
        return (grid, [.. grid.CellListData.Cast<Row>()]);
    }

    /// <summary>
    /// The count is the height divided by 100, rounded up, plus one: 450 gives 5 + 1 = 6 and 520
    /// gives 6 + 1 = 7. The spare row covers the part cell that appears while scrolling.
    /// </summary>
    [Theory]
    [InlineData(500f, 6)]
    [InlineData(450f, 6)]
    [InlineData(520f, 7)]
    public void A_view_keeps_its_length_in_cells_rounded_up_and_one_more(float viewHeight, int cells)
    {
        var (grid, rows) = Grid(viewHeight, 20);

        Assert.Equal(cells, grid.MaxCellList);
        Assert.Equal([.. Enumerable.Range(0, cells)], rows.Select(row => row.Shown).Order());
    }

    [Fact]
    public void Going_to_the_last_item_shows_the_last_full_window_and_a_short_list_fills_only_its_items()
    {
        var (grid, rows) = Grid(500f, 20);
        grid.SetPostion(19);
        Frame.Step(1f / 60f);
        // Five rows fill the 500 high view, so the furthest window of 20 items starts at 20 - 5 =
        // 15, not at 19. Inactive rows are left out because they may still hold an old index.
        Assert.Equal(15, rows.Where(row => row.Object.Active).Min(row => row.Shown));

        var (_, few) = Grid(500f, 3);
        Assert.Equal([0, 1, 2], few.Where(row => row.Object.Active).Select(row => row.Shown).Order());
    }

    [Fact]
    public void A_drag_amount_moves_the_view_along_its_own_axis_and_sets_its_bar_at_once_only_when_asked()
    {
        var (grid, rows) = Grid(500f, 20);
        var view = grid.m_ReuseScrollView!;
        view.Bar = new SceneObject("Bar").Add<ScrollBar>();
        Assert.Equal((view.Bar, (ScrollBar?)null), (view.verticalScrollBar, view.horizontalScrollBar));

        view.SetDragAmount(0f, 1f, false);
        // With false as the last argument the view's amount is already 1 while the bar still reads
        // 0.
        Assert.Equal((1f, 0f), (view.Amount, view.Bar.Value));
        Frame.Step(1f / 60f);
        Assert.Equal(15, rows.Where(row => row.Object.Active).Min(row => row.Shown));

        // The 1 given for the horizontal axis must have no effect on this vertical view, which
        // goes back to amount 0.
        view.SetDragAmount(1f, view.relativePositionOnReset.Y, true);
        Assert.Equal((0f, 0f), (view.Amount, view.Bar.Value));
        Frame.Step(1f / 60f);
        Assert.Equal(0, rows.Where(row => row.Object.Active).Min(row => row.Shown));
    }

    [Fact]
    public void Scrolling_less_than_a_cell_refills_only_the_cell_that_wraps_and_a_jump_refills_every_shown_cell()
    {
        var (grid, rows) = Grid(500f, 20);
        var view = grid.m_ReuseScrollView!;
        int Fills() => rows.Sum(row => row.Fills);

        var before = Fills();
        view.MoveBy(new Vector2(0f, 80f));
        Frame.Step(1f / 60f);
        // The first 80 stays inside cell 0; the second makes 160, so row 0 leaves the view and is
        // refilled once as item 6.
        view.MoveBy(new Vector2(0f, 80f));
        Frame.Step(1f / 60f);
        Assert.Equal(before + 1, Fills());
        Assert.Equal([.. Enumerable.Range(1, 6)], rows.Select(row => row.Shown).Order());

        before = Fills();
        // The offset is now 160 + 450 = 610, so the window starts at item 6 and shares no item
        // with a wrap of one row; all six rows are refilled.
        view.MoveBy(new Vector2(0f, 450f));
        Frame.Step(1f / 60f);
        Assert.Equal(before + 6, Fills());
        Assert.Equal([.. Enumerable.Range(6, 6)], rows.Select(row => row.Shown).Order());

        // With fewer items than cells nothing is refilled while the view moves.
        var (_, few) = Grid(500f, 3);
        before = few.Sum(row => row.Fills);
        // A row's parent is the grid and the grid's parent is the view that scrolls.
        few[0].Object.Parent!.Parent!.Get<UIReuseScrollView>()!.MoveBy(new Vector2(0f, 150f));
        Frame.Step(1f / 60f);
        Assert.Equal(before, few.Sum(row => row.Fills));
    }

    // view height, items, columns, the item asked for; the first item shown, and whether the view stops short of its end.
    [Theory]
    [InlineData(500f, 20, 1, 3, 3, true)]
    [InlineData(500f, 20, 1, 19, 15, false)]
    [InlineData(450f, 20, 1, 19, 15, true)]
    [InlineData(500f, 30, 4, 29, 12, false)]
    [InlineData(500f, 30, 4, 9, 8, true)]
    public void Going_to_an_item_brings_its_line_first_as_far_as_a_full_last_window_allows(
        float viewHeight, int items, int columns, int asked, int first, bool short_)
    {
        var (grid, rows) = Grid(viewHeight, items, columns);
        grid.SetPostion(asked);
        Frame.Step(1f / 60f);

        Assert.Equal(first, rows.Where(row => row.Object.Active).Min(row => row.Shown));
        Assert.Equal(short_, grid.m_ReuseScrollView!.Amount < 0.999f);
    }
}
