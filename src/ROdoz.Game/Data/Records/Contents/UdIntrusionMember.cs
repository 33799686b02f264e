namespace ROdoz.Game.Data;

/// <summary>A player's part in an intrusion.</summary>
public struct UdIntrusionMember
{
    public string uuid;
    public string sNo;
    public string battleUuid;
    public int score;
    public DateTime startDate;
}
