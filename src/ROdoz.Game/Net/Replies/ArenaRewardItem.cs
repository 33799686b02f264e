namespace ROdoz.Game.Net;

/// <summary>One reward that the arena gave.</summary>
public sealed class ArenaRewardItem
{
    public DropType dropType;
    public int id;
    public int count;
}
