/*
 * Reduces the separate cost columns of a shop row to one currency, amount and icon. Rows keep a
 * StoreCost field and read it through Cached, which runs the constructor on the first read only.
 */
namespace ROdoz.Game.Data;

/// <summary>The price of a shop row in the first currency that the row names.</summary>
public struct StoreCost
{
    public StoreCostType costType;
    public int costItemId;
    public int cost;
    public string? spriteName;

    /// <summary>
    /// The order of the cases is the precedence: a row with diaCost 50 and itemCost 3 costs 50
    /// diamonds, and the item is ignored.
    /// </summary>
    public StoreCost(GdStoreBase data)
    {
        (costType, cost) = data switch
        {
            { goldCost: > 0 } => (StoreCostType.Gold, data.goldCost),
            { diaCost: > 0 } => (StoreCostType.Diamond, data.diaCost),
            { chargedDiaCost: > 0 } => (StoreCostType.ChargedDiamond, data.chargedDiaCost),
            { fsPointCost: > 0 } => (StoreCostType.FriendShipPoint, data.fsPointCost),
            { itemCost: > 0 } => (StoreCostType.Item, data.itemCost),
            _ => (StoreCostType.Free, 0),
        };
        costItemId = costType == StoreCostType.Item ? data.itemCostId : 0;
        spriteName = GetSpriteName(costType, costItemId);
    }

    /// <summary>The price kept in a row's cache, worked out from the row while the cache holds none.</summary>
    public static StoreCost Cached<T>(ref StoreCost cache, T row) where T : GdStoreBase
    {
        // None marks an unfilled cache; the constructor never yields it, since a row without a
        // price becomes Free.
        if (cache.costType == StoreCostType.None)
            cache = new StoreCost(row);
        return cache;
    }

    /// <summary>
    /// An item icon gets the suffix "_n" unless its name already contains it; an item without an
    /// icon gives null.
    /// </summary>
    public static string? GetSpriteName(StoreCostType type, int costItemId) => type switch
    {
        StoreCostType.Gold => "Icon_gold",
        StoreCostType.Diamond or StoreCostType.ChargedDiamond or StoreCostType.Free => "Icon_diamond",
        StoreCostType.FriendShipPoint => "Icon_friend_point",
        StoreCostType.Item when DataManager.instance.GdItemInfo[costItemId].iconName is { Length: > 0 } icon =>
            icon.Contains("_n") ? icon : icon + "_n",
        _ => null,
    };
}
