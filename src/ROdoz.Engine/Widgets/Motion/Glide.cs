namespace ROdoz.Engine.Widgets;

/// <summary>Moves an object to a local position, fast at first and ever slower.</summary>
public sealed class Glide : Component
{
    const float Arrival = 0.1f;

    Vector3 _target;
    float _strength;

    public static void To(SceneObject mover, Vector3 localPosition, float strength = 15f)
    {
        var glide = mover.GetOrAdd<Glide>();
        (glide._target, glide._strength, glide.Enabled) = (localPosition, strength, true);
    }

    /// <summary>The share of the remaining way that a frame covers, whatever the frame rate.</summary>
    internal static float Share(float strength, float delta) => 1f - MathF.Exp(-strength * delta);

    protected override void OnUpdate()
    {
        Enabled = Vector3.Distance(Object.LocalPosition, _target) > Arrival;
        Object.LocalPosition = Enabled ? Maths.Lerp(Object.LocalPosition, _target, Share(_strength, Time.CappedDelta)) : _target;
    }
}
