namespace ROdoz.Game.Battle;

public enum TriggerActiveCondition
{
    MY_HEALTH,
    TARGET_HEALTH,
    PARTY_COUNT,
    ENEMY_COUNT,
    SAME_TARGET_COUNT,
    ADJACENT_ENEMY_COUNT,
}

partial class TriggerAction
{
    /// <summary>Buff id.</summary>
    bool AddBuff(TriggerFunction f, object?[] p) => Done(() => _AddBuff(f.skill, p.Int(0)));

    /// <summary>Buff id; delay.</summary>
    bool AddBuffAfterDelay(TriggerFunction f, object?[] p) => Delayed(f, p.Float(1), () => _AddBuff(f.skill, p.Int(0)));

    /// <summary>Delay; an area of its own; buff id.</summary>
    bool AddBuffConditional(TriggerFunction f, object?[] p) => Delayed(f, p.Float(0), () =>
    {
        foreach (var unit in f.unit.FindTargets(ReadArea(p, first: 1), false))
            f.skill.GiveBuff(unit, p.Int(6));
    });

    /// <summary>A part of the receivers' names; buff id.</summary>
    bool AddBuffToTarget(TriggerFunction f, object?[] p)
    {
        var side = SideOf(f.unit, f.skill.targetAreaInfo.party);
        foreach (var member in side.members.FindAll(unit => unit.Name.Contains(p.Text(0))))
            member.AddBuff(p.Int(1), 1, f.skill.isDeadEvent && !f.unit.isAlive ? member : f.unit, 1);
        return true;
    }

    /// <summary>Buff id for the caster; what to measure; value; comparison; remove the buff when the comparison fails.</summary>
    bool ConditionBuff(TriggerFunction f, object?[] p)
    {
        if (Measure(f.skill, p.Member<TriggerActiveCondition>(1)) is { } measured
            && Compare((int)p.Member<TriggerComparisonOperator>(3), measured, p.Float(2)))
        {
            f.skill.GiveBuff(f.unit, p.Int(0));
        }
        else if (p.Flag(4))
        {
            f.unit.RemoveBuff(p.Int(0));
        }

        return true;
    }

    /// <summary>Delay. Allies lose a debuff, enemies a buff.</summary>
    bool DispelBuff(TriggerFunction f, object?[] p) => Delayed(f, p.Float(0), () =>
    {
        foreach (var unit in f.skill.Targets())
            unit.DispelAnyBuff(unit.party == f.unit.party ? ROdozBuff.BuffType.Debuff : ROdozBuff.BuffType.Buff);
    });

    /// <summary>Chance; duration; delay; the whole other side, in place of the area.</summary>
    bool Taunt(TriggerFunction f, object?[] p) => Delayed(f, p.Float(2), () =>
    {
        foreach (var unit in p.Flag(3) ? [.. f.unit.GetOtherParty()!.members] : f.skill.Targets())
        {
            if (p.Float(0) * 10000f >= Chance.Range(0, 10000))
                unit.aggro.Taunt(f.unit, p.Float(1));
        }
    });

    /// <summary>Delay; duration; the skill's targets, in place of the caster.</summary>
    bool SetInvincible(TriggerFunction f, object?[] p) => Delayed(f, p.Float(0), () =>
    {
        foreach (var unit in p.Flag(2) ? f.skill.Targets() : [f.unit])
            unit.ccManager.Invincible(p.Float(1));
    });

    /// <summary>Delay; time; chance; scale; model.</summary>
    bool Polymorph(TriggerFunction f, object?[] p) => Delayed(f, p.Float(0), () =>
    {
        foreach (var unit in f.skill.Targets().Where(_ => SkillMoves.Rolls(p.Float(2))))
            Transform(unit, p.Text(4), p.Float(1), p.Float(3));
    });

    /// <summary>HP to come back with: up to 1 a share of the total, above 1 an amount, and 0 all of it.</summary>
    bool Resurrection(TriggerFunction f, object?[] p)
    {
        var amount = p.Float(0);
        List<ROdozUnit> units = f.skill.target is { isAlive: false } aimed
            ? [aimed]
            : [.. f.unit.FindTargets(f.skill.targetAreaInfo, true)];
        foreach (var unit in units.Where(unit => !unit.isAlive))
            unit.Regen(amount <= 1f ? amount * (float)unit.totalHP : amount);
        return true;
    }

    static void Transform(ROdozUnit unit, string model, float time, float scale)
    {
        unit.Flash("Eff5_Polymoph", time: 1f);
        unit.Polymorph(model, time, scale);
    }

    // A buff that bears the id of one of the caster's skills comes at that skill's level.
    static void _AddBuff(ROdozSkillBase skill, int id)
    {
        if (id < 1)
            return;

        var (caster, area) = (skill.unit, skill.targetAreaInfo);
        var level = caster.GetSkillLevel(id) is >= 1 and var own ? own : skill.level;
        if (skill.HasAimedPoint)
            area.position = skill.position;
        else if (skill.target != null)
            area.position = skill.target.Object.LocalPosition;
        else if (caster.tracingTarget != null)
            area.position = caster.tracingTarget.Object.LocalPosition;

        var isAimed = area.area == ROdozUnit.TargetAreaInfo.Area.Single && skill.target != null;
        List<ROdozUnit> units = isAimed ? [skill.target!] : [.. caster.FindTargets(area, false)];
        units.ForEach(unit => unit.AddBuff(id, level, caster, 1));
    }

    static float? Measure(ROdozSkillBase skill, TriggerActiveCondition condition)
    {
        var caster = skill.unit;
        return condition switch
        {
            TriggerActiveCondition.MY_HEALTH => caster.HealthShare(),
            TriggerActiveCondition.TARGET_HEALTH =>
                (skill.Victim() ?? caster.GetTargetUnit(ROdozUnit.TargetAreaInfo.Target.Enemy, false))?.HealthShare(),
            TriggerActiveCondition.PARTY_COUNT => caster.IsOtherParty() ? Play.GetAliveEnemyCount() : Play.GetAliveHeroCount(),
            TriggerActiveCondition.ENEMY_COUNT => caster.IsMyParty() ? Play.GetAliveEnemyCount() : Play.GetAliveHeroCount(),
            TriggerActiveCondition.SAME_TARGET_COUNT => caster.tracingTarget?.GetTraceCount(),
            _ => null,
        };
    }
}
