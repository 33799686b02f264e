namespace ROdoz.Game.Screens;

/// <summary>The menu that the town's inventory button opens.</summary>
public sealed class ROdozUIInvenMenu : ROdozUI
{
    /// <summary>The entries, among which the town looks for the one under a released pointer.</summary>
    public List<SceneObject> buttonArray = [];

    SceneObject newWearItem = null!, newEquipItem = null!, newMakeItem = null!;

    public override ShowEffect showEff => ShowEffect.FadeScale;

    public override void InitData() => CheckNewEquipItem();

    public override void Hide()
    {
        base.Hide();
        if (!Shell.Manager.isDestroying)
            ItemScreens.TownButtons?._uiButton.onInvenSide.Active = false;
    }

    public override void Back()
    {
        Hide();
        Sound.Play("WindowClose");
        Shell.Manager.Show(Kind.Mission_MissionClear);
        ItemScreens.TownButtons?.CheckNewEquipItem();
    }

    public void ActiveBlackLayer(bool isActive) => CheckNewEquipItem();

    public void CheckNewEquipItem()
    {
        newWearItem.Active = newEquipItem.Active = GlobalFunc.GetInstance().CheckNewUdEquipItem();
        newMakeItem.Active = GlobalFunc.GetInstance().CheckNewUdScroll();
    }

    public void OnWearButton() => Open<Inventory>(Kind.Inventory).ChangeTab(Inventory.TAB.EQUIP);

    public void OnBooster() => Open<Inventory>(Kind.Inventory).ChangeTab(Inventory.TAB.ETC);

    public void OnSellBUtton() => Open<Inventory>(Kind.Inventory).ShowSubUI(Inventory.KIND.SELL);

    public void OnUpgradeBUtton() => Open<ROdozItemUpgradeSelect>(Kind.Obj_ItemUpgradeSelect).ShowHeroTab();

    public void OnItemRefine() => Open<ROdozItemRefine>(Kind.Obj_ItemRefinement);

    public void OnBtnWear() => Open<ROdozEquipItem>(Kind.Obj_EquipItem);

    public void OnMakeBUtton() => NetworkManager.ListScroll(ItemScreens.sNo, (_, response) =>
    {
        if (response.Succeeded())
            Open<ROdozMake>(Kind.Obj_CraftItem);
    });

    T Open<T>(Kind screen) where T : ROdozUI
    {
        var opened = Shell.Manager.Show<T>(screen)!;
        CheckNewEquipItem();
        return opened;
    }

    Node Entry(string name, string icon, string key, Action onClick) => Kit.MenuButton(name, icon, key, onClick, 76).Into(buttonArray);

    [Template("UI/Inventory/Inventory_InvenSide")]
    static Node Layout(ROdozUIInvenMenu ui) => Sheet("Inventory_InvenSide", ItemScreens.Depth - 1,
        Kit.Dimmer(alpha: 0.35f).OnTap(ui.Back),
        Kit.Window("Obj_Menu", 860, 148).At(80, -166).Holding(Row(20,
            ui.Entry("Button_Equipment", "inven_menu_equipment", "inven_tab_equip", ui.OnWearButton)
                .Holding(Kit.Badge().As(out ui.newWearItem)),
            ui.Entry("Button_Items", "Ui_IC1_ExpPotion", "inven_menu_items", ui.OnBooster),
            ui.Entry("Button_Wear", "inven_menu_wear", "unit_wear", ui.OnBtnWear).Holding(Kit.Badge().As(out ui.newEquipItem)),
            ui.Entry("Button_Upgrade", "inven_menu_strengthen", "86", ui.OnUpgradeBUtton),
            ui.Entry("Button_Refine", "inven_menu_refine", "awake_equip_upgrade_temper", ui.OnItemRefine),
            ui.Entry("Button_Make", "Ui_IB5_Blueprint", "production_craft", ui.OnMakeBUtton).Holding(Kit.Badge().As(out ui.newMakeItem)),
            ui.Entry("Button_Sell", "Ui_IC_GoldPack", "inven_bulk_sale", ui.OnSellBUtton))));
}
