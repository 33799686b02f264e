/*
 * Checks how ROdozLoginUI stores the server's quest parties in ROdozUserSettings and its
 * formations in DataManager. Both stores are reached statically and outlive a test, so Dispose
 * empties them before the base class cleans up. Party builds the server records that the first
 * test feeds in.
 */
using ROdoz.Game.App;
using ROdoz.Game.Data;
using ROdoz.Game.Entry;

namespace ROdoz.Game.Tests;

/// <summary>What the title road keeps of the server's parties and formations.</summary>
public sealed class UserDataStoreTests : BuiltInScreenTest
{
    static DataManager Data => DataManager.instance;

    public override void Dispose()
    {
        foreach (var number in (int[])[0, 1, 2, 3, 4, 5, 11])
        {
            ROdozUserSettings.SetPartyMembers(number, null);
            ROdozUserSettings.SetPartyFormation(number, 0);
        }

        ROdozUserSettings.GetUdPartiesList().Clear();
        Data.UdUnitInfo.Clear();
        Data.UdFormationInfo.Clear();
        base.Dispose();
    }

    [Fact]
    public void Quest_parties_the_server_does_not_hold_are_emptied_and_a_record_of_type_0_is_ignored()
    {
        // The units named by the records below are entered first, so each member refers to a unit
        // that the data holds.
        foreach (var seq in (long[])[21, 22, 23, 24, 31])
            Data.UdUnitInfo[seq] = new UdUnit { unitSeq = seq, unitId = 7 };
        // Party 3 starts with a member and a formation but gets no record, so emptying it is a
        // change the asserts can see.
        ROdozUserSettings.SetPartyMembers(3, [31, 0, 0, 0, 0]);
        ROdozUserSettings.SetPartyFormation(3, 4);

        ROdozLoginUI.StoreQuestParties(
        [
            Party(type: 0, formation: 6, 31),
            Party(type: 1, formation: 3, 21, 22),
            Party(type: 2, formation: 2, 23, 24),
            Party(type: 11, formation: 5, 24),
        ]);

        // Parties are filled up with 0 to five places: members 21 and 22 give [21, 22, 0, 0, 0].
        Assert.Equal([21, 22, 0, 0, 0], ROdozUserSettings.GetParty(1));
        Assert.Equal([23, 24, 0, 0, 0], ROdozUserSettings.GetParty(2));
        Assert.Equal([24, 0, 0, 0, 0], ROdozUserSettings.GetParty(11));
        Assert.Equal((3, 2, 5), (ROdozUserSettings.GetPartyFormation(1), ROdozUserSettings.GetPartyFormation(2),
            ROdozUserSettings.GetPartyFormation(11)));
        foreach (var absent in (int[])[3, 4, 5])
            Assert.Equal([0, 0, 0, 0, 0], ROdozUserSettings.GetParty(absent));
        // The emptied party's formation is 0, which reads as the first formation.
        Assert.Equal(1, ROdozUserSettings.GetPartyFormation(3));
        Assert.False(ROdozUserSettings.GetUdPartiesList().ContainsKey(0));
    }

    [Fact]
    public void Of_two_rows_of_one_formation_the_first_is_kept()
    {
        // Formation 2 comes with level 3 and then 9; the later row must not overwrite the earlier
        // one.
        ROdozLoginUI.StoreFormations(
        [
            new UdFormation { formationId = 2, formationLevel = 3 },
            new UdFormation { formationId = 5, formationLevel = 1 },
            new UdFormation { formationId = 2, formationLevel = 9 },
        ]);

        // Sorted by id, so the check does not rest on the order in which the store lists its rows.
        Assert.Equal([(2, 3), (5, 1)],
            Data.UdFormationInfo.Values.OrderBy(row => row.formationId).Select(row => (row.formationId, row.formationLevel)));
    }

    /// <summary>
    /// Positions count from 1 while Select counts from 0, hence the added one.
    /// </summary>
    static UdParties Party(int type, int formation, params long[] members) => new()
    {
        type = type,
        formationId = formation,
        members = [.. members.Select((seq, place) => new UdPartymembers { position = place + 1, unitSeq = seq })],
    };
}
