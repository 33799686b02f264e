namespace ROdoz.Game.Data;

/// <summary>The running experience and gold boosters, each with the time at which it ends.</summary>
public struct UdBooster
{
    public int expBooster;
    public DateTime expBoosterTime;
    public int goldBooster;
    public DateTime goldBoosterTime;
}
