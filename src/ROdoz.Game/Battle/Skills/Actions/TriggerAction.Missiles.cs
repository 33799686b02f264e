namespace ROdoz.Game.Battle;

partial class TriggerAction
{
    /// <summary>
    /// Delay; speed; turn speed; chain count, range, added damage and repeats; start point; buff id; flying and hit effects.
    /// The longer form goes on with a lift and a shake.
    /// </summary>
    bool LaunchMissile(TriggerFunction f, object?[] p) => Missile(f, p, extended: false);

    bool LaunchMissileExtend(TriggerFunction f, object?[] p) => Missile(f, p, extended: true);

    static bool Missile(TriggerFunction f, object?[] p, bool extended) => Delayed(f, p.Float(0), () =>
    {
        var skill = f.skill;
        var info = ROdozProjectileInfoManager.GetSkillProjectileInfo(skill.id, skill.level);
        if (info is null)
        {
            info = ReadProjectile(p, effectsAt: 9, liftAt: extended ? 11 : null);
            (info.chainCount, info.chainRange, info.chainAdditiveDamage, info.chainAcceptsDuplicate) =
                (p.Int(3), p.Float(4), p.Float(5), p.Flag(6));
            (info.buffId, info.buffLevel) = (p.Int(8), skill.level);
            ROdozProjectileInfoManager.RegisterSkillProjectileInfo(skill.id, skill.level, info);
        }

        f.unit.Shoot(skill.baseAttackInfo, info, p.Point(7).From(f.unit), skill.target);
    });

    /// <summary>
    /// Delay; speed; turn speed; start point; buff id; flying and hit effects; fire nothing.
    /// The longer form goes on with a lift and a shake.
    /// </summary>
    bool LaunchCatapult(TriggerFunction f, object?[] p) => Catapult(f, p, extended: false);

    bool LaunchCatapultExtend(TriggerFunction f, object?[] p) => Catapult(f, p, extended: true);

    static bool Catapult(TriggerFunction f, object?[] p, bool extended) => Delayed(f, p.Float(0), () =>
    {
        if (p.Flag(7))
            return;

        var skill = f.skill;
        var shot = ROdozProjectile.Spawn();
        shot.Set(f.unit, skill.HasAimedPoint ? null : skill.Victim(), ReadProjectile(p, effectsAt: 5, liftAt: extended ? 8 : null));
        shot.fromPos = p.Point(3).From(f.unit);
        shot.toPos = skill.HasAimedPoint ? skill.position : Vector3.Zero;
        shot.skillAttackInfo = skill.WithBuff(p.Int(4)).At(shot.toPos);
        shot.Reset();
    });

    /// <summary>The settings of the parameters; the lift and the shake come only in the longer forms.</summary>
    static ROdozUnit.ProjectileInfo ReadProjectile(object?[] p, int effectsAt, int? liftAt)
    {
        var info = new ROdozUnit.ProjectileInfo
        {
            speed = p.Float(1),
            rotationSpeed = p.Float(2),
            shotEffectPrefab = SkillEffects.Template(p.Text(effectsAt)),
            burstEffectPrefab = SkillEffects.Template(p.Text(effectsAt + 1)),
        };
        if (liftAt is not { } lift)
            return info;

        (info.airborneDuration, info.airborneFlightTime, info.airborneLength, info.airborneHeight, info.airborneAnimation) =
            (p.Float(lift), p.Float(lift + 1), p.Float(lift + 2), p.Float(lift + 3), p.Flag(lift + 4));
        (info.shakeDuration, info.shakeScale) = (p.Float(lift + 5), p.Float(lift + 6));
        return info;
    }
}
