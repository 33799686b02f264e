namespace ROdoz.Engine.Animating;

/// <summary>Stands where a video would: it has a length and a playback time, and runs the default clip of its object in step.</summary>
public sealed class TimedEffect : Component
{
    public event Action? Finished;

    public float Length { get; set; } = 1f;

    public float PlaybackTime { get; set; }

    public bool IsPlaying { get; private set; }

    public void Play() => (PlaybackTime, IsPlaying) = (0f, true);

    public void Stop() => IsPlaying = false;

    protected override void OnUpdate()
    {
        if (!IsPlaying)
            return;

        PlaybackTime = MathF.Min(PlaybackTime + Time.CappedDelta, Length);
        if (Get<ClipPlayer>() is { DefaultClip: { } clip } player)
            player.Sample(clip, PlaybackTime);

        IsPlaying = PlaybackTime < Length;
        if (!IsPlaying)
            Finished?.Invoke();
    }

    protected override void OnDisabled() => Stop();
}
