/*
 * Runs the static user settings against a real file in a temporary folder. A test writes JSON
 * through the Load helper, which encodes it, stores it and has ROdozUserSettings read it back; the
 * assertions then look at the static properties and party lists. The settings, the data folder's
 * root and the held units are shared by the whole process, so the constructor sets them up and
 * Dispose resets them around each test case.
 */
using System.Text;
using ROdoz.Engine.Assets;
using ROdoz.Engine.Storage;
using ROdoz.Game.App;
using ROdoz.Game.Data;

namespace ROdoz.Game.Tests.App;

/// <summary>What the settings file gives back: clamped numbers, members that do not convert, and party lists cut to five slots.</summary>
public sealed class UserSettingsFileTests : IDisposable
{
    /// <summary>
    /// Loading leaves a member that the JSON lacks as it was, so a reset has to name what it
    /// resets. The empty party object clears the party lists; without it, the lists of one test
    /// would reach the next.
    /// </summary>
    const string Defaults =
        """
        {"party":{},"party_formation":{},"party_number":1,"dimension_leaderUnitSeq":0,"framerate":60,"quality":3,"bgm":true,
        "bgm_volume":0.7,"sfx":true,"sfx_volume":1.0,"unit_hud":false,"cut_in":false,"skill_auto":false,"speed_2x":false,
        "show_elemental":true,"scenario_on":false,"prologue":0,"cbt2_stage_announce1":false,"double_tap_move":false}
        """;

    readonly DirectoryInfo _data = Directory.CreateTempSubdirectory("rodoz-settings-");

    public UserSettingsFileTests()
    {
        DataFolder.Root = _data.FullName;
        BuiltIn.Mount(Path.Combine(BuiltContent.Folder, "builtin"));
        // Party lists keep only heroes held here, so a number outside these four, such as 9, turns
        // into an empty slot.
        foreach (var seq in new long[] { 5, 7, 11, 12 })
            DataManager.instance.UdUnitInfo[seq] = new UdUnit { unitSeq = seq, unitId = 100 };
        Load(Defaults);
    }

    public void Dispose()
    {
        // Must run before the folder is deleted, because Load writes its file there before reading
        // it.
        Load(Defaults);
        DataManager.instance.UdUnitInfo.Clear();
        _data.Delete(recursive: true);
    }

    /// <summary>
    /// The file holds Base64 of UTF-8 JSON. Writing it by hand instead of through Save lets a test
    /// store values that Save would not produce, such as a word for a number.
    /// </summary>
    static void Load(string json)
    {
        DataFolder.WriteText("UserData/settings.zarn", Convert.ToBase64String(Encoding.UTF8.GetBytes(json)));
        ROdozUserSettings.Load();
    }

    /// <summary>
    /// The limits are 15 to 60 for the frame rate, 1 to 5 for the party number and 0 to 1 for the
    /// volume. Quoted numbers convert, so "3" gives 3; a word, an object or 3000000000, which is
    /// too large for an int, leaves the earlier value.
    /// </summary>
    [Theory]
    [InlineData("""{"framerate":120,"party_number":0,"bgm_volume":1.5}""", 60, 1, 1f)]
    [InlineData("""{"framerate":10,"party_number":9,"bgm_volume":-2}""", 15, 5, 0f)]
    [InlineData("""{"framerate":30.5,"party_number":"3","bgm_volume":"0.25"}""", 30, 3, 0.25f)]
    [InlineData("""{"framerate":"fast","party_number":3000000000,"bgm_volume":{}}""", 30, 2, 0.5f)]
    public void NumbersOutOfRangeAreClampedAndOnesThatDoNotConvertKeepTheirValue(
        string json, int framerate, int partyNumber, float bgmVolume)
    {
        // These starting values lie inside the limits and differ from them, so a kept value cannot
        // be mistaken for a clamped one.
        Load("""{"framerate":30,"party_number":2,"bgm_volume":0.5}""");

        Load(json);

        Assert.Equal((framerate, partyNumber, bgmVolume),
            (ROdozUserSettings.framerate, ROdozUserSettings.partyNumber, ROdozUserSettings.bgmVolume));
    }

    [Theory]
    [InlineData(true, "\"yes\"", true)]
    [InlineData(true, "1", true)]
    [InlineData(true, "null", true)]
    [InlineData(true, "\"FALSE\"", false)]
    [InlineData(false, "\"True\"", true)]
    [InlineData(false, "true", true)]
    public void ASwitchTakesOnlyTrueOrFalseInAnyCase(bool before, string value, bool cutIn)
    {
        ROdozUserSettings.cutIn = before;

        // With two dollar signs only the doubled braces insert a value; the single ones are JSON.
        // The value brings its own quotes, which separates "true" from true.
        Load($$"""{"cut_in":{{value}}}""");

        Assert.Equal(cutIn, ROdozUserSettings.cutIn);
    }

    [Fact]
    public void PartyListsAreCutOrFilledToFiveSlotsAndLoseHeroesHeldTwiceOrNotAtAll()
    {
        Load("""{"party":{"party_1":[11,12],"party_2":[5,5,7,0,0,11,12],"party_3":["x",null,7,9]},"party_formation":{"party_1":4}}""");

        Assert.Equal([11, 12, 0, 0, 0], ROdozUserSettings.GetParty(1));
        // The list is cut to 5,5,7,0,0 and the second 5 is then emptied in place. The 7 keeps its
        // slot, and 11 and 12 do not move up into the free ones.
        Assert.Equal([5, 0, 7, 0, 0], ROdozUserSettings.GetParty(2));
        Assert.Equal([0, 0, 7, 0, 0], ROdozUserSettings.GetParty(3));
        Assert.Equal((4, 1), (ROdozUserSettings.GetPartyFormation(1), ROdozUserSettings.GetPartyFormation(2)));
        // Only zeros are skipped here: 9 stays although no such hero is held.
        Assert.Equal("12,7,9", ROdozUserSettings.GetPartyMemberSequence([0, 12, 0, 7, 9]));

        // A file without parties leaves them; an empty set of parties empties them.
        Load("""{"framerate":30}""");
        Assert.Equal([11, 12, 0, 0, 0], ROdozUserSettings.GetParty(1));
        Load("""{"party":{}}""");
        Assert.Equal([0, 0, 0, 0, 0], ROdozUserSettings.GetParty(1));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void AFirstLaunchWritesTheFileWithTheFirstHeroInTheQuestParty(bool holdsHeroOne, long firstSlot)
    {
        if (holdsHeroOne)
            DataManager.instance.UdUnitInfo[1] = new UdUnit { unitSeq = 1, unitId = 100 };
        // The constructor's Load has already written a file, so it has to go before the next Load
        // counts as a first launch.
        ROdozUserSettings.DeleteFile();

        ROdozUserSettings.Load();

        Assert.True(DataFolder.Exists("UserData/settings.zarn"));
        Assert.Equal([firstSlot, 0, 0, 0, 0], ROdozUserSettings.GetParty(GameMode.Quest, 0));
    }

    [Fact]
    public void WhatIsSavedLoadsBackUnchanged()
    {
        ROdozUserSettings.SetPartyMembers(2, [12, 7]);
        ROdozUserSettings.SetPartyFormation(2, 3);
        (ROdozUserSettings.sfxVolume, ROdozUserSettings.speed2x, ROdozUserSettings.language) = (0.35f, true, "Korean");
        ROdozUserSettings.Save();
        (ROdozUserSettings.sfxVolume, ROdozUserSettings.speed2x, ROdozUserSettings.language) = (1f, false, "English");
        ROdozUserSettings.SetPartyMembers(2, null);

        // The values in memory now differ from the saved ones, so what the assertions find must
        // have come from the file.
        ROdozUserSettings.Load();

        Assert.Equal((0.35f, true, "Korean"), (ROdozUserSettings.sfxVolume, ROdozUserSettings.speed2x, ROdozUserSettings.language));
        Assert.Equal([12, 7, 0, 0, 0], ROdozUserSettings.GetParty(2));
        Assert.Equal(3, ROdozUserSettings.GetPartyFormation(2));
        var text = Encoding.UTF8.GetString(Convert.FromBase64String(DataFolder.ReadText("UserData/settings.zarn")!));
        // Pins the short form of the number: 0.35f widened to a double would be written as
        // 0.3499999940395355.
        Assert.Contains("\"sfx_volume\":0.35,", text);
        Assert.StartsWith("{\"party\":{", text);
    }
}
