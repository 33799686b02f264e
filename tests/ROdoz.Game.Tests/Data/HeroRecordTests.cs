/*
 * Checks how a hero's figures are put together from design rows, the town and worn equipment, and
 * how account records answer questions about tutorials and prices. The constructor loads one
 * archer, one evolution, one town structure and two pieces of equipment into the shared
 * DataManager, and Dispose empties them again. xUnit makes a new instance for every test case, so
 * the rows are set afresh each time. The tests build a UdUnit or UdUser by hand and read the
 * answer through its own methods.
 */
using ROdoz.Game.App;
using ROdoz.Engine.Storage;
using ROdoz.Game.Data;

namespace ROdoz.Game.Tests.Data;

public sealed class HeroRecordTests : IDisposable
{
    const long Own = 8;

    static DataManager Data => DataManager.instance;

    public HeroRecordTests()
    {
        // The class row says Magical while the first test expects Physical, so an attack type
        // taken from this row would show up.
        Data.GdClassEquipInfo.Set([new() { id = (int)JobType.Archer, attackType = (byte)AttackType.Magical, attackRange = 6 }]);
        // Raw units differ by column: 5000 and 9000 are ten-thousandths (0.5 and 0.9), while the
        // knockback resistance of 30 is per cent (0.3).
        Data.GdUnitInfo.Set([new()
        {
            id = 1, classType = (byte)JobType.Archer, elementType = (byte)ElementType.Fire, critDamage = 5000,
            dmgRevisionMin = 9000, knockbackResist = 30, attackSpeed = 1,
        }]);
        Data.GdUnitEvolutionInfo.Set([new() { id = 4, elementType = (byte)ElementType.Water }]);
        // Stat types 401, 302 and 102 end up in Strength, Dodge and CriticalDamage. The latter two
        // are percent points, so 3 becomes 0.03 and 10 becomes 0.1.
        Data.GdTownStructureAbilityInfo.Set([new()
        {
            id = 10, applyTarget = 3, targetValue = 99, statType001 = 401, statValue001 = 5, statType002 = 302, statValue002 = 3,
            statType003 = 102, statValue003 = 10,
        }]);
        Data.udTownStructureInfo[1] = new() { structureSeq = 1, structureId = 10 };
        Data.UdTownInfo[1] = new UdTown { structureSeq = 1 };
        // The piece worth 1000 belongs to the hero but sits in slot 0, which is no wearing slot,
        // so an attack above 40 means it was counted.
        Data.UpdateUdEquipInfo([
            new() { equipSeq = 1, unitSeq = Own, dummyType = 1, valueType = 1, itemValue = 40 },
            new() { equipSeq = 2, unitSeq = Own, dummyType = 0, valueType = 1, itemValue = 1000 },
        ]);
    }

    public void Dispose()
    {
        Data.GdClassEquipInfo.Set([]);
        Data.GdUnitInfo.Set([]);
        Data.GdUnitEvolutionInfo.Set([]);
        Data.GdTownStructureAbilityInfo.Set([]);
        Data.GdUnitStatusValueInfo.Set([]);
        Data.InitUserData();
    }

    [Fact]
    public void AHeroIsBuiltFromItsRowsAndTheTownConvertsItsPercentPoints()
    {
        var hero = new UdUnit { unitSeq = Own, unitId = 1, evolutionId = 4, unitStr = 20, unitLevel = 3 };

        var info = hero.GetStatInfo(equip: false, town: true);

        // An archer attacks physically whatever its class row says; an evolved hero fights with its evolution's element.
        Assert.Equal((AttackType.Physical, ElementType.Water, ElementType.Water), (info.attack, info.descriptor.element, info.descriptor.armorElement));
        // Strength 20 + 5; dodge 3 points = 0.03; critical damage 5000 × 0.0001 + 10 points × 0.01 = 0.6.
        Assert.Equal((25.0, 0.03, 0.6, 0.9, 0.3, 6.0, 3.0), (info.inputs[StatType.Strength], Math.Round(info.inputs[StatType.Dodge], 6),
            Math.Round(info.inputs[StatType.CriticalDamage], 6), Math.Round(info.inputs[StatType.CorrectionMin], 6),
            Math.Round(info.inputs[StatType.KnockbackResist], 6), info.inputs[StatType.AttackRange], info.inputs[StatType.Level]));
        Assert.Equal(20.0, hero.GetStatInfo(equip: false, town: false).inputs[StatType.Strength]);
    }

    [Fact]
    public void TheTownBonusAloneIsConvertedAndCarriedThroughTheFormula()
    {
        Data.GdUnitStatusValueInfo.Set([new() { id = (int)JobType.Archer * 1000 + 1, attackDmg = 2 }]);
        StatBuffer? buffer = null;
        var hero = new UdUnit { unitSeq = Own, unitId = 1 };

        // The null buffer is created by the first call and reused by the second, which must start
        // from clean figures: strength stays 5 instead of growing to 10.
        hero.GetTownStatBuffer(ref buffer);
        var twice = buffer;
        hero.GetTownStatBuffer(ref buffer);

        Assert.Same(twice, buffer);
        // The town's strength of 5 brings an archer 5 × 2 attack.
        Assert.Equal((5.0, 0.03, 10.0), (buffer[StatType.Strength], Math.Round(buffer[StatType.Dodge], 6), buffer[StatType.AttackPower]));
    }

    [Theory]
    [InlineData("", false, 40.0)]
    [InlineData("f", false, 40.0)]
    [InlineData("f", true, 100.0)]
    [InlineData("stranger", true, 40.0)]
    public void AFriendsHeroWearsWhatTheFriendLendsElseWhatTheStoreFindsInItsSlots(string friendSNo, bool lends, double attack)
    {
        var friend = new UdFriend { friendSNo = "f" };
        if (lends)
        {
            // A lent piece with serial 0 is left out and a repeated serial counts once, so the
            // loan gives 100 and not 107 or 200.
            friend.AddEquip(new() { equipSeq = 0, valueType = 1, itemValue = 7 });
            friend.AddEquip(new() { equipSeq = 5, valueType = 1, itemValue = 100 });
            friend.AddEquip(new() { equipSeq = 5, valueType = 1, itemValue = 100 });
        }

        Data.UdFriendInfo["f"] = friend;
        var hero = new UdUnit { unitSeq = Own, unitId = 1, friendSNo = friendSNo };

        Assert.Equal(attack, hero.GetStatInfo(equip: true, town: false).inputs[StatType.AttackPower]);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(4, true)]
    [InlineData(0, false)]
    [InlineData(5, false)]
    public void AHeroWearsEquipmentOnlyInItsFourSlots(byte slot, bool wears)
    {
        // The constructor's piece in slot 1 has to be gone for slots 0 and 5 to answer false, so
        // this call replaces the store's equipment instead of adding to it.
        Data.InitUdEquipInfo([new() { equipSeq = 3, unitSeq = Own, dummyType = slot }]);

        Assert.Equal(wears, new UdUnit { unitSeq = Own, unitId = 1 }.IsEquip());
    }

    [Fact]
    public void AnEmptyHeroHasACombatForceInsteadOfAnError()
    {
        Data.udTownStructureInfo.Clear();

        Assert.Equal(0, default(UdUnit).GetCombatForce());
    }

    /// <summary>
    /// Bits 31 and 32 need a 64-bit mask: shifting an int by 32 wraps round to bit 0, which belongs
    /// to EquipEnchant. None is done even with an empty mask.
    /// </summary>
    [Theory]
    [InlineData(TutorialFlags.None, 0L, true)]
    [InlineData(TutorialFlags.Quest1_6, 1L << 31, true)]
    [InlineData(TutorialFlags.Quest1_6, 1L << 32, false)]
    [InlineData(TutorialFlags.TownEquip, 1L << 32, true)]
    [InlineData(TutorialFlags.EquipEnchant, 1L, true)]
    public void AFeatureTutorialIsDoneWhenItsBitIsSet(TutorialFlags flag, long mask, bool done) =>
        Assert.Equal(done, new UdUser { statusTutorial2 = mask }.IsCompletedConditionalTutorial(flag));

    [Fact]
    public void TheAccountReadsItsShortCodeAndRefusesUnknownPricesAboveNothing()
    {
        var user = Json.Read<UdUser>("{\"shortSNo\":\"QUJDMTI=\",\"isAgreeStore\":\"y\"}");

        Assert.Equal(("ABC12", "", false), (user.GetShortSNo(), default(UdUser).GetShortSNo(), user.IsAgreeStore()));
        Assert.Equal((true, false), (user.IsAvailable(9, 0, 0), user.IsAvailable(9, 0, 1)));
    }
}
