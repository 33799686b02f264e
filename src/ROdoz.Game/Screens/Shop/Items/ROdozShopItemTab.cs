namespace ROdoz.Game.Screens;

/// <summary>One shelf of the item shop.</summary>
public sealed class ROdozShopItemTab : Component
{
    const int Columns = 4;
    const int CellsInView = 8;
    const int DevicePlatform = 2;

    readonly List<ROdozShopItemCell> _cells = [];
    GridLayout grid = null!;
    ScrollView scrollView = null!;

    public ROdozShopItem.ItemShopTab tabType { get; private init; }

    public static Node Layout(ROdozShopItem.ItemShopTab tab, float width, float height)
    {
        var ui = new ROdozShopItemTab { tabType = tab };
        return Scroll($"Tab_{tab}", width, height, Grid("Grid", (ProductCard.Width + 10, ProductCard.Height + 12), Columns).As(out ui.grid))
            .As(out ui.scrollView).With(ui).Hidden();
    }

    /// <summary>Fills the shelf with its rows, or with the store's diamond products; false when it stays empty.</summary>
    public bool SetData(GdItemStore[] rows)
    {
        _cells.ForEach(cell => cell.Object.DestroyNow());
        _cells.Clear();
        var products = DataManager.instance.GdStoreDiaInfo;
        var goods = tabType == ROdozShopItem.ItemShopTab.DIA
            ? products.diaList.Where(product => product is { itemStoreId: 0, isUsed: not 0 })
                .Select(product => (Row: default(GdItemStore), Product: product))
            : rows.Where(row => row.tabType == (int)tabType).Select(row => (Row: row, Product: products.itemStoreId(row.id)));
        foreach (var (row, product) in goods.Where(offer => offer.Product.id == 0 || offer.Product.osType == DevicePlatform))
        {
            _cells.Add(grid.Object.AddChild(Templates.Get(ROdozShopItemCell.TemplatePath)).Require<ROdozShopItemCell>());
            _cells[^1].SetData(row, product);
        }

        Rewind();
        return _cells.Count > 0;
    }

    public void Refresh() => _cells.ForEach(cell => cell.Refresh());

    protected override void OnEnabled() => Rewind();

    void Rewind()
    {
        grid.Arrange();
        scrollView.ResetPosition();
        scrollView.Enabled = _cells.Count > CellsInView;
    }
}
