namespace ROdoz.Engine.Widgets;

/// <summary>Moves an object to a local position, fast at first and ever slower.</summary>
public sealed class Glide : Component
{
    const float Arrival = 0.1f;

    Vector3 _target;

    /// <summary>The higher, the faster the object closes in.</summary>
    public float Strength { get; set; } = 15f;

    /// <summary>Heads for a place with the strength that the mover's glide already has.</summary>
    public static void To(SceneObject mover, Vector3 localPosition)
    {
        var glide = mover.GetOrAdd<Glide>();
        (glide._target, glide.Enabled) = (localPosition, true);
    }

    /// <summary>A glide made only to hold a strength stays where it is.</summary>
    protected override void OnCreated() => _target = Object.LocalPosition;

    /// <summary>The share of the remaining way that a frame covers, whatever the frame rate.</summary>
    internal static float Share(float strength, float delta) => 1f - MathF.Exp(-strength * delta);

    protected override void OnUpdate()
    {
        Enabled = Vector3.Distance(Object.LocalPosition, _target) > Arrival;
        Object.LocalPosition = Enabled ? Maths.Lerp(Object.LocalPosition, _target, Share(Strength, Time.CappedDelta)) : _target;
    }
}
