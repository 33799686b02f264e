using CrowdControlType = ROdoz.Game.Battle.ROdozUnit.CrowdControlType;

namespace ROdoz.Game.Battle;

/// <summary>The holder rides a point on a tornado's orbit, and is thrown clear at the end.</summary>
public sealed class ROdozBuffTornado : ROdozBuffComponent
{
    const float FallTime = 0.4f;

    static readonly CrowdControlType[] States = [CrowdControlType.Stunned, CrowdControlType.Snared, CrowdControlType.Tornado];

    SceneObject? _dummy;
    Throw _throw;
    bool _holding;

    public ROdozTornado? tornado { get; private set; }

    public void Set(ROdozTornado carrier, SceneObject dummy, Throw release) => (tornado, _dummy, _throw) = (carrier, dummy, release);

    public override void Start()
    {
        if (_holding)
            NoteResisted(CrowdControlType.Tornado);
        if (_holding || !TakesHold(CrowdControlType.Tornado))
            return;

        _holding = true;
        to!.onDie += Drop;
        to.RemoveAllBuffComponents(typeof(ROdozBuffAirborne), null);
        StartStates(States);
        InterruptSkill();
    }

    public override bool Update(float deltaTime)
    {
        if (_dummy == null || to == null)
            return false;

        (to.Object.Position, to.Object.Rotation) = (_dummy.Position, _dummy.Rotation);
        return true;
    }

    public override void End()
    {
        if (!_holding || to == null)
            return;

        _holding = false;
        to.onDie -= Drop;
        if (tornado != null)
            tornado.EndTornado(to);
        EndStates(States);
        _throw.Apply(to, source: null, (tornado == null ? to.Object : tornado.Object).Position);
    }

    // The buffs of the fallen stand still, which would leave the body in the air.
    void Drop(ROdozUnit holder, ROdozUnit? killer)
    {
        _throw = default;
        Tween.MoveInWorld(holder.Object, holder.Position with { Y = tornado?.Object.Position.Y ?? 0f }, FallTime);
    }
}
