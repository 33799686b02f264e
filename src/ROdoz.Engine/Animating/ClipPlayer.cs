namespace ROdoz.Engine.Animating;

/// <summary>Plays one of its named clips at a time on the objects below it.</summary>
public sealed class ClipPlayer : Component
{
    static readonly SnapshotList<ClipPlayer> Running = new();

    readonly List<ClipState> _states = [];
    readonly List<(string Name, float Fade)> _queue = [];
    ClipState? _fading;
    float _fadingTime;
    float _fadeElapsed;
    float _fadeLength;

    public ClipPlayer()
    {
    }

    /// <summary>A player whose first clip is the default one.</summary>
    public ClipPlayer(params Clip[] clips)
    {
        foreach (var clip in clips)
            Add(clip);
        DefaultClip = clips.FirstOrDefault()?.Name;
    }

    public IReadOnlyList<ClipState> States => _states;

    /// <summary>The clip that is playing, if any.</summary>
    public ClipState? Current { get; private set; }

    public string? DefaultClip { get; set; }

    /// <summary>The default clip starts whenever the object is activated.</summary>
    public bool PlaysAutomatically { get; set; } = true;

    public bool UsesRealTime { get; set; }

    /// <summary>Multiplies the speed of every clip.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>The state of a clip; none for an unknown name.</summary>
    public ClipState? this[string? name]
    {
        get
        {
            foreach (var state in _states)
            {
                if (state.Name == name)
                    return state;
            }

            return null;
        }
    }

    public bool Has(string name) => this[name] is not null;

    /// <summary>Whether a certain clip is playing, or any.</summary>
    public bool IsPlaying(string? name = null) => Current is not null && (name is null || Current.Name == name);

    /// <summary>Adds a clip under its own name or another, in place of one of that name.</summary>
    public ClipState Add(Clip clip, string? name = null)
    {
        var state = new ClipState(this, clip, name ?? clip.Name);
        var wasPlaying = IsPlaying(state.Name);
        Remove(state.Name);
        _states.Add(state);
        if (wasPlaying)
            Current = state;
        return state;
    }

    public void Remove(string name)
    {
        Stop(name);
        _states.RemoveAll(state => state.Name == name);
    }

    /// <summary>Plays a clip, or the default one. A clip that is already playing goes on. False for an unknown name.</summary>
    public bool Play(string? name = null) => CrossFade(name ?? DefaultClip, 0f);

    /// <summary>Plays a clip, or the default one, from its start, and takes its first pose at once.</summary>
    public void Restart(string? name = null)
    {
        Stop();
        Play(name);
        Sample();
    }

    public bool CrossFade(string? name, float seconds = 0.3f)
    {
        if (this[name] is not { } state)
            return false;

        _queue.Clear();
        Begin(state, seconds);
        return true;
    }

    /// <summary>Plays a clip when those before it have ended; at once if none is playing.</summary>
    public void Queue(string name, float fade = 0f)
    {
        if (Current is null)
            CrossFade(name, fade);
        else if (Has(name))
            _queue.Add((name, fade));
    }

    /// <summary>Stops and rewinds a certain clip, or whichever is playing. The pose stays.</summary>
    public void Stop(string? name = null)
    {
        if (!IsPlaying(name))
            return;

        Current!.Time = 0f;
        Current = _fading = null;
        _queue.Clear();
    }

    /// <summary>Takes the pose of the playing clip's present time.</summary>
    public void Sample()
    {
        _fading?.Pose(_fadingTime, 1f);
        Current?.Pose(Current.Time, _fading is null ? 1f : _fadeElapsed / _fadeLength);
    }

    /// <summary>Takes the pose of a clip at a time, without playing it.</summary>
    public void Sample(string name, float time) => this[name]?.Pose(time, 1f);

    /// <summary>Moves playback on by hand, as each frame does by its own time.</summary>
    public void Advance(float seconds)
    {
        if (Current is not { } state)
            return;

        var before = state.Time;
        state.Time += seconds * Speed * state.Speed;
        AdvanceFade(seconds * Speed);
        Sample();
        state.RaiseEvents(before, state.Time);
        if (Current == state)
            MoveOnFrom(state);
    }

    internal static void AdvanceAll()
    {
        foreach (var player in Running.Snapshot)
        {
            if (player.IsRunning)
                Log.Guard(player, static player => player.Advance(player.UsesRealTime ? Time.CappedDelta : Time.Delta));
        }
    }

    protected override void OnEnabled()
    {
        Running.Add(this);
        if (PlaysAutomatically && Current is null && Play())
            Sample();
    }

    protected override void OnDisabled()
    {
        Running.Remove(this);
        if (!Object.ActiveInHierarchy)
            Stop();
    }

    void Begin(ClipState state, float fade)
    {
        if (Current == state)
            return;

        (_fading, _fadingTime, _fadeElapsed, _fadeLength) = (fade > 0f ? Current : null, Current?.Time ?? 0f, 0f, fade);
        Current?.Time = 0f;
        Current = state;
        if (state.Speed < 0f && state.Time == 0f)
            state.Time = state.Length;
    }

    void AdvanceFade(float seconds)
    {
        if (_fading is null)
            return;

        _fadingTime += seconds * _fading.Speed;
        _fadeElapsed += seconds;
        if (_fadeElapsed >= _fadeLength)
            _fading = null;
    }

    void MoveOnFrom(ClipState state)
    {
        if (_queue is [var (name, fade), ..] && state.Remaining <= fade && this[name] is { } next)
        {
            _queue.RemoveAt(0);
            state.Time = next == state ? 0f : state.Time;
            Begin(next, fade);
        }
        else if (state.HasEnded)
        {
            state.Pose(state.Time, 1f);
            Stop();
        }
    }
}
