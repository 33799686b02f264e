/*
 * Lays out the shop screen and gives the rest of the class its handles to it. The template puts
 * the main tabs at the left, the shelf with sub-tabs, products and material panel at the right,
 * and the two buying panels after them; the out arguments fill the fields below, which are null
 * until Layout has run.
 */
namespace ROdoz.Game.Screens.Shop;

partial class ROdozShop
{
    const int Depth = 1100;
    /// <summary>
    /// The period line and the scroll view derive their widths from this: 968 and 992.
    /// </summary>
    const float ShelfWidth = 1016f;

    /// <summary>
    /// The grids start empty; their cells are added once the catalogue has arrived.
    /// </summary>
    GridLayout mainTabGrid = null!, subTabGrid = null!, productionTabGrid = null!;
    ScrollView _products = null!;
    ROdozUserMaterial userMaterialTab = null!;
    ROdozShopBuyPopUp popupBuyProduction = null!;
    ROdozSubTabInfo subTabInfo = null!;
    ROdozMake_EquipInfo scrollInfo = null!;
    SceneObject _agreement = null!;

    [Template("UI/Shop/Shop_Item")]
    static Node Layout(ROdozShop ui) => Sheet("Shop_Item", Depth,
        Kit.Screen("store", ui.Back,
            Grid("Grid_Main", (200, 78), columns: 1).Dock(Pivot.TopLeft).As(out ui.mainTabGrid),
            Kit.Secondary("age_validation_title", ui.OpenAgreement, 200, 44).Dock(Pivot.BottomLeft).As(out ui._agreement),
            Kit.Panel("Sprite_Shelf", ShelfWidth, Kit.BodyHeight).Dock(Pivot.Right).Holding(
                Grid("Grid_Sub", (172, 48)).Dock(Pivot.TopLeft, 18, 16).As(out ui.subTabGrid),
                ROdozSubTabInfo.Layout("Label_Period", ShelfWidth - 48).Dock(Pivot.BottomRight, 24, 8).As(out ui.subTabInfo),
                Scroll("ScrollView", ShelfWidth - 24, 512,
                    Grid("Grid", (ROdozProduction.Width + 10, ROdozProduction.Height + 10), columns: 4).As(out ui.productionTabGrid))
                    .At(0, -22).As(out ui._products),
                ROdozUserMaterial.Layout(out ui.userMaterialTab).Dock(Pivot.TopRight, 20, 20))),
        ROdozShopBuyPopUp.Layout(out ui.popupBuyProduction),
        ROdozMake_EquipInfo.ShopLayout(out ui.scrollInfo));
}
