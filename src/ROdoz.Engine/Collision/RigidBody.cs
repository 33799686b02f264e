namespace ROdoz.Engine.Collision;

/// <summary>
/// Makes its object a body in the contacts: only an object with a body that is not kinematic hears when solid colliders begin
/// to touch it. Nothing here pulls or spins a body, so a body falls by no gravity and turns only as its object is turned.
/// </summary>
public sealed class RigidBody : Component
{
    /// <summary>A kinematic body is moved only by the game, and hears no collisions.</summary>
    public bool IsKinematic { get; set; }
}
