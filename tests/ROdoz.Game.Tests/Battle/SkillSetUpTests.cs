/*
 * Checks which skills, and at which levels, a unit gets from a hero record or from a dimension
 * NPC's data. Both paths look up the kind's four skill ids in the game data and fill the unit's
 * skillDict, keyed by skill id. The constructor fills static tables, the party settings and the
 * leader before each test, and the disposal empties them again, because they outlive the test
 * object.
 */
using ROdoz.Engine;
using ROdoz.Engine.Assets;
using ROdoz.Engine.Storage;
using ROdoz.Game.App;
using ROdoz.Game.Battle;
using ROdoz.Game.Data;

namespace ROdoz.Game.Tests.Battle;

public class SkillSetUpTests : UnitTest, IDisposable
{
    const long Leader = 7, FirstMember = 8, Other = 9;
    const int LeaderKind = 100, HeroKind = 200;

    // The parties are settings, which live in a data folder of the test's own.
    readonly DirectoryInfo _settings = Directory.CreateTempSubdirectory();

    static DataManager Data => DataManager.instance;

    public SkillSetUpTests()
    {
        // Set before the party is stored below, so that the settings go to the temporary folder.
        DataFolder.Root = _settings.FullName;
        BuiltIn.Mount(Path.Combine(BuiltContent.Folder, "builtin"));
        Data.GdUnitInfo.Set(
        [
            new() { id = LeaderKind, skill01Id = 1001, skill02Id = 1002, skill03Id = 1003, skill04Id = 1004 },
            new() { id = HeroKind, skill01Id = 2001, skill02Id = 2002, skill03Id = 2003, skill04Id = 2004 },
        ]);
        Data.UdUnitInfo.Clear();
        Data.UdUnitInfo[Leader] = new UdUnit { unitSeq = Leader, unitId = LeaderKind, skill01Lv = 3 };
        Data.UdUnitInfo[FirstMember] = Hero(FirstMember);
        Data.UdUnitInfo[Other] = Hero(Other);
        (Global.partyNumber, Global.leaderUnitSeq) = (1, Leader);
        // The leader is not among the members; zeros are empty places. Being first in this list is
        // what earns a hero the leader's skill.
        ROdozUserSettings.SetPartyMembers(1, [FirstMember, Other, 0, 0, 0]);
    }

    /// <summary>
    /// Implements the interface anew, so a disposal through IDisposable lands here first and then
    /// runs the inherited Dispose. The party is reset while its folder still exists.
    /// </summary>
    void IDisposable.Dispose()
    {
        ROdozUserSettings.SetPartyMembers(1, null);
        Data.UdUnitInfo.Clear();
        Data.GdUnitInfo.Set([]);
        (Global.partyNumber, Global.leaderUnitSeq) = (0, 0);
        _settings.Delete(true);
        Dispose();
    }

    // Slot 0 carries the leader's first skill for the party's first member alone; a level of 0 leaves a slot out unless all are open.
    [Theory]
    [InlineData(FirstMember, false, new[] { 1001, 3, 2002, 2, 2004, 1 })]
    [InlineData(Other, false, new[] { 2002, 2, 2004, 1 })]
    [InlineData(Other, true, new[] { 2002, 2, 2003, 1, 2004, 1 })]
    public void A_hero_starts_with_the_skills_of_its_open_slots(long seq, bool openAllSkills, int[] idsAndLevels)
    {
        var unit = Spawn(Heroes);
        unit.SetSkillInfoUsingUdUnitData(Hero(seq), openAllSkills);

        // The first member gets 1001 at 3, the leader's own level for it, and never 2001 despite
        // its level of 5. Opening all skills lifts 2003 from 0 to 1 and leaves the others.
        Assert.Equal(idsAndLevels.Chunk(2).ToDictionary(pair => pair[0], pair => pair[1]), unit.skillDict);
        // The active ids come from slots two and three even when the third is closed and missing
        // from skillDict.
        Assert.Equal((2002, 2003), (unit.activeSkillId01, unit.activeSkillId02));
    }

    static UdUnit Hero(long seq) => new() { unitSeq = seq, unitId = HeroKind, skill01Lv = 5, skill02Lv = 2, skill03Lv = 0, skill04Lv = 1 };

    /// <summary>The heroes of the first battle have no row of potentials, and need none while they have no enchantment.</summary>
    [Fact]
    public void A_hero_without_enchantment_looks_up_no_potentials()
    {
        var unit = Spawn(Heroes);
        var logged = new List<LogEntry>();
        Log.Written += logged.Add;
        try
        {
            unit.SetSkillInfoUsingUdUnitData(Hero(Other));
        }
        finally
        {
            // Log.Written is static, so a handler left behind would go on collecting from later
            // tests.
            Log.Written -= logged.Add;
        }

        Assert.Empty(logged.Select(entry => entry.Message));
        Assert.Equal(2, unit.skillDict.Count);
    }

    [Fact]
    public void A_hero_record_without_a_serial_has_no_skills()
    {
        var unit = Spawn(Heroes);
        unit.skillDict[5] = 1;

        // The serial stays 0, which clears the old entry and stops there, even with all skills
        // open.
        unit.SetSkillInfoUsingUdUnitData(new UdUnit { unitId = HeroKind, skill02Lv = 1 }, true);

        Assert.Empty(unit.skillDict);
    }

    // The first skill stays at level 1; the others rise one level every ten levels, from 1 up to 6.
    [Theory]
    [InlineData(0, 1)]
    [InlineData(9, 1)]
    [InlineData(35, 4)]
    [InlineData(50, 6)]
    [InlineData(99, 6)]
    public void A_dimension_npc_knows_its_later_skills_by_its_level(int level, int laterSkillLevel)
    {
        var unit = Spawn(Monsters);

        // Later skills get 1 + level / 10 in whole numbers, so 35 gives 4, and 99 would give 10
        // but is held at 6.
        unit.SetSkillInfoUsingDimensionNPCData(new UdDimension.UnitInfo { id = HeroKind, level = level }, false);

        Assert.Equal(
            new Dictionary<int, int> { [2001] = 1, [2002] = laterSkillLevel, [2003] = laterSkillLevel, [2004] = laterSkillLevel },
            unit.skillDict);
    }

    [Fact]
    public void A_dimension_npc_without_an_id_forgets_its_skills_and_one_of_an_unknown_kind_keeps_them()
    {
        var unit = Spawn(Monsters);
        unit.skillDict[5] = 1;

        // The unknown kind goes first, while there is still an entry to keep; the id of 0 then
        // clears it.
        unit.SetSkillInfoUsingDimensionNPCData(new UdDimension.UnitInfo { id = 999, level = 10 }, false);
        Assert.Equal(new Dictionary<int, int> { [5] = 1 }, unit.skillDict);

        unit.SetSkillInfoUsingDimensionNPCData(new UdDimension.UnitInfo { id = 0, level = 10 }, false);
        Assert.Empty(unit.skillDict);
    }
}
