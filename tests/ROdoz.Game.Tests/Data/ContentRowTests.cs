/*
 * Runs the lookups and calculations of the content tables on a few rows each: opening days and
 * play limits, schedule chains, score bands, mission sets, banners and boss weeks. A test replaces
 * the tables it needs in the shared DataManager, sets the game clock or player records where the
 * result depends on them, and calls the row's method, which reads those tables itself. Log entries
 * are collected for the whole test through the static Log.Written event. Dispose detaches that
 * listener and resets the tables and player records, because they would otherwise carry over into
 * later tests.
 */
using ROdoz.Engine;
using ROdoz.Engine.Storage;
using ROdoz.Game.App;
using ROdoz.Game.Data;

namespace ROdoz.Game.Tests.Data;

/// <summary>The table operations of the dungeon, arena, mission and boss rows, worked out on small tables.</summary>
public sealed class ContentRowTests : IDisposable
{
    static DataManager Data => DataManager.instance;

    /// <summary>
    /// Filled by the handler attached in the constructor; a test can check both that nothing was
    /// logged and which errors were.
    /// </summary>
    readonly List<LogEntry> _log = [];

    public ContentRowTests() => Log.Written += _log.Add;

    public void Dispose()
    {
        // Removing works with a freshly written method group because delegates with the same
        // target and method are equal. Without it the static event would keep this instance alive
        // and go on filling its list.
        Log.Written -= _log.Add;
        Data.GdDailyDungeonScheduleInfo.Set([]);
        Data.GdDailyDungeonPlayCount.Set([]);
        Data.UdDailyDungeonScheduleList.Clear();
        Data.GdSpecialDungeonScheduleInfo.Set([]);
        Data.GdDungeonLimitedRankInfo.Set([]);
        Data.GdArenaScoreInfo.Set([]);
        Data.GdRankingRewardInfo.Set([]);
        Data.GdBannerOptionInfo.Set([]);
        Data.GdBossDungeonListInfo.Set([]);
        Data.UdBoss = default;
        Data.UdUserInfo = default;
    }

    // Another dungeon of the kind has today as its day, so the dungeon opens only on its own day and by its kind: jewel dungeons
    // (2) at weekends, class dungeons (1) on Sundays; a count of another day has lapsed.
    // 2026-12-30 is a Wednesday, 2027-01-02 a Saturday and 2027-01-03 a Sunday.
    [Theory]
    [InlineData("2026-12-30", 2, 5, "20261230", 3, 0, 0)]
    [InlineData("2027-01-02", 2, 5, "20270102", 3, 3, 5)]
    [InlineData("2027-01-02", 2, 5, "20270101", 3, 0, 5)]
    [InlineData("2027-01-02", 2, 5, "20270102", 7, 5, 5)]
    [InlineData("2027-01-03", 1, 3, "20270103", 2, 2, 4)]
    [InlineData("2027-01-02", 1, 3, "20270102", 2, 0, 0)]
    [InlineData("2026-12-30", 4, 3, "20261230", 2, 0, 0)]
    [InlineData("2026-12-30", 1, 3, null, 0, 0, 4)]
    public void ADailyDungeonCountsTodaysPlaysUpToTheLimitOfItsKindOnTheDaysItIsOpen(
        string today, int kind, int playDay, string? playDate, int plays, int playCount, int maxCount)
    {
        // Opening days and lapsed counts are judged by this clock, so it has to be set before the
        // dungeon is asked. Noon keeps the time well away from the change of day.
        ROdozUserPointManager.Init(DateTime.Parse(today).AddHours(12));
        var todays = (int)DateTime.Parse(today).DayOfWeek;
        // The dungeon under test has groupNo 10 and so belongs to entry 1. Entry 2 is open today
        // but leads to group 11, and must not open the dungeon.
        Data.GdDailyDungeonScheduleInfo.Set(
        [
            new() { id = 1, dungeonType = kind, playDay = playDay, dungeonInfo = 10 },
            new() { id = 2, dungeonType = kind, playDay = todays, dungeonInfo = 11 },
        ]);
        // Limits are found by dungeonType, not by row id: kind 2 may be played 5 times and kind 1
        // 4 times. Kind 4 has no row, so its limit is 0 even on its own day.
        Data.GdDailyDungeonPlayCount.Set([new() { id = 1, dungeonType = 2, playCount = 5 }, new() { id = 2, dungeonType = 1, playCount = 4 }]);
        // A null date leaves the player without a record for the kind, which counts as 0 plays.
        if (playDate != null)
            Data.UdDailyDungeonScheduleList[(SPDungeonType)kind] = new() { playDate = playDate, playCount = plays };

        new GdDailyDungeon { id = 7, groupNo = 10 }.GetPlayCount(out var played, out var limit);

        // Seven plays recorded today against a limit of 5 are reported as 5, while three plays
        // dated the day before are reported as 0.
        Assert.Equal((playCount, maxCount), (played, limit));
    }

    [Fact]
    public void TheDifficultiesOfADailyDungeonShareTheirKeyAndTheirSchedule()
    {
        // Entries 4 and 5 both lead to group 10; the first in table order is taken.
        Data.GdDailyDungeonScheduleInfo.Set([new() { id = 3, dungeonInfo = 11 }, new() { id = 4, dungeonInfo = 10 }, new() { id = 5, dungeonInfo = 10 }]);
        var easy = new GdDailyDungeon { id = 1, groupNo = 10 };
        var hard = new GdDailyDungeon { id = 2, groupNo = 10 };

        Assert.Equal(("daily_10", "daily_10"), (easy.GetKey(), hard.GetKey()));
        // The key is built from groupNo, so both difficulties share one. The last row has the same
        // group but id 0, and a row without an id gets the empty schedule.
        Assert.Equal((4, 4, 0), (easy.GetSchedule().id, hard.GetSchedule().id, new GdDailyDungeon { groupNo = 10 }.GetSchedule().id));
    }

    // Entries 1 → 2 → 3 → 1 of groups 100, 200, 300; entry 1 closes at 18:00, entry 4 (group 400) leads to the empty row.
    [Theory]
    [InlineData(12, 1, 100, 0)]
    [InlineData(20, 1, 100, 1)]
    [InlineData(12, 1, 300, 2)]
    [InlineData(20, 1, 300, 3)]
    [InlineData(12, 1, 999, 100)]
    [InlineData(20, 1, 999, 100)]
    [InlineData(12, 4, 0, 2)]
    public void TheDaysUntilAGroupOpensFollowTheChainOfEntries(int hour, int id, int group, int days)
    {
        ROdozUserPointManager.Init(new DateTime(2026, 12, 30, hour, 0, 0));
        // Entries 1 to 3 form a ring, so a search for group 999 would never run out of entries by
        // itself; it has to stop and answer 100.
        Data.GdSpecialDungeonScheduleInfo.Set(
        [
            new() { id = 1, dungeonInfo = 100, nextId = 2, endTime = "18:00:00" },
            new() { id = 2, dungeonInfo = 200, nextId = 3 },
            new() { id = 3, dungeonInfo = 300, nextId = 1 },
            new() { id = 4, dungeonInfo = 400 },
        ]);

        // The links followed from the given entry are the days, and one more is added once that
        // entry's end time has passed. Group 300 is two links from entry 1: 2 days at noon, 3 at
        // 20:00. The answer 100 gets no such addition.
        Assert.Equal(days, GdSpecialDungeonSchedule.GetOpenDay(id, group));
    }

    [Fact]
    public void AScheduleReadsItsDaysAndTimesAndListsOnlyEventDungeons()
    {
        // The start day holds a bare time instead of a date and must read as the default date, not
        // as midnight of the current day. The end time is left out to show that it reads as zero.
        var entry = new GdSpecialDungeonSchedule { startDay = "00:00:00", endDay = "2027-01-05", startTime = "01:30:00" };

        Assert.Equal((default, new DateTime(2027, 1, 5)), (entry.startDayDate, entry.endDayDate));
        Assert.Equal((TimeSpan.FromMinutes(90), TimeSpan.Zero, default), (entry.startTimespan, entry.endTimespan, entry.endTimeDate));

        Data.GdSpecialDungeonScheduleInfo.Set([new() { id = 1, dungeonType = 1 }, new() { id = 2, dungeonType = 3 }, new() { id = 3, dungeonType = 3 }]);
        // The argument 1 does not pick rows of dungeonType 1: row 1 is left out and the type 3
        // rows come back.
        Assert.Equal([2, 3], GdSpecialDungeonSchedule.GetDungeonSchedule(1).Select(row => row.id));
    }

    [Fact]
    public void AContentWithoutItsOwnOpeningRankTakesTheLastRow()
    {
        // With no rows there is no last row to fall back on, so the empty row with id 0 is
        // returned.
        Assert.Equal(0, GdDungeonLimitedRank.GetData(GdDungeonLimitedRank.DungeonType.Dimension).id);

        Data.GdDungeonLimitedRankInfo.Set([new() { id = 1, dungeonType = 2, limitedRank = 2 }, new() { id = 2, dungeonType = 3 }, new() { id = 3, dungeonType = 2 }]);

        // Rows 1 and 3 both fit Dimension and the first is taken; type 5 has no row and gets row 3
        // because it is last.
        Assert.Equal((1, 3), (GdDungeonLimitedRank.GetData(GdDungeonLimitedRank.DungeonType.Dimension).id, GdDungeonLimitedRank.GetData(5).id));
    }

    // Bands 2000 and up (15), 1000-1999 (16), 0-999 (17) and 2400-2600 (18), which overlaps 15.
    [Theory]
    [InlineData(1500, 16)]
    [InlineData(50000, 15)]
    [InlineData(0, 17)]
    [InlineData(2500, 18)]
    [InlineData(-5, 0)]
    public void AScoreFallsInTheLastBandThatHoldsIt(int score, int tier)
    {
        // Row 15 has no scoreMax, and the resulting 0 means no upper limit, which is how 50000
        // still lands there.
        Data.GdArenaScoreInfo.Set(
        [
            new() { id = 15, scoreMin = 2000 },
            new() { id = 16, scoreMin = 1000, scoreMax = 1999 },
            new() { id = 17, scoreMin = 0, scoreMax = 999 },
            new() { id = 18, scoreMin = 2400, scoreMax = 2600 },
        ]);

        // A score of 2500 fits rows 15 and 18, and the later one wins, so a narrow band must stand
        // after the wide one it overlaps. A score below every band gives 0.
        Assert.Equal(tier, GdArenaScore.GetTIerId(score));
    }

    [Fact]
    public void EachTierGroupKeepsItsFirstLowestBandAndRewardsKeepTableOrder()
    {
        Data.GdArenaScoreInfo.Set(
        [
            new() { id = 1, tierType01 = 2, scoreMin = 500 },
            new() { id = 2, tierType01 = 2, scoreMin = 100 },
            new() { id = 3, tierType01 = 1, scoreMin = 0 },
            new() { id = 4, tierType01 = 2, scoreMin = 100 },
        ]);
        Data.GdRankingRewardInfo.Set(
        [
            new() { id = 1, dungeonType = 1, difficultyType = 2 },
            new() { id = 2, dungeonType = 1, difficultyType = 3 },
            new() { id = 3, dungeonType = 2, difficultyType = 2 },
            new() { id = 4, dungeonType = 1, difficultyType = 2 },
        ]);

        // In group 2 the lowest scoreMin is 100, shared by rows 2 and 4, and the earlier row
        // stays. Row 3 comes out first although it stands after row 2 in the table.
        Assert.Equal([3, 2], GdArenaScore.GetTier().Select(row => row.id));
        Assert.Equal([1, 4], GdRankingReward.GetRewardList(1, 2).Select(row => row.id));
    }

    // Slot 02 has no type and slot 05 no count, so three missions stand before the closing one.
    [Fact]
    public void AMissionSetListsItsFilledSlotsAndThenTheMissionOfFinishingThem()
    {
        // A slot needs both a type and a count to be listed. Slot 06 is the exception: it has no
        // count of its own here, because its target is worked out from the others.
        var set = new GdMissionPeriod
        {
            id = 9,
            missionType01 = 1,
            missionCount01 = 2,
            rewardId01 = 11,
            missionType02 = 0,
            missionCount02 = 4,
            missionType03 = 3,
            missionCount03 = 5,
            rewardCount03 = 30,
            missionType04 = 4,
            missionCount04 = 1,
            missionType05 = 5,
            missionCount05 = 0,
            missionType06 = 6,
            rewardType06 = 2,
            rewardId06 = 66,
            rewardCount06 = 600,
        };

        var missions = set.missionList;

        // The closing mission's target is the number of missions listed before it, here 3.
        Assert.Equal([(1, 2), (3, 5), (4, 1), (6, 3)], missions.Select(mission => (mission.type, mission.targetCount)));
        // Listed missions carry the id of the set. Position 1 holds slot 03, since slot 02 is left
        // out; positions in the list are not slot numbers.
        Assert.Equal((9, 11, 30), (missions[0].id, missions[0].rewardId, missions[1].rewardCount));
        Assert.Equal((2, 66, 600), (missions[3].rewardType, missions[3].rewardId, missions[3].rewardCount));
        // The list is built once and the same object is handed out again, so a caller that changes
        // it changes it for the next reader too.
        Assert.Same(missions, set.missionList);
        // A set without filled slots still lists its closing mission, with target 0.
        Assert.Equal([(0, 0)], new GdMissionPeriod { id = 1 }.missionList.Select(mission => (mission.type, mission.targetCount)));
    }

    [Fact]
    public void OnlyActiveBannersOfThePlaceAreShownInTheirOrder()
    {
        // Only Active = 1 counts as active; row 3 with the value 2 is left out just as row 2 is.
        Data.GdBannerOptionInfo.Set(
        [
            new() { id = 1, bannerType = 1, Active = 1, DisplayOrder = 3 },
            new() { id = 2, bannerType = 1, Active = 0, DisplayOrder = 0 },
            new() { id = 3, bannerType = 1, Active = 2, DisplayOrder = 0 },
            new() { id = 4, bannerType = 2, Active = 1, DisplayOrder = 0 },
            new() { id = 5, bannerType = 1, Active = 1, DisplayOrder = 1 },
        ]);

        Assert.Equal([5, 1], GdBannerOption.GetBannerOptionList(1).Select(row => row.id));
        Assert.Empty(GdBannerOption.GetBannerOptionList(3));
    }

    [Fact]
    public void KeysThatShareAMemberFillIt()
    {
        // Each of these keys differs from the member's own name, so renaming a member must not
        // drop the key that the content uses.
        Assert.Equal(7, Json.Read<GdMessage>("""{"id":7}""").messageSeq);
        Assert.Equal(8, Json.Read<GdMessageFilter>("""{"id":8}""").idx);
        Assert.Equal(7, Json.Read<GdRaidDungeonList>("""{"randomDropset":7}""").randomDropSet);
    }

    [Fact]
    public void ADimensionStageHasOneRoundOnItsOwnBattleScene()
    {
        var stage = new GdDimension { battleStage1 = "Cave" };
        // Writing the second scene has no effect: scenes 2 and 3 read the value of battleStage1.
        stage.battleStage2 = "Other";

        Assert.Equal(("Cave", "Cave", 1), (stage.battleStage2, stage.battleStage3, stage.round));
    }

    // Easy 1-20, normal 21-40, hard 41-99; a difficulty already played this week stays chosen.
    [Theory]
    [InlineData(30, 0, 0, 0, 1)]
    [InlineData(10, 0, 0, 0, 0)]
    [InlineData(45, 0, 0, 0, 2)]
    [InlineData(50, 0, 1, 0, 1)]
    [InlineData(50, 1, 1, 1, 0)]
    [InlineData(10, 0, 0, 2, 2)]
    [InlineData(150, 0, 0, 0, 0)]
    public void TheBossDungeonOffersThePlayedDifficultyOrElseThatOfTheRank(int rank, int easy, int normal, int hard, int difficulty)
    {
        Data.UdUserInfo = Data.UdUserInfo with { userRank = rank };
        // Plays are looked at from easy to hard before the rank: with one play on each difficulty
        // the answer is easy, and one normal play outweighs rank 50, which alone would give hard.
        Data.UdBoss = new() { totalPlayEasyBoss = easy, totalPlayNormalBoss = normal, totalPlayHardBoss = hard };
        var week = new GdBossDungeon
        {
            easyRankMin = 1,
            easyRankMax = 20,
            normalRankMin = 21,
            normalRankMax = 40,
            hardRankMin = 41,
            hardRankMax = 99,
        };

        // The answer counts from 0 for easy to 2 for hard, unlike UdBoss.GetCount, which takes 1
        // to 3. A rank outside the three bands, such as 150, falls back to 0.
        Assert.Equal(difficulty, week.GetDifficulty());
    }

    [Fact]
    public void ABossIsFoundByItsFirstRowOrItsDifficultyAndAnUnknownTimeIsAnError()
    {
        Data.GdBossDungeonListInfo.Set(
        [
            new() { id = 1, dungeonId = 1, difficultyType = 1 },
            new() { id = 2, dungeonId = 1, difficultyType = 2 },
            new() { id = 3, dungeonId = 3, difficultyType = 1 },
            new() { id = 4, dungeonId = 3, difficultyType = 2 },
        ]);

        // The result follows the table, not the request: asking for 3, 1, 3 gives the first row of
        // dungeon 1 and then that of dungeon 3, each once.
        Assert.Equal([1, 3], GdBossDungeonList.GetBossDungeonList([3, 1, 3]).Select(row => row.id));
        Assert.Equal((3, 0), (GdBossDungeonList.GetBossDungeonList(3).id, GdBossDungeonList.GetBossDungeonList(9).id));
        // An unknown pair of dungeon and difficulty falls back to the last row, whereas an unknown
        // dungeon alone gives the empty row.
        Assert.Equal((2, 4), (GdBossDungeonList.GetBossDungeonList(1, 2).id, GdBossDungeonList.GetBossDungeonList(5, 9).id));

        var week = new GdBossDungeon { startTime02 = "10:00:00", endTime03 = "23:00:00" };
        Assert.Equal(("10:00:00", "23:00:00"), (week.GetDungeonStartTime(2), week.GetDungeonEndTime(3)));
        // Checked before the bad calls, so that the two errors below can only come from slots 0
        // and 4.
        Assert.Empty(_log);
        Assert.Equal(("", ""), (week.GetDungeonStartTime(0), week.GetDungeonEndTime(4)));
        Assert.Equal([(LogLevel.Error, "Error!"), (LogLevel.Error, "Error!")], _log.Select(entry => (entry.Level, entry.Message)));
    }
}
