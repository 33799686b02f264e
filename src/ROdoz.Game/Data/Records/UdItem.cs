/*
 * Pairs an item id with a count, and answers questions about the player's stacks from
 * DataManager's item map.
 */
namespace ROdoz.Game.Data;

/// <summary>A stack of one item.</summary>
public struct UdItem
{
    public int itemId;
    public int itemCount;

    public GdItem gdItem => DataManager.instance.GdItemInfo[itemId];

    /// <summary>
    /// An item without an entry gives false, even for a count of 0. A stack of 3 covers 3 but not
    /// 4.
    /// </summary>
    public static bool IsCost(int itemId, int count) =>
        DataManager.instance.UdItemInfo.TryGetValue(itemId, out var held) && held.itemCount >= count;

    public static int GetItemCount(int id) => DataManager.instance.GetUdItem(id).itemCount;

    /// <summary>
    /// With no ticket held, the result is a default record with itemId 0 and itemCount 0.
    /// </summary>
    public static UdItem GetSpecialDungeonTicket() =>
        DataManager.instance.UdItemInfo.Values.FirstOrDefault(item => item.gdItem.itemType == GdItem.DungeonTicket);
}
