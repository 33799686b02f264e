namespace ROdoz.Engine.Audio;

/// <summary>Plays sound effects by the name of a registered clip, or else of a built-in one.</summary>
public static class Sound
{
    /// <summary>The same clip this many times at once is only louder.</summary>
    const int MaxPerClip = 4;

    static readonly Dictionary<string, (SoundClip Clip, string Group)> Clips = new(StringComparer.OrdinalIgnoreCase);
    static readonly List<SoundHandle> Playing = [];

    /// <summary>The device; without one everything is silent.</summary>
    public static ISoundOutput? Output { get; set; }

    /// <summary>The volume of effects that have none of their own.</summary>
    public static float Volume { get; set; } = 1f;

    /// <summary>Registers a clip under its own name, in place of any other of that name.</summary>
    public static void Register(SoundClip clip, string group = "") => Clips[clip.Name] = (clip, group);

    public static void Unregister(string name) => Clips.Remove(name);

    public static void ClearGroup(string group)
    {
        foreach (var (name, _) in Clips.Where(entry => entry.Value.Group == group))
            Clips.Remove(name);
    }

    public static bool Has(string name) => Find(name) is not null;

    /// <summary>Whether any clip is registered under the group.</summary>
    public static bool HasGroup(string group) => Clips.Values.Any(entry => entry.Group == group);

    /// <summary>Plays an effect. A name that is not known is reported as missing, unless it is empty.</summary>
    public static SoundHandle? Play(string? name, float delay = 0, bool loop = false, float? volume = null, SceneObject? source = null)
    {
        var sound = TryPlay(name, delay, loop, volume, source);
        if (sound is null && !string.IsNullOrEmpty(name))
            Log.Missing("sound", name);
        return sound;
    }

    /// <summary>Plays an effect whose absence is normal.</summary>
    public static SoundHandle? TryPlay(
        string? name, float delay = 0, bool loop = false, float? volume = null, SceneObject? source = null) =>
        Find(name) is { } clip ? Begin(new(clip, delay) { Loops = loop, Volume = volume, Source = source }) : null;

    /// <summary>Plays an effect at a place in the world; its absence is not reported.</summary>
    public static SoundHandle? PlayAt(string? name, Vector3 position) =>
        Find(name) is { } clip ? Begin(new(clip, delay: 0) { Position = position }) : null;

    /// <summary>Stops the effects that an object makes.</summary>
    public static void Stop(SceneObject source) => Playing.FindAll(sound => ReferenceEquals(sound.Source, source)).ForEach(Silence);

    /// <summary>Stops every effect; the music plays on.</summary>
    public static void StopAll() => Playing.ForEach(Silence);

    /// <summary>Holds the effects and the music that play now. Whatever starts afterwards is heard.</summary>
    public static void Pause() => SetPaused(true);

    public static void Resume() => SetPaused(false);

    internal static Vector3? Listener() => Camera.Main?.Object.Position;

    internal static void Step()
    {
        foreach (var sound in Playing)
            sound.Step(sound.Volume ?? Volume);
        Playing.RemoveAll(static sound => !sound.IsPlaying);
        Music.Step();
    }

    static SoundClip? Find(string? name) =>
        string.IsNullOrEmpty(name) ? null : Clips.TryGetValue(name, out var known) ? known.Clip : BuiltIn.Read<SoundClip>(name);

    static SoundHandle Begin(SoundHandle sound)
    {
        var (same, first) = (0, default(SoundHandle));
        foreach (var other in Playing)
        {
            if (other.Clip == sound.Clip && other is { IsPlaying: true, Loops: false } && same++ == 0)
                first = other;
        }

        if (same >= MaxPerClip)
            first!.Stop();
        Playing.Add(sound);
        return sound;
    }

    static void Silence(SoundHandle sound) => sound.Stop();

    static void SetPaused(bool paused)
    {
        foreach (var sound in Playing.Concat(Music.Sounding))
            sound.IsPaused = paused;
    }
}
