/*
 * Checks the price rules of ROdozGacha for step-up draws: IsStepUp decides whether a draw is a
 * step, and NextUnitCost and NextEquipCost give the cost of the draw after it. The constructor
 * fills DataManager with two linked stages for heroes and two for equipment, at prices that all
 * differ, so a returned cost tells which row it came from. Own, at 999, is the cost handed back
 * when no step applies.
 */
using ROdoz.Game.Data;
using ROdoz.Game.Screens;

namespace ROdoz.Game.Tests;

/// <summary>Which draws are steps of the step-up offer, and what the draw after one costs.</summary>
public sealed class DrawPriceTests : IDisposable
{
    static readonly StoreCost Own = new() { costType = StoreCostType.Diamond, cost = 999 };

    static DataManager Data => DataManager.instance;

    public DrawPriceTests()
    {
        Data.GdUnitStoreInfo.Set([
            new() { id = 10, nextId = 11, unitCount = 10, diaCost = 100 },
            new() { id = 11, unitCount = 10, diaCost = 200 },
            new() { id = 13, unitCount = 0, diaCost = 300 },
        ]);
        Data.UdUnitStoreListInfo = [new UnitStoreList { id = 13, saleType = 1, unitCount = 10 }];
        Data.GdEquipStoreInfo.Set([
            new() { id = 20, nextId = 21, weaponCount = 10, diaCost = 150 },
            new() { id = 21, weaponCount = 10, diaCost = 250 },
        ]);
    }

    public void Dispose()
    {
        Data.GdUnitStoreInfo.Set([]);
        Data.UdUnitStoreListInfo = [new UnitStoreList { id = 13, saleType = 1, unitCount = 10 }];
        Data.GdEquipStoreInfo.Set([]);
        Data.UdUnitStoreListInfo = null;
    }

    /// <summary>
    /// Two purchases still leave a step, three do not.
    /// </summary>
    [Theory]
    [InlineData(6, 10, 0, true)]
    [InlineData(1, 11, 2, true)]
    [InlineData(6, 1, 0, false)]
    [InlineData(3, 10, 0, false)]
    [InlineData(8, 10, 0, false)]
    [InlineData(1, 10, 3, false)]
    public void ARegularOrStepUpSaleOfSeveralIsAStepWhileStepsAreLeft(int saleType, int count, int bought, bool isStepUp) =>
        Assert.Equal(isStepUp, ROdozGacha.IsStepUp(saleType, count, new UdEvent { eventId = 1, buyCount = bought }));

    /// <summary>
    /// Row 10 leads through nextId to row 11 at 200. Row 11 has no next, so the regular row 13
    /// follows; the player's list holds no cost for it, and the 300 comes from the store table.
    /// With event id 0 even five purchases do not bring back the 999.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 10, 1, 999)]
    [InlineData(true, 1, 10, 4, 999)]
    [InlineData(true, 1, 10, 1, 200)]
    [InlineData(true, 0, 10, 5, 200)]
    [InlineData(true, 1, 11, 2, 300)]
    [InlineData(true, 1, 13, 2, 999)]
    public void TheNextHeroDrawCostsTheNextStepWhileTheOfferRuns(bool isStepUp, int eventId, int storeId, int bought, int cost) =>
        Assert.Equal(cost, ROdozGacha.NextUnitCost(isStepUp, new UdEvent { eventId = eventId, storeId = storeId, buyCount = bought }, Own).cost);

    /// <summary>
    /// Row 21 has no next stage, and unlike for heroes the cost then stays its own 250.
    /// </summary>
    [Theory]
    [InlineData(false, 20, 1, 999)]
    [InlineData(true, 20, 4, 999)]
    [InlineData(true, 20, 1, 250)]
    [InlineData(true, 21, 2, 250)]
    public void TheNextPieceDrawCostsTheNextStepOrTheSameOne(bool isStepUp, int storeId, int bought, int cost) =>
        Assert.Equal(cost, ROdozGacha.NextEquipCost(isStepUp, new UdEvent { eventId = 1, storeId = storeId, buyCount = bought }, Own).cost);
}
