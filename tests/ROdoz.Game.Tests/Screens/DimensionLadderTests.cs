/*
 * Checks the rules behind several dungeon screens by calling their static functions directly,
 * without showing a screen. Stage looks, item places, automatic steps, reward delays, popup
 * positions and opening times are computed from plain arguments, so a theory row states a whole
 * case. The clock is an argument too, which keeps the boss window cases independent of the time of
 * the run. Nothing is shared between the tests, and they can run in any order.
 */
using ROdoz.Game.Data;
using ROdoz.Game.Screens;
using Look = ROdoz.Game.Screens.ROdozDimensionUIStageItem.StageLook;

namespace ROdoz.Game.Tests.Screens;

/// <summary>
/// Position decides a stage's look: behind it the ground is 0.25 with the path drawn, ahead 0.5
/// without star or path. At stage 3 of 5 a waiting box turns ground 1 and playable into 0.5 and not
/// playable, with the path already drawn. The last stage has no path going on.
/// </summary>
public class DimensionLadderTests
{
    /// <summary>A ladder of 5 stages; current stage 0 means complete, and the reward flag marks the current stage's waiting box.</summary>
    [Theory]
    [InlineData(3, 3, false, true, true, 1f, false, true)]
    [InlineData(2, 3, false, false, true, 0.25f, true, true)]
    [InlineData(4, 3, false, false, false, 0.5f, false, true)]
    [InlineData(3, 3, true, false, true, 0.5f, true, true)]
    [InlineData(5, 5, true, false, true, 0.5f, true, false)]
    [InlineData(5, 0, false, false, true, 0.5f, true, false)]
    [InlineData(1, 0, false, false, true, 0.5f, true, true)]
    public void AStageLooksBehindAtOrAheadOfThePosition(
        int stage, int current, bool hasReward, bool playable, bool star, float ground, bool path, bool pathGoesOn) =>
        Assert.Equal(new Look(playable, star, ground, path, pathGoesOn), Look.Of(stage, current, total: 5, hasReward));

    /// <summary>Seven stages from three template items: items 4 to 7 copy items 1, 2, 3 and 1, further on by 968 for each round.</summary>
    [Theory]
    [InlineData(3, 0, 968f)]
    [InlineData(4, 1, 968f)]
    [InlineData(5, 2, 968f)]
    [InlineData(6, 0, 1936f)]
    public void ExtraStagesRepeatTheTemplateItemsThreePlacesFurther(int index, int template, float offset) =>
        Assert.Equal((template, offset), ROdozDimensionUI.StageItemPlace(index, 968f));

    /// <summary>
    /// The rows sit on both edges of each range: -99 to 99 is a stage, 100 to 199 a box, and 200 or
    /// -100 nothing. That agrees with integer division by 100, which cuts toward zero, so -99 still
    /// counts as 0 while -100 gives -1.
    /// </summary>
    [Theory]
    [InlineData(-99, ROdozDimensionUI.AutoPress.Stage)]
    [InlineData(0, ROdozDimensionUI.AutoPress.Stage)]
    [InlineData(99, ROdozDimensionUI.AutoPress.Stage)]
    [InlineData(100, ROdozDimensionUI.AutoPress.Box)]
    [InlineData(199, ROdozDimensionUI.AutoPress.Box)]
    [InlineData(200, ROdozDimensionUI.AutoPress.None)]
    [InlineData(-100, ROdozDimensionUI.AutoPress.None)]
    public void TheAutomaticRunTellsAStageFromABoxByThePositionsRange(int position, ROdozDimensionUI.AutoPress press) =>
        Assert.Equal(press, ROdozDimensionUI.AutoStepFor(position));

    /// <summary>Currency rows wait one step of 0.166 s more than their index; icons start after as many steps as there are rows.</summary>
    [Theory]
    [InlineData(0, 0, true, 0.166f)]
    [InlineData(1, 0, true, 0.332f)]
    [InlineData(0, 2, false, 0.332f)]
    [InlineData(1, 2, false, 0.498f)]
    [InlineData(0, 0, false, 0f)]
    public void TheRewardsPopInOneAfterAnother(int index, int rows, bool isCurrency, float delay) =>
        Assert.Equal(delay, ROdozDimensionUI.RewardDelay(index, rows, isCurrency), 4);
}

public class DimensionStageInfoTests
{
    /// <summary>
    /// Renewed returns the same object while id and name are unchanged, so a caller can tell by
    /// reference whether the model has to be replaced.
    /// </summary>
    [Fact]
    public void AnEnemysModelIsKeptWhileItsNameStaysAndDroppedWhenItFalls()
    {
        var held = new ROdozDimensionUIStageInfo.Model(7, "Goblin");
        Assert.Same(held, ROdozDimensionUIStageInfo.Renewed(held, 7, "Goblin"));

        // An empty name stands for a fallen enemy: the id 7 stays, but the result is a new object
        // whose model is null.
        var fallen = ROdozDimensionUIStageInfo.Renewed(held, 7, "");
        Assert.NotSame(held, fallen);
        Assert.Equal((7, "", null), (fallen.npcId, fallen.name, fallen.model));
        Assert.Equal("Orc", ROdozDimensionUIStageInfo.Renewed(null, 8, "Orc").name);
    }

    /// <summary>
    /// The name is searched for "adrian" at any place and in any case. Only y depends on it; x
    /// stays 0 and z stays -175.
    /// </summary>
    [Theory]
    [InlineData("Goblin_01", 0f)]
    [InlineData("Adrian_01", -70f)]
    [InlineData("CH_ADRIAN", -70f)]
    [InlineData("boss_aDrIaN_x", -70f)]
    public void AModelNamedForAdrianStandsSeventyLower(string name, float y) =>
        Assert.Equal(new System.Numerics.Vector3(0f, y, -175f), ROdozDimensionUIStageInfo.PlaceOf(name));
}

/// <summary>
/// Places count from difficulty 1, so difficulty 5 has index 4: column 4 / 3 = 1 and row 4 % 3 = 1,
/// which gives x = -190 + 380 = 190 and y = 127 - 113 = 14. The row step is passed as a negative
/// number because rows run downward.
/// </summary>
public class DifficultyPopupTests
{
    /// <summary>From (-190, 127), three buttons to a column 113 apart, and columns 380 apart.</summary>
    [Theory]
    [InlineData(1, -190f, 127f)]
    [InlineData(2, -190f, 14f)]
    [InlineData(3, -190f, -99f)]
    [InlineData(4, 190f, 127f)]
    [InlineData(5, 190f, 14f)]
    public void TheDifficultiesStandThreeToAColumn(int difficulty, float x, float y) =>
        Assert.Equal(new System.Numerics.Vector3(x, y, 0f),
            ROdozDifficultyPopUp.PlaceOf(difficulty, new System.Numerics.Vector3(-190f, 127f, 0f), 380f, -113f));

    /// <summary>
    /// The result is keyed by difficulty, so two rows of one group with the same difficulty compete
    /// for one entry.
    /// </summary>
    [Fact]
    public void AGroupsFirstRowOfADifficultyWinsAndNoGroupHasNoDungeons()
    {
        // Rows 1 and 4 share group 7 and difficulty 1, and the earlier one must win. Row 2 belongs
        // to another group and must not appear.
        GdDailyDungeon[] table =
        [
            new() { id = 1, groupNo = 7, difficultyType = 1 },
            new() { id = 2, groupNo = 8, difficultyType = 1 },
            new() { id = 3, groupNo = 7, difficultyType = 2 },
            new() { id = 4, groupNo = 7, difficultyType = 1 },
        ];

        // The pairs are ordered by key before comparing, since a dictionary promises no order.
        // Groups 0 and -1 must give an empty result, not null or an exception.
        var dungeons = ROdozDifficultyPopUp.DungeonsOf(7, table);
        Assert.Equal([(1, 1), (2, 3)], dungeons.Select(pair => (pair.Key, pair.Value.id)).OrderBy(pair => pair.Key));
        Assert.Empty(ROdozDifficultyPopUp.DungeonsOf(0, table));
        Assert.Empty(ROdozDifficultyPopUp.DungeonsOf(-1, table));
    }
}

/// <summary>
/// Both ends of a window count as open, so 19:00 still belongs to 18:00 to 19:00. While closed, the
/// first time is the next opening and the second the close of the day's last window: 15:00 gives 18
/// and 22. After the last window the opening moves on by 24 hours, so 23:00 gives 12 + 24 = 36,
/// while the close stays 22.
/// </summary>
public class BossWindowTests
{
    /// <summary>Windows 12:00 to 13:00, 18:00 to 19:00 and 21:00 to 22:00; hours of the day, and 36 for noon of the next day.</summary>
    [Theory]
    [InlineData(18.5, true, 18, 19)]
    [InlineData(19, true, 18, 19)]
    [InlineData(12, true, 12, 13)]
    [InlineData(15, false, 18, 22)]
    [InlineData(23, false, 36, 22)]
    [InlineData(8, false, 12, 22)]
    public void TheBossWindowIsOpenAtBothEndsAndOtherwiseCountsToTheNextOpening(double now, bool isOpen, double open, double close)
    {
        var hours = (double count) => TimeSpan.FromHours(count);
        (TimeSpan, TimeSpan)[] windows = [(hours(12), hours(13)), (hours(18), hours(19)), (hours(21), hours(22))];
        Assert.Equal((isOpen, hours(open), hours(close)), ROdozBossDungeon_BossList.OpenTimes(windows, hours(now)));
    }
}
