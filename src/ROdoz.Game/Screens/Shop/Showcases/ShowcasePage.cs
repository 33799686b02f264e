namespace ROdoz.Game.Screens;

/// <summary>A page of the gacha shop that holds one showcase for each sale, side by side.</summary>
public abstract class ShowcasePage : ROdozUI
{
    readonly List<ShowcaseCell> _cells = [];
    GridLayout grid = null!;
    ScrollView scrollView = null!;
    Label title = null!;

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
    }

    protected T Add<T>(string template) where T : ShowcaseCell
    {
        var cell = grid.Object.AddChild(ROdozResourceManager.Load<SceneObject>(template)!).Require<T>();
        cell.title = title;
        if (cell is ROdozShopHeroCell hero)
            hero.heroScrollView = scrollView;
        _cells.Add(cell);
        return cell;
    }

    /// <summary>A default sale stands in only while no normal one shows. False when the page is empty.</summary>
    protected bool Arrange()
    {
        var standIns = _cells.FindAll(cell => cell.saleType == ROdozShop.SaleType.Default);
        standIns.ForEach(cell => cell.Object.Active = false);
        if (standIns is [.., var last] && !_cells.Exists(cell => cell.Object.Active && cell.saleType == ROdozShop.SaleType.Normal))
            last.Object.Active = true;

        var shown = _cells.Count(cell => cell.Object.Active);
        OnEnabled();
        scrollView.Enabled = shown > 1;
        return shown > 0;
    }

    protected override void OnEnabled()
    {
        grid.Arrange();
        scrollView.ResetPosition();
    }
}

/// <summary>The page of the hero draw, or of the hero draw that is paid in event items.</summary>
public sealed class ROdozShopHero : ShowcasePage
{
    bool isEventTab;

    public static Node Layout(string name, Label title, bool isEventTab, out ROdozShopHero page) =>
        (page = new ROdozShopHero { isEventTab = isEventTab }).Build(name, title);

    /// <summary>Rebuilds the page from the stored list; false when it has nothing to show.</summary>
    public bool SetData()
    {
        Clear();
        var single = DataManager.instance.GetUnitStoreBuyOneData();
        var sale = (ROdozShop.SaleType)single.saleType;
        if (single.id != 0 && sale != ROdozShop.SaleType.ChargedDia && isEventTab == (sale == ROdozShop.SaleType.ItemCost))
            Add<ROdozShopHeroCell>(ROdozShopHeroCell.TemplatePath).SetData(single, DataManager.instance.GetUnitStoreBuyBundleData());
        return Arrange();
    }
}

/// <summary>The page of the equipment draws, or of those that are paid in friendship points.</summary>
public sealed class ROdozShopEquip : ShowcasePage
{
    bool isFriendTab;

    public static Node Layout(string name, Label title, bool isFriendTab, out ROdozShopEquip page) =>
        (page = new ROdozShopEquip { isFriendTab = isFriendTab }).Build(name, title);

    public void SetData(GdEquipStore[] list)
    {
        Clear();
        var sales = list
            .Where(row => isFriendTab == (row.storeCost.costType == StoreCostType.FriendShipPoint))
            .Where(row => (ROdozShop.SaleType)row.saleType is not (ROdozShop.SaleType.StepUp or ROdozShop.SaleType.ChargedDia))
            .GroupBy(row => row.saleId);
        foreach (var sale in sales)
            Add<ROdozShopEquipCell>(ROdozShopEquipCell.TemplatePath).SetData([.. sale]);
        Arrange();
    }
}
