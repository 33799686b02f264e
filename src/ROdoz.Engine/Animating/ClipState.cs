namespace ROdoz.Engine.Animating;

/// <summary>A clip as one player holds it. Speed and wrap mode stay from one play to the next.</summary>
public sealed class ClipState
{
    readonly ClipPlayer _player;

    [NotCopied]
    SceneObject?[]? _targets;

    internal ClipState(ClipPlayer player, Clip clip, string name) => (_player, Clip, Name, Wrap) = (player, clip, name, clip.Wrap);

    public Clip Clip { get; }

    public string Name { get; }

    public float Length => Clip.Length;

    public Wrap Wrap { get; set; }

    /// <summary>0 holds the pose, and a negative speed plays backward.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Seconds since the start; it counts on past the length in a loop.</summary>
    public float Time { get; set; }

    /// <summary>The time as a fraction of the length.</summary>
    public float NormalizedTime
    {
        get => Length > 0f ? Time / Length : 0f;
        set => Time = value * Length;
    }

    internal bool HasEnded => Wrap == Wrap.Once && (Speed < 0f ? Time <= 0f : Time >= Length);

    /// <summary>The seconds of playback until the end; a repeating or held-still clip has none.</summary>
    internal float Remaining =>
        Wrap is Wrap.Loop or Wrap.PingPong || Speed == 0f ? float.PositiveInfinity : (Speed < 0f ? -Time : Length - Time) / Speed;

    internal void Pose(float time, float weight)
    {
        _targets ??= FindTargets();
        var local = Wrap switch
        {
            Wrap.Loop => Maths.Repeat(time, Length),
            Wrap.PingPong => Maths.PingPong(time, Length),
            _ => Maths.Clamp(time, 0f, Length),
        };
        for (var i = 0; i < _targets.Length; i++)
        {
            if (_targets[i] is { IsDestroyed: false } target)
                Clip.Tracks[i].Apply(target, local, weight);
        }
    }

    /// <summary>Raises the events that lie at or after one time and before another.</summary>
    internal void RaiseEvents(float from, float to)
    {
        foreach (var (time, raise) in Clip.Events)
        {
            var next = Wrap == Wrap.Loop && Length > 0f ? time + MathF.Max(0f, MathF.Ceiling((from - time) / Length)) * Length : time;
            if (next >= from && (next < to || (next == to && to == Length && Wrap == Wrap.Once)))
                Log.Guard(_player.Object, raise);
        }
    }

    SceneObject?[] FindTargets() => [.. Clip.Tracks.Select(track => track.Path == "" ? _player.Object : _player.Object.Find(track.Path))];
}
