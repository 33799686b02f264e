/*
 * Keeps the shop's current tab, accepts any cost in its check, and reports the user's gold as the
 * money whatever cost is asked about.
 */
namespace ROdoz.Game.Screens;

// TODO
public sealed partial class ROdozShop : ROdozUI
{
    public enum TabType { Main, Hero, Equip, Item, Event, Dia, Friend }
    public TabType currentTab { get; set; }

    public void ShowGacha() { }

    public void ShowHeroTab() { }

    public static bool CheckCost(StoreCost cost) => true;

    public static long GetMyMoney(StoreCost cost) => DataManager.instance.UdUserInfo.userGold;
}
