namespace ROdoz.Game.Battle;

/// <summary>Ends the flight of a thrown unit when it bumps into an object of its own tag.</summary>
public class FlightTweenStop : Component, IContactListener
{
    const float SettleSeconds = 0.2f;

    /// <summary>The flight to stop.</summary>
    public Tween? gto;

    /// <summary>The local height to settle at after a bump; 0 leaves the height alone.</summary>
    public float _fStart_Height;

    /// <summary>Set in battle, where a bumped unit keeps its body and its collider stays solid.</summary>
    public bool isROdozMode;

    readonly HashSet<SceneObject> _touchedAtTakeOff = [];
    int _takeOffFrame;

    public void Init()
    {
        // The body needs no gravity switched off and no rotation frozen, since nothing in this engine pulls or spins it.
        Object.GetOrAdd<RigidBody>();
        if (!isROdozMode)
            Set_Collider_Trigger(false);
        _takeOffFrame = Time.FrameCount;
        _touchedAtTakeOff.Clear();
    }

    /// <summary>Makes the object's capsule a trigger or solid.</summary>
    public void Set_Collider_Trigger(bool isEnable)
    {
        var capsule = Get<CapsuleCollider>();
        if (capsule == null)
        {
            BattleLog.Error("capsule Collider == null");
            return;
        }

        capsule.IsTrigger = isEnable;
    }

    void IContactListener.OnCollision(Collider other)
    {
        // Contacts are looked for only while something listens, so whatever touches the unit as it takes off is first heard
        // then; those neighbours are no obstacle, or nobody could be thrown out of a crowd.
        if (Time.FrameCount <= _takeOffFrame + 1)
            _touchedAtTakeOff.Add(other.Object);
        if (other.Object.Tag != Object.Tag || _touchedAtTakeOff.Contains(other.Object))
            return;

        Log.Error(Object.Name);
        if (_fStart_Height != 0f)
            Tween.Move(Object, Object.LocalPosition with { Y = _fStart_Height }, SettleSeconds).Ease(Ease.Linear).OwnedBy(Object);

        // The crowd-control manager removes the flight and sets the unit down where it is, rather than leaving it in the air.
        if (Get<ROdozUnitCCManager>() is { } ccManager && gto is { IsRunning: true })
            ccManager._StopTween();
        gto?.Remove();
        gto = null;

        var body = Get<RigidBody>();
        if (isROdozMode)
        {
            body?.IsKinematic = true;
            return;
        }

        body?.Destroy();
        Set_Collider_Trigger(true);
    }
}
