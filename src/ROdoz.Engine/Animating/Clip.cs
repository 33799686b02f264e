namespace ROdoz.Engine.Animating;

/// <summary>
/// Keyframed properties and timed events, shared by every player that holds it. Paths lead down from the player's object,
/// which is itself the empty path.
/// </summary>
public sealed class Clip(string name, float length, Wrap wrap = Wrap.Once)
{
    public string Name { get; } = name;

    public float Length { get; } = length;

    public Wrap Wrap { get; } = wrap;

    internal List<Track> Tracks { get; } = [];

    internal List<(float Time, Action<SceneObject> Raise)> Events { get; } = [];

    public Clip Position(string path, params Keyframe<Vector3>[] keys) =>
        With(new KeyedTrack<Vector3>(
            path, keys, Vector3.Lerp, (part, value) => part.LocalPosition = value)
        { Read = part => part.LocalPosition });

    public Clip Scale(string path, params Keyframe<Vector3>[] keys) =>
        With(
            new KeyedTrack<Vector3>(path, keys, Vector3.Lerp, (part, value) => part.LocalScale = value) { Read = part => part.LocalScale });

    /// <summary>Scales all axes alike.</summary>
    public Clip Zoom(string path, params Keyframe<float>[] keys) =>
        With(new KeyedTrack<float>(path, keys, float.Lerp, (part, value) => part.LocalScale = new Vector3(value)));

    public Clip Rotation(string path, params Keyframe<Quaternion>[] keys) => With(
        new KeyedTrack<Quaternion>(
            path, keys, Quaternion.Lerp, (part, value) => part.LocalRotation = value)
        { Read = part => part.LocalRotation });

    /// <summary>Turns by running through the numbers, so that one step can be a whole turn.</summary>
    public Clip Angles(string path, params Keyframe<Vector3>[] keys) =>
        With(new KeyedTrack<Vector3>(path, keys, Vector3.Lerp, (part, value) => part.LocalAngles = value));

    public Clip Active(string path, params Keyframe<bool>[] keys) =>
        With(new KeyedTrack<bool>(path, keys, (from, _, _) => from, (part, value) => part.Active = value));

    /// <summary>Drives a number of a component, such as a widget's alpha.</summary>
    public Clip Number<T>(string path, Action<T, float> write, params Keyframe<float>[] keys) where T : class =>
        With(new KeyedTrack<float>(path, keys, float.Lerp, (part, value) => write(part.Require<T>(), value)));

    public Clip Tint<T>(string path, Action<T, Color> write, params Keyframe<Color>[] keys) where T : class =>
        With(new KeyedTrack<Color>(path, keys, Color.Lerp, (part, value) => write(part.Require<T>(), value)));

    /// <summary>Calls the nearest component of a type on or above the player when playback passes a time.</summary>
    public Clip Event<T>(float time, Action<T> raise) where T : class
    {
        Events.Add((time, Raise));
        return this;

        void Raise(SceneObject owner)
        {
            if (owner.GetInParent<T>() is { } receiver)
                raise(receiver);
        }
    }

    Clip With(Track track)
    {
        Tracks.Add(track);
        return this;
    }
}
