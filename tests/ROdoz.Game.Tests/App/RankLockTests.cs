using ROdoz.Engine.Assets;
using ROdoz.Engine.Storage;
using ROdoz.Game.App;
using ROdoz.Game.Tests.Battle;

namespace ROdoz.Game.Tests.App;

/// <summary>A lock's required rank reads as its language writes it: spaced in English, joined in Korean.</summary>
public sealed class RankLockTests : TextTableTest
{
    [Theory]
    [InlineData("English", 5, "Rank 5")]
    [InlineData("English", 12, "Rank 12")]
    [InlineData("Korean", 5, "Rank5")]
    public void ALockNamesItsRankInThePlayersForm(string language, int rank, string shown)
    {
        Terms.Language = language;
        Assert.Equal(shown, LocalizationManager.GT_RankLock(rank));
    }
}
