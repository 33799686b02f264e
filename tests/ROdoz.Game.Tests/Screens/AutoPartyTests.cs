/*
 * Checks how a party is filled automatically. RankingKey turns a hero's numbers into sortable
 * text, PickMembers ranks the heroes into a defensive and an offensive list, and
 * AutoPartyFormation fills the places from those lists by slot type, 0 for defence and 1 for
 * offence. The Pick and Hero helpers build the input, with level and grade fixed at 1 so that the
 * score decides.
 */
using ROdoz.Game.Data;
using ROdoz.Game.Screens;
using SortData = ROdoz.Game.Screens.ROdozPartyManagementUIPartyManage.SortData;

namespace ROdoz.Game.Tests.Screens;

/// <summary>Four heroes of four classes; each has a defensive and an offensive entry with its own score.</summary>
public class AutoPartyTests
{
    static readonly (SortData Def, SortData Off) Paladin = Hero(1, 10, JobType.Paladin, 900, 10);
    static readonly (SortData Def, SortData Off) Warrior = Hero(2, 20, JobType.Warrior, 800, 50);
    /// <summary>
    /// The mage has the highest defence score of the four, so its absence from the defensive list
    /// can only come from its class.
    /// </summary>
    static readonly (SortData Def, SortData Off) Mage = Hero(3, 30, JobType.Mage, 999, 90);
    static readonly (SortData Def, SortData Off) Rogue = Hero(4, 40, JobType.Rogue, 100, 80);

    /// <summary>
    /// Keys are ranked as text, so the zeros make text order agree with number order: unpadded,
    /// level 9 would rank above level 100.
    /// </summary>
    [Theory]
    [InlineData(5, 7, 3, 1001, "00000005_007_03_0001001")]
    [InlineData(12345678, 100, 10, 9999999, "12345678_100_10_9999999")]
    public void TheRankingKeyPadsEachNumberToItsWidth(int score, int level, int grade, int unitId, string key) =>
        Assert.Equal(key, ROdozPartyManagementUIPartyManage.RankingKey(score, level, grade, unitId));

    [Fact]
    public void CastersNeverDefendAndEachListTakesOneHeroPerKindAndClass()
    {
        // The twin shares kind 10 with the paladin. The paladin wins the defensive list by 900 to
        // 1, the twin the offensive one by 999 to 10, so each list drops a different one of the
        // two.
        var twin = Hero(5, 10, JobType.Paladin, 1, 999);
        var (defList, offList) = Pick(Rogue, Mage, Warrior, Paladin, twin);

        Assert.Equal([1L, 2, 4], defList.Select(entry => entry.seq));
        Assert.Equal([5L, 3, 4, 2], offList.Select(entry => entry.seq));
    }

    [Fact]
    public void EqualScoresGoByLevelThenGradeThenKind()
    {
        SortData Entry(long seq, int id, JobType job, int level, int grade) =>
            new(id, seq, (byte)job, ROdozPartyManagementUIPartyManage.RankingKey(500, level, grade, id));

        SortData[] ranking = [
            Entry(1, 10, JobType.Warrior, 9, 5), Entry(2, 20, JobType.Paladin, 100, 1), Entry(3, 30, JobType.Rogue, 9, 6),
            Entry(4, 40, JobType.Archer, 9, 5),
        ];
        var (_, offList) = ROdozPartyManagementUIPartyManage.PickMembers([], ranking);

        Assert.Equal([2L, 3, 4, 1], offList.Select(entry => entry.seq));
    }

    /// <summary>
    /// The defensive list is 1, 2, 4 and the offensive one 3, 4, 2, 1. In the second case the last
    /// place has index 3 and the defensive list three entries, so it stays 0 although hero 2 is
    /// free. In the third, slot type 2 takes nobody and the slots after the fourth are ignored.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0, 1, 1 }, new long[] { 1, 2, 3, 4 })]
    [InlineData(new[] { 1, 1, 0, 0 }, new long[] { 3, 4, 1, 0 })]
    [InlineData(new[] { 1, 0, 2, 1, 0, 0 }, new long[] { 3, 1, 0, 4 })]
    public void EachPlaceTakesTheBestOfItsKindNotPlacedYet(int[] slotTypes, long[] party)
    {
        var (defList, offList) = Pick(Rogue, Mage, Warrior, Paladin);
        Assert.Equal(party, ROdozPartyManagementUIPartyManage.AutoPartyFormation(slotTypes, defList, offList));
    }

    [Fact]
    public void APlaceBeyondTheLengthOfItsListStaysEmptyEvenWithEntriesLeft()
    {
        // The defensive list holds two entries, the paladin and the warrior, so places 2 and 3 are
        // past its end and stay 0 although the paladin is unused.
        var (defList, offList) = Pick(Mage, Warrior, Paladin);
        Assert.Equal([3L, 2, 0, 0], ROdozPartyManagementUIPartyManage.AutoPartyFormation([1, 1, 0, 0], defList, offList));
    }

    [Fact]
    public void AMemberOfTheSameKindAsALaterOneGivesWayToTheNextOfItsList()
    {
        // Place 0 would take hero 1, but hero 5 of the same kind 10 leads the offensive list for
        // place 1. The earlier place yields and moves on to hero 2.
        var (defList, offList) = Pick(Paladin, Hero(5, 10, JobType.Paladin, 1, 999), Warrior, Mage, Rogue);
        Assert.Equal([2L, 5, 3, 4], ROdozPartyManagementUIPartyManage.AutoPartyFormation([0, 1, 1, 1], defList, offList));
    }

    [Fact]
    public void EmptyListsLeaveEveryPlaceEmpty() =>
        Assert.Equal([0L, 0, 0, 0], ROdozPartyManagementUIPartyManage.AutoPartyFormation([0, 1, 0, 1], [], []));

    static (List<SortData> defList, List<SortData> offList) Pick(params (SortData Def, SortData Off)[] heroes) =>
        ROdozPartyManagementUIPartyManage.PickMembers(heroes.Select(hero => hero.Def), heroes.Select(hero => hero.Off));

    static (SortData Def, SortData Off) Hero(long seq, int id, JobType job, int defence, int offence) => (
        new(id, seq, (byte)job, ROdozPartyManagementUIPartyManage.RankingKey(defence, 1, 1, id)),
        new(id, seq, (byte)job, ROdozPartyManagementUIPartyManage.RankingKey(offence, 1, 1, id)));
}
