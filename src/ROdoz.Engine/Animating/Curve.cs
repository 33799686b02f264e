namespace ROdoz.Engine.Animating;

/// <summary>A number that runs through keyframes, and holds its first and last value outside them.</summary>
public sealed class Curve(params Keyframe<float>[] keys)
{
    public static Curve Rising { get; } = new((0f, 0f), (1f, 1f));

    public static Curve Falling { get; } = new((0f, 1f), (1f, 0f));

    public float Evaluate(float time) => Keyframe<float>.ValueAt(keys, time, float.Lerp);
}
