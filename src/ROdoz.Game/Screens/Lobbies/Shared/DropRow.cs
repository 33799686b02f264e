/*
 * Shows a list of drops as cells in a sideways scrolling grid, replacing the earlier cells on each
 * call of Show.
 */
namespace ROdoz.Game.Screens;

/// <summary>A row of drop icons that scrolls when it is too long.</summary>
public sealed class DropRow : Component
{
    GridLayout _grid = null!;
    /// <summary>
    /// Hidden model that Refill copies for each drop. It lies beside the grid because Refill
    /// destroys the grid's children.
    /// </summary>
    DropCell _template = null!;

    public static Node Layout(string name, float width, float iconSize = 64f, Pivot alignment = Pivot.Left)
    {
        var ui = new DropRow();
        return ScrollSideways(name, width, iconSize + 8f,
                Grid("Grid", (iconSize + 8f, iconSize)).As(out ui._grid),
                DropCell.Layout("Drop", iconSize).Hidden().As(out ui._template))
            .Set<ScrollView>(view => view.ContentPivot = alignment)
            .With(ui);
    }

    public List<DropCell> Show(IEnumerable<Drop> drops) => _grid.Refill(_template, drops, (cell, drop) => cell.Set(drop));
}
