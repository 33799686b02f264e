namespace ROdoz.Game.Data;

/// <summary>A party as the server stores it.</summary>
public struct UdParties
{
    public long id;
    public long leaderUnitId;
    public int type;
    public int formationId;
    public UdPartymembers[]? members;
}
