namespace ROdoz.Game.Data;

/// <summary>A player's part in an intrusion, with the profile that lists show.</summary>
public struct UdIntrusionMemberDomain
{
    public string uuid;
    public string sNo;
    public string battleUuid;
    public string nickname;
    public int score;
    public int userRank;
    public int friendType;
    public int unitId;
    public int unitLevel;
    public int unitGrade;
    public long userDelegateUnit;
    public DateTime startDate;
}
