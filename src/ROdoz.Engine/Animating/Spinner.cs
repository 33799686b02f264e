namespace ROdoz.Engine.Animating;

/// <summary>Turns its object steadily.</summary>
public sealed class Spinner : Component
{
    public Vector3 DegreesPerSecond { get; set; }

    protected override void OnUpdate() => Object.Rotate(DegreesPerSecond * Time.Delta);
}
