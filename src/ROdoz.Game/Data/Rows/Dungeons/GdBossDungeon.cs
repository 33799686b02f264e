namespace ROdoz.Game.Data;

/// <summary>One week's boss dungeon: three bosses, and the ranks that are offered each difficulty.</summary>
public struct GdBossDungeon : GdBase
{
    public int id { get; set; }
    public int limitedPlayCount;
    public int startType;
    public int nextId;
    public int playTime;
    public int dungeonId01, dungeonId02, dungeonId03;
    public string startTime01, startTime02, startTime03;
    public string endTime01, endTime02, endTime03;
    public int easyRankMin, easyRankMax;
    public int normalRankMin, normalRankMax;
    public int hardRankMin, hardRankMax;

    public int[] GetDungeonList() => [dungeonId01, dungeonId02, dungeonId03];

    public string GetDungeonStartTime(int idx) => OfBoss(idx, startTime01, startTime02, startTime03);

    public string GetDungeonEndTime(int idx) => OfBoss(idx, endTime01, endTime02, endTime03);

    /// <summary>The difficulty to offer, from 0: the one already played this week, or else the one of the player's rank.</summary>
    public int GetDifficulty()
    {
        var played = DataManager.instance.UdBoss;
        var rank = DataManager.instance.UdUserInfo.userRank;
        return played switch
        {
            { totalPlayEasyBoss: not 0 } => 0,
            { totalPlayNormalBoss: not 0 } => 1,
            { totalPlayHardBoss: not 0 } => 2,
            _ when easyRankMin <= rank && rank <= easyRankMax => 0,
            _ when normalRankMin <= rank && rank <= normalRankMax => 1,
            _ when hardRankMin <= rank && rank <= hardRankMax => 2,
            _ => 0,
        };
    }

    static string OfBoss(int idx, params ReadOnlySpan<string> times)
    {
        if (idx is < 1 or > 3)
            Log.Error("Error!");
        return RowValues.Pick(idx - 1, times) ?? "";
    }
}
