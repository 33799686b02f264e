namespace ROdoz.Game.Net;

/// <summary>One past arena battle; the score is the change that it brought.</summary>
public sealed class ArenaBattleHistory : IReuseCellData
{
    public string nickname = "";
    public long delegateHeroId;
    public int score;
    public ArenaCombatStatus status;
    public ArenaHistoryType type;

    public int Index { get; set; }
}
