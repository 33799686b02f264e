namespace ROdoz.Game.Data;

/// <summary>A building on sale in the town market.</summary>
public struct GdTownMarket : GdStoreBase
{
    public int id { get; set; }
    public string structureName { get => LocalizationManager.GT_Store(GetKey()).Or(field); set; }
    public string infoText { get => LocalizationManager.GT_Store(GetKey(), 1).Or(field); set; }
    public string structureObjName;
    public string icon;
    public byte structureType;
    public byte displayOrder;
    public byte hSize;
    public byte vSize;
    public int costGold, costDia, costItemId, costItem;

    public int goldCost { get => costGold; set => costGold = value; }
    public int diaCost { get => costDia; set => costDia = value; }
    public int itemCostId { get => costItemId; set => costItemId = value; }
    public int itemCost { get => costItem; set => costItem = value; }
    public int chargedDiaCost { get; set; }
    public int fsPointCost { get; set; }

    StoreCost _storeCost;

    /// <summary>The row's price, worked out on the first read and kept in the row after that.</summary>
    public StoreCost storeCost => StoreCost.Cached(ref _storeCost, this);

    string? _key;

    public string GetKey() => _key ??= $"town_market_{id}";
}
