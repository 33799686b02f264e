namespace ROdoz.Engine.Audio;

/// <summary>A piece of music under the name of the scene or occasion that it belongs to.</summary>
public sealed record MusicSet(string Name, SoundClip Clip, bool PlaysOnce = false);

/// <summary>Plays one music set at a time and cross-fades from one to the next.</summary>
public static class Music
{
    static readonly Dictionary<string, MusicSet> Sets = [];
    static readonly List<Track> Tracks = [];

    static Music() => Scenes.Loaded += OnSceneLoaded;

    public static float Volume { get; set; } = 1f;

    /// <summary>The seconds that the next change takes.</summary>
    public static float CrossFade { get; set; } = 3f;

    /// <summary>Whether loading a scene plays the set of the scene's name, when there is one.</summary>
    public static bool FollowsScenes { get; set; } = true;

    /// <summary>The set that was played last and not stopped.</summary>
    public static MusicSet? Current { get; private set; }

    internal static IEnumerable<SoundHandle> Sounding => Tracks.Select(track => track.Sound);

    /// <summary>Registers a set in place of any other of its name.</summary>
    public static void Register(MusicSet set) => Sets[set.Name] = set;

    public static void Unregister(string name) => Sets.Remove(name);

    public static MusicSet? Find(string name) => Sets.GetValueOrDefault(name);

    /// <summary>Plays a registered set; an unknown name leaves the music as it is.</summary>
    public static void Play(string name) => Play(Find(name));

    /// <summary>Plays a registered set with a cross-fade of its own, in seconds.</summary>
    public static void Play(string name, float crossFade)
    {
        (var usual, CrossFade) = (CrossFade, crossFade);
        Play(name);
        CrossFade = usual;
    }

    /// <summary>Plays a set, registered or remembered. One that is playing already goes on undisturbed.</summary>
    public static void Play(MusicSet? set)
    {
        if (set is null)
            return;

        var goesOn = set.Clip.Name == Current?.Clip.Name && Tracks is [.., { IsFadingOut: false, Sound.IsPlaying: true }];
        Current = set;
        if (goesOn)
            return;

        var fadeIn = Tracks.Count > 0 ? CrossFade : 0;
        FadeOut(CrossFade);
        Tracks.Add(new Track(new SoundHandle(set.Clip, delay: 0) { Loops = !set.PlaysOnce }) { FadeSeconds = fadeIn });
    }

    /// <summary>Stops the music, by default at once.</summary>
    public static void Stop(float fadeSeconds = 0)
    {
        Current = null;
        FadeOut(fadeSeconds);
    }

    internal static void Step()
    {
        foreach (var track in Tracks)
            track.Step();
        Tracks.RemoveAll(static track => !track.Sound.IsPlaying);
    }

    static void FadeOut(float seconds)
    {
        foreach (var track in Tracks)
            (track.IsFadingOut, track.FadeSeconds) = (true, seconds);
    }

    static void OnSceneLoaded(Scene scene)
    {
        if (FollowsScenes && scene == Scenes.Active)
            Play(scene.Name);
    }

    sealed class Track(SoundHandle sound)
    {
        float _level;

        public SoundHandle Sound => sound;

        public bool IsFadingOut { get; set; }

        public float FadeSeconds { get; set; }

        public void Step()
        {
            _level = Maths.MoveTowards(_level, IsFadingOut ? 0 : 1, FadeSeconds > 0 ? Time.CappedDelta / FadeSeconds : 1);
            if (IsFadingOut && _level == 0)
                sound.Stop();
            sound.Step(Volume * _level);
        }
    }
}
