namespace ROdoz.Engine.Collision;

/// <summary>
/// A component that hears what the colliders on its own object touch. Another object counts once, however many colliders it has.
/// </summary>
public interface IContactListener
{
    /// <summary>An overlap began, or was there when one of the two colliders was enabled. One of them is a trigger.</summary>
    void OnTriggerEnter(Collider other) { }

    void OnTriggerStay(Collider other) { }

    /// <summary>The two moved apart. Disabling a collider ends an overlap without this.</summary>
    void OnTriggerExit(Collider other) { }

    /// <summary>Two solid colliders began to touch, and this object has a body that is not kinematic.</summary>
    void OnCollision(Collider other) { }
}
