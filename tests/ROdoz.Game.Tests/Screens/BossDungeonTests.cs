/*
 * Checks the texts, pictures, rankings and reward cells of the boss dungeon screens, mostly
 * through static methods that need no open screen. The player's rank and the user counts are
 * static fields of ROdozBossRanking, so a test that sets them has to put them back to 0, in
 * Dispose or by itself. ErrorsOf runs an action and returns the error messages logged meanwhile,
 * for the cases where a bad value is reported rather than thrown.
 */
using ROdoz.Engine;
using ROdoz.Engine.Widgets;
using ROdoz.Game.Net;
using ROdoz.Game.Screens;
using ROdoz.Game.UI;

namespace ROdoz.Game.Tests.Screens;

public sealed class BossDungeonTests : IDisposable
{
    public void Dispose()
    {
        (ROdozBossRanking.totalUserCountNormal, ROdozBossRanking.userRankingNormal) = (0, 0);
        Scenes.CloseAll();
    }

    /// <summary>The units are spelt by their text keys; the digits before each key are the counts.</summary>
    [Theory]
    [InlineData(true, 2, 5, 0, "2410 5411 ")]
    [InlineData(true, 2, 5, 9, "2410 5411 ")]
    [InlineData(false, 0, 5, 3, "5411 3412")]
    [InlineData(false, 1, 0, 3, "1410 3412")]
    [InlineData(true, 0, 0, 45, "45412")]
    [InlineData(false, 0, 0, 0, "")]
    public void TheWindowCountdownShowsSecondsOnlyBesideAtMostOneLargerPart(bool isOpen, int hours, int minutes, int seconds, string units)
    {
        // The pattern takes the last digit of the count together with its key, 410 for hours, 411
        // for minutes or 412 for seconds. "45412" splits into 4, 5 and 412, so the 4 passes
        // through untouched and the result is 45 with the unit for seconds. The spaces in the data
        // count too: hours and minutes are followed by one, seconds are not.
        var duration = System.Text.RegularExpressions.Regex.Replace(
            units, "(\\d)(41[0-2])", match => match.Groups[1].Value + Shell.Say(match.Groups[2].Value));
        var caption = Shell.Say(isOpen ? "bossdungeon_open_text" : "bossdungeon_close_text");
        Assert.Equal($"{caption} {duration}", ROdozBossDungeon_BossList.TimerText(isOpen, new TimeSpan(hours, minutes, seconds)));
    }

    /// <summary>
    /// The digits are cut from the id's text, not computed: 3001 keeps its zero as "01", while 7
    /// has a single digit and is not padded.
    /// </summary>
    [Theory]
    [InlineData(3001, "DungeonBoss/Img_dungeon_boss_01")]
    [InlineData(2010, "DungeonBoss/Img_dungeon_boss_10")]
    [InlineData(7, "DungeonBoss/Img_dungeon_boss_7")]
    public void ABossCardsPictureIsNamedByTheLastTwoDigitsOfTheBoss(int npcId, string path) =>
        Assert.Equal(path, ROdozBossDungeon_Slot.PictureOf(npcId));

    /// <summary>
    /// The share is (rank - 1) / count: rank 51 of 200 gives 50 / 200, or 25%. Rank 0 means no rank
    /// and reads "-", and a count of 0 gives 0% instead of dividing by it.
    /// </summary>
    [Theory]
    [InlineData(200, 1, "0%")]
    [InlineData(200, 51, "25%")]
    [InlineData(7, 3, "28.57%")]
    [InlineData(1, 1, "0%")]
    [InlineData(0, 4, "0%")]
    [InlineData(50, 0, "-")]
    public void ThePercentileCountsThePlayersAhead(int count, int rank, string text)
    {
        (ROdozBossRanking.totalUserCountNormal, ROdozBossRanking.userRankingNormal) = (count, rank);
        Assert.Equal(text, ROdozBossRanking.GetPercentage(2));
    }

    [Fact]
    public void ADifficultyOutsideTheThreeIsLoggedAndCountsNothing()
    {
        ROdozBossRanking.userRankingHard = 9;
        // The tuple is evaluated from left to right, which fixes the order of the messages. The
        // two static getters log "Error!", while GetSumScore logs the difficulty it was given.
        var errors = ErrorsOf(() => Assert.Equal((0, 0, 0), (ROdozBossRanking.GetRanking(4), ROdozBossRanking.GetUserCount(0),
            new RankingList { sumScoreHardBoss = 5 }.GetSumScore(7))));
        Assert.Equal(9, ROdozBossRanking.GetRanking(3));
        // Dispose resets the fields for normal difficulty alone, so the hard rank is cleared here.
        ROdozBossRanking.userRankingHard = 0;
        Assert.Equal(["Error!", "Error!", "7"], errors);
    }

    /// <summary>Place 1, percentile 3 in hundredths, score 4; the second bound, when there is one, reads first, each with its own word.</summary>
    [Theory]
    [InlineData(1, 1, 0, "1st")]
    [InlineData(1, 3, 2, "2nd~3rd")]
    [InlineData(1, 100, 11, "11th~100th")]
    [InlineData(1, 22, 21, "21st~22nd")]
    [InlineData(3, 1000, 0, "10%")]
    [InlineData(3, 5000, 1000, "10%~50%")]
    [InlineData(4, 25000, 0, "25,000 pts")]
    [InlineData(4, 20000, 1, "1 pt~20,000 pts")]
    [InlineData(2, 5, 0, "5")]
    public void ARewardRowReadsItsBoundsWithTheirUnit(int rankType, int rankValue1, int rankValue2, string expected)
    {
        // The bare key serves the numbers that no suffixed key covers. As English ordinals, 21
        // takes ".one" and 22 ".two", but 11 and 100 fall back to "th"; a score of 1 takes " pt"
        // and 20,000 takes " pts".
        using var texts = new EnglishTexts(new()
        {
            ["etc/bossdungeon_ranking_text"] = "th",
            ["etc/bossdungeon_ranking_text.one"] = "st",
            ["etc/bossdungeon_ranking_text.two"] = "nd",
            ["etc/bossdungeon_ranking_text.few"] = "rd",
            ["etc/bossdungeon_score_text"] = " pts",
            ["etc/bossdungeon_score_text.one"] = " pt",
        });
        Assert.Equal(expected, ROdozBossDungeonRewardPopup_Slot.RangeText(rankType, rankValue1, rankValue2));
    }

    /// <summary>
    /// Types 0 and 2 both hide the cell, but 2 is also logged as an error. The amount is written in
    /// either case, so the label reads "12,000" even on a hidden cell.
    /// </summary>
    [Theory]
    [InlineData(1, "Ui_Token_Challenge_n", true, null)]
    [InlineData(3, "Icon_diamond", true, null)]
    [InlineData(4, "Icon_gold", true, null)]
    [InlineData(0, "", false, null)]
    [InlineData(2, "", false, "type Error! 2")]
    public void ARewardCellShowsTheTokenDiamondsOrGoldAndHidesTheRest(int type, string sprite, bool shown, string? error)
    {
        var cell = new SceneObject("Reward_1");
        new SceneObject("Sprite", cell).Add(new Sprite());
        new SceneObject("Label", cell).Add(new Label());
        var errors = ErrorsOf(() => ROdozBossDungeonRewardPopup_Slot._SetRewardValue(cell, type, 12000, 0));

        Assert.Equal((sprite, shown, "12,000"), (cell.Require<Sprite>("Sprite").SpriteName, cell.Active, cell.Require<Label>("Label").Text));
        Assert.Equal(error is null ? [] : [error], errors);
    }

    [Fact]
    public void TheTopListRunsFromTheHighestSumAndTheFirstThreePlacesHaveTheirOwnGradients()
    {
        // The easy sums are set against the normal ones: sorting by the wrong difficulty would put
        // "mid" first with 99.
        RankingList[] entries = [new() { nickname = "low", sumScoreNormalBoss = 10 }, new() { nickname = "high", sumScoreNormalBoss = 90, sumScoreEasyBoss = 1 },
            new() { nickname = "mid", sumScoreNormalBoss = 50, sumScoreEasyBoss = 99 }];
        Assert.Equal(["high", "mid", "low"], ROdozBossDungeon_Ranking.Sorted(entries, 2).Select(entry => entry.nickname));
        Assert.Equal((Color.FromBytes(255, 206, 56), Color.FromBytes(205, 141, 79)), ROdozBossDungeon_Ranking.ColorsOf(0));
        Assert.Equal((Color.FromBytes(233, 233, 233), Color.FromBytes(179, 174, 168)), ROdozBossDungeon_Ranking.ColorsOf(1));
        Assert.Equal((Color.FromBytes(212, 158, 101), Color.FromBytes(161, 117, 87)), ROdozBossDungeon_Ranking.ColorsOf(2));
        // From the fourth place on, both ends of the gradient are the same colour, which gives a
        // flat fill.
        Assert.Equal((Color.FromBytes(190, 161, 90), Color.FromBytes(190, 161, 90)), ROdozBossDungeon_Ranking.ColorsOf(3));
    }

    static List<string> ErrorsOf(Action act)
    {
        var errors = new List<string>();
        void Collect(LogEntry entry)
        {
            if (entry.Level == LogLevel.Error)
                errors.Add(entry.Message);
        }

        Log.Written += Collect;
        try
        {
            act();
        }
        finally
        {
            // Log.Written outlives the test, so the handler is removed even when an assertion
            // inside the action throws; otherwise it would go on collecting from later tests.
            Log.Written -= Collect;
        }

        return errors;
    }
}
