/*
 * Checks the answers that hero, friend, growth cost and formation rows compute from their own
 * members, from English texts and from the design tables. Tests that need a table fill it in the
 * shared DataManager, call the static look-up on the row type and compare the figures; Dispose
 * empties those tables so that rows do not reach the next test. Tests that need wording hold an
 * EnglishTexts in a using declaration instead, which ends with the test.
 */
using ROdoz.Engine.Storage;
using ROdoz.Game.Data;
using ROdoz.Game.Tests.Screens;

namespace ROdoz.Game.Tests.Data;

/// <summary>What the hero, hero growth and formation rows answer from their members, their texts and their tables.</summary>
public sealed class HeroRowTests : IDisposable
{
    static DataManager Data => DataManager.instance;

    public void Dispose()
    {
        Data.GdUnitGradeCostInfo.Set([]);
        Data.GdUnitSellInfo.Set([]);
        Data.GdUnitInvenInfo.Set([]);
        Data.GdUnitSkillCostInfo.Set([]);
        Data.GdPotentialSkillInfo.Set([]);
        Data.GdFormationSetInfo.Set([]);
    }

    // The table gives the speed in per cent; the stored factor may also be given as it is.
    [Theory]
    [InlineData("""{"id":1,"animationSpeed":150}""", 1.5f)]
    [InlineData("""{"id":1,"_animationSpeed":1.5}""", 1.5f)]
    [InlineData("""{"id":1,"animationSpeed":null}""", 0f)]
    public void TheAnimationSpeedIsReadInPerCentOrAsAFactor(string text, float factor) =>
        Assert.Equal(factor, Json.Read<GdUnit>(text).animationSpeed);

    [Fact]
    public void EachWeaponIsShownByItsOwnType()
    {
        var hero = new GdUnit { mainWeaponShowType = 1, subWeaponShowType = 0 };
        Assert.Equal((true, false), (hero.isShowMainWeapon, hero.isShowSubWeapon));
    }

    [Fact]
    public void AHeroWithoutATextKeepsItsStoredNamesButNeverItsStoredDescription()
    {
        // One text holds four parts in a fixed order: name, class, story and dialogue line.
        using var texts = new EnglishTexts(new() { ["unit/77"] = "Aria<_>Knight<_>A wanderer<_>Onward!" });
        var stored = new GdUnit { unitName = "Stored", descriptionClass = "Class", descriptionUnit = "Story", dialogue = "Line" };

        // The copy changes just the id, yet its names come from text 77, so a text found under the
        // row's id wins over the stored members.
        var named = stored with { id = 77 };
        Assert.Equal(("Aria", "Knight", "A wanderer", "Onward!"), (named.unitName, named.descriptionClass, named.descriptionUnit, named.dialogue));
        var bare = stored with { id = 78 };
        Assert.Equal(("Stored", "Class", "", "Line"), (bare.unitName, bare.descriptionClass, bare.descriptionUnit, bare.dialogue));
        Assert.Equal(("", "", ""), (new GdUnit { id = 78 }.unitName, new GdUnit { id = 78 }.descriptionClass, new GdUnit { id = 78 }.dialogue));
    }

    [Fact]
    public void AFriendRowBecomesAHeroWithANegativeSerialAndWithoutTheFriendsName()
    {
        // The assignment runs the conversion from GdFriendUnit to UdUnit. The row id 3 becomes
        // serial -3, and the hero's name is taken from unitName, not from name.
        UdUnit hero = new GdFriendUnit
        {
            id = 3,
            name = "Friend",
            unitId = 10,
            evolutionId = 4,
            unitName = "Hero",
            unitGrade = 2,
            unitLevel = 30,
            elementType = 5,
            unitCon = 44,
            skill04Lv = 6,
            unitExp = 900,
            unitEnchantGauge = 9,
        };

        Assert.Equal((-3L, 10, 4, "Hero", 2, 30, (byte)5), (hero.unitSeq, hero.unitId, hero.evolutionId, hero.unitName, hero.unitGrade,
            hero.unitLevel, hero.elementType));
        Assert.Equal((44, 6, 900, 9), (hero.unitCon, hero.skill04Lv, hero.unitExp, hero.unitEnchantGauge));
    }

    // Grade-up costs fall back on the last row; selling a grade without a row brings nothing.
    [Fact]
    public void GrowthAndSaleRowsAnswerAsEachTableSays()
    {
        Data.GdUnitGradeCostInfo.Set(
        [
            new() { id = 1, classType = 1, unitGrade = 1, costGold = 10, materialId02 = 7, materialCount02 = 3 },
            new() { id = 2, classType = 2, unitGrade = 1, costGold = 20 },
            new() { id = 3, classType = 1, unitGrade = 2, costGold = 30 },
        ]);
        // Class 3 has no row, so it gets the 30 of the last row, which belongs to class 1 at grade
        // 2.
        Assert.Equal([10, 30, 20, 30], new[] { (1, 1), (1, 2), (2, 1), (3, 1) }
            .Select(at => GdUnitGradeCost.GetGdUnitGradeCost(at.Item1, at.Item2).costGold));
        var first = GdUnitGradeCost.GetGdUnitGradeCost(1, 1);
        // Material columns are numbered from 01 but the arrays from 0, so column 02 lands at index
        // 1 and unused columns keep their place as 0.
        Assert.Equal([0, 7, 0, 0, 0], first.GetMaterialId());
        Assert.Equal([0, 3, 0, 0, 0], first.GetMaterialCount());

        Data.GdUnitSellInfo.Set([new() { id = 1, unitGrade = 2, sellCost = 100, dropSetId = 7 }]);
        Assert.Equal((100, 7, 0, 0), (GdUnitSell.GetSellCost(2), GdUnitSell.GetSellDropSetId(2), GdUnitSell.GetSellCost(3),
            GdUnitSell.GetSellDropSetId(3)));

        // This has to run before the table is filled: no rows means a limit of 0. With rows the
        // highest count wins, 80, and not the last row's 60.
        Assert.Equal(0, GdUnitInven.GetMaxCount());
        Data.GdUnitInvenInfo.Set([new() { id = 1, maxCount = 50 }, new() { id = 2, maxCount = 80 }, new() { id = 3, maxCount = 60 }]);
        Assert.Equal(80, GdUnitInven.GetMaxCount());
    }

    // Row n opens skill level n + 1. The walk stops at the first row out of reach, even when a later row would be within reach.
    [Theory]
    [InlineData(new[] { 5 }, 1, 1)]
    [InlineData(new[] { 1, 10, 20 }, 15, 3)]
    [InlineData(new[] { 1, 20, 10 }, 15, 2)]
    [InlineData(new[] { 1, 20, 10 }, 20, 4)]
    public void TheSkillLevelCapStopsAtTheFirstRowOutOfReach(int[] limitLevels, int unitLevel, int cap)
    {
        Data.GdUnitSkillCostInfo.Set([.. limitLevels.Select((limit, index) => new GdUnitSkillCost
        {
            id = index + 1, skillLv = index + 2, limitLevel = limit,
        })]);

        // With limits 1, 20, 10 and hero level 15 the walk takes row 1, which opens level 2, and
        // ends at 20 without using the 10. At hero level 20 it passes all three rows and reaches
        // 4.
        Assert.Equal(cap, GdUnitSkillCost.MaxSkillLevel(unitLevel));
    }

    [Fact]
    public void PotentialSkillsAndTheirItemsAreNumberedFromZeroAndMissingOnesAreZero()
    {
        // Filling the first and last of the ten columns pins both ends of the numbering: column 01
        // is index 0 and column 10 is index 9.
        Data.GdPotentialSkillInfo.Set(
        [
            new() { id = 10, potentialSkill01Id = 501, potentialSkill10Id = 510, consumeItem01Id = 81, consumeItem10Id = 90, consumeItem10Count = 4 },
        ]);

        Assert.Equal([501, 0, 0, 0, 0, 0, 0, 0, 0, 510], GdPotentialSkill.UnitEnchantSkillIds(10));
        Assert.Equal(new int[10], GdPotentialSkill.UnitEnchantSkillIds(11));
        // Indexes 10 and -1 lie outside the ten columns and id 11 has no row; both cases give 0
        // instead of an exception.
        Assert.Equal([81, 90, 0, 0, 0], new[] { (10, 0), (10, 9), (10, 10), (10, -1), (11, 0) }
            .Select(at => GdPotentialSkill.GetGdPotentialSkillConsumeItemId(at.Item1, at.Item2)));
        Assert.Equal((4, 0), (GdPotentialSkill.GetGdPotentialSkillConsumeItemCount(10, 9), GdPotentialSkill.GetGdPotentialSkillConsumeItemCount(11, 9)));
    }

    [Theory]
    [InlineData(0.15f, 0.2f, "Attack 15% up")]
    [InlineData(0f, 0.2f, "Defense 20% up")]
    [InlineData(0f, 0f, "Defense 0% up")]
    public void AFormationLevelShowsItsAttackBonusElseItsDefenceBonus(float attack, float defence, string text)
    {
        using var texts = FormationTexts();

        // The front line reads the melee members and the back line the range members; the 0.5 in
        // the other pair would show as 50% if they were mixed up.
        Assert.Equal(text, new GdFormationSet { meleeATK = attack, meleeDEF = defence, rangeATK = 0.5f }.GetFrontValueToString());
        Assert.Equal(text, new GdFormationSet { rangeATK = attack, rangeDEF = defence, meleeATK = 0.5f }.GetBackValueToString());
    }

    [Fact]
    public void TheRareStatIsNoTextWithoutAType()
    {
        using var texts = FormationTexts();

        // A missing type gives null, while a type with the value 0 gives an empty string, so
        // callers can tell the two cases apart.
        Assert.Null(new GdFormationSet { rareStatValue = 0.05f }.GetRareStatValue());
        Assert.Equal("", new GdFormationSet { rareStatType = 2 }.GetRareStatValue());
        Assert.Equal($"{GdEquipAttr.GetAttrTypeName(2)} 5% up", new GdFormationSet { rareStatType = 2, rareStatValue = 0.05f }.GetRareStatValue());
    }

    [Fact]
    public void AFormationsTopLevelIsItsHighestRow()
    {
        // Formation 4 has a single row to show that levels are looked up per formation; without a
        // row, as for 9, the top level is 0.
        Data.GdFormationSetInfo.Set([.. Enumerable.Range(1, 5).Select(level => new GdFormationSet
        {
            id = 300 + level, formationId = 3, formationLevel = level,
        }), new() { id = 401, formationId = 4, formationLevel = 1 }]);

        Assert.Equal((5, 1, 0), (GdFormationSet.GetMaxLevel(3), GdFormationSet.GetMaxLevel(4), GdFormationSet.GetMaxLevel(9)));
    }

    static EnglishTexts FormationTexts() => new(new()
    {
        ["etc/party_formation_ap"] = "Attack",
        ["etc/party_formation_df"] = "Defense",
        ["etc/party_formation_increase"] = "up",
    });
}
