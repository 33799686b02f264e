using CrowdControlType = ROdoz.Game.Battle.ROdozUnit.CrowdControlType;

namespace ROdoz.Game.Battle;

/// <summary>The holder rides a point on a tornado's orbit, and is thrown clear at the end.</summary>
public sealed class ROdozBuffTornado : ROdozBuffComponent
{
    const float FallTime = 0.4f;

    /// <summary>The release is thrown without a flight time of its own: the flight lasts the whole knock-back.</summary>
    const float ReleaseFlightTime = -1f;

    static readonly CrowdControlType[] States = [CrowdControlType.Stunned, CrowdControlType.Snared, CrowdControlType.Tornado];

    SceneObject? _dummy;

    /// <summary>The tornado holds the unit.</summary>
    bool _debuff;

    float _duration;
    float _knockbackDuration;
    float _knockbackDistance;
    float _knockbackHeight;
    bool _knockbackLayBack;

    public ROdozTornado? tornado { get; set; }

    protected override bool FlagsWithoutHolder => true;

    public void Set(
        ROdozTornado tornado, SceneObject dummy, float duration, float knockbackDuration, float knockbackDistance, float knockbackHeight,
        bool layBack)
    {
        (this.tornado, _dummy, _duration) = (tornado, dummy, duration);
        (_knockbackDuration, _knockbackDistance, _knockbackHeight, _knockbackLayBack) =
            (knockbackDuration, knockbackDistance, knockbackHeight, layBack);
    }

    public override void Start()
    {
        if (_debuff)
            NoteResisted(CrowdControlType.Tornado);
        if (_debuff || !TakesHold(CrowdControlType.Tornado))
            return;

        _debuff = true;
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
        if (!_debuff || to == null)
            return;

        _debuff = false;
        to.onDie -= Drop;
        if (tornado != null)
            tornado.EndTornado(to);
        EndStates(States);
        if (_knockbackDuration > 0f)
        {
            var origin = (tornado == null ? to.Object : tornado.Object).Position;
            to.ccManager.Knockback(
                null, origin, _knockbackDistance, _knockbackHeight, _knockbackDuration, ReleaseFlightTime, _knockbackLayBack);
        }
    }

    // The buffs of the fallen stand still, which would leave the body in the air: it comes down and is not thrown.
    void Drop(ROdozUnit holder, ROdozUnit? killer)
    {
        _knockbackDuration = 0f;
        Tween.MoveInWorld(holder.Object, holder.Position with { Y = tornado?.Object.Position.Y ?? 0f }, FallTime);
    }
}
