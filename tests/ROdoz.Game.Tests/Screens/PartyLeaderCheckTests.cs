/*
 * Checks when ROdozPartyLeaderCheck.CheckResult reports a leader's skill as on for a given list of
 * party members. The constructor runs before each test case: it points the data folder at a fresh
 * temporary directory, fills the shared DataManager tables and adds the heroes. A case then stores
 * the party's leader through ROdozUserSettings and passes the member serials to a new checker. The
 * tables and settings are static, so Dispose empties what later tests could otherwise read.
 */
using ROdoz.Engine.Assets;
using ROdoz.Engine.Storage;
using ROdoz.Game.App;
using ROdoz.Game.Data;
using ROdoz.Game.Screens;
using ROdoz.Game.Tests.Content;

namespace ROdoz.Game.Tests.Screens;

/// <summary>
/// Leaders with the leader skills under test, and members of known class and grade. A leader's serial is 1000 plus its skill.
/// </summary>
public sealed class PartyLeaderCheckTests : IDisposable
{
    /// <summary>
    /// The Grade heroes are warriors of level 1, and the Rogue heroes are of grade 1 with their
    /// level in the name.
    /// </summary>
    const long Berserker1 = 1, Berserker2 = 2, Grade6a = 3, Grade6b = 4, Grade4 = 5, Grade5 = 6, Rogue40a = 7, Rogue40b = 8, Rogue39 = 9;
    /// <summary>
    /// No hero is added under this serial, so a leader stored with it cannot be found among the
    /// player's units.
    /// </summary>
    const long Gone = 999;

    readonly DirectoryInfo _data = Directory.CreateTempSubdirectory();

    public PartyLeaderCheckTests()
    {
        // The party lists are kept in the data folder beside the built-in configuration; this fixture sets both up itself
        // rather than borrowing them from an earlier test.
        DataFolder.Root = _data.FullName;
        BuiltIn.Mount(Path.Combine(BuiltContent.Folder, "builtin"));
        var data = DataManager.instance;
        // Each skill gets its own paladin row and hero: skill 61 gives unit 161 and serial 1061.
        // No member is a paladin, so a leader shares no class with the party.
        int[] skills = [1, 5, 61, 69, 166];
        data.GdUnitInfo.Set([
            new GdUnit { id = 1, classType = (byte)JobType.Warrior },
            new GdUnit { id = 3, classType = (byte)JobType.Berserker },
            new GdUnit { id = 4, classType = (byte)JobType.Rogue },
            .. skills.Select(skill => new GdUnit { id = 100 + skill, classType = (byte)JobType.Paladin, skill01Id = skill }),
        ]);
        data.UdUnitInfo.Clear();
        foreach (var skill in skills)
            Hero(1000 + skill, 100 + skill, 1, 1);
        Hero(Berserker1, 3, 1, 1);
        Hero(Berserker2, 3, 1, 1);
        Hero(Grade6a, 1, 6, 1);
        Hero(Grade6b, 1, 6, 1);
        Hero(Grade4, 1, 4, 1);
        Hero(Grade5, 1, 5, 1);
        Hero(Rogue40a, 4, 1, 40);
        Hero(Rogue40b, 4, 1, 40);
        Hero(Rogue39, 4, 1, 39);
    }

    public void Dispose()
    {
        ROdozUserSettings.GetUdPartiesList().Clear();
        ROdozUserSettings.DimensionLeaderUnitSeq = 0;
        DataManager.instance.UdUnitInfo.Clear();
        _data.Delete(recursive: true);
    }

    [Theory]
    [InlineData(0L, new long[] { Berserker1 }, false)]
    [InlineData(Gone, new long[0], true)]
    [InlineData(1001L, new long[] { 0, Grade4, 0 }, true)]
    [InlineData(1001L, new long[] { 0, 0, 0 }, false)]
    [InlineData(1005L, new long[] { Berserker1, 0, Berserker2 }, true)]
    [InlineData(1005L, new long[] { Berserker1, Grade6a }, false)]
    [InlineData(1061L, new long[] { Grade6a, Grade6b, Grade4 }, false)]
    [InlineData(1061L, new long[] { Grade6a, Grade5, Grade6b }, true)]
    [InlineData(1069L, new long[] { Rogue40a, Rogue40b }, true)]
    [InlineData(1069L, new long[] { Rogue40a, Rogue39 }, false)]
    [InlineData(1166L, new long[] { Berserker1, Berserker2, Grade6a, Grade6b }, false)]
    public void TheLeadersSkillIsOnWhenEnoughMembersMeetItsCondition(long leader, long[] party, bool isOn)
    {
        // The checker receives just the party type and members, so the leader has to be stored
        // first. For leader 1061, grades 6, 5 and 6 turn the skill on, while 6, 6 and 4 do not. A
        // member serial of 0 is an empty slot.
        ROdozUserSettings.SetUdParties(new UdParties { type = 1, leaderUnitId = leader });
        Assert.Equal(isOn, new ROdozPartyLeaderCheck().CheckResult(1, party));
    }

    [Fact]
    public void TheDimensionPartyTakesItsLeaderFromTheSettingNotFromARecord()
    {
        ROdozUserSettings.SetUdParties(new UdParties { type = Parties.Dimension, leaderUnitId = 1166 });
        // Setting and record disagree on purpose: 1001 is satisfied by one member, 1166 is not by
        // four. The second half puts 1001 in the record and 0 in the setting, and the result turns
        // false.
        ROdozUserSettings.DimensionLeaderUnitSeq = 1001;
        Assert.True(new ROdozPartyLeaderCheck().CheckResult(Parties.Dimension, [Grade4]));

        ROdozUserSettings.DimensionLeaderUnitSeq = 0;
        ROdozUserSettings.SetUdParties(new UdParties { type = Parties.Dimension, leaderUnitId = 1001 });
        Assert.False(new ROdozPartyLeaderCheck().CheckResult(Parties.Dimension, [Grade4]));
    }

    /// <summary>
    /// The unit id must match a row of GdUnitInfo set in the constructor, since the class comes
    /// from there.
    /// </summary>
    static void Hero(long seq, int unitId, int grade, int level) =>
        DataManager.instance.UdUnitInfo[seq] = new UdUnit { unitSeq = seq, unitId = unitId, unitGrade = grade, unitLevel = level };
}
