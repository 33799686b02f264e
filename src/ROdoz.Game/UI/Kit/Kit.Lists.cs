namespace ROdoz.Game.UI;

partial class Kit
{
    /// <summary>A long list that recycles copies of one cell: a scroll view with the child "Grid", and the hidden cell beside it.</summary>
    public static Node ReuseList(string name, float width, float height, (int Width, int Height) pitch, Node cell, int columns = 1)
    {
        var view = new UIReuseScrollView();
        var grid = new UIReuseGrid { m_ReuseScrollView = view, m_ScrollViewPrefab = cell.Object, m_Column = columns };
        (grid.m_cellWidth, grid.m_cellHeight) = pitch;
        var firstCell = new Vector2((1 - columns) * pitch.Width, height - pitch.Height) / 2f;
        return Scroll(name, view, width, height, Group("Grid").With(grid).At(firstCell.X, firstCell.Y), cell.Hidden());
    }

    /// <summary>A slim upright bar that follows a scroll view, and hides while there is nothing to scroll.</summary>
    public static Node ScrollBar(ScrollView view, float height) => Image("ScrollBar", "kit_round", 6, height).Tint(Theme.Night)
        .Holding(Image("Sprite_Thumb", "kit_round", 6, height).Tint(Theme.Gold.WithAlpha(0.8f)).As(out SceneObject thumb))
        .With<HitBox>(box => box.Size = new Vector2(20f, height))
        .With(view.Bar = new ScrollBar { Vertical = true, Thumb = thumb });

    /// <summary>Makes a grid order its cells by their names.</summary>
    public static Node SortedByName(this Node grid) => grid.Set<Arrangement>(cells => cells.SortsByName = true);
}
