/*
 * Turns base values and buffs into the final stats that damage and combat force are read from.
 * StatInfo.Calculate calls CalculateTotalStatus, which sums the buffers, adds what the primary
 * stats yield for the class, and then applies the limits. CalculateTownEquipStats works one step
 * earlier: it raises the inputs and then has the StatInfo recalculate. The element methods stand
 * apart and give DamageCalculator its factor.
 */
namespace ROdoz.Game.Data.ROdozFormula;

/// <summary>The formulas for final stats, combat force and the standing of the elements.</summary>
public static class StatCalculator
{
    /// <summary>
    /// Pairs a derived stat with the column that gives its gain per point of a primary stat, and
    /// the unit that brings the sum to the buffer's scale.
    /// </summary>
    static readonly (StatType Stat, Func<GdUnitStatusValue, float> PerPoint, double Unit)[] DerivedStats =
    [
        (StatType.AttackPower, row => row.attackDmg, 1),
        (StatType.SpellPower, row => row.magicDmg, 1),
        (StatType.HP, row => row.hp, 1),
        (StatType.Armor, row => row.armor, 1),
        (StatType.Resist, row => row.magicRes, 1),
        (StatType.HitRating, row => row.accuracyRate, StatBuffer.TableRate),
        (StatType.Dodge, row => row.dodge, StatBuffer.TableRate),
        (StatType.ArmorPenetration, row => row.armorPene, StatBuffer.TableRate),
        (StatType.SpellPenetration, row => row.magicPene, StatBuffer.TableRate),
        (StatType.CriticalRate, row => row.critRate, StatBuffer.TableRate),
    ];

    /// <summary>
    /// Writes the final values into <paramref name="outputs"/>, which may be the same buffer as <paramref name="inputs"/>.
    /// </summary>
    public static void CalculateTotalStatus(StatInfoDescriptor desc, StatBuffer inputs, StatBuffer? buffs, StatBuffer? outputs)
    {
        if (outputs is null)
            return;

        // Starting afresh from the inputs keeps repeated calls from piling up. With one shared
        // buffer the results replace the inputs, so another call would add the derived stats
        // again.
        if (!ReferenceEquals(inputs, outputs))
            outputs.CopyFrom(inputs);
        // Taken before the buffs are added, as the two buffers may be one.
        var baseAttackSpeed = outputs[StatType.AttackSpeed];
        // Buffs must go in before the derived stats, so that buffed strength also raises what
        // strength yields.
        if (buffs is not null)
            outputs.Append(buffs);
        outputs[StatType.Level] = inputs[StatType.Level];
        outputs[StatType.Grade] = inputs[StatType.Grade];
        AddDerivedStats(desc.job, outputs);

        // The constant is the lowest value that attack speed may take, and a base of zero or less
        // is left without this limit.
        if (baseAttackSpeed > 0)
            outputs[StatType.AttackSpeed] = Math.Max(outputs[StatType.AttackSpeed], GlobalConstant.statMaxAttackSpeed);
        outputs[StatType.CDR] = Math.Min(outputs[StatType.CDR], GlobalConstant.statMaxCDR);
    }

    public static int GetCombatForce(StatInfo? info) => info is null ? 0 : GetCombatForce(info.descriptor, info.outputs);

    public static int GetCombatForce(StatInfoDescriptor desc, StatBuffer? outputs)
    {
        if (outputs is null)
            return 0;

        // For example, HP 1000, offence 100, defence 50 and rates adding up to 0.5 give 120 + 190
        // + 105 + 150 = 565.
        var offence = outputs[StatType.AttackPower] + outputs[StatType.SpellPower];
        var defence = outputs[StatType.Armor] + outputs[StatType.Resist];
        var rates = outputs[StatType.ArmorPenetration] + outputs[StatType.SpellPenetration]
            + outputs[StatType.HitRating] + outputs[StatType.Dodge] + outputs[StatType.CriticalRate];
        return (int)(outputs[StatType.HP] * 0.12 + (offence * 1.9 + defence * 2.1) + rates * 3 * 100 + 0.5);
    }

    /// <summary>The damage factor of one element against another.</summary>
    public static float GetAttributeSynastry(ElementType from, ElementType to) => GetAttributeUpAndDown(from, to) switch
    {
        > 0 => GlobalConstant.synastryAdvantage,
        < 0 => GlobalConstant.synastryDisadvantage,
        _ => GlobalConstant.synastryEqual,
    };

    /// <summary>1 for an advantage, -1 for a disadvantage, else 0.</summary>
    public static int GetAttributeUpAndDown(ElementType from, ElementType to) => Beats(from, to) ? 1 : Beats(to, from) ? -1 : 0;

    /// <summary>Adds a hero's equipment and town bonus to the base values of its stat set, for good.</summary>
    public static void CalculateTownEquipStats(
        bool isEnemy, StatInfo? statInfo, UdEquip[]? equipStatInfo, ROdozFormulaTownStat? townStatInfo)
    {
        // Leaves early only if there is neither a town bonus nor any equipment; either one alone
        // is enough to go on.
        if (statInfo is null || (townStatInfo is null && equipStatInfo is null or []))
            return;

        foreach (var equip in equipStatInfo ?? [])
        {
            // The list may hold equipment of other heroes, so the owner is matched; a sequence
            // number of 0 is skipped.
            if (equip.equipSeq != 0 && equip.unitSeq == statInfo.seq)
                equip.AppendStats(statInfo.inputs, isEnemy);
        }

        if (townStatInfo?.GetTownBonus((int)statInfo.job) is { } bonus)
            statInfo.inputs.Append(bonus);
        // The additions went into the inputs, and the outputs do not show them until this call.
        // Calling the whole method twice would add them twice.
        statInfo.Calculate();
    }

    /// <summary>
    /// Fire beats Earth, Earth beats Water and Water beats Fire. Light and Dark beat each other, so
    /// between them both attackers have the advantage.
    /// </summary>
    static bool Beats(ElementType from, ElementType to) => (from, to) is
        (ElementType.Fire, ElementType.Earth) or (ElementType.Earth, ElementType.Water) or (ElementType.Water, ElementType.Fire)
        or (ElementType.Light, ElementType.Dark) or (ElementType.Dark, ElementType.Light);

    static void AddDerivedStats(JobType job, StatBuffer stats)
    {
        var table = DataManager.instance.GdUnitStatusValueInfo;
        // A class has four consecutive rows, 1001 to 1004 for Warrior, matched in order to the
        // four stat types from Strength on.
        var firstId = (int)job * 1000 + 1;
        ReadOnlySpan<GdUnitStatusValue> rows = [table[firstId], table[firstId + 1], table[firstId + 2], table[firstId + 3]];

        foreach (var (stat, perPoint, unit) in DerivedStats)
        {
            var sum = 0.0;
            for (var i = 0; i < rows.Length; i++)
                sum += stats[StatType.Strength + i] * perPoint(rows[i]);
            // Rounds the whole sum before scaling, with halves going to the even number: 2.5 adds
            // 2 to armour, and 125.4 adds 0.0125 to a rate.
            stats[stat] += Math.Round(sum, MidpointRounding.ToEven) * unit;
        }
    }
}
