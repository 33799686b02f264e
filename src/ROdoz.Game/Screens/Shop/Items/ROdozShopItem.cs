/*
 * Builds the shop's column of toggles with a shelf behind each, hands the store's rows to the
 * shelves and switches between them. Layout creates the tree and fills the fields, OnCreated then
 * gives each shelf its tab number, and SetData fills the shelves. A tap reaches OnToggle, which
 * calls ShowTab; ShowTab records the choice in _currentTab and brings shelves and toggles into
 * line with it. Toggles and shelves are matched only by position, so tabList, Tabs and the enum
 * must keep one order.
 */
namespace ROdoz.Game.Screens;

/// <summary>The item tab of the gacha shop: six shelves, of which one shows.</summary>
public sealed class ROdozShopItem : ROdozUI
{
    const int ToggleGroup = 152;
    const int ScrollFrom = 9;

    static readonly ItemShopTab[] Shelves = [.. Enum.GetValues<ItemShopTab>().Skip(1)];

    /// <summary>
    /// Filled by the TabButton calls in Layout, in their order, so a tab's toggle stands at its
    /// enum value minus one: DIA is 3 and its toggle is tabList[2].
    /// </summary>
    readonly List<Toggle> tabList = [];
    ItemShopTab _currentTab = ItemShopTab.NONE;
    GridLayout grid = null!;
    GdItemStore[] _itemStoreList = [];
    internal ROdozShopItemTab tabPackage = null!, tabPremium = null!, tabDia = null!, tabStamina = null!, tabEvent = null!, tabEtc = null!;
    bool _init;

    /// <summary>The panel's way to the event draws, which the gacha shop shows while there are any.</summary>
    public SceneObject? eventButton;

    /// <summary>Set by <see cref="Refresh"/> once the panel has data; the cells redraw themselves, so nothing here reads it.</summary>
    internal bool _refresh;

    /// <summary>
    /// The numbers matter as well as the names: they are stored as each shelf's tabType, index the
    /// toggles and end the text keys, such as shop_item_tab_3 for DIA.
    /// </summary>
    public enum ItemShopTab
    {
        NONE,
        PACKAGE,
        PREMIUM,
        DIA,
        STAMINA,
        EVENT,
        ETC,
    }

    /// <summary>The shelves in the order of their toggles.</summary>
    ROdozShopItemTab[] Tabs => [tabPackage, tabPremium, tabDia, tabStamina, tabEvent, tabEtc];

    public static Node Layout(float width, float height, out ROdozShopItem panel)
    {
        var ui = panel = new ROdozShopItem();
        // The shelf is 24 smaller than its panel both ways: at 1000 by 600 the panel is 784 by 600
        // and the shelf 760 by 576, with 16 left between the 200-wide tabs and the panel.
        var shelf = (Width: width - 240, Height: height - 24);
        return Area("Obj_Panel_Item", width, height).With(ui).Holding(
            Grid("Grid_Tabs", (200, 64), 1,
                TabButton(ItemShopTab.PACKAGE, ui.ShowTabPackage, ui.tabList), TabButton(ItemShopTab.PREMIUM, ui.ShowTabPremium, ui.tabList),
                TabButton(ItemShopTab.DIA, ui.ShowTabDia, ui.tabList), TabButton(ItemShopTab.STAMINA, ui.ShowTabStamina, ui.tabList),
                TabButton(ItemShopTab.EVENT, ui.ShowTabEvent, ui.tabList), TabButton(ItemShopTab.ETC, ui.ShowTabETC, ui.tabList))
                .Dock(Pivot.TopLeft).As(out ui.grid),
            Kit.Panel("Sprite_Shelf", width - 216, height).Dock(Pivot.Right).Holding(
                ROdozShopItemTab.Layout(ItemShopTab.PACKAGE, shelf, ScrollFrom).As(out ui.tabPackage),
                ROdozShopItemTab.Layout(ItemShopTab.PREMIUM, shelf, ScrollFrom).As(out ui.tabPremium),
                ROdozShopItemTab.Layout(ItemShopTab.DIA, shelf, ScrollFrom).As(out ui.tabDia),
                ROdozShopItemTab.Layout(ItemShopTab.STAMINA, shelf, ScrollFrom).As(out ui.tabStamina),
                ROdozShopItemTab.Layout(ItemShopTab.EVENT, shelf, ScrollFrom).As(out ui.tabEvent),
                ROdozShopItemTab.Layout(ItemShopTab.ETC, shelf, ScrollFrom).As(out ui.tabEtc)));
    }

    protected override void OnCreated()
    {
        _init = false;
        // Pairs by position; ShowTab and RefreshTabSelect find the shelf to show by the number
        // given here.
        foreach (var (tab, type) in Tabs.Zip(Shelves))
        {
            if (tab != null)
                tab.tabType = (int)type;
        }

        tabList[^1].Object.Active = true;
        grid.Arrange();
        ShowTab(ItemShopTab.NONE);
    }

    public void SetData(GdItemStore[] rows)
    {
        _itemStoreList = rows;
        // The diamond shelf takes its products from the diamond store's list, not from the rows
        // passed in.
        if (tabDia != null)
            tabDia.SetData(DataManager.instance.GdStoreDiaInfo.diaList);
        foreach (var tab in new[] { tabStamina, tabPremium, tabEtc })
        {
            if (tab != null)
                tab.SetData(rows);
        }

        // The event toggle is offered only when its shelf's SetData returns true, which is why the
        // grid is arranged again below.
        if (tabEvent != null)
            tabList[(int)ItemShopTab.EVENT - 1].Object.Active = tabEvent.SetData(rows);
        if (tabPackage != null)
            tabPackage.SetData(rows);
        grid.Arrange();
        _init = true;
    }

    /// <summary>Shows one shelf and switches its toggle to match; <see cref="ItemShopTab.NONE"/> hides them all.</summary>
    public void ShowTab(ItemShopTab tab)
    {
        if (tab == _currentTab)
            return;

        // Recorded before the toggles change, so a handler that calls back with the same tab stops
        // at the check above.
        _currentTab = tab;
        // Cleared without notice, so for PACKAGE the loop finds this toggle off and switches it on
        // again, while for another shelf it already matches and is left alone.
        tabList[0].Set(false, notify: false);
        foreach (var (index, shelf) in Tabs.Index())
        {
            if (shelf == null)
                continue;

            var isShown = shelf.tabType == (int)tab;
            shelf.Object.Active = isShown;
            if (tabList[index].IsOn != isShown)
                tabList[index].Set(isShown);
            shelf.ResetScroll();
        }
    }

    public void ShowTabPackage(Toggle toggle) => OnToggle(toggle, ItemShopTab.PACKAGE);

    public void ShowTabPremium(Toggle toggle) => OnToggle(toggle, ItemShopTab.PREMIUM);

    public void ShowTabDia(Toggle toggle) => OnToggle(toggle, ItemShopTab.DIA);

    public void ShowTabStamina(Toggle toggle) => OnToggle(toggle, ItemShopTab.STAMINA);

    public void ShowTabEvent(Toggle toggle) => OnToggle(toggle, ItemShopTab.EVENT);

    public void ShowTabETC(Toggle toggle) => OnToggle(toggle, ItemShopTab.ETC);

    /// <summary>Selects a shelf as if the player had switched its toggle on: through the toggle's handler, which plays the click.</summary>
    public void SelectAsIfToggled(ItemShopTab tab)
    {
        if (tab is < ItemShopTab.NONE or > ItemShopTab.ETC)
            return;

        // NONE would give index -1, so it is raised to 0 and opens the package shelf through the
        // default case.
        var toggle = tabList[Math.Max(0, (int)tab - 1)];
        // Must come first, because OnToggle ignores a toggle that is off; it is silent because the
        // switch below calls the handler itself.
        toggle.Set(true, notify: false);
        switch (tab)
        {
            case ItemShopTab.PREMIUM: ShowTabPremium(toggle); break;
            case ItemShopTab.DIA: ShowTabDia(toggle); break;
            case ItemShopTab.STAMINA: ShowTabStamina(toggle); break;
            case ItemShopTab.EVENT: ShowTabEvent(toggle); break;
            case ItemShopTab.ETC: ShowTabETC(toggle); break;
            default: ShowTabPackage(toggle); break;
        }
    }

    /// <summary>
    /// Applies _currentTab again without ShowTab's early return, and leaves the scroll positions
    /// alone.
    /// </summary>
    public void RefreshTabSelect()
    {
        foreach (var (index, shelf) in Tabs.Index())
        {
            if (shelf == null)
                continue;

            shelf.Object.Active = shelf.tabType == (int)_currentTab;
            tabList[index].Set(shelf.Object.Active);
        }
    }

    /// <summary>Marks the panel for a refresh once it has data.</summary>
    public void Refresh()
    {
        if (_init)
            _refresh = true;
    }

    static Node TabButton(ItemShopTab tab, Action<Toggle> changed, List<Toggle> toggles) =>
        Kit.Tab($"Toggle_{tab}", $"shop_item_tab_{(int)tab}", ToggleGroup, changed, width: 200, height: 58, handlerSounds: true).Into(toggles);

    /// <summary>
    /// The click is requested for either state, but a toggle going off opens nothing.
    /// </summary>
    void OnToggle(Toggle toggle, ItemShopTab tab)
    {
        Sound.TryPlay("Click");
        if (toggle.IsOn)
            ShowTab(tab);
    }
}
