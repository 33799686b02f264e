/*
 * Checks pausing, cross-fading and the reading of a sound's length without an audio device. The
 * test class is itself the sound output: Start hands out a Playback that writes its latest volume
 * into _heard under the clip's name and removes it when disposed. The tests step the engine and
 * read volumes from there. Sound.Output is static, so Dispose has to clear it for the tests that
 * follow.
 */
namespace ROdoz.Engine.Tests;

public sealed class SoundTests : EngineTest, ISoundOutput
{
    readonly Dictionary<string, float> _heard = [];

    public SoundTests() => Sound.Output = this;

    public override void Dispose()
    {
        Music.Stop();
        Sound.StopAll();
        // A frame runs after the stops while this output is still set, so that playbacks can end
        // against it.
        Step();
        Sound.Output = null;
        base.Dispose();
    }

    [Fact]
    public void A_pause_holds_what_plays_but_not_what_starts_later()
    {
        Sound.Register(Clip("Before"));
        Sound.Register(Clip("During"));
        var before = Sound.Play("Before")!;
        Sound.Pause();
        var during = Sound.Play("During")!;

        // Each clip lasts one second, so after 1.2 s the later one has ended, while the paused one
        // has not moved on and still counts as playing.
        StepSeconds(1.2f);
        Assert.Equal((true, false), (before.IsPlaying, during.IsPlaying));
        Assert.Null(Sound.TryPlay("Unknown"));
    }

    [Fact]
    public void Music_cross_fades_and_loops()
    {
        Music.CrossFade = 2;
        Music.Play(new MusicSet("Town", Clip("Town")));
        Step();
        Music.Play(new MusicSet("Shop", Clip("Shop")));

        StepSeconds(0.5f);
        // A quarter of the two-second fade has passed: 1 - 0.5 / 2 = 0.75 for the old music and
        // 0.25 for the new.
        Assert.Equal(0.75f, _heard["Town"], tolerance: 0.02f);
        Assert.Equal(0.25f, _heard["Shop"], tolerance: 0.02f);

        StepSeconds(2);
        // After 2.5 s the fade is over and "Town" was disposed. "Shop" is longer on than its one
        // second, so it must have looped.
        Assert.Equal(new("Shop", 1), Assert.Single(_heard));
    }

    IPlayback ISoundOutput.Start(SoundClip clip, float volume) => new Playback(clip.Name, _heard);

    /// <summary>
    /// A sound's length is its data chunk's size over the byte rate, 10,000 bytes at 4,000 a second here. The first 4 KB usually
    /// hold every chunk before the samples; one that runs past them has the whole file read.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 4096 })]
    [InlineData(5000, new[] { 4096, 15052 })]
    public void A_sounds_length_is_read_from_the_chunks_before_its_samples(int listSize, int[] lent)
    {
        byte[] list = listSize > 0 ? [.. "LIST"u8, .. BitConverter.GetBytes(listSize), .. new byte[listSize]] : [];
        // The chunks before the list take 36 bytes. A list of 5,000 puts the data chunk at 36 + 8
        // + 5,000 = 5,044, past the first 4,096 bytes, and makes the file 15,052 long.
        byte[] wav =
        [
            .. "RIFF....WAVEfmt "u8, 16, 0, 0, 0, .. new byte[8], .. BitConverter.GetBytes(4000), .. new byte[4], .. list,
            .. "data"u8, .. BitConverter.GetBytes(10_000), .. new byte[10_000],
        ];
        var file = new CountedFile(wav);

        Assert.Equal(2.5f, new SoundClip("Long", file).Length);
        Assert.Equal(lent, file.Lent);
        // The first 36 bytes end before the data chunk, and without one no length can be given.
        Assert.Throws<InvalidDataException>(() => new SoundClip("Silent", new CountedFile([.. wav.AsSpan(0, 36)])));
    }

    /// <summary>The header of a clip of one second.</summary>
    static SoundClip Clip(string name) =>
        new(name, [.. "RIFF....WAVEfmt "u8, 16, 0, 0, 0, .. new byte[8], 100, 0, 0, 0, .. new byte[4], .. "data"u8, 100, 0, 0, 0]);

    sealed class Playback(string name, Dictionary<string, float> heard) : IPlayback
    {
        public void Update(float volume, bool loops, bool paused) => heard[name] = volume;

        public void Dispose() => heard.Remove(name);
    }
}
