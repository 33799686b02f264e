namespace ROdoz.Game.Screens;

partial class ROdozShop
{
    /// <summary>How much the player holds of a price's currency, as a 32-bit count.</summary>
    public static int GetMyMoney(StoreCost price)
    {
        var user = Data.UdUserInfo;
        return price.costType switch
        {
            StoreCostType.Gold => (int)user.userGold,
            StoreCostType.Diamond => (int)user.userDia,
            StoreCostType.ChargedDiamond => (int)user.userDiaPay,
            StoreCostType.FriendShipPoint => user.friendshipPoint,
            StoreCostType.Item => HeldItem(price) is { itemId: > 0 } held ? held.itemCount : 0,
            _ => 0,
        };
    }

    /// <summary>Whether the player can pay; if not, exactly one message box says why. Gold is the server's to check.</summary>
    public static bool CheckCost(StoreCost price)
    {
        var user = Data.UdUserInfo;
        switch (price.costType)
        {
            case StoreCostType.Diamond when user.userDia < price.cost:
                Shell.Manager.ShowPopup(LocalizationManager.GT_Etc("error_code_1016"));
                return false;
            case StoreCostType.ChargedDiamond when user.userDiaPay < price.cost:
                // The way to the shop opens it on its diamond tab: a category shop opened without a tab asks for no catalogue and stays empty.
                Shell.Manager.ShowPopup(Shell.Say("shop_purchase_charged_dia_error_popup", user.userDiaPay, user.userDiaBonus),
                    LocalizationManager.GT_Etc("shop_move_shop_button"), _ => Shop.ROdozShop.Open(Shop.MainTabType.DIAANDGOLD),
                    LocalizationManager.GT_Etc("cancel"), null);
                return false;
            case StoreCostType.FriendShipPoint when user.friendshipPoint < price.cost:
                Shell.Manager.ShowPopup(LocalizationManager.GT_Etc("error_code_1184"));
                return false;
            case StoreCostType.Item when !(HeldItem(price) is { itemId: > 0 } held && held.itemCount >= price.cost):
                Shell.Manager.ShowPopup(LocalizationManager.GT_Etc("error_code_1253"));
                return false;
            default:
                return true;
        }
    }

    static UdItem HeldItem(StoreCost price) => price.costItemId > 0 ? Data.GetUdItem(price.costItemId) : default;
}
