using CrowdControlType = ROdoz.Game.Battle.ROdozUnit.CrowdControlType;

namespace ROdoz.Game.Battle;

/// <summary>The holder rides a point on a tornado's orbit, and is thrown clear at the end.</summary>
public sealed class ROdozBuffTornado : ROdozBuffComponent
{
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
        to?.RemoveAllBuffComponents(typeof(ROdozBuffAirborne), null);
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
        if (tornado != null)
            tornado.EndTornado(to);
        EndStates(States);
        _throw.Apply(to, source: null, (tornado == null ? to.Object : tornado.Object).Position);
    }
}
