namespace ROdoz.Engine.Collision;

/// <summary>A shape that rays hit and that touches other shapes. It follows its object's pose and takes part only while it runs.</summary>
public abstract class Collider : Component
{
    /// <summary>A trigger reports what is inside it; two colliders that are not triggers report a collision.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The shape's middle, in the object's own space.</summary>
    public Vector3 Center { get; set; }

    // Whether the object held a contact listener, doomed or not, when its components were last these: looking through every unit's
    // components in every frame was most of the cost of finding a crowd's contacts.
    Component[]? _componentsSeen;
    bool _heldListener;

    /// <summary>The world box around the shape.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>How far along a ray it enters the shape; null for a miss, and for a ray that begins inside.</summary>
    public abstract float? Hit(Ray ray);

    /// <summary>The first contact listener of the object that is not doomed, if any.</summary>
    internal IContactListener? Listener
    {
        get
        {
            var components = Object.ComponentArray;
            if (!ReferenceEquals(components, _componentsSeen))
                (_componentsSeen, _heldListener) = (components, Array.Exists(components, static component => component is IContactListener));
            return _heldListener ? Object.Get<IContactListener>() : null;
        }
    }

    protected override void OnEnabled() => Physics.Colliders.Add(this);

    protected override void OnDisabled()
    {
        Physics.Colliders.Remove(this);
        Contacts.Forget(this);
    }
}
