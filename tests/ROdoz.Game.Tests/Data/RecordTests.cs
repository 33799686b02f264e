/*
 * Checks the rules that player records and design rows follow, from balances, hero growth and
 * equipment to mail rewards, event offers, quest chains and the table cipher. A test that needs
 * rows writes them into the shared DataManager, then asks a record or the manager itself, which
 * finds related rows through that same store. Because the store is one static instance, Dispose
 * empties the tables and resets the user data. Order matters where a test replaces rows or resets
 * user data halfway, as with late waves and the step-up offer.
 */
using System.Security.Cryptography;
using ROdoz.Engine.Storage;
using ROdoz.Game.Data;

namespace ROdoz.Game.Tests.Data;

public sealed class RecordTests : IDisposable
{
    static DataManager Data => DataManager.instance;

    public void Dispose()
    {
        Data.UdItemInfo.Clear();
        Data.GdQuestInfo.Set([]);
        Data.GdStageInfo.Set([]);
        Data.GdZoneInfo.Set([]);
        Data.GdTownLevelUpInfo.Set([]);
        Data.GdTownStructureAbilityInfo.Set([]);
        Data.GdMonsterWaveInfo.Set([]);
        Data.GdEventInfo.Set([]);
        Data.GdUnitStoreInfo.Set([]);
        Data.GdUnitInfo.Set([]);
        Data.GdClassEquipInfo.Set([]);
        Data.GdUnitEnchantCostInfo.Set([]);
        Data.GdUnitSkillCostInfo.Set([]);
        Data.GdEquipInfo.Set([]);
        Data.GdEquipGradeInfo.Set([]);
        Data.GdEquipAttrInfo.Set([]);
        Data.InitUserData();
    }

    [Fact]
    public void AppendedItemsAddUpAndNewOnesAreKept()
    {
        Data.UpdateUdItemInfo([new() { itemId = 1, itemCount = 5 }]);
        Data.UpdateUdItemInfo([new() { itemId = 1, itemCount = 2 }, new() { itemId = 2, itemCount = 3 }], append: true);

        Assert.Equal((7, 3), (UdItem.GetItemCount(1), UdItem.GetItemCount(2)));
    }

    [Theory]
    [InlineData(1L << 32, true)]
    [InlineData(100, true)]
    [InlineData(99, false)]
    public void TheWholeBalancePays(long balance, bool pays)
    {
        // A balance of 1L << 32 cut down to 32 bits would read as 0 and fail to pay 100. A balance
        // equal to the price is enough.
        Assert.Equal(pays, new UdUser { userDiaBonus = balance }.IsAvailable(1, 0, 100));
        Assert.Equal(pays, new UdUser { userGold = balance }.IsAvailable(2, 0, 100));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(-4, 1)]
    [InlineData(3000000000L, 3000000000L)]
    public void TheSupportHeroReadsAsOneBelowTwo(long stored, long read)
    {
        // The floor of 1 must hold on both ways in, by setting the member and by reading JSON.
        // 3000000000 exceeds the int range, so the number has to stay a long throughout.
        Assert.Equal(read, new UdUser { userDelegateUnit = stored }.userDelegateUnit);
        Assert.Equal(read, Json.Read<UdUser>($"{{\"userDelegateUnit\":{stored}}}").userDelegateUnit);
    }

    [Fact]
    public void AFreshHeroGrowsWithGradeLevelAndEnchant()
    {
        Data.GdUnitEnchantCostInfo.Set([new() { id = 3, unitGrade = 3, addStr = 3 }]);
        Data.GdUnitSkillCostInfo.Set([
            new() { id = 1, skillLv = 1, limitLevel = 1 },
            new() { id = 2, skillLv = 2, limitLevel = 10 },
            new() { id = 3, skillLv = 3, limitLevel = 20 },
        ]);
        // Con has no growth figures, so -12.5 becomes -13. This value tells the rounding apart:
        // rounding halves to even would give -12 here, but 34 for 33.5 just the same.
        var row = new GdUnit { id = 8, unitGrade = 1, unitStr = 10, strPerLimit = 2, strPerLv = 1, strPerGrade = 0.25f, unitCon = -12.5f };

        var hero = UdUnit.DefaultValue(row, grade: 3, level: 10, upgrade: 2);

        // 10 + 2 × 2 + (1 + 0.25 × 2) × 9 + 2 × 3 = 33.5, and halves round away from zero.
        Assert.Equal((8, 3, 10, 34, -13), (hero.unitId, hero.unitGrade, hero.unitLevel, hero.unitStr, hero.unitCon));
        // Hero level 10 reaches the second skill row but not the third at 20, so skills start at
        // the cap of 2, except the second one, which starts at 1.
        Assert.Equal([2, 1, 2, 2], hero.GetSkillLv());
    }

    /// <summary>
    /// Attribute 111 raises attack by 20 for the warrior and for a piece without a wearer, but not
    /// for the mage. A valueType of 1 goes to attack and 2 to spell power; 5 goes to neither, which
    /// leaves the 20 from the attribute.
    /// </summary>
    [Theory]
    [InlineData(1, 5, 1, 0L, 125.0, 0.0, 1.0)]
    [InlineData(2, 0, 2, 9L, 0.0, 100.0, 0.11)]
    [InlineData(1, 0, 1, 8L, 120.0, 0.0, 1.0)]
    [InlineData(5, 5, 1, 0L, 20.0, 0.0, 1.0)]
    public void APieceAddsItsGrownValueAndTheAttributesThatSuitItsWearer(
        byte valueType, int force, int equipId, long wearer, double attack, double spell, double attackSpeed)
    {
        Data.GdEquipGradeInfo.Set([new() { id = 1, forceValueRate = 100 }]);
        Data.GdEquipInfo.Set([new() { id = 1, attackSpeed = 0.1f }, new() { id = 2, attackSpeed = 0.11f }]);
        Data.GdEquipAttrInfo.Set([new() { id = 1, attrType = 111 }, new() { id = 2, attrType = 302 }]);
        Data.GdClassEquipInfo.Set([
            new() { id = (int)JobType.Warrior, attackType = (byte)AttackType.Physical },
            new() { id = (int)JobType.Mage, attackType = (byte)AttackType.Magical },
        ]);
        Data.GdUnitInfo.Set([new() { id = 1, classType = (byte)JobType.Warrior }, new() { id = 2, classType = (byte)JobType.Mage }]);
        Data.UpdateUdUnitInfo([new() { unitSeq = 8, unitId = 1 }, new() { unitSeq = 9, unitId = 2 }]);
        // The second attribute stays empty between two filled ones, so the scan may not stop at
        // the first gap. Attribute type 302 is in ten-thousandths here: 300 gives a dodge of 0.03.
        var piece = new UdEquip
        {
            equipSeq = 1,
            unitSeq = wearer,
            equipId = equipId,
            grade = 1,
            equipForce = force,
            valueType = valueType,
            itemValue = 100,
            attr01Id = 1,
            attr01Value = 20,
            attr03Id = 2,
            attr03Value = 300,
        };
        // The start value of 1 shows what the piece does to it: the 0.11 of equipment 2 replaces
        // it instead of adding up to 1.11, and the 0.1 of equipment 1 leaves it alone.
        var stats = new StatBuffer { [StatType.AttackSpeed] = 1 };

        piece.AppendStats(stats, isEnemy: false);

        // (100 × 0.0001 × 5 + 1) × 100 = 105 from five levels of strengthening.
        Assert.Equal((attack, spell, attackSpeed, 0.03), (
            Math.Round(stats[StatType.AttackPower], 6), Math.Round(stats[StatType.SpellPower], 6),
            Math.Round(stats[StatType.AttackSpeed], 6), Math.Round(stats[StatType.Dodge], 6)));
    }

    [Fact]
    public void ATownRaisesTheClassesItsWorkingStructuresName()
    {
        // Target 1 names one class by its number. Target 3 with the value 99 reaches both classes
        // asked about, whereas target 3 with the value 2 reaches neither, so its 100 must not
        // appear.
        Data.GdTownStructureAbilityInfo.Set([
            new() { id = 10, applyTarget = 1, targetValue = 2, statType001 = 401, statValue001 = 5 },
            new() { id = 20, applyTarget = 3, targetValue = 99, statType001 = 302, statValue001 = 3, statType002 = 104, statValue002 = 9 },
            new() { id = 30, applyTarget = 3, targetValue = 2, statType001 = 401, statValue001 = 100 },
            new() { id = 40, applyTarget = 1, targetValue = 2, statType001 = 401, statValue001 = 1000 },
        ]);
        // Structure 4 has a nextStructureId and adds nothing, 5 is missing from the town, and 6
        // counts although isConstruct is "0". Strength for class 2 is therefore 5 from structure 1
        // plus 5 from structure 6.
        var structures = new Dictionary<long, UdTownStructure>
        {
            [1] = new() { structureSeq = 1, structureId = 10 },
            [2] = new() { structureSeq = 2, structureId = 20 },
            [3] = new() { structureSeq = 3, structureId = 30 },
            [4] = new() { structureSeq = 4, structureId = 40, nextStructureId = 50 },
            [5] = new() { structureSeq = 5, structureId = 10 },
            [6] = new() { structureSeq = 6, structureId = 10, isConstruct = "0" },
        };
        var town = new[] { 1L, 2, 3, 4, 6 }.ToDictionary(seq => seq, seq => new UdTown { structureSeq = seq });

        UdTownStructure.GetStatus(2, out var second, town, structures);
        UdTownStructure.GetStatus(1, out var first, town, structures);
        // The formula's town bonus carries the strength of 10 but leaves dodge at 0, although
        // GetStatus reports 3 for the same class.
        var bonus = new ROdozFormulaTownStat(town, structures).GetTownBonus(2);

        Assert.Equal((10.0, 3.0), (second[(int)StatType.Strength], second[(int)StatType.Dodge]));
        Assert.Equal((0.0, 3.0), (first[(int)StatType.Strength], first[(int)StatType.Dodge]));
        Assert.Equal((10.0, 0.0), (bonus?.strength, bonus?[StatType.Dodge]));
    }

    [Fact]
    public void AMailReadsTheRewardsItCanParseAndAnEmptyPieceForBrokenEquipment()
    {
        // Of the five unit entries, the empty one, the one with a non-numeric count and the one
        // with three parts are skipped, and reading goes on behind them. Broken JSON gives a piece
        // with serial 0 rather than an exception.
        var mail = new UdMail { mailItem = "5:1", mailScroll = "9:2", mailUnit = "1001:5,,1002:x,1003:2:1,1004:7", mailFixEquip = "{broken" };

        Assert.Equal([new(5, 1), new(9, 2)], mail.GetMailGdItemInfos());
        Assert.Equal([new(1001, 5), new(1004, 7)], mail.GetMailGdUnitInfos());
        Assert.Empty(mail.GetMailGdTownStructureInfos());
        Assert.Equal(0, mail.GetMailFixedUdEquip().equipSeq);
    }

    [Theory]
    [InlineData(1, "20240131", 2, 77)]
    [InlineData(1, "20240131", 1, 5)]
    [InlineData(1, "2024013100", 1, 77)]
    [InlineData(1, "2024013", 2, 5)]
    [InlineData(2, "20240131", 2, 5)]
    [InlineData(3, "20240131", 2, 5)]
    public void AMonthlyOfferStartsAnewInAnotherMonth(int eventId, string lastBuyDate, int month, int storeId)
    {
        Data.GdEventInfo.Set([new() { id = 1, period = GdEvent.MonthlyPeriod, eventId01 = 77 }, new() { id = 2 }]);
        var offer = new UdEvent { eventId = eventId, storeId = 5, buyCount = 1, lastBuyDate = lastBuyDate };

        // ValidityCheck changes the offer in place. An eight-digit date restarts a monthly offer
        // when the month differs; the ten-digit text restarts it even within January, and the
        // seven-digit text leaves it alone in February.
        offer.ValidityCheck(new DateTime(2024, month, 15));

        Assert.Equal(storeId, offer.storeId);
    }

    [Fact]
    public void ChainsOfRowsEndAtACycleOrAMissingRow()
    {
        // Quest 2 points back to quest 1, so a walk without a cycle check would never end. Ability
        // 7 names no next row and is its own highest.
        Data.GdQuestInfo.Set([new() { id = 1, questNext = 2 }, new() { id = 2, questNext = 1 }]);
        Data.GdTownStructureAbilityInfo.Set([new() { id = 7 }]);

        Assert.Equal([1, 2], GdQuest.GetGdQuestList(1).Select(quest => quest.id));
        Assert.Equal(7, GdTownStructureAbility.GetMaxAbility(7).id);
    }

    [Fact]
    public void AZoneListsItsStagesInPlayOrderUpToTheFirstStageOfAnotherZone()
    {
        // Zone 1 at difficulty 1 starts at stage 10; stage 10's quests lead into stage 11, whose quest leads into stage 12 of zone 2.
        // Zone 3 chains 150 stages of one quest each, of which a walk keeps the first 100.
        Data.GdZoneInfo.Set([new() { id = 1, easyStageId = 10, normalStageId = 12 }, new() { id = 3, easyStageId = 1000 }]);
        Data.GdStageInfo.Set(
        [
            new() { id = 10, zoneId = 1, questId = 100 }, new() { id = 11, zoneId = 1, questId = 110 }, new() { id = 12, zoneId = 2, questId = 120 },
            .. Enumerable.Range(1000, 150).Select(id => new GdStage { id = id, zoneId = 3, questId = id * 10 }),
        ]);
        Data.GdQuestInfo.Set(
        [
            new() { id = 100, stageId = 10, questNext = 101 }, new() { id = 101, stageId = 10, questNext = 110 },
            new() { id = 110, stageId = 11, questNext = 120 }, new() { id = 120, stageId = 12 },
            .. Enumerable.Range(1000, 150).Select(id => new GdQuest { id = id * 10, stageId = id, questNext = (id + 1) * 10 }),
        ]);

        // The arguments are difficulty, then zone. Difficulty 2 of zone 1 starts at stage 12,
        // which belongs to zone 2, so the list ends before its first entry; the unknown difficulty
        // 5 gives an empty list too.
        Assert.Equal([10, 11], Data.GetGdStages(1, 1).Select(stage => stage.id));
        Assert.Empty(Data.GetGdStages(2, 1));
        Assert.Empty(Data.GetGdStages(5, 1));
        Assert.Equal((100, 1000, 1099), (Data.GetGdStages(1, 3).Length, Data.GetGdStages(1, 3)[0].id, Data.GetGdStages(1, 3)[^1].id));
        Assert.Equal([100, 101], Data.GetGdQuests(10).Select(quest => quest.id));
        Assert.Empty(Data.GetGdQuests(99));
    }

    [Fact]
    public void AQuestEndsOnTheGroupOfItsLastRoundAndFallsBackOnItsStagesScenario()
    {
        Data.GdStageInfo.Set([new() { id = 5, stageScenario = "Stage5" }]);
        Data.GdQuestInfo.Set(
        [
            new() { id = 1, stageId = 5, round = 2, monsterGroup1 = 11, monsterGroup2 = 12, monsterGroup3 = 13, questScenario = "Quest1" },
            new() { id = 2, stageId = 5, round = 3, monsterGroup1 = 11, monsterGroup2 = 12, monsterGroup3 = 13 },
            new() { id = 3, stageId = 5, round = 4, monsterGroup1 = 11, monsterGroup2 = 12, monsterGroup3 = 13 },
            new() { id = 4, stageId = 5, monsterGroup1 = 11 },
        ]);

        // The round number picks the group column: round 2 gives 12 and round 3 gives 13. Round 4
        // has no column and an unset round is 0, so both answer 0, even though group 1 is filled.
        Assert.Equal([12, 13, 0, 0], new[] { 1, 2, 3, 4 }.Select(id => Data.GdQuestInfo[id].GetLastMonsterGroup()));
        Assert.Equal(["Quest1", "Stage5"], new[] { 1, 2 }.Select(id => Data.GdQuestInfo[id].GetQuestScenario()));
    }

    [Theory]
    [InlineData(10, false, false, false)]
    [InlineData(11, true, false, false)]
    [InlineData(12, true, true, false)]
    [InlineData(18, true, true, false)]
    [InlineData(19, true, true, true)]
    public void TheTutorialStatusClosesTheDrawTheRerollAndTheTutorialInTurn(int status, bool gacha, bool reroll, bool tutorial)
    {
        var user = new UdUser { statusTutorial = status };
        Assert.Equal((gacha, reroll, tutorial), (user.IsCompletedGacha(), user.IsCompletedRisemara(), user.IsCompletedTutorial()));
    }

    [Fact]
    public void TheRepresentativeHeroIsTheFirstWhileNoneIsChosen()
    {
        // An unset userDelegateUnit reads as 1, so hero 1 answers yes next to the leader 7, while
        // 0 itself does not. Choosing 5 takes that role away from hero 1.
        var user = new UdUser { userDelegateUnit = 0, userLeaderUnit = 7 };
        Assert.Equal([true, true, false, false], new long[] { 1, 7, 0, 2 }.Select(user.IsLeaderDelegateUnit));
        user.userDelegateUnit = 5;
        Assert.Equal([false, true], new long[] { 1, 5 }.Select(user.IsLeaderDelegateUnit));
    }

    [Fact]
    public void ATableOpensOnlyUnderItsNameAndItsDevicesSecret()
    {
        var (cipher, table) = (new TableCipher("123456789"), "{\"list\":[]}"u8.ToArray());
        // The name is bound into the file, so content encoded as GdUnit fails under GdItem even
        // with the right secret. Both mismatches raise an exception instead of returning
        // unreadable bytes.
        var file = cipher.Encode(table, "GdUnit");

        Assert.Equal(table, cipher.Decode(file, "GdUnit"));
        Assert.Throws<CryptographicException>(() => cipher.Decode(file, "GdItem"));
        Assert.Throws<CryptographicException>(() => new TableCipher("987654321").Decode(file, "GdUnit"));
    }

    [Fact]
    public void AQuestFindsWavesThatLoadAfterIt()
    {
        Data.GdQuestInfo.Set([new() { id = 1, monsterWaveId = "5" }]);
        // The quest is fetched before its wave row is set, so the wave must be looked up at the
        // call and not when the quest loads. Round 1 has no wave and gives a row with id 0.
        var quest = Data.GdQuestInfo[1];
        Data.GdMonsterWaveInfo.Set([new() { id = 5, appearRound = 2 }]);

        Assert.Equal((0, 5), (quest.GetMonsterWave(1).id, quest.GetMonsterWave(2).id));
    }

    [Fact]
    public void AStepUpOfferOutlivesASignOut()
    {
        Data.GdEventInfo.Set([new()
        {
            id = 1, eventType = GdEvent.UnitStepUp, eventId01 = 10, saleStartTime = DateTime.MinValue, saleEndTime = DateTime.MaxValue,
        }]);
        Data.GdUnitStoreInfo.Set([
            new() { id = 10, nextId = 11, startTime = DateTime.MinValue, endTime = DateTime.MaxValue },
            new() { id = 11, startTime = DateTime.MinValue, endTime = DateTime.MaxValue },
        ]);
        Assert.Equal(10, Data.GetUnitStepUpStoreData().id);

        Data.UpdateUdEvent(new UdEvent { eventId = 1, eventType = GdEvent.UnitStepUp, storeId = 10, buyCount = 1 });
        Assert.Equal(11, Data.GetUnitStepUpStoreData().id);

        // Signing out drops the purchase but not the design rows, so the event is still found and
        // its offer is back at the first store, 10.
        Data.InitUserData();
        Assert.Equal((1, 10), (Data.GetUnitStepUpGdEventData().id, Data.GetUnitStepUpStoreData().id));
    }
}
