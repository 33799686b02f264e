/*
 * Carries one ranking row to a reusable list cell; ArenaRankingResult groups such rows into its
 * three lists.
 */
namespace ROdoz.Game.Net;

/// <summary>One line of an arena ranking.</summary>
public sealed class ArenaRanking : IReuseCellData
{
    public string sNo = "";
    public string nickname = "";
    public long delegateHeroId;
    public long ranking;
    public long defensePartyId;
    public int score;
    public ArenaTier tier;

    public int Index { get; set; }
}
