namespace ROdoz.Game.Screens;

/// <summary>A rig that follows the height of a point on a model, smoothed twice.</summary>
public sealed class ROdozUnitInfo_Camera : Component
{
    static readonly string[] Spine = ["Pelvis", "Spine", "Spine1", "Neck", "Head"];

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

    /// <summary>A model's hit point, or else the highest bone of its spine.</summary>
    public static SceneObject _FindHitPoint(SceneObject root)
    {
        if (root.Find("HitPoint") is { } point)
            return point;
        if ((root.Find("Bip01") ?? root.Find("Bip001")) is not { } bones)
            return root;

        var highest = bones;
        foreach (var name in Spine)
        {
            if (highest.Find($"{bones.Name} {name}") is not { } next)
                break;
            highest = next;
        }

        return highest;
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
