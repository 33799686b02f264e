namespace ROdoz.Game.Screens.Shop;

/// <summary>The main tabs of the shop's catalogue.</summary>
public enum MainTabType
{
    PREMIUM = 1,
    PACKAGE,
    DIAANDGOLD,
    CONSUMADLES,
    FRIENDSHIP,
    EVENTS,
    SEGUOWUJAG,
    STRONGEMERGENCE,
    TABBALL,
    ARENA,
}
