/*
 * Checks how stars are counted from a stage's goals and the cleared ones.
 */
using ROdoz.Game.Screens;

namespace ROdoz.Game.Tests.Screens;

public class EventEpisodeTests
{
    /// <summary>
    /// Lists are compared place by place: 12, 13, 11 against 11, 12, 13 earns nothing. A goal of 0
    /// earns no star even when 0 matches it.
    /// </summary>
    [Theory]
    [InlineData(new[] { 11, 12, 13 }, new[] { 11, 12, 13 }, 3)]
    [InlineData(new[] { 11, 12, 13 }, new[] { 11, 0, 13 }, 2)]
    [InlineData(new[] { 11, 12, 13 }, new[] { 12, 13, 11 }, 0)]
    [InlineData(new[] { 11, 0, 0 }, new[] { 11, 0, 0 }, 1)]
    [InlineData(new[] { 0, 0, 0 }, new[] { 0, 0, 0 }, 0)]
    public void AGoalEarnsItsStarOnlyWhenTheSameGoalWasClearedAtItsPlace(int[] goals, int[] cleared, int stars) =>
        Assert.Equal(stars, ROdozEventDungeonInfo_Cell.CountStars(goals, cleared));
}
