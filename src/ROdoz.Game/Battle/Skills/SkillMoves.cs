using Party = ROdoz.Game.Battle.ROdozUnit.TargetAreaInfo.Party;
using Target = ROdoz.Game.Battle.ROdozUnit.TargetAreaInfo.Target;

namespace ROdoz.Game.Battle;

/// <summary>The small things that many actions and hazards ask of units and attacks.</summary>
static class SkillMoves
{
    /// <summary>Whether a chance from 0 to 1 comes up, in whole per cents. Even a chance of 0 does once in a hundred.</summary>
    public static bool Rolls(float chance) => (int)(chance * 100f) >= Chance.Range(0, 100);

    public static List<T> Shuffled<T>(IEnumerable<T> items) => [.. items.OrderBy(_ => Chance.Value)];

    /// <summary>The attack with another centre point, which counts only when it is aimed at a position.</summary>
    public static ROdozUnit.SkillAttackInfo WithPosition(this ROdozUnit.SkillAttackInfo attack, Vector3 position) =>
        attack with { targetArea = attack.targetArea with { position = position } };

    /// <summary>The attack aimed at a point.</summary>
    public static ROdozUnit.SkillAttackInfo At(this ROdozUnit.SkillAttackInfo attack, Vector3 position) =>
        attack with { targetArea = attack.targetArea with { target = Target.Position, position = position } };

    public static ROdozUnit.SkillAttackInfo WithBuff(this ROdozSkillBase skill, int buffId) =>
        skill.baseAttackInfo with { buffId = buffId, buffLevel = skill.level };

    /// <summary>The living units in the skill's own area.</summary>
    public static List<ROdozUnit> Targets(this ROdozSkillBase skill) => [.. skill.unit.FindTargets(skill.AimedArea(), false)];

    /// <summary>The skill's area around its aimed point. An automatic use has none, and takes the place of a fitting unit.</summary>
    public static ROdozUnit.TargetAreaInfo AimedArea(this ROdozSkillBase skill)
    {
        var (area, caster) = (skill.targetAreaInfo, skill.unit);
        if (skill.HasAimedPoint)
            return area with { position = skill.position };

        var hitsEnemies = area.party == Party.Enemy;
        var centre = skill.Victim() is { } victim && (victim.party != caster.party) == hitsEnemies ? victim
            : hitsEnemies ? caster.NearestEnemy()
            : caster;
        return area with { position = centre?.Position ?? area.position };
    }

    /// <summary>The unit that the skill was aimed at, else the one that the caster is after.</summary>
    public static ROdozUnit? Victim(this ROdozSkillBase skill) =>
        skill.target != null ? skill.target : skill.unit.tracingTarget != null ? skill.unit.tracingTarget : null;

    public static void GiveBuff(this ROdozSkillBase skill, ROdozUnit unit, int buffId) => unit.AddBuff(buffId, skill.level, skill.unit, 1);

    /// <summary>The living units of a side, seen from a unit.</summary>
    public static List<ROdozUnit> WholeSide(this ROdozUnit unit, Party party) =>
        [.. unit.FindTargets(new() { party = party, target = Target.Self, area = ROdozUnit.TargetAreaInfo.Area.All }, false)];

    public static float HealthShare(this ROdozUnit unit) => (float)(unit.currentHP / (double)unit.totalHP);

    public static ROdozUnit? NearestEnemy(this ROdozUnit unit) => unit.GetCloseTarget(findEnemy: true);

    public static void FaceToward(this ROdozUnit unit, Vector3 point) => unit.LookAt(point);

    public static void FaceTarget(this ROdozUnit unit)
    {
        if (unit.tracingTarget != null)
            unit.LookAt(unit.tracingTarget.Object.Position);
    }

    /// <summary>Plays a clip once, or looping for a time above 0, and gives the time to wait.</summary>
    public static float PlayFor(this ROdozUnit unit, string clip, float loopTime = 0f, bool fallbackToIdle = true)
    {
        var length = clip is ""
            ? 0f
            : unit.animator.PlayAnimation(clip, loopTime > 0f ? Wrap.Loop : Wrap.Once, true, fallbackToIdle, 0f, false);
        return loopTime > 0f ? loopTime : length;
    }

    public static void PlayLooping(this ROdozUnit unit, string clip) => unit.PlayFor(clip, float.MaxValue);

    /// <summary>A hit with the attack's plain numbers, without its bonus damage and aggro.</summary>
    public static void TakePlainHit(this ROdozUnit unit, ROdozUnit from, ROdozUnit.SkillAttackInfo attack) =>
        unit.SkillDamage(from, attack.damage, attack.trueDamage, attack.attackType, attack.elementType);

    /// <summary>Duration, flight time, distance, height and lay-back, from a position on.</summary>
    public static Throw Throw(this object?[] p, int first, bool? layBack = null) =>
        new(p.Float(first), p.Float(first + 1), p.Float(first + 2), p.Float(first + 3), layBack ?? p.Flag(first + 4));

    public static PositionPoint Point(this object?[] p, int index)
    {
        var values = p.List(index);
        TriggerUtility.ParsePositionPointOptions(values, out var local, out var unit, out var target);
        return new PositionPoint(TriggerUtility.ObjectToVector3(null, values), local, unit, target);
    }
}

/// <summary>An offset, and what it is relative to. A local one stays attached.</summary>
readonly record struct PositionPoint(Vector3 Offset, bool IsLocal = false, bool AtCaster = false, bool AtTarget = false)
{
    /// <summary>The offset as a world point, moved by the caster's position where it is relative to the caster.</summary>
    public Vector3 From(ROdozUnit caster) => AtCaster ? caster.Object.Position + Offset : Offset;

    /// <summary>The offset to the right of and ahead of a unit.</summary>
    public Vector3 AlongAxesOf(ROdozUnit unit) => unit.Object.Right * Offset.X + unit.Object.Forward * Offset.Z;
}
