/*
 * Selects units from the list of units for skills, basic attacks and healing. FindTargets picks a
 * reference unit through _GetTargetUnit, keeps the units on the wanted side and has the reference
 * lay the area over them. The GetClose methods and GetHealingTarget search by distance, range or
 * HP instead. Sides are judged in two ways: IsOnSide compares the parties themselves,
 * IsOnSideByPartyType their types. Some queries fill a static list, which holds its result until
 * the next of them runs.
 */
using Area = ROdoz.Game.Battle.ROdozUnit.TargetAreaInfo.Area;
using Side = ROdoz.Game.Battle.ROdozUnit.TargetAreaInfo.Party;
using Target = ROdoz.Game.Battle.ROdozUnit.TargetAreaInfo.Target;

namespace ROdoz.Game.Battle;

partial class ROdozUnit
{
    /// <summary>
    /// Shared by every unit and refilled by haveCloseAttackTarget, RandomUnit and GetHealingTarget,
    /// so use up its contents before calling another of these, and do not hand it to a caller.
    /// </summary>
    static readonly List<ROdozUnit> Scratch = [];

    public bool haveCloseAttackTarget
    {
        get
        {
            GetCloseAttackTargets(Scratch, includeGimmicks: true);
            return Scratch.Count > 0;
        }
    }

    /// <summary>The units that an area selects, in the order in which they were created.</summary>
    public ROdozUnit[] FindTargets(TargetAreaInfo info, bool includesDeadUnits = false)
    {
        if (_GetTargetUnit(info.party, info.target, includesDeadUnits) is not { } reference)
            return [];
        // The reference is already the answer here, so the area step and its test for life are
        // skipped. A corpse can come back when no living enemy was found.
        if (info is { area: Area.Single } and ({ target: Target.Random } or { target: Target.Enemy, party: Side.Enemy }))
            return [reference];

        // The side is judged from this unit but the area is laid by the reference, so a skill
        // centred on an enemy still selects enemies of the caster.
        return [.. reference._GetFilteredUnitsUsingAreaFlags(_GetFilteredUnitsUsingPartyFlags(_list, info.party), info, includesDeadUnits)];
    }

    /// <summary>
    /// The fixed side matters just to Target.Random; the other targets bring their own side or need
    /// none.
    /// </summary>
    public ROdozUnit? GetTargetUnit(Target target, bool includesDeadUnits = false) => _GetTargetUnit(Side.Enemy, target, includesDeadUnits);

    public ROdozUnit? GetTargetUnit(Side party, Target target, bool includesDeadUnits = false) =>
        _GetTargetUnit(party, target, includesDeadUnits);

    /// <summary>The unit around which an area is laid.</summary>
    ROdozUnit? _GetTargetUnit(Side party, Target target, bool includesDeadUnits) => target switch
    {
        Target.Self or Target.Position => this,
        Target.Random => RandomUnit(party, includesDeadUnits),
        Target.Enemy when tracingReason == TracingReason.Attack && tracingTarget != null && IsOnSide(tracingTarget, Side.Enemy) =>
            tracingTarget,
        // A living enemy is kept over a nearer corpse unless dead units are asked for, since a skill aimed at a corpse does nothing.
        Target.Enemy => NearestByPartyType(Side.Enemy, prefersLiving: !includesDeadUnits),
        _ => NearestByPartyType(Side.Ally, prefersLiving: false),
    };

    /// <summary>The nearest other unit of a side.</summary>
    public ROdozUnit? GetCloseTarget(
        bool findEnemy,
        bool includeDeadUnits = false,
        bool includeGimmicks = false,
        bool includeInvincibleUnit = false,
        params ReadOnlySpan<int> except)
    {
        // Squared distances give the same order without taking roots. On a tie the unit earlier in
        // the list stays.
        ROdozUnit? nearest = null;
        var nearestDistance = float.MaxValue;
        foreach (var unit in _list)
        {
            if (unit == null || unit == this || !IsOnSide(unit, findEnemy ? Side.Enemy : Side.Ally) || except.Contains(unit.id))
                continue;
            if ((!unit.isAlive && !includeDeadUnits) || (unit.IsGimmick && !includeGimmicks)
                || (unit.isInvincible && !includeInvincibleUnit))
                continue;

            var distance = Vector3.DistanceSquared(Position, unit.Position);
            if (distance < nearestDistance)
                (nearest, nearestDistance) = (unit, distance);
        }

        return nearest;
    }

    /// <summary>
    /// Gives the caller a new list; the overload with a buffer avoids that allocation for frequent
    /// queries.
    /// </summary>
    public List<ROdozUnit> GetCloseTargets(bool enemy, bool includeGimmicks)
    {
        var targets = new List<ROdozUnit>();
        GetCloseTargets(targets, enemy, includeGimmicks);
        return targets;
    }

    /// <summary>Refills a list with the living enemies that can be attacked, or the living allies, within attack range.</summary>
    public void GetCloseTargets(List<ROdozUnit>? buffer, bool enemy, bool includeGimmicks)
    {
        if (buffer is null)
            return;

        buffer.Clear();
        foreach (var unit in _list)
        {
            // Body sizes count towards the range. This unit is not left out: on the ally side it
            // lies in its own range at distance 0.
            if (unit == null || !unit.isAlive || !IsTargetInAttackRange(unit) || !IsOnSide(unit, enemy ? Side.Enemy : Side.Ally))
                continue;
            // Invincible units and gimmicks are left out among enemies; for allies includeGimmicks
            // has no effect.
            if (!enemy || (!unit.isInvincible && (includeGimmicks || !unit.IsGimmick)))
                buffer.Add(unit);
        }
    }

    public List<ROdozUnit> GetCloseAttackTargets(bool includeGimmicks) => GetCloseTargets(enemy: true, includeGimmicks);

    public void GetCloseAttackTargets(List<ROdozUnit>? buffer, bool includeGimmicks) =>
        GetCloseTargets(buffer, enemy: true, includeGimmicks);

    /// <summary>For a healer, the ally with the lowest share of HP below a threshold.</summary>
    public ROdozUnit? GetHealingTarget(float standardValue)
    {
        if (!canAttackMyParty)
            return null;

        // While positions are held the choice is limited to allies already in range; otherwise
        // party members count at any distance.
        var holdsPosition = Controller?.battleUIManager?.isHoldMove == true;
        if (holdsPosition)
            GetCloseTargets(Scratch, enemy: false, includeGimmicks: false);

        ROdozUnit? weakest = null;
        // The threshold is the first share to beat and is itself excluded: with 0.5, an ally at 50
        // of 100 is passed over, one at 40 of 100 is taken, and then 0.4 is to beat.
        var lowestShare = standardValue;
        foreach (var ally in holdsPosition ? Scratch : party.members)
        {
            var share = ally.currentHP / ally.totalHP;
            if (ally.isAlive && !ally.isCharmed && share < lowestShare)
                (weakest, lowestShare) = (ally, share);
        }

        return weakest;
    }

    bool IsGimmick => npcType == NPCType.Gimmick;

    bool IsOnSide(ROdozUnit unit, Side side) => (unit.party == party) == (side == Side.Ally);

    /// <summary>
    /// A unit whose party type is Unknown is on neither side. Two separate parties of one type are
    /// allies here but enemies to IsOnSide.
    /// </summary>
    bool IsOnSideByPartyType(ROdozUnit unit, Side side) =>
        unit.party.type != ROdozParty.Type.Unknown && (unit.party.type == party.type) == (side == Side.Ally);

    /// <summary>
    /// Invincible units are passed over among enemies but can be picked among allies, as can this
    /// unit itself.
    /// </summary>
    ROdozUnit? RandomUnit(Side side, bool includesDeadUnits)
    {
        Scratch.Clear();
        foreach (var unit in _list)
        {
            if (unit != null && (unit.isAlive || includesDeadUnits) && IsOnSide(unit, side) && (side == Side.Ally || !unit.isInvincible))
                Scratch.Add(unit);
        }

        if (Scratch.Count > 0)
            return Chance.Pick(Scratch);
        // Reached when nobody qualifies, for example when the living enemies are all invincible;
        // the present target then serves if it is on the side asked for.
        return tracingTarget != null && IsOnSide(tracingTarget, side) ? tracingTarget : null;
    }

    /// <summary>
    /// A living unit always replaces a dead choice; a nearer dead one replaces a living choice unless the living are preferred.
    /// </summary>
    ROdozUnit? NearestByPartyType(Side side, bool prefersLiving)
    {
        ROdozUnit? choice = null;
        var choiceDistance = float.MaxValue;
        foreach (var unit in _list)
        {
            // With the preference, a corpse at distance 2 gives way to a living unit at 5 and a
            // later corpse at 1 is skipped, so the nearest living unit wins if there is one.
            // Without it that later corpse would be chosen.
            if (unit == null || !IsOnSideByPartyType(unit, side) || (prefersLiving && !unit.isAlive && choice is { isAlive: true }))
                continue;

            var distance = Vector3.DistanceSquared(Position, unit.Position);
            if (distance < choiceDistance || (unit.isAlive && choice is { isAlive: false }))
                (choice, choiceDistance) = (unit, distance);
        }

        return choice;
    }

    /// <summary>
    /// Drops null entries, so the area step can use the units unchecked, and keeps the order of the
    /// list.
    /// </summary>
    List<ROdozUnit> _GetFilteredUnitsUsingPartyFlags(List<ROdozUnit?> list, Side partyFlag)
    {
        var units = new List<ROdozUnit>(list.Count);
        foreach (var unit in list)
        {
            if (unit != null && IsOnSideByPartyType(unit, partyFlag))
                units.Add(unit);
        }

        return units;
    }

    /// <summary>
    /// Runs on the reference unit, so the area is laid around that unit, which need not be the
    /// caster.
    /// </summary>
    List<ROdozUnit> _GetFilteredUnitsUsingAreaFlags(List<ROdozUnit> list, TargetAreaInfo targetAreaInfo, bool includesDeadUnits)
    {
        var area = new TargetArea(targetAreaInfo, this);
        // The unit gets itself back, but not when the side filter left nobody: asked for enemies
        // with none in the list, the result is empty.
        if (targetAreaInfo is { area: Area.Single, target: Target.Self })
            return list.Count > 0 && (isAlive || includesDeadUnits) ? [this] : [];
        if (targetAreaInfo.area == Area.Single)
            return area.ChooseOne(list, includesDeadUnits) is { } chosen ? [chosen] : [];

        return list.FindAll(unit => (unit.isAlive || includesDeadUnits) && area.Contains(unit));
    }
}
