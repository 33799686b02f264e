namespace ROdoz.Game.Net;

/// <summary>The player's arena standing in one week; a ranking of 0 means unranked.</summary>
public sealed class ArenaBattleRecord
{
    public long ranking;
    public int victory;
    public int defeat;
}
