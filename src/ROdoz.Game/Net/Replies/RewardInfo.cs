namespace ROdoz.Game.Net;

/// <summary>One reward that was granted; the kind is a <see cref="DropType"/>.</summary>
public struct RewardInfo(int dropType, int id, int count)
{
    public int dropType = dropType;
    public int id = id;
    public int count = count;
}
