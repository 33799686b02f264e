/*
 * Handles a projectile's arrival: it reports it, throws units into the air, deals the attack or
 * buff, shows the burst, and then jumps on or finishes. Without a shooter the lift, attack and
 * buff are left out, but the rest still runs. _chain counts the arrivals handled and _reached
 * holds the units already visited; both are updated in NextInChain, after the hit.
 */
using Target = ROdoz.Game.Battle.ROdozUnit.TargetAreaInfo.Target;

namespace ROdoz.Game.Battle;

partial class ROdozProjectile
{
    bool HitsArea => skillAttackInfo.targetArea.area != ROdozUnit.TargetAreaInfo.Area.Single;

    void Arrive()
    {
        // _chain is raised later, so the first arrival reports 0 jumps.
        onArrival?.Invoke(to, _chain, chainAdditiveDamage);
        var attack = skillAttackInfo.targetArea.target == Target.Position ? skillAttackInfo.WithPosition(toPos) : skillAttackInfo;
        if (from != null)
            Lift(from, attack);
        if (shakeDuration > 0f && shakeScale > 0f)
            SkillEffects.Shake(shakeDuration, shakeScale);
        if (from != null)
            Deliver(from, attack);

        // Must run before the jump below, which replaces to and toPos.
        if (burstEffectPrefab is { } burst)
            Bursts.Show(burst, isGM && to != null ? HitPointOf(to).Position : toPos, Quaternion.Identity, burstParent, BurstEffectLife);

        // The new end point is taken at once, so that a shot that does not home flies on too.
        if (NextInChain() is { } next)
            (to, toPos) = (next, AimPointOf(next));
        else
            Finish();
    }

    void Deliver(ROdozUnit shooter, ROdozUnit.SkillAttackInfo attack)
    {
        // A unit reached before is not struck again: in a chain A, B, A the second visit to A
        // deals no damage but can still add the buff.
        var strikes = attack.totalDamage != 0f && (to == null || !_reached.Contains(to));
        if (strikes && (to == null || HitsArea))
        {
            shooter.SkillAttack(attack);
            return;
        }

        if (to == null)
            return;

        if (strikes)
            shooter.SkillAttack(attack, [to]);
        if (buffId != 0 && (!strikes || attack.buffId == 0))
            to.AddBuff(buffId, buffLevel, shooter, 1);
    }

    void Lift(ROdozUnit shooter, ROdozUnit.SkillAttackInfo attack)
    {
        if (airborneDuration <= 0f)
            return;

        // An area attack with damage pushes units away from the end point; otherwise only the
        // destination is thrown, along the flight.
        if (attack.totalDamage != 0f && HitsArea)
        {
            foreach (var unit in shooter.FindTargets(attack.targetArea, false))
                Lift(unit, (unit.Object.Position - toPos).Normalized());
        }
        else if (to != null)
        {
            Lift(to, Object.Forward);
        }
    }

    void Lift(ROdozUnit unit, Vector3 direction) => unit.ccManager.Airborne(
        from, unit.Object.Position + direction.Flat() * airborneLength, airborneHeight, airborneDuration, airborneFlightTime, airborneAnimation);

    /// <summary>The nearest living unit on the side of the one just reached.</summary>
    ROdozUnit? NextInChain()
    {
        _chain++;
        if (to != null)
            _reached.Add(to);
        // With chainCount 3, the first two arrivals leave _chain at 1 and 2 and may jump; the
        // third makes it 3 and ends the chain.
        if (chainCount < 1 || _chain >= chainCount || to == null)
            return null;

        var nearest = to.GetParty(true).members
            .Where(unit => unit.isAlive && unit != to && (chainAcceptsDuplicate || !_reached.Contains(unit)))
            .MinBy(JumpLength);
        // If the nearest unit is out of range, so are the rest, and the chain ends.
        return nearest != null && (chainRange <= 0f || JumpLength(nearest) <= chainRange) ? nearest : null;
    }

    float JumpLength(ROdozUnit unit) => (unit.Object.Position - to!.Object.Position).Flat().Length();
}
