/*
 * Checks which row a look-up returns when several fit, when none does or when the table is empty,
 * and how keys, sprite names and colours are derived. The constructor fills design tables of the
 * shared DataManager with small sets that contain ties and gaps, and Dispose empties them together
 * with the player collections that some tests fill. Several tests replace a table with Set midway,
 * so the assertions before and after such a call refer to different rows. A failed look-up ends in
 * one of two ways, depending on the table: a row of zeros or the table's last row.
 */
using ROdoz.Game.App;
using ROdoz.Game.Data;

namespace ROdoz.Game.Tests.Data;

/// <summary>Which design row a look-up gives when rows match, tie or are missing, and the names and marks made from records.</summary>
public sealed class RowLookupTests : IDisposable
{
    static DataManager Data => DataManager.instance;

    public RowLookupTests()
    {
        Data.GdHeroControlInfo.Set(
        [
            new() { id = 1, heroEnchant = 2, equipSlot = 1, equipGrade = 2 },
            new() { id = 2, heroEnchant = 4, equipSlot = 2, equipGrade = 3 },
            new() { id = 3, heroEnchant = 6, equipSlot = 2, equipGrade = 4 },
        ]);
        Data.GdUnitSkillCostInfo.Set(
        [
            new() { id = 1, skillLv = 1, limitLevel = 1, skill01NeedGold = 10, skill02NeedGold = 20, skill03NeedGold = 30, skill04NeedGold = 40 },
            new() { id = 2, skillLv = 2, limitLevel = 10 },
            new() { id = 3, skillLv = 3, limitLevel = 20 },
        ]);
        Data.GdUnitEnchantInfo.Set([new() { id = 1, unitGrade = 1, grade2Gauge = 30 }, new() { id = 2, unitGrade = 2, grade2Gauge = 50 }]);
        Data.GdUnitEnchantCostInfo.Set(
        [
            new() { id = 1, unitGrade = 3, enchant0Cost = 100, enchant14Cost = 1500 },
            new() { id = 2, unitGrade = 4, enchant0Cost = 200 },
        ]);
        // Id 7 is entered twice, so a look-up by id has no single answer; it then gives a row of
        // zeros and not the first of the two.
        Data.GdItemInfo.Set(
        [
            new() { id = 1, itemType = GdItem.WeaponMaterial },
            new() { id = 2, itemType = GdItem.AccessoryMaterial },
            new() { id = 3, itemType = GdItem.WeaponMaterial },
            new() { id = 4, itemType = 8 },
            new() { id = 7 },
            new() { id = 7, itemType = 1 },
        ]);
        Data.GdEquipTemperCostInfo.Set(
        [
            new() { id = 1, equipGrade = 3, costGold1 = 10 },
            new() { id = 2, equipGrade = 4, costGold1 = 20 },
            new() { id = 3, equipGrade = 5, costGold1 = 30 },
        ]);
        Data.gdCollectionRewardInfo.Set(
        [
            new() { id = 1, type = 1, collectingCount = 10 },
            new() { id = 2, type = 2, collectingCount = 1 },
            new() { id = 3, type = 1, collectingCount = 5 },
            new() { id = 4, type = 1, collectingCount = 10 },
        ]);
    }

    public void Dispose()
    {
        Data.GdHeroControlInfo.Set([]);
        Data.GdUnitSkillCostInfo.Set([]);
        Data.GdUnitEnchantInfo.Set([]);
        Data.GdUnitEnchantCostInfo.Set([]);
        Data.GdItemInfo.Set([]);
        Data.GdEquipTemperCostInfo.Set([]);
        Data.gdCollectionRewardInfo.Set([]);
        Data.GdSpecialDungeonScheduleInfo.Set([]);
        Data.UdEquipInfo.Clear();
        Data.UdUnitCollectionBookInfo.Clear();
        Data.udCollectionReward.Clear();
    }

    // Each look-up takes the first row in table order that fits, and a row of zeros when none does.
    [Theory]
    [InlineData("id", 2, 2)]
    [InlineData("id", 9, 0)]
    [InlineData("slot", 2, 2)]
    [InlineData("slot", 5, 0)]
    [InlineData("grade", 4, 3)]
    [InlineData("enchant", 0, 1)]
    [InlineData("enchant", 3, 2)]
    [InlineData("enchant", 6, 3)]
    [InlineData("enchant", 7, 0)]
    public void AGradeRowIsTheFirstThatFits(string by, int argument, int grade)
    {
        // The enchant search takes the first row whose heroEnchant is not below the argument: 3
        // finds row 2 with 4, 6 finds row 3, and 7 is beyond the last. Slot 2 fits rows 2 and 3,
        // and the earlier wins. The expected number is the row id, although the parameter is
        // called grade.
        var row = by switch
        {
            "id" => GdHeroControl.GetGdHeroControlByID(argument),
            "slot" => GdHeroControl.GetGdHeroControlByEquipSlot(argument),
            "grade" => GdHeroControl.GetGdHeroControlByEquipGrade(argument),
            _ => GdHeroControl.GetGdHeroControlByEnchant(argument),
        };

        Assert.Equal(grade, row.id);
    }

    // Rows open skill levels 1, 2 and 3 at hero levels 1, 10 and 20; below the first row a hero still has level 1.
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(15, 2)]
    [InlineData(20, 3)]
    [InlineData(99, 3)]
    public void TheSkillLevelCapIsThatOfTheLastRowTheHeroLevelReaches(int unitLevel, int cap) =>
        Assert.Equal(cap, GdUnitSkillCost.MaxSkillLevel(unitLevel));

    [Fact]
    public void ARowWithoutALevelLimitCapsSkillsAtOneAndOnlySlotsOneToFourCostGold()
    {
        var row = Data.GdUnitSkillCostInfo[1];
        Assert.Equal([0, 10, 20, 30, 40, 0], Enumerable.Range(0, 6).Select(row.GetNeedGold));

        // Hero level 3 is above the limit of 0, yet the row's skill level 5 is not granted: a zero
        // limit counts as no limit given and the cap stays 1.
        Data.GdUnitSkillCostInfo.Set([new() { id = 1, skillLv = 5, limitLevel = 0 }]);
        Assert.Equal(1, GdUnitSkillCost.MaxSkillLevel(3));
    }

    // A grade that no row has falls back on the last row; an enhancement level outside 0 to 14 costs nothing.
    [Fact]
    public void EnhancementRowsFallBackOnTheLastRow()
    {
        // Grade 6 has no row and gets the last row's 50; grade 2 gets 50 by its own match, and
        // grade 1 shows that a matching row comes before the fallback.
        Assert.Equal((50, 50, 30), (GdUnitEnchant.GetGdUnitEnchant(2).grade2Gauge, GdUnitEnchant.GetGdUnitEnchant(6).grade2Gauge,
            GdUnitEnchant.GetGdUnitEnchant(1).grade2Gauge));
        // The fallback works on the grade alone: grade 5 takes the 200 of the last row, while
        // levels 15 and -1 of a known grade cost 0.
        Assert.Equal([100, 1500, 0, 0, 200], new[] { (3, 0), (3, 14), (3, 15), (3, -1), (5, 0) }
            .Select(at => GdUnitEnchantCost.GetGdUnitEnchantCost(at.Item1, at.Item2)));

        Data.GdUnitEnchantInfo.Set([]);
        Assert.Equal(0, GdUnitEnchant.GetGdUnitEnchant(1).id);
    }

    [Fact]
    public void AnItemIdHeldByTwoRowsFindsNoneAndMaterialsFollowTheEquipmentType()
    {
        Assert.Equal((0, 3), (GdItem.GetItem(7).id, GdItem.GetItem(3).id));
        Assert.Equal([1, 3], GdItem.GetMaterialItems(EquipType.Main)!.Select(row => row.id));
        Assert.Equal([1, 3], GdItem.GetMaterialItems(EquipType.Sub)!.Select(row => row.id));
        Assert.Equal([2], GdItem.GetMaterialItems(EquipType.Accessirues)!.Select(row => row.id));
        // A type without materials may answer null or an empty list, and the check accepts both.
        Assert.Empty(GdItem.GetMaterialItems((EquipType)3) ?? []);
    }

    [Fact]
    public void TemperCostsAndStrengtheningExpFallBackAsTheRowsSay()
    {
        Assert.Equal([20, 30, 10], new[] { 4, 9, 3 }.Select(grade => GdEquipTemperCost.GetEquipTemperCost(grade).costGold1));
        // The argument 3 is answered with the 50 of exp00 here, although exp01 and exp03 hold 70
        // and 90.
        Assert.Equal(50, new GdEquipGrade { exp00 = 50, exp01 = 70, exp03 = 90 }.GetNeedExp(3));

        Data.GdEquipTemperCostInfo.Set([]);
        Assert.Equal(0, GdEquipTemperCost.GetEquipTemperCost(4).costGold1);
    }

    // Boss dungeons (type 3) keep their own ranks; without other rows the special dungeon never opens.
    [Fact]
    public void TheSpecialDungeonOpensAtTheLowestRankOfItsNonBossSchedules()
    {
        Data.GdSpecialDungeonScheduleInfo.Set(
        [
            new() { id = 1, dungeonType = 1, limitedRank = 12 },
            new() { id = 2, dungeonType = 3, limitedRank = 2 },
            new() { id = 3, dungeonType = 4, limitedRank = 8 },
        ]);
        // The boss row has the lowest rank, 2, and would win if it were not left out; of 12 and 8
        // the answer is 8.
        Assert.Equal(8, GdSpecialDungeonSchedule.GetMinLv());

        Data.GdSpecialDungeonScheduleInfo.Set([new() { id = 2, dungeonType = 3, limitedRank = 2 }]);
        Assert.Equal(int.MaxValue, GdSpecialDungeonSchedule.GetMinLv());
    }

    [Fact]
    public void CollectionStepsGoByCountAndThenTableOrder()
    {
        // Row 3 comes first with a count of 5; rows 1 and 4 tie at 10 and keep their table order.
        Assert.Equal([3, 1, 4], GdCollectionReward.CollectionRewardWithType(CollectionType.Hero).Select(row => row.id));

        // The steps are read from the table when they are walked, not when they are asked for.
        var equipSteps = GdCollectionReward.CollectionRewardWithType(CollectionType.Equip);
        // A result fixed at the time of asking would still hold the old row 2 with a count of 1.
        Data.gdCollectionRewardInfo.Set(
        [
            new() { id = 5, type = 2, collectingCount = 10 },
            new() { id = 6, type = 2, collectingCount = 5 },
            new() { id = 7, type = 2, collectingCount = 20 },
        ]);
        Assert.Equal([5, 10, 20], equipSteps.Select(row => row.collectingCount));

        // The player's steps are keyed and sorted by collectionRewardId, so 9 and 2 come back as 2
        // and 9; id 5 is of the other type and is left out.
        Data.UpdateUdCollectionReward([new() { collectionRewardId = 9, type = 1 }, new() { collectionRewardId = 2, type = 1 },
            new() { collectionRewardId = 5, type = 2 }]);
        Assert.Equal([2, 9], UdCollectionReward.CollectionRewardWithType(CollectionType.Hero).Keys);
    }

    [Fact]
    public void ATextKeyIsBuiltOnceForEachRowValue()
    {
        Data.GdZoneInfo.Set([new() { id = 3 }]);
        // Dispose does not empty the zone table, so this test does it itself, even when an
        // assertion throws.
        try
        {
            var zone = Data.GdZoneInfo[3];
            Assert.Equal("zone_3", zone.GetKey());
            zone.id = 4;
            Assert.Equal("zone_3", zone.GetKey());

            // Reading the table again yields a row without a stored key, so its first GetKey call
            // builds one from the id it has by then, 4. An id changed after that call no longer
            // reaches the key.
            var fresh = Data.GdZoneInfo[3];
            fresh.id = 4;
            Assert.Equal("zone_4", fresh.GetKey());

            // The daily dungeon's key takes groupNo 7 and not the id 12; quests and town
            // structures use the id.
            var daily = new GdDailyDungeon { id = 12, groupNo = 7 };
            Assert.Equal(("daily_7", "quest_5", "town_structure_6"),
                (daily.GetKey(), new GdQuest { id = 5 }.GetKey(), new GdTownStructure { id = 6 }.GetKey()));
        }
        finally
        {
            Data.GdZoneInfo.Set([]);
        }
    }

    // Pieces 5, 3 and 9 arrive in that order: hero 1 wears 5 in slot 2, and 3 and 9 both claim slot 1.
    [Fact]
    public void AHerosSlotHoldsTheFirstPieceThatClaimsItAndLoosePiecesAreCounted()
    {
        Data.UdEquipInfo.Clear();
        Data.UpdateUdEquipInfo([new() { equipSeq = 5, unitSeq = 1, dummyType = 2 }, new() { equipSeq = 3, unitSeq = 1, dummyType = 1 },
            new() { equipSeq = 9, unitSeq = 1, dummyType = 1 }, new() { equipSeq = 4 }, new() { equipSeq = 6 }], true);

        var (hero, other) = (1L, 2L);
        Assert.Equal((3L, 5L, 0L, 0L), (Data.GetUdEquipOfUnit(ref hero, UdEquipDummyType.MainWeapon).equipSeq,
            Data.GetUdEquipOfUnit(ref hero, UdEquipDummyType.SubWeapon).equipSeq, Data.GetUdEquipOfUnit(ref hero, UdEquipDummyType.Protective1).equipSeq,
            Data.GetUdEquipOfUnit(ref other, UdEquipDummyType.MainWeapon).equipSeq));
        Assert.Equal(0, Data.GetUdEquipOfUnit(ref hero, UdEquipDummyType.Protective1).grade);
        // Pieces 4 and 6 have no unitSeq and are the two counted. Piece 9 lost its slot to piece 3
        // but still belongs to hero 1, so it is not loose.
        Assert.Equal(2, GlobalFunc.GetInstance().GetEquipCount());
    }

    [Fact]
    public void TheCollectionIsNewWhileAnEntryIsNewOrAStepWaitsToBeClaimed()
    {
        var func = GlobalFunc.GetInstance();
        Data.UdUnitCollectionBookInfo.Clear();
        Data.udCollectionReward.Clear();
        Data.UpdateUdCollectionReward([new() { collectionRewardId = 1, isObtain = true }]);
        Assert.False(func.CheckNewCollectionInfo());

        Data.UpdateUdCollectionReward([new() { collectionRewardId = 2 }]);
        Assert.True(func.CheckNewCollectionInfo());

        // The unclaimed step has to go first, or it would keep the mark on and hide whether the
        // new book entry counts.
        Data.udCollectionReward.Clear();
        Data.UpdateUdUnitCollectionBooks([new() { collectionId = 4 }], false);
        Assert.True(func.CheckNewCollectionInfo());
    }

    [Fact]
    public void CardTemplatesPartyLettersAndIconSpritesAreNamedFromTheirNumbers()
    {
        var func = GlobalFunc.GetInstance();

        // Enum.GetValues runs in numeric order, so the paths are listed by frame number, and the
        // fourth value has no sprite.
        Assert.Equal(["UI/Icon/Obj_HeroSlot_S", "UI/Icon/Obj_HeroSlot_M", "UI/Icon/Obj_HeroSlot_L", ""],
            Enum.GetValues<Global.HERO_SLOT_FRAME_TYPE>().Select(Global.useHeroSlotFrame));
        Assert.Equal(["", "A", "E", ""], new[] { -1, 0, 4, 5 }.Select(Global.GetPartyNumberAlpha));
        Assert.Equal(("Ui_B_IE_Frame_03", "EpuitBack_12"), (func.GetIconFrameName(3), func.GetIconBackName(12)));
        // The star follows equipGrade 5 of the design row and not grade 2 of the owned piece, and
        // its number is padded to two digits.
        Assert.Equal(("Img_grade_star_05", "Img_grade_star_01"),
            (func.GetEquipStar(new GdEquip { equipGrade = 5 }, new UdEquip { grade = 2 }), func.GetItemStar(new GdItem { itemGrade = 1 })));
    }

    // The label colours are the fractions of the grade table, to the nearest of 255 steps.
    [Theory]
    [InlineData("1", "[FFFFFF]", 1f, 1f, 1f)]
    [InlineData("2", "[49f258]", 0.286f, 0.949f, 0.345f)]
    [InlineData("3", "[00a2ff]", 0f, 0.635f, 1f)]
    [InlineData("4", "[d86bfd]", 0.847f, 0.420f, 0.992f)]
    [InlineData("5", "[ff9900]", 1f, 0.529f, 0f)]
    [InlineData("6", "[ff9900]", 0.925f, 0.204f, 0.212f)]
    [InlineData("7", "", 1f, 1f, 1f)]
    [InlineData("", "", 1f, 1f, 1f)]
    public void AGradeColoursItsLabelAndItsMarkUp(string grade, string markUp, float r, float g, float b)
    {
        var color = SceneManager.EquipGradeLabelColor(grade);

        // Label and mark-up colours are separate sets: grade 5 has a green of 0.529 in the label
        // but hex 99, or 0.6, in the mark-up, and grade 6 shares the mark-up of grade 5 but not
        // its label. Neither can be computed from the other.
        Assert.Equal(markUp, SceneManager.GetEquipGradeColor(grade));
        // Half a step of 1/255 is about 0.002, and the extra 0.001 covers the three decimals of
        // the expected values.
        Assert.Equal([r, g, b], new[] { color.R, color.G, color.B }, (x, y) => MathF.Abs(x - y) < 0.5f / 255f + 0.001f);
    }
}
