namespace ROdoz.Game.Battle;

/// <summary>Ends the flight of a thrown unit when it bumps into a unit of its own side. It lives as long as the flight.</summary>
public class FlightTweenStop : Component, IContactListener
{
    readonly HashSet<SceneObject> _touchedAtTakeOff = [];
    int _takeOffFrame;

    public void Init()
    {
        _takeOffFrame = Time.FrameCount;
        _touchedAtTakeOff.Clear();
    }

    void IContactListener.OnCollision(Collider other)
    {
        // The neighbours in a crowd are no obstacle, or nobody could be thrown out of one.
        if (Time.FrameCount <= _takeOffFrame + 1)
            _touchedAtTakeOff.Add(other.Object);
        if (other.Object.Tag != Object.Tag || _touchedAtTakeOff.Contains(other.Object))
            return;

        BattleLog.Info(Object.Name);
        Get<ROdozUnitCCManager>()?._StopTween();
    }
}
