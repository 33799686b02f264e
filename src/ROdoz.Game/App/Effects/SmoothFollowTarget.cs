namespace ROdoz.Game.App;

/// <summary>Eases its object towards a point that is fixed relative to a target.</summary>
public sealed class SmoothFollowTarget : Component
{
    public SceneObject? target;
    public float width;
    public float height;
    public float distance;
    public float damping;

    /// <summary>Rotation settings that travel with the component; the easing moves the object and leaves its rotation alone.</summary>
    public bool smoothRotation = true;

    public float rotationDamping = 10f;

    public bool followBehind = true;

    /// <summary>Takes the offset in world axes instead of the target's.</summary>
    public bool staticOffset;

    public void Init() => (target, width, height, distance, damping) = (null, 0, 0, 0, 0);

    protected override void OnLateUpdate()
    {
        if (target == null)
            return;

        var goal = staticOffset
            ? target.Position + new Vector3(width, height, distance)
            : target.ToWorld(new(width, height, followBehind ? -distance : distance));
        Object.Position = Maths.Lerp(Object.Position, goal, Time.Delta * damping);
    }
}
