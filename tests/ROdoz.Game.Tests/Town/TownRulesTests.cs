/*
 * Pins down the town's rules as plain calculations: tile keys and positions, building permission,
 * camera movement, prices, time texts, guided steps and production bubbles. Most tests pass
 * literal values to a static method and compare the result. Those about tiles and land need a
 * TownMgr with an island object, then ReadTileMap where tiles matter, then TownHallLevel, before
 * they ask IsMake or look at the scene.
 */
using System.Numerics;
using ROdoz.Engine;
using ROdoz.Game.App;
using ROdoz.Game.Data;
using ROdoz.Game.Town;
using ROdoz.Game.UI;

namespace ROdoz.Game.Tests.Town;

public class TownRulesTests
{
    /// <summary>
    /// Each line holds a tile key, a tab and the tile's level. The mixed line ends, the blank line
    /// and the trailing space are deliberate: the reader has to accept them all.
    /// </summary>
    const string TileMap = "000000\t0\r\n\n000001\t3\n000002\t-1\n012034\t0\n012035\t0\n013034\t0\n013035\t0 \n";

    /// <summary>
    /// A key is three digits of row, counted down from z = 25, and three of column, counted right
    /// from x = -25. For (9.9, 12.1) the row is 25 - 12.1 = 12.9, so 12, and the column is 9.9 + 25
    /// = 34.9, so 34. Points outside are held to 0..49.
    /// </summary>
    [Theory]
    [InlineData(100f, 100f, "000049")]
    [InlineData(-100f, -100f, "049000")]
    [InlineData(3f, -6f, "031028")]
    [InlineData(9.9f, 12.1f, "012034")]
    [InlineData(-25f, 24.9f, "000000")]
    public void APointLiesOnTheTileUnderItOrTheNearestAtTheBorder(float x, float z, string key) =>
        Assert.Equal(key, TownMgr.WorldToKeyValue(new(x, 0f, z)));

    /// <summary>
    /// This is the inverse of the key: x = column - 25 and z = 25 - row, so 012034 gives 9 and 13.
    /// Leading zeros may be missing, since "5" means row 0, column 5. Columns 5 and 10 stand at
    /// height 1.5, column 34 at 0.
    /// </summary>
    [Theory]
    [InlineData("012034", 9f, 0f, 13f)]
    [InlineData("12034", 9f, 0f, 13f)]
    [InlineData("020010", -15f, 1.5f, 5f)]
    [InlineData("5", -20f, 1.5f, 25f)]
    public void ATileStandsAtItsFarLeftCornerAndTheLeftColumnsAreRaised(string key, float x, float y, float z) =>
        Assert.Equal(new Vector3(x, y, z), TownMgr.GetPosition(key));

    /// <summary>
    /// The hall level must exceed the tile's own, so a tile of level 3 opens at 4. A tile of level
    /// -1 stays shut even at 9, as does a key that the map doesn't list.
    /// </summary>
    [Theory]
    [InlineData("000000", 1, true)]
    [InlineData("000000", 0, false)]
    [InlineData("000001", 3, false)]
    [InlineData("000001", 4, true)]
    [InlineData("000002", 9, false)]
    [InlineData("-001000", 9, false)]
    [InlineData("000003", 9, false)]
    public void ATileOpensOneHallLevelAboveItsOwn(string key, int hallLevel, bool isOpen)
    {
        var town = new TownMgr { GoTown = new SceneObject("TownIsland") };
        town.ReadTileMap(TileMap);
        town.TownHallLevel = hallLevel;
        Assert.Equal(isOpen, town.IsMake(key, -1, -1));
    }

    [Fact]
    public void AFootprintRunsDownAndRightFromItsPositionUntilItIsFreed()
    {
        var town = new TownMgr { GoTown = new SceneObject("TownIsland") };
        town.ReadTileMap(TileMap);
        town.TownHallLevel = 1;
        var hut = new GdTownStructure { hSize = 2, vSize = 2 };

        // SetTile takes either a key or a cell index, which is row * 50 + column. The 2 by 2 hut
        // at row 12, column 34 covers rows 12 and 13 and columns 34 and 35.
        town.SetTile(hut, 77, "12034", 1);
        int[] cells = [12 * 50 + 34, 12 * 50 + 35, 13 * 50 + 34, 13 * 50 + 35];
        Assert.All(cells, cell => Assert.Equal((sbyte)1, town.GetMap(cell).isUse));
        Assert.All(cells, cell => Assert.Equal("77", town.GetMap(cell).objID));
        Assert.Equal((sbyte)0, town.GetMap(12 * 50 + 36).isUse);
        Assert.False(town.IsMake("013035", -1, -1));

        // The last argument is written to each cell's use flag, so 0 over the same footprint
        // releases the tiles.
        town.SetTile(hut, 77, 12 * 50 + 34, 0);
        Assert.True(town.IsMake("013035", 13, 35));
    }

    [Fact]
    public void MarksRunUpAndLeftFromTheFingerAndThoseBeyondTheEdgeAreRefused()
    {
        var town = new TownMgr { GoTown = new SceneObject("TownIsland") };
        town.ReadTileMap("000005\t0\n000004\t0\n");
        town.TownHallLevel = 1;

        // The finger holds the lower right tile of the marks, opposite to SetTile, where the
        // position is the upper left one. From row 0 the second row becomes -1, whose keys are not
        // in the map and so are refused.
        var keys = TownMgr.MarkKeys("000005", 2, 2).ToList();
        Assert.Equal(["000005", "000004", "-001005", "-001004"], keys);
        Assert.Equal([true, true, false, false], keys.Select(key => town.IsMake(key, -1, -1)));
    }

    [Fact]
    public void TheHallLevelOpensTheLandUpToItAndNeverClosesItAgain()
    {
        var island = new SceneObject("TownIsland");
        // Groups 2 to 5 each carry a lock prop, and the grid has pieces 1 to 5 that start switched
        // off.
        var groups = Enumerable.Range(2, 4).Select(level => new SceneObject($"{level}", island)).ToArray();
        var locks = Array.ConvertAll(groups, group => new SceneObject("Props_Lock01", group));
        var grid = new SceneObject("grid7x7", island);
        var pieces = Enumerable.Range(1, 5).Select(level => new SceneObject($"{level}", grid) { Active = false }).ToArray();
        var town = new TownMgr { GoTown = island };

        town.TownHallLevel = 4;
        Assert.Equal([false, false, false, true], locks.Select(piece => piece.Active));
        Assert.Equal([true, true, true, true, false], pieces.Select(piece => piece.Active));

        // Lowering the level switches grid pieces 3 and 4 off again, while the locks already
        // removed stay removed.
        town.TownHallLevel = 2;
        Assert.Equal([false, false, false, true], locks.Select(piece => piece.Active));
        Assert.Equal([true, true, false, false, false], pieces.Select(piece => piece.Active));
        Assert.Equal(2, town.TownHallLevel);
    }

    [Fact]
    public void AHallLevelWithoutItsGroupIsLoggedAndTheOthersStillOpen()
    {
        // The island has group 2 but neither group 3 nor a grid7x7, so level 3 runs into missing
        // objects after it has work it can do.
        var island = new SceneObject("TownIsland");
        var prop = new SceneObject("Props_Lock01", new SceneObject("2", island));
        var errors = new List<string>();
        void Collect(LogEntry entry)
        {
            if (entry.Level == LogLevel.Error)
                errors.Add(entry.Message);
        }

        // Log.Written is static, so the handler is detached in the finally block; otherwise it
        // would go on collecting errors from later tests.
        Log.Written += Collect;
        try
        {
            new TownMgr { GoTown = island }.TownHallLevel = 3;
        }
        finally
        {
            Log.Written -= Collect;
        }

        Assert.False(prop.Active);
        Assert.Contains("FindError!", errors);
        Assert.Contains("find error!", errors);
    }

    /// <summary>
    /// The extra range widens x alone: with 35 and 5, x is held to 40 on either side, but z = 36
    /// still comes back as 35.
    /// </summary>
    [Theory]
    [InlineData(50f, -50f, 0f, 35f, -35f)]
    [InlineData(50f, 10f, 5f, 40f, 10f)]
    [InlineData(-50f, 36f, 5f, -40f, 35f)]
    [InlineData(3f, -4f, 0f, 3f, -4f)]
    public void TheRigTargetStaysWithinRange(float x, float z, float extra, float boundX, float boundZ) =>
        Assert.Equal(new Vector3(boundX, 0f, boundZ), TownMgr.DragBounds(new(x, 0f, z), 35f, extra));

    /// <summary>
    /// Distance gives 0 to 1 between -80 and -34, so -57 is 23 / 46 = 0.5. Tilt adds up to 1.8 in
    /// proportion to the angle over -32: -16 adds 0.9 and -40 no more than 1.8. An angle of 328
    /// counts as -32.
    /// </summary>
    [Theory]
    [InlineData(-80f, 0f, 0f)]
    [InlineData(-34f, 0f, 1f)]
    [InlineData(-57f, 0f, 0.5f)]
    [InlineData(-100f, 0f, 0f)]
    [InlineData(-34f, -32f, 2.8f)]
    [InlineData(-80f, 328f, 1.8f)]
    [InlineData(-80f, -16f, 0.9f)]
    [InlineData(-80f, -40f, 1.8f)]
    public void ZoomProgressAddsTheTiltToTheDistance(float z, float angle, float progress) =>
        Assert.Equal(progress, TownMgr.Progress(z, angle, -80, -34, -32f), 4);

    /// <summary>
    /// The screen is 1000 by 800 with a margin of 100. Each edge moves both axes by 0.25, and a
    /// corner adds its two edges: left (-0.25, -0.25) plus bottom (0.25, -0.25) gives (0, -0.5).
    /// </summary>
    [Theory]
    [InlineData(50f, 400f, -0.25f, -0.25f)]
    [InlineData(950f, 400f, 0.25f, 0.25f)]
    [InlineData(500f, 50f, 0.25f, -0.25f)]
    [InlineData(500f, 750f, -0.25f, 0.25f)]
    [InlineData(50f, 50f, 0f, -0.5f)]
    [InlineData(500f, 400f, 0f, 0f)]
    public void DraggingAStructureToAnEdgePansAlongTheDiagonal(float x, float y, float stepX, float stepZ) =>
        Assert.Equal(new Vector3(stepX, 0f, stepZ), TownMgr.EdgePanning(new(x, y), new(1000f, 800f), 100f, 0.25f));

    /// <summary>
    /// One second past 18 steps of 600 starts a 19th, so 10801 costs 19 * 2 = 38, against 36 for
    /// 10800. Time already over costs 0.
    /// </summary>
    [Theory]
    [InlineData(10801, 38)]
    [InlineData(10800, 36)]
    [InlineData(-5000, 0)]
    public void FinishingCostsEveryBegunStepAndNeverLessThanNothing(double secondsLeft, int diamonds) =>
        Assert.Equal(diamonds, ROdozBuildUpGradeOption.PriceOf(new GdTownLevelUp { secPerSkip = 600, skipCostDia = 2 }, secondsLeft));

    /// <summary>
    /// A null means that no question is asked. Type 3 has a question of its own, while types 4 and
    /// 7 share one.
    /// </summary>
    [Theory]
    [InlineData(1, null)]
    [InlineData(3, "30109")]
    [InlineData(4, "30110")]
    [InlineData(7, "30110")]
    public void OnlyABasicStructureLevelsUpWithoutBeingAsked(int structureType, string? question) =>
        Assert.Equal(question, ROdozTownMgr.ConfirmationOfLevelUp(structureType));

    [Fact]
    public void ThePayPromptNamesEveryPartOfTheTimeLeftThatIsNotZero()
    {
        var now = new DateTime(2026, 1, 1, 12, 0, 0);
        string Part(int count, string unit) => $"{count}{Shell.Say(unit)} ";

        // 90061 seconds are one day, one hour, one minute and one second, so all four units
        // appear, each followed by a space. A missing or past end gives an empty text.
        Assert.Equal(Part(1, "413") + Part(1, "410") + Part(1, "411") + Part(1, "412"),
            ROdozTownMgr.TimeLeftText(now.AddSeconds(90061), now));
        Assert.Equal(Part(1, "410"), ROdozTownMgr.TimeLeftText(now.AddHours(1), now));
        Assert.Equal("", ROdozTownMgr.TimeLeftText(now.AddSeconds(-30), now));
        Assert.Equal("", ROdozTownMgr.TimeLeftText(null, now));
    }

    /// <summary>
    /// A 2 by 2 model needs no shift. Otherwise x moves by (2 - hSize) / 2 and z by (vSize - 2) /
    /// 2, so 2 by 4 gives 0 and 1.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0.5f, -0.5f)]
    [InlineData(2, 2, 0f, 0f)]
    [InlineData(3, 3, -0.5f, 0.5f)]
    [InlineData(2, 4, 0f, 1f)]
    public void AModelStandsInTheMiddleOfItsFootprint(byte hSize, byte vSize, float x, float z) =>
        Assert.Equal(new Vector3(x, 0f, z), TownMgr.SetPlusPos(new GdTownStructure { hSize = hSize, vSize = vSize }));

    /// <summary>
    /// The two largest parts that aren't zero are shown, even when they are not neighbours: 2 days
    /// and 9 seconds skip the hours and minutes. Seconds have no space after them, and no time left
    /// reads as 0 seconds.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 3, 4, "1413 2410 ")]
    [InlineData(2, 0, 0, 9, "2413 9412")]
    [InlineData(0, 0, 5, 7, "5411 7412")]
    [InlineData(0, 0, 0, 45, "45412")]
    [InlineData(1, 0, 3, 4, "1413 3411 ")]
    [InlineData(0, 1, 0, 5, "1410 5412")]
    [InlineData(0, 0, 0, 0, "0412")]
    public void TheGaugeShowsAtMostTwoPartsOfTheTimeLeft(int days, int hours, int minutes, int seconds, string units)
    {
        // The units are spelt by their text keys; the digits before each key are the counts.
        var expected = System.Text.RegularExpressions.Regex.Replace(units, "(\\d)(41[0-3])", match => match.Groups[1].Value + Shell.Say(match.Groups[2].Value));
        Assert.Equal(expected, TownTexts.Countdown(new TimeSpan(days, hours, minutes, seconds)));
    }

    /// <summary>
    /// An empty text and "0" both stand for no end time, whatever level is pending. An end long
    /// past still counts as busy while nextStructureId is set, because the level has not been taken
    /// yet.
    /// </summary>
    [Theory]
    [InlineData("0", 0, false)]
    [InlineData("", 1140001, false)]
    [InlineData("0", 1140001, false)]
    [InlineData("2000-01-01 00:00:00", 1010002, true)]
    public void AWorkerIsBusyOnlyWithAnEndTimeAndStaysSoWhileALevelIsPending(string end, int next, bool isBusy) =>
        Assert.Equal(isBusy, ROdozTownMgr.GetMakeBuildingCount(new UdTown { endBuildUpTime = end }, new UdTownStructure { nextStructureId = next }));

    /// <summary>
    /// Days are folded into the hours: 90061 seconds give 25, not 1 day and 1 hour.
    /// </summary>
    [Theory]
    [InlineData(90061, "25:01:01")]
    [InlineData(59, "00:00:59")]
    [InlineData(3600, "01:00:00")]
    public void ABuildTimeReadsInHoursMinutesAndSecondsWithNoLimitOnTheHours(int seconds, string text) =>
        Assert.Equal(text, TownTexts.Clock(seconds));

    /// <summary>
    /// The order of the checks shows at status 19: a due booster comes before TownEquip, and once
    /// TownEquip is done, 2 draws lead to Potion but 1 draw to UnitEnchant.
    /// </summary>
    [Theory]
    [InlineData(14, "", 0, 1, false, "_Tutorial_Town")]
    [InlineData(12, "", 0, 1, false, "_Tutorial_Town")]
    [InlineData(15, "", 0, 1, true, "_Tutorial_Town")]
    [InlineData(16, "", 0, 1, false, null)]
    [InlineData(17, "Quest1_6", 5, 9, true, null)]
    [InlineData(18, "", 0, 1, false, "_Tutorial_TownBuild")]
    [InlineData(19, "Quest1_6", 2, 7, true, "_Tutorial_EXPBooster2")]
    [InlineData(19, "Quest1_6", 2, 7, false, "_Tutorial_TownEquip")]
    [InlineData(19, "Quest1_6,TownEquip", 2, 7, false, "_Tutorial_Potion")]
    [InlineData(19, "Quest1_6,TownEquip", 1, 7, false, "_Tutorial_UnitEnchant")]
    [InlineData(19, "Potion", 9, 4, false, null)]
    [InlineData(19, "Potion,UnitEnchant", 9, 9, false, null)]
    public void TheFirstGuidedStepThatMatchesTakesOverTheTown(int status, string done, int draws, int rank, bool isBoosterDue, string? step)
    {
        // Each finished step sets the bit at its enum value. DueGuide's answer is compared by
        // method name and not invoked, so renaming a step method breaks this test.
        var flags = done.Split(',', StringSplitOptions.RemoveEmptyEntries).Aggregate(0L, (bits, flag) => bits | 1L << (int)Enum.Parse<TutorialFlags>(flag));
        var user = new UdUser { statusTutorial = status, statusTutorial2 = flags, unitGambleCount = draws, userRank = rank };
        Assert.Equal(step, new TownMgr().DueGuide(user, isBoosterDue)?.Method.Name);
    }

    /// <summary>
    /// The wait is the starting amount over the rate plus 3 seconds: 100 / 0.5 + 3 = 203.
    /// </summary>
    [Theory]
    [InlineData(100, 0.5f, 1000, 203.0)]
    [InlineData(0, 2f, 1000, 3.0)]
    [InlineData(30, 0.25f, 1000, 123.0)]
    public void TheBubbleWaitsUntilEnoughIsMadeAndThreeSecondsMore(int start, float perSecond, int cap, double seconds)
    {
        var lastGain = new DateTime(2026, 5, 1, 12, 0, 0);
        var ability = new GdTownStructureAbility { startCollectResource = start, secPerCount = perSecond, maxResourceCount = cap };
        Assert.Equal(lastGain.AddSeconds(seconds), TownBuildingInfo.StartCollectDate(lastGain, ability));
    }

    /// <summary>
    /// The amount made is elapsed time times rate, limited by the cap, and must be greater than the
    /// start. 200 * 0.5 = 100 is not enough, 202 gives 101; after 9000 seconds a cap of 100 still
    /// holds it back.
    /// </summary>
    [Theory]
    [InlineData(200.0, 100, 0.5f, 1000, false)]
    [InlineData(202.0, 100, 0.5f, 1000, true)]
    [InlineData(9000.0, 100, 0.5f, 100, false)]
    [InlineData(9000.0, 100, 0.5f, 101, true)]
    [InlineData(-50.0, 0, 1f, 10, false)]
    public void OnlyMoreThanTheBubblesThresholdShowsItAndTheCapComesFirst(double elapsed, int start, float perSecond, int cap, bool hasEnough)
    {
        var ability = new GdTownStructureAbility { startCollectResource = start, secPerCount = perSecond, maxResourceCount = cap };
        Assert.Equal(hasEnough, TownBuildingInfo.HasEnough(elapsed, ability));
    }

    /// <summary>
    /// Spreading the fingers brings the camera nearer: -60 / 1.2 = -50. Results are held between
    /// -80 and -34, so -60 / 2 = -30 becomes -34.
    /// </summary>
    [Theory]
    [InlineData(-60f, 2f, -34f)]
    [InlineData(-60f, 0.5f, -80f)]
    [InlineData(-60f, 1.2f, -50f)]
    [InlineData(-40f, 1f, -40f)]
    public void APinchDividesTheStartingDistanceByTheSpreadOfTheFingers(float start, float spread, float z) =>
        Assert.Equal(z, TownMgr.PinchedZoom(start, spread, -80, -34), 4);

    /// <summary>
    /// The share covered is 0.01 * 10 = 0.1. From -50 towards -45 that is 0.5, giving -49.5, while
    /// x and y shrink towards 0 by the same tenth.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, -50f, -45f, 0f, 0f, -49.5f)]
    [InlineData(2f, 1f, -50f, -45f, 1.8f, 0.9f, -49.5f)]
    [InlineData(0f, 0f, -45.1f, -45f, 0f, 0f, -45.09f)]
    public void TheCameraMovesATenthOfTheWayPerHundredthOfASecond(float x, float y, float z, float target, float stepX, float stepY, float stepZ)
    {
        var step = TownMgr.ZoomStep(new(x, y, z), target, 0.01f, 10f, 0.1f);
        Assert.NotNull(step);
        Assert.Equal(new Vector3(stepX, stepY, stepZ), step.Value, (a, b) => Vector3.Distance(a, b) < 1e-4f);
    }

    /// <summary>
    /// Null tells the caller that there is no further step to take; the distance counts on both
    /// sides of the target.
    /// </summary>
    [Theory]
    [InlineData(-45f)]
    [InlineData(-45.05f)]
    [InlineData(-44.95f)]
    public void TheCameraRestsWithinATenthOfItsTarget(float z) =>
        Assert.Null(TownMgr.ZoomStep(new(0f, 0f, z), -45f, 0.01f, 10f, 0.1f));
}
