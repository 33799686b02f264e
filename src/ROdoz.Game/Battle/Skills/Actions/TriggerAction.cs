using Party = ROdoz.Game.Battle.ROdozUnit.TargetAreaInfo.Party;
using Target = ROdoz.Game.Battle.ROdozUnit.TargetAreaInfo.Target;

namespace ROdoz.Game.Battle;

/// <summary>
/// The actions of skills. Each is called once a frame until it returns true. One that takes time works on even steps and
/// waits through odd ones; the summary of each lists its parameters in order.
/// </summary>
public sealed partial class TriggerAction : TriggerUtility
{
    /// <summary>Whether a unit or point suits a target kind, seen from a caster.</summary>
    public static bool IsCorrectTarget(ROdozUnit unit, ROdozUnit? target, Vector3 position, ROdozUnit.TargetAreaInfo targetInfo) =>
        targetInfo.target switch
        {
            Target.Position => position != ROdozSkillBase.defaultPosition,
            Target.Ally => target != null && target.party == unit.party,
            Target.Enemy => target != null && target.party != unit.party,
            Target.Self => target == unit,
            _ => false,
        };

    /// <summary>A buff that throws its holder back. Without one of this id in the skill data, it also stuns.</summary>
    public static ROdozBuff GetKnockBackDebuff(int id, int level, float duration, float distance, float flightTime, bool layBack)
    {
        var buff = Controller.buffManager.GetBuffByID(id, level);
        if (buff is null)
        {
            buff = new ROdozBuff(id) { duplicateOption = ROdozBuff.DuplicateOption.Overwrite };
            if (buff.duration == 0f)
                buff.duration = duration;
            buff.AddComponent(new ROdozBuffStun());
            buff = Controller.buffManager.AddBuff(buff);
        }

        return Tuned(buff, new Throw(duration, flightTime, distance, Height: 2f, layBack));
    }

    /// <summary>The template keeps its throw until a caller asks for another duration or distance.</summary>
    static ROdozBuff Tuned(ROdozBuff buff, Throw wanted)
    {
        var airborne = buff.GetComponent<ROdozBuffAirborne>() ?? new ROdozBuffAirborne();
        if ((airborne.airborneDuration, airborne.airborneLength) == (wanted.Duration, wanted.Distance))
            return buff;

        // The duration is set before the throw, so that a negative flight time takes the new duration and not the old one.
        airborne.airborneDuration = wanted.Duration;
        airborne.Knockback(wanted.Distance, wanted.Height, wanted.FlightTime, wanted.LayBack);
        buff.AddComponent(airborne);
        return Controller.buffManager.ReplaceBuff(buff);
    }

    /// <summary>Waits out a delay and then acts once.</summary>
    static bool Delayed(TriggerFunction f, float delay, Action act) => f.IsDueAfter(delay) && Done(act);

    static bool Done(Action act)
    {
        act();
        return true;
    }

    static bool Idle(TriggerFunction f) => Done(() => f.unit.animator.PlayIdleAnimation());

    /// <summary>The end of an action that has played the caster's clips.</summary>
    static bool Finish(TriggerFunction f) => Idle(f) && Done(f.skill.EndSkill);

    /// <summary>Shouts, plays a clip once and waits through it; <see cref="Reaches"/> then times the blows.</summary>
    static bool Perform(TriggerFunction f, string clip)
    {
        f.count = 0;
        f.skill.ShowSpeech(null);
        return f.Pause(f.unit.PlayFor(clip));
    }

    /// <summary>Whether the caster's clip has reached the next of some moments, which is then counted.</summary>
    static bool Reaches(TriggerFunction f, params ReadOnlySpan<float> moments)
    {
        if (f.count >= moments.Length || f.unit.animator.GetNormalizeTime() < moments[f.count])
            return false;

        f.count++;
        return true;
    }

    /// <summary>Puts a hazard's object where the skill and the point say, and gives the unit that it was placed by.</summary>
    static ROdozUnit? Anchor(SceneObject body, ROdozSkillBase skill, ROdozUnit.TargetAreaInfo area, PositionPoint point)
    {
        var anchor = FindAnchor(skill, area, point);
        var carrier = anchor != null ? anchor : point is { IsLocal: true, AtCaster: true } ? skill.unit : null;
        body.SetParent(carrier?.Object);
        body.LocalRotation = Quaternion.Identity;
        // An object that nothing carries counts its offset from the spawn point even when it is local, as it has no parent
        // to count from.
        body.LocalPosition = carrier == null ? SpawnPoint(skill, area, point) + point.Offset : point.Offset;
        if (!point.IsLocal)
            body.SetParent(null);
        return anchor;
    }

    /// <summary>
    /// Where an object that no unit anchors stands: the skill's point, which is the point meaning "none" when nothing was
    /// chosen, except that an area aimed at a position by none of the point's flags, with no point chosen, stands at the world
    /// origin. One that the point makes local to the skill's target keeps the skill's point when there is no target.
    /// </summary>
    static Vector3 SpawnPoint(ROdozSkillBase skill, ROdozUnit.TargetAreaInfo area, PositionPoint point) =>
        area.target == Target.Position && point is { IsLocal: false, AtCaster: false, AtTarget: false } && !skill.HasAimedPoint
            ? Vector3.Zero
            : skill.position;

    static ROdozUnit? FindAnchor(ROdozSkillBase skill, ROdozUnit.TargetAreaInfo area, PositionPoint point)
    {
        var caster = skill.unit;
        if (area.target == Target.Position)
        {
            return point.AtCaster ? caster
                : point.AtTarget ? skill.HasAimedPoint ? null
                    : (area.party == Party.Enemy ? caster.aggro.GetTarget() : caster.GetHealingTarget(1f)) ?? caster
                : point.IsLocal ? skill.target
                : null;
        }

        return IsCorrectTarget(caster, skill.target, skill.position, area) ? skill.target
            : IsCorrectTarget(caster, caster.tracingTarget, skill.position, area) ? caster.tracingTarget
            : area.target switch
            {
                Target.Ally => caster.GetTargetUnit(Target.Ally, false),
                Target.Enemy => caster.aggro.GetTarget(),
                Target.Self => caster,
                Target.Random => SideOf(caster, area.party).GetAnyMember(false),
                _ => skill.target,
            };
    }

    static ROdozParty SideOf(ROdozUnit caster, Party party) => party == Party.Ally ? caster.GetParty(true) : caster.GetOtherParty()!;

    static int CountBetween(int min, int max) => min == max ? min : Chance.Range(min, max + 1);
}
