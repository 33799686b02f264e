namespace ROdoz.Game.Battle;

partial class ROdozUnit
{
    public delegate void SimpleEventDelegate();

    public delegate void SimpleUnitEventDelegate(ROdozUnit me);

    public delegate void HitStartEventDelegate(bool isCritical, TracingReason tracingReason);

    public delegate void HitEndEventDelegate(float actualDamage, bool isCritical, TracingReason tracingReason);

    public delegate void DamageEventDelegate(ROdozUnit? from, DamageInfo damage);

    public delegate void TraceEventDelegate(ROdozUnit me, ROdozUnit target, TracingReason reason);

    public delegate void DieEventDelegate(ROdozUnit me, ROdozUnit? from);

    public delegate void BuffEventDelegate(ROdozUnit unit, ROdozBuff buff);

    public delegate void SkillEventDelegate(ROdozUnit me, int skillID, SkillTargetBufferInfo info, bool isCritical);

    public delegate void CrowdControlEventDelegate(ROdozUnit me, CrowdControlType cc);

    public delegate void DebuffEventDelegate(ROdozUnit me, DebuffType debuff);

    public delegate void PlayAnimationDelegate(string clipName);

    public delegate void CharmEventDelegate(ROdozUnit me, ROdozUnit from);

    /// <summary>A basic attack struck or launched its projectile.</summary>
    public event SimpleEventDelegate? onHit;

    /// <summary>Damage or healing was applied; healing has a negative amount.</summary>
    public event DamageEventDelegate? onDamage;

    /// <summary>A basic attack began its swing.</summary>
    public event HitStartEventDelegate? onHitStart;

    /// <summary>This unit's basic hit was applied to its victim.</summary>
    public event HitEndEventDelegate? onHitEnd;

    public event DieEventDelegate? onDie;

    /// <summary>The death clip has ended.</summary>
    public event DieEventDelegate? onDead;

    public event SimpleEventDelegate? onRegen;

    public event SimpleUnitEventDelegate? onRevive;

    public event SimpleEventDelegate? onHPChange;

    public event SimpleEventDelegate? onShieldChange;

    /// <summary>The unit lost its target and has come to a stand.</summary>
    public event SimpleUnitEventDelegate? onNullTracing;

    public event TraceEventDelegate? onStartTracing;

    public event TraceEventDelegate? onEndTracing;

    public event SkillEventDelegate? onStartSkill;

    public event SkillEventDelegate? onEndSkill;

    /// <summary>Raised before the unit dies of damage; a handler that restores HP prevents the death.</summary>
    public event SimpleUnitEventDelegate? onHPZero;

    public event CrowdControlEventDelegate? onStartCC;

    public event CrowdControlEventDelegate? onEndCC;

    public event DebuffEventDelegate? onAddDebuff;

    public event CrowdControlEventDelegate? onResistCC;

    /// <summary>The sets of raised or lowered stats changed.</summary>
    public event SimpleUnitEventDelegate? onChangeStat;

    public event BuffEventDelegate? onAddBuff;

    public event BuffEventDelegate? onBuffOverlap;

    public event BuffEventDelegate? onEndBuff;

    public event CharmEventDelegate? onStartCharmed;

    public event CharmEventDelegate? onEndCharmed;

    public void SendAddDebuffEvent(DebuffType debuffType) => onAddDebuff?.Invoke(this, debuffType);

    public void SendResistCCEvent(CrowdControlType cc) => onResistCC?.Invoke(this, cc);

    void _SendHitStartEvent() => onHitStart?.Invoke(animator.nextDamageInfo.isCritical, tracingReason);
}
