namespace ROdoz.LocalServer;

/// <summary>A row that is priced in the first of several currencies that it names.</summary>
abstract class PricedRow : Row
{
    public Price Price => new Price[]
    {
        new(Currency.Gold, Either("goldCost", "costGold")),
        new(Currency.Diamonds, Either("diaCost", "costDia")),
        new(Currency.PaidDiamonds, Int("chargedDiaCost")),
        new(Currency.Friendship, Int("fsPointCost")),
        new(Currency.Item, Either("itemCost", "costItem"), Either("itemCostId", "costItemId")),
    }.FirstOrDefault(price => price.Amount > 0, new Price(Currency.Gold, 0));
}

/// <summary>An offer to draw heroes or equipment.</summary>
sealed class DrawRow : PricedRow
{
    public int NextId => Int("nextId");
    public int BonusCount => Int("bonusCount");
    public int BonusGrade => Int("bonusGrade");
    public bool IsStepUp => Int("saleType") == 6;
    public int Group => Either("unitGroupId", "equipGroupId");
    public int Count => Either("unitCount", "weaponCount");
    public int BonusGroup => Int("bonusGroupId") is > 0 and var group ? group : Group;

    public bool IsOnSale(DateTime now) => Spans(now, "startTime", "endTime");
}

/// <summary>A hero or a piece of a draw group.</summary>
sealed class GroupRow : Row
{
    public int Group => Int("groupId");
    public int PrizeId => Either("unitId", "equipId");
    public double Weight => Number("unitProb") + Number("equipProb");
}

/// <summary>A product of the item shop. Its limit starts again after 1, 7 or 30 days, or never.</summary>
sealed class ProductRow : Row
{
    public int Tab => Int("tabType");
    public int SubTab => Int("secondTabId");
    public int SaleId => Int("eventId");
    public int ItemId => Int("itemId");
    public int Limit => Int("limitedCount");
    public int LimitPeriod => Int("limitedPeriod");
    public int Count => Math.Max(Int("openItemCount"), 1);
    public bool IsEvent => Text("isEvent") is "True" or "1";
    public bool CostsRealMoney => Int("costType") == 0;

    public Price Price
    {
        get
        {
            var discount = Int("saleType") switch { 1 => 0.3, 2 => 0.5, 3 => 0.7, 4 => 0.9, _ => 0 };
            return new Price((Currency)Int("costType"), Int("cost") - (int)(Int("cost") * discount), Int("itemCostId"));
        }
    }
}

/// <summary>A product of the platform's store.</summary>
sealed class DiamondPackRow : Row
{
    public string StoreProductId => Text("itemId");
    public int ProductId => Int("itemStoreId");
    public int Diamonds => Int("amount");
}

/// <summary>A sale event, attached to one shop row.</summary>
sealed class SaleRow : Row
{
    public int Type => Int("eventType");
    public int FirstRowId => Int("eventId01");
    public int Limit => Int("limitedSellCount");
    public int Period => Int("period");

    public bool IsRunning(DateTime now) => Spans(now, "saleStartTime", "saleEndTime");
}
