namespace ROdoz.Game.Data;

/// <summary>A draw that the hero shop offers.</summary>
public struct GdUnitStore : GdStoreBase
{
    public int id { get; set; }
    public int usedType;
    public int unitGroupId;
    public int saleType;
    public int nextId;
    public int gradeRateId;
    public int limitedSellCount;
    public int unitCount;
    public int bonusCount, bonusGrade, bonusGroupId;
    public DateTime startTime, endTime;
    public int diaCost { get; set; }
    public int chargedDiaCost { get; set; }
    public int goldCost { get; set; }
    public int fsPointCost { get; set; }
    public int itemCostId { get; set; }
    public int itemCost { get; set; }

    StoreCost _storeCost;
    UnitStoreList _unitStoreList;

    /// <summary>The row's price, worked out on the first read and kept in the row after that.</summary>
    public StoreCost storeCost => StoreCost.Cached(ref _storeCost, this);

    /// <summary>The offer in the form in which the server lists the hero shop.</summary>
    public UnitStoreList GetUnitStoreList()
    {
        if (_unitStoreList.id != id)
        {
            _unitStoreList = default;
            _unitStoreList.Set(this, this);
        }

        return _unitStoreList;
    }
}
