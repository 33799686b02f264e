namespace ROdoz.Game.Screens;

/// <summary>One shelf of the item shop.</summary>
public sealed class ROdozShopItemTab : Component
{
    const int Columns = 4;

    readonly Dictionary<int, ROdozShopItemCell> _cells = [];
    GridLayout grid = null!;
    ScrollView scrollView = null!;
    ScrollBar scrollBar = null!;
    int _scrollFrom;

    /// <summary>The cell template that this shelf makes its cells of.</summary>
    string cell = ROdozShopItemCell.TemplatePath;

    /// <summary>The <see cref="ROdozShopItem.ItemShopTab"/> that the shelf lists.</summary>
    public int tabType;

    public static Node Layout(ROdozShopItem.ItemShopTab tab, (float Width, float Height) size, int scrollFrom)
    {
        var ui = new ROdozShopItemTab { tabType = (int)tab, _scrollFrom = scrollFrom };
        var cellSize = (ROdozShopItemCell_Detail.Width + 10, ROdozShopItemCell_Detail.Height + 12);
        return Area($"Tab_{tab}", size.Width, size.Height).With(ui).Hidden().Holding(
            Scroll("ScrollView", size.Width, size.Height, Grid("Grid", cellSize, Columns).As(out ui.grid)).As(out ui.scrollView),
            Kit.ScrollBar(ui.scrollView, size.Height - 16).Dock(Pivot.Right, -9).Then(bar => ui.scrollBar = bar.Require<ScrollBar>()));
    }

    /// <summary>Fills the shelf with the rows of its tab; false when it stays empty.</summary>
    public bool SetData(GdItemStore[] rows)
    {
        Clear();
        foreach (var row in rows.Where(row => row.tabType == tabType))
            _Add(row);
        Settle();
        return _cells.Count > 0;
    }

    /// <summary>Fills the shelf with the store's products that no item-store row sells.</summary>
    public void SetData(GdStoreDia[] products)
    {
        Clear();
        foreach (var product in products.Where(product => product.itemStoreId == 0))
            _Add(product);
        Settle();
    }

    public void Refresh()
    {
        foreach (var listed in _cells.Values)
            listed.Refresh();
    }

    public void ResetScroll() => scrollView.ResetPosition();

    public void Reposition() => grid.Arrange();

    /// <summary>Lists a cell only while it stays active: a cell for another store platform switches itself off.</summary>
    void _Add(GdItemStore row)
    {
        var added = New();
        added.SetData(row);
        if (added.Object.Active)
            _cells[row.id] = added;
    }

    void _Add(GdStoreDia product)
    {
        if (product.isUsed == 0)
            return;

        var added = New();
        added.SetData(product);
        if (added.Object.Active)
            _cells[product.id] = added;
    }

    ROdozShopItemCell New() => grid.Object.AddChild(Templates.Get(cell)).Require<ROdozShopItemCell>();

    void Clear()
    {
        _cells.Clear();
        foreach (var child in grid.Object.Children.ToList())
            child.DestroyNow();
    }

    void Settle()
    {
        grid.Arrange();
        scrollBar.Value = 0f;
        scrollView.ResetPosition();
        scrollView.Enabled = scrollBar.Object.Active = _cells.Count >= _scrollFrom;
    }

    protected override void OnEnabled()
    {
        grid.Arrange();
        scrollBar.Value = 0f;
    }
}
