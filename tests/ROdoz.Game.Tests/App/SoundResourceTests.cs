/*
 * Registers small music sets and plays voice lines, then checks which sets remain, which clips are
 * heard and at what volume. Music, Sound and the user settings are static, so the constructor
 * silences what is still playing and Dispose restores the settings and unregisters the sets. The
 * last theory needs no sound: it only matches clip names against the voices of a party.
 */
using ROdoz.Engine;
using ROdoz.Engine.Audio;
using ROdoz.Game.App;

namespace ROdoz.Game.Tests;

/// <summary>Which music sets the scenes give back, and which voice lines play.</summary>
public sealed class SoundResourceTests : BuiltInScreenTest
{
    /// <summary>
    /// The release test compares its results in this order, with the set that plays, Town, first.
    /// </summary>
    static readonly string[] MainSets = ["Town", "Main", "Shop", "Raid"];

    readonly Ear _ear = new("Voice_101_Hero_Town_00");

    // Effects that earlier tests left playing would otherwise be heard first.
    public SoundResourceTests()
    {
        Sound.StopAll();
        Frame.Step(1f / 60f);
        _ear.Heard.Clear();
    }

    public override void Dispose()
    {
        (ROdozUserSettings.sfxOn, ROdozUserSettings.sfxVolume) = (true, 1f);
        Music.Stop();
        foreach (var name in MainSets.Concat(["LevelScene", "Tutorial_1"]))
            Music.Unregister(name);
        _ear.Dispose();
        base.Dispose();
    }

    [Fact]
    public void The_playing_music_set_outlives_its_release()
    {
        foreach (var name in MainSets.Append("Tutorial_1"))
            Music.Register(new MusicSet(name, Clip(name)));
        Music.Play("Town");

        // Town is playing and must survive, while the other three main sets go. Tutorial_1 belongs
        // to the battle release and is not playing, so it goes too.
        GlobalFunc.ReleaseBGMMainResources();
        GlobalFunc.ReleaseBGMBattleResources();

        Assert.Equal([true, false, false, false], MainSets.Select(name => Music.Find(name) != null));
        Assert.Null(Music.Find("Tutorial_1"));
        // There is no assertion here: the test fails only if a null argument throws.
        GlobalFunc._ReleaseSoundConnection(null);
    }

    [Fact]
    public void A_voice_line_needs_a_hero_or_a_full_clip_name()
    {
        // Hero 0 with a short line name gives nothing, and neither does a name that is no voice
        // clip. With a full clip name hero 0 does not matter, and the lower-case "voice" still
        // finds the clip "Voice_101_Hero_Town_00".
        Assert.Null(GlobalFunc.PlayVoice(0, "Town_00"));
        Assert.Null(GlobalFunc.PlayVoice("Knock"));
        Assert.NotNull(GlobalFunc.PlayVoice(0, "voice_101_Hero_Town_00"));
        Frame.Step(1f / 60f);

        Assert.Equal(["Voice_101_Hero_Town_00"], _ear.Heard);
    }

    // A voice is the effect volume times 0.615, and silent while effects are off.
    [Theory]
    [InlineData(true, 0.5f, 0.3075f)]
    [InlineData(false, 1f, 0f)]
    public void A_voice_plays_at_a_share_of_the_effect_volume(bool sfxOn, float sfxVolume, float expected)
    {
        (ROdozUserSettings.sfxOn, ROdozUserSettings.sfxVolume) = (sfxOn, sfxVolume);

        Assert.Equal(expected, GlobalFunc.PlayVoice("Voice_101_Hero_Town_00")!.Volume!.Value, 4);
    }

    // The bundle's clips keep the case of their names, as the pack writes them.
    [Theory]
    [InlineData("Voice_Varodo_Battle_Win_01", true)]
    [InlineData("voice_seria_battle_shout_00", true)]
    [InlineData("Voice_Varodo_Town_00", false)]
    [InlineData("Voice_Lyra_Battle_Win_01", false)]
    public void Only_the_battle_lines_of_the_party_s_voices_are_registered(string clipName, bool registered) =>
        Assert.Equal(registered, GlobalFunc.IsBattleVoiceOf(clipName, ["Varodo", "Seria"]));

    /// <summary>
    /// Makes a bare 44-byte WAV header with no samples behind it. Its byte rate and data length are
    /// both 100, so it declares one second of sound.
    /// </summary>
    static SoundClip Clip(string name) =>
        new(name, [.. "RIFF....WAVEfmt "u8, 16, 0, 0, 0, .. new byte[8], 100, 0, 0, 0, .. new byte[4], .. "data"u8, 100, 0, 0, 0]);
}
