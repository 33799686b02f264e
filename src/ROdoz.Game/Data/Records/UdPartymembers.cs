namespace ROdoz.Game.Data;

/// <summary>One place of a party on the server.</summary>
public struct UdPartymembers
{
    public long? id;
    public long? partyId;
    public int position;
    public long unitSeq;
}
