namespace ROdoz.Game.Data;

/// <summary>Extra monsters that enter a round.</summary>
public struct GdMonsterWave : GdBase
{
    public int id { get; set; }
    public int stageId;
    public int appearRound;
    public int appearMonsterId;
    public int appearMonsterLevel;
    public int appearCondition;
    public int waitingTime;
    public int appearCount;
    public int totalAppearCount;
    public int clearCondition;

    public bool isClearCondition => clearCondition == 1;

    /// <summary>Whether the wave enters a round; the codes 4 to 7 each stand for several rounds.</summary>
    public bool Covers(int round) => appearRound switch
    {
        4 => round is 1 or 2,
        5 => round is 2 or 3,
        6 => round is 1 or 3,
        7 => round is 1 or 2 or 3,
        _ => round == appearRound,
    };
}
