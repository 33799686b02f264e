/*
 * Puts crowd-control states on a buff's holder and takes them off again. The base class runs the
 * whole sequence in Start and End, while the sealed kinds supply the mark, the states and the
 * fields behind holding and marked. Start stores the outcome of the resistance check in holding,
 * and End acts only if holding is still true.
 */
using CrowdControlType = ROdoz.Game.Battle.ROdozUnit.CrowdControlType;
using DebuffType = ROdoz.Game.Battle.ROdozUnit.DebuffType;

namespace ROdoz.Game.Battle;

/// <summary>Holds the holder in some crowd-control states, unless it resists the first of them.</summary>
public abstract class ROdozBuffControl(DebuffType mark, params CrowdControlType[] states) : ROdozBuffComponent
{
    protected virtual bool CanBeResisted => true;

    protected virtual bool InterruptsSkill => CanBeResisted;

    /// <summary>Whether the last start took hold, so that the end undoes exactly that. A kind that keeps no flag ends what a holder has.</summary>
    protected virtual bool holding
    {
        // Since the setter drops the result, a resisted start would still read as held. A kind
        // that can be resisted must therefore override this with a field, as the stun does.
        get => to != null;
        set { }
    }

    /// <summary>Whether the buff has been marked; a kind that keeps no flag marks at every start.</summary>
    protected virtual bool marked
    {
        get => false;
        set { }
    }

    public override void Start()
    {
        // Only the first state is tested, and the rest follow it: a freeze that passes the Frozen
        // check also stuns and snares. The value is read back through the property, so the
        // override decides.
        holding = CanBeResisted ? TakesHold(states[0]) : to != null;
        if (!holding)
            return;

        // End leaves marked set, so a kind with a field adds its mark at the first successful
        // start only.
        if (!marked)
        {
            Mark(mark);
            marked = true;
        }

        OnHold();
        StartStates(states);
        if (InterruptsSkill)
            InterruptSkill();
    }

    public override void End()
    {
        if (!holding)
            return;

        // Cleared before the release, so for a kind with a field a second End does nothing.
        holding = false;
        OnRelease();
        EndStates(states);
    }

    protected virtual void OnHold() { }

    protected virtual void OnRelease() { }
}

public sealed class ROdozBuffStun() : ROdozBuffControl(DebuffType.Stun, CrowdControlType.Stunned, CrowdControlType.Snared)
{
    bool _stunned;
    bool _debuff;

    protected override bool holding { get => _stunned; set => _stunned = value; }

    protected override bool marked { get => _debuff; set => _debuff = value; }
}

/// <summary>
/// Its mark is None, which adds no bits, so it needs no field for marked.
/// </summary>
public sealed class ROdozBuffSnare() : ROdozBuffControl(DebuffType.None, CrowdControlType.Snared)
{
    bool _started;

    protected override bool holding { get => _started; set => _started = value; }
}

public sealed class ROdozBuffSilence() : ROdozBuffControl(DebuffType.Silence, CrowdControlType.Silenced)
{
    bool _debuff;
    bool _silence;

    /// <summary>
    /// Without a holder, the start still fails but is noted as a resistance.
    /// </summary>
    protected override bool FlagsWithoutHolder => true;

    protected override bool holding { get => _silence; set => _silence = value; }

    protected override bool marked { get => _debuff; set => _debuff = value; }
}

public sealed class ROdozBuffSleep() : ROdozBuffControl(DebuffType.Sleep, CrowdControlType.Sleep)
{
    bool _debuff;
    bool _sleep;

    protected override bool holding { get => _sleep; set => _sleep = value; }

    protected override bool marked { get => _debuff; set => _debuff = value; }
}

public sealed class ROdozBuffSlow() : ROdozBuffControl(DebuffType.Slow, CrowdControlType.Slowed)
{
    bool _start;

    /// <summary>
    /// The skill goes on although the slow can be resisted; by default the two go together.
    /// </summary>
    protected override bool InterruptsSkill => false;

    protected override bool holding { get => _start; set => _start = value; }
}

public sealed class ROdozBuffDurable() : ROdozBuffControl(DebuffType.None, CrowdControlType.Durable)
{
    /// <summary>
    /// Skips the resistance check and, through InterruptsSkill, also leaves the holder's skill
    /// running.
    /// </summary>
    protected override bool CanBeResisted => false;
}

public sealed class ROdozBuffInvincible() : ROdozBuffControl(DebuffType.None, CrowdControlType.Invincible)
{
    protected override bool CanBeResisted => false;
}

public sealed class ROdozBuffFreeze()
    : ROdozBuffControl(DebuffType.Freeze, CrowdControlType.Frozen, CrowdControlType.Stunned, CrowdControlType.Snared)
{
    bool _frozen;
    bool _debuff;

    protected override bool holding { get => _frozen; set => _frozen = value; }

    protected override bool marked { get => _debuff; set => _debuff = value; }

    /// <summary>
    /// Runs before the states start, and does nothing on a unit without the effect component.
    /// </summary>
    protected override void OnHold() => to?.Get<ROdozUnitDamageEffect>()?.SetFrozen();

    protected override void OnRelease() => to?.Get<ROdozUnitDamageEffect>()?.SetDefalut();
}
