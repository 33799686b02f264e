/*
 * Checks how the player's rank and the number already owned decide whether a structure may be
 * built, and how the shop's cell displays that decision. All state lives in the shared
 * DataManager: the constructor adds the limits and the level link, Shop adds price, build time and
 * the player's figures, and Dispose empties them again. The cell tests go through Shop, then
 * SetTab, which fills the grid, and then Cell, which picks out the one visible entry.
 */
using ROdoz.Engine;
using ROdoz.Engine.Widgets;
using ROdoz.Game.Data;
using ROdoz.Game.Tests.Screens;
using ROdoz.Game.Town;
using ROdoz.Game.UI;

namespace ROdoz.Game.Tests.Town;

public sealed class BuildShopRulesTests : IDisposable
{
    /// <summary>
    /// The structure under test; Mine + 1 carries its second limit row and Mine + 1000 stands for a
    /// later level of it.
    /// </summary>
    const int Mine = 1080010;

    static DataManager Data => DataManager.instance;

    public BuildShopRulesTests()
    {
        // Both rows govern Mine although their ids differ: one may be owned from rank 1, two from
        // rank 10.
        Data.GdTownStructureLimitInfo.Set(
        [
            new GdTownStructureLimit { id = Mine, playerLimitRank = 1, maxBuyCount = 1 },
            new GdTownStructureLimit { id = Mine + 1, playerLimitRank = 10, maxBuyCount = 2 },
        ]);
        Data.GdTownLevelUpInfo.Set([new GdTownLevelUp { id = Mine + 1000, parentStructureId = Mine }]);
    }

    /// <summary>
    /// The tables outlive the test object, so whatever stays in them would reach the next test.
    /// </summary>
    public void Dispose()
    {
        Data.GdTownMarketInfo.Set([]);
        Data.GdTownStructureInfo.Set([]);
        Data.UdUserInfo.userGold = 0;
        Data.GdTownStructureLimitInfo.Set([]);
        Data.GdTownLevelUpInfo.Set([]);
        Data.UdBuildCounts.Clear();
        Data.UdUserInfo.userRank = 0;
    }

    /// <summary>
    /// Rank is judged before count: below rank 1 the answer is Level even with none owned. Owning
    /// one is the maximum at rank 5 but leaves room at rank 12.
    /// </summary>
    [Theory]
    [InlineData(0, 0, ROdozBuildShop.ResultValue.Level)]
    [InlineData(5, 0, ROdozBuildShop.ResultValue.Ok)]
    [InlineData(5, 1, ROdozBuildShop.ResultValue.MaxValue)]
    [InlineData(12, 1, ROdozBuildShop.ResultValue.Ok)]
    [InlineData(12, 2, ROdozBuildShop.ResultValue.MaxValue)]
    public void BuildingFollowsTheLimitOfTheHighestRankReached(int rank, int owned, ROdozBuildShop.ResultValue result)
    {
        Data.UdUserInfo.userRank = rank;
        Data.UdBuildCounts[Mine] = owned;
        Assert.Equal(result, ROdozBuildShop.IsMake(Mine));
    }

    [Fact]
    public void ALevelCountsUnderItsFirstAndAnUncountedGroupStartsAtOne()
    {
        // With no count stored yet, even a decrease leaves 1.
        ROdozTownMgr.SetBuidlingCount(Mine + 1000, isUp: false);
        Assert.Equal(1, ROdozTownMgr.GetBuidlingCount(Mine));

        // From 1, two increases and one decrease give 2, whichever of the two ids is used.
        ROdozTownMgr.SetBuidlingCount(Mine, isUp: true);
        ROdozTownMgr.SetBuidlingCount(Mine + 1000, isUp: true);
        ROdozTownMgr.SetBuidlingCount(Mine, isUp: false);
        Assert.Equal(2, ROdozTownMgr.GetBuidlingCount(Mine + 1000));
    }

    static ROdozBuildShop Shop(int rank, int owned, long gold = 1000)
    {
        Data.GdTownMarketInfo.Set([new GdTownMarket { id = Mine, structureType = 2, costGold = 500 }]);
        // 90061 seconds is 25 hours, 1 minute and 1 second; the cell does not split off days.
        Data.GdTownStructureInfo.Set([new GdTownStructure { id = Mine, buildUpTime = 90061 }]);
        (Data.UdUserInfo.userRank, Data.UdUserInfo.userGold, Data.UdBuildCounts[Mine]) = (rank, gold, owned);
        var shop = ROdozBuildShop.Layout().AddTo(new SceneObject("Root")).Require<ROdozBuildShop>();
        shop.InitSortTable();
        return shop;
    }

    /// <summary>
    /// Pooled cells stay in the grid as inactive children, so only active ones count.
    /// </summary>
    static ROdozBuildShopCell Cell(ROdozBuildShop shop) =>
        Assert.Single(shop._goGrid.Children, cell => cell.Active).Require<ROdozBuildShopCell>();

    [Theory]
    [InlineData(0, 0, "locked", "", "Opens at rank: 1")]
    [InlineData(5, 1, "limit", "1/1", "More at rank 10")]
    [InlineData(12, 1, "open", "1/2", "")]
    [InlineData(12, 2, "limit", "2/2", "No more (0)")]
    public void AMarketCellIsLockedBelowTheFirstRankAndLimitedAtTheCountInForce(int rank, int owned, string state, string count, string lockText)
    {
        using var texts = new EnglishTexts(new()
        {
            ["etc/30104"] = "Opens at rank",
            ["etc/town_open_rank"] = "More at rank {0}",
            ["etc/town_build_limit"] = "No more ({0})",
        });
        var shop = Shop(rank, owned);
        shop.SetTab((int)ROdozBuildShop.TAB.Normal);
        var cell = Cell(shop);

        Assert.Equal($"{Mine}", cell.Object.Name);
        Assert.Equal("25:01:01", cell.lblConstructionTime.Text);
        // A locked cell hides its button, while a limited one keeps it visible without a click
        // handler.
        Assert.Equal(state == "locked", !cell.goButton1.Object.Active);
        Assert.Equal(state != "locked", cell.objBuildNumber.Active);
        Assert.Equal(state != "open", cell.objLimit.Active);
        Assert.Equal(state == "open", cell.goButton1.Clicked != null);
        Assert.Equal(lockText, cell.labelLockComplateInfo.Text);
        if (state == "locked")
            return;

        Assert.Equal(count, cell.lblBuildNumber.Text);
        Assert.Equal(state == "open" ? new Color(1f, 0.96f, 0.698f, 1f) : Theme.Red, cell.lblBuildNumber.Color);
        Assert.Equal("500", cell.lblCost.Text);
    }

    [Fact]
    public void AGoldPriceOutOfReachShowsRedAndTheBuildButtonStillWorks()
    {
        // One gold short of the price of 500.
        var shop = Shop(rank: 12, owned: 0, gold: 499);
        shop.SetTab((int)ROdozBuildShop.TAB.Normal);
        var cell = Cell(shop);
        Assert.Equal(Theme.Red, cell.lblCost.Color);
        Assert.NotNull(cell.goButton1.Clicked);
    }

    [Fact]
    public void ALockedCellTakenFromThePoolShowsNoStoredCount()
    {
        var shop = Shop(rank: 0, owned: 0);
        // Leaves a pooled cell with its storage number switched on; the locked cell that reuses it
        // must switch it off.
        shop.Create().Child("Obj_StorageNumber").Active = true;
        shop.Clear();

        shop.SetTab((int)ROdozBuildShop.TAB.Normal);

        Assert.False(Cell(shop).StorageNumber.Active);
    }
}
