namespace ROdoz.Game.Data;

/// <summary>One entry of the hero shop as the server lists it.</summary>
public struct UnitStoreList : GdStoreBase
{
    public int id { get; set; }
    public int unitGroupId;
    public int saleType;
    public int unitCount;
    public int bonusCount;
    public DateTime startTime, endTime;
    public int diaCost { get; set; }
    public int chargedDiaCost { get; set; }
    public int goldCost { get; set; }
    public int fsPointCost { get; set; }
    public int itemCostId { get; set; }
    public int itemCost { get; set; }

    StoreCost _storeCost;

    /// <summary>The row's price, worked out on the first read and kept in the row after that.</summary>
    public StoreCost storeCost { get => StoreCost.Cached(ref _storeCost, this); private set => _storeCost = value; }

    public void Set(GdStoreBase data, GdUnitStore unitData)
    {
        unitGroupId = unitData.unitGroupId;
        saleType = unitData.saleType;
        unitCount = unitData.unitCount;
        bonusCount = unitData.bonusCount;
        startTime = unitData.startTime;
        endTime = unitData.endTime;
        storeCost = new StoreCost(data);
        id = unitData.id;
        diaCost = data.diaCost;
        chargedDiaCost = data.chargedDiaCost;
        goldCost = data.goldCost;
        fsPointCost = data.fsPointCost;
        itemCostId = data.itemCostId;
        itemCost = data.itemCost;
    }
}
