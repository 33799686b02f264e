using ROdoz.Game.Data;
using ROdoz.Game.Town;

namespace ROdoz.Game.Tests.Town;

public sealed class BuildShopRulesTests : IDisposable
{
    const int Mine = 1080010;

    static DataManager Data => DataManager.instance;

    public BuildShopRulesTests()
    {
        Data.GdTownStructureLimitInfo.Set(
        [
            new GdTownStructureLimit { id = Mine, playerLimitRank = 1, maxBuyCount = 1 },
            new GdTownStructureLimit { id = Mine + 1, playerLimitRank = 10, maxBuyCount = 2 },
        ]);
        Data.GdTownLevelUpInfo.Set([new GdTownLevelUp { id = Mine + 1000, parentStructureId = Mine }]);
    }

    public void Dispose()
    {
        Data.GdTownStructureLimitInfo.Set([]);
        Data.GdTownLevelUpInfo.Set([]);
        Data.UdBuildCounts.Clear();
        Data.UdUserInfo.userRank = 0;
    }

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
        ROdozTownMgr.SetBuidlingCount(Mine + 1000, isUp: false);
        Assert.Equal(1, ROdozTownMgr.GetBuidlingCount(Mine));

        ROdozTownMgr.SetBuidlingCount(Mine, isUp: true);
        ROdozTownMgr.SetBuidlingCount(Mine + 1000, isUp: true);
        ROdozTownMgr.SetBuidlingCount(Mine, isUp: false);
        Assert.Equal(2, ROdozTownMgr.GetBuidlingCount(Mine + 1000));
    }
}
