/*
 * Answers taps on the grid's icons and on the bulk sale button. Both icon handlers follow one
 * course: unmark the icon selected before, show the centre panel with its pages hidden, fill the
 * matching page, then mark the tapped icon.
 */
namespace ROdoz.Game.Screens;

partial class Inventory
{
    public void OnClickEquip(InventoryItemSlot item, ROdozPanelHeroEquipInfo.BTN_TYPE btn, bool isShowPanel, bool isPlaySfx)
    {
        if (isPlaySfx)
            Sound.Play("Snd_UI_Select_Item");

        // Has to run before active_Item is replaced, since the old icon is reached through it.
        ClearOtherSelection(item);
        var centre = ShowClearedCentre();
        if (isShowPanel)
        {
            var panel = (ROdozPanelHeroEquipInfo)centre.ShowSubPanel(ROdozPanelCenter.KIND.HERO_EQUIP_INFO, true);
            panel.NowBtnType = btn;
            var worn = DataManager.instance.UdEquipInfo.TryGetValue(item.userItemId, out var record) && record.unitSeq != 0;
            panel.InitVariables(item.itemId, item.userItemId, 0, false, false, false, 0, 0, true, worn ? "604" : "601");
            active_Item = item.Object;
            panel.InitData();
            // The panel covers the left column's inset, whose foot would show under a panel closed up around a short piece.
            panel.OpenToFullHeight();
            GlobalFunc.GetInstance().LeftToCenterShowUI(panel.Object);
        }

        item.isSelected = true;
        item.Refresh();
    }

    public void OnClickItem(InventoryItemSlot item, bool isPlaySfx)
    {
        if (isPlaySfx)
            Sound.Play("Snd_UI_Select_Item");

        _nowClickUnionItemIdx = item.itemId;
        ClearOtherSelection(item);
        var panel = (ROdozPanelItemInfo)ShowClearedCentre().ShowSubPanel(ROdozPanelCenter.KIND.ITEM_INFO, true);
        // The count of 0 is never shown: with referUdItem set, the page reads the player's own
        // count.
        panel.InitVariables(item.itemId, 0, referUdItem: true, background: false, mailItemCount: false);
        panel.InitData();
        GlobalFunc.GetInstance().LeftToCenterShowUI(panel.Object);
        active_Item = item.Object;
        item.isSelected = true;
        item.Refresh();
    }

    static ROdozPanelCenter ShowClearedCentre()
    {
        var centre = Shell.Manager.Show<ROdozPanelCenter>(Kind.Panel_Center, true)!;
        centre.AllHide();
        return centre;
    }

    void ClearOtherSelection(InventoryItemSlot item)
    {
        // Tapping the selected icon again keeps its mark, and while the bulk sale is open no mark
        // is cleared here.
        if (!_uiSell.isShowing && active_Item != null && active_Item != item.Object)
            ClearSelectItem();
    }

    void OnClickSell(SceneObject go)
    {
        Sound.Play("Snd_UI_Button_Click");
        ShowSubUI(KIND.SELL);
        ClearSelectItem();
        ItemScreens.CloseCentre();
    }
}
