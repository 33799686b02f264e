/*
 * Runs the category shop from catalogue to purchase. StertMainCategory fetches the catalogue and
 * MainCategorySetting fills the main tabs; selecting one fills the sub-tabs, and selecting one of
 * those fills the products, with Refill reusing cells at each level. The two current indexes
 * select the rows that the later steps read, so they are set before those steps run. Buy offers
 * the purchase through one of several windows, and CountPurchase brings the bought row's count up
 * to date afterwards.
 */
namespace ROdoz.Game.Screens;

/// <summary>The shop of the server's catalogue: main tabs, their sub-tabs and the products of one of those.</summary>
public sealed partial class ROdozCategoryShop : ROdozUI
{
    const float SubTabDelay = 0.2f;
    const int RecipeScroll = 6;

    readonly ShopCover _cover = new();
    readonly List<ROdozMainCategory> listMainCategory = [];
    readonly List<ROdozSubCategory> listSubCategory = [];
    readonly List<ROdozProduction> listProduction = [];

    MainTabType currentMainTabIndex = MainTabType.PREMIUM;
    int currentSubTabIndex;

    static Dictionary<MainTabType, MainTabData> Catalogue => DataManager.instance.GdShopData;

    public static void Open(MainTabType tab, int subTab = 0) =>
        Shell.Manager.Show<ROdozCategoryShop>(Kind.Shop_Item)?.StertMainCategory(tab, subTab);

    /// <summary>
    /// Two or more sub-tabs are enough, even empty ones; a single sub-tab needs at least one
    /// product. No sub-tabs, or a single one whose product array is null, gives false.
    /// </summary>
    public static bool IsDisplayable(MainTabData tab) => tab.subTabDatas is [_, _, ..] or [{ itemStores.Length: > 0 }];

    public override void Show()
    {
        if (isShowing)
            return;

        base.Show();
        _agreement.Active = !DataManager.instance.UdUserInfo.IsAgreeStore();
        _cover.Cover(Kind.Shop, Kind.HeroDic_HeroInformation);
    }

    public override void Hide()
    {
        base.Hide();
        _cover.Uncover();
    }

    public override void Back()
    {
        if (ShopCover.IsTutorialScene)
            return;

        popupBuyProduction.Hide();
        scrollInfo.Object.Active = false;
        // Cells are switched off and not destroyed, so that Refill can use them again at the next
        // opening.
        foreach (var cell in (Component[])[.. listMainCategory, .. listSubCategory, .. listProduction])
            cell.Object.Active = false;
        Hide();
    }

    /// <summary>Fetches the catalogue and opens one of its tabs.</summary>
    public void StertMainCategory(MainTabType mainTabType, int subTabType = 0)
    {
        // Set before the fetch, since MainCategorySetting reads it when the reply comes.
        currentMainTabIndex = mainTabType;
        StorePurchase.LoadCatalogue(() =>
        {
            // The screen may have been destroyed while the catalogue was fetched.
            if (this == null)
                return;

            MainCategorySetting();
            // Sub-tab 0 is already chosen by SubCategorySetting; another index is picked 0.2
            // seconds later.
            if (subTabType != 0)
                After(SubTabDelay, () => SelectSubTab(subTabType));
        });
    }

    /// <summary>
    /// A main tab that the catalogue lacks gives an empty array, so callers can take the length
    /// without a null check.
    /// </summary>
    public SubTabData[] GetSubTabDatas() => Catalogue.GetValueOrDefault(currentMainTabIndex).subTabDatas ?? [];

    public GdItemStore[] GetGdItemStores() => GetSubTabDatas().ElementAtOrDefault(currentSubTabIndex).itemStores ?? [];

    /// <summary>Gives each entry a cell, making cells only when there are too few, and switches the rest off.</summary>
    static void Refill<TCell, TData>(List<TCell> cells, GridLayout grid, string template, TData[] entries, Action<TCell, int, TData> fill)
        where TCell : Component
    {
        // With 3 cells and 5 entries two cells are added; with 5 cells and 2 entries none is, and
        // the loop below switches three off.
        while (cells.Count < entries.Length)
            cells.Add(grid.Object.AddChild(Templates.Get(template)).Require<TCell>());

        foreach (var (index, cell) in cells.Index())
        {
            cell.Object.Active = index < entries.Length;
            if (cell.Object.Active)
                fill(cell, index, entries[index]);
        }

        grid.Arrange();
    }

    void MainCategorySetting()
    {
        userMaterialTab.Object.Active = false;
        Refill(listMainCategory, mainTabGrid, ROdozMainCategory.TemplatePath, [.. Catalogue.Values.Where(IsDisplayable)],
            (ROdozMainCategory cell, int _, MainTabData tab) => cell.Init(tab, SubCategorySetting));
        // Without a visible cell for the wanted tab, the sub-tabs and products are left untouched.
        if (listMainCategory.Find(cell => cell.Object.Active && cell.tabType == currentMainTabIndex) is not { } current)
            return;

        current.Select();
        SubCategorySetting(currentMainTabIndex);
    }

    void SubCategorySetting(MainTabType mainTabType)
    {
        currentMainTabIndex = mainTabType;
        Refill(listSubCategory, subTabGrid, ROdozSubCategory.TemplatePath, GetSubTabDatas(),
            (cell, index, subTab) => cell.Init(index, subTab, ProductionSetting));
        SelectSubTab(0);
    }

    void SelectSubTab(int index)
    {
        // The index can come from the caller of Open, so it is checked against the tab that is
        // current now; index 3 in a tab of three sub-tabs is ignored.
        if (index < 0 || index >= GetSubTabDatas().Length)
            return;

        listSubCategory[index].Select();
        ProductionSetting(index);
    }

    void ProductionSetting(int subTabIndex)
    {
        currentSubTabIndex = subTabIndex;
        var subTab = GetSubTabDatas()[subTabIndex];
        subTabInfo.Refresh(subTab.tabNameKey, subTab.endTime);
        RefreshProducts();
        _products.ResetPosition();
    }

    void RefreshProducts()
    {
        var rows = GetGdItemStores();
        // The first product alone decides which material the panel shows.
        userMaterialTab.Init(rows is [{ costType: StorePurchase.Items } first, ..] ? GdItem.GetItem(first.itemCostId) : default);
        Refill(listProduction, productionTabGrid, ROdozProduction.TemplatePath, rows, (cell, index, row) => cell.Init(index, row, Buy));
    }

    void Buy(int productionObjIndex)
    {
        var rows = GetGdItemStores();
        var row = rows[productionObjIndex];
        // Null stands for sold out here and below: the product is still shown, but with no
        // purchase to start.
        Action? purchase = row.IsSoldOut() ? null : () => StorePurchase.IsPurchasing(row, () => CountPurchase(rows, productionObjIndex));
        // True ends the method here, so that no second window opens over the product's own.
        if (popupBuyProduction.Show(row, purchase))
            return;

        if (DataManager.instance.GdItemInfo[row.itemId] is { itemType: RecipeScroll } scroll)
        {
            scrollInfo.Show();
            (scrollInfo._isShop, scrollInfo._buyActionFunc, scrollInfo.ProductionId) = (true, purchase, scroll.id);
            scrollInfo.InitData();
        }
        else if (purchase is null)
        {
            Shell.Tell(Shell.Say("shop_purchaseMassage_popup", row.description, ROdozProduction.LimitText(row)));
        }
        else
        {
            var question = Shell.Say("shop_purchaseMassage_popup", row.description, Shell.Say("shop_purchase_popup"));
            Shell.Manager.ShowPopup(ROdozUIPopup.Info.TwoButtonDefault with
            {
                title = row.saleName,
                message = question,
                okTitle = Shell.Say("shop_purchase_buynow_button"),
                cancelTitle = Shell.Say("Cancel"),
                okHandler = _ => purchase(),
            });
        }
    }

    /// <summary>
    /// The rows are the catalogue's own array, so the count lands on the row bought even if the player has changed tabs since.
    /// </summary>
    void CountPurchase(GdItemStore[] rows, int index)
    {
        // An unlimited product, with limit 0, keeps no count. An event that is not found gives a
        // count of 0.
        if (rows[index].limitedCount != 0)
            rows[index].buyCount = DataManager.instance.UdEventInfo.GetValueOrDefault(rows[index].eventId).buyCount;
        // The count is written even when the screen is gone or hidden; only the redraw needs the
        // screen.
        if (this != null && isShowing)
            RefreshProducts();
    }

    void OpenAgreement() => Shell.Manager.Show(Kind.PopUp_AgeValidation)?
        .SetOnHideEvent(() => _agreement.Active = !DataManager.instance.UdUserInfo.IsAgreeStore());
}
