/*
 * Turns each tick of the repeating base class into hits on one unit or on a whole area. Start
 * decides from the holder's kind whether the extra damage counts, and the inherited Update then
 * calls Tick for each step that is due. Tick picks the victims, Hit works out and sends the
 * damage, and CrowdControl builds a separate buff for those caught in an area. A tick without both
 * a holder and a source does nothing.
 */
namespace ROdoz.Game.Battle;

/// <summary>Damage in ticks, on the holder or on everyone around it. A negative amount heals.</summary>
public sealed class ROdozBuffDamageHeal : ROdozBuffRepeatable
{
    /// <summary>Added to the buff's id for the crowd control that its ticks hand out.</summary>
    public const int CC_ID = 10000000;

    public enum AddDmgConditionType
    {
        None,
        Normal,
        Named,
        Boss,
        NamedAndBoss,
    }

    /// <summary>A factor on the source's damage roll or, when proportional, a share of the victim's total HP.</summary>
    public float tickDamage { get; set; }

    public bool proportional { get; set; }
    public float additionalDamage { get; set; }
    public AddDmgConditionType addDmgCondition { get; set; }
    public bool addDamage { get; set; }
    public float radius { get; set; }
    public ROdozUnit.TargetAreaInfo.Party party { get; set; }
    public bool stun { get; set; }
    public bool airborne { get; set; }
    public float airborneKnockback { get; set; } = 8f;
    public float airborneHeight { get; set; }
    public float airborneDuration { get; set; } = 0.25f;

    public float totalDamage
    {
        // Set iterationCount before this, because the setter divides by it: a total of 3 over 6
        // ticks stores 0.5 a tick.
        get => tickDamage * iterationCount;
        set => tickDamage = value / iterationCount;
    }

    /// <summary>
    /// Overwrites addDamage at each start. A missing holder falls to the last arm and counts as
    /// normal, and the None condition matches no arm.
    /// </summary>
    public override void Start() => addDamage = to?.npcType switch
    {
        NPCType.Named => addDmgCondition is AddDmgConditionType.Named or AddDmgConditionType.NamedAndBoss,
        NPCType.Boss or NPCType.Raid => addDmgCondition is AddDmgConditionType.Boss or AddDmgConditionType.NamedAndBoss,
        _ => addDmgCondition is AddDmgConditionType.Normal,
    };

    public override void End() { }

    public override void Combine(ROdozBuffComponent other)
    {
        var older = (ROdozBuffDamageHeal)other;
        tickDamage += older.tickDamage;
        additionalDamage += older.additionalDamage;
    }

    protected override void Tick(int currentIteration)
    {
        var (holder, source) = (to, from);
        if (holder == null || source == null)
            return;

        // Without a radius only the holder is hit, and stun and airborne are not used.
        if (radius <= 0f)
        {
            Hit(holder, holder, source, currentIteration);
            return;
        }

        foreach (var victim in source.WholeSide(party))
        {
            if (Vector3.DistanceSquared(victim.Object.Position, holder.Object.Position) > radius * radius)
                continue;

            Hit(victim, holder, source, currentIteration);
            if (stun || airborne)
                victim.AddBuff(CrowdControl(), source, 1, true);
        }
    }

    /// <summary>A roll of the source is made only when the holder has stats; a source without stats sends nothing rather than failing.</summary>
    void Hit(ROdozUnit victim, ROdozUnit holder, ROdozUnit source, int iteration)
    {
        // With proportional set, an amount of 0.05 against 2000 total HP gives 100.
        var amount = tickDamage + (addDamage ? additionalDamage : 0f);
        var hit = default(DamageInfo);
        if (proportional)
            hit.damage = (float)victim.totalHP * amount;
        else if (holder.statInfo != null && source.statInfo is { } stats)
        {
            // The roll replaces the whole struct, so the flags are set only after it.
            hit = DamageCalculator.CalculateDamageSend(stats);
            hit.damage *= amount;
        }

        (hit.isSkillDamage, hit.ignoresMPCharge) = (true, iteration > 1);
        victim.Damage(source, hit);
    }

    ROdozBuff CrowdControl()
    {
        // The shifted id keeps this apart from the damage buff: id 42 gives 10000042. Each victim
        // needs its own instance, since a buff has one holder.
        var control = new ROdozBuff(CC_ID + (buff?.id ?? 0)) { duration = duration, duplicateOption = ROdozBuff.DuplicateOption.Overwrite };
        if (stun)
            control.AddComponent(new ROdozBuffStun());

        if (airborne)
        {
            var flight = new ROdozBuffAirborne { airborneDuration = airborneDuration };
            flight.Knockback(airborneKnockback, airborneHeight, airborneDuration, layBack: false);
            control.AddComponent(flight);
        }

        return control;
    }
}
