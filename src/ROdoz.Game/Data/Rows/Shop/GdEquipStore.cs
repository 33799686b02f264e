namespace ROdoz.Game.Data;

/// <summary>A draw that the equipment shop offers.</summary>
public struct GdEquipStore : GdStoreBase
{
    public int id { get; set; }
    public int saleId;
    public int equipGroupId;
    public int nextId;
    public int bonusGroupId;
    public int saleType;
    public int useType;
    public int weaponCount;
    public int bonusCount;
    public int limitedSellCount;
    public float commonRate, highRate, heroRate, legendRate;
    public DateTime startTime, endTime;
    public int diaCost { get; set; }
    public int chargedDiaCost { get; set; }
    public int goldCost { get; set; }
    public int fsPointCost { get; set; }
    public int itemCostId { get; set; }
    public int itemCost { get; set; }

    StoreCost _storeCost;

    /// <summary>The row's price, worked out on the first read and kept in the row after that.</summary>
    public StoreCost storeCost => StoreCost.Cached(ref _storeCost, this);
}
