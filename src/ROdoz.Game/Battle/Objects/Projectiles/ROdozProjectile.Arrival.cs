namespace ROdoz.Game.Battle;

partial class ROdozProjectile
{
    bool HitsArea => skillAttackInfo.targetArea.area != ROdozUnit.TargetAreaInfo.Area.Single;

    void Arrive()
    {
        onArrival?.Invoke(to, _chain, _info.chainAdditiveDamage);
        if (from != null)
        {
            var attack = skillAttackInfo.WithPosition(toPos);
            Lift(from, attack);
            Deliver(from, attack);
        }

        if (_info.shakeScale > 0f)
            SkillEffects.Shake(_info.shakeDuration, _info.shakeScale);
        _info.burstEffectPrefab?.Copy(
            _info.isGM && to != null ? to.hitPoint.Position : toPos, Quaternion.Identity, burstParent).Destroy(2f);

        if (NextInChain() is { } next)
            (to, toPos) = (next, AimPointOf(next));
        else
            Finish();
    }

    void Deliver(ROdozUnit shooter, ROdozUnit.SkillAttackInfo attack)
    {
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
        if (_info.buffId != 0 && (!strikes || attack.buffId == 0))
            to.AddBuff(_info.buffId, _info.buffLevel, shooter, 1);
    }

    void Lift(ROdozUnit shooter, ROdozUnit.SkillAttackInfo attack)
    {
        if (_info.airborneDuration <= 0f)
            return;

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
        from, unit.Object.Position + direction.Flat() * _info.airborneLength,
        _info.airborneHeight, _info.airborneDuration, _info.airborneFlightTime, _info.airborneAnimation);

    /// <summary>The nearest living unit on the side of the one just reached.</summary>
    ROdozUnit? NextInChain()
    {
        if (++_chain >= _info.chainCount || to == null)
            return null;

        _reached.Add(to);
        var nearest = to.GetParty(true).members
            .Where(unit => unit.isAlive && unit != to && (_info.chainAcceptsDuplicate || !_reached.Contains(unit)))
            .MinBy(JumpLength);
        return nearest != null && (_info.chainRange <= 0f || JumpLength(nearest) <= _info.chainRange) ? nearest : null;
    }

    float JumpLength(ROdozUnit unit) => (unit.Object.Position - to!.Object.Position).Flat().Length();
}
