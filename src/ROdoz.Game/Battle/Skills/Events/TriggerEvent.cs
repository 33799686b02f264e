namespace ROdoz.Game.Battle;

/// <summary>
/// The events that skills wait for. Each is called once when its skill is built; nearly all then subscribe to a game event
/// for the rest of the battle.
/// </summary>
public sealed class TriggerEvent : TriggerUtility
{
    bool DuringTheBattle(TriggerFunction f, object?[] p) => !Play.paused;

    bool BattleStart(TriggerFunction f, object?[] p)
    {
        Controller.onRoundStart += round => RaiseIf(f, round == 1);
        return Subscribed(f);
    }

    bool RoundStart(TriggerFunction f, object?[] p)
    {
        f.skill.EventOccured();
        Controller.onRoundStart += _ => f.skill.EventOccured();
        Controller.onRoundClear += _ => f.skill.Reset();
        return Subscribed(f);
    }

    /// <summary>Parameter: only the skill's own unit.</summary>
    bool UnitDie(TriggerFunction f, object?[] p)
    {
        Controller.onUnitDie += (dead, _) => RaiseForDeath(f, dead);
        return Subscribed(f);
    }

    /// <summary>As <see cref="UnitDie"/>, once the death clip has ended.</summary>
    bool UnitDead(TriggerFunction f, object?[] p)
    {
        Controller.onUnitDead += (dead, _) => RaiseForDeath(f, dead);
        return Subscribed(f);
    }

    bool UnitRegen(TriggerFunction f, object?[] p)
    {
        f.unit.onRegen += () => f.skill.EventOccured();
        Subscribed(f);
        return RaiseIf(f, f.unit.isAlive);
    }

    bool UnitUsingSkill(TriggerFunction f, object?[] p)
    {
        Controller.onStartSkill += (unit, _, _, _) => RaiseIf(f, unit == f.unit);
        return Subscribed(f);
    }

    /// <summary>Parameter: the id of the unit's skill to follow.</summary>
    bool OnStartSkill(TriggerFunction f, object?[] p)
    {
        f.skill.linkedSkill = p.Int(0);
        Controller.onStartSkill += (unit, skillId, aim, _) => RaiseFollowUp(f, unit, skillId, aim);
        return Subscribed(f);
    }

    bool OnEndSkill(TriggerFunction f, object?[] p)
    {
        f.skill.linkedSkill = p.Int(0);
        Controller.onEndSkill += (unit, skillId, aim, _) => RaiseFollowUp(f, unit, skillId, aim);
        return Subscribed(f);
    }

    bool CallStartSkill(TriggerFunction f, object?[] p)
    {
        f.skill.SetSkillType(ROdozSkillBase.EventTriggerType.Active);
        return Subscribed(f);
    }

    /// <summary>Parameter: any unit's HP, for a skill aimed at allies, in place of the own unit's.</summary>
    bool UnitHealth(TriggerFunction f, object?[] p)
    {
        if (!p.Flag(0))
            f.unit.onHPChange += () => f.skill.EventOccured();
        else if (f.skill.targetAreaInfo.party == ROdozUnit.TargetAreaInfo.Party.Ally)
            Controller.onHPChange += _ => f.skill.EventOccured();
        return Subscribed(f);
    }

    bool SkillButtonPressed(TriggerFunction f, object?[] p)
    {
        var skill = f.skill;
        skill.SetSkillType(ROdozSkillBase.EventTriggerType.Active);
        if (skill.startCooldown >= 0f && f.unit is ROdozBoss && skill.phase[0] <= 1)
            skill.AddCoolTimeAddon(skill.startCooldown);
        return Subscribed(f);
    }

    /// <summary>Parameter: critical hits only. The damage dealt is left in the variable "damage".</summary>
    bool ActivateOnHitEnd(TriggerFunction f, object?[] p)
    {
        f.unit.onHitEnd += (damage, critical, reason) =>
        {
            if (RaiseIf(f, CountsAsHit(f, critical, reason)))
                f.skill.SetDynamicVariable("damage", (float)damage);
        };
        return Subscribed(f);
    }

    bool ActivateOnHit(TriggerFunction f, object?[] p)
    {
        f.unit.onHitStart += (critical, reason) => RaiseIf(f, CountsAsHit(f, critical, reason));
        return Subscribed(f);
    }

    /// <summary>The damage taken is left in the variable "damage".</summary>
    bool ActivateOnDamage(TriggerFunction f, object?[] p)
    {
        f.unit.onDamage += (attacker, hit) =>
        {
            if (RaiseIf(f, !Play.paused && (attacker == null || attacker.IsMyParty() != f.unit.IsMyParty())))
                f.skill.SetDynamicVariable("damage", hit.damage);
        };
        return Subscribed(f);
    }

    bool ActivateOnDodge(TriggerFunction f, object?[] p)
    {
        f.unit.onDamage += (_, hit) => RaiseIf(f, hit.dodge && !Play.paused);
        return Subscribed(f);
    }

    bool BossPhaseChange(TriggerFunction f, object?[] p)
    {
        f.skill.SetSkillType(ROdozSkillBase.EventTriggerType.Common);
        if (f.unit is ROdozBoss boss)
            boss.onPhaseChange += () => RaiseIf(f, !Play.paused);
        return Subscribed(f);
    }

    static bool Subscribed(TriggerFunction f)
    {
        f.skill.SetRepeat(false);
        f.runOnce = true;
        return false;
    }

    static bool RaiseIf(TriggerFunction f, bool occurred)
    {
        if (occurred)
            f.skill.EventOccured();
        return occurred;
    }

    static void RaiseForDeath(TriggerFunction f, ROdozUnit dead)
    {
        var ownOnly = f.param.Flag(0);
        if (RaiseIf(f, !ownOnly || dead == f.unit))
            f.skill.isDeadEvent = ownOnly;
    }

    static void RaiseFollowUp(TriggerFunction f, ROdozUnit unit, int skillId, ROdozUnit.SkillTargetBufferInfo aim)
    {
        if (unit == f.unit && skillId == f.param.Int(0))
            f.skill.EventOccured(aim, skillId);
    }

    static bool CountsAsHit(TriggerFunction f, bool critical, ROdozUnit.TracingReason reason) =>
        reason == ROdozUnit.TracingReason.Attack && !Play.paused && (critical || !f.param.Flag(0));
}
