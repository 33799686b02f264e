namespace ROdoz.Game.Data;

/// <summary>A score band of the tier ladder; a <see cref="scoreMax"/> of 0 leaves it open upward.</summary>
public struct GdArenaScore : GdBase
{
    public int id { get; set; }
    public int scoreMin;
    public int scoreMax;
    public int standardPoint;
    public int rankGap;
    public int rankGapPoint;
    public int pointMin;
    public int pointMax;
    public int tierType01;
    public int tierType02;
    public string tierImage;

    public string tierName => LocalizationManager.GT_Etc($"arena_tier_{id:00}");

    public static int GetTIerId(int score) => DataManager.instance.GdArenaScoreInfo.Rows
        .LastOrDefault(row => row.scoreMin <= score && (row.scoreMax == 0 || score <= row.scoreMax)).id;

    /// <summary>The lowest band of each tier group.</summary>
    public static List<GdArenaScore> GetTier() => DataManager.instance.GdArenaScoreInfo.Rows
        .GroupBy(row => row.tierType01).OrderBy(group => group.Key).Select(group => group.MinBy(row => row.scoreMin)).ToList();
}
