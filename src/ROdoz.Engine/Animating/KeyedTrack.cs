namespace ROdoz.Engine.Animating;

/// <summary>A track that runs through keyframes. One that cannot read its property back does not cross-fade.</summary>
sealed class KeyedTrack<T>(string path, Keyframe<T>[] keys, Func<T, T, float, T> mix, Action<SceneObject, T> write) : Track(path)
{
    public Func<SceneObject, T>? Read { get; init; }

    public override void Apply(SceneObject target, float time, float weight)
    {
        var value = Keyframe<T>.ValueAt(keys, time, mix);
        write(target, weight < 1f && Read is not null ? mix(Read(target), value, weight) : value);
    }
}
