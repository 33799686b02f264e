namespace ROdoz.Game.Data;

/// <summary>An item and a count, as lists in replies give them.</summary>
public struct UdListItem
{
    public int itemId;
    public int itemCount;
}
