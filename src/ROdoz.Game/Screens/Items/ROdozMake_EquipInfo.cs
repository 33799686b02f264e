/*
 * Carries a shop's production id and buy callback; ShopLayout attaches it to a hidden group.
 */
namespace ROdoz.Game.Screens;

// TODO
public sealed class ROdozMake_EquipInfo : ROdozUI
{
    public bool _isShop;
    public Action? _buyActionFunc;

    public int ProductionId { get; set; }

    public static Node ShopLayout(out ROdozMake_EquipInfo panel) => Group("Obj_ScrollInfo").With(out panel).Hidden();
}
