namespace ROdoz.Game.Data;

/// <summary>A party as the server stores it.</summary>
public struct UdParties
{
    public long id;
    public int type;
    public int formationId;
    public long leaderUnitId;
    public UdPartymembers[]? members;
}
