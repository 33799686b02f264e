/*
 * Checks the arithmetic and wording rules of the intrusion screens through static methods, with
 * plain numbers and no scene or data tables. Health, MayInvite, PercentText and ContributionText
 * each get their edge cases: halves, overflow, an empty total and the last value before a limit.
 */
using ROdoz.Game.Screens;

namespace ROdoz.Game.Tests.Screens;

public class IntrusionPanelRuleTests
{
    /// <summary>
    /// 5, 15, 25 and 35 of 1000 are 0.5, 1.5, 2.5 and 3.5 percent and become 0, 2, 2 and 4. 999
    /// rounds up to 100, so 100 does not prove an unhurt boss.
    /// </summary>
    [Theory]
    [InlineData(1, 1000, 0)]
    [InlineData(999, 1000, 100)]
    [InlineData(5, 1000, 0)]
    [InlineData(15, 1000, 2)]
    [InlineData(25, 1000, 2)]
    [InlineData(35, 1000, 4)]
    [InlineData(500, 1000, 50)]
    [InlineData(1500, 1000, 100)]
    public void TheHealthLeftIsAWholePercentWithHalvesToTheEvenOne(long current, long total, int percent) =>
        Assert.Equal(percent, ROdozSubStageInfo_IntrusionInfo.Health(current, total).Percent);

    [Fact]
    public void TheGaugeShowsTheShareLeftAndNeverMoreThanAll()
    {
        Assert.Equal(0.25f, ROdozSubStageInfo_IntrusionInfo.Health(250, 1000).Ratio);
        Assert.Equal(1f, ROdozSubStageInfo_IntrusionInfo.Health(1500, 1000).Ratio);
    }

    /// <summary>
    /// The wait is over at exactly ten seconds. A last time of 0 gets no special treatment, so an
    /// invitation at 5 is still refused.
    /// </summary>
    [Theory]
    [InlineData(109, 100, false)]
    [InlineData(110, 100, true)]
    [InlineData(5, 0, false)]
    [InlineData(10, 0, true)]
    public void AnInvitationWaitsTenSecondsAfterTheLastOfItsKind(double now, double last, bool may) =>
        Assert.Equal(may, ROdozSubStageInfo_IntrusionInfo.MayInvite(now, last, 10));

    /// <summary>
    /// The percent is cut, not rounded: 299 of 300 is 99.67 and reads 99%, so a full gauge is not
    /// announced early.
    /// </summary>
    [Theory]
    [InlineData(0, "0%")]
    [InlineData(150, "50%")]
    [InlineData(299, "99%")]
    [InlineData(300, "MAX")]
    [InlineData(450, "MAX")]
    public void TheIntrusionGaugeReadsItsWholePercentUntilItIsFull(int points, string text) =>
        Assert.Equal(text, ROdozUIIntrusionButton.PercentText(ROdozUIIntrusionButton.GetIntrusionPointProgress(points)));

    /// <summary>
    /// A boss with no total HP gives a share of 0.0% instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(1234L, 10000L, "1,234 (12.3%)")]
    [InlineData(10000L, 10000L, "10,000 (100.0%)")]
    [InlineData(5L, 0L, "5 (0.0%)")]
    public void TheRewardShowsTheDamageDealtAndItsShareOfTheBoss(long score, long totalHp, string text) =>
        Assert.Equal(text, ROdozUIIntrusionReward.ContributionText(score, totalHp));
}
