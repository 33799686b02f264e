namespace ROdoz.Game.Data;

/// <summary>A diamond product of a platform's store.</summary>
public struct GdStoreDia : GdBase
{
    public int id { get; set; }
    public string itemName { get => LocalizationManager.GT_Store(itemCode).Or(field); set; }
    public string itemId;
    public string itemCode;
    public string priceTier;
    public int osType;
    public int packageItemId;
    public int eventId;
    public int itemStoreId;
    public int amount;
    public int price;
    public int isUsed;

    /// <summary>Always empty: the platform's store words its own prices.</summary>
    public string priceText => "";
}
