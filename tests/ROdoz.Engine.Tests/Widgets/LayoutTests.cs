/*
 * Tests where rows, columns, grids, tables, docks and anchors place widgets, and how scroll views
 * move their content. Show puts the nodes under the UI root and runs one step, so layout can be
 * read straight after it. Scrolling is judged from outside: a test sends pointer or wheel input,
 * steps until springs settle, then asks what is picked at a fixed point. Points count from the
 * root's centre with y upwards, so a list 200 high spans 100 to -100.
 */
namespace ROdoz.Engine.Tests.Widgets;

public class LayoutTests : WidgetTest
{
    [Fact]
    public void RowsAndColumnsPlaceChildrenWithoutAddingObjects()
    {
        var screen =
            Show(Group("Frame", Column(10, Area("Top", 100, 20), Row(Area("Left", 40, 30), Spacer(), Area("Right", 20, 30)).Width(200)))
            .Pad(5).With<Widget>());

        // Height is 20 + 10 + 30 plus 5 of padding at top and bottom, 70. The content starts at 35
        // - 5 = 30, so Top centres at 20 and the row at -15. Three children in all show that
        // neither row, column nor spacer became an object.
        Assert.Equal(new Vector2(210, 70), screen.Require<Widget>("Frame").Size);
        Assert.Equal([new(0, 20), new(-80, -15), new(90, -15)], screen.Child("Frame").Children.Select(child => child.LocalPosition.XY()));
    }

    [Fact]
    public void ADockedNodeKeepsInsideItsParentWhateverItsPivot()
    {
        var screen = Show(Area("Frame", 200, 100).Holding(Area("Badge", 40, 20).Pivot(Pivot.Left).Dock(Pivot.TopRight, 8, 4)));
        var badge = screen.Require<Widget>("Frame/Badge");
        // The right edge, 52 + 40 = 92, lies 8 inside the frame's 100, and the top, 26 + 20 = 46,
        // lies 4 inside its 50.
        Assert.Equal(new Rect(52, 26, 40, 20), badge.LocalRect.Transformed(badge.Object.WorldMatrix));
    }

    [Fact]
    public void AGridSortsOrdinallyAndSkipsInactiveAndDestroyedChildren()
    {
        Node[] cells = [Group("Item_"), Group("201"), Group("0").Hidden(), Group("1"), Group("1001")];
        var screen = Show(Grid("Grid", (50, 30), 2, cells).As(out GridLayout grid));
        screen.Child("Grid/1").Destroy();
        grid.SortsByName = true;
        grid.Arrange();

        // Ordinal order compares character by character, so 1001 precedes 201.
        Assert.Equal(["1001", "201", "Item_"], grid.Cells.Select(cell => cell.Name));
        Assert.Equal([new(0, 0), new(50, 0), new(0, -30)], grid.Cells.Select(cell => cell.LocalPosition.XY()));
    }

    [Fact]
    public void ATableStacksChildrenByTheirSizes()
    {
        Show(Table("Table", 4, 1, Area("A", 100, 20), Area("B", 60, 50)).As(out TableLayout table));
        // B's centre lies at 20 + 4 + 25 = 49 below the top.
        Assert.Equal([new(50, -10), new(30, -49)], table.Cells.Select(cell => cell.LocalPosition.XY()));
    }

    [Fact]
    public void AListScrollsByDragWithoutClickingAndSpringsBackAtItsEnd()
    {
        var clicks = 0;
        var view = ShowList(10, () => clicks++);
        Assert.Equal(("Row0", null), (PickedAt(0, 70), PickedAt(0, -130)));

        // The row travels with the pointer, so press and release meet the same row; only the drag
        // itself rules out a click.
        Drag(new(0, -50), new(0, 50));
        Assert.Equal(("Row2", 0), (PickedAt(0, 70), clicks));

        // Ten rows of 50 in a view of 200 can scroll 300; this pulls well past that.
        Drag(new(0, -90), new(0, 350));
        StepSeconds(3f);
        Assert.Equal(("Row9", 1f), (PickedAt(0, -70), view.Amount));
    }

    [Fact]
    public void AListHeldStillIgnoresDragsYetSpringsToADistanceWithinItsBounds()
    {
        var view = ShowList(10);
        view.Draggable = false;
        Drag(new(0, -50), new(0, 50));
        Assert.Equal("Row0", PickedAt(0, 70));

        view.SpringTo(100f);
        StepSeconds(3f);
        Assert.Equal("Row2", PickedAt(0, 70));

        // A target before the start is held to 0, so Row0 returns.
        view.SpringTo(-50f);
        StepSeconds(3f);
        Assert.Equal(("Row0", 0f), (PickedAt(0, 70), view.Amount));
    }

    [Theory]
    [InlineData(10, "Row9")]
    [InlineData(4, "Row3")]
    public void TheWheelStopsAtTheLastRow(int rows, string last)
    {
        ShowList(rows);
        Send(To(0, 0), new InputEvent.WheelTurned(-30));
        StepSeconds(2f);
        Assert.Equal(last, PickedAt(0, -70));
    }

    [Theory]
    [InlineData(null, "Page0")]
    [InlineData(1f, "Page1")]
    public void AShortDragOfPagesSnapsBackOrOnToTheNextPageWhenThereIsAThreshold(float? threshold, string shown)
    {
        var pages = Enumerable.Range(0, 3).Select(i => Area($"Page{i}", 200, 200).OnClick((Action?)null));
        var view = Show(Scroll("List", 200, 200, Grid("Grid", (200, 200), 1, [.. pages]))).Require<ScrollView>("List");
        (view.SnapsToChildrenOf, view.NextPageThreshold) = (view.Object.Child("Grid"), threshold);

        // Moving 40 of a page's 200 leaves Page0 nearest, but exceeds a threshold of 1.
        Drag(new(0, -30), new(0, 10));
        StepSeconds(3f);
        Assert.Equal(shown, PickedAt(0, 0));
    }

    [Fact]
    public void AShortListStaysAtTheTopAndAChildCanBeCentred()
    {
        var view = ShowList(10);
        view.CenterOn(view.Object.Child("Grid/Row5"), instant: true);
        Assert.Equal("Row5", PickedAt(0, 0));

        // The two rows left are 100 high, less than the view.
        foreach (var row in view.Object.Child("Grid").Children[2..])
            row.Destroy();
        view.ResetPosition();
        Assert.Equal("Row0", PickedAt(0, 70));
    }

    [Fact]
    public void AnAnchoredFrameFollowsAGrowingLabel()
    {
        var screen = Show(Text("Label", "a").As(out Label label), Area("Frame", 1, 1).With(out Anchor anchor));
        anchor.Surround(label.Object, 10, 5);
        label.Text = "a much longer text";
        anchor.Apply();
        Assert.Equal(label.Size + new Vector2(20, 10), screen.Require<Widget>("Frame").Size);
    }

    ScrollView ShowList(int rows, Action? clicked = null)
    {
        // OnClick is applied even without an action, as it lets the pointer pick the row.
        var cells = Enumerable.Range(0, rows).Select(i => Area($"Row{i}", 200, 50).OnClick(clicked));
        return Show(Scroll("List", 200, 200, Grid("Grid", (200, 50), 1, [.. cells]))).Require<ScrollView>("List");
    }
}
