using ROdoz.Engine;
using ROdoz.Game.Battle;
using ROdoz.Game.Data;
using Segment = ROdoz.Game.Battle.ROdozBattleUIResultHeroEXPIcon.Segment;

namespace ROdoz.Game.Tests.Battle;

/// <summary>A hero's experience bar on a result screen, over a level table in which every level is 100 experience wide.</summary>
public sealed class HeroExpIconTests : BuiltInScreenTest
{
    static ROdozBattleUIResultHeroEXPIcon Plan(int level, int levelUp, long prevExp, long exp, int highest)
    {
        DataManager.instance.GdUnitLevelExpInfo.Set(
            [.. Enumerable.Range(0, 10).Select(id => new GdUnitLevelExp { id = id, needExp = id == 0 ? 0 : 100, needExpSum = 100 * id })]);
        var icon = ROdozBattleUIResultHeroEXPIcon.Tile("Icon").AddTo(new SceneObject("Result")).Require<ROdozBattleUIResultHeroEXPIcon>();
        icon.PlanBar(new UdUnitLevelUp { unitLevel = level, levelUp = levelUp, unitPrevExp = prevExp, unitExp = exp }, highest);
        return icon;
    }

    static void AssertSegments(Segment[] expected, IReadOnlyList<Segment> actual)
    {
        Assert.Equal(expected.Length, actual.Count);
        foreach (var (want, got) in expected.Zip(actual))
        {
            Assert.Equal(want.Fill, got.Fill, 3);
            Assert.Equal(want.Seconds, got.Seconds, 3);
            Assert.Equal(want.NewLevel, got.NewLevel);
        }
    }

    /// <summary>From 250 to 290 in level 3 the bar goes from half to 0.9 in 2 × (1 − 0.4) s, after its pause.</summary>
    [Fact]
    public void AGainWithinALevelTakesLongerTheSmallerItIs()
    {
        var icon = Plan(level: 3, levelUp: 0, prevExp: 250, exp: 290, highest: 9);
        Assert.Equal(("Lv.3", "+0", 0.5f), (icon.levelLabel.Text, icon.expLabel.Text, icon.expBar.Fill));
        AssertSegments([new(0.9f, 1.2f)], icon.segments);
    }

    /// <summary>
    /// From 150 at level 2 to 340 at level 4: a second per level, the first shortened to 0.5 s by the half already filled, each
    /// level followed by a reset of 0.05 s that names the new level, and then 0.4 of level 4 in 0.8 s.
    /// </summary>
    [Fact]
    public void TwoLevelsRunASecondEachThenTheRemainder()
    {
        var icon = Plan(level: 4, levelUp: 2, prevExp: 150, exp: 340, highest: 9);
        Assert.Equal("Lv.2", icon.levelLabel.Text);
        AssertSegments([new(1f, 0.5f), new(0f, 0.05f, 3), new(1f, 1f), new(0f, 0.05f, 4), new(0.4f, 0.8f)], icon.segments);
    }

    /// <summary>A level nearly full still takes a tenth of a second; reaching the highest level leaves out the remainder.</summary>
    [Fact]
    public void ALevelThatIsNearlyFullTakesATenthAndTheHighestLevelEndsTheBar()
    {
        var icon = Plan(level: 3, levelUp: 1, prevExp: 199, exp: 230, highest: 3);
        AssertSegments([new(1f, 0.1f), new(0f, 0.05f, 3)], icon.segments);
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(0, 9)]
    public void WithoutAGainAHeroAtTheHighestLevelOrAtNoneShowsAFullBarAndMax(int level, int highest)
    {
        var icon = Plan(level, levelUp: 0, prevExp: 450, exp: 450, highest);
        Assert.Equal((1f, "MAX"), (icon.expBar.Fill, icon.expLabel.Text));
        Assert.Empty(icon.segments);
    }

    [Fact]
    public void WithoutAGainBelowTheHighestLevelTheBarStaysWhereItWas()
    {
        var icon = Plan(level: 3, levelUp: 0, prevExp: 230, exp: 230, highest: 9);
        Assert.Equal((0.3f, "+0"), (icon.expBar.Fill, icon.expLabel.Text));
        Assert.Empty(icon.segments);
    }
}
