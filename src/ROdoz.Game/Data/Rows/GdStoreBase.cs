namespace ROdoz.Game.Data;

/// <summary>A row with a price; 0 means that it has no price in that currency.</summary>
public interface GdStoreBase : GdBase
{
    int diaCost { get; set; }
    int chargedDiaCost { get; set; }
    int goldCost { get; set; }
    int fsPointCost { get; set; }
    int itemCostId { get; set; }
    int itemCost { get; set; }
}
