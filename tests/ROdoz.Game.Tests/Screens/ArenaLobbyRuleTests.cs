/*
 * Checks the rules and texts of the arena screens by calling their methods directly, without
 * opening a screen. Most are static functions of their arguments, so a row of data is a complete
 * case. Two things carry state: the result screen remembers earlier return requests, so its test
 * makes them in turn on one instance, and the tests of worded numbers install English texts for as
 * long as they run. The reward track recurs in several tests, with its three boxes reached at 2, 4
 * and 5 wins.
 */
using System.Numerics;
using ROdoz.Engine;
using ROdoz.Game.Net;
using ROdoz.Game.Screens;
using ROdoz.Game.UI;
using static ROdoz.Game.Screens.ROdozArenaLobby_RightSide.AutoStep;

namespace ROdoz.Game.Tests.Screens;

public class ArenaLobbyRuleTests
{
    /// <summary>
    /// A box is claimed when its wins are reached and it is still closed; a claimed one passes the
    /// run on to the next. With 3 wins and box 1 claimed, asking for box 1 gives NextBox, and
    /// asking for box 2, which needs 4 wins, gives Refresh. None covers states that do not fit
    /// together, such as box 3 claimed before the others, and box number 0.
    /// </summary>
    public static TheoryData<bool, bool, bool, int, int, ROdozArenaLobby_RightSide.AutoStep> AutomaticSteps => new()
    {
        // claimed 1, 2, 3; wins; box asked for; what the automatic run does
        { true, true, true, 5, 4, Refresh },
        { true, true, true, 5, 1, Refresh },
        { false, false, false, 1, 1, Refresh },
        { false, false, false, 2, 1, Claim },
        { true, false, false, 3, 1, NextBox },
        { true, false, false, 3, 2, Refresh },
        { true, false, false, 4, 2, Claim },
        { true, true, false, 4, 2, NextBox },
        { true, true, false, 4, 3, Refresh },
        { true, true, false, 5, 3, Claim },
        { false, false, true, 5, 3, None },
        { true, false, false, 1, 1, None },
        { false, false, false, 2, 0, None },
    };

    [Theory]
    [MemberData(nameof(AutomaticSteps))]
    public void TheAutomaticRunClaimsReachedBoxesInTurnAndOtherwiseAsksForANewList(
        bool first, bool second, bool third, int wins, int box, ROdozArenaLobby_RightSide.AutoStep expected)
    {
        var reward = new ArenaMatchingListReward { currentWin = wins, obtainReward1 = first, obtainReward2 = second, obtainReward3 = third };

        Assert.Equal(expected, ROdozArenaLobby_RightSide.AutoStepFor(reward, box));
    }

    /// <summary>
    /// Fractions of a second left are dropped, not rounded: after 75.4 s there remain 104.6 s,
    /// shown as 01:44, and the last half second already reads 00:00.
    /// </summary>
    [Theory]
    [InlineData(75.4f, "01:44")]
    [InlineData(0f, "03:00")]
    [InlineData(120f, "01:00")]
    [InlineData(179.5f, "00:00")]
    public void TheStaminaCountdownShowsTheMinutesAndSecondsLeftOfItsThreeMinutes(float elapsed, string shown) =>
        Assert.Equal(shown, ROdozBossRanking_CommonTop.StaminaCountdown(elapsed));

    /// <summary>
    /// Zero takes a plus sign here, unlike in the result's parentheses, where it stands bare.
    /// </summary>
    [Theory]
    [InlineData(0, "+0")]
    [InlineData(12, "+12")]
    [InlineData(-7, "-7")]
    public void AHistoryRowSignsItsScoreChange(int change, string shown) =>
        Assert.Equal(shown, ROdozArenaLobbyCell_RecordList.ScoreChange(change));

    /// <summary>
    /// The offset is the row height times one less than the row: row 4 at height 100 gives 300. It
    /// is not held at zero, so row 0 gives -100.
    /// </summary>
    [Theory]
    [InlineData(100f, 4, 300f)]
    [InlineData(100f, 0, -100f)]
    [InlineData(50f, 1, 0f)]
    public void TheOwnRankingScrollsToTheRowBeforeThePlayers(float rowHeight, int ownRow, float offset) =>
        Assert.Equal(offset, ROdozArenaLobby_RightSide.MyRankingOffset(rowHeight, ownRow));

    /// <summary>
    /// Thousands are grouped and the sign stands before the digits, inside the parentheses.
    /// </summary>
    [Theory]
    [InlineData(12, "(+12)")]
    [InlineData(0, "(0)")]
    [InlineData(-7, "(-7)")]
    [InlineData(1234, "(+1,234)")]
    [InlineData(-1234, "(-1,234)")]
    public void TheResultShowsTheScoreChangeInParenthesesWithItsSign(int change, string shown) =>
        Assert.Equal(shown, ROdozArenaResult.ScoreChange(change));

    /// <summary>Each battle shows the result twice; a tier-up's event asks for its own return when it ends.</summary>
    [Theory]
    // the return requests in turn, true for the one at the end of a tier-up; which of them go back to the lobby
    [InlineData(new[] { false, false }, new[] { false, true })]
    [InlineData(new[] { true }, new[] { true })]
    [InlineData(new[] { false, true }, new[] { false, true })]
    [InlineData(new[] { false, false, false }, new[] { false, true, true })]
    public void AnAutomaticWinWithoutATierUpGoesBackOnlyAtItsSecondShowing(bool[] requests, bool[] returns)
    {
        // The screen counts the requests, so one instance must serve the whole row. The projection
        // is lazy, and Assert.Equal draws its items in order, which keeps the calls in turn.
        // MoveNext runs the routine only up to its first yield, and false means that it ended
        // without one. A third plain request still returns true, so the count is a threshold and
        // not an exact match.
        var screen = new ROdozArenaResult();
        Assert.Equal(returns, requests.Select(tierUp => screen.ArenaAuto(tierUp).MoveNext()));
    }

    /// <summary>
    /// A second value of 0 means there is no range, and the first stands alone. The word function
    /// receives the plain number, while the number printed before it has its thousands grouped; no
    /// blank is put between the two.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "1<1>")]
    [InlineData(10, 4, "4<4>~10<10>")]
    [InlineData(1500, 0, "1,500<1500>")]
    [InlineData(2000, 1000, "1,000<1000>~2,000<2000>")]
    public void ARewardRangePutsItsSecondValueFirstWithTheWordOfEach(int first, int second, string shown) =>
        Assert.Equal(shown, ROdozArenaRewardPopup_Slot.RangeText(first, second, value => $"<{value}>"));

    // An English score stands apart from its word, and the word agrees with the score.
    [Theory]
    [InlineData(1500, 0, "1,500 pts or more")]
    [InlineData(1, 0, "1 pt or more")]
    [InlineData(2000, 1000, "1,000 pts or more~2,000 pts or more")]
    public void AScoreRangeSetsTheNumberOffFromItsWord(int first, int second, string shown)
    {
        // The texts must be in place before RangeText runs, as ScoreWord looks its words up when
        // called. A score of 1 takes the ".one" entry and others here the plain key. The blank
        // before the word comes from ScoreWord, since RangeText adds none.
        using var texts = new EnglishTexts(new()
        {
            ["etc/arena_score_text"] = "pts",
            ["etc/arena_score_text.one"] = "pt",
            ["etc/arena_score_over"] = "or more",
        });
        Assert.Equal(shown, ROdozArenaRewardPopup_Slot.RangeText(first, second, ROdozArenaRewardPopup_Slot.ScoreWord));
    }

    /// <summary>
    /// Types without a picture give an empty name instead of failing.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "Icon_arenaPoint")]
    [InlineData(2, "")]
    [InlineData(3, "Icon_diamond")]
    [InlineData(4, "Icon_gold")]
    [InlineData(7, "")]
    public void ARewardCellShowsOnlyArenaPointsDiamondsAndGold(int type, string icon) =>
        Assert.Equal(icon, ROdozArenaRewardPopup_Slot.IconOf(type));

    /// <summary>
    /// Between two thresholds the lower one counts, so 3 wins still reach one box. A number of wins
    /// beyond 5 is not capped: 6 reaches none.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 1)]
    [InlineData(4, 2)]
    [InlineData(5, 3)]
    [InlineData(6, 0)]
    public void TheBoxesReachedAreThoseWhoseWinsTheListHas(int wins, int reached) =>
        Assert.Equal(reached, ROdozArenaLobby_RightSide.ReachedBoxes(wins));

    /// <summary>
    /// Only boxes already reached can hold a new list back: with box 1 claimed, 3 wins let it
    /// through and 4 wins, which reach box 2, do not. A gap counts too, so box 1 left closed
    /// refuses the list even when the later two are claimed.
    /// </summary>
    [Theory]
    // claimed 1, 2, 3; wins; whether a new list is refused
    [InlineData(false, false, false, 1, false)]
    [InlineData(false, false, false, 3, true)]
    [InlineData(true, false, false, 3, false)]
    [InlineData(true, false, false, 4, true)]
    [InlineData(true, true, false, 5, true)]
    [InlineData(true, true, true, 5, false)]
    [InlineData(false, true, true, 5, true)]
    public void ANewListWaitsForEveryReachedBoxToBeClaimed(bool first, bool second, bool third, int wins, bool refused)
    {
        var track = new ArenaMatchingListReward { currentWin = wins, obtainReward1 = first, obtainReward2 = second, obtainReward3 = third };

        Assert.Equal(refused, ROdozArenaLobby_RightSide.HasUnclaimedReward(track));
    }

    /// <summary>
    /// Each part is set off by the width of the one to its right: 56 - 40 = 16 for the separator,
    /// then 16 - 12 = 4 for the stamina. Both keep the y and z of the maximum.
    /// </summary>
    [Theory]
    // the maximum's place and width, the separator's width; where the separator and the stamina go
    [InlineData(56f, -1f, 40f, 12f, 16f, 4f)]
    [InlineData(100f, 5f, 0f, 10f, 100f, 90f)]
    public void TheStaminaLinesUpLeftwardsFromItsMaximum(float x, float y, float maxWidth, float slashWidth, float slashX, float staminaX)
    {
        var (slash, stamina) = ROdozBossRanking_CommonTop.StaminaPlaces(new Vector3(x, y, 2f), maxWidth, slashWidth);

        Assert.Equal(new Vector3(slashX, y, 2f), slash);
        Assert.Equal(new Vector3(staminaX, y, 2f), stamina);
    }

    /// <summary>
    /// Places outside the first three, 0 among them, share one look: the bare number at size 35,
    /// with no medal and no ranking word.
    /// </summary>
    [Theory]
    [InlineData(1, "1st", 50, "Ui_Arena_GoldMedal", 255, 215, 0)]
    [InlineData(2, "2nd", 45, "Ui_Arena_SilverMedal", 192, 192, 192)]
    [InlineData(3, "3rd", 40, "Ui_Arena_BronzeMedal", 205, 127, 50)]
    [InlineData(4, "4", 35, "", 255, 216, 81)]
    [InlineData(0, "0", 35, "", 255, 216, 81)]
    public void TheFirstThreePlacesCarryAMedalAndTheRankingWord(long ranking, string shown, int fontSize, string medal, byte r, byte g, byte b)
    {
        // Only the text of a place depends on these entries; its suffix is chosen by the number,
        // ".few" serving 3. The plain "th" is supplied too, yet 4 must still be shown without it.
        using var texts = new EnglishTexts(new()
        {
            ["etc/arena_ranking_word"] = "th",
            ["etc/arena_ranking_word.one"] = "st",
            ["etc/arena_ranking_word.two"] = "nd",
            ["etc/arena_ranking_word.few"] = "rd",
        });
        var (text, size, color) = ROdozArenaLobbyCell_RankingList.RankingLook(ranking);

        Assert.Equal(shown, text);
        Assert.Equal((fontSize, Color.FromBytes(r, g, b)), (size, color));
        Assert.Equal(medal, ROdozArenaLobbyCell_RankingList.MedalOf(ranking));
    }
}
