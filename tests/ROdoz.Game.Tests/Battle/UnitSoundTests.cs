/*
 * Checks how battle sounds are chosen, timed and read from JSON. The choice and timing tests call
 * static functions of ROdozUnitSFX with plain values, so no unit, scene or frame is needed and the
 * class does without the UnitTest base. The remaining tests pass parsed maps to ROdozSfx.ParseData
 * and inspect the entry it builds, including what missing keys lead to.
 */
using ROdoz.Engine.Storage;
using ROdoz.Game.Battle;
using static ROdoz.Game.Battle.ROdozUnit;

namespace ROdoz.Game.Tests.Battle;

public sealed class UnitSoundTests
{
    /// <summary>
    /// The info id is looked at before the weapon: id 5 with code 106 gets its own set, while id 12
    /// with the same code gets the arrow set. A code without a set gives null and not a default.
    /// </summary>
    [Theory]
    [InlineData(5, 106, "CHSFX_00005_Racid")] // the one hero with a set of its own, whatever it holds
    [InlineData(12, 101, "CHSFX_Sword")]
    [InlineData(12, 102, "CHSFX_Hammer")]
    [InlineData(12, 103, "CHSFX_Blade")]
    [InlineData(12, 104, "CHSFX_Dagger")]
    [InlineData(12, 105, "CHSFX_Staff")]
    [InlineData(12, 106, "CHSFX_Arrow")]
    [InlineData(12, 107, null)]
    [InlineData(12, 0, null)]
    public void A_unit_takes_the_sound_set_of_its_weapon(int infoId, int weaponCode, string? set) =>
        Assert.Equal(set, ROdozUnitSFX.SetNameOf(infoId, weaponCode));

    /// <summary>
    /// The two flags tell what already holds the unit. A freeze silences a new stun or snare and a
    /// stun silences a new snare, but a freeze is still heard on a stunned unit and Invincible is
    /// heard under both. Charmed has no sound even with both flags off.
    /// </summary>
    [Theory]
    [InlineData(CrowdControlType.Stunned, false, false, "SND_Battle_Skill_Stun_001_01")]
    [InlineData(CrowdControlType.Stunned, false, true, null)] // frozen first: only the freeze was heard
    [InlineData(CrowdControlType.Snared, false, false, "SND_Battle_Skill_Snared_001")]
    [InlineData(CrowdControlType.Snared, true, false, null)] // stunned first: only the stun was heard
    [InlineData(CrowdControlType.Snared, false, true, null)]
    [InlineData(CrowdControlType.Invincible, true, true, "SND_Battle_Skill_Divine_001")]
    [InlineData(CrowdControlType.Durable, false, false, "SND_Battle_Skill_Divine_001")]
    [InlineData(CrowdControlType.Frozen, true, false, "SND_Battle_Skill_Freeze_001")]
    [InlineData(CrowdControlType.Silenced, false, false, "SND_Battle_Skill_Silence_001")]
    [InlineData(CrowdControlType.Poisoned, false, false, "SND_Battle_Skill_Poison_001")]
    [InlineData(CrowdControlType.Burned, false, false, "SND_Battle_Skill_Burn_001")]
    [InlineData(CrowdControlType.Bleed, false, false, "SND_Battle_Skill_Bleed_001")]
    [InlineData(CrowdControlType.Charmed, false, false, null)]
    public void A_crowd_control_sounds_unless_a_stronger_one_holds_the_unit(CrowdControlType cc, bool stunned, bool frozen, string? sound) =>
        Assert.Equal(sound, ROdozUnitSFX.SoundOf(cc, stunned, frozen));

    /// <summary>
    /// The wait is delay + time × min(attackSpeed, clipLength), so attackSpeed acts here as a
    /// length in seconds. The first row gives 0.1 + 0.5 × 0.8 = 0.5 and the second 0.1 + 0.5 × 0.6
    /// = 0.4. With a share of 0 the delay alone remains.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.5f, 1.2f, 0.8f, 0.5f)] // 0.1 + 0.5 × the shorter clip
    [InlineData(0.1f, 0.5f, 0.6f, 0.8f, 0.4f)] // 0.1 + 0.5 × the shorter attack
    [InlineData(0.2f, 0f, 1.2f, 1f, 0.2f)]
    [InlineData(0f, 0.25f, 2f, 1f, 0.25f)] // a clip the unit lacks counts as 1 s
    public void A_clip_sound_waits_its_delay_and_a_share_of_the_attack_or_clip(
        float delay, float time, float attackSpeed, float clipLength, float wait) =>
        Assert.Equal(wait, ROdozUnitSFX.WaitOf(new("SND_Swing", delay, time), attackSpeed, clipLength), 0.0001f);

    [Fact]
    public void A_boss_entry_reads_its_clips_as_text_and_its_numbers_from_that_text()
    {
        // The data mixes quoted and bare numbers on purpose: '0.25' and 1 must both parse as
        // delays, and the bare 7 must come out as the sound name "7".
        var entry = ROdozSfx.ParseData(Json.ParseMap("""
            { 'name': 'Boss01', 'animation': [
                { 'name': 'attack_01', 'sfxname': 'Voice_Boss01_Roar', 'delay': '0.25',
                  'shake': [{ 'duration': 0.5, 'scale': '1.5', 'delay': 0.1 }, { 'duration': 1, 'scale': 2, 'delay': 0 }] },
                { 'name': 'skill_01', 'sfxname': 7, 'delay': 1 } ] }
            """)!);

        Assert.Equal("Boss01", entry.id);
        Assert.Equal(["attack_01", "skill_01"], entry.listSfxInfo.Select(static info => info.clipName));
        Assert.Equal(("Voice_Boss01_Roar", 0.25f, "7", 1f), (entry.listSfxInfo[0].sfxName, entry.listSfxInfo[0].delay,
            entry.listSfxInfo[1].sfxName, entry.listSfxInfo[1].delay));
        Assert.Equal([new(0.5f, 1.5f, 0.1f), new(1f, 2f, 0f)], entry.listSfxInfo[0].listShake!);
        // A clip without a shake key keeps a null list, so readers must check for null before
        // looping. A missing animation key differs: it gives an empty clip list.
        Assert.Null(entry.listSfxInfo[1].listShake);
        Assert.Empty(ROdozSfx.ParseData(Json.ParseMap("{ 'name': 'Boss02' }")!).listSfxInfo);
    }

    [Fact]
    public void A_boss_entry_without_a_name_has_no_id_and_one_without_a_clip_key_cannot_be_read()
    {
        Assert.Null(ROdozSfx.ParseData(Json.ParseMap("{ 'animation': [] }")!).id);
        // The clip lacks its sfxname key. ThrowsAny accepts whatever exception type comes, so the
        // test fixes that reading fails and not how.
        Assert.ThrowsAny<Exception>(() =>
            ROdozSfx.ParseData(Json.ParseMap("{ 'name': 'Boss01', 'animation': [{ 'name': 'attack_01', 'delay': 0 }] }")!));
    }
}
