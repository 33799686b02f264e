namespace ROdoz.Game.Screens;

/// <summary>A page of the gacha shop that holds one showcase for each sale, side by side.</summary>
public abstract class ShowcasePage : ROdozUI
{
    readonly List<ShowcaseCell> _cells = [];
    GridLayout grid = null!;
    ScrollView scrollView = null!;
    Label title = null!;
    int _totalPage;
    bool _init, _refresh;

    /// <summary>The page's way to the event draws, which the gacha shop shows while there are any.</summary>
    public SceneObject? eventButton;

    protected Node Build(string name, Label screenTitle)
    {
        title = screenTitle;
        return ScrollSideways(name, ROdozShop.PageWidth + 32, ROdozShop.PageHeight,
            Grid("Grid", (ROdozShop.PageWidth + 8, ROdozShop.PageHeight)).As(out grid)).As(out scrollView).With(this);
    }

    protected void Clear()
    {
        _cells.ForEach(cell => cell.Object.DestroyNow());
        _cells.Clear();
        _standIn = null;
    }

    ShowcaseCell? _standIn;

    protected T Add<T>(string template) where T : ShowcaseCell
    {
        var cell = grid.Object.AddChild(ROdozResourceManager.Load<SceneObject>(template)!).Require<T>();
        cell.title = title;
        if (cell is ROdozShopHeroCell hero)
            hero.heroScrollView = scrollView;
        _cells.Add(cell);
        return cell;
    }

    /// <summary>A new cell of a default sale is hidden, and the last one is kept to stand in.</summary>
    protected void Place(ShowcaseCell cell)
    {
        if (cell.saleType != ROdozShop.SaleType.Default)
            return;

        cell.Object.Active = false;
        _standIn = cell;
    }

    /// <summary>A default sale stands in only while no normal one shows. False when the page is empty.</summary>
    protected bool Arrange()
    {
        if (_standIn != null && !_cells.Exists(cell => cell.Object.Active && cell.saleType == ROdozShop.SaleType.Normal))
            _standIn.Object.Active = true;

        _totalPage = _cells.Count(cell => cell.Object.Active);
        grid.Arrange();
        scrollView.ResetPosition();
        scrollView.Enabled = _totalPage > 1;
        _init = true;
        return _totalPage > 0;
    }

    /// <summary>Asks for the scroll to start over the next time the page shows.</summary>
    public void Refresh()
    {
        if (_init)
            _refresh = true;
    }

    protected override void OnEnabled()
    {
        grid.Arrange();
        if (_refresh)
            scrollView.ResetPosition();
        _refresh = false;
    }
}

/// <summary>The page of the hero draw, or of the hero draw that is paid in event items.</summary>
public sealed class ROdozShopHero : ShowcasePage
{
    /// <summary>The gacha shop's buttons to the equipment and friendship draws.</summary>
    public SceneObject? equipButton, friendButton;

    bool isEventTab;
    UnitStoreList[] _unitStoreList = [];

    public static Node Layout(string name, Label title, bool isEventTab, out ROdozShopHero page) =>
        (page = new ROdozShopHero { isEventTab = isEventTab }).Build(name, title);

    /// <summary>Rebuilds the page from the list that the shop has just stored; false when it has nothing to show.</summary>
    public bool SetData(UnitStoreList[] list)
    {
        _unitStoreList = list;
        Clear();
        var single = DataManager.instance.GetUnitStoreBuyOneData();
        var sale = (ROdozShop.SaleType)single.saleType;
        // Without a single-draw entry there is nothing to show, so no empty showcase is made.
        if (single.id != 0 && sale != ROdozShop.SaleType.ChargedDia && isEventTab == (sale == ROdozShop.SaleType.ItemCost))
        {
            var cell = Add<ROdozShopHeroCell>(ROdozShopHeroCell.TemplatePath);
            cell.SetData(single, DataManager.instance.GetUnitStoreBuyBundleData());
            Place(cell);
        }

        return Arrange();
    }

    public void equipButtonActive(bool onOff)
    {
        equipButton?.Active = onOff;
        friendButton?.Active = onOff;
    }
}

/// <summary>The page of the equipment draws, or of those that are paid in friendship points.</summary>
public sealed class ROdozShopEquip : ShowcasePage
{
    readonly Dictionary<int, ROdozShopEquipCell> _cells = [];
    bool isFriendTab;
    GdEquipStore[] _equipStoreList = [];

    public static Node Layout(string name, Label title, bool isFriendTab, out ROdozShopEquip page) =>
        (page = new ROdozShopEquip { isFriendTab = isFriendTab }).Build(name, title);

    /// <summary>One cell for each sale: the rows of a sale go to its cell in list order.</summary>
    public void SetData(GdEquipStore[] list)
    {
        _equipStoreList = list;
        _cells.Clear();
        Clear();
        foreach (var row in list)
        {
            if (isFriendTab != (row.storeCost.costType == StoreCostType.FriendShipPoint)
                || (ROdozShop.SaleType)row.saleType is ROdozShop.SaleType.StepUp or ROdozShop.SaleType.ChargedDia)
                continue;

            if (_cells.TryGetValue(row.saleId, out var made))
            {
                made.SetData(row);
                continue;
            }

            var cell = _cells[row.saleId] = Add<ROdozShopEquipCell>(ROdozShopEquipCell.TemplatePath);
            cell.SetData(row);
            Place(cell);
        }

        Arrange();
    }
}
