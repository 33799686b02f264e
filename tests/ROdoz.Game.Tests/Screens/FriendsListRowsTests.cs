/*
 * Checks that ROdozFriendsList draws its rows from DataManager at a showing instead of keeping
 * those of an earlier one. The constructor builds the list's layout under an owner object and
 * finds its grid; the test then shows, hides and shows the list again, with one frame stepped
 * while it is hidden. The request list lives in the shared DataManager instance, so Dispose
 * empties it before the base class cleans up.
 */
using ROdoz.Engine;
using ROdoz.Engine.Widgets;
using ROdoz.Game.Data;
using ROdoz.Game.Screens;

namespace ROdoz.Game.Tests.Screens;

/// <summary>The rows of a list of other players, which every showing draws from the data of that moment.</summary>
public sealed class FriendsListRowsTests : LoggedScreenTest
{
    readonly ROdozFriendsList _list;
    readonly GridLayout _grid;

    public FriendsListRowsTests()
    {
        DataManager.instance.GdUnitInfo.Set([new GdUnit { id = 1, unitGrade = 1, classType = 1 }]);
        var owner = new SceneObject("Owner");
        ROdozFriendsList.Layout(ROdozFriendsList.ListType.Request_List, height: 600f).Build(owner);
        _list = owner.Descendants().Select(part => part.Get<ROdozFriendsList>()).First(list => list != null)!;
        _grid = _list.Object.GetAllInChildren<GridLayout>(includeInactive: true).Single();
    }

    public override void Dispose()
    {
        DataManager.instance.SetUdFriendRequestList([]);
        base.Dispose();
    }

    static UdFriend Player(string number) => new() { friendSNo = number, nickname = number, unitId = 1, unitGrade = 1, unitLevel = 1 };

    static readonly string[] Numbers = ["A", "B", "C"];

    /// <summary>The players that the shown rows name.</summary>
    string[] Rows() =>
        [.. _grid.Object.Children.Where(row => row.Active)
            .Select(row => row.GetAllInChildren<Label>(includeInactive: true).Select(label => label.Text).Single(Numbers.Contains)).Order()];

    [Fact]
    public void AHiddenListLetsItsRowsGoAndTheNextShowingDrawsThemFromTheDataOfThen()
    {
        DataManager.instance.SetUdFriendRequestList([Player("A"), Player("B")]);
        _list.Show(true, ROdozFriendsList.ListType.Request_List);
        Assert.Equal(["A", "B"], Rows());

        _list.Show(false, ROdozFriendsList.ListType.Default);
        Frame.Step(1f / 60f);
        Assert.Empty(_grid.Object.Children);

        DataManager.instance.SetUdFriendRequestList([Player("A"), Player("B"), Player("C")]);
        // Default brings back the request rows, so it leaves the list on the kind it already had.
        _list.Show(true, ROdozFriendsList.ListType.Default);
        Assert.Equal(Numbers, Rows());
        // Counts inactive children too, which Rows() filters out, so a leftover row from the first
        // showing would fail here.
        Assert.Equal(3, _grid.Object.Children.Length);
    }
}
