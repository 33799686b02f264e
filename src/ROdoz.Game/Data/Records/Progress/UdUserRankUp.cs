namespace ROdoz.Game.Data;

/// <summary>What a battle did to the player's rank.</summary>
public struct UdUserRankUp
{
    public int userRank;
    public int userExp;
    public int userPrevExp;
    public int rankUp;
    public int prevExp;
    public int nextExp;
}
