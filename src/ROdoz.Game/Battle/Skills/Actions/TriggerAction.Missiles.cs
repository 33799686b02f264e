namespace ROdoz.Game.Battle;

partial class TriggerAction
{
    /// <summary>
    /// Delay; speed; turn speed; chain count, range, added damage and repeats; start point; buff id; flying and hit effects.
    /// The longer form goes on with a lift and a shake.
    /// </summary>
    bool LaunchMissile(TriggerFunction f, object?[] p) => Delayed(f, p.Float(0), () =>
    {
        var skill = f.skill;
        var info = ROdozProjectileInfoManager.GetSkillProjectileInfo(skill.id, skill.level);
        if (info is null)
        {
            info = ReadProjectile(p, effectsAt: 9, liftAt: 11);
            (info.chainCount, info.chainRange, info.chainAdditiveDamage, info.chainAcceptsDuplicate) =
                (p.Int(3), p.Float(4), p.Float(5), p.Flag(6));
            (info.buffId, info.buffLevel) = (p.Int(8), skill.level);
            ROdozProjectileInfoManager.RegisterSkillProjectileInfo(skill.id, skill.level, info);
        }

        f.unit.Shoot(skill.baseAttackInfo, info, p.Point(7).From(f.unit), skill.target);
    });

    bool LaunchMissileExtend(TriggerFunction f, object?[] p) => LaunchMissile(f, p);

    /// <summary>
    /// Delay; speed; turn speed; start point; buff id; flying and hit effects; fire nothing.
    /// The longer form goes on with a lift and a shake.
    /// </summary>
    bool LaunchCatapult(TriggerFunction f, object?[] p) => Delayed(f, p.Float(0), () =>
    {
        if (p.Flag(7))
            return;

        var skill = f.skill;
        var shot = ROdozProjectile.Spawn();
        shot.Set(f.unit, skill.HasAimedPoint ? null : skill.Victim(), ReadProjectile(p, effectsAt: 5, liftAt: 8));
        shot.fromPos = p.Point(3).From(f.unit);
        shot.toPos = skill.HasAimedPoint ? skill.position : Vector3.Zero;
        shot.skillAttackInfo = skill.WithBuff(p.Int(4)).At(shot.toPos);
        shot.Reset();
    });

    bool LaunchCatapultExtend(TriggerFunction f, object?[] p) => LaunchCatapult(f, p);

    static ROdozUnit.ProjectileInfo ReadProjectile(object?[] p, int effectsAt, int liftAt) => new()
    {
        speed = p.Float(1),
        rotationSpeed = p.Float(2),
        shotEffectPrefab = SkillEffects.Template(p.Text(effectsAt)),
        burstEffectPrefab = SkillEffects.Template(p.Text(effectsAt + 1)),
        airborneDuration = p.Float(liftAt),
        airborneFlightTime = p.Float(liftAt + 1),
        airborneLength = p.Float(liftAt + 2),
        airborneHeight = p.Float(liftAt + 3),
        airborneAnimation = p.Flag(liftAt + 4),
        shakeDuration = p.Float(liftAt + 5),
        shakeScale = p.Float(liftAt + 6),
    };
}
