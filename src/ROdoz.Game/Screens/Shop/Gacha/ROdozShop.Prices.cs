namespace ROdoz.Game.Screens;

partial class ROdozShop
{
    /// <summary>How much the player holds of a price's currency.</summary>
    public static long GetMyMoney(StoreCost price) => price.costType switch
    {
        StoreCostType.Gold => Data.UdUserInfo.userGold,
        StoreCostType.Diamond => Data.UdUserInfo.userDia,
        StoreCostType.ChargedDiamond => Data.UdUserInfo.userDiaPay,
        StoreCostType.FriendShipPoint => Data.UdUserInfo.friendshipPoint,
        StoreCostType.Item => UdItem.GetItemCount(price.costItemId),
        _ => 0,
    };

    /// <summary>Whether the player can pay; if not, a message box says why. Gold is the server's to check.</summary>
    public static bool CheckCost(StoreCost price)
    {
        if (price.costType is StoreCostType.Gold or StoreCostType.None or StoreCostType.Free || GetMyMoney(price) >= price.cost)
            return true;

        if (price.costType == StoreCostType.ChargedDiamond)
        {
            var message = Shell.Say("shop_purchase_charged_dia_error_popup", Data.UdUserInfo.userDiaPay, Data.UdUserInfo.userDiaBonus);
            Shell.Manager.ShowPopup(message, Shell.Say("shop_move_shop_button"), _ => ROdozCategoryShop.Open(MainTabType.DIAANDGOLD),
                Shell.Say("cancel"), null);
            return false;
        }

        Shell.Tell(Shell.Say(price.costType switch
        {
            StoreCostType.Diamond => "error_code_1016",
            StoreCostType.FriendShipPoint => "error_code_1184",
            _ => "error_code_1253",
        }));
        return false;
    }
}
