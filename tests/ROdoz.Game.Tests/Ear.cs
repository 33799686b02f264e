using ROdoz.Engine;
using ROdoz.Engine.Audio;

namespace ROdoz.Game.Tests;

/// <summary>Stands in for the sound device and keeps the names of the clips that start, of a few silent clips it registers.</summary>
public sealed class Ear : ISoundOutput, IDisposable
{
    readonly string[] _names;

    public Ear(params string[] names)
    {
        _names = names;
        Sound.Output = this;
        foreach (var name in names)
            Sound.Register(new SoundClip(name, [.. "RIFF....WAVEfmt "u8, 16, 0, 0, 0, .. new byte[8], 100, 0, 0, 0, .. new byte[4], .. "data"u8, 100, 0, 0, 0]));
    }

    public List<string> Heard { get; } = [];

    public void Dispose()
    {
        Sound.StopAll();
        Frame.Step(1f / 60f);
        Sound.Output = null;
        foreach (var name in _names)
            Sound.Unregister(name);
    }

    IPlayback ISoundOutput.Start(SoundClip clip, float volume)
    {
        Heard.Add(clip.Name);
        return new Silence();
    }

    sealed class Silence : IPlayback
    {
        public void Update(float volume, bool loops, bool paused)
        {
        }

        public void Dispose()
        {
        }
    }
}
