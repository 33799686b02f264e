namespace ROdoz.Game.Data;

/// <summary>The matching and point rules of a tier; the id is the tier.</summary>
public struct GdArenaMatch : GdBase
{
    public int id { get; set; }
    public int scoreMin;
    public int scoreMax;
    public int matchScoreGap;
    public int standardPoint;
    public int rankGap;
    public int rankGapPoint;
    public int pointMin;
    public int pointMax;
    public string tierImage;
    public string tierImageBack;

    public static GdArenaMatch FindTierInfo(ArenaTier arenaTier) => DataManager.instance.GdArenaMatchInfo[(int)arenaTier];
}
