namespace ROdoz.Game.Screens;

/// <summary>A rig that follows the height of a point on a model, smoothed twice.</summary>
public sealed class ROdozUnitInfo_Camera : Component
{
    /// <summary>The share of the distance that is left after each frame.</summary>
    public float speed = 0.9f;

    public bool look;
    public SceneObject? camera, dummy;

    Vector3 _buffer;

    public SceneObject? target
    {
        get;
        set
        {
            field = value;
            if (value != null)
                Object.Position = _buffer = value.Position;
        }
    }

    protected override void OnLateUpdate()
    {
        if (target == null)
            return;

        _buffer.Y = Maths.Lerp(target.Position.Y, _buffer.Y, speed);
        Object.Position = _buffer with { Y = Maths.Lerp(_buffer.Y, Object.Position.Y, speed) };
        if (look && dummy != null)
            camera?.LookAt(dummy.Position);
    }
}
