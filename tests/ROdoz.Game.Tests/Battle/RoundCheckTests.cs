using ROdoz.Game.Battle;
using static ROdoz.Game.Battle.ROdozStandardMode.RoundStep;

namespace ROdoz.Game.Tests.Battle;

public class RoundCheckTests
{
    [Theory]
    // heroes, clear holds, in battle, last round, settled, slow motion
    [InlineData(0, true, true, true, true, false, Lose)] // no hero alive loses, whatever else holds
    [InlineData(0, false, false, false, false, false, Lose)]
    [InlineData(2, false, true, true, false, false, Wait)]
    [InlineData(2, true, true, false, false, true, Advance)] // before the last round the slow motion is not waited for
    [InlineData(2, true, true, true, false, true, Settle)] // the first clear of the last round only stops the fight
    [InlineData(2, true, false, true, true, true, Await)]
    [InlineData(2, true, false, true, true, false, Win)]
    [InlineData(2, true, false, true, false, false, Wait)] // nothing fought yet, or paused for a story
    [InlineData(2, true, false, false, false, false, Wait)]
    public void The_round_check_decides_each_frame(
        int heroes, bool clear, bool inBattle, bool lastRound, bool settled, bool slowMotion, ROdozStandardMode.RoundStep step) =>
        Assert.Equal(step, ROdozStandardMode.DecideRound(heroes, clear, inBattle, lastRound, settled, slowMotion));
}
