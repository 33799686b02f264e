namespace ROdoz.Game.Data;

/// <summary>The reward for a number of collected entries.</summary>
public struct GdCollectionReward : GdBase
{
    public int id { get; set; }
    public int type;
    public string name;
    public int collectingCount;
    public int dropSetId;

    /// <summary>The rewards of a kind by rising count, taken from the table as it stands when the sequence is walked.</summary>
    public static IEnumerable<GdCollectionReward> CollectionRewardWithType(CollectionType type)
    {
        var rows = DataManager.instance.gdCollectionRewardInfo.Rows;
        foreach (var reward in rows.Where(row => row.type == (int)type).OrderBy(row => row.collectingCount))
            yield return reward;
    }
}
