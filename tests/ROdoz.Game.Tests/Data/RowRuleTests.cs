/*
 * Checks the rules that data rows apply when their members are read, building rows in place or
 * from JSON and comparing what their properties and methods answer. Rules that reach other rows go
 * through the shared DataManager singleton, so those tests first replace whole tables with Set and
 * only then ask. Names come from a small set of English texts that lives as long as the test
 * object, and keys missing from it exercise the fallbacks. Dispose empties the tables again, so
 * one case's rows don't reach the next.
 */
using System.Globalization;
using ROdoz.Engine.Storage;
using ROdoz.Game.App;
using ROdoz.Game.Data;
using ROdoz.Game.Tests.Screens;

namespace ROdoz.Game.Tests.Data;

/// <summary>The rules that quest, town, equipment and shop rows apply to their own members and to the rows they name.</summary>
public sealed class RowRuleTests : IDisposable
{
    static DataManager Data => DataManager.instance;

    /// <summary>
    /// Holds just the keys the tests expect to find. Adding a key such as a stage name for 999999
    /// would break the tests that rely on its absence.
    /// </summary>
    readonly EnglishTexts _texts = new(new()
    {
        ["etc/quest_sub_03"] = "Lose at most {0}",
        ["etc/quest_sub_07"] = "Clear without a {0}",
        ["etc/285"] = "Warrior",
        ["etc/290"] = "Priest",
        ["etc/st_armor_penetration"] = "Armour piercing",
        ["etc/st_armor"] = "Armour",
        ["equip/equip_a"] = "Iron",
        ["equip/equip_b"] = "Sword",
        ["stage/stage_5"] = "Old Road",
    });

    /// <summary>
    /// xUnit builds a new object for each case and disposes it afterwards, but the DataManager
    /// outlives them. A test that fills another table here must add that table to this list.
    /// </summary>
    public void Dispose()
    {
        _texts.Dispose();
        Data.GdQuestInfo.Set([]);
        Data.GdMonsterWaveInfo.Set([]);
        Data.GdTownLevelUpInfo.Set([]);
        Data.GdTownStructureAbilityInfo.Set([]);
        Data.GdTownStructureLimitInfo.Set([]);
    }

    /// <summary>
    /// A value of 0 leaves the placeholder in place instead of writing "0". Type 7 turns its value
    /// into a class name, and both 1 and -10 answer Warrior.
    /// </summary>
    [Theory]
    [InlineData(3, 0, "Lose at most {0}")]
    [InlineData(3, 5, "Lose at most 5")]
    [InlineData(7, 1, "Clear without a Warrior")]
    [InlineData(7, 9, "Clear without a Priest")]
    [InlineData(7, -10, "Clear without a Warrior")]
    public void ASideConditionFillsItsTextWithItsValueOrAClassName(int type, int value, string text) =>
        Assert.Equal(text, new GdQuestSub { subQuestType = type, subQuestTypeValue = value }.subQuestName);

    // Wave 12 enters rounds 1 and 3 (code 6), wave 13 the same rounds, wave 14 round 2; wave 15 is missing.
    [Theory]
    [InlineData("12", new[] { 12, 0, 12, 0 })]
    [InlineData("12,13", new[] { 0, 0, 0, 12 })]
    [InlineData("x,0,15,14,12", new[] { 0, 14, 0, 12 })]
    [InlineData("", new[] { 0, 0, 0, 0 })]
    [InlineData("14", new[] { 0, 14, 0, 0 })]
    public void AQuestTakesItsWavesByRoundAndOnlyASingleWaveCoversSeveralRounds(string waveIds, int[] byRound)
    {
        // With one id, code 6 is spread over rounds 1 and 3 and round 6 itself finds nothing. With
        // several ids the round must equal appearRound, so "12,13" answers only for 6, with the
        // first match, 12. The entries x, 0 and the missing 15 are passed over without ending the
        // search.
        Data.GdMonsterWaveInfo.Set([new() { id = 12, appearRound = 6 }, new() { id = 13, appearRound = 6 }, new() { id = 14, appearRound = 2 }]);
        var quest = new GdQuest { monsterWaveId = waveIds };

        Assert.Equal(byRound, new[] { 1, 2, 3, 6 }.Select(round => quest.GetMonsterWave(round).id).ToArray());
        // A round without a wave answers a row with id 0, which callers can read without a null
        // check.
        Assert.Equal(0, quest.GetMonsterWave(0).id);
    }

    [Fact]
    public void SecondNamesOfAMemberWriteTheSameValue()
    {
        // Both gold names write one value, so the later one in the text wins: 300 is overwritten
        // by 500 and either member reads 500.
        var quest = Json.Read<GdQuest>("""{"rewardGold":300,"questGold":500,"questRankExp":7,"rewardUnitExp":9}""");
        var market = Json.Read<GdTownMarket>("""{"goldCost":50,"costDia":4,"itemCostId":30070,"itemCost":2}""");
        // The public name takes hundredths, so 150 reads as 1.5, while the underscored name takes
        // the factor itself and 0.25 stays 0.25.
        var npc = Json.Read<GdNpc>("""{"animationSpeed":150}""");

        Assert.Equal((500, 500, 7, 9), (quest.rewardGold, quest.questGold, quest.rewardRankExp, quest.questUnitExp));
        Assert.Equal((50, 4, 30070, 2), (market.costGold, market.diaCost, market.costItemId, market.costItem));
        Assert.Equal((1.5f, 0.25f), (npc.animationSpeed, Json.Read<GdNpc>("""{"_animationSpeed":0.25}""").animationSpeed));
    }

    [Fact]
    public void AQuestChainEndsAtAMissingQuestAndTheLastRoundNamesTheLastGroup()
    {
        // Quest 9 is named as the next one but has no row. The walk keeps quest 1 and stops there,
        // and a walk that starts at 9 lists nothing.
        Data.GdQuestInfo.Set([new() { id = 1, questNext = 9 }]);

        Assert.Equal([1], GdQuest.GetGdQuestList(1).Select(quest => quest.id));
        Assert.Empty(GdQuest.GetGdQuestList(9));
        // The round number picks the group member: round 1 reads monsterGroup1 and round 3 reads
        // monsterGroup3. Rounds 0 and 4 answer 0.
        Assert.Equal(
            [0, 11, 33, 0],
            new[] { 0, 1, 3, 4 }.Select(round => new GdQuest { round = round, monsterGroup1 = 11, monsterGroup3 = 33 }.GetLastMonsterGroup()));
    }

    [Fact]
    public void AStageWithoutTextsKeepsItsNamesAbsentWhereAZoneAnswersEmpty()
    {
        var (stage, zone) = (new GdStage { id = 999999 }, new GdZone { id = 999999 });

        Assert.Equal((null, null, ""), (stage.stageName, stage.mailKey, zone.zoneName));
        // A loaded text wins over the stored value, so stage 5 is "Old Road" and not "Cave". The
        // stored mailKey is itself looked up as a text key.
        Assert.Equal(("Old Road", "Armour"), (new GdStage { id = 5, stageName = "Cave" }.stageName, new GdStage { mailKey = "st_armor" }.mailKey));
        // Without a text for the id or the key, the stored strings are answered unchanged.
        var named = new GdStage { id = 999999, stageName = "Cave", mailKey = "mail_x" };
        Assert.Equal(("Cave", "mail_x"), (named.stageName, named.mailKey));
    }

    [Theory]
    [InlineData(2001)]
    [InlineData(2011)]
    [InlineData(2021)]
    public void EveryLevelOfABuildingFindsTheAbilityOfItsHighestLevel(int structureId)
    {
        // Level 2041 belongs to the building but has no ability row, so the highest level that
        // counts is 2021. Its 2 per second gives 2 * 3600 = 7200 an hour. Level 2001 has no
        // ability of its own and still gets that answer.
        Data.GdTownLevelUpInfo.Set(
        [
            new() { id = 2001, parentStructureId = 2000 }, new() { id = 2011, parentStructureId = 2000 },
            new() { id = 2021, parentStructureId = 2000 }, new() { id = 2041, parentStructureId = 2000 },
        ]);
        Data.GdTownStructureAbilityInfo.Set([new() { id = 2011, secPerCount = 1 }, new() { id = 2021, secPerCount = 2, maxResourceCount = 40 }]);

        Assert.Equal((2021, 7200f, 40), (GdTownStructureAbility.GetMaxAbility(structureId).id,
            GdTownStructureAbility.GetMaxHourPerCount(structureId), GdTownStructureAbility.GetMaxResourceCount(structureId)));
    }

    /// <summary>
    /// Reaching a rank exactly is enough, so rank 10 already has the limit of 10. Rank 0 lies below
    /// the first row and still gets that row, with 10 as its next. Rank 25 is past the last listed
    /// row, so its next limit is a row with rank 0.
    /// </summary>
    [Theory]
    [InlineData(15, 10, 20)]
    [InlineData(25, 20, 0)]
    [InlineData(0, 1, 10)]
    [InlineData(10, 10, 20)]
    public void TheLimitInForceIsThatOfTheHighestRankReached(int userRank, int inForce, int next)
    {
        // Id 303 is left out on purpose: row 304 beyond the gap isn't among the three limits of
        // 300, or rank 25 would have 30 as its next limit.
        Data.GdTownStructureLimitInfo.Set(
        [
            new() { id = 300, playerLimitRank = 1 }, new() { id = 301, playerLimitRank = 10 }, new() { id = 302, playerLimitRank = 20 },
            new() { id = 304, playerLimitRank = 30 },
        ]);
        var limits = GdTownStructureLimit.GetStructureInfo(300);

        Assert.Equal(3, limits.Length);
        Assert.Equal(
            (inForce, next),
            (GdTownStructureLimit.GetLimit(300, userRank).playerLimitRank, GdTownStructureLimit.GetLimitNext(300, userRank, limits).playerLimitRank));
        Assert.Empty(GdTownStructureLimit.GetStructureInfo(303));
    }

    /// <summary>
    /// The method returns the name and hands the suffix out through statValue; the tuple is
    /// evaluated from left to right, so statValue is set before it is read. A code without a known
    /// stat answers its own digits, and 0 answers an empty name.
    /// </summary>
    [Theory]
    [InlineData(112, "Armour piercing", "%")]
    [InlineData(311, "Armour", "")]
    [InlineData(999, "999", "")]
    [InlineData(0, "", "")]
    public void AStatCodeNamesItsStatAndItsSuffix(short code, string name, string suffix) =>
        Assert.Equal((name, suffix), (GdTownStructureAbility.GetStatName(code, out var statValue), statValue));

    [Fact]
    public void TownRowsListTheirNumberedMembers()
    {
        // Members left at 0 are skipped and the rest close up in the order of their numbers. A
        // position in either list is therefore not the member's number: 5 comes from member 02 but
        // stands first.
        var levelUp = new GdTownLevelUp { costItem02Id = 5, costItem04Id = 7, costItem01Count = 3, costItem05Count = 1 };

        Assert.Equal([5, 7], levelUp.GetItems());
        Assert.Equal([3, 1], levelUp.GetItemCount());
        Assert.Equal(7200f, new GdTownStructureAbility { secPerCount = 2 }.hourPerCount);
    }

    /// <summary>
    /// Whole division by 100 gives the slot: 205 / 100 = 2, and 99 / 100 = 0.
    /// </summary>
    [Theory]
    [InlineData(205, 2)]
    [InlineData(401, 4)]
    [InlineData(99, 0)]
    public void APieceFitsTheSlotOfItsKindsHundreds(short equipType, int slot) =>
        Assert.Equal(slot, new GdEquip { equipType = equipType }.GetEquipType());

    [Fact]
    public void AnAttributeHasFactorsOnlyForGradesTwoToFive()
    {
        // Grades outside 2 to 5 answer 1, which changes nothing when used as a factor. Grade 5
        // reads 50 from its own member.
        var attr = new GdEquipAttr { grade02Rate = 2, grade05Rate = 5, grade05Cons = 50 };

        Assert.Equal([1f, 2f, 5f, 1f], new[] { 1, 2, 5, 6 }.Select(attr.GetRate));
        Assert.Equal((50f, 1f), (attr.GetCons(5), attr.GetCons(0)));
        Assert.Equal("999", GdEquipAttr.GetAttrTypeName(999));
        // The unset exp01 is left out, so 300 moves up to the second place.
        Assert.Equal([100, 300], new GdEquipGrade { exp00 = 100, exp02 = 300 }.GetAllExp());
    }

    /// <summary>
    /// The share taken off is cut to a whole number, not the price. Type 1 takes 30%: 299.7 of 999
    /// becomes 299, which leaves 700, where cutting the price would give 699. Types 0 and 7 take
    /// nothing off.
    /// </summary>
    [Theory]
    [InlineData(999, 1, 700)]
    [InlineData(5, 4, 1)]
    [InlineData(101, 2, 51)]
    [InlineData(101, 3, 31)]
    [InlineData(101, 7, 101)]
    [InlineData(101, 0, 101)]
    public void ASaleTakesOffTheTruncatedShareOfItsType(int cost, int saleType, int price) =>
        Assert.Equal(price, new GdItemStore { cost = cost, saleType = saleType }.SaleCost());

    [Theory]
    [InlineData(1, 1, "[FF0000]1,000[-] → [ECD37A]700[-]")]
    [InlineData(0, 2, "1,000")]
    [InlineData(1, 0, "[FF0000]1,000[-] → [ECD37A]700[-]")]
    public void APriceLabelShowsTheOldAndNewPriceOfASale(int saleType, int costType, string label)
    {
        // The thousands separator follows the current culture, so it is pinned for the comparison
        // and put back in the finally block even when the assertion fails.
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            Assert.Equal(label, new GdItemStore { id = 1, cost = 1000, saleType = saleType, costType = costType }.GetCostString());
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    /// <summary>
    /// The sale lasts 60 minutes; 0 and 60 are still inside, and one minute beyond either end is
    /// outside.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    [InlineData(60, true)]
    [InlineData(61, false)]
    public void AnEventRunsFromItsStartToItsEndBothIncluded(int minutes, bool running)
    {
        var start = new DateTime(2025, 3, 1, 10, 0, 0);
        var sale = new GdEvent { saleStartTime = start, saleEndTime = start.AddHours(1) };

        Assert.Equal(running, sale.CheckDate(start.AddMinutes(minutes)));
    }

    [Fact]
    public void AHeroOfferBecomesAShopEntryWithItsFirstCurrency()
    {
        // Two prices are set so that the choice shows: storeCost takes the diamonds, while the
        // entry still carries both amounts.
        var offer = new GdUnitStore { id = 5, unitGroupId = 3, unitCount = 10, bonusCount = 1, diaCost = 300, fsPointCost = 20 };

        var entry = offer.GetUnitStoreList();

        Assert.Equal((5, 3, 10, 1, 300, 20), (entry.id, entry.unitGroupId, entry.unitCount, entry.bonusCount, entry.diaCost, entry.fsPointCost));
        Assert.Equal((StoreCostType.Diamond, 300), (entry.storeCost.costType, entry.storeCost.cost));
        // An offer priced in gold alone makes no entry and answers the default value.
        Assert.Equal(default(UnitStoreList), new GdUnitStore { goldCost = 9 }.GetUnitStoreList());
        Assert.Equal(StoreCostType.FriendShipPoint, new GdTownMarket { fsPointCost = 20 }.storeCost.costType);
    }

    /// <summary>
    /// The text is split at single spaces and joined again, so the double space yields an empty
    /// part and "Iron" keeps two trailing spaces; equip_c has no text and adds nothing. A stored
    /// name without keys is returned whole, and null stays null.
    /// </summary>
    [Theory]
    [InlineData("equip_a equip_b", "Iron Sword")]
    [InlineData("equip_a  equip_c", "Iron  ")]
    [InlineData("Plain Old Name", "Plain Old Name")]
    [InlineData(null, null)]
    public void AnEquipmentCardNamesItselfFromTheTextKeysItHolds(string? stored, string? name) =>
        Assert.Equal(name, new GdStoreEquipData { equipName = stored }.GetName());

    /// <summary>
    /// Commas and bars both separate ids. "1001,,x" leaves one 0 beside 1001, whereas a lone "0"
    /// means no skills at all.
    /// </summary>
    [Theory]
    [InlineData("1001,1002|1003", new[] { 1001, 1002, 1003 })]
    [InlineData("1001,,x", new[] { 1001, 0 })]
    [InlineData("0", new int[0])]
    [InlineData("", new int[0])]
    [InlineData(null, new int[0])]
    public void AMonsterListsTheSkillsOfItsText(string? skillId, int[] skills) =>
        Assert.Equal(skills, new GdNpc { skillId = skillId }.GetSkillIDs());
}
