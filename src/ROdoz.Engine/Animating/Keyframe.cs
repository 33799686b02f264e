namespace ROdoz.Engine.Animating;

/// <summary>A value at a time, and the ease with which it is reached. Written as a tuple: (0.5f, value) or (0.5f, value, ease).</summary>
public readonly record struct Keyframe<T>(float Time, T Value, Ease Ease = Ease.Linear)
{
    public static implicit operator Keyframe<T>((float Time, T Value) key) => new(key.Time, key.Value);

    public static implicit operator Keyframe<T>((float Time, T Value, Ease Ease) key) => new(key.Time, key.Value, key.Ease);
}
