/*
 * Scales a rate by the frame's time, so 90 degrees per second turns 9 degrees in a 0.1 second
 * frame.
 */
namespace ROdoz.Engine.Animating;

/// <summary>Turns its object steadily.</summary>
public sealed class Spinner : Component
{
    public Vector3 DegreesPerSecond { get; set; }

    private protected override bool RewindsOwnFields => true;

    protected override void OnUpdate() => Object.Rotate(DegreesPerSecond * Time.Delta);

    /// <summary>
    /// The template must be a Spinner, or the cast throws.
    /// </summary>
    private protected override void RewindOwnFields(Component template) => DegreesPerSecond = ((Spinner)template).DegreesPerSecond;
}
