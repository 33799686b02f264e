/*
 * Checks when the support hero tab fills its grid and in what order the heroes stand. The
 * constructor stores three heroes, names the second as support hero and builds the tab under a
 * bare owner. The tests change the stored heroes, call Show or Refresh, and compare the visible
 * slots through Listed. Dispose clears the shared player data before the base class cleans up.
 */
using ROdoz.Engine;
using ROdoz.Engine.Widgets;
using ROdoz.Game.Data;
using ROdoz.Game.Screens;

namespace ROdoz.Game.Tests.Screens;

/// <summary>The support hero tab of the friends screen, over three heroes of whom the second is the support hero.</summary>
public sealed class SupportHeroTabTests : LoggedScreenTest
{
    const long First = 201, Support = 202, Third = 203, Newcomer = 204;

    readonly ROdozFriendsChangeUnit _tab;
    readonly GridLayout _grid;

    public SupportHeroTabTests()
    {
        var data = DataManager.instance;
        data.GdUnitInfo.Set([new GdUnit { id = 1, unitGrade = 1, classType = 1 }]);
        data.UdUnitInfo.Clear();
        foreach (var seq in (long[])[First, Support, Third])
            Add(seq);
        data.UdUserInfo.userDelegateUnit = Support;

        var owner = new SceneObject("Owner");
        ROdozFriendsChangeUnit.Layout().Build(owner);
        _tab = owner.Descendants().Select(part => part.Get<ROdozFriendsChangeUnit>()).First(tab => tab != null)!;
        // Single also checks that the tab holds exactly one grid, hidden ones included.
        _grid = _tab.Object.GetAllInChildren<GridLayout>(includeInactive: true).Single();
    }

    public override void Dispose()
    {
        DataManager.instance.UdUserInfo.userDelegateUnit = 0;
        DataManager.instance.UdUnitInfo.Clear();
        base.Dispose();
    }

    static void Add(long seq) => DataManager.instance.UdUnitInfo[seq] = new UdUnit { unitSeq = seq, unitId = 1, unitGrade = 1, unitLevel = 1 };

    /// <summary>
    /// Hidden slots are left out, and the order comes from the slots' names, not from their place
    /// among the children.
    /// </summary>
    long[] Listed() =>
        [.. _grid.Object.Children.Where(slot => slot.Active).OrderBy(slot => slot.Name, StringComparer.Ordinal)
            .Select(slot => slot.Require<ROdozHeroSlot>().unitSeq)];

    [Fact]
    public void OpeningTheScreenListsTheHeroesOnlyOnceTheTabIsShownAndAsTheyAreThen()
    {
        // Refreshing a hidden tab must list nothing. The newcomer is added after that refresh, so
        // finding it later proves that Show reads the heroes afresh.
        _tab.Object.Active = false;
        _tab.Refresh();
        Assert.Empty(Listed());

        Add(Newcomer);
        _tab.Show(true);
        // The support hero moves to the front; the others keep the order 201, 203, 204.
        Assert.Equal([Support, First, Third, Newcomer], Listed());
    }

    [Fact]
    public void ARefreshOfTheShownTabListsAtOnceAndReusesItsSlots()
    {
        _tab.Show(true);
        Add(Newcomer);
        _tab.Refresh();
        Assert.Equal([Support, First, Third, Newcomer], Listed());

        DataManager.instance.UdUnitInfo.Remove(Newcomer);
        _tab.Refresh();
        Assert.Equal([Support, First, Third], Listed());
        // Three heroes are listed but four slots remain: the spare one is hidden and kept for the
        // next refresh.
        Assert.Equal(4, _grid.Object.Children.Length);
    }
}
