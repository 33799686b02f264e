namespace ROdoz.Game.Battle;

/// <summary>What every hazard shares: its caster, its buff, and its end when the round is reset.</summary>
public abstract class Hazard : Component
{
    /// <summary>Rays for picking pass through this layer.</summary>
    public const int TriggerLayer = 2;

    protected ROdozUnit? _owner;
    protected int _buffId;
    protected int _buffLevel = 1;
    protected ROdozController.RoundEventDeleagte? _roundResetDelegate;
    protected SceneObject? _gameObject;

    ROdozController? _subscribedTo;

    protected Hazard(int buffId) => _buffId = buffId;

    protected static int CurrentRound => ROdozController.sharedInstance?.playManager.currentRound ?? 0;

    /// <summary>A hazard that is part of a unit's model stays there after its run.</summary>
    protected bool IsOnUnit => Object.GetInParent<ROdozUnit>() != null;

    public virtual void SetBuff(int buffId, int buffLevel) => (_buffId, _buffLevel) = (buffId, buffLevel);

    /// <summary>The tag of the units to hit: the other side's or, for healing, the caster's own.</summary>
    protected static string TagToHit(ROdozUnit owner, float damage) => owner.IsMyParty() == damage >= 0f ? "Enemy" : "Player";

    /// <summary>Cyan over the player's side, red over the other.</summary>
    protected static Color SideColor(ROdozUnit owner) => owner.party.type == ROdozParty.Type.My ? Color.Cyan : Color.Red;

    // A destroyed hazard must not stay in the controller's list of listeners.
    protected override void OnDestroyed() => Unsubscribe();

    protected void Subscribe()
    {
        if (_subscribedTo != null)
            return;

        _subscribedTo = ROdozController.sharedInstance;
        _roundResetDelegate ??= _OnRoundReset;
        _subscribedTo?.onRoundReset += _roundResetDelegate;
    }

    protected void Unsubscribe()
    {
        if (_subscribedTo != null)
            _subscribedTo.onRoundReset -= _roundResetDelegate;
        _subscribedTo = null;
    }

    /// <summary>Unsubscribes and removes the object remembered at the start of the run.</summary>
    protected void Remove()
    {
        Unsubscribe();
        if (_gameObject != null)
            _gameObject.Destroy();
    }

    /// <summary>The holder of a hazard's mark, removed after its time when it has one.</summary>
    protected static SceneObject IndicatorHolder(float time)
    {
        var holder = new SceneObject("_indicator");
        if (time > 0f)
            holder.Destroy(time);
        return holder;
    }

    /// <summary>Hangs a mark under the hazard at a height, tinted by the caster's side.</summary>
    protected ROdozAreaIndicator Carry(ROdozAreaIndicator indicator, float yOffset)
    {
        var holder = indicator.Object;
        holder.SetParent(Object, keepWorldPose: false);
        (holder.LocalPosition, holder.LocalRotation, holder.LocalScale) = (new Vector3(0f, yOffset, 0f), Quaternion.Identity, Vector3.One);
        if (_owner != null)
            indicator.color = SideColor(_owner);
        return indicator;
    }

    protected ROdozBuff? GiveBuff(ROdozUnit unit) => unit.AddBuff(_buffId, _buffLevel, _owner, 1);

    void _OnRoundReset(int currentRound) => Remove();
}
