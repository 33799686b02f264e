namespace ROdoz.Game.Data;

/// <summary>The reward for a number of collected entries.</summary>
public struct GdCollectionReward : GdBase
{
    public int id { get; set; }
    public string name;
    public int type;
    public int collectingCount;
    public int dropSetId;

    public static IEnumerable<GdCollectionReward> CollectionRewardWithType(CollectionType type) =>
        DataManager.instance.gdCollectionRewardInfo.Rows.Where(row => row.type == (int)type).OrderBy(row => row.collectingCount);
}
