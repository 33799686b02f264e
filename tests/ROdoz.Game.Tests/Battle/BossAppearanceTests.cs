using ROdoz.Game.App;
using ROdoz.Game.Battle;

namespace ROdoz.Game.Tests.Battle;

public class BossAppearanceTests
{
    /// <summary>
    /// An entrance clip of length T holds 0.6 T before the splash and 0.3 T after it; without a clip the general view lasts 4 s,
    /// of which 1.2 s come before and 2.4 s after. The end hook follows the last wait by the half-second fade.
    /// </summary>
    [Theory]
    // has a boss with an entrance, clip length, before the splash, before the end, end hook from the start
    [InlineData(true, 3f, 1.8f, 0.9f, 3.2f)]
    [InlineData(true, 2f, 1.2f, 0.6f, 2.3f)]
    [InlineData(true, 5.5f, 3.3f, 1.65f, 5.45f)]
    [InlineData(false, 4f, 1.2f, 2.4f, 4.1f)]
    public void The_appearance_waits_for_its_splash_and_its_end(
        bool hasAppearUnit, float appearTime, float beforeSplash, float beforeEnd, float endHook)
    {
        var waits = ROdozMode.BossAppearanceWaits(hasAppearUnit, appearTime);

        Assert.Equal(beforeSplash, waits.BeforeSplash, 4);
        Assert.Equal(beforeEnd, waits.BeforeEnd, 4);
        Assert.Equal(endHook, waits.BeforeSplash + waits.BeforeEnd + ROdozMode.BossAppearanceEndFade, 4);
    }

    /// <summary>
    /// Only round 1 of several follows the entry walk: the party comes on from the first way point in 1.5 s and the camera draws
    /// back from 0.5 s; a single round, or any later one, starts from the start point, walks 2.5 s and draws back from 1 s.
    /// </summary>
    [Theory]
    // round, total rounds, from, walk time, camera draws back at
    [InlineData(1, 3, STAGE_WAYPOINT.WAYPOINT_ONE, 1.5f, 0.5f)]
    [InlineData(1, 2, STAGE_WAYPOINT.WAYPOINT_ONE, 1.5f, 0.5f)]
    [InlineData(1, 1, STAGE_WAYPOINT.WAYPOINT_START, 2.5f, 1f)]
    [InlineData(2, 3, STAGE_WAYPOINT.WAYPOINT_START, 2.5f, 1f)]
    [InlineData(3, 3, STAGE_WAYPOINT.WAYPOINT_START, 2.5f, 1f)]
    public void The_walk_onto_the_field_is_shorter_after_the_entry_walk(
        int round, int totalRound, STAGE_WAYPOINT from, float walkTime, float pullBackAt)
    {
        var approach = ROdozMode.BattleFieldApproach(round, totalRound);

        Assert.Equal(from, approach.From);
        Assert.Equal(walkTime, approach.WalkTime);
        Assert.Equal(pullBackAt, approach.PullBackAt);
    }
}
