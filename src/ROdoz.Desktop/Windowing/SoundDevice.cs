/*
 * Decodes a clip once into a kept sound and plays it through aliases, so that one clip can sound
 * several times at once. Start hands out a Playback, which stays in a shared set until it is
 * disposed. That set tells which decoded clips are still needed and whether a playback may still
 * touch its alias. Aliases are unloaded before the sounds whose samples they share, and the device
 * closes last.
 */
using NativeSound = Raylib_cs.Sound;

namespace ROdoz.Desktop;

/// <summary>Plays clips on the system's sound device.</summary>
sealed class SoundDevice : ISoundOutput, IDisposable
{
    const int MostKeptClips = 200;

    readonly Dictionary<SoundClip, NativeSound> _decoded = [];
    readonly HashSet<Playback> _playing = [];

    /// <summary>None where the machine has no device, which means silence.</summary>
    public static SoundDevice? Open()
    {
        if (OperatingSystem.IsLinux() && !HasLinuxSound())
            return null;

        Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady() ? new SoundDevice() : null;
    }

    public IPlayback Start(SoundClip clip, float volume)
    {
        if (!_decoded.TryGetValue(clip, out var sound))
        {
            // Makes room before a 201st clip is decoded. Clips with an undisposed playback stay,
            // so the count can pass the limit.
            if (_decoded.Count >= MostKeptClips)
                ForgetSilentClips();

            var wave = Raylib.LoadWaveFromMemory(".wav", clip.Wav);
            _decoded[clip] = sound = Raylib.LoadSoundFromWave(wave);
            Raylib.UnloadWave(wave);
        }

        var playback = new Playback(this, clip, Raylib.LoadSoundAlias(sound), volume);
        _playing.Add(playback);
        return playback;
    }

    public void Dispose()
    {
        // Disposing a playback takes it out of the set, so the loop runs over a copy.
        foreach (var playback in _playing.ToArray())
            playback.Dispose();
        ForgetSilentClips();
        Raylib.CloseAudioDevice();
    }

    // Probing where there is neither a card nor a sound server fills the terminal with the sound library's complaints.
    static bool HasLinuxSound() =>
        Directory.Exists("/dev/snd")
        || Environment.GetEnvironmentVariable("PULSE_SERVER") is not null
        || Directory.Exists(Path.Join(Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR"), "pulse"));

    void ForgetSilentClips()
    {
        // A playback that has run to its end still holds its clip until it is disposed, because
        // its alias uses the sound's samples.
        foreach (var clip in _decoded.Keys.Except(_playing.Select(playback => playback.Clip)).ToArray())
        {
            Raylib.UnloadSound(_decoded[clip]);
            _decoded.Remove(clip);
        }
    }

    sealed class Playback : IPlayback
    {
        readonly SoundDevice _device;
        readonly NativeSound _voice;
        bool _isPaused;

        public Playback(SoundDevice device, SoundClip clip, NativeSound voice, float volume)
        {
            (_device, Clip, _voice) = (device, clip, voice);
            Raylib.SetSoundVolume(voice, volume);
            Raylib.PlaySound(voice);
        }

        public SoundClip Clip { get; }

        public void Update(float volume, bool loops, bool paused)
        {
            // Once disposed, the alias is unloaded, so a late update does nothing.
            if (!_device._playing.Contains(this))
                return;

            Raylib.SetSoundVolume(_voice, volume);
            // A paused sound does not count as playing either, so a loop restarts only in an
            // unpaused update that resumes nothing.
            if (paused && !_isPaused)
                Raylib.PauseSound(_voice);
            else if (!paused && _isPaused)
                Raylib.ResumeSound(_voice);
            else if (loops && !paused && !Raylib.IsSoundPlaying(_voice))
                Raylib.PlaySound(_voice);
            _isPaused = paused;
        }

        public void Dispose()
        {
            if (!_device._playing.Remove(this))
                return;

            Raylib.StopSound(_voice);
            Raylib.UnloadSoundAlias(_voice);
        }
    }
}
