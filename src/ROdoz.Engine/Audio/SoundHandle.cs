namespace ROdoz.Engine.Audio;

/// <summary>One playing of a clip, from its delay to its end. It runs in real time.</summary>
public sealed class SoundHandle
{
    IPlayback? _playback;
    float _position;

    internal SoundHandle(SoundClip clip, float delay) => (Clip, _position) = (clip, -delay);

    public SoundClip Clip { get; }

    public float Length => Clip.Length;

    /// <summary>The sound's own volume; without one it follows <see cref="Sound.Volume"/>.</summary>
    public float? Volume { get; set; }

    public bool Loops { get; set; }

    /// <summary>True until the sound has ended or was stopped, also during its delay.</summary>
    public bool IsPlaying { get; private set; } = true;

    /// <summary>The object that makes the sound, which ends with it.</summary>
    public SceneObject? Source { get; init; }

    /// <summary>Where the sound stands when it has no source.</summary>
    public Vector3? Position { get; init; }

    /// <summary>How much of the volume depends on the distance to the listener, from 0 to 1.</summary>
    public float SpatialBlend { get; set; }

    /// <summary>The volume falls off evenly from this distance to <see cref="MaxDistance"/>.</summary>
    public float MinDistance { get; set; } = 1f;

    public float MaxDistance { get; set; } = 500f;

    internal bool IsPaused { get; set; }

    public void Stop()
    {
        IsPlaying = false;
        _playback?.Dispose();
        _playback = null;
    }

    internal void Step(float volume)
    {
        if (Source is { IsDestroyed: true } || (_position >= Length && !Loops))
            Stop();
        if (!IsPlaying)
            return;

        if (_position >= 0)
        {
            var heard = volume * Nearness();
            _playback ??= Sound.Output?.Start(Clip, heard);
            _playback?.Update(heard, Loops, IsPaused);
        }

        if (!IsPaused)
            _position += Time.CappedDelta;
    }

    float Nearness()
    {
        if (SpatialBlend <= 0 || (Source?.Position ?? Position) is not { } place || Sound.Listener() is not { } listener)
            return 1;

        return 1 - SpatialBlend * Maths.InverseLerp(MinDistance, MaxDistance, Vector3.Distance(place, listener));
    }
}
