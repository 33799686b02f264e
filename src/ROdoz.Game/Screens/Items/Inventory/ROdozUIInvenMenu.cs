/*
 * Offers the ways into the inventory, equipment, upgrade, refinement and crafting screens, and
 * marks some entries with a badge when something new waits. Layout makes the entries and collects
 * them in buttonArray. Most handlers go through Entered, which plays the sound, opens the screen
 * and then recomputes the badges; crafting asks the server first. Back closes the menu and passes
 * the badge check on to the town's buttons.
 */
namespace ROdoz.Game.Screens;

/// <summary>The menu that the town's inventory button opens.</summary>
public sealed class ROdozUIInvenMenu : ROdozUI
{
    const string EntrySound = "Snd_UI_Button_Click";

    /// <summary>The entries, among which the town looks for the one under a released pointer.</summary>
    /// <remarks>It holds all seven entries, the sale among them, since an entry left out could not be chosen by a release.</remarks>
    public List<SceneObject> buttonArray = [];

    /// <summary>
    /// Filled by Layout; CheckNewEquipItem tests each for null, so it can run before the badges
    /// exist.
    /// </summary>
    SceneObject newWearItem = null!, newEquipItem = null!, newMakeItem = null!;

    public override ShowEffect showEff => ShowEffect.FadeScale;

    public override void InitData() => CheckNewEquipItem();

    public override void Show()
    {
        base.Show();
        CheckNewEquipItem();
    }

    public override void Back()
    {
        Hide();
        Sound.Play("WindowClose");
        // Leaving the menu also shows the mission-clear screen, after the menu is hidden. The
        // town's buttons may be absent, and their badge is then skipped.
        Shell.Manager.Show(Kind.Mission_MissionClear);
        ItemScreens.TownButtons?.CheckNewEquipItem();
    }

    public void ActiveBlackLayer(bool isActive) => CheckNewEquipItem();

    public void CheckNewEquipItem()
    {
        // One answer about new equipment drives two badges, on the equipment and the wear entry.
        // The crafting badge depends on new scrolls instead.
        var isNewEquip = GlobalFunc.GetInstance().CheckNewUdEquipItem();
        if (newWearItem != null)
            newWearItem.Active = isNewEquip;
        if (newEquipItem != null)
            newEquipItem.Active = isNewEquip;
        if (newMakeItem != null)
            newMakeItem.Active = GlobalFunc.GetInstance().CheckNewUdScroll();
    }

    public void OnCloseButton() => Back();

    public void OnWearButton() => Entered(() => Shell.Manager.Show<Inventory>(Kind.Inventory)!.ChangeTab(Inventory.TAB.EQUIP));

    /// <summary>
    /// Despite its name this opens the inventory at its ETC tab, not the booster window.
    /// </summary>
    public void OnBooster() => Entered(() => Shell.Manager.Show<Inventory>(Kind.Inventory)!.ChangeTab(Inventory.TAB.ETC));

    public void OnSellBUtton() => Entered(() => Shell.Manager.Show<Inventory>(Kind.Inventory)!.ShowSubUI(Inventory.KIND.SELL));

    public void OnUpgradeBUtton() => Entered(() => Shell.Manager.Show<ROdozItemUpgradeSelect>(Kind.Obj_ItemUpgradeSelect)!.ShowHeroTab());

    public void OnItemRefine() => Entered(() => Shell.Manager.Show(Kind.Obj_ItemRefinement));

    /// <summary>
    /// Opens the separate equip screen, whereas OnWearButton opens the inventory's EQUIP tab.
    /// </summary>
    public void OnBtnWear() => Entered(() => Shell.Manager.Show(Kind.Obj_EquipItem));

    /// <summary>Crafting opens once the server has answered; the tap itself is silent.</summary>
    public void OnMakeBUtton() => NetworkManager.ListScroll(ItemScreens.sNo, (_, response) =>
    {
        // A failed reply ends here, so the menu stays open without a sound or a new screen.
        if (!response.Succeeded())
            return;

        Sound.Play(EntrySound);
        // Runs after the reply and before crafting opens, while Entered recomputes the badges only
        // after opening.
        CheckNewEquipItem();
        Shell.Manager.Show(Kind.Obj_CraftItem);
    });

    /// <summary>
    /// The badges come last, so they reflect whatever opening the screen has changed.
    /// </summary>
    void Entered(Action open)
    {
        Sound.Play(EntrySound);
        open();
        CheckNewEquipItem();
    }

    /// <summary>
    /// The handlers play their own sound, which handlerSounds tells the button. Entries join
    /// buttonArray in the order in which Layout calls this.
    /// </summary>
    Node Entry(string name, string icon, string key, Action onClick) => Kit.MenuButton(name, icon, key, onClick, 76, handlerSounds: true).Into(buttonArray);

    [Template("UI/Inventory/Inventory_InvenSide")]
    static Node Layout(ROdozUIInvenMenu ui) => Sheet("Inventory_InvenSide", ItemScreens.Depth - 1,
        Kit.Dimmer(alpha: 0.35f).OnTap(ui.OnCloseButton),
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
