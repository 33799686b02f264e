using CrowdControlType = ROdoz.Game.Battle.ROdozUnit.CrowdControlType;
using DebuffType = ROdoz.Game.Battle.ROdozUnit.DebuffType;

namespace ROdoz.Game.Battle;

/// <summary>Holds the holder in some crowd-control states, unless it resists the first of them.</summary>
public abstract class ROdozBuffControl(DebuffType mark, params CrowdControlType[] states) : ROdozBuffComponent
{
    bool _holding;

    protected virtual bool CanBeResisted => true;

    protected virtual bool InterruptsSkill => CanBeResisted;

    public override void Start()
    {
        _holding = CanBeResisted ? TakesHold(states[0]) : to != null;
        if (!_holding)
            return;

        Mark(mark);
        StartStates(states);
        if (InterruptsSkill)
            InterruptSkill();
    }

    public override void End()
    {
        if (!_holding)
            return;

        _holding = false;
        EndStates(states);
    }
}

public sealed class ROdozBuffStun() : ROdozBuffControl(DebuffType.Stun, CrowdControlType.Stunned, CrowdControlType.Snared);

public sealed class ROdozBuffSnare() : ROdozBuffControl(DebuffType.None, CrowdControlType.Snared);

public sealed class ROdozBuffSilence() : ROdozBuffControl(DebuffType.Silence, CrowdControlType.Silenced);

public sealed class ROdozBuffSleep() : ROdozBuffControl(DebuffType.Sleep, CrowdControlType.Sleep);

public sealed class ROdozBuffSlow() : ROdozBuffControl(DebuffType.Slow, CrowdControlType.Slowed)
{
    protected override bool InterruptsSkill => false;
}

public sealed class ROdozBuffDurable() : ROdozBuffControl(DebuffType.None, CrowdControlType.Durable)
{
    protected override bool CanBeResisted => false;
}

public sealed class ROdozBuffInvincible() : ROdozBuffControl(DebuffType.None, CrowdControlType.Invincible)
{
    protected override bool CanBeResisted => false;
}

public sealed class ROdozBuffFreeze()
    : ROdozBuffControl(DebuffType.Freeze, CrowdControlType.Frozen, CrowdControlType.Stunned, CrowdControlType.Snared);
