namespace ROdoz.Game.Net;

/// <summary>The wins against the current list of opponents, and the boxes claimed for them.</summary>
public sealed class ArenaMatchingListReward
{
    public int currentWin;
    public int remainListRefresh;
    public int totalListRefresh;
    public bool obtainReward1, obtainReward2, obtainReward3;
}
