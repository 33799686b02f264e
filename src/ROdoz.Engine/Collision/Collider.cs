namespace ROdoz.Engine.Collision;

/// <summary>A shape that rays hit and that touches other shapes. It follows its object's pose and takes part only while it runs.</summary>
public abstract class Collider : Component
{
    /// <summary>A trigger reports what is inside it; two colliders that are not triggers report a collision.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The shape's middle, in the object's own space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>The world box around the shape.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>How far along a ray it enters the shape; null for a miss, and for a ray that begins inside.</summary>
    public abstract float? Hit(Ray ray);

    protected override void OnEnabled() => Physics.Colliders.Add(this);

    protected override void OnDisabled()
    {
        Physics.Colliders.Remove(this);
        Contacts.Forget(this);
    }
}
