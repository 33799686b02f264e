/*
 * Names the kinds of sub panel; ShowSubPanel returns null, which callers must handle.
 */
namespace ROdoz.Game.Screens;

// TODO
public sealed partial class ROdozPanelCenter : ROdozUI
{
    public enum KIND { HERO_EQUIP_INFO, HERO_COMPARE_EQUIP, ITEM_SELL, ITEM_INFO, END }

    public ROdozUI? ShowSubPanel(KIND kind, bool isAllHide) => null;
}
