/*
 * Checks the height of the stage description's back, computed in two steps from the comment and
 * the explanation.
 */
using ROdoz.Game.Screens;

namespace ROdoz.Game.Tests.Screens;

public class StageInfoPopupRuleTests
{
    /// <summary>
    /// The back is 120 plus the explanation, and a comment adds its height plus 20: 120 + 22 + 20 +
    /// 48 = 210. An empty comment adds nothing, even when measured at 26.
    /// </summary>
    [Theory]
    [InlineData("", 0f, 48f, 168f)]
    [InlineData("", 26f, 20f, 140f)]
    [InlineData("id : 3001", 22f, 48f, 210f)]
    [InlineData("two\nlines", 44f, 0f, 184f)]
    public void TheDescriptionsBackGrowsWithItsCommentAndItsExplanation(string comment, float commentHeight, float info, float back) =>
        Assert.Equal(back, ROdozSubStageInfo.DescHeight(ROdozSubStageInfo.DescBaseHeight(comment, commentHeight), info));
}
