using Area = ROdoz.Game.Battle.ROdozUnit.TargetAreaInfo.Area;
using Party = ROdoz.Game.Battle.ROdozUnit.TargetAreaInfo.Party;
using Target = ROdoz.Game.Battle.ROdozUnit.TargetAreaInfo.Target;

namespace ROdoz.Game.Battle;

partial class TriggerAction
{
    /// <summary>Buff id.</summary>
    bool DirectDamage(TriggerFunction f, object?[] p) => Done(() => _DirectDamage(f.unit, f.skill, p.Int(0), random: true));

    /// <summary>Clips; their loop times (0 plays once); delay; for each clip the moments of its hits; buff id.</summary>
    bool PlayAnimationWithAttack(TriggerFunction f, object?[] p)
    {
        var clips = p.List(0);
        var lastStep = 2 * clips.Length + 2;
        var clip = (f.step - 2) / 2;
        if (f.step >= lastStep)
            return Finish(f);

        if (f.step is 0 or 2)
            FaceAim(f.skill);
        if (f.step == 0)
        {
            f.skill.SetDynamicVariable("hits", 0);
            return f.Pause(p.Float(2));
        }

        if (!f.skill.CanUsingSkill())
            return f.GoTo(lastStep);

        // Each clip counts its own hits, or a second clip would strike at the first one's count or not at all.
        if (f.step % 2 == 0)
        {
            f.count = 0;
            return f.Pause(f.unit.PlayFor(clips.Text(clip), p.List(1).Float(clip)));
        }

        // The start delay strikes nothing, or its hits would land in whatever clip stood before the skill's own.
        var moments = p.List(3).List(clip);
        if (f.step == 1 || f.count >= moments.Length)
            return false;

        var animator = f.unit.animator;
        var played = animator.GetNormalizeTime();
        if (played == 0f)
            animator.PlayAnimation(animator.currentClipName, Wrap.Loop, true, true, 0f, false);
        if (moments.Float(f.count) <= played)
        {
            f.count++;
            var hits = f.skill.SetDynamicVariable("hits", f.skill.GetDynamicVariable<int>("hits") + 1);
            _DirectDamage(f.unit, f.skill, p.Int(4), random: hits == 1);
        }

        return false;
    }

    /// <summary>Delay; buff id to test; whether it is wanted; spare the unit at the centre; buff id to add.</summary>
    bool ConditionDamage(TriggerFunction f, object?[] p) => Delayed(f, p.Float(0), () =>
    {
        var spared = (p.Flag(3), f.skill.targetAreaInfo.party, f.skill.targetAreaInfo.target) switch
        {
            (true, Party.Ally, Target.Self) => f.unit,
            (true, Party.Enemy, Target.Enemy) => f.unit.tracingTarget,
            _ => null,
        };
        if (f.unit.isAlive)
            f.unit.SkillAttack(
                f.skill.WithBuff(p.Int(4)), f.skill.Targets().FindAll(unit => unit != spared && unit.HasBuff(p.Int(1)) == p.Flag(2)));
    });

    /// <summary>Delay. The damage is shared among the units hit.</summary>
    bool DistributedDamage(TriggerFunction f, object?[] p) => Delayed(f, p.Float(0), () =>
    {
        var attack = f.skill.baseAttackInfo;
        if (f.skill.Targets().Count is > 0 and var count)
            f.unit.SkillAttack(attack with { damage = attack.damage / count });
    });

    /// <summary>
    /// Delay; of the total HP, in place of the variable "damage"; rate (negative heals); on the targets, in place of the caster.
    /// </summary>
    bool PercentDamage(TriggerFunction f, object?[] p) => Delayed(f, p.Float(0), () =>
    {
        var skill = f.skill;
        var aimed = skill.target != null && skill.targetAreaInfo.target == (skill.target.IsMyParty() ? Target.Ally : Target.Enemy);
        foreach (var unit in !p.Flag(3) ? [f.unit] : aimed ? [skill.target!] : skill.Targets())
        {
            var amount = p.Float(2) * (p.Flag(1) ? (float)unit.totalHP : skill.GetDynamicVariable<float>("damage"));
            if (amount > 0f)
                unit.Damage(f.unit, amount);
            else
                unit.Heal(f.unit, -amount);
        }
    });

    /// <summary>Delay; time of the indicator; two sizes, which replace the area's own when the first is above 0.</summary>
    bool SimpleDamageArea(TriggerFunction f, object?[] p)
    {
        var attack = f.skill.baseAttackInfo;
        if (p.Float(2) > 0f)
            attack.targetArea = attack.targetArea with { sizeValue1 = p.Float(2), sizeValue2 = p.Float(3) };

        if (f.step == 2)
            f.unit.ShowIndicator(attack.targetArea, p.Float(1), 0f, true, f.skill);
        return f.step switch
        {
            0 => f.Pause(p.Float(0)),
            2 => f.Pause(p.Float(1)),
            4 => Done(() => f.unit.SkillAttack(attack)),
            _ => false,
        };
    }

    /// <summary>First delay; number of stars; interval; two effects to choose between.</summary>
    bool StarFall(TriggerFunction f, object?[] p)
    {
        if (f.step == 0)
        {
            f.skill.SetDynamicVariable("round", Play.currentRound);
            return f.Pause(p.Float(0));
        }

        if (f.step % 2 == 1)
            return false;
        if (f.step == 2 * p.Int(1) + 2 || Play.currentRound != f.skill.GetDynamicVariable<int>("round"))
            return true;

        var effect = p.Text(4) is "" || (p.Text(3) is not "" && Chance.Value < 0.5f) ? p.Text(3) : p.Text(4);
        var target = f.unit.GetOtherParty()!.GetAnyMember(false);
        target?.Show(effect, time: 2f, isInstant: true)?.LocalRotation = f.unit.Object.LocalRotation;
        Controller.Run(_StarFallCoroutine(f.unit, target, f.skill.baseAttackInfo));
        return f.Pause(p.Float(2));
    }

    static IEnumerator<Wait> _StarFallCoroutine(ROdozUnit caster, ROdozUnit? target, ROdozUnit.SkillAttackInfo attack)
    {
        var round = Play.currentRound;
        yield return Wait.Seconds(0.3f);
        if (Play.currentRound != round || caster == null || !caster.isAlive)
            yield break;

        if (target == null || !target.isAlive)
            target = caster.GetOtherParty()!.GetAnyMember(false);

        var hit = DamageCalculator.CalculateDamageSend(caster.statInfo!);
        hit.damage *= attack.totalDamage;
        (hit.type, hit.element, hit.aggro, hit.isSkillDamage) = (attack.attackType, attack.elementType, attack.aggro, true);
        target?.Damage(caster, hit);
    }

    /// <param name="random">Whether a random target is drawn now; later hits stay on the caster's target.</param>
    static void _DirectDamage(ROdozUnit unit, ROdozSkillBase skill, int buff, bool random)
    {
        var (caster, aimed) = (unit, skill.target);
        if (caster == null || !caster.isAlive)
            return;

        var area = skill.AimedArea();
        if (!random && area.target == Target.Random)
            area.target = area.party == Party.Enemy ? Target.Enemy : Target.Ally;

        var attack = skill.WithBuff(buff) with { targetArea = area };
        if (aimed != null && area is { target: Target.Ally, area: Area.Single } && aimed.party == caster.party)
        {
            caster.SkillAttack(attack, [aimed]);
            aimed.Flash(skill.burstEffect);
            return;
        }

        var hitsAimed = aimed != null && area is { target: Target.Enemy, area: Area.Single };
        List<ROdozUnit> victims = hitsAimed ? [aimed!] : [.. caster.FindTargets(area, false)];
        if (area.target == Target.Random && skill.isActiveSkill && victims is [var first, ..])
            caster.ChangeTarget(first);

        caster.SkillAttack(attack, victims);
        foreach (var victim in victims.Where(victim => victim.isAlive))
            victim.Flash(skill.burstEffect);
    }

    static void FaceAim(ROdozSkillBase skill)
    {
        skill.target = skill.Victim();
        TurnToAim(skill);
    }

    /// <summary>Turns the caster toward the aimed point, else toward the skill's target.</summary>
    static void TurnToAim(ROdozSkillBase skill)
    {
        if (skill.HasAimedPoint)
            skill.unit.FaceToward(skill.position);
        else
            skill.unit.FaceToward(skill.target != null ? skill.target.Object.Position : Vector3.Zero);
    }
}
