/*
 * Exercises what the player's records work out for themselves: boss week counts, dimension
 * line-ups, party slots, town output and storage, and equipment names. The tests either build a
 * record by hand or first put rows into the tables of the shared DataManager, which the record's
 * methods then look up by id. Because that manager outlives a test, the constructor clears the
 * town beforehand and Dispose empties the filled tables and player data afterwards.
 */
using ROdoz.Game.Data;

namespace ROdoz.Game.Tests.Data;

public sealed class ContentRecordTests : IDisposable
{
    static DataManager Data => DataManager.instance;

    // The player's records are shared by the process; a test before this one may have left a town or a storage behind.
    public ContentRecordTests() => ForgetTheTown();

    public void Dispose()
    {
        Data.GdDimensionInfo.Set([]);
        Data.GdDimensionUnitListInfo.Set([]);
        Data.GdTownStructureAbilityInfo.Set([]);
        Data.InitUserData();
        ForgetTheTown();
    }

    /// <summary>
    /// Both maps go together, because the town tests join them by structureSeq: one holds the
    /// structures owned, the other those placed on the map.
    /// </summary>
    static void ForgetTheTown()
    {
        Data.udTownStructureInfo.Clear();
        Data.UdTownInfo.Clear();
    }

    /// <summary>
    /// Difficulty and boss both count from 1, so (2, 3) reads playNormalBoss03 and
    /// maxScoreNormalBoss03. A pair outside 1 to 3 on either side gives 0 for both numbers.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 23, 33)]
    [InlineData(1, 1, 11, 31)]
    [InlineData(3, 2, 0, 42)]
    [InlineData(4, 1, 0, 0)]
    [InlineData(1, 4, 0, 0)]
    [InlineData(0, 1, 0, 0)]
    public void ABossWeekCountsPlaysAndScoresByDifficultyAndBoss(int difficulty, int boss, int plays, int score)
    {
        var week = new UdBoss
        {
            playEasyBoss01 = 11,
            playNormalBoss03 = 23,
            playHardBoss02 = 0,
            maxScoreEasyBoss01 = 31,
            maxScoreNormalBoss03 = 33,
            maxScoreHardBoss02 = 42,
        };

        Assert.Equal((plays, score), (week.GetCount(difficulty, boss), week.GetScore(difficulty, boss)));
    }

    [Fact]
    public void ADimensionLineUpFieldsOnlyTheMembersFlaggedAlive()
    {
        Data.GdDimensionInfo.Set([new() { id = 3, unitLevel = 40, unitGrade = 5 }]);
        Data.GdDimensionUnitListInfo.Set([new() { id = 6, unitId1 = 101, unitId2 = 102, unitId3 = 103, unitId4 = 104, unitId5 = 105 }]);
        // Slot 3 has no flag and slot 5 a lower-case one; neither counts as alive, since only an
        // exact "Y" does.
        var run = new UdDimension
        {
            dimensionId = 3,
            unitId = 6,
            unit1IsAlive = "Y",
            unit2IsAlive = "N",
            unit4IsAlive = "Y",
            unit5IsAlive = "y",
            unit4Hp = 70,
            unit4Mp = 9,
        };

        var alive = run.GetAliveParty();
        // Index 7 lies past the five slots: the answer is a dead unit with id 0 that still carries
        // the dimension's level and grade.
        var outside = run.GetUnitInfo(7);

        // The index counts slots from 0 and is kept when dead members are left out, so slot 4
        // comes back as index 3 at position 1.
        Assert.Equal([(0, 101), (3, 104)], alive.Select(unit => (unit.index, unit.id)));
        Assert.Equal((70, 9, 40, 5), (alive[1].hp, alive[1].mp, alive[1].level, alive[1].grade));
        Assert.Equal((7, 0, false, 40, 5), (outside.index, outside.id, outside.isAlive, outside.level, outside.grade));
        Assert.Empty(new UdDimension { dimensionId = 3, unitId = 6 }.GetAliveParty());
    }

    [Theory]
    [InlineData(new[] { 1, 2, 3 }, new[] { 1L, 2, 3, 0, 0 })]
    [InlineData(new[] { 1, 2, 3, 4, 5, 6, 7 }, new[] { 1L, 2, 3, 4, 5 })]
    [InlineData(null, new[] { 0L, 0, 0, 0, 0 })]
    public void APartyTakesFiveSlotsOfAList(int[]? list, long[] slots)
    {
        // Slots 4 and 5 start filled to show that a short or null list resets the remaining slots
        // to 0.
        var party = new UdParty { unitSeq04 = 9, unitSeq05 = 9 };

        party.SetUnitIds(list);
        // Slots are numbered 1 to 5, so writes to 0 and 6 are ignored and 99 must not appear.
        party.SetUnitId(99, 0);
        party.SetUnitId(99, 6);

        Assert.Equal(slots, party.GetUnitIds());
    }

    [Theory]
    [InlineData(1029999, false)]
    [InlineData(1030000, true)]
    [InlineData(1030999, true)]
    [InlineData(1031000, false)]
    public void AGoldMineIsOneOfAThousandStructureIds(int structureId, bool isMine)
    {
        // The mine is recognised only through a pair of records with the same structureSeq; the id
        // range runs from 1030000 to 1030999.
        Data.udTownStructureInfo[1] = new() { structureSeq = 1, structureId = structureId };
        Data.UdTownInfo[1] = new UdTown { structureSeq = 1 };

        Assert.Equal(isMine, UdTown.IsVaviZuva());
    }

    [Fact]
    public void TheTownProducesOneLinePerResourceFromItsPlacedStructuresWithoutPendingWork()
    {
        // The rates are stored per second and reported per hour: structures 1 and 2 give 30 + 45 =
        // 75 for resource 2. The float division is why the result is rounded.
        Data.GdTownStructureAbilityInfo.Set([
            new() { id = 10, productionResourceType = 2, secPerCount = 30 / 3600f, inventoryType = 1, inventoryCount = 5 },
            new() { id = 11, productionResourceType = 2, secPerCount = 45 / 3600f },
            new() { id = 12, productionResourceType = 1, secPerCount = 60 / 3600f, inventoryType = 1, inventoryCount = 7 },
        ]);
        // 80 is the storage of a town without structures.
        Assert.Equal(80, UdTownStructure.GetInvenCount());

        Data.udTownStructureInfo[1] = new() { structureSeq = 1, structureId = 10 };
        Data.udTownStructureInfo[2] = new() { structureSeq = 2, structureId = 11 };
        Data.udTownStructureInfo[3] = new() { structureSeq = 3, structureId = 12, nextStructureId = 13 };
        Data.udTownStructureInfo[4] = new() { structureSeq = 4, structureId = 12 };
        foreach (var seq in new long[] { 1, 2, 3 })
            Data.UdTownInfo[seq] = new UdTown { structureSeq = seq };

        // The structure under way keeps its storage; the one off the map counts for nothing.
        Assert.Equal([(2, 75.0)], UdTownStructure.GetTownAbility().Select(line => (line.id, Math.Round(line.value, 3))));
        Assert.Equal(80 + 5 + 7, UdTownStructure.GetInvenCount());
    }

    [Fact]
    public void APiecesNameIsWorkedOutAgainWhenItIsWritten()
    {
        // The name is read once before the write, so a name remembered from that first read would
        // show up in the last check.
        var piece = new UdEquip { equipName = "Sword" };
        Assert.Equal("Sword", piece.equipName);

        piece.equipName = "Axe";

        Assert.Equal(("Axe", "Axe"), (piece.equipName, piece.GetName()));
    }
}
