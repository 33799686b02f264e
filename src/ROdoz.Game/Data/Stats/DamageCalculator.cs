/*
 * Resolves a hit in two steps. CalculateDamageSend draws the raw damage from the attacker's stats,
 * and CalculateDamageReceive takes that DamageInfo and settles miss, defence, bonuses and critical
 * in that order. The class holds no state; the random draws come from Chance and from
 * StatInfo.attackDamage. The private helpers supply the two factors of the damage, one for defence
 * and one for bonuses.
 */
namespace ROdoz.Game.Data.ROdozFormula;

/// <summary>Turns an attack into a damage figure.</summary>
public static class DamageCalculator
{
    /// <summary>The chance to hit, in per cent.</summary>
    public static double CalculateHitRate(StatInfo fromInfo, StatInfo toInfo) => fromInfo.HitRating * toInfo.DodgeRating * 100;

    /// <summary>Rolls a chance in per cent; a certain outcome takes no draw.</summary>
    public static bool CalculateProbability(int value) => value >= 100 || (value >= 1 && Chance.Range(0, 100) < value);

    /// <summary>
    /// Reads attackDamage once, which makes a new draw, so a second call for the same attacker may
    /// give another figure.
    /// </summary>
    public static DamageInfo CalculateDamageSend(StatInfo statInfo) => new()
    {
        type = statInfo.attack,
        element = statInfo.weaponElement,
        job = statInfo.job,
        kind = statInfo.kind,
        damage = statInfo.attackDamage,
    };

    /// <summary>Decides hit or miss, applies the defence and the bonuses, and rolls the critical hit.</summary>
    public static DamageInfo CalculateDamageReceive(StatInfo from, StatInfo to, DamageInfo damageInfo)
    {
        // Skill damage skips the hit roll. The cast drops the fraction of the rate, so 89.9 per
        // cent rolls as 89.
        var hit = damageInfo;
        if (!hit.isSkillDamage && !CalculateProbability((int)CalculateHitRate(from, to)))
            return hit with { miss = true };

        if (hit.type != AttackType.TrueDamage)
        {
            // Sets the attacker's weapon element against the defender's armour element, while the
            // rates in Multiplier go by the fighters' own elements.
            hit.synastry = StatCalculator.GetAttributeSynastry(from.weaponElement, to.armorElement);
            var damage = hit.damage * ShareThroughDefence(from, to, hit.type) * Multiplier(from, to, hit.synastry);
            hit.damage = damage > 0 ? damage : 1;
        }

        // Zero damage cannot be critical, and a hit that arrives marked critical stays so without
        // a draw.
        hit.isCritical = hit.damage != 0 && (hit.isCritical || CalculateProbability((int)(from[StatType.CriticalRate] * 100)));
        if (hit.isCritical)
            hit.damage *= from[StatType.CriticalDamage];

        // Lifts negative damage to 1 but lets zero stand, which true damage can still have here.
        return hit.damage < 0 ? hit with { damage = 1 } : hit;
    }

    static double ShareThroughDefence(StatInfo from, StatInfo to, AttackType type)
    {
        var defence = type switch
        {
            AttackType.Physical => to[StatType.Armor] * (1 - Math.Max(from[StatType.ArmorPenetration], 0)),
            AttackType.Magical => to[StatType.Resist] * (1 - Math.Max(from[StatType.SpellPenetration], 0)),
            _ => 0,
        };
        // The defence at which half the damage gets through: 500 at level 1, 1000 at level 101.
        var halvingDefence = (to.level - 1) * 5 + 500.0;
        return halvingDefence / (Math.Max(defence, 0) + halvingDefence);
    }

    static double Multiplier(StatInfo from, StatInfo to, double synastry)
    {
        // The up and down rates count only with an elemental advantage: 1.3 with 0.2 up and 0.1
        // down becomes 1.4.
        if (synastry > 1.0001)
            synastry = Math.Max(0, from[StatType.SynastyDamageUpRate]) + synastry - Math.Max(0, to[StatType.SynastyDamageDownRate]);

        var byElement = Rate(from, StatType.ElementFireDamageIncrementRate, to.element)
            - Rate(to, StatType.ElementFireArmorIncrementRate, from.element);
        var byClass = Rate(from, StatType.ClassGuardianDamageIncrementRate, to.job)
            - Rate(to, StatType.ClassGuardianArmorIncrementRate, from.job);
        var byKind = Rate(from, StatType.KindHumanDamageIncrementRate, to.kind)
            - Rate(to, StatType.KindHumanArmorIncrementRate, from.kind);
        // The bonuses are added to the element factor, not multiplied with it.
        return byKind + (byClass + (byElement + synastry));
    }

    /// <summary>
    /// The element codes skip 3 but the stats do not, so Earth, code 4, lands at offset 2, right
    /// after Water at 1.
    /// </summary>
    static double Rate(StatInfo owner, StatType first, ElementType other) => other switch
    {
        ElementType.Fire or ElementType.Water => owner[first + (other - ElementType.Fire)],
        ElementType.Earth or ElementType.Light or ElementType.Dark => owner[first + 2 + (other - ElementType.Earth)],
        _ => 0,
    };

    /// <summary>
    /// None and Archer lie outside the range and get no rate.
    /// </summary>
    static double Rate(StatInfo owner, StatType first, JobType other) =>
        other is >= JobType.Warrior and <= JobType.Priest ? owner[first + (other - JobType.Warrior)] : 0;

    // The rates of the kinds alternate between damage and armour.
    static double Rate(StatInfo owner, StatType first, UnitKind other) =>
        other is >= UnitKind.Human and <= UnitKind.Demon ? owner[first + 2 * (other - UnitKind.Human)] : 0;
}
