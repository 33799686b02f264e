namespace ROdoz.Game.Screens;

/// <summary>The item tab of the gacha shop: six shelves, of which one shows.</summary>
public sealed class ROdozShopItem : ROdozUI
{
    const int ToggleGroup = 152;

    static readonly ItemShopTab[] Shelves = [.. Enum.GetValues<ItemShopTab>().Skip(1)];

    readonly List<Toggle> tabList = [];
    readonly List<ROdozShopItemTab> _tabs = [];
    GridLayout grid = null!;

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

    public static Node Layout(float width, float height, out ROdozShopItem panel)
    {
        var ui = panel = new ROdozShopItem();
        return Area("Obj_Panel_Item", width, height).With(ui).Holding(
            Grid("Grid_Tabs", (200, 64), 1, [.. Shelves.Select(ui.TabButton)]).Dock(Pivot.TopLeft).As(out ui.grid),
            Kit.Panel("Sprite_Shelf", width - 216, height).Dock(Pivot.Right)
                .Holding([.. Shelves.Select(tab => ROdozShopItemTab.Layout(tab, width - 240, height - 24).Into(ui._tabs))]));
    }

    public void SetData(GdItemStore[] rows)
    {
        foreach (var (index, tab) in _tabs.Index())
            tabList[index].Object.Active = tab.SetData(rows) || tab.tabType != ItemShopTab.EVENT;
        grid.Arrange();
    }

    public void ShowTab(ItemShopTab tab)
    {
        foreach (var (index, shelf) in _tabs.Index())
            shelf.Object.Active = shelf.tabType == tab;
        if (tab != ItemShopTab.NONE)
            tabList[Array.IndexOf(Shelves, tab)].Set(true, notify: false);
    }

    /// <summary>Redraws limits and holdings after a purchase.</summary>
    public void Refresh() => _tabs.ForEach(tab => tab.Refresh());

    Node TabButton(ItemShopTab tab) => Kit.Tab($"Toggle_{tab}", $"shop_item_tab_{(int)tab}", ToggleGroup, toggle =>
    {
        if (toggle.IsOn)
            ShowTab(tab);
    }, width: 200, height: 58).Into(tabList);
}
