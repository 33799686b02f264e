namespace ROdoz.Game.Battle;

/// <summary>A hazard whose blows can throw their victims back and shake the camera.</summary>
public abstract class StrikingHazard(int buffId) : Hazard(buffId)
{
    const float DefaultEffectLife = 5f;

    protected float _knockBackDuration;
    protected float _knockBackDistance;
    protected float _knockBackHeight;
    protected float _knockBackFlightTime;
    protected bool _knockBackLayBack;
    protected float _shakeDuration;
    protected float _shakeScale;

    public void SetKnockBack(float duration, float flightTIme, float distance, float height, bool layBack) =>
        (_knockBackDuration, _knockBackFlightTime, _knockBackDistance, _knockBackHeight, _knockBackLayBack) =
            (duration, flightTIme, distance, height, layBack);

    public void SetShake(float duration, float scale) => (_shakeDuration, _shakeScale) = (duration, scale);

    /// <summary>The blow of a caster's search: the damage, then the hit effect, the buff and the knock-back.</summary>
    protected void Strike(ROdozUnit unit, ROdozUnit.SkillAttackInfo attackInfo, string? hitEffect = null)
    {
        unit.SkillDamage(_owner, attackInfo);
        if (!string.IsNullOrEmpty(hitEffect))
            unit.ShowEffect(hitEffect, null, 5f, 1f, "Effect", 0, isLocal: true, isInstant: false, billboard: false);
        FollowUp(unit);
    }

    /// <summary>What follows every hit: the buff, and the knock-back away from the hazard.</summary>
    protected void FollowUp(ROdozUnit unit)
    {
        if (_buffId != 0)
            GiveBuff(unit);
        if (_knockBackDuration > 0f)
            unit.ccManager.Knockback(
                _owner, Object.Position, _knockBackDistance, _knockBackHeight, _knockBackDuration, _knockBackFlightTime, _knockBackLayBack);
    }

    protected void ShakeCamera()
    {
        if (_shakeDuration > 0f && ROdozController.sharedInstance != null)
            ROdozController.sharedInstance.gameDirector.Shake(_shakeDuration, _shakeScale);
    }

    /// <summary>An effect at the hazard's place, removed after its life or after 5 s; none while the hazard is off.</summary>
    protected SceneObject? MakeEffect(string name, float life, SceneObject? template)
    {
        if (string.IsNullOrEmpty(name) || !Enabled || !Object.ActiveInHierarchy)
            return null;

        template ??= ROdozResourceManager.Load<SceneObject>(name);
        if (template == null)
            return null;

        var effect = template.Copy(Object.Position, Object.Rotation);
        effect.Destroy(life > 0f ? life : DefaultEffectLife);
        return effect;
    }
}
