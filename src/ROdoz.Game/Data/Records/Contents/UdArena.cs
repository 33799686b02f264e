namespace ROdoz.Game.Data;

/// <summary>The result of an arena battle.</summary>
public struct UdArena
{
    public ArenaTier arenaTier;
    public ArenaTier achieveTier;
    public int currentScore;
    public int appendScore;
    public bool isTierUp;
}
