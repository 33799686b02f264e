using CrowdControlType = ROdoz.Game.Battle.ROdozUnit.CrowdControlType;
using Target = ROdoz.Game.Battle.ROdozUnit.TargetAreaInfo.Target;

namespace ROdoz.Game.Battle;

/// <summary>
/// The conditions of skills. A plain false leaves the use pending, to be asked again in the next frame;
/// one that goes through <see cref="Require"/> abandons it.
/// </summary>
public sealed class TriggerCondition : TriggerUtility
{
    const float BossPhaseGrace = 2f;

    /// <summary>Parameter: the player's heroes, in place of the enemies.</summary>
    internal bool CheckDeathCount(TriggerFunction f, object?[] p) =>
        Need(p, 1) && Require(f, (p.Flag(0) ? Play.heroDeadCount : Play.enemyDeadCount) > 0);

    /// <summary>
    /// Passes a given number of times in a battle. A use that an earlier condition has abandoned is not counted, so that a failed
    /// roll does not spend one of the uses.
    /// </summary>
    internal bool CheckLimitCount(TriggerFunction f, object?[] p)
    {
        Need(p, 1);
        f.runOnce = true;
        if (f.count >= p.Int(0) || !f.skill.onEvent)
            return false;

        f.count++;
        return true;
    }

    /// <summary>Passes every n-th time.</summary>
    bool CheckCount(TriggerFunction f, object?[] p)
    {
        Need(p, 1);
        f.runOnce = true;
        f.count = f.count + 1 >= p.Int(0) ? 0 : f.count + 1;
        return Require(f, f.count == 0);
    }

    bool CheckChance(TriggerFunction f, object?[] p)
    {
        Need(p, 1);
        f.runOnce = true;
        return Require(f, SkillMoves.Rolls(p.Float(0)));
    }

    bool CheckBattleStartTime(TriggerFunction f, object?[] p) => Need(p, 1) && (!f.skill.onAuto || p.Float(0) <= Play.playTime);

    bool CheckRoundStartTime(TriggerFunction f, object?[] p)
    {
        Need(p, 1);
        if (f.skill is { onAuto: false, isActiveSkill: true })
            return true;

        var hasPhases = f.unit.npcType is NPCType.Named or NPCType.Boss;
        return p.Float(0) <= Play.roundTime && (!hasPhases || Play.bossPhaseTime >= BossPhaseGrace);
    }

    /// <summary>Parameters: the crowd control; whether the own unit is meant.</summary>
    bool CheckCrowdControl(TriggerFunction f, object?[] p)
    {
        Need(p, 2);
        var unit = p.Flag(1) ? f.unit : ReferenceTarget(f.skill);
        return unit != null && p.Member<CrowdControlType>(0) switch
        {
            CrowdControlType.Stunned => unit.isStunned,
            CrowdControlType.Snared => unit.isSnared,
            CrowdControlType.Frozen => unit.isFrozen,
            CrowdControlType.Sleep => unit.isSleeping,
            CrowdControlType.Poisoned => unit.isPoisoned,
            _ => false,
        };
    }

    bool CheckBossStage(TriggerFunction f, object?[] p) => Need(p, 1) && Play.isBossRound == p.Flag(0);

    bool CheckGameModeContent(TriggerFunction f, object?[] p) => Need(p, 1) && Global.gameMode == p.Member<GameMode>(0);

    // These three only carry data, which is read elsewhere.
    bool CheckCost(TriggerFunction f, object?[] p) => true;

    bool CheckLifeTime(TriggerFunction f, object?[] p) => true;

    bool CheckTargetBuffBonusDamage(TriggerFunction f, object?[] p) => true;

    bool CheckTargetBuff(TriggerFunction f, object?[] p) =>
        Need(p, 1) && f.unit.tracingTarget != null && f.unit.tracingTarget.HasBuff(p.Int(0));

    bool CheckDeathTargetBuff(TriggerFunction f, object?[] p) => Need(p, 1) && f.skill.target != null && f.skill.target.HasBuff(p.Int(0));

    bool CheckParty(TriggerFunction f, object?[] p) =>
        Need(p, 1) && Require(f, f.skill.target == null || f.skill.target.IsMyParty() == p.Flag(0));

    /// <summary>Parameters: operator; threshold; whether the threshold is a share of the total HP.</summary>
    bool ComparisonHealth(TriggerFunction f, object?[] p)
    {
        Need(p, 2);
        var unit = f.skill.targetAreaInfo.target != Target.Self && f.skill.target != null ? f.skill.target : f.unit;
        var ratio = p.At(2) switch
        {
            null => true,
            bool flag => flag,
            var other => throw new FormatException($"The ratio flag of ComparisonHealth must be true or false, not {other}."),
        };
        return Require(f, Holds(p, ratio ? unit.HealthShare() : (float)unit.currentHP));
    }

    /// <summary>Holds auto use back until some member's share of HP compares true.</summary>
    bool HealingAutoSkillCondition(TriggerFunction f, object?[] p)
    {
        Need(p, 2);
        var needed = f.skill is { onEvent: true, onAuto: false };
        foreach (var member in f.unit.GetParty(false).members)
            needed |= Holds(p, member.HealthShare());
        return Require(f, needed);
    }

    /// <summary>Parameter: in range, in place of out of range.</summary>
    bool CheckTargetInAttackRange(TriggerFunction f, object?[] p)
    {
        Need(p, 1);
        var (skill, unit) = (f.skill, f.unit);
        if (skill.target != null)
        {
            unit.Attack(skill.target);
        }
        else if (skill.HasAimedPoint)
        {
            unit.FaceToward(skill.position);
            return true;
        }

        var holds = unit.isAlive && (p.Flag(0) ? unit.isTargetInAttackRange : !unit.isTargetInAttackRange && !unit.haveCloseAttackTarget);
        if (holds && !skill.HasAimedPoint && unit.tracingTarget != null)
            unit.FaceToward(unit.tracingTarget.Object.Position);
        return holds || OutOfRange(f);
    }

    /// <summary>Parameters: distance; inside it, in place of beyond it. The enemy found becomes the skill's target.</summary>
    bool NearestTargetInRange(TriggerFunction f, object?[] p)
    {
        Need(p, 2);
        var nearest = f.unit.GetCloseTarget(findEnemy: true, includeInvincibleUnit: true);
        if (nearest == null || !f.unit.isAlive || GetDistance(f.unit.Object.Position, nearest.Object.Position) <= p.Float(0) != p.Flag(1))
            return OutOfRange(f);

        f.skill.target = nearest;
        return true;
    }

    bool CheckSkillId(TriggerFunction f, object?[] p) =>
        Need(p, 1)
        && Require(f, f.unit.isAlive && (f.unit.GetCurrentSkillID(true) == p.Int(0) || f.unit.GetCurrentSkillID(false) == f.skill.id));

    bool CheckBossPhase(TriggerFunction f, object?[] p) => Require(f, f.unit is ROdozBoss boss && f.skill.phase.Contains(boss.GetPhase()));

    /// <summary>Parameters: element, job, kind, gender, level and grade, of which the last one set decides; the members needed.</summary>
    bool CheckPartyComposition(TriggerFunction f, object?[] p)
    {
        Need(p, 7);
        var party = f.unit.GetParty(false);
        int? members =
            p.Int(5) is > 0 and var grade ? party.GetMemberCountGrade(grade)
            : p.Int(4) is > 0 and var level ? party.GetMemberCountLevel(level)
            : p.Member<GenderType>(3) is not 0 and var gender ? party.GetMemberCount(gender)
            : p.Member<UnitKind>(2) is not 0 and var kind ? party.GetMemberCount(kind)
            : p.Member<JobType>(1) is not 0 and var job ? party.GetMemberCount(job)
            : p.At(0) is string && p.Member<ElementType>(0) is not 0 and var element ? party.GetMemberCount(element)
            : null;
        return members >= p.Int(6);
    }

    // A parameter that the entry lacks is a data error rather than a silent default.
    static bool Need(object?[] p, int count) =>
        p.Length >= count ? true : throw new FormatException($"The condition needs {count} parameters, not {p.Length}.");

    static bool Require(TriggerFunction f, bool holds)
    {
        if (!holds)
            f.skill.ConditionCheckFailed();
        return holds;
    }

    // A skill pressed by hand waits for its unit to come into range.
    static bool OutOfRange(TriggerFunction f)
    {
        if (f.skill.isActiveSkill)
            return false;

        if (f.unit.GetCurrentSkillID(true) == f.skill.id)
            f.unit.EndSkill(0f, true);
        return Require(f, false);
    }

    static bool Holds(object?[] p, float measured) => Compare((int)p.Member<TriggerComparisonOperator>(0), measured, p.Float(1));

    static ROdozUnit? ReferenceTarget(ROdozSkillBase skill) =>
        skill.target != null ? skill.target
        : skill.targetAreaInfo.target is Target.Ally or Target.Self ? skill.unit.GetTargetUnit(skill.targetAreaInfo.target, false)
        : skill.unit.tracingTarget;
}
