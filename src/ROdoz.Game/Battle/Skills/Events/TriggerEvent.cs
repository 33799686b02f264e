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
        var ownOnly = p.Flag(0);
        Controller.onUnitDie += (dead, _) => RaiseForDeath(f, ownOnly, dead);
        return Subscribed(f);
    }

    /// <summary>As <see cref="UnitDie"/>, once the death clip has ended.</summary>
    bool UnitDead(TriggerFunction f, object?[] p)
    {
        var ownOnly = RequiredFlag(p, 0);
        Controller.onUnitDead += (dead, _) => RaiseForDeath(f, ownOnly, dead);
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
        var followed = f.skill.linkedSkill = ObjectToInt(Required(p, 0));
        Controller.onStartSkill += (unit, skillId, aim, _) => RaiseFollowUp(f, followed, unit, skillId, aim);
        return Subscribed(f);
    }

    bool OnEndSkill(TriggerFunction f, object?[] p)
    {
        var followed = f.skill.linkedSkill = ObjectToInt(Required(p, 0));
        Controller.onEndSkill += (unit, skillId, aim, _) => RaiseFollowUp(f, followed, unit, skillId, aim);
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
        if (!RequiredFlag(p, 0))
            f.unit.onHPChange += () => f.skill.EventOccured();
        else if (f.skill.targetAreaInfo.party == ROdozUnit.TargetAreaInfo.Party.Ally)
            Controller.onHPChange += _ => f.skill.EventOccured();
        return Subscribed(f);
    }

    bool SkillButtonPressed(TriggerFunction f, object?[] p)
    {
        var skill = f.skill;
        skill.SetSkillType(ROdozSkillBase.EventTriggerType.Active);
        if (skill.startCooldown >= 0f && f.unit.IsBoss() && f.unit is ROdozBoss boss)
        {
            // A boss skill of a later phase announces its start wait at a phase change, so it leaves repeat and run-once alone.
            if (skill.phase[0] > 1)
            {
                boss.onPhaseChange += () =>
                {
                    if (!skill.isActiveSkill && !Play.paused)
                        skill.AddCoolTimeAddon(skill.startCooldown);
                };
                return false;
            }

            skill.AddCoolTimeAddon(skill.startCooldown);
        }

        return Subscribed(f);
    }

    /// <summary>Parameter: critical hits only. The damage dealt is left in the variable "damage".</summary>
    bool ActivateOnHitEnd(TriggerFunction f, object?[] p)
    {
        var criticalOnly = p.Flag(0);
        f.unit.onHitEnd += (damage, critical, reason) =>
        {
            if (RaiseIf(f, CountsAsHit(criticalOnly, critical, reason)))
                f.skill.SetDynamicVariable("damage", (float)damage);
        };
        return Subscribed(f);
    }

    bool ActivateOnHit(TriggerFunction f, object?[] p)
    {
        var criticalOnly = p.Flag(0);
        f.unit.onHitStart += (critical, reason) => RaiseIf(f, CountsAsHit(criticalOnly, critical, reason));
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

    // A death of the skill's own unit, watched for by that unit alone, lets the dead unit's skill run.
    static void RaiseForDeath(TriggerFunction f, bool ownOnly, ROdozUnit dead)
    {
        if (ownOnly && dead != f.unit)
            return;

        f.skill.isDeadEvent = ownOnly && dead == f.unit;
        f.skill.EventOccured();
    }

    static void RaiseFollowUp(TriggerFunction f, int followed, ROdozUnit unit, int skillId, ROdozUnit.SkillTargetBufferInfo aim)
    {
        if (unit == f.unit && skillId == followed)
            f.skill.EventOccured(aim, skillId);
    }

    static bool CountsAsHit(bool criticalOnly, bool critical, ROdozUnit.TracingReason reason) =>
        reason == ROdozUnit.TracingReason.Attack && !Play.paused && (critical || !criticalOnly);

    static object Required(object?[] p, int index) =>
        p.At(index) ?? throw new FormatException($"The event needs its parameter {index}.");

    static bool RequiredFlag(object?[] p, int index) => Required(p, index) is bool flag ? flag : bool.Parse(Required(p, index).ToString()!);
}
