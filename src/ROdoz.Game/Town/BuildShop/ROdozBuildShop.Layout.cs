/*
 * Builds the town shop's window: the tabs, the scrolling grid, the text for an empty storage and a
 * hidden cell. The tree's builder calls fill the fields of one ROdozBuildShop, which is attached
 * to the finished tree.
 */
namespace ROdoz.Game.Town;

partial class ROdozBuildShop
{
    const int TabGroup = 1620;

    public static Node Layout()
    {
        // Created before the tree because the calls below write into its fields; ui.Object is read
        // only when the dimmer is tapped.
        var ui = new ROdozBuildShop();
        return Group("BuildShop",
            Kit.Dimmer(alpha: 0.5f).OnTap(() => OnClickClose(ui.Object)),
            Stack(
                Kit.Window("Sprite_Window", 1232, 544),
                Kit.Heading("Label_Title", "town_shop_title").Tint(Theme.Gold).Width(150).Align(Pivot.Left).Dock(Pivot.TopLeft, 40, 32),
                Row(8, [.. Enum.GetValues<TAB>().Where(tab => tab != TAB.End).Select(ui.TabLayout)]).Dock(Pivot.Top, 0, 24),
                Kit.Round("Obj_CloseBtn", "kit_close", null, 44, handlerSounds: true).Dock(Pivot.TopRight, 20, 24),
                Kit.Inset("Sprite_Well", 1184, 432).Dock(Pivot.Bottom, 0, 24),
                ScrollSideways("ScrollView", 1168, 416, Grid("Grid", (226, 416)).SortedByName().As(out ui._goGrid))
                    .As(out ui._scrollView).Dock(Pivot.Bottom, 0, 32),
                Kit.Body("Label_Empty", "town_storage_empty").Tint(Theme.Muted).Width(1000).At(0, -32).As(out ui.noKeepText).Hidden(),
                ROdozBuildShopCell.Layout().As(out ui._goResource).Hidden()).Size(1232, 544).At(0, -64))
            .With(ui);
    }

    /// <summary>
    /// TAB.Storage gives the name Tab_Storage and the text key town_tab_storage, lowered the same
    /// way in any culture. Storage has no badge, so goNew receives only the other tabs' badges.
    /// </summary>
    Node TabLayout(TAB tab) =>
        Kit.Tab($"Tab_{tab}", $"town_tab_{tab.ToString().ToLowerInvariant()}", TabGroup, OnChageValue, tab == _nowTab, 160,
            handlerSounds: true)
        .Into(_toggle)
        .Holding(tab == TAB.Storage ? null : Kit.Badge().Into(goNew));
}
