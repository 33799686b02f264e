/*
 * Builds the reward table from four rate rows and compares its two text columns, read from top to
 * bottom, with the expected wording. The rows must be set before the layout is added, and a frame
 * passes before the labels are read.
 */
using ROdoz.Engine;
using ROdoz.Engine.Widgets;
using ROdoz.Game.Data;
using ROdoz.Game.Screens;

namespace ROdoz.Game.Tests.Screens;

/// <summary>The table of what an intrusion pays, in the shipped texts.</summary>
public sealed class IntrusionRewardTableTests : BuiltInScreenTest
{
    /// <summary>Row 0 is the finder's; the others read whole hundredths of the damage and the reward rate in ten-thousandths.</summary>
    [Fact]
    public void TheRateRowsReadInWholePercentsAndTenThousandths()
    {
        // Damage bounds are divided by 100 and cut, so 2999 reads as 29. Reward rates are divided
        // by 10000, so 42500 reads as x4.25.
        DataManager.instance.GdIntrusionRewardRateInfo.Set([
            new GdIntrusionRewardRate { id = 1, damageRateMin = 0, damageRateMax = 999, rewardRate = 10000 },
            new GdIntrusionRewardRate { id = 2, damageRateMin = 1000, damageRateMax = 2999, rewardRate = 15000 },
            new GdIntrusionRewardRate { id = 3, damageRateMin = 3000, damageRateMax = 4999, rewardRate = 20000 },
            new GdIntrusionRewardRate { id = 4, damageRateMin = 5000, damageRateMax = 10000, rewardRate = 42500 },
        ]);
        var table = ROdozSubStageInfo_IntrusionReward.Layout().AddTo(new SceneObject("Screen"));
        Frame.Step(1f / 60f);

        // Collects the labels in tree order, so the comparisons below check the order of the rows
        // as well.
        string[] Column(string name) =>
            [.. table.Descendants().Where(part => part.Name == name).Select(part => part.Require<Label>().Text)];
        // Four rates give five rows, as the finder's comes first. The rate that starts at 0 damage
        // reads \"Taking part\" instead of a range.
        Assert.Equal(
            ["Finder", "Taking part", "10 to 29% of the damage", "30 to 49% of the damage", "50 to 100% of the damage"],
            Column("Label_Contribution"));
        Assert.Equal(["Bonus reward", "Reward x1", "Reward x1.5", "Reward x2", "Reward x4.25"], Column("Label_Reward"));
    }
}
