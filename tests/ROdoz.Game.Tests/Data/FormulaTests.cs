/*
 * Pins down the fighters' numbers: stats derived from class coefficients, buffs and their limits,
 * town bonuses, element factors, monster growth, combat force, and the outcome and log line of a
 * hit. Most tests build a fighter with the Stats helper, which fills the inputs and calculates
 * once; changing buffs or inputs later shows in the outputs only after another calculation. Damage
 * tests then pass an attacker, a defender and a DamageInfo to DamageCalculator. Class coefficients
 * and hit rates come from two shared DataManager tables, which Dispose empties again.
 */
using ROdoz.Engine;
using ROdoz.Game.Data;
using static ROdoz.Game.Data.ROdozFormula.StatType;

namespace ROdoz.Game.Tests.Data;

public sealed class FormulaTests : IDisposable
{
    public void Dispose()
    {
        DataManager.instance.GdUnitStatusValueInfo.Set([]);
        DataManager.instance.GdClassEquipInfo.Set([]);
    }

    [Fact]
    public void DerivedStatsComeFromTheClassRowsAndRoundHalvesToEven()
    {
        // The row id is the class times 1000 plus the number of the primary stat: 1001 is the
        // warrior's strength and 1004 the constitution. Row 2001 belongs to another class, and its
        // large value would give a mix-up away.
        DataManager.instance.GdUnitStatusValueInfo.Set(
        [
            new() { id = 1001, attackDmg = 0.5f, critRate = 20f },
            new() { id = 1004, hp = 10f },
            new() { id = 2001, attackDmg = 100f },
        ]);

        var hero = Stats(new() { job = JobType.Warrior }, (Strength, 5), (Constitution, 3), (AttackPower, 10));

        // Five points of strength times 0.5 make 2.5, which rounds to the even 2 and joins the 10
        // already there.
        Assert.Equal(12, hero[AttackPower]);
        Assert.Equal(30, hero[HP]);
        // Critical rate is held in ten-thousandths in the table: 5 × 20 = 100 becomes 0.01.
        Assert.Equal(0.01, hero[CriticalRate], 6);
    }

    [Fact]
    public void BuffsStopAtTheLimitsAndNeverPileUp()
    {
        // The fighter gets its buffs after the helper has calculated, so they count only from the
        // next Calculate.
        var hero = Stats(default, (AttackSpeed, 1), (Armor, 100));
        (hero.buffs[AttackSpeed], hero.buffs[CDR], hero.buffs[Armor]) = (-0.9, 0.8, 50);

        hero.Calculate();
        // The second call must start from the inputs again. If it built on the first result, armor
        // would reach 200 instead of 150.
        hero.Calculate();

        // Attack speed would be 1 - 0.9 = 0.1 and is raised to 0.5; cooldown reduction would be
        // 0.8 and is cut to 0.5.
        Assert.Equal((0.5, 0.5, 150), (hero[AttackSpeed], hero[CDR], hero[Armor]));
    }

    // Ten points of strength times the row's share: 22.5 and 27.5 go to the even neighbour, -22.5 to -22.
    [Theory]
    [InlineData(2.25f, 0f, 22, 0)]
    [InlineData(2.75f, 0f, 28, 0)]
    [InlineData(-2.25f, 0f, -22, 0)]
    [InlineData(0f, 12.5f, 0, 0.0125)]
    public void EachDerivedStatIsRoundedOnceBeforeItIsAdded(float attackShare, float critShare, double attack, double critRate)
    {
        DataManager.instance.GdUnitStatusValueInfo.Set([new() { id = 3001, attackDmg = attackShare, critRate = critShare }]);

        var hero = Stats(new() { job = JobType.Berserker }, (Strength, 10));

        // Ten times 12.5 is 125 ten-thousandths, or 0.0125. Rounding to a whole number has to come
        // before this scaling, or nothing would be left.
        Assert.Equal((attack, critRate), (hero[AttackPower], Math.Round(hero[CriticalRate], 9)));
    }

    [Fact]
    public void AClassWithoutCoefficientRowsGainsNothingAndEachMissingRowIsReported()
    {
        DataManager.instance.GdUnitStatusValueInfo.Set([new() { id = 5002, attackDmg = 2f }]);
        var log = new List<LogEntry>();
        // Attached before the fighter is built, because the helper's calculation is what reports
        // the missing rows.
        Log.Written += log.Add;
        try
        {
            var mage = Stats(new() { job = JobType.Mage }, (Strength, 10), (Dexterity, 10), (AttackPower, 5));

            // Only the dexterity row exists: 10 × 2 + 5 = 25. Strength adds nothing.
            Assert.Equal(25, mage[AttackPower]);
        }
        finally
        {
            Log.Written -= log.Add;
        }

        // Distinct keeps the test independent of how often a calculation reports the same row.
        Assert.Equal(
            ["Not found data id:[5001] in GdUnitStatusValue table!", "Not found data id:[5003] in GdUnitStatusValue table!",
                "Not found data id:[5004] in GdUnitStatusValue table!"],
            log.Where(entry => entry.Level == LogLevel.Warning).Select(entry => entry.Message).Distinct());
    }

    [Fact]
    public void BuffsReachThePrimaryStatsButNeverTheLevelOrTheGrade()
    {
        DataManager.instance.GdUnitStatusValueInfo.Set([new() { id = 1002, hp = 4f }]);
        var hero = Stats(new() { job = JobType.Warrior }, (Level, 7), (Grade, 3), (Dexterity, 5));
        (hero.buffs[Level], hero.buffs[Grade], hero.buffs[Dexterity]) = (10, 2, 5);

        hero.Calculate();

        // Dexterity is 5 + 5 = 10 before the derived stats are taken, so health is 10 × 4 = 40 and
        // not 20.
        Assert.Equal((7.0, 3.0, 10.0, 40.0), (hero[Level], hero[Grade], hero[Dexterity], hero[HP]));
    }

    [Theory]
    [InlineData(0.8, 0.5)]
    [InlineData(0.5, 0.5)]
    [InlineData(0.3, 0.3)]
    public void CooldownReductionStopsAtHalf(double cdr, double expected) => Assert.Equal(expected, Stats(default, (CDR, cdr))[CDR]);

    [Fact]
    public void WithoutATownOrEquipmentTheStatsAreNotWorkedOutAgain()
    {
        var hero = Stats(default, (HP, 100));
        // A changed input serves as a marker: had the stats been worked out again, health would
        // read 999.
        hero.inputs[HP] = 999;

        StatCalculator.CalculateTownEquipStats(false, hero, [], null);

        Assert.Equal(100, hero[HP]);
    }

    [Fact]
    public void TheTownBonusGoesToItsOwnClassAndEveryCallAddsItAgain()
    {
        // Built without structures, the town has no bonus buffer for any of the eight class
        // numbers until Update is called.
        var town = new ROdozFormulaTownStat(null, (UdTownStructure[]?)null);
        Assert.All(Enumerable.Range(0, 8), job => Assert.True(town.GetTownBonus(job) == null));

        var status = new double[(int)Count];
        (status[(int)Strength], status[(int)HP]) = (7, 50);
        StatBuffer? paladin = null;
        // A null buffer is created on demand, and only part of the status array is taken over:
        // strength arrives, health does not.
        town._ConvertStatBuffer(ref paladin, status);
        var kept = new StatBuffer { [Armor] = 3 };
        // A buffer that already exists keeps its other entries, so the armor of 3 stays.
        town._ConvertStatBuffer(ref kept, status);
        Assert.Equal((7.0, 0.0), (paladin![Strength], paladin[HP]));
        Assert.Equal((7.0, 3.0), (kept![Strength], kept[Armor]));

        // Update has to come first, since it creates the bonus buffer that is written to two lines
        // below.
        town.Update([], []);
        var hero = Stats(new() { job = JobType.Paladin }, (Strength, 1));
        town.GetTownBonus((int)JobType.Paladin)![Strength] = 4;
        StatCalculator.CalculateTownEquipStats(false, hero, null, town);
        // The bonus is added to what the fighter already has: 1 + 4 + 4 = 9. A caller that wants
        // it once must call once.
        StatCalculator.CalculateTownEquipStats(false, hero, null, town);
        Assert.Equal(9, hero[Strength]);
    }

    [Theory]
    [InlineData(1.0, -0.7, false, 0.5)]
    [InlineData(1.0, -0.7, true, 0.5)]
    [InlineData(0.0, 0.3, false, 0.3)]
    [InlineData(0.0, 0.3, true, 0.3)]
    public void OnlyAFighterThatAttacksOfItselfIsKeptToTheLeastAttackSpeed(
        double baseSpeed, double buff, bool inPlace, double expected)
    {
        var inputs = new StatBuffer { [AttackSpeed] = baseSpeed };
        var buffs = new StatBuffer { [AttackSpeed] = buff };
        // In the in-place case the result overwrites the base speed. With base 0 and buff 0.3 the
        // output must stay 0.3, so whether the fighter attacks of itself has to be decided from
        // the base value, not from the sum.
        var outputs = inPlace ? inputs : new StatBuffer();

        StatCalculator.CalculateTotalStatus(new() { id = 1 }, inputs, buffs, outputs);

        Assert.Equal(expected, outputs[AttackSpeed], 6);
    }

    /// <summary>
    /// The marker follows the factor: 1 for 1.75, -1 for 0.75 and 0 for 1. Light and dark are each
    /// strong against the other, so neither direction is weakened.
    /// </summary>
    [Theory]
    [InlineData(ElementType.Water, ElementType.Fire, 1.75, 1)]
    [InlineData(ElementType.Fire, ElementType.Water, 0.75, -1)]
    [InlineData(ElementType.Earth, ElementType.Fire, 0.75, -1)]
    [InlineData(ElementType.Light, ElementType.Dark, 1.75, 1)]
    [InlineData(ElementType.Dark, ElementType.Light, 1.75, 1)]
    [InlineData(ElementType.Light, ElementType.Fire, 1.0, 0)]
    [InlineData(ElementType.Dark, ElementType.Earth, 1.0, 0)]
    [InlineData(ElementType.None, ElementType.Water, 1.0, 0)]
    [InlineData((ElementType)3, ElementType.Earth, 1.0, 0)]
    public void ElementsStandAgainstEachOther(ElementType from, ElementType to, double factor, int marker) => Assert.Equal(
        (factor, marker), ((double)StatCalculator.GetAttributeSynastry(from, to), StatCalculator.GetAttributeUpAndDown(from, to)));

    [Fact]
    public void AMonsterGrowsWithItsLevelAndTakesItsAttackFromItsClass()
    {
        // The archer's row says magical on purpose: the monster still comes out physical, so the
        // row does not decide its attack type.
        DataManager.instance.GdClassEquipInfo.Set(
        [
            new() { id = (int)JobType.Mage, attackType = (byte)AttackType.Magical, attackRange = 3, hitRate = 0.9f },
            new() { id = (int)JobType.Archer, attackType = (byte)AttackType.Magical, attackRange = 4 },
        ]);
        var mage = new GdNpc
        {
            id = 5,
            classType = (byte)JobType.Mage,
            healthPoint = 1000,
            healthPointPerLv = 50,
            critRate = 2500,
            stunnedResist = 40,
        };
        // Its own range of 0.5 goes before the 4 of the class row; the mage has none and takes the
        // class's 3.
        var archer = new GdNpc { id = 7, classType = (byte)JobType.Archer, npcRange = 0.5f };

        var (mageStats, archerStats) = (mage.GetStatInfo(11), archer.GetStatInfo(1));

        // Health at level 11 is 1000 + 10 × 50 plus one point. Critical rate is stored in
        // ten-thousandths and the stun resistance in hundredths.
        Assert.Equal((1501.0, 0.25, 0.4, 3.0), (mageStats[HP], mageStats[CriticalRate], mageStats[StunnedResist], mageStats[AttackRange]));
        Assert.Equal((AttackType.Magical, TableType.Npc, 0.9), (mageStats.attack, mageStats.tableType, Math.Round(mageStats.HitRating, 6)));
        Assert.Equal((AttackType.Physical, 0.5), (archerStats.attack, Math.Round(archerStats[AttackRange], 6)));
        Assert.Equal(1001, mage.GetStatInfo(1)[HP]);
    }

    /// <summary>
    /// Read in the order of the stats, the addends are 0.12 per point of health, 1.9 of spell
    /// power, 2.1 of resistance and 300 per whole of dodge; only their sum of 445 is checked.
    /// </summary>
    [Fact]
    public void CombatForceWeighsEveryKindOfStat() => Assert.Equal(
        120 + 190 + 105 + 30, StatCalculator.GetCombatForce(Stats(default, (HP, 1000), (SpellPower, 100), (Resist, 50), (Dodge, 0.1))));

    [Theory]
    [InlineData(AttackType.Physical, ElementType.Fire, 0, false, 50)]
    [InlineData(AttackType.Magical, ElementType.Fire, 0, false, 25)]
    [InlineData(AttackType.Physical, ElementType.Earth, 0, false, 87.5)]
    [InlineData(AttackType.Physical, ElementType.Water, 0, false, 37.5)]
    [InlineData(AttackType.Physical, ElementType.Fire, 0.5, false, 66.667)]
    [InlineData(AttackType.Physical, ElementType.Fire, 3, false, 100)]
    [InlineData(AttackType.Physical, ElementType.Fire, 0, true, 75)]
    [InlineData(AttackType.TrueDamage, ElementType.Water, 0, false, 100)]
    public void AFireHitOfAHundredMeetsDefenceAndElement(
        AttackType type, ElementType armor, double pierce, bool isCritical, double expected)
    {
        var attacker = Stats(new() { weaponElement = ElementType.Fire }, (ArmorPenetration, pierce), (CriticalDamage, 1.5));
        var defender = Stats(new() { armorElement = armor }, (Level, 1), (Armor, 500), (Resist, 1500));
        var hit = new DamageInfo { type = type, damage = 100, isSkillDamage = true, isCritical = isCritical };

        // At level 1 the share let through is 500 / (500 + defence): half for 500 armor, a quarter
        // for 1500 resistance. Penetration 0.5 leaves 250 armor, hence 66.667, and penetration
        // above 1 stops at no armor. The element factor and the critical factor multiply the
        // result, and true damage skips both defence and element.
        Assert.Equal(expected, DamageCalculator.CalculateDamageReceive(attacker, defender, hit).damage, 3);
    }

    // The hit chance is hit rating × the class row's hit rate × (1 − dodge) × 100, cut to a whole percent.
    [Theory]
    [InlineData(1.0f, 0.0, 0)]
    [InlineData(1.0f, 1.0, 1000)]
    [InlineData(0.009f, 0.0, 1000)]
    public void AHitThatCannotFailOrCannotLandTakesNoChances(float hitRate, double dodge, int misses)
    {
        DataManager.instance.GdClassEquipInfo.Set([new() { id = (int)JobType.Rogue, hitRate = hitRate }]);
        var attacker = Stats(new() { job = JobType.Rogue });
        var defender = Stats(default, (Dodge, dodge));

        // A thousand tries make a stray random result visible. A rate of 0.009 is 0.9 percent, cut
        // to 0, so that attacker misses each time.
        var missed = Enumerable.Range(0, 1000).Count(_ =>
            DamageCalculator.CalculateDamageReceive(attacker, defender, new DamageInfo { damage = 10 }).miss);

        Assert.Equal(misses, missed);
        // A skill does not roll for a miss, even against full dodge.
        Assert.False(DamageCalculator.CalculateDamageReceive(
            attacker, Stats(default, (Dodge, 1.0)), new DamageInfo { damage = 10, isSkillDamage = true }).miss);
    }

    [Theory]
    [InlineData(100, 1.5, false, 200, true)]
    [InlineData(100, 0.009, false, 100, false)]
    [InlineData(100, 0, true, 200, true)]
    [InlineData(0, 1.5, true, 0, false)]
    public void ACriticalHitIsForcedRolledOrDropped(double damage, double critRate, bool forced, double expected, bool critical)
    {
        var attacker = Stats(default, (CriticalRate, critRate), (CriticalDamage, 2));
        // True damage from a skill keeps defence and misses out of the sum, so only the critical
        // factor of 2 can change the 100.
        var hit = new DamageInfo { type = AttackType.TrueDamage, damage = damage, isSkillDamage = true, isCritical = forced };

        var result = DamageCalculator.CalculateDamageReceive(attacker, Stats(default), hit);

        // A rate of 0.009 is cut to 0 percent and cannot roll a critical, while a forced one needs
        // no rate. With no damage the critical mark is taken away even when forced.
        Assert.Equal((expected, critical), (result.damage, result.isCritical));
    }

    [Fact]
    public void BonusesThatCancelTheDamageLeaveOnePoint()
    {
        var attacker = Stats(new() { element = ElementType.Fire, kind = UnitKind.Beast });
        // The two rates answer the attacker's element and kind and are added together: 0.6 + 0.5
        // takes away more than the whole hit. Multiplied one after the other they would leave 20,
        // not the minimum of 1.
        var defender = Stats(new() { kind = UnitKind.Human, element = ElementType.Water },
            (ElementFireArmorIncrementRate, 0.6), (KindBeastArmorIncrementRate, 0.5));
        var hit = new DamageInfo { type = AttackType.Physical, damage = 100, isSkillDamage = true };

        Assert.Equal(1, DamageCalculator.CalculateDamageReceive(attacker, defender, hit).damage);
    }

    [Theory]
    [InlineData(true, false, 150, 150, "miss (00% => 10)%")]
    [InlineData(false, false, 80, 80, "80")]
    [InlineData(false, true, 150, 150, "150 !! (25%, +150)%")]
    [InlineData(false, true, 150, 120, "150 (120) !! (25%, +150)%")]
    [InlineData(false, false, 80.5, 40, "80.5 (40)")]
    public void AHitIsLoggedOnOneLine(bool miss, bool critical, double damage, double actual, string outcome)
    {
        var attacker = Stats(new() { element = ElementType.Fire }, (CriticalRate, 0.25), (CriticalDamage, 1.5));
        var defender = Stats(new() { element = ElementType.Water }, (Dodge, 0.1));
        var hit = new DamageInfo { damage = damage, miss = miss, isCritical = critical };

        // The seconds are cut, so 125.7 reads 02:05. The actual damage appears in brackets only
        // when it differs from the calculated one, and a miss shows chances instead of damage.
        Assert.Equal($"1(Fire)\t => 1(Water)\t (02:05): {outcome}", new DamageLog(attacker, defender, hit, actual, 125.7f).GetLog());
    }

    /// <summary>
    /// Builds a fighter with id 1 whatever the descriptor says, which the log test relies on. Stats
    /// not named stay at 0, and the outputs are ready on return because Calculate has already run.
    /// </summary>
    static StatInfo Stats(StatInfoDescriptor descriptor, params (StatType Type, double Value)[] values)
    {
        var inputs = new StatBuffer();
        foreach (var (type, value) in values)
            inputs[type] = value;

        var stats = new StatInfo(descriptor with { id = 1 }, inputs);
        stats.Calculate();
        return stats;
    }
}
