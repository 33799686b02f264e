namespace ROdoz.Game.Battle;

/// <summary>One working part of a buff. It is started and ended each time its buff is switched on and off.</summary>
public abstract class ROdozBuffComponent
{
    // The buff owns its components, so the way back to it must not keep a removed buff alive.
    WeakReference<ROdozBuff>? _buff;

    /// <summary>Null detaches the component.</summary>
    public ROdozBuff? buff
    {
        get => _buff != null && _buff.TryGetTarget(out var owner) ? owner : null;
        set => _buff = value == null ? null : new WeakReference<ROdozBuff>(value);
    }

    public ROdozUnit? from => buff?.from;

    public ROdozUnit? to => buff?.to;

    public float delay => buff?.delay ?? 0f;

    public float duration => buff?.duration ?? 0f;

    public float currentTime => buff?.currentTime ?? 0f;

    public abstract void Start();

    /// <summary>Undoes exactly what the start did.</summary>
    public abstract void End();

    /// <summary>False ends the buff.</summary>
    public virtual bool Update(float deltaTime) => true;

    public virtual void CalculateBuffStats(ROdozUnit unit, StatBuffer coefficientBuffer, StatBuffer constantBuffer) { }

    /// <summary>Takes in the component of the same class from an older stack.</summary>
    public virtual void Combine(ROdozBuffComponent other) { }

    public virtual ROdozBuffComponent Clone() => (ROdozBuffComponent)MemberwiseClone();

    /// <summary>Whether a missing holder is reported as a resistance too.</summary>
    protected virtual bool FlagsWithoutHolder => false;

    /// <summary>Whether the holder fails to resist. A resistance is noted for the buff to report.</summary>
    protected bool TakesHold(ROdozUnit.CrowdControlType type)
    {
        if (to == null)
        {
            if (FlagsWithoutHolder)
                NoteResisted(type);
            return false;
        }

        if (!to.CheckCrowdControlResistance(from, type))
            return true;

        NoteResisted(type);
        return false;
    }

    protected void NoteResisted(ROdozUnit.CrowdControlType type) => buff?.resistedCCFlags[(int)type] = true;

    protected void Mark(ROdozUnit.DebuffType mark) => buff?.debuffType |= mark;

    /// <summary>A unit's own crowd control leaves its skill running.</summary>
    protected void InterruptSkill()
    {
        if (to != null && from != null && from != to)
            to.SkillCancel();
    }

    protected void StartStates(params ReadOnlySpan<ROdozUnit.CrowdControlType> states)
    {
        foreach (var state in states)
            to?.StartCrowdControl(state);
    }

    protected void EndStates(params ReadOnlySpan<ROdozUnit.CrowdControlType> states)
    {
        foreach (var state in states)
            to?.EndCrowdControl(state, false);
    }
}
