/*
 * Tests the party editor, which works on its own copy of the stored parties and marks those that
 * were changed. The constructor fills the shared game data, stores party 1 and only then opens the
 * editor on it. The tests edit through SetPartyMember or ReplacePartyMember, reload with InitData
 * or close with Hide, and compare the copy with the stored settings. Dispose undoes the shared
 * state, since data and settings are static.
 */
using ROdoz.Engine;
using ROdoz.Engine.Assets;
using ROdoz.Engine.Storage;
using ROdoz.Game.App;
using ROdoz.Game.Data;
using ROdoz.Game.Screens;
using ROdoz.Game.UI;

namespace ROdoz.Game.Tests.Screens;

/// <summary>
/// The party editor over party 1 holding heroes A, B and C in slots 1 to 3 of its five; D is a hero of B's kind and E one of a kind of
/// its own.
/// </summary>
public sealed class PartyEditorTests : IDisposable
{
    const long A = 11, B = 12, C = 13, D = 14, E = 15;

    readonly DirectoryInfo _data = Directory.CreateTempSubdirectory();
    readonly ROdozPartyManagementUI _editor;

    public PartyEditorTests()
    {
        // Set before any party is stored, so that settings go to this test's own temporary folder.
        DataFolder.Root = _data.FullName;
        BuiltIn.Mount(Path.Combine(BuiltContent.Folder, "builtin"));
        Templates.Register(typeof(LocalizationManager).Assembly);
        var data = DataManager.instance;
        data.GdUnitInfo.Set([.. Enumerable.Range(1, 4).Select(id => new GdUnit { id = id, unitGrade = 1, classType = 1 })]);
        data.GdHeroControlInfo.Set([new() { id = 1, heroLevel = 20, equipSlot = 1 }]);
        data.GdUnitInvenInfo.Set([new GdUnitInven { id = 3, maxCount = 50 }]);
        data.UdUnitInfo.Clear();
        foreach (var (seq, kind) in new[] { (A, 1), (B, 2), (C, 3), (D, 2), (E, 4) })
            data.UdUnitInfo[seq] = new UdUnit { unitSeq = seq, unitId = kind, unitGrade = 1, unitLevel = 1, check = true };
        (data.UdUserInfo.userLeaderUnit, data.UdUserInfo.unitInvenId) = (A, 3);
        // Stored before the editor is shown, because the editor takes its starting parties from
        // the settings.
        ROdozUserSettings.SetPartyMembers(1, [A, B, C, 0, 0]);
        _editor = Shell.Manager.Show<ROdozPartyManagementUI>(ROdozUIManager.Kind.PartyManager_PartyManagerEdit)!;
        _editor.Set(1);
    }

    public void Dispose()
    {
        ROdozUserSettings.SetPartyMembers(1, null);
        var data = DataManager.instance;
        (data.UdUserInfo.userLeaderUnit, data.UdUserInfo.unitInvenId) = (0, 0);
        data.UdUnitInfo.Clear();
        Scenes.CloseAll();
        // Deleted last, after the settings have been changed and the scenes closed.
        _data.Delete(true);
    }

    /// <summary>
    /// A moves to slot 3, which empties slot 1 and pushes C out. D is refused beside B, and even in
    /// B's own slot. Putting B where it already stands counts as put and marks the party.
    /// </summary>
    [Theory]
    [InlineData(A, 3, true, new[] { 0L, B, A, 0, 0 })]
    [InlineData(E, 4, true, new[] { A, B, C, E, 0 })]
    [InlineData(E, 2, true, new[] { A, E, C, 0, 0 })]
    [InlineData(B, 2, true, new[] { A, B, C, 0, 0 })]
    [InlineData(D, 4, false, new[] { A, B, C, 0, 0 })]
    [InlineData(D, 2, false, new[] { A, B, C, 0, 0 })]
    [InlineData(E, 5, false, new[] { A, B, C, 0, 0 })]
    public void PuttingAHeroIntoASlotTakesItOutOfItsOldOneAndRefusesASecondOfAKind(long hero, int slot, bool put, long[] after)
    {
        Assert.Equal(put, _editor.SetPartyMember(1, hero, slot));

        Assert.Equal(after, _editor.GetPartyMembers(1));
        Assert.Equal(put, _editor.GetModifiedParties(1));
        // The stored party keeps its old members: an edit stays in the editor until it is closed.
        Assert.Equal([A, B, C, 0, 0], ROdozUserSettings.GetParty(1));
    }

    /// <summary>
    /// C already stands in slot 3, so replacing B with it moves it to slot 2 and leaves slot 3
    /// empty. A from of 0 fills an empty slot, here the fifth. E is no member in the last row, so
    /// nothing moves, yet the party is marked as changed.
    /// </summary>
    [Theory]
    [InlineData(B, C, new[] { A, C, 0L, 0, 0 })]
    [InlineData(B, E, new[] { A, E, C, 0, 0 })]
    [InlineData(0, E, new[] { A, B, C, 0, E })]
    [InlineData(E, A, new[] { A, B, C, 0, 0 })]
    public void ReplacingAMemberMovesAHeroThatIsAlreadyInTheParty(long from, long to, long[] after)
    {
        _editor.ReplacePartyMember(1, from, to, 0);

        Assert.Equal(after, _editor.GetPartyMembers(1));
        Assert.True(_editor.GetModifiedParties(1));
    }

    [Fact]
    public void ReplacingWithASecondOfAKindChangesNothingAndMarksNothing()
    {
        // D is of B's kind and B would stay, so the swap is refused, unlike one that only finds
        // nothing to move.
        _editor.ReplacePartyMember(1, C, D, 0);

        Assert.Equal([A, B, C, 0, 0], _editor.GetPartyMembers(1));
        Assert.False(_editor.GetModifiedParties(1));
    }

    [Fact]
    public void OpeningAgainStartsFromTheStoredPartiesWithNothingChanged()
    {
        _editor.SetPartyMember(1, E, 4);
        _editor.Set(ROdozUserSettings.PARTY_NUMBER_ARENA_DEFENSE);
        Assert.True(_editor.isArenaMode);

        // Drops the unsaved edit and also leaves arena mode, returning to party 1.
        _editor.InitData();

        Assert.Equal([A, B, C, 0, 0], _editor.GetPartyMembers(1));
        Assert.False(_editor.GetModifiedParties(1));
        Assert.False(_editor.isArenaMode);
        Assert.Equal(1, _editor._partyNumber);
    }

    [Fact]
    public void OpeningReplacesAStoredLeaderThatThePlayerNoLongerHas()
    {
        // No hero has the number 99, so this leader gives way to A, the user's own; C in the next
        // record is owned and stays.
        ROdozUserSettings.SetUdParties(new UdParties { id = 7, type = 2, leaderUnitId = 99 });
        ROdozUserSettings.SetUdParties(new UdParties { id = 8, type = 3, leaderUnitId = C });

        _editor.InitData();

        Assert.Equal(A, ROdozUserSettings.GetUdPartiesByType(2).leaderUnitId);
        Assert.Equal(C, ROdozUserSettings.GetUdPartiesByType(3).leaderUnitId);
        // The list is static, so the records are removed before other tests read it.
        ROdozUserSettings.GetUdPartiesList().Clear();
    }

    [Fact]
    public void ClosingStoresTheDimensionPartyLocallyAndKeepsAnEmptyArenaDefenceOpen()
    {
        _editor.Set(1);
        _editor.Hide();
        Assert.False(_editor.isShowing);

        _editor.InitData();
        _editor.Show();
        _editor.Set(ROdozUserSettings.PARTY_NUMBER_ARENA_DEFENSE);
        Assert.False(Shell.Manager.IsShowing(ROdozUIManager.Kind.Popup));
        // The arena defence has no members here, so Hide raises a popup and the editor stays open.
        _editor.Hide();
        Assert.True(_editor.isShowing);
        Assert.True(Shell.Manager.IsShowing(ROdozUIManager.Kind.Popup));

        _editor.InitData();
        _editor.Set(ROdozUserSettings.PARTY_NUMBER_DIMENISON);
        _editor.SetPartyMember(ROdozUserSettings.PARTY_NUMBER_DIMENISON, E, 2);
        _editor.Hide();
        Assert.False(_editor.isShowing);
        // Slot 2 is index 1 of the stored array; the party was written to the settings on closing.
        Assert.Equal(E, ROdozUserSettings.GetParty(ROdozUserSettings.PARTY_NUMBER_DIMENISON)[1]);
        ROdozUserSettings.SetPartyMembers(ROdozUserSettings.PARTY_NUMBER_DIMENISON, null);
    }

    /// <summary>
    /// Party 101 takes the dimension's leader, the others the record's. With a record of 0, party
    /// 11 falls back to the user's leader, while party 3 stays at 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 21, 31, 21)]
    [InlineData(3, 0, 0, 31, 0)]
    [InlineData(11, 0, 0, 31, 31)]
    [InlineData(12, 0, 22, 31, 22)]
    [InlineData(101, 41, 21, 31, 41)]
    public void TheLeaderButtonStartsFromThePartysOwnLeader(int party, long dimension, long record, long user, long current) =>
        Assert.Equal(current, ROdozPartyManagementUI.CurrentLeader(party, dimension, record, user));
}
