/*
 * Runs the catalogue shop's life: opening, fetching, filling its three levels of cells and
 * closing. Open shows the screen and StertMainCategory requests the catalogue; the reply leads
 * through MainCategorySetting, SubCategorySetting and ProductionSetting, each filling one level
 * and leading to the next. The three current indexes are the shared path into the catalogue, and
 * the getters read whatever they point at now. Cells are kept between openings and refreshed where
 * possible, and Hide puts back what Show changed around the shop.
 */
using static ROdoz.Game.Net.NetworkManager;

namespace ROdoz.Game.Screens.Shop;

/// <summary>The shop of the server's catalogue: main tabs, their sub-tabs and the products of one of those.</summary>
public sealed partial class ROdozShop : ShopScreen
{
    const float SubTabDelay = 0.2f;

    /// <summary>
    /// Keyed by tab, unlike the lists below, because the catalogue's set of tabs can change and
    /// cells are matched with it by tab.
    /// </summary>
    internal readonly Dictionary<MainTabType, ROdozMainCategory> listMainCategory = [];
    /// <summary>
    /// A cell's place in this list must equal the index it reports, so cells may only be added at
    /// the end.
    /// </summary>
    internal readonly List<ROdozSubCategory> listSubCategory = [];
    internal readonly List<ROdozProduction> listProduction = [];

    MainTabType currentMainTabIndex = MainTabType.PREMIUM;
    int currentSubTabIndex, currentProductionIndex;

    /// <summary>Whether the gacha shop was active when this shop opened; it is restored after the other screens.</summary>
    bool _isGacha;

    /// <summary>The music that played when the shop opened; none while that was the shop's own.</summary>
    MusicSet? prevBGM;

    static Dictionary<MainTabType, MainTabData> Catalogue => DataManager.instance.GdShopData;

    public static void Open(MainTabType tab) => Shell.Manager.Show<ROdozShop>(Kind.Shop_Item)?.StertMainCategory(tab);

    public static void Open(MainTabType tab, int subTab) =>
        Shell.Manager.Show<ROdozShop>(Kind.Shop_Item)?.StertMainCategory(tab, subTab);

    /// <summary>A tab with no sub-tab, or with one sub-tab and nothing in it, gets no cell.</summary>
    public static bool IsDisplayable(MainTabData tab) => tab.subTabDatas is [_, _, ..] or [{ itemStores.Length: > 0 }];

    public override void Show()
    {
        if (isShowing)
            return;

        base.Show();
        PlayMusic(out prevBGM);
        HideScreens(Kind.Shop, Kind.HeroDic_HeroInformation, Kind.HeroSide);
        // The steps above touch other screens; if they ended with this one closed, the camera and
        // the rest are left alone.
        if (!isShowing)
            return;

        DisableCamera();
        Suspend();
        _isGacha = _CheckUIActiveAndDisable(Kind.Shop);
        ShowTopBar();
        _agreement.Active = !DataManager.instance.UdUserInfo.IsAgreeStore();
    }

    /// <summary>
    /// Undoes the steps of Show: the music, the camera, the suspended parts and the gacha shop. The
    /// top bars are hidden too, unless _uiCommonTop is set or the tutorial runs.
    /// </summary>
    public override void Hide()
    {
        base.Hide();
        RestoreMusic(ref prevBGM, keepsMusic: false);
        EnableCamera();
        Restore();
        if (_isGacha)
            Shell.Manager.GetUI(Kind.Shop)?.SetActive(true);
        if (!_uiCommonTop && Global.gameMode != GameMode.Tutorial)
        {
            Shell.Manager.Hide(Kind.Common_CommonTop);
            Shell.Manager.Hide(Kind.CommonTopAdventure);
        }

        RestoreMissionAndFriends();
        ShowMissionBanner();
    }

    public override void Back()
    {
        // In a tutorial scene the back button does nothing, so the shop stays open.
        if (IsTutorialScene)
            return;

        if (popupBuyProduction.Object.Active)
            popupBuyProduction.Hide();
        base.Back();
        Sound.TryPlay("Click");
        // The recipe panel lives inside this screen; it is closed with it, so that the next opening does not find it up.
        scrollInfo.Object.Active = false;
        // Switched off but kept, so that the next opening can reuse them; MainCategorySetting and
        // the steps after it switch the needed ones on again.
        foreach (var cell in (Component[])[.. listMainCategory.Values, .. listSubCategory, .. listProduction])
        {
            if (cell != null)
                cell.Object.Active = false;
        }

        Hide();
    }

    /// <summary>Fetches the catalogue; its reply builds the screen on this main tab.</summary>
    public void StertMainCategory(MainTabType mainTabType)
    {
        // Set before the request, as the reply reads it to choose the tab.
        currentMainTabIndex = mainTabType;
        ShopData(DataManager.instance.UdUserInfo.sNo, ShopDataResponse);
    }

    /// <summary>As the first form, and then picks the sub-tab of that index a moment after the reply.</summary>
    public void StertMainCategory(MainTabType mainTabType, int subTabType)
    {
        currentMainTabIndex = mainTabType;
        ShopData(DataManager.instance.UdUserInfo.sNo, (request, response) =>
        {
            // The tabs are built first, because CoSubTap needs the sub-tab cells that this
            // creates.
            ShopDataResponse(request, response);
            if (this != null && response.GetData<APIResultData>().IsSuccess)
                Run(CoSubTap(subTabType));
        });
    }

    /// <summary>Merges the catalogue into the one held and builds the main tabs.</summary>
    void ShopDataResponse(APIRequest req, APIResponse res)
    {
        // After the screen is destroyed the reply is not even merged; a merge that returns false
        // leaves the tabs as they were.
        if (this != null && StorePurchase.MergeCatalogue(res))
            MainCategorySetting();
    }

    IEnumerator<Wait> CoSubTap(int subIndex)
    {
        yield return Wait.Seconds(SubTabDelay);
        // The player may have changed the main tab during the wait, so the index is checked only
        // now, against both the data and the cells.
        if (subIndex < 0 || subIndex >= GetSubTabDatas().Length || subIndex >= listSubCategory.Count)
            yield break;

        currentSubTabIndex = subIndex;
        var cell = listSubCategory[subIndex];
        cell.Object.Require<Toggle>().Set(true);
        cell.actionOnToggle?.Invoke(subIndex);
    }

    IEnumerator<Wait> GridReposition()
    {
        // Waits one frame, so that the arranging comes after the cells were added or destroyed in
        // this one.
        yield return Wait.Frame;
        mainTabGrid.Arrange();
    }

    public SubTabData[] GetSubTabDatas() => Catalogue.GetValueOrDefault(currentMainTabIndex).subTabDatas ?? [];

    /// <summary>
    /// A missing tab, a sub-tab index out of range or a null product array gives an empty array,
    /// never null.
    /// </summary>
    public GdItemStore[] GetGdItemStores() => GetSubTabDatas().ElementAtOrDefault(currentSubTabIndex).itemStores ?? [];

    /// <summary>
    /// An index outside the rows gives a default product rather than an exception.
    /// </summary>
    public GdItemStore GetCurrentGdItemStore() => GetGdItemStores().ElementAtOrDefault(currentProductionIndex);

    /// <summary>Writes a product into the current sub-tab's array, which every copy of the catalogue shares.</summary>
    public void SetGdItemStoreData(GdItemStore data)
    {
        var rows = GetGdItemStores();
        // After a tab change the index may lie past the new rows; then nothing is written.
        if (currentProductionIndex >= 0 && currentProductionIndex < rows.Length)
            rows[currentProductionIndex] = data;
    }

    /// <summary>
    /// Redraws one cell and the material panel after a purchase, without filling the whole grid
    /// again.
    /// </summary>
    public void RefreshCurrentProduction()
    {
        var row = GetCurrentGdItemStore();
        if (currentProductionIndex < listProduction.Count)
            listProduction[currentProductionIndex].Refresh(row);
        UserMaterialTabSetting(row);
    }

    /// <summary>An instance of a template as a child of the parent, in the parent's layer, or null when it has no such component.</summary>
    static T? AddShopObject<T>(SceneObject parent, SceneObject template) where T : Component => parent.AddChild(template).Get<T>();

    /// <summary>
    /// There are three cases: no cells yet, so they are made; a new tab to show, so they are
    /// remade; otherwise cells that lost their tab go and the rest get new data. With cells for
    /// tabs 1 and 2, a catalogue of 1, 2 and 3 remakes all three, while one with just 1 removes
    /// only the second cell.
    /// </summary>
    internal void MainCategorySetting()
    {
        (currentSubTabIndex, currentProductionIndex) = (0, 0);
        userMaterialTab.Object.Active = false;
        if (listMainCategory.Count == 0)
        {
            AddMainCategory(Catalogue);
        }
        else if (Catalogue.Where(tab => IsDisplayable(tab.Value)).Any(tab => !listMainCategory.ContainsKey(tab.Key)))
        {
            // Remaking them lets the cells follow the catalogue's order, where a new tab added
            // behind the old ones might not.
            foreach (var cell in listMainCategory.Values.Where(cell => cell != null))
                cell.Object.Destroy();
            listMainCategory.Clear();
            AddMainCategory(Catalogue);
        }
        else
        {
            // Copied to a list first, since the loop removes entries from the dictionary it walks.
            foreach (var (tab, cell) in listMainCategory.Where(entry => !IsKept(entry.Key)).ToList())
            {
                if (cell != null)
                    cell.Object.Destroy();
                listMainCategory.Remove(tab);
            }

            foreach (var tab in Catalogue.Where(tab => listMainCategory.GetValueOrDefault(tab.Key) != null))
            {
                // Back may have switched the cell off, and its data may have changed with the new
                // catalogue.
                listMainCategory[tab.Key].Object.Active = true;
                listMainCategory[tab.Key].Init(tab, SubCategorySetting);
            }
        }

        Run(GridReposition());
        // A tab with nothing to show has no cell, so nothing is opened below it.
        if (!listMainCategory.TryGetValue(currentMainTabIndex, out var current))
            return;

        current.Object.Require<Toggle>().Set(true);
        current.actionOnToggle?.Invoke(currentMainTabIndex);
    }

    static bool IsKept(MainTabType tab) => Catalogue.TryGetValue(tab, out var data) && IsDisplayable(data);

    void AddMainCategory(Dictionary<MainTabType, MainTabData> tabs)
    {
        foreach (var tab in tabs.Where(tab => IsDisplayable(tab.Value)))
        {
            if (mainTabGrid == null || AddShopObject<ROdozMainCategory>(mainTabGrid.Object, Templates.Get(ROdozMainCategory.TemplatePath)) is not
                { } cell)
                continue;

            cell.Init(tab, SubCategorySetting);
            listMainCategory[tab.Key] = cell;
        }
    }

    internal void SubCategorySetting(MainTabType mainTabType)
    {
        Sound.TryPlay("Click");
        currentMainTabIndex = mainTabType;
        var subTabs = GetSubTabDatas();
        // Hidden at once, because a tab without sub-tabs does not reach ProductionSetting, which
        // would otherwise decide which cells show.
        foreach (var cell in listProduction)
            cell.Object.Active = false;

        var next = 0;
        // Existing cells are used first. With 4 cells and 2 sub-tabs, the first two are refreshed
        // and the last two are switched off.
        foreach (var cell in listSubCategory.Where(cell => cell != null))
        {
            if (next < subTabs.Length)
            {
                cell.Object.Active = true;
                cell.Refresh(subTabs[next++]);
                continue;
            }

            // Set to off before hiding, so that a spare tab does not stay the chosen one.
            cell.Object.Require<Toggle>().Set(false);
            cell.Object.Active = false;
        }

        // Goes on from where the existing cells ended: 2 cells and 5 sub-tabs add the indexes 2, 3
        // and 4.
        for (; next < subTabs.Length; next++)
        {
            if (AddShopObject<ROdozSubCategory>(subTabGrid.Object, Templates.Get(ROdozSubCategory.TemplatePath)) is not { } cell)
                continue;

            // The count before the cell is added is its own index.
            cell.Init(listSubCategory.Count, subTabs[next], ProductionSetting);
            listSubCategory.Add(cell);
        }

        if (listSubCategory.FirstOrDefault() is { } first && first != null)
        {
            first.Object.Require<Toggle>().Set(true);
            // Without sub-tabs there is no index 0 to show, and the products stay hidden.
            if (subTabs.Length > 0)
                first.actionOnToggle?.Invoke(0);
        }

        subTabGrid.Arrange();
    }

    void ProductionSetting(int subTabIndex)
    {
        Sound.TryPlay("Click");
        // Buy finds the product of a pressed cell through this index, so it must name the sub-tab
        // whose products are on screen.
        currentSubTabIndex = subTabIndex;
        var subTab = GetSubTabDatas().ElementAtOrDefault(subTabIndex);
        subTabInfo.Refresh(subTab.tabNameKey, subTab.endTime);
        var rows = subTab.itemStores ?? [];
        // The first product speaks for the whole sub-tab, until a purchase sets the panel by the
        // product bought.
        if (rows.Length > 0)
            UserMaterialTabSetting(rows[0]);
        else
            userMaterialTab.Object.Active = false;

        var next = 0;
        foreach (var cell in listProduction)
        {
            // The test comes before the read, so next stays inside the rows; 6 cells and 4 rows
            // leave the last two cells off.
            cell.Object.Active = next < rows.Length;
            if (cell.Object.Active)
                cell.Refresh(rows[next++]);
        }

        for (; next < rows.Length; next++)
        {
            if (AddShopObject<ROdozProduction>(productionTabGrid.Object, Templates.Get(ROdozProduction.TemplatePath)) is not { } cell)
                continue;

            // Buy takes this index as currentProductionIndex, so it has to match the row that the
            // cell shows.
            cell.Init(listProduction.Count, rows[next], Buy);
            listProduction.Add(cell);
        }

        productionTabGrid.Arrange();
        // The new list starts from its beginning, wherever the last one was scrolled to.
        _products.ResetPosition();
    }

    /// <summary>Shows how many the player holds of the item that a product is paid in; hides the panel for any other price.</summary>
    void UserMaterialTabSetting(GdItemStore item)
    {
        // A default item, with id 0, marks a product that is not paid in items.
        var material = item.costType == StorePurchase.Items ? GdItem.GetItem(item.itemCostId) : default;
        userMaterialTab.Object.Active = material.id != 0;
        if (material.id != 0)
            userMaterialTab.Init(material);
    }

    /// <summary>
    /// The button's state is read again when the age window closes, so it goes away once the user
    /// has agreed.
    /// </summary>
    void OpenAgreement() => Shell.Manager.Show(Kind.PopUp_AgeValidation)?
        .SetOnHideEvent(() => _agreement.Active = !DataManager.instance.UdUserInfo.IsAgreeStore());
}
