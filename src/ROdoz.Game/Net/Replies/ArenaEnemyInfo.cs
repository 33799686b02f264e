namespace ROdoz.Game.Net;

/// <summary>An opponent on the match list, with their defence party and their town.</summary>
public sealed class ArenaEnemyInfo : IReuseCellData
{
    public string sNo = "";
    public string nickname = "";
    public long delegateUnitId;
    public long leaderUnitId;
    public long ranking;
    public int score;
    public int formationId;
    public ArenaCombatStatus status;
    public ArenaTier tier;
    public List<ArenaEnemyUnit> units = [];
    public List<UdTown> towns = [];
    public List<UdTownStructure> townStructures = [];

    public int Index { get; set; }
}
