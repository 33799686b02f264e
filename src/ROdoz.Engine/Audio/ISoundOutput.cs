namespace ROdoz.Engine.Audio;

/// <summary>The sound device. The engine keeps every sound's time itself, so the game runs alike without one.</summary>
public interface ISoundOutput
{
    IPlayback Start(SoundClip clip, float volume);
}

/// <summary>One clip sounding on the device. Disposing it silences it for good.</summary>
public interface IPlayback : IDisposable
{
    /// <summary>Called once a frame. A looping playback starts over by itself at the clip's end.</summary>
    void Update(float volume, bool loops, bool paused);
}
