namespace ROdoz.Game.Data;

/// <summary>A product of the item shop.</summary>
public struct GdItemStore : GdBase
{
    /// <summary>The <see cref="costType"/> of a product that is bought through the platform's store.</summary>
    public const int RealMoney = 0;

    public int id { get; set; }
    public string saleName { get => LocalizationManager.GT_Store(GetKey()).Or(field); set; }
    public string description { get => LocalizationManager.GT_Store(GetKey(), 1).Or(field); set; }
    public int tabType;
    public int secondTabId;
    public int eventId;
    public int itemId;
    public int openItemCount;
    public int costType;
    public int itemCostId;
    public int cost;
    public int saleType;
    public string imageFile;
    public string popupImageFile;
    public string startTime;
    public bool isEvent;
    public int limitedCount;
    public int limitedPeriod;
    public int buyCount;

    string? _key;

    /// <summary>Built on first use and kept in this row value.</summary>
    public string GetKey() => _key ??= $"store_{id}";

    /// <summary>The price after the discount.</summary>
    public int SaleCost() => cost - (int)(cost * RowValues.Pick(saleType - 1, 0.3, 0.5, 0.7, 0.9));

    public string GetCostString()
    {
        if (saleType != 0)
            return $"[FF0000]{cost:N0}[-] → [ECD37A]{SaleCost():N0}[-]";

        // The store registers each real-money product under the row's id, so the price is asked for by that id rather than by itemId.
        return costType == RealMoney ? ROdozPurchaseHelper.GetPriceText($"{id}", cost) : $"{cost:N0}";
    }
}
