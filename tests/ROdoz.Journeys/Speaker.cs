using ROdoz.Engine.Audio;

namespace ROdoz.Journeys;

/// <summary>A sound device that knows which clips it is playing, and every clip it was asked to play.</summary>
sealed class Speaker : ISoundOutput
{
    public List<string> Sounding { get; } = [];

    public List<string> Heard { get; } = [];

    public IPlayback Start(SoundClip clip, float volume)
    {
        Sounding.Add(clip.Name);
        Heard.Add(clip.Name);
        return new Playback(() => Sounding.Remove(clip.Name));
    }

    sealed class Playback(Action onSilenced) : IPlayback
    {
        public void Update(float volume, bool loops, bool paused) { }

        public void Dispose() => onSilenced();
    }
}
