namespace ROdoz.Game.Data;

/// <summary>The currency of a price.</summary>
public enum StoreCostType
{
    None,
    Gold,
    Diamond,
    ChargedDiamond,
    FriendShipPoint,
    Item,
    Free,
}
