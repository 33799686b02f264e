/*
 * Turns a parsed buff definition into a new runtime buff or aura for one level. Both public
 * conversions resolve the stored ranges through LevelValue, then attach the components that the
 * helpers build: ticks, stat changes and, for buffs alone, crowd controls. They only read the
 * definition, so it can be converted again for another level, but its data and maxLevel must be
 * set first.
 */
namespace ROdoz.Game.Battle;

partial class ROdozSkillBuff
{
    const float KnockbackUnitsPerSecond = 10f;

    public ROdozBuff ConvertToROdozBuff(int level)
    {
        // The resolved minimum duration also feeds the crowd controls; the maximum goes to
        // SetDuration alone.
        var duration = LevelValue(_minDurationMin, _maxDurationMIn, level);
        var buff = new ROdozBuff(id)
        {
            delay = GetDelay(level),
            duplicateOption = duplicate,
            effectName = effectName,
            effectDummy = effectDummy,
            overlappedCount = overlappedCount,
            buffName = name,
            buffIcon = buffIcon,
            dispelType = dispelType,
            buffType = buffType,
        };
        buff.SetDuration(duration, LevelValue(_minDurationMax, _maxDurationMax, level));
        // Ticks returns null without tick damage, and radius and proportional can be set only on a
        // real component.
        if (Ticks(level) is { } ticks)
        {
            (ticks.radius, ticks.proportional) = (damageOnTime.radius, proportional);
            buff.AddComponent(ticks);
        }

        foreach (var control in ccList)
            buff.AddComponent(CrowdControl(control, duration));
        buff.AddComponent(Stats(level));
        return buff;
    }

    public ROdozAura ConvertToROdozAura(int level)
    {
        // An aura takes its duration from the minimum range alone.
        var aura = new ROdozAura(id) { duration = LevelValue(_minDurationMin, _maxDurationMIn, level), delay = float.MaxValue, duplicateOption = duplicate };
        aura.AddComponent(Ticks(level));
        aura.AddComponent(Stats(level));
        return aura;
    }

    /// <summary>
    /// Matching is exact and case-sensitive, and an unlisted name gives null. Only Knockback uses
    /// the duration.
    /// </summary>
    static ROdozBuffComponent? CrowdControl(string control, float duration) => control switch
    {
        "Stunned" => new ROdozBuffStun(),
        "Knockback" => Knockback(duration),
        "Knockup" => new ROdozBuffAirborne(),
        "Snared" => new ROdozBuffSnare(),
        "Charmed" => new ROdozBuffCharm(),
        "Invincible" => new ROdozBuffInvincible(),
        "Durable" => new ROdozBuffDurable(),
        "Frozen" => new ROdozBuffFreeze(),
        "Silenced" => new ROdozBuffSilence(),
        "Sleep" => new ROdozBuffSleep(),
        "Poisoned" => new ROdozBuffPoison(),
        "Burned" => new ROdozBuffBurn(),
        "Slowed" => new ROdozBuffSlow(),
        "Bleed" => new ROdozBuffBleed(),
        "Fear" => new ROdozBuffFear(),
        "Tornado" => new ROdozBuffTornado(),
        _ => null,
    };

    static ROdozBuffAirborne Knockback(float duration)
    {
        var airborne = new ROdozBuffAirborne();
        // A duration of 2 gives 20, a third argument capped at 0.5 and no layBack; 4 gives 40, 0.5
        // and layBack.
        airborne.Knockback(duration * KnockbackUnitsPerSecond, height: 0f, Maths.Clamp(duration, 0f, 0.5f), layBack: duration > 3f);
        return airborne;
    }

    float LevelValue(float min, float max, int level) => TriggerUtility.CalculateCurrentLevelValue(min, max, level, maxLevel);

    /// <summary>
    /// A first-level damage of 0 means no ticks, whatever the last level's value.
    /// </summary>
    ROdozBuffDamageHeal? Ticks(int level) => damageOnTime.minDamage == 0f
        ? null
        : new ROdozBuffDamageHeal
        {
            tickDamage = LevelValue(damageOnTime.minDamage, damageOnTime.maxDamage, level),
            tickTime = damageOnTime.tickTime,
        };

    ROdozBuffStat? Stats(int level)
    {
        if (statLIst.Count == 0)
            return null;

        var stats = new ROdozBuffStat();
        // A share and an amount of the same stat go to different buffers, so neither replaces the
        // other.
        foreach (var stat in statLIst)
            (stat.coefficent ? stats.coefficientBuffer : stats.constantBuffer)[stat.statType] = LevelValue(stat.minValue, stat.maxValue, level);
        return stats;
    }
}
