namespace ROdoz.Game.Data;

/// <summary>A formation that the player can own, with its unlock checks and prices.</summary>
public struct GdFormation : GdBase
{
    public int id { get; set; }
    public int defaultSet;
    public int zoneCheck;
    public int unitCheck;
    public int formationType;
    public int goldCost;
    public int diaCost;
    public string formationKey;
}
