/*
 * Holds one reward's state and selects from DataManager's map of them by type.
 */
namespace ROdoz.Game.Data;

/// <summary>A collection reward that the player has reached.</summary>
public struct UdCollectionReward
{
    public int type;
    public int collectionRewardId;
    public bool isObtain;

    /// <summary>
    /// Builds a new dictionary at each call, filled in ascending reward id; adding or removing
    /// entries leaves the hub's map untouched.
    /// </summary>
    public static Dictionary<int, UdCollectionReward> CollectionRewardWithType(CollectionType type) =>
        DataManager.instance.udCollectionReward
        .Where(entry => entry.Value.type == (int)type).OrderBy(entry => entry.Value.collectionRewardId).ToDictionary();
}
