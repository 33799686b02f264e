namespace ROdoz.Game.Data;

/// <summary>A formation that the player owns.</summary>
public struct UdFormation
{
    public int formationId;
    public int formationLevel;
}
