/*
 * Checks tables that derive something from their rows, such as cached last zones, the dimension
 * ladder, the word filter and the diamond list, and then the records made for display, for an
 * arena opponent and for formations. The table tests fill the DataManager singleton with Set and
 * query it; zone tests must also call InitCache after their zone, stage and quest rows are in,
 * because the last zones are read from a cache. Dispose empties those tables and resets the user
 * values. The display tests work mostly on objects of their own, apart from the formation maps
 * kept in Global.
 */
using System.Globalization;
using ROdoz.Engine.Storage;
using ROdoz.Game.App;
using ROdoz.Game.Data;
using ROdoz.Game.Data.ROdozFormula;

namespace ROdoz.Game.Tests.Data;

/// <summary>The tables that answer more than a row by id: the last zones, the dimension ladder, the word filter and the diamond list.</summary>
public sealed class TableCollectionTests : IDisposable
{
    static DataManager Data => DataManager.instance;

    public void Dispose()
    {
        Data.GdZoneInfo.Set([]);
        Data.GdStageInfo.Set([]);
        Data.GdQuestInfo.Set([]);
        Data.GdDimensionInfo.Set([]);
        Data.GdMessageFilterInfo.Set([]);
        Data.GdStoreDiaInfo.Set([]);
        Data.GdStaminaMaxInfo.Set([]);
        // The last zones are worked out by InitCache and not by Set, so it runs here once the
        // zone, stage and quest tables it reads are empty.
        Data.GdZoneInfo.InitCache(Data.GdStageInfo, Data.GdQuestInfo);
        Data.UdMaxPlayedInfo = default;
        Data.UdUserInfo = default;
    }

    [Fact]
    public void EachDifficultyCachesTheZoneWhereItsChainOfStagesEndsOrTurnsBack()
    {
        // Easy: stage 10 of zone 1 leads into stage 20 of zone 2, whose chain ends there.
        // Normal: stage 11 of zone 1 leads into stage 31 of zone 3, which leads back into stage 21 of zone 2.
        // Hard: stage 12 of zone 1 ends in zone 1. Very hard: stage 13 of zone 1 leads into stage 22 of zone 2, which has no quest.
        Data.GdZoneInfo.Set([
            new() { id = 1, easyStageId = 10, normalStageId = 11, hardStageId = 12, sHardStageId = 13 },
            new() { id = 2, easyStageId = 20 },
            new() { id = 3, normalStageId = 31 },
        ]);
        Data.GdStageInfo.Set([
            new() { id = 10, zoneId = 1, questId = 100 }, new() { id = 11, zoneId = 1, questId = 110 },
            new() { id = 12, zoneId = 1, questId = 120 }, new() { id = 13, zoneId = 1, questId = 130 },
            new() { id = 20, zoneId = 2, questId = 200 }, new() { id = 21, zoneId = 2 }, new() { id = 22, zoneId = 2 },
            new() { id = 31, zoneId = 3, questId = 310 },
        ]);
        // Each link goes from a stage's questId to that quest, on through questNext, and from
        // there to the stage the next quest stands on. For easy that is stage 10, quest 100, quest
        // 101, stage 20 and so zone 2.
        Data.GdQuestInfo.Set([
            new() { id = 100, stageId = 10, questNext = 101 }, new() { id = 101, stageId = 20 },
            new() { id = 110, stageId = 11, questNext = 111 }, new() { id = 111, stageId = 31 },
            new() { id = 120, stageId = 12 },
            new() { id = 130, stageId = 13, questNext = 131 }, new() { id = 131, stageId = 22 },
            new() { id = 200, stageId = 20 },
            new() { id = 310, stageId = 31, questNext = 311 }, new() { id = 311, stageId = 21 },
        ]);

        Data.GdZoneInfo.InitCache(Data.GdStageInfo, Data.GdQuestInfo);
        // Normal answers 3 and not 2, because a step back to a lower zone ends the walk before it
        // counts.
        Assert.Equal([2, 3, 1, 2], new byte[] { 1, 2, 3, 4 }.Select(Data.GdZoneInfo.GetLastZoneId));

        // Without a first stage, very hard loops on zone 1 until its tries run out and keeps what it had.
        Data.GdZoneInfo.Set([new() { id = 1, easyStageId = 10 }, new() { id = 2, easyStageId = 20 }, new() { id = 3 }]);
        Data.GdZoneInfo.InitCache(Data.GdStageInfo, Data.GdQuestInfo);
        // The 2 for very hard is left over from the first InitCache above, so this half of the
        // test depends on the half before it.
        Assert.Equal((2, 2), (Data.GdZoneInfo.GetLastZoneId(1), Data.GdZoneInfo.GetLastZoneId(4)));
        // A difficulty outside the known ones answers zone 1.
        Assert.Equal(1, Data.GdZoneInfo.GetLastZoneId(9));
    }

    /// <summary>
    /// The player's furthest record is zone 7 on difficulty 2. Difficulty 0 is answered like the
    /// one played, and both give 7. Easy gives its cached end, zone 4; difficulty 3 has no first
    /// stage here and gives 1. With no zones at all the answer is 0.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 7, 0, 7)]
    [InlineData(2, 2, 7, 0, 7)]
    [InlineData(3, 2, 7, 0, 1)]
    [InlineData(1, 2, 7, 0, 4)]
    [InlineData(1, 2, 7, 1, 0)]
    public void TheLastZoneIsTheOnePlayedForItsDifficultyAndTheCachedOneForAnother(
        byte difficulty, byte played, int playedZone, int emptyZones, int lastZone)
    {
        // Easy ends in zone 4: stage 40 of zone 4 is the last.
        Data.GdZoneInfo.Set(emptyZones == 1 ? [] : [new() { id = 1, easyStageId = 10 }, new() { id = 4, easyStageId = 40 }]);
        Data.GdStageInfo.Set([new() { id = 10, zoneId = 1, questId = 100 }, new() { id = 40, zoneId = 4 }]);
        Data.GdQuestInfo.Set([new() { id = 100, stageId = 10, questNext = 101 }, new() { id = 101, stageId = 40 }]);
        Data.GdZoneInfo.InitCache(Data.GdStageInfo, Data.GdQuestInfo);
        Data.UdMaxPlayedInfo = new() { difficultyType = played, zoneId = playedZone };

        Assert.Equal(lastZone, Data.GetLastZone(difficulty));
    }

    /// <summary>
    /// Rank 0 stands for the player's own rank, here 6 with a cap of 30. Rank 3 has no row and rank
    /// 4 has a cap of 0, and both are raised to 1.
    /// </summary>
    [Theory]
    [InlineData(0, 6, 30)]
    [InlineData(2, 6, 20)]
    [InlineData(3, 6, 1)]
    [InlineData(4, 6, 1)]
    public void TheStaminaCapIsThatOfTheRankButAtLeastOne(int rank, int ownRank, int cap)
    {
        Data.GdStaminaMaxInfo.Set([new() { id = 2, staminaMax = 20 }, new() { id = 4, staminaMax = 0 }, new() { id = 6, staminaMax = 30 }]);
        Data.UdUserInfo.userRank = ownRank;

        Assert.Equal(cap, Data.GetStaminaMax(rank));
        // An empty table is no special case: the cap is still 1.
        Data.GdStaminaMaxInfo.Set([]);
        Assert.Equal(1, Data.GetStaminaMax(rank));
    }

    /// <summary>
    /// Each entry holds the rows, the stage number of each row by ascending id, the row ids of the
    /// stages in ladder order, and the box that belongs to each stage. In Row the second value is 1
    /// for a stage and 2 for a box. A box takes the number of the stage before it, so in the first
    /// ladder box 2 has number 1 and stage 3 has number 2. In the cycle three rows allow three
    /// steps, 1, 2, 1, and row 1 ends with its later number, 3.
    /// </summary>
    public static TheoryData<GdDimension[], int[], int[], int[]> Ladders => new()
    {
        // stage, box, stage, stage
        { [Row(1, 1, 2), Row(2, 2, 3), Row(3, 1, 4), Row(4, 1, 0)], [1, 1, 2, 3], [1, 3, 4], [2, 0, 0] },
        // two boxes after one stage: the later one counts
        { [Row(1, 1, 2), Row(2, 2, 3), Row(3, 2, 0)], [1, 1, 1], [1], [3] },
        // a box before the first stage is not on the ladder
        { [Row(1, 2, 2), Row(2, 1, 0)], [0, 1], [2], [0] },
        // no row 1
        { [Row(2, 1, 3), Row(3, 1, 0)], [0, 0], [], [] },
        // a cycle is walked as many times as there are rows
        { [Row(1, 1, 2), Row(2, 1, 1), Row(5, 1, 0)], [3, 2, 0], [1, 2, 1], [0, 0, 0] },
        // a missing next row ends the ladder
        { [Row(1, 1, 9), Row(2, 1, 0)], [1, 0], [1], [0] },
    };

    [Theory]
    [MemberData(nameof(Ladders))]
    public void TheDimensionLadderFollowsTheNextStagesFromRowOne(GdDimension[] rows, int[] numbers, int[] stages, int[] boxes)
    {
        Data.GdDimensionInfo.Set(rows);
        var ladder = Data.GdDimensionInfo;

        Assert.Equal(stages.Length, ladder.StageCount);
        // The rows are put in id order first, because the expected numbers are listed that way.
        Assert.Equal(numbers, rows.Select(row => row.id).Order().Select(ladder.GetStageNumber));
        Assert.Equal(stages, Enumerable.Range(1, stages.Length).Select(ladder.GetStageDimensionId));
        Assert.Equal(boxes, Enumerable.Range(1, boxes.Length).Select(ladder.GetRewardBoxDimensionId));
        // Stage numbers start at 1, so both 0 and the number after the last stage answer 0, even
        // on an empty ladder.
        Assert.Equal((0, 0, 0), (ladder.GetStageDimensionId(0), ladder.GetStageDimensionId(stages.Length + 1),
            ladder.GetRewardBoxDimensionId(stages.Length + 1)));
    }

    /// <summary>
    /// Words are masked one after another on the text already changed: "abb" becomes "**b" through
    /// "ab" and then "***" through "b". Case matters, so "AB" passes. An empty word masks nothing,
    /// yet the check finds it and rejects the message, naming "" as the word.
    /// </summary>
    [Theory]
    [InlineData("aaab", "ab", "aa**", false, "ab")]
    [InlineData("abb", "ab|b", "***", false, "ab")]
    [InlineData("abab", "ab", "****", false, "ab")]
    [InlineData("AB", "ab", "AB", true, null)]
    [InlineData("hello", "|x", "hello", false, "")]
    [InlineData("", "ab", "", true, null)]
    public void TheFilterMasksEveryWordInTurnAndNamesTheFirstItFinds(string msg, string words, string masked, bool valid, string? found)
    {
        // Each word becomes a row numbered from 1 in the order given, which makes the first word
        // of the text the first one the check can name.
        Data.GdMessageFilterInfo.Set([.. words.Split('|').Select((word, i) => new GdMessageFilter { idx = i + 1, message = word })]);

        Assert.Equal(masked, Data.GdMessageFilterInfo.Filter(msg));
        Assert.Equal(valid, Data.GdMessageFilterInfo.IsValid(msg, out var filterStr));
        Assert.Equal(found, filterStr);
    }

    [Fact]
    public void NoMessageIsValidAndFiltersToNone()
    {
        Data.GdMessageFilterInfo.Set([new() { idx = 1, message = "ab" }]);

        // A null message counts as valid and names no word, and Filter hands null back instead of
        // an empty string.
        Assert.True(Data.GdMessageFilterInfo.IsValid(null, out var filterStr));
        Assert.Null(filterStr);
        Assert.Null(Data.GdMessageFilterInfo.Filter(null));
    }

    [Fact]
    public void TheDiamondListHoldsThisPlatformsProductsAndAProductIsTheLastRowOfItsId()
    {
        Data.GdStoreDiaInfo.Set([new() { id = 3, osType = 2, itemStoreId = 8 }, new() { id = 1, osType = 1, itemStoreId = 8 }]);
        // Only the row with osType 2 is listed. Both rows share product 8 and the lookup answers
        // row 3; the unknown product 9 answers an empty row with id 0.
        Assert.Equal([3], Data.GdStoreDiaInfo.diaList.Select(row => row.id));
        Assert.Equal((3, 0), (Data.GdStoreDiaInfo.itemStoreId(8).id, Data.GdStoreDiaInfo.itemStoreId(9).id));

        // A new Set rebuilds the list, so with rows of the other platform alone nothing of the
        // earlier one remains.
        Data.GdStoreDiaInfo.Set([new() { id = 1, osType = 1 }]);
        Assert.Empty(Data.GdStoreDiaInfo.diaList);
    }

    static GdDimension Row(int id, int stageType, int nextStageId) => new() { id = id, stageType = stageType, nextStageId = nextStageId };
}

/// <summary>The display rows of a stat list, the arena opponent's record and the formation tables that the battle data fills.</summary>
public sealed class DisplayRecordTests
{
    /// <summary>
    /// Halves round away from zero: 12.5% shows 13% and -2.5 shows -3. The plus sign in the bonus
    /// is fixed text, which is why a negative bonus reads "+-3".
    /// </summary>
    [Theory]
    [InlineData(DataManager.StatInfo.ValueType.Percentage, 0.25f, 0.05f, "25%", "(+5%)")]
    [InlineData(DataManager.StatInfo.ValueType.Percentage, 0.125f, 0.5f, "13%", "(+50%)")]
    [InlineData(DataManager.StatInfo.ValueType.Default, 1234f, 2.5f, "1,234", "(+3)")]
    [InlineData(DataManager.StatInfo.ValueType.Default, 1234.5f, -2.5f, "1,235", "(+-3)")]
    [InlineData(DataManager.StatInfo.ValueType.Second, 2.5f, 0f, "3", "(+0)")]
    public void AStatShowsAWholeNumberAndItsBonusInBrackets(
        DataManager.StatInfo.ValueType type, float value, float append, string shown, string bonus)
    {
        // The comma in "1,234" and the decimal formatting depend on the culture, so it is pinned
        // and then restored in the finally block.
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            var row = new DataManager.StatInfo("str", type, value, append);
            Assert.Equal((shown, bonus), (row.GetValueString(), row.GetAppendValueString()));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void AStatBufferListsItsNonZeroStatsInTheListsOrder()
    {
        // HP is written before Strength but is expected after it, which shows that the order comes
        // from GetStatus and not from the buffer. Spell power is 0 and gets no row.
        var stats = new StatBuffer { [StatType.HP] = 500, [StatType.Strength] = 12, [StatType.SpellPower] = 0 };
        // The row already in the list must survive, since GetStatus adds to the list it is given.
        List<DataManager.StatInfo> list = [new("kept", DataManager.StatInfo.ValueType.Percentage, 1, 0)];

        DataManager.instance.GetStatus(stats, ref list);

        // The expected names are looked up in the same way as the real ones, so the test holds
        // whatever texts are loaded.
        Assert.Equal(["kept", LocalizationManager.GT_Etc("st_str"), LocalizationManager.GT_Etc("st_hp")], list.Select(row => row.name));
        Assert.Equal([1f, 12f, 500f], list.Select(row => row.value));
        Assert.All(list.Skip(1), row => Assert.Equal((DataManager.StatInfo.ValueType.Default, 0f), (row.valueType, row.append)));
    }

    [Fact]
    public void ANewOpponentStartsEmptyAndMapsItsHeroesBySerial()
    {
        var match = new DataManager.ArenaMatchInfo();
        Assert.Equal(("", "", 0, 0, 0), (match.sNo, match.nickname, match.arenaRanking, match.formation.formationId, match.unitList.Length));
        Assert.Null(match.townStat);
        Assert.Empty(match.GetDicUnitInfo());

        // Serial 0 marks no hero and is left out. Serial 5 occurs twice and the later entry, level
        // 2, replaces the earlier one.
        match.unitList = [new() { unitSeq = 5, unitLevel = 1 }, new() { unitSeq = 0 }, new() { unitSeq = 5, unitLevel = 2 }, new() { unitSeq = 6 }];
        var heroes = match.GetDicUnitInfo();
        Assert.Equal([5L, 6], heroes.Keys.Order());
        Assert.Equal(2, heroes[5].unitLevel);

        // A null list must behave like an empty one, as the property can be set to null after
        // construction.
        match.unitList = null!;
        Assert.Empty(match.GetDicUnitInfo());
    }

    [Fact]
    public void NewFormationDataReplacesTheEnemyAndPlayerTablesAndRefillsTheGimmickTable()
    {
        var data = DataManager.instance;
        data.InitFormationData(Json.ParseMap("""
            { "EnemyFormations": [{ "id": 1 }], "PlayerFormations": [{ "id": 2 }], "GimmickFormations": [{ "id": 3 }] }
            """));
        // The maps of the first load are held here, because the second load can only be judged
        // against the very objects that were in use before it.
        var (enemies, players, gimmicks) = (Global.enemyFormations, Global.playerFormations, Global.gimmickFormations);

        data.InitFormationData(Json.ParseMap("""
            { "EnemyFormations": [{ "id": 4 }], "PlayerFormations": [{ "id": 5 }], "GimmickFormations": [{ "id": 6 }] }
            """));

        // The former enemy and player maps are left empty and new ones take their place, so code
        // that keeps a reference to an old map sees no rows.
        Assert.Equal((0, 0), (enemies.Count, players.Count));
        Assert.Equal([4, 5, 6], new[] { Global.enemyFormations, Global.playerFormations, Global.gimmickFormations }.Select(map => map.Keys.Single()));
        // The gimmick map stays the same object, so a reference held from before sees the new row
        // 6.
        Assert.Same(gimmicks, Global.gimmickFormations);
        // Empty lists leave the global maps without the rows of this test, as this class has no
        // Dispose to do it.
        data.InitFormationData(Json.ParseMap("""{ "EnemyFormations": [], "PlayerFormations": [], "GimmickFormations": [] }"""));
    }
}
