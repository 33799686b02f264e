/*
 * Checks the names by which friend and hero lists are sorted, and the small rules of a friend
 * cell. The order tests write a list in the expected order, reverse it, sort it by the generated
 * names and compare the keys. They compare ordinally, character by character, so numbers must be
 * turned round and padded to sort correctly as text. The cell tests call static functions with
 * fixed values, including the current time where a rule needs it.
 */
using ROdoz.Game.Data;
using ROdoz.Game.Screens;
using static ROdoz.Game.Screens.ROdozFriendCell.SortType;

namespace ROdoz.Game.Tests.Screens;

/// <summary>Lists of players and heroes sort by object name, so a name must order them as the player expects.</summary>
public class FriendOrderTests
{
    static readonly DateTime Seen = new(2027, 3, 1, 12, 0, 0);

    [Theory]
    [InlineData(Rank)]
    [InlineData(Level)]
    [InlineData(Grade)]
    [InlineData(LastPlayTime)]
    public void HigherRanksLevelsAndGradesAndLaterVisitsComeFirst(ROdozFriendCell.SortType type)
    {
        // Rank, level, grade and visit all fall from one row to the next, so the same order is
        // expected for each sort type. The values cross from three digits to two and one, where
        // unpadded numbers would sort wrongly.
        UdFriend[] expected =
        [
            Friend("a", rank: 150, level: 150, grade: 6, seen: Seen),
            Friend("b", rank: 100, level: 100, grade: 5, seen: Seen.AddHours(-1)),
            Friend("c", rank: 99, level: 99, grade: 4, seen: Seen.AddDays(-1)),
            Friend("d", rank: 9, level: 9, grade: 1, seen: Seen.AddDays(-40)),
        ];

        var sorted = expected.Reverse().OrderBy(friend => ROdozFriendCell.SortName(friend, ROdozFriendCell.LoginTimeOf(friend.lastLoginDate), type), StringComparer.Ordinal);
        Assert.Equal(expected.Select(friend => friend.friendSNo), sorted.Select(friend => friend.friendSNo));
    }

    /// <summary>
    /// Values are subtracted so that higher ones sort first: rank 999 - 57 = 942, level 999 - 39 =
    /// 960, grade 9 - 5 = 4. The grade has one digit when it leads and two behind another key. Rank
    /// 0 is written as "00" instead of being subtracted.
    /// </summary>
    [Theory]
    [InlineData(Grade, 57, "4_942_960_7_u1")]
    [InlineData(Level, 57, "960_942_04_7_u1")]
    [InlineData(Rank, 57, "942_04_960_7_u1")]
    [InlineData(LastPlayTime, 57, "7_942_04_960_u1")]
    [InlineData(Rank, 0, "00_04_960_7_u1")]
    [InlineData(Element, 57, "{0}_{1}_{2}_{3}_{4}")]
    [InlineData(AttackPower, 57, "{0}_{1}_{2}_{3}_{4}")]
    public void ASortNameLeadsWithItsKeyAndKeepsTheOthersBehind(ROdozFriendCell.SortType type, int rank, string name) =>
        Assert.Equal(name, ROdozFriendCell.SortName(new() { friendSNo = "u1", userRank = rank, unitGrade = 5, unitLevel = 39 }, 7, type));

    [Fact]
    public void AnEqualKeyFallsBackToTheNextOne()
    {
        // Rank and grade are equal, so the level decides: 999 - 120 = 879 sorts before 999 - 20 =
        // 979, although "y" alone would come after "x".
        var (low, high) = (Friend("x", rank: 40, level: 20, grade: 3, Seen), Friend("y", rank: 40, level: 120, grade: 3, Seen));
        Assert.True(string.CompareOrdinal(ROdozFriendCell.SortName(high, 0, Rank), ROdozFriendCell.SortName(low, 0, Rank)) < 0);
    }

    [Fact]
    public void TheSupportHeroLeadsAndThenHigherLevelsAndGrades()
    {
        // The support hero leads in spite of its level 3. Level goes before grade, so level 100
        // with grade 4 still precedes level 99 with grade 6.
        UdUnit[] expected =
        [
            new() { unitSeq = 7, unitId = 1, unitLevel = 3, unitGrade = 1 },
            new() { unitSeq = 8, unitId = 2, unitLevel = 150, unitGrade = 5 },
            new() { unitSeq = 9, unitId = 3, unitLevel = 100, unitGrade = 6 },
            new() { unitSeq = 10, unitId = 4, unitLevel = 100, unitGrade = 4 },
            new() { unitSeq = 11, unitId = 5, unitLevel = 99, unitGrade = 6 },
        ];

        var sorted = expected.Reverse()
            .OrderBy(hero => ROdozFriendsChangeUnit.SlotName(hero, isLeader: hero.unitSeq == 7), StringComparer.Ordinal);
        Assert.Equal(expected.Select(hero => hero.unitSeq), sorted.Select(hero => hero.unitSeq));
    }

    static UdFriend Friend(string sNo, int rank, int level, int grade, DateTime seen) =>
        new() { friendSNo = sNo, userRank = rank, unitLevel = level, unitGrade = grade, lastLoginDate = seen };
}

/// <summary>
/// Covers the tag, last visit, deletion limit and boss share of a friend cell.
/// </summary>
public class FriendCellTests
{
    /// <summary>
    /// The number is padded to two digits, except that type 3 has a sprite of its own.
    /// </summary>
    [Theory]
    [InlineData(1, "Img_friend_tag01")]
    [InlineData(2, "Img_friend_tag02")]
    [InlineData(3, "btnUsePotion")]
    [InlineData(4, "Img_friend_tag04")]
    [InlineData(12, "Img_friend_tag12")]
    public void EachKindOfPlayerHasItsTag(int friendType, string sprite) => Assert.Equal(sprite, ROdozFriendCell.TypeSpriteOf(friendType));

    /// <summary>
    /// The count is cut, not rounded: 86,399 s is one second short of a day and reads 23 hours. A
    /// negative span, as from a clock that runs behind, reads 0 seconds.
    /// </summary>
    [Theory]
    [InlineData(2 * 86_400 + 7_200, 2, "day")]
    [InlineData(86_400, 1, "day")]
    [InlineData(86_399, 23, "hour")]
    [InlineData(3_600, 1, "hour")]
    [InlineData(3_599, 59, "minute")]
    [InlineData(60, 1, "minute")]
    [InlineData(59, 59, "second")]
    [InlineData(0, 0, "second")]
    [InlineData(-30, 0, "second")]
    public void ALastVisitIsToldInItsLargestWholeUnit(int seconds, int count, string unit) =>
        Assert.Equal((count, unit), ROdozFriendCell.TimeAway(TimeSpan.FromSeconds(seconds)));

    /// <summary>
    /// Below ten the date is not looked at. From ten on it must read as yyyyMMdd and lie before
    /// today; null, empty or another format refuses. The clock stands at 00:30, so 20270228 passes
    /// although far less than 24 hours may have gone by: the calendar day counts.
    /// </summary>
    [Theory]
    [InlineData(9, null, true)]
    [InlineData(9, "20270301", true)]
    [InlineData(10, null, false)]
    [InlineData(10, "", false)]
    [InlineData(10, "20270228", true)]
    [InlineData(25, "20261231", true)]
    [InlineData(10, "20270301", false)]
    [InlineData(10, "20270302", false)]
    [InlineData(10, "2027-02-28", false)]
    public void TenDeletionsADayAreAllowedUntilTheDayOfTheLastOneHasPassed(int deletions, string? lastDeletion, bool allowed) =>
        Assert.Equal(allowed, ROdozFriendCell.MayDelete(deletions, lastDeletion, new DateTime(2027, 3, 1, 0, 30, 0)));

    /// <summary>
    /// 1,234 of 10,000 is 12.34% and shows 12. A boss with 0 total HP gives 0 instead of a division
    /// by zero.
    /// </summary>
    [Theory]
    [InlineData(1_234, 10_000, 12f)]
    [InlineData(9_999, 10_000, 99f)]
    [InlineData(10_000, 10_000, 100f)]
    [InlineData(500, 0, 0f)]
    public void AContributionIsTheFloorOfItsShareOfTheBoss(long score, long totalHp, float percent) =>
        Assert.Equal(percent, ROdozFriendCell.ContributionPercent(score, totalHp));
}
