namespace ROdoz.Game.Battle;

/// <summary>What every hazard shares: its caster, its attack, what follows a hit, and its end when the round is reset.</summary>
public abstract class Hazard : Component
{
    /// <summary>Rays for picking pass through this layer.</summary>
    public const int TriggerLayer = 2;

    ROdozController? _controller;
    int _buffId;
    int _buffLevel = 1;
    Throw _knockBack;
    float _shakeDuration;
    float _shakeScale;

    protected ROdozUnit? Owner { get; set; }

    protected ROdozUnit.SkillAttackInfo Attack { get; set; }

    protected static int CurrentRound => ROdozController.sharedInstance?.playManager.currentRound ?? 0;

    /// <summary>A hazard that is part of a unit's model stays there after its run.</summary>
    protected bool IsOnUnit => Object.GetInParent<ROdozUnit>() != null;

    public virtual void SetBuff(int buffId, int buffLevel) => (_buffId, _buffLevel) = (buffId, buffLevel);

    public void SetKnockBack(Throw knockBack) => _knockBack = knockBack;

    public void SetShake(float duration, float scale) => (_shakeDuration, _shakeScale) = (duration, scale);

    /// <summary>The tag of the units to hit: the other side's or, for healing, the caster's own.</summary>
    protected static string TagToHit(ROdozUnit owner, float damage) => owner.IsMyParty() == damage >= 0f ? "Enemy" : "Player";

    protected override void OnDestroyed() => _controller?.onRoundReset -= _OnRoundReset;

    protected void EndWithRound()
    {
        if (_controller is not null)
            return;

        _controller = ROdozController.sharedInstance;
        _controller?.onRoundReset += _OnRoundReset;
    }

    protected void StopEndingWithRound()
    {
        _controller?.onRoundReset -= _OnRoundReset;
        _controller = null;
    }

    /// <summary>Hits every unit that the caster finds in the attack's area.</summary>
    protected void StrikeArea(string? hitEffect = null)
    {
        if (Owner == null)
            return;

        foreach (var unit in Owner.FindTargets(Attack.targetArea, false))
        {
            unit.SkillDamage(Owner, Attack);
            unit.Show(hitEffect, time: 5f, isLocal: true);
            FollowHit(unit);
        }
    }

    protected void FollowHit(ROdozUnit unit)
    {
        GiveBuff(unit);
        _knockBack.Apply(unit, Owner, Object.Position);
    }

    protected ROdozBuff? GiveBuff(ROdozUnit unit) => _buffId == 0 || Owner == null ? null : unit.AddBuff(_buffId, _buffLevel, Owner, 1);

    protected void Shake() => SkillEffects.Shake(_shakeDuration, _shakeScale);

    /// <summary>Plays or stops the particle systems among the children, and shows or hides the other children.</summary>
    protected static void Switch(IEnumerable<SceneObject> parts, bool on, bool hideParticles)
    {
        foreach (var part in parts)
        {
            var particles = part.Get<ParticleSystem>();
            if (particles == null || on || hideParticles)
                part.Active = on;

            if (on)
                particles?.Play();
            else
                particles?.Stop();
        }
    }

    protected ROdozAreaIndicator? Carry(ROdozAreaIndicator? indicator, float yOffset)
    {
        if (indicator == null)
            return null;

        indicator.Object.SetParent(Object, keepWorldPose: false);
        indicator.Object.LocalPosition = new Vector3(0f, yOffset, 0f);
        if (Owner != null)
            indicator.color = ROdozAreaIndicator.ColorOf(Owner);
        return indicator;
    }

    void _OnRoundReset(int currentRound) => Object.Destroy();
}
