namespace ROdoz.Engine.Animating;

/// <summary>A track that runs through keyframes. One that cannot read its property back does not cross-fade.</summary>
sealed class KeyedTrack<T>(string path, Keyframe<T>[] keys, Func<T, T, float, T> mix, Action<SceneObject, T> write) : Track(path)
{
    public Func<SceneObject, T>? Read { get; init; }

    public override void Apply(SceneObject target, float time, float weight)
    {
        var value = ValueAt(time);
        write(target, weight < 1f && Read is not null ? mix(Read(target), value, weight) : value);
    }

    T ValueAt(float time)
    {
        var next = 0;
        while (next < keys.Length && keys[next].Time <= time)
            next++;

        if (next == 0 || next == keys.Length)
            return keys[Math.Max(next - 1, 0)].Value;

        var (from, to) = (keys[next - 1], keys[next]);
        return mix(from.Value, to.Value, to.Ease.Apply((time - from.Time) / (to.Time - from.Time)));
    }
}
