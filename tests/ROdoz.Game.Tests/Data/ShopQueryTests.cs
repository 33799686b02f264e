/*
 * Checks which shop entry is answered for limited sales, step-up offers and draws. Each test fills
 * the event and store tables of the shared DataManager, adds purchase records through
 * UpdateUdEvent and then queries at a fixed server time. The constructor sets that time and resets
 * the user data before a case; Dispose empties the store tables, resets the user data and puts the
 * former clock back. A query that finds nothing answers a row with id 0, which the tests use to
 * recognise "no offer".
 */
using ROdoz.Game.App;
using ROdoz.Game.Data;

namespace ROdoz.Game.Tests.Data;

/// <summary>Which shop entry a draw, a step-up offer or a limited sale answers at the server's time.</summary>
public sealed class ShopQueryTests : IDisposable
{
    static readonly DateTime Now = new(2025, 3, 10, 12, 0, 0);
    /// <summary>
    /// The two ends of a window that is open at whatever time the clock is set to.
    /// </summary>
    static readonly DateTime Always = DateTime.MinValue, Never = DateTime.MaxValue;

    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the clock as it was before
    /// Init(Now) changes it.
    /// </summary>
    readonly DateTime _clock = ROdozUserPointManager.dateTime;

    static DataManager Data => DataManager.instance;

    public ShopQueryTests()
    {
        ROdozUserPointManager.Init(Now);
        Data.InitUserData();
    }

    public void Dispose()
    {
        Data.GdEventInfo.Set([]);
        Data.GdUnitStoreInfo.Set([]);
        Data.GdEquipStoreInfo.Set([]);
        Data.InitUserData();
        ROdozUserPointManager.Init(_clock);
    }

    /// <summary>
    /// No event names row 51, so it has neither window nor limit and can be bought. For row 50, one
    /// purchase of the two allowed still leaves it on sale and the second closes it.
    /// </summary>
    [Theory]
    [InlineData(51, 0, 0, true)]
    [InlineData(50, 0, 0, true)]
    [InlineData(50, 1, 1, true)]
    [InlineData(50, 1, 2, false)]
    [InlineData(50, -1, 0, false)]
    [InlineData(50, 2, 0, false)]
    public void ALimitedRowSellsInsideItsWindowWhileItsPurchasesLast(int rowId, int when, int bought, bool enabled)
    {
        // The sale of row 50 runs from an hour before now to exactly now, two purchases at most; -1 is before it, 2 after it.
        Data.GdEventInfo.Set([new() { id = 7, eventId01 = 50, limitedSellCount = 2, saleStartTime = Now.AddHours(-1), saleEndTime = Now }]);
        // With nothing bought no record is written, so those cases also cover a player who has no
        // record of the event.
        if (bought > 0)
            Data.UpdateUdEvent(new UdEvent { eventId = 7, buyCount = bought });
        // The values 0 and 1 put the clock at the very end of the sale, which still counts as
        // inside.
        ROdozUserPointManager.Init(when switch { -1 => Now.AddHours(-2), 2 => Now.AddHours(1), _ => Now });

        Assert.Equal(enabled, Data.CheckEnablePurchaseStoreItem(new GdItemStore { id = rowId }, showPopUp: false));
    }

    [Theory]
    [InlineData(0, 10, 20)]
    [InlineData(2, 12, 22)]
    [InlineData(3, 0, 22)]
    [InlineData(5, 0, 22)]
    public void AHeroStepUpEndsAfterThreePurchasesAndAnEquipmentStepUpKeepsMoving(int purchases, int heroRow, int equipmentRow)
    {
        // The hero offer sells 10, 11, 12; the equipment offer 20, 21, 22. Each record stands at the row before the next step.
        Data.GdEventInfo.Set([
            new() { id = 1, eventType = GdEvent.UnitStepUp, eventId01 = 10, saleStartTime = Always, saleEndTime = Never },
            new() { id = 2, eventType = GdEvent.EquipStepUp, eventId01 = 20, saleStartTime = Always, saleEndTime = Never },
        ]);
        // Only the first row has an open window. The later ones keep default times and are still
        // answered, because they are reached through nextId from the recorded row.
        Data.GdUnitStoreInfo.Set([
            new() { id = 10, nextId = 11, startTime = Always, endTime = Never }, new() { id = 11, nextId = 12 }, new() { id = 12 },
        ]);
        Data.GdEquipStoreInfo.Set([new() { id = 20, nextId = 21, startTime = Always, endTime = Never }, new() { id = 21, nextId = 22 }, new() { id = 22 }]);
        // Without a record the offer starts at the row its event names, 10 or 20. With one, it
        // moves from 11 to 12 and from 21 to 22, until three purchases end the hero offer.
        if (purchases > 0)
        {
            Data.UpdateUdEvent(new UdEvent { eventId = 1, eventType = GdEvent.UnitStepUp, storeId = 11, buyCount = purchases });
            Data.UpdateUdEvent(new UdEvent { eventId = 2, eventType = GdEvent.EquipStepUp, storeId = 21, buyCount = purchases });
        }

        Assert.Equal((heroRow, equipmentRow), (Data.GetUnitStepUpStoreData().id, Data.GetEquipStepUpStoreData().id));
    }

    [Fact]
    public void AStepUpWhoseEventHasEndedSellsNothingThoughItsRowIsOnSale()
    {
        // The row's own window is still open, so the empty answers can only come from the event
        // that ended a day earlier.
        Data.GdEventInfo.Set([new() { id = 1, eventType = GdEvent.UnitStepUp, eventId01 = 10, saleStartTime = Always, saleEndTime = Now.AddDays(-1) }]);
        Data.GdUnitStoreInfo.Set([new() { id = 10, startTime = Always, endTime = Never }]);

        Assert.Equal((0, 0), (Data.GetUnitStepUpGdEventData().id, Data.GetUnitStepUpStoreData().id));
    }

    [Theory]
    [InlineData(0, 4, 1)]
    [InlineData(2, 4, 1)]
    [InlineData(3, 4, 2)]
    public void ADrawTakesTheEntryOfTheFirstSaleTypeThatFits(int stepUpPurchases, int single, int bundle)
    {
        // The sale type decides before the position in the list: single entry 4 of type 1 beats
        // entry 3 of type 3, which stands first. Type 6 leads for bundles only while the step-up
        // has fewer than three purchases; after that entry 2 of type 1 takes over.
        Data.UdUnitStoreListInfo = [
            new() { id = 1, unitCount = 10, saleType = 6 }, new() { id = 2, unitCount = 10, saleType = 1 },
            new() { id = 3, unitCount = 1, saleType = 3 }, new() { id = 4, unitCount = 1, saleType = 1 }, new() { id = 5, unitCount = 10, saleType = 3 },
        ];
        Data.GdEventInfo.Set([new() { id = 1, eventType = GdEvent.UnitStepUp, saleStartTime = Always, saleEndTime = Never }]);
        Data.UpdateUdEvent(new UdEvent { eventId = 1, eventType = GdEvent.UnitStepUp, buyCount = stepUpPurchases });

        Assert.Equal((single, bundle), (Data.GetUnitStoreBuyOneData().id, Data.GetUnitStoreBuyBundleData().id));

        // With types 6 and 1 gone, type 3 is the one left to fall back on.
        Data.UdUnitStoreListInfo = [new() { id = 3, unitCount = 1, saleType = 3 }, new() { id = 5, unitCount = 10, saleType = 3 }];
        Assert.Equal((3, 5), (Data.GetUnitStoreBuyOneData().id, Data.GetUnitStoreBuyBundleData().id));
        // A list that was never received is treated like an empty one.
        Data.UdUnitStoreListInfo = null;
        Assert.Equal((0, 0), (Data.GetUnitStoreBuyOneData().id, Data.GetUnitStoreBuyBundleData().id));
    }
}
